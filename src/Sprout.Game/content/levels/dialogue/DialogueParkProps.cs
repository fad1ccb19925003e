/*
 * Dresses the park set in front of the sky and grass that DialogueScenery has already laid out.
 * Build works from the back forwards: hills, sun and clouds close to the sky wall at z 1.6, then
 * trees, bench and lamp, then the flowers. Cloud, Tree and BuildBench each make a group and place
 * their parts relative to it, so one position, and for clouds and trees one size, governs the
 * whole object.
 */
using System.Numerics;
using Sprout.Engine;

namespace Sprout.Game.Content.Levels;

/// <summary>A sunny park: rolling hills, two round trees, a bench, a lamp post, clouds and flowers in the grass.</summary>
internal static class DialogueParkProps
{
    public static void Build(Transform stage)
    {
        // The hills are flattened balls centred close to floor level, so the floor hides their
        // lower halves and only a dome shows.
        DialogueScenery.Prop("HillL", stage, LowPoly.Ball, "#A8DE8E", new Vector3(-1.4f, 0.1f, 1.55f), new Vector3(3f, 1.4f, 0.3f));
        DialogueScenery.Prop("HillR", stage, LowPoly.Ball, "#9AD681", new Vector3(1.5f, 0.05f, 1.5f), new Vector3(3.2f, 1.1f, 0.3f));
        LowPoly.Part("Sun", stage, LowPoly.Ball, DialoguePalette.Glow("#FFE27A", 0.7f), new Vector3(0.2f, 2.3f, 1.55f), new Vector3(0.4f, 0.4f, 0.05f));
        // Both clouds sit 0.05 nearer the camera than the sun, so they cover it where they
        // overlap.
        Cloud(stage, new Vector3(-0.55f, 2.15f, 1.5f), 0.9f);
        Cloud(stage, new Vector3(0.6f, 2.45f, 1.5f), 0.7f);

        Tree(stage, new Vector3(-1.25f, 0f, 1.2f), 1.1f);
        Tree(stage, new Vector3(1.3f, 0f, 1.3f), 0.9f);
        BuildBench(stage, new Vector3(0f, 0f, 1.05f));

        // The post ends at 1.7, and the lamp and its cap are stacked on that height; a taller post
        // means raising both.
        DialogueScenery.Prop("LampPost", stage, LowPoly.Cylinder, "#4A4E69", new Vector3(0.95f, 0.85f, 1.35f), new Vector3(0.05f, 1.7f, 0.05f));
        LowPoly.Part("Lamp", stage, LowPoly.Ball, DialoguePalette.Glow("#FFF1B8", 0.5f), new Vector3(0.95f, 1.76f, 1.35f), new Vector3(0.16f, 0.18f, 0.16f));
        DialogueScenery.Prop("LampCap", stage, LowPoly.Cone, "#4A4E69", new Vector3(0.95f, 1.9f, 1.35f), new Vector3(0.2f, 0.1f, 0.2f));

        string[] petals = { "#FF7FA8", "#FFFFFF", "#FFD84D" };
        for (int i = 0; i < 9; i++)
        {
            // Odd flowers shift 0.06 to the right to break the even spacing. Flower 5 lands at
            // -1.3 + 1.6 + 0.06 = 0.36, and the last one at 1.26.
            float x = -1.3f + 0.32f * i + 0.06f * (i % 2);
            // Depth cycles through 0.75, 1.0 and 1.25, which keeps the flowers behind the
            // characters' line at 0.6. The three petal colours cycle in step, so each depth has
            // one colour.
            float z = 0.75f + 0.25f * (i % 3);
            LowPoly.Part("Flower" + i, stage, DialoguePalette.Bead, DialoguePalette.Lit(petals[i % petals.Length]), new Vector3(x, 0.05f, z), new Vector3(0.08f, 0.05f, 0.08f));
        }
    }

    private static void Cloud(Transform stage, Vector3 at, float size)
    {
        var cloud = LowPoly.Group("Cloud", stage, at, new Vector3(size)).Transform;
        var white = DialoguePalette.Lit("#FFFFFF");
        LowPoly.Part("Puff", cloud, LowPoly.Ball, white, Vector3.Zero, new Vector3(0.5f, 0.26f, 0.05f));
        LowPoly.Part("PuffL", cloud, LowPoly.Ball, white, new Vector3(-0.2f, -0.04f, -0.01f), new Vector3(0.3f, 0.2f, 0.05f));
        LowPoly.Part("PuffR", cloud, LowPoly.Ball, white, new Vector3(0.2f, 0.06f, -0.01f), new Vector3(0.3f, 0.26f, 0.05f));
    }

    private static void Tree(Transform stage, Vector3 at, float size)
    {
        // The scale works from the group's origin at the foot of the trunk, so a tree of any size
        // still stands on the floor.
        var tree = LowPoly.Group("Tree", stage, at, new Vector3(size)).Transform;
        DialogueScenery.Prop("Trunk", tree, LowPoly.Cylinder, "#9A6A45", new Vector3(0f, 0.55f, 0f), new Vector3(0.14f, 1.1f, 0.14f));
        DialogueScenery.Prop("Crown", tree, LowPoly.Ball, "#5DB86A", new Vector3(0f, 1.45f, 0f), new Vector3(0.9f, 0.95f, 0.8f));
        DialogueScenery.Prop("CrownTop", tree, LowPoly.Ball, "#7DD47F", new Vector3(-0.12f, 1.75f, -0.1f), new Vector3(0.5f));
        // The apples hang at z -0.4, on the camera side of the crown, with the middle one 0.12
        // higher than its neighbours.
        for (int i = 0; i < 3; i++)
            LowPoly.Part("Apple" + i, tree, DialoguePalette.Bead, DialoguePalette.Lit("#E8344E"), new Vector3(-0.25f + 0.25f * i, 1.3f + 0.12f * (i % 2), -0.4f), new Vector3(0.08f));
    }

    private static void BuildBench(Transform stage, Vector3 at)
    {
        var bench = LowPoly.Group("Bench", stage, at).Transform;
        DialogueScenery.Prop("Seat", bench, LowPoly.Box, "#C98B5A", new Vector3(0f, 0.42f, 0f), new Vector3(1.2f, 0.06f, 0.34f));
        DialogueScenery.Prop("BackRest", bench, LowPoly.Box, "#C98B5A", new Vector3(0f, 0.7f, 0.16f), new Vector3(1.2f, 0.22f, 0.05f));
        // The step of 2 visits only -1 and 1, and multiplying x by side mirrors the leg and arm
        // rest.
        for (int side = -1; side <= 1; side += 2)
        {
            DialogueScenery.Prop(side < 0 ? "BenchLegL" : "BenchLegR", bench, LowPoly.Box, "#4A4E69", new Vector3(0.5f * side, 0.2f, 0f), new Vector3(0.06f, 0.4f, 0.3f));
            DialogueScenery.Prop(side < 0 ? "ArmRestL" : "ArmRestR", bench, LowPoly.Box, "#4A4E69", new Vector3(0.58f * side, 0.55f, 0f), new Vector3(0.05f, 0.24f, 0.3f));
        }
    }
}
