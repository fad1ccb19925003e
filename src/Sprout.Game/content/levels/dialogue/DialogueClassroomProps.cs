/*
 * Dresses a dialogue stage as a classroom by adding coloured primitives at fixed positions under
 * the given stage transform. Build is the entry point: it places the clock, stars, bookcase and
 * globe itself, then hands the board and desk to helpers along with an anchor position. BuildBoard
 * adds its offsets to that anchor and parents its pieces to the stage, while BuildDesk makes a
 * group and works in the group's local space. Nothing is kept or returned, so the props live on
 * only as children of the stage. Along Z, smaller values lie nearer the front, which decides what
 * covers what.
 */
using System.Numerics;
using Sprout.Engine;

namespace Sprout.Game.Content.Levels;

/// <summary>A classroom: a chalkboard with sums on it, a clock, the teacher's desk with books and an apple, a globe, paper stars.</summary>
internal static class DialogueClassroomProps
{
    public static void Build(Transform stage)
    {
        // The vector is the centre of the board; BuildBoard derives the frame, writing and tray
        // from it, so moving the board means changing this one value.
        BuildBoard(stage, new Vector3(-0.35f, 1.95f, 1.57f));
        // The 90 degree turn about X points the cylinder's axis along Z, so its round face looks
        // out from the wall instead of up.
        DialogueScenery.Prop("Clock", stage, LowPoly.Cylinder, "#FFFFFF", new Vector3(1.05f, 2.45f, 1.57f), new Vector3(0.3f, 0.04f, 0.3f), new Vector3(90f, 0f, 0f));
        // The rim is 0.05 wider than the face and 0.015 further back, so it shows only as a ring
        // around the white disc.
        DialogueScenery.Prop("ClockRim", stage, LowPoly.Cylinder, "#E07B52", new Vector3(1.05f, 2.45f, 1.585f), new Vector3(0.35f, 0.03f, 0.35f), new Vector3(90f, 0f, 0f));
        // A height of 0.1 centred at 2.49 spans 2.44 to 2.54, so the hand starts at about the
        // clock's centre (2.45) and points straight up. Its Z of 1.54 keeps it in front of the
        // face.
        DialogueScenery.Prop("ClockHand", stage, LowPoly.Box, "#2B2430", new Vector3(1.05f, 2.49f, 1.54f), new Vector3(0.02f, 0.1f, 0.01f));

        string[] stars = { "#FFD84D", "#FF7FA8", "#6FA8FF", "#8ED27A" };
        // The bound of 4 is written out and has to match the length of stars. X runs 0.75, 0.95,
        // 1.15, 1.35, while i % 2 drops the odd stars by 0.08, giving a zigzag.
        for (int i = 0; i < 4; i++)
            DialogueScenery.Prop("Star" + i, stage, LowPoly.Cone, stars[i], new Vector3(0.75f + 0.2f * i, 1.9f - 0.08f * (i % 2), 1.57f), new Vector3(0.14f, 0.14f, 0.02f));

        // A Y of 0 puts the desk group's origin at floor level, so heights inside BuildDesk read
        // as heights above the floor.
        BuildDesk(stage, new Vector3(0.95f, 0f, 1.05f));
        // A globe on a low bookcase on the left.
        DialogueScenery.Prop("Bookcase", stage, LowPoly.Box, "#C98B5A", new Vector3(-1.35f, 0.45f, 1.3f), new Vector3(0.6f, 0.9f, 0.4f));
        string[] spines = { "#D94A4A", "#3F8CFF", "#FFD84D", "#5DB86A", "#B48CF0" };
        // Spines are 0.08 wide at a 0.1 pitch, which leaves gaps of 0.02. The bookcase front lies
        // at 1.3 - 0.2 = 1.1, so a Z of 1.09 with a depth of 0.02 puts the books just on its
        // surface; they are not set into shelves.
        for (int i = 0; i < spines.Length; i++)
            DialogueScenery.Prop("Book" + i, stage, LowPoly.Box, spines[i], new Vector3(-1.55f + 0.1f * i, 0.62f, 1.09f), new Vector3(0.08f, 0.26f + 0.03f * (i % 2), 0.02f));
        // The bookcase is 0.9 high, and the stand spans 0.9 to 1.02, so it rests on top. Changing
        // the bookcase height means moving the stand, globe and land too.
        DialogueScenery.Prop("GlobeStand", stage, LowPoly.Cylinder, "#4A4E69", new Vector3(-1.35f, 0.96f, 1.3f), new Vector3(0.16f, 0.12f, 0.16f));
        DialogueScenery.Prop("Globe", stage, LowPoly.Ball, "#6FB8F2", new Vector3(-1.35f, 1.2f, 1.3f), new Vector3(0.34f));
        // The land's centre is about 0.16 from the globe's centre, just inside the globe's radius
        // of 0.17, so only its outer part bulges through as a green patch.
        DialogueScenery.Prop("Land", stage, LowPoly.Ball, "#7DD47F", new Vector3(-1.3f, 1.26f, 1.16f), new Vector3(0.16f, 0.12f, 0.08f));
    }

