using System.Numerics;

namespace Sprout.Game.Levels.Hair;

/// <summary>
/// One hair strand on the head, a handle on its entry in the head's <see cref="HairStrands"/>. It starts hidden, so
/// the finger's sphere finds it; once shown it grows in and is never found or hidden again.
/// </summary>
public sealed class Hair
{
    internal Hair(HairStrands strands, int index) { this.Strands = strands; this.Index = index; }

    public HairStrands Strands { get; }
    public int Index { get; }

    /// <summary>Whether the strand is visible.</summary>
    public bool IsShown => Strands.IsShown(Index);

    /// <summary>Shows the strand if it is hidden; true when this call showed it.</summary>
    public bool TryShow() => Strands.TryShow(Index);

    /// <summary>Where the strand's root sits, in world space.</summary>
    public Vector3 Position => Strands.RootPosition(Index);
    /// <summary>The scalp's outward normal at the root, in world space.</summary>
    public Vector3 Up => Strands.RootNormal(Index);
    /// <summary>The root in the head's space.</summary>
    public Vector3 LocalPosition => Strands.Roots[Index];
    /// <summary>How large it is drawn now: 0 hidden, 1 fully grown (a little more while popping up).</summary>
    public float Scale => Strands.ScaleOf(Index);
}
