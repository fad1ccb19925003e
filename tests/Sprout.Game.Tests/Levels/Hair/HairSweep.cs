using System.Numerics;
using Sprout.Game.Content.Levels.Hair;

namespace Sprout.Game.Tests.Levels.Hair;

/// <summary>
/// A player combing the head in side-to-side strokes, one reach apart, over the whole scalp the camera shows: from
/// above the crown down past the hairline, from one side of the head to the other.
/// </summary>
internal static class HairSweep
{
    /// <summary>Sweeps until the hair button shows; returns the seconds of play it took.</summary>
    public static float UntilButton(HairWorld world, float pixelsPerSecond, float maxSeconds, Action? afterStroke = null)
    {
        var (min, max) = SeenScalp(world);
        // One stroke apart: the reach of the finger (its diameter) as seen at the crown.
        float reach = world.Crown.Y - world.ScreenOf(new Vector3(0f, 1f - 0.66f / HairLevelTemplate.HeadScale, 0f)).Y;
        float top = max.Y + 10f, bottom = min.Y - 10f;
        float leftX = min.X - 10f, rightX = max.X + 10f;
        int frames = 0, pass = 0;
        bool rightwards = true;
        float y = top;
        world.Down(new Vector2(leftX, top));
        while (!world.HairButtonShown && frames < maxSeconds * 60f)
        {
            var a = new Vector2(rightwards ? leftX : rightX, y);
            var b = new Vector2(rightwards ? rightX : leftX, y);
            frames += world.Drag(a, b, pixelsPerSecond);
            afterStroke?.Invoke();
            rightwards = !rightwards;
            y -= reach;
            if (y < bottom) y = top - (++pass % 2) * reach * 0.5f;
        }
        return frames / 60f;
    }

    /// <summary>The screen box (pixels) around the scalp the level camera sees.</summary>
    public static (Vector2 Min, Vector2 Max) SeenScalp(HairWorld world)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in world.Field.ViewPoints)
        {
            var s = world.Camera.WorldToScreenPoint(world.Field.Transform.TransformPoint(p));
            min = Vector2.Min(min, new Vector2(s.X, s.Y));
            max = Vector2.Max(max, new Vector2(s.X, s.Y));
        }
        return (min, max);
    }
}
