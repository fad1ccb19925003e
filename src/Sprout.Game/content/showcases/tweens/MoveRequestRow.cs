/*
 * Fills a row of six cells, each with a label and a small shape kept moving by one kind of request
 * to the move system. Build places everything, then starts one helper per cell. Five helpers keep
 * themselves going by passing an end action that issues the next request; the zigzag is requested
 * once and repeated by the system. No state is kept here beyond what those closures capture.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.UI;
using Sprout.Game.Content.Levels;
using Sprout.Game.Framework;

namespace Sprout.Game.Content.Showcases;

/// <summary>
/// The bottom row of the tweens showcase: one cell for each request kind of the move system, which runs them on its
/// tweens: a timed move bobbing up and down, a turn a quarter at a time, a walk round a square, a repeating run along
/// a zigzag with a rest, a move and a turn in the space of a tilted parent. Each asks for its next request from its
/// end action.
/// </summary>
internal static class MoveRequestRow
{
    private const float Y = -2.85f;
    private const float Gap = 0.58f;
    private const float Half = 0.22f;

    /// <summary>
    /// The order is the order of the cells from left to right, so it must match the sequence of
    /// helper calls in Build.
    /// </summary>
    private static readonly string[] Kinds = ["Move", "Rotate", "GoPath", "Repeat", "MoveLocal", "LocalRotate"];

    public static void Build(Transform stage, Transform canvas, IndependentMoveSystem moves)
    {
        var screen = canvas.SceneObject.GetComponent<Canvas>();
        for (int i = 0; i < Kinds.Length; i++)
        {
            // Centres the row on x = 0: with six kinds, i = 0 gives -1.45 and i = 5 gives 1.45.
            float x = (i - (Kinds.Length - 1) / 2f) * Gap;
            var label = UiKit.Label("Request" + Kinds[i], canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(150, 40), Kinds[i], 24, UiPalette.Ink);
            var follow = label.SceneObject.AddComponent<WorldLabel>(); // under its cell at every window shape
            follow.Target = LowPoly.Group("RequestLabelAt", stage, new Vector3(x, Y - 0.45f, 0f)).Transform;
            follow.Canvas = screen;
        }
        // The -2.5 is the first label's offset written out for six kinds; a change in their number
        // must be made here too.
        var cell = new Vector3(-2.5f * Gap, Y, 0f);
        var step = new Vector3(Gap, 0f, 0f);
        Bob(moves, Part(stage, "RequestMoveBall", LowPoly.Ball, "#FF8A65", cell, 0.28f));
        Quarter(moves, Part(stage, "RequestRotateBox", LowPoly.Box, "#FFC93C", cell + step, 0.32f));
        // The ball starts in the lower left corner, which is also the last corner of its walk.
        Walk(moves, stage, Part(stage, "RequestPathBall", LowPoly.Ball, "#7ED957", cell + 2 * step + new Vector3(-Half, -Half, 0f), 0.2f), cell + 2 * step);
        Zigzag(moves, Part(stage, "RequestRepeatBall", LowPoly.Ball, "#4FC3F7", cell + 3 * step, 0.2f), cell + 3 * step);
        var ramp = Tilted(stage, "RequestLocalRamp", cell + 4 * step, new Vector3(0f, 0f, 35f));
        LowPoly.Part("Rail", ramp, LowPoly.Box, LowPoly.Lit("RequestRail", "#EBD3BC"), new Vector3(0f, -0.14f, 0f), new Vector3(0.6f, 0.05f, 0.05f));
        Slide(moves, Part(ramp, "RequestLocalBall", LowPoly.Ball, "#9B6BFF", new Vector3(-Half, 0f, 0f), 0.2f), true);
        var hub = Tilted(stage, "RequestLocalHub", cell + 5 * step, new Vector3(-35f, 0f, 20f));
        Spin(moves, Part(hub, "RequestLocalBar", LowPoly.Box, "#FF7FAE", Vector3.Zero, 0.1f, new Vector3(0.46f, 0.1f, 0.1f)));
    }

    /// <summary>
    /// Without a scale the shape is uniform in size; with one, size is ignored, as for the bar.
    /// </summary>
    private static Transform Part(Transform parent, string name, Engine.Rendering.Mesh mesh, string color, Vector3 at, float size, Vector3 scale = default) =>
        LowPoly.Part(name, parent, mesh, LowPoly.Lit(name, color), at, scale == default ? new Vector3(size) : scale).Transform;

    private static Transform Tilted(Transform parent, string name, Vector3 at, Vector3 euler)
    {
        var group = LowPoly.Group(name, parent, at).Transform;
        group.LocalEulerAngles = euler;
        return group;
    }

    private static void Bob(IndependentMoveSystem moves, Transform ball)
    {
        var low = ball.Position - new Vector3(0f, Half, 0f);
        var high = ball.Position + new Vector3(0f, Half, 0f);
        // Both are declared first so that each lambda can capture the other. They are read only
        // when called, so down is already set when up() runs. The first trip covers 0.22, later
        // ones 0.44.
        Action? up = null, down = null;
        up = () => moves.Move(ball, high, 0.7f, true, down);
        down = () => moves.Move(ball, low, 0.7f, true, up);
        up();
    }

    private static void Quarter(IndependentMoveSystem moves, Transform box)
    {
        Action? turn = null;
        // The rotation is read anew at each request, so quarters add up from wherever the box
        // stands. Multiplying from the left turns it about the world's z axis.
        turn = () => moves.Rotate(box, MathX.Euler(0f, 0f, 90f) * box.Rotation, 0.6f, true, turn);
        turn();
    }

    private static void Walk(IndependentMoveSystem moves, Transform stage, Transform ball, Vector3 centre)
    {
        var corners = new List<Transform>();
        // Lower right, upper right, upper left, lower left: ending at the starting corner lets the
        // next round begin without a jump.
        foreach (var (dx, dy) in new[] { (1, -1), (1, 1), (-1, 1), (-1, -1) })
            corners.Add(LowPoly.Group("RequestPathCorner", stage, centre + new Vector3(dx * Half, dy * Half, 0f)).Transform);
        Action? round = null;
        round = () => moves.GoPath(ball, corners, 1.4f, 0f, false, false, round);
        round();
    }

    private static void Zigzag(IndependentMoveSystem moves, Transform ball, Vector3 centre)
    {
        var path = new[] { centre + new Vector3(-Half, -Half, 0f), centre + new Vector3(0f, Half, 0f), centre + new Vector3(Half, -Half, 0f) };
        moves.DoRepeatingMove(ball, path, 1.1f, new Vector2(1.6f, 2.4f), true);
    }

    private static void Slide(IndependentMoveSystem moves, Transform ball, bool forth)
    {
        // Each end action calls the method with the direction flipped. The target is in the ramp's
        // space, so the ball runs along the tilted rail.
        moves.MoveLocal(ball, new Vector3(forth ? Half : -Half, 0f, 0f), 0.9f, true, () => Slide(moves, ball, !forth));
    }

    private static void Spin(IndependentMoveSystem moves, Transform bar)
    {
        Action? turn = null;
        // Works like Quarter but in the hub's space: the bar turns about the hub's tilted z axis,
        // six requests to a full turn.
        turn = () => moves.LocalRotate(bar, MathX.Euler(0f, 0f, 60f) * bar.LocalRotation, 0.4f, false, turn);
        turn();
    }
}
