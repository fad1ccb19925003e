using System.Collections;

namespace Sprout.Engine;

/// <summary>Handle of a running routine; <see cref="Stop"/> ends it.</summary>
public sealed class Routine
{
    internal IEnumerator? Body;
    internal Component? Owner;
    internal Routine? WaitingOn;       // a nested routine this one waits for
    internal Routine? Parent;          // the routine waiting for this one
    internal WaitKind Kind;
    internal double ResumeAt;
    internal int WaitFrame;
    internal bool Unscaled;
    internal Func<bool>? Condition;
    internal bool ConditionInverted;

    public bool IsRunning { get; internal set; }

    public void Stop()
    {
        if (!IsRunning) return;
        StopInternal();
        Owner?.Routines?.Remove(this);
    }

    internal void StopInternal()
    {
        IsRunning = false;
        Body = null;
        WaitingOn?.StopInternal();
        WaitingOn = null;
        Condition = null;
    }
}

internal enum WaitKind : byte { NextFrame, Seconds, EndOfFrame, Condition, Nested }