    /// <summary>A green board in a wooden frame with a chalk sum and a tray of chalk.</summary>
    private static void BuildBoard(Transform stage, Vector3 at)
    {
        DialogueScenery.Prop("BoardFrame", stage, LowPoly.Box, "#B7835A", at, new Vector3(1.5f, 0.9f, 0.04f));
        // Being 0.12 smaller than the frame in both directions leaves a border of 0.06 all round,
        // and the shift of 0.02 towards the front keeps the green from being hidden inside the
        // frame.
        DialogueScenery.Prop("Board", stage, LowPoly.Box, "#3E7D5A", at - new Vector3(0f, 0f, 0.02f), new Vector3(1.38f, 0.78f, 0.02f));
        var chalk = "#F4F4F4";
        // "1 + 1 = ?" in chunky chalk strokes, the answer a yellow sticker.
        float y = at.Y + 0.12f, z = at.Z - 0.035f;
        DialogueScenery.Prop("One", stage, LowPoly.Box, chalk, new Vector3(at.X - 0.45f, y, z), new Vector3(0.025f, 0.14f, 0.01f));
        DialogueScenery.Prop("PlusH", stage, LowPoly.Box, chalk, new Vector3(at.X - 0.22f, y, z), new Vector3(0.12f, 0.025f, 0.01f));
        DialogueScenery.Prop("PlusV", stage, LowPoly.Box, chalk, new Vector3(at.X - 0.22f, y, z), new Vector3(0.025f, 0.12f, 0.01f));
        DialogueScenery.Prop("One2", stage, LowPoly.Box, chalk, new Vector3(at.X, y, z), new Vector3(0.025f, 0.14f, 0.01f));
        // The two bars sit 0.03 above and below the line of the sum, so together they stay centred
        // on y like the other signs.
        DialogueScenery.Prop("Equals1", stage, LowPoly.Box, chalk, new Vector3(at.X + 0.22f, y + 0.03f, z), new Vector3(0.12f, 0.022f, 0.01f));
        DialogueScenery.Prop("Equals2", stage, LowPoly.Box, chalk, new Vector3(at.X + 0.22f, y - 0.03f, z), new Vector3(0.12f, 0.022f, 0.01f));
        // This goes through LowPoly.Part because it needs the Bead mesh with a palette material,
        // where the Prop calls here take a colour string.
        LowPoly.Part("Answer", stage, DialoguePalette.Bead, DialoguePalette.Lit("#FFD84D"), new Vector3(at.X + 0.45f, y, z), new Vector3(0.11f, 0.11f, 0.01f));
        DialogueScenery.Prop("Scribble", stage, LowPoly.Box, chalk, new Vector3(at.X - 0.1f, at.Y - 0.18f, z), new Vector3(0.7f, 0.02f, 0.01f), new Vector3(0f, 0f, 4f));
        // The tray's top is at at.Y - 0.46 and its depth reaches 0.1 out from the board's centre
        // plane; the chalk and sponge below are placed to rest on that top.
        DialogueScenery.Prop("ChalkTray", stage, LowPoly.Box, "#B7835A", new Vector3(at.X, at.Y - 0.48f, at.Z - 0.05f), new Vector3(1.3f, 0.04f, 0.1f));
        DialogueScenery.Prop("Chalk", stage, LowPoly.Box, chalk, new Vector3(at.X + 0.4f, at.Y - 0.45f, at.Z - 0.06f), new Vector3(0.1f, 0.025f, 0.025f));
        DialogueScenery.Prop("Sponge", stage, LowPoly.Box, "#FFD84D", new Vector3(at.X - 0.4f, at.Y - 0.44f, at.Z - 0.06f), new Vector3(0.16f, 0.05f, 0.06f));
    }

    private static void BuildDesk(Transform stage, Vector3 at)
    {
        // Pieces are parented to this group, so their positions are offsets from the desk and move
        // with it.
        var desk = LowPoly.Group("TeacherDesk", stage, at).Transform;
        DialogueScenery.Prop("DeskTop", desk, LowPoly.Box, "#D9A066", new Vector3(0f, 0.68f, 0f), new Vector3(0.9f, 0.06f, 0.5f));
        DialogueScenery.Prop("DeskFront", desk, LowPoly.Box, "#B7835A", new Vector3(0f, 0.36f, -0.2f), new Vector3(0.84f, 0.56f, 0.04f));
        // The desk top's surface is at 0.68 + 0.03 = 0.71, and an apple of radius 0.07 centred at
        // 0.79 sits just above it. The stalk and leaf repeat its X and Z by hand, so move them
        // together.
        DialogueScenery.Prop("Apple", desk, LowPoly.Ball, "#E8344E", new Vector3(0.25f, 0.79f, -0.05f), new Vector3(0.14f));
        DialogueScenery.Prop("Stalk", desk, LowPoly.Box, "#6B4A33", new Vector3(0.25f, 0.88f, -0.05f), new Vector3(0.015f, 0.05f, 0.015f));
        LowPoly.Part("AppleLeaf", desk, DialoguePalette.Bead, DialoguePalette.Lit("#5DB86A"), new Vector3(0.28f, 0.88f, -0.05f), new Vector3(0.05f, 0.025f, 0.03f));
        DialogueScenery.Prop("BookA", desk, LowPoly.Box, "#3F8CFF", new Vector3(-0.2f, 0.74f, -0.02f), new Vector3(0.3f, 0.06f, 0.22f), new Vector3(0f, 8f, 0f));
        // BookB starts at 0.775, just over BookA's top at 0.77, and the turns of 8 and -6 degrees
        // make the pile look casually stacked.
        DialogueScenery.Prop("BookB", desk, LowPoly.Box, "#FF7FA8", new Vector3(-0.18f, 0.8f, -0.02f), new Vector3(0.26f, 0.05f, 0.2f), new Vector3(0f, -6f, 0f));
    }
}
