using System.Numerics;

namespace Sprout.Engine.Rendering;

/// <summary>
/// Developer lines in world space, each visible for a while; the host draws the live ones with the meshes.
/// Nothing in play depends on them.
/// </summary>
public static class DebugLines
{
    /// <summary>One line and the game time (seconds) until which it is drawn.</summary>
    public readonly record struct Line(Vector3 Start, Vector3 End, Color Color, double Until);

    private static readonly List<Line> Lines = new();

    /// <summary>Adds a line from <paramref name="start"/> to <paramref name="end"/> shown for <paramref name="seconds"/>.</summary>
    public static void Add(Vector3 start, Vector3 end, Color color, float seconds) =>
        Lines.Add(new Line(start, end, color, GameTime.TimeAsDouble + Math.Max(0f, seconds)));

    /// <summary>The lines still to draw now; expired ones are dropped.</summary>
    public static IReadOnlyList<Line> Live
    {
        get
        {
            // Read by every camera in every frame: dropped in place, without a capturing predicate to allocate.
            double now = GameTime.TimeAsDouble;
            int kept = 0;
            for (int i = 0; i < Lines.Count; i++)
                if (!(Lines[i].Until < now)) Lines[kept++] = Lines[i];
            Lines.RemoveRange(kept, Lines.Count - kept);
            return Lines;
        }
    }

    public static void Clear() => Lines.Clear();
}
