using Sprout.Engine;
using Sprout.Game.Framework.Tweens;

namespace Sprout.Game.Framework;

/// <summary>
/// What every timed move or turn of <see cref="IndependentMoveSystem"/> keeps: its object, its clock and its end
/// action. A tween of the system drives it: every step hands it the eased share and it puts its object there.
/// </summary>
public abstract class TimedRequest : ITweenDriven
{
    public Transform Target = null!;
    public float Duration;
    /// <summary>Seconds run so far, summed in double so a whole number of frames adds up to the duration.</summary>
    public double Elapsed;
    public bool IsSmooth;
    public Action? ActionOnEnd;

    /// <summary>The tween that drives the request (none for a request of no time).</summary>
    internal Tween _tween;
    /// <summary>Reached its end value; its end action runs in the next frame.</summary>
    internal bool _arrived;
    /// <summary>Its object was found destroyed by its tween; the request leaves its list silently.</summary>
    internal bool _lost;
    /// <summary>In its kind's list; false once taken out, so a search made while the list is compacted skips it.</summary>
    internal bool _listed;
    /// <summary>The tally of its kind, told when the request ends.</summary>
    internal RequestEnds? _ends;
    /// <summary>The tween's completion, made once per request so stepping allocates nothing.</summary>
    internal readonly Action Arrive;

    protected TimedRequest() => Arrive = () => MarkEnded(ref _arrived);

    void ITweenDriven.Apply(float way, double seconds)
    {
        Elapsed += seconds;
        Place(way);
    }

    void ITweenDriven.TargetLost() => MarkEnded(ref _lost);

    /// <summary>Raises <paramref name="flag"/> and tells the kind's tally.</summary>
    internal void MarkEnded(ref bool flag)
    {
        flag = true;
        if (_ends != null) _ends.Count++;
    }

    /// <summary>Puts the object <paramref name="way"/> (0..1) of the way from the start to the end.</summary>
    private protected abstract void Place(float way);
}
