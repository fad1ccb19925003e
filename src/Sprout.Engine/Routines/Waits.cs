namespace Sprout.Engine;

/// <summary>
/// Yield from a routine to wait this many seconds of scaled game time (a zero wait still ends the frame). The delay is
/// kept in double precision and added to <see cref="GameTime.TimeAsDouble"/>.
/// </summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(double seconds) { this.Seconds = seconds; }
    public double Seconds { get; set; }
}

/// <summary>Yield to wait this many seconds of real (unscaled) time, added to <see cref="GameTime.UnscaledTimeAsDouble"/>.</summary>
public sealed class WaitForSecondsUnscaled
{
    public WaitForSecondsUnscaled(double seconds) { this.Seconds = seconds; }
    public double Seconds { get; set; }
}

/// <summary>
/// Yield to resume on the first later frame whose time (the routine's clock: <see cref="GameTime.TimeAsDouble"/> for a
/// scaled routine) has reached <see cref="At"/>. An absolute moment, so a repeating routine keeps its schedule
/// without adding up rounding.
/// </summary>
internal sealed class WaitForTimeAt
{
    public double At;
}

/// <summary>Yield to resume after the frame was rendered (the same frame when waited from an update).</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}

/// <summary>Yield to resume once the condition is true (checked once a frame after the updates).</summary>
public sealed class WaitUntil
{
    public WaitUntil(Func<bool> condition) { this.Condition = condition; }
    public Func<bool> Condition { get; }
}

/// <summary>Yield to resume once the condition is false.</summary>
public sealed class WaitWhile
{
    public WaitWhile(Func<bool> condition) { this.Condition = condition; }
    public Func<bool> Condition { get; }
}
