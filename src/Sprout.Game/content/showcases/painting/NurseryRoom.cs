/*
 * Builds the static backdrop of the painting scene from simple parts placed under a given room
 * transform. Build lays out floor, wall, rug and stand, while ShelfBall and WallFrame add separate
 * pieces and return a handle the caller can use later. Positions are worked out by hand against
 * each other, so moving the wall or changing a thickness means adjusting the parts that touch it.
 * The wall stands at positive Z, which makes negative Z the side facing into the room.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Rendering;
using Sprout.Game.Content.Levels;

namespace Sprout.Game.Content.Showcases;

/// <summary>The nursery corner around the toy: pastel walls, a wooden floor with a round rug, a shelf and a frame.</summary>
internal static class NurseryRoom
{
    public static void Build(Transform room)
    {
        // Centred half its thickness below zero, so the top of the floor lies at y = 0 and other
        // heights can be read from there.
        LowPoly.Part("Floor", room, LowPoly.Box, LowPoly.Lit("Floor", "#E8C39A"), new Vector3(0f, -0.05f, 0f), new Vector3(8f, 0.1f, 8f));
        // Seven thin strips from x = -2.7 to 2.7, 0.9 apart, rise 0.007 above the floor to stand
        // out as board joints.
        for (int i = -3; i <= 3; i++)
            LowPoly.Part("Board", room, LowPoly.Box, LowPoly.Lit("FloorLine", "#D9AE82"), new Vector3(i * 0.9f, 0.002f, 0f), new Vector3(0.03f, 0.01f, 8f));
        LowPoly.Part("Wall", room, LowPoly.Box, LowPoly.Lit("Wall", "#FFD6E4"), new Vector3(0f, 2.5f, 2.6f), new Vector3(8f, 5f, 0.1f));
        LowPoly.Part("Skirting", room, LowPoly.Box, LowPoly.Lit("Skirting", "#FFF7F0"), new Vector3(0f, 0.1f, 2.53f), new Vector3(8f, 0.2f, 0.06f));
        // Dots run from x = -2.4 to 2.4, and i % 2 alternates their height between 3.6 and 3.85
        // for a zigzag.
        for (int i = 0; i < 7; i++)
            LowPoly.Part("Dot", room, LowPoly.Ball, LowPoly.Lit("WallDot", "#FFF7F0"), new Vector3(-2.4f + 0.8f * i, 3.6f + 0.25f * (i % 2), 2.54f), new Vector3(0.12f, 0.12f, 0.02f));
        LowPoly.Part("Rug", room, LowPoly.Cylinder, LowPoly.Lit("Rug", "#B9E4FF"), new Vector3(0f, 0.01f, 0f), new Vector3(2.8f, 0.02f, 2.8f));
        // Wider than the rug but lower, with its top at 0.015 against the rug's 0.02, so only a
        // pale border shows around it.
        LowPoly.Part("RugRim", room, LowPoly.Cylinder, LowPoly.Lit("RugRim", "#FFF7F0"), new Vector3(0f, 0.005f, 0f), new Vector3(3.05f, 0.02f, 3.05f));
        var stand = LowPoly.Group("Stand", room, Vector3.Zero).Transform;
        LowPoly.Part("Ring", stand, LowPoly.Cylinder, LowPoly.Lit("StandRing", "#9B6BFF"), new Vector3(0f, 0.18f, 0f), new Vector3(0.9f, 0.36f, 0.9f));
        LowPoly.Part("Top", stand, LowPoly.Cylinder, LowPoly.Lit("StandTop", "#FFF7F0"), new Vector3(0f, 0.37f, 0f), new Vector3(0.95f, 0.04f, 0.95f));
        // A faint transparent disc fakes the shadow. Its underside at 0.023 stays just above the
        // rug's top at 0.02, which avoids flicker between coplanar faces.
        LowPoly.Part("Shadow", room, LowPoly.Cylinder, new Material("Shadow") { Shading = ShadingModel.Transparent, Color = new Color(0.2f, 0.12f, 0.1f, 0.2f) },
            new Vector3(0f, 0.025f, 0f), new Vector3(1.5f, 0.004f, 1.5f));
    }

    /// <summary>A small ball on a wall shelf that shows the last saved picture; returns its material.</summary>
    public static Material ShelfBall(Transform room, Texture2D start)
    {
        // With a board 0.4 deep, z = 2.35 puts its back edge at 2.55, flush with the front of the
        // wall.
        var shelf = LowPoly.Group("Shelf", room, new Vector3(1.3f, 2.2f, 2.35f)).Transform;
        LowPoly.Part("Board", shelf, LowPoly.Box, LowPoly.Lit("Shelf", "#C98B54"), Vector3.Zero, new Vector3(1.1f, 0.07f, 0.4f));
        for (int side = -1; side <= 1; side += 2)
            LowPoly.Part("Bracket", shelf, LowPoly.Box, LowPoly.Lit("Bracket", "#A8703F"), new Vector3(0.4f * side, -0.12f, 0.1f), new Vector3(0.06f, 0.2f, 0.2f));
        // The same instance goes on the ball and back to the caller, so setting its MainTexture
        // later changes the picture on the shelf.
        var material = new Material("SavedPicture") { MainTexture = start };
        var ball = new SceneObject("SavedBall", shelf);
        // Radius 0.5 scaled by 0.42 gives 0.21, so the ball's lowest point is at 0.05, clear of
        // the board's top at 0.035.
        ball.Transform.LocalPosition = new Vector3(-0.15f, 0.26f, 0f);
        ball.Transform.LocalScale = new Vector3(0.42f);
        ball.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        ball.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Sphere(0.5f, 16, 24);
        ball.AddComponent<MeshRenderer>().SharedMaterial = material;
        LowPoly.Part("Block", shelf, LowPoly.Box, LowPoly.Lit("Block", "#5FD068"), new Vector3(0.33f, 0.13f, 0f), new Vector3(0.2f, 0.2f, 0.2f), new Vector3(0f, 20f, 0f));
        return material;
    }

    /// <summary>A wooden picture frame on the wall; the canvas picture goes in front of its backing.</summary>
    public static Transform WallFrame(Transform room, Vector3 position)
    {
        var frame = LowPoly.Group("Frame", room, position).Transform;
        LowPoly.Part("Backing", frame, LowPoly.Box, LowPoly.Lit("FrameBack", "#FFF7F0"), Vector3.Zero, new Vector3(0.7f, 0.7f, 0.03f));
        // Top and bottom bars, then the sides. Centred at 0.37 and 0.06 thick, they span 0.34 to
        // 0.40 and so cover the backing's edge at 0.35; the shift to z = -0.02 makes them stand
        // out in front of it.
        foreach (var (p, s) in new[] { (new Vector3(0f, 0.37f, -0.02f), new Vector3(0.82f, 0.06f, 0.06f)), (new Vector3(0f, -0.37f, -0.02f), new Vector3(0.82f, 0.06f, 0.06f)),
                                        (new Vector3(0.37f, 0f, -0.02f), new Vector3(0.06f, 0.8f, 0.06f)), (new Vector3(-0.37f, 0f, -0.02f), new Vector3(0.06f, 0.8f, 0.06f)) })
            LowPoly.Part("Rim", frame, LowPoly.Box, LowPoly.Lit("FrameRim", "#C98B54"), p, s);
        return frame;
    }
}
