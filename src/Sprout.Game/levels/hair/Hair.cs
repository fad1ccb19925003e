using System.Numerics;

namespace Sprout.Game.Levels.Hair;

/// <summary>
/// One hair strand on the head, a handle on its entry in the head's <see cref="HairStrands"/>. It starts hidden, so
/// the finger's sphere finds it; once shown it grows in and is never found or hidden again.
/// </summary>
public sealed class Hair
{
    internal Hair(HairStrands strands, int index) { this.strands = strands; this.index = index; }

    public HairStrands strands { get; }
    public int index { get; }

    /// <summary>Whether the strand is visible.</summary>
    public bool IsShown => strands.IsShown(index);

    /// <summary>Shows the strand if it is hidden; true when this call showed it.</summary>
    public bool TryShow() => strands.TryShow(index);

    /// <summary>Where the strand's root sits, in world space.</summary>
    public Vector3 position => strands.RootPosition(index);
    /// <summary>The scalp's outward normal at the root, in world space.</summary>
    public Vector3 up => strands.RootNormal(index);
    /// <summary>The root in the head's space.</summary>
    public Vector3 localPosition => strands.roots[index];
    /// <summary>How large it is drawn now: 0 hidden, 1 fully grown (a little more while popping up).</summary>
    public float scale => strands.ScaleOf(index);
}
