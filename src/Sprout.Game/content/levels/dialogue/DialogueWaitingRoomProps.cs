/*
 * Dresses the waiting room set against the wall and floor from DialogueScenery. Build places the
 * wall signs and the small table itself and leaves the chairs, eye chart and cooler to helpers.
 * Chairs and cooler are groups with parts in local coordinates, whereas the eye chart adds its
 * blocks straight to the stage and so works out their positions from the chart's own centre.
 */
using System.Numerics;
using Sprout.Engine;

namespace Sprout.Game.Content.Levels;

/// <summary>A doctor's waiting room: a row of chairs, an eye chart, a queue number sign, a water cooler and a plant.</summary>
internal static class DialogueWaitingRoomProps
{
    public static void Build(Transform stage)
    {
        // Chairs stand at x -0.55, 0 and 0.55; each is 0.44 wide, which leaves gaps of 0.11. The
        // middle one gets the odd colour.
        for (int i = 0; i < 3; i++) BuildChair(stage, new Vector3(-0.55f + 0.55f * i, 0f, 1.3f), i == 1 ? "#FFB84D" : "#5BC0BE");
        BuildEyeChart(stage, new Vector3(-1.15f, 2.0f, 1.57f));
        // The queue sign: a dark box with a glowing number bar and a red cross above the door side.
        DialogueScenery.Prop("QueueSign", stage, LowPoly.Box, "#2B2430", new Vector3(0.55f, 2.3f, 1.57f), new Vector3(0.6f, 0.28f, 0.04f));
        // The sign's front face is at z 1.55, and this bar fills 1.54 to 1.55, so it lies on the
        // face instead of inside the box.
        LowPoly.Part("QueueNumber", stage, LowPoly.Box, DialoguePalette.Glow("#FF5C5C", 0.8f), new Vector3(0.55f, 2.3f, 1.545f), new Vector3(0.36f, 0.1f, 0.01f));
        DialogueScenery.Prop("CrossH", stage, LowPoly.Box, "#E8344E", new Vector3(-0.05f, 2.3f, 1.57f), new Vector3(0.24f, 0.08f, 0.03f));
        DialogueScenery.Prop("CrossV", stage, LowPoly.Box, "#E8344E", new Vector3(-0.05f, 2.3f, 1.57f), new Vector3(0.08f, 0.24f, 0.03f));
        DialogueScenery.Frame(stage, new Vector3(0.6f, 1.65f, 1.58f), new Vector2(0.5f, 0.36f), "#FFFFFF", "#8ED27A", "#A0D8F0");
        BuildCooler(stage, new Vector3(1.35f, 0f, 1.3f));
        DialogueScenery.Plant(stage, new Vector3(-1.45f, 0f, 1.2f), 1.05f);
        DialogueScenery.Prop("MagazineTable", stage, LowPoly.Cylinder, "#FFFFFF", new Vector3(-1.0f, 0.3f, 1.05f), new Vector3(0.4f, 0.04f, 0.4f));
        DialogueScenery.Prop("TableStem", stage, LowPoly.Cylinder, "#9AA6BF", new Vector3(-1.0f, 0.15f, 1.05f), new Vector3(0.05f, 0.3f, 0.05f));
        DialogueScenery.Prop("Magazine", stage, LowPoly.Box, "#FF7FA8", new Vector3(-1.0f, 0.33f, 1.02f), new Vector3(0.2f, 0.015f, 0.15f), new Vector3(0f, 20f, 0f));
    }

    private static void BuildChair(Transform stage, Vector3 at, string colour)
    {
        var chair = LowPoly.Group("Chair", stage, at).Transform;
        DialogueScenery.Prop("Seat", chair, LowPoly.Box, colour, new Vector3(0f, 0.42f, 0f), new Vector3(0.44f, 0.07f, 0.4f));
        // The back is on the far side of the seat, so the chair faces the camera.
        DialogueScenery.Prop("Back", chair, LowPoly.Box, colour, new Vector3(0f, 0.72f, 0.18f), new Vector3(0.44f, 0.5f, 0.06f));
        for (int side = -1; side <= 1; side += 2)
            DialogueScenery.Prop(side < 0 ? "LegL" : "LegR", chair, LowPoly.Box, "#9AA6BF", new Vector3(0.18f * side, 0.2f, 0f), new Vector3(0.04f, 0.4f, 0.34f));
    }

    /// <summary>The letters shrink row by row; each row is a line of little dark blocks.</summary>
    private static void BuildEyeChart(Transform stage, Vector3 at)
    {
        DialogueScenery.Prop("EyeChart", stage, LowPoly.Box, "#FFFFFF", at, new Vector3(0.42f, 0.66f, 0.02f));
        for (int row = 0; row < 5; row++)
        {
            int letters = row + 1;
            // Sizes fall from 0.1 to 0.036 over the five rows. A sixth row would not fit: its
            // centre would be 0.37 below the chart's centre, and the board ends at 0.33.
            float size = 0.1f - 0.016f * row;
            float y = at.Y + 0.23f - row * 0.12f;
            for (int i = 0; i < letters; i++)
            {
                // Centres the row on the chart: subtracting half of the last index balances the
                // offsets, and 1.4 leaves a gap of 0.4 letters. Row 1 has two letters of 0.084, so
                // they sit at -0.0588 and 0.0588 from the centre.
                float x = at.X + (i - (letters - 1) * 0.5f) * size * 1.4f;
                // The blocks sit 0.015 nearer the camera than the board's centre, which puts them
                // on its front face.
                DialogueScenery.Prop("Letter" + row + i, stage, LowPoly.Box, row == 0 ? "#E8344E" : "#2B2430", new Vector3(x, y, at.Z - 0.015f), new Vector3(size, size, 0.01f));
            }
        }
    }

    private static void BuildCooler(Transform stage, Vector3 at)
    {
        var cooler = LowPoly.Group("WaterCooler", stage, at).Transform;
        DialogueScenery.Prop("Stand", cooler, LowPoly.Box, "#F4F4F4", new Vector3(0f, 0.45f, 0f), new Vector3(0.34f, 0.9f, 0.32f));
        LowPoly.Part("Bottle", cooler, LowPoly.Cylinder, DialoguePalette.Glow("#8FD3FF", 0.3f), new Vector3(0f, 1.1f, 0f), new Vector3(0.28f, 0.4f, 0.28f));
        // Reaches just past the stand's front face at z -0.16; a deeper stand would swallow it.
        DialogueScenery.Prop("Tap", cooler, LowPoly.Box, "#3F8CFF", new Vector3(0f, 0.7f, -0.17f), new Vector3(0.06f, 0.06f, 0.04f));
        // Turned upside down like the plant's pot, which uses the same mesh, and set beside the
        // bottle on the stand's top at 0.9.
        DialogueScenery.Prop("Cup", cooler, LowPoly.Skirt, "#FFFFFF", new Vector3(0.1f, 0.95f, -0.1f), new Vector3(0.07f, 0.08f, 0.07f), new Vector3(180f, 0f, 0f));
    }
}
