/*
 * Furnishes a dialogue stage as a kitchen with primitives at fixed positions. Build places the
 * window, plant and jar shelf directly, then calls BuildBunting for the flags and BuildTable for
 * the table with its cake. The table is a group, so its contents use local positions and move with
 * it, while the rest is placed in stage space. Heights are stacked by hand: changing one layer
 * means shifting what stands on it.
 */
using System.Numerics;
using Sprout.Engine;

namespace Sprout.Game.Content.Levels;

/// <summary>The flat's kitchen corner: a window, a shelf of jars, a round table with the birthday cake, bunting.</summary>
internal static class DialogueKitchenProps
{
    public static void Build(Transform stage)
    {
        DialogueScenery.Window(stage, new Vector3(-0.8f, 1.85f, 1.58f), new Vector2(0.75f, 0.7f), "#FFFFFF");
        DialogueScenery.Plant(stage, new Vector3(-1.3f, 0f, 1.25f), 1.1f);

        DialogueScenery.Prop("Shelf", stage, LowPoly.Box, "#C98B5A", new Vector3(0.85f, 1.7f, 1.5f), new Vector3(0.8f, 0.05f, 0.18f));
        string[] jars = { "#FF9DBE", "#FFD84D", "#8FD3A8" };
        for (int i = 0; i < jars.Length; i++)
        {
            float x = 0.6f + 0.25f * i;
            // Odd jars are 0.04 taller around the same centre, so their top rises by half of that;
            // the lid below is therefore raised by 0.02, not 0.04.
            DialogueScenery.Prop("Jar" + i, stage, LowPoly.Cylinder, jars[i], new Vector3(x, 1.83f, 1.5f), new Vector3(0.13f, 0.2f + 0.04f * (i % 2), 0.13f));
            DialogueScenery.Prop("Lid" + i, stage, LowPoly.Cylinder, "#FFFFFF", new Vector3(x, 1.95f + 0.02f * (i % 2), 1.5f), new Vector3(0.14f, 0.03f, 0.14f));
        }
        BuildBunting(stage);
        BuildTable(stage, new Vector3(0f, 0f, 0.95f));
    }

    private static void BuildTable(Transform stage, Vector3 at)
    {
        var table = LowPoly.Group("Table", stage, at).Transform;
        DialogueScenery.Prop("TableTop", table, LowPoly.Cylinder, "#FFFFFF", new Vector3(0f, 0.66f, 0f), new Vector3(1.1f, 0.06f, 0.7f));
        // Slightly wider than the top and set lower, so the cloth shows as a pink edge below the
        // white surface.
        DialogueScenery.Prop("TableCloth", table, LowPoly.Cylinder, "#FF9DBE", new Vector3(0f, 0.6f, 0f), new Vector3(1.14f, 0.1f, 0.74f));
        DialogueScenery.Prop("TableLeg", table, LowPoly.Cylinder, "#C98B5A", new Vector3(0f, 0.3f, 0f), new Vector3(0.09f, 0.6f, 0.09f));
        DialogueScenery.Prop("TableFoot", table, LowPoly.Cylinder, "#C98B5A", new Vector3(0f, 0.02f, 0f), new Vector3(0.42f, 0.04f, 0.42f));

        // The cake on its plate, one slice short, with a candle still on top.
        DialogueScenery.Prop("Plate", table, LowPoly.Cylinder, "#F4F4F4", new Vector3(0f, 0.705f, -0.05f), new Vector3(0.5f, 0.025f, 0.5f));
        DialogueScenery.Prop("Cake", table, LowPoly.Cylinder, "#FFB3C7", new Vector3(0f, 0.8f, -0.05f), new Vector3(0.38f, 0.17f, 0.38f));
        DialogueScenery.Prop("Cream", table, LowPoly.Cylinder, "#FFFFFF", new Vector3(0f, 0.9f, -0.05f), new Vector3(0.4f, 0.04f, 0.4f));
        // Only 0.01 wider than the cake, so it appears as a thin band around the middle of the
        // side.
        DialogueScenery.Prop("Filling", table, LowPoly.Cylinder, "#E0607E", new Vector3(0f, 0.8f, -0.05f), new Vector3(0.39f, 0.025f, 0.39f));
        // Nothing is cut out of the cake: a turned box in a sponge colour pokes through its front
        // edge and passes for the cut.
        DialogueScenery.Prop("Bite", table, LowPoly.Box, "#FFE1B0", new Vector3(0.1f, 0.8f, -0.19f), new Vector3(0.16f, 0.2f, 0.1f), new Vector3(0f, 30f, 0f));
        for (int i = 0; i < 5; i++)
        {
            // Five berries stand 72 degrees apart, starting at 0.3 radians. The ring's radius of
            // 0.14 stays within the cream's 0.2, and the -0.05 in Z repeats the cake's centre.
            float a = MathF.PI * 2f * i / 5f + 0.3f;
            LowPoly.Part("Berry" + i, table, DialoguePalette.Bead, DialoguePalette.Lit("#E8344E"), new Vector3(MathF.Cos(a) * 0.14f, 0.94f, -0.05f + MathF.Sin(a) * 0.14f), new Vector3(0.055f));
        }
        // Spans 0.92 to 1.08, standing on the cream's top at 0.92; the flame starts at 1.075, so
        // it overlaps the tip without a gap.
        DialogueScenery.Prop("Candle", table, LowPoly.Cylinder, "#8FD3FF", new Vector3(0f, 1.0f, -0.05f), new Vector3(0.035f, 0.16f, 0.035f));
        LowPoly.Part("Flame", table, DialoguePalette.Bead, DialoguePalette.Glow("#FFC93C", 0.9f), new Vector3(0f, 1.11f, -0.05f), new Vector3(0.04f, 0.07f, 0.04f));
    }

    /// <summary>A birthday string of little flags across the wall.</summary>
    private static void BuildBunting(Transform stage)
    {
        string[] colours = { "#FF7FA8", "#FFD84D", "#6FA8FF", "#8ED27A" };
        for (int i = 0; i < 9; i++)
        {
            float x = -1.2f + 0.3f * i;
            // Dividing by 8, the last index, makes the sine zero at both ends: flags 0 and 8 hang
            // at 2.3 and the middle flag 4 at 2.2, like a sagging string. Changing the number of
            // flags means changing this divisor too.
            float y = 2.3f - 0.1f * MathF.Sin(MathF.PI * i / 8f);
            // The remainder repeats the four colours over nine flags, and the half turn about Z
            // points the cones downwards.
            DialogueScenery.Prop("Flag" + i, stage, LowPoly.Cone, colours[i % colours.Length], new Vector3(x, y, 1.55f), new Vector3(0.16f, 0.2f, 0.02f), new Vector3(0f, 0f, 180f));
        }
    }
}
