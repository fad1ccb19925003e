using System.Numerics;
using Sprout.Game.Content.Levels.Hair;

namespace Sprout.Game.Tests.Levels.Hair;

/// <summary>A player combing the head in side-to-side strokes, one reach apart, from the crown down to the ears.</summary>
internal static class HairSweep
{
    /// <summary>Sweeps until the hair button shows; returns the seconds of play it took.</summary>
    public static float UntilButton(HairWorld world, float pixelsPerSecond, float maxSeconds)
    {
        var left = world.ScreenOf(new Vector3(-0.95f, 0.1f, 0f));
        var right = world.ScreenOf(new Vector3(0.95f, 0.1f, 0f));
        // One stroke apart: the reach of the finger (its diameter) as seen at the crown.
        float reach = world.Crown.Y - world.ScreenOf(new Vector3(0f, 1f - 0.66f / HairLevelTemplate.HeadScale, 0f)).Y;
        float top = world.Crown.Y + 10f, bottom = left.Y - 10f;
        int frames = 0, pass = 0;
        bool rightwards = true;
        float y = top;
        world.Down(new Vector2(left.X, top));
        while (!world.HairButtonShown && frames < maxSeconds * 60f)
        {
            var a = new Vector2(rightwards ? left.X : right.X, y);
            var b = new Vector2(rightwards ? right.X : left.X, y);
            frames += world.Drag(a, b, pixelsPerSecond);
            rightwards = !rightwards;
            y -= reach;
            if (y < bottom) y = top - (++pass % 2) * reach * 0.5f;
        }
        return frames / 60f;
    }
}
