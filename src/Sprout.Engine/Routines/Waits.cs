namespace Sprout.Engine;

/// <summary>Yield from a routine to wait this many seconds of scaled game time (a zero wait still ends the frame).</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) { this.Seconds = seconds; }
    public float Seconds { get; set; }
}

/// <summary>Yield to wait this many seconds of real (unscaled) time.</summary>
public sealed class WaitForSecondsUnscaled
{
    public WaitForSecondsUnscaled(float seconds) { this.Seconds = seconds; }
    public float Seconds { get; set; }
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
