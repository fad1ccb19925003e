namespace Sprout.Engine;

/// <summary>
/// Says whether the window may run at its calm rate: while a calm screen shows (one where nothing moves faster than
/// a slow pulse: a start screen and the panels opened from it; its owner says so with <see cref="Calm"/>) and nothing
/// asked for the full rate lately. A touch, a key or the
/// pointer moving, a playing particle system, or an animation that calls <see cref="KeepFull"/> bring the full rate
/// back at once; the calm rate returns a moment after the last of them.
/// </summary>
public static class FramePace
{
    /// <summary>How long the full rate holds after the last touch, key or pointer move.</summary>
    public const float InputHoldSeconds = 1f;

    private static readonly List<object> Shown = new();
    private static double _fullUntil;

    static FramePace() => World.Resetting += () => { Shown.Clear(); _fullUntil = 0; };

    /// <summary>Calm screens showing now.</summary>
    public static int CalmScreens => Shown.Count;

    /// <summary>True when the frame after this one may come at the calm rate.</summary>
    public static bool IsCalm =>
        Shown.Count > 0 && GameTime.UnscaledTimeAsDouble >= _fullUntil && Particles.ParticleSystem.Active.Count == 0;

    /// <summary>Asks for the full rate for the next <paramref name="seconds"/> of unscaled time (an animation on its way).</summary>
    public static void KeepFull(float seconds = 0f)
    {
        double until = GameTime.UnscaledTimeAsDouble + Math.Max(0f, seconds) + 1e-6;
        if (until > _fullUntil) _fullUntil = until;
    }

    /// <summary>The frame's input: any sample keeps the full rate for <see cref="InputHoldSeconds"/>.</summary>
    internal static void NoteInput(int samples)
    {
        if (samples > 0) KeepFull(InputHoldSeconds);
    }

    /// <summary><paramref name="owner"/>'s calm screen shows (true) or is gone (false); forgotten with the world.</summary>
    public static void Calm(object owner, bool calm)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (!calm) Shown.Remove(owner);
        else if (!Shown.Contains(owner)) Shown.Add(owner);
    }
}
