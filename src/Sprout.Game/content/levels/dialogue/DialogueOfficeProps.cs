/*
 * Dresses the office set, after DialogueScenery has put up the wall and floor. Build hangs the
 * wall pieces and stands the cabinet directly on the stage, while BuildDesk collects the desk
 * parts under a group of their own. The camera looks along +Z, so a smaller z is nearer the
 * viewer, and the small z steps between stacked parts decide which one shows.
 */
using System.Numerics;
using Sprout.Engine;

namespace Sprout.Game.Content.Levels;

/// <summary>The boss's office: a city window, a wall clock, a filing cabinet and a desk with a screen and a mug.</summary>
internal static class DialogueOfficeProps
{
    public static void Build(Transform stage)
    {
        DialogueScenery.Window(stage, new Vector3(-0.7f, 2.1f, 1.58f), new Vector2(0.95f, 0.8f), "#6D7A96");
        string[] towers = { "#8A9BC4", "#A7B6D8", "#7886AE", "#98A8CE" };
        for (int i = 0; i < 4; i++)
        {
            // The remainder runs 0, 2, 1, 0, giving heights of 0.25, 0.49, 0.37 and 0.25. Adding
            // half of h to the centre keeps every foot at 1.72, just above the window's lower edge
            // at 1.7.
            float h = 0.25f + 0.12f * ((i * 5) % 3);
            DialogueScenery.Prop("Tower" + i, stage, LowPoly.Box, towers[i], new Vector3(-1.05f + 0.22f * i, 1.72f + h * 0.5f, 1.55f), new Vector3(0.18f, h, 0.01f));
        }

        // The quarter turn about X points the cylinder's axis at the camera, so its Y scale
        // becomes the clock's depth.
        DialogueScenery.Prop("Clock", stage, LowPoly.Cylinder, "#FFFFFF", new Vector3(0.62f, 2.12f, 1.57f), new Vector3(0.4f, 0.04f, 0.4f), new Vector3(90f, 0f, 0f));
        DialogueScenery.Prop("ClockRim", stage, LowPoly.Cylinder, "#4A4E69", new Vector3(0.62f, 2.12f, 1.585f), new Vector3(0.46f, 0.03f, 0.46f), new Vector3(90f, 0f, 0f));
        // Each hand is shifted by about half its length, so it starts at the clock's centre
        // instead of being centred on it.
        DialogueScenery.Prop("HourHand", stage, LowPoly.Box, "#2B2430", new Vector3(0.66f, 2.12f, 1.54f), new Vector3(0.09f, 0.025f, 0.01f));
        DialogueScenery.Prop("MinuteHand", stage, LowPoly.Box, "#2B2430", new Vector3(0.62f, 2.19f, 1.54f), new Vector3(0.02f, 0.15f, 0.01f));

        DialogueScenery.Prop("Cabinet", stage, LowPoly.Box, "#B9C2D6", new Vector3(1.3f, 0.55f, 1.3f), new Vector3(0.5f, 1.1f, 0.45f));
        for (int i = 0; i < 3; i++)
            DialogueScenery.Prop("Drawer" + i, stage, LowPoly.Box, "#6D7A96", new Vector3(1.3f, 0.3f + 0.32f * i, 1.07f), new Vector3(0.16f, 0.03f, 0.02f));
        DialogueScenery.Plant(stage, new Vector3(-1.3f, 0f, 1.25f), 1.15f);
        BuildDesk(stage, new Vector3(0.05f, 0f, 1.0f));
    }

    private static void BuildDesk(Transform stage, Vector3 at)
    {
        // The parts are placed relative to this group, so changing the given spot moves the whole
        // desk.
        var desk = LowPoly.Group("Desk", stage, at).Transform;
        DialogueScenery.Prop("DeskTop", desk, LowPoly.Box, "#B7835A", new Vector3(0f, 0.7f, 0f), new Vector3(1.5f, 0.07f, 0.6f));
        DialogueScenery.Prop("DeskFront", desk, LowPoly.Box, "#9A6A45", new Vector3(0f, 0.38f, -0.22f), new Vector3(1.4f, 0.58f, 0.04f));
        DialogueScenery.Prop("Monitor", desk, LowPoly.Box, "#2B2430", new Vector3(-0.05f, 1.02f, 0.1f), new Vector3(0.56f, 0.36f, 0.04f));
        LowPoly.Part("Screen", desk, LowPoly.Box, DialoguePalette.Glow("#8FD3FF", 0.45f), new Vector3(-0.05f, 1.02f, 0.075f), new Vector3(0.5f, 0.3f, 0.01f));
        DialogueScenery.Prop("MonitorStand", desk, LowPoly.Box, "#2B2430", new Vector3(-0.05f, 0.8f, 0.12f), new Vector3(0.06f, 0.14f, 0.04f));
        DialogueScenery.Prop("Mug", desk, LowPoly.Cylinder, "#F26D6D", new Vector3(0.5f, 0.8f, -0.05f), new Vector3(0.12f, 0.14f, 0.12f));
        DialogueScenery.Prop("Papers", desk, LowPoly.Box, "#FFFFFF", new Vector3(-0.52f, 0.77f, -0.04f), new Vector3(0.28f, 0.07f, 0.2f), new Vector3(0f, 12f, 0f));
        // Rests just above the papers, whose top is at 0.805, and is turned the other way so both
        // stay visible.
        DialogueScenery.Prop("Folder", desk, LowPoly.Box, "#FFD84D", new Vector3(-0.5f, 0.82f, -0.04f), new Vector3(0.26f, 0.025f, 0.19f), new Vector3(0f, -6f, 0f));
    }
}
