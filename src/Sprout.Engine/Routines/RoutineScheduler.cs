/*
 * Steps routine bodies from one yielded wait to the next. Start runs a new body at once to its
 * first wait, and Advance files it by what it yielded. The two Run methods then swap their phase's
 * lists, resume what is ready and file it again. A routine waiting for another sits in no list;
 * Finish of the child queues it through Parent. Stopping a routine leaves its list entry behind,
 * so each pass checks IsRunning before resuming.
 */
using System.Collections;
using Sprout.Engine.Logging;

namespace Sprout.Engine;

/// <summary>
/// Resumes routines at their wait points. Two lists per phase: the one being processed and the one receiving
/// waits, so nothing is added to a list while it is iterated.
/// </summary>
internal sealed class RoutineScheduler
{
    private List<Routine> _frameActive = new(), _framePending = new();
    private List<Routine> _eofActive = new(), _eofPending = new();

    /// <summary>
    /// Stopped routines not yet dropped by a pass are counted; routines waiting for a child are
    /// not.
    /// </summary>
    public int Count => _framePending.Count + _eofPending.Count;

    public Routine Start(Component owner, IEnumerator body, bool unscaled)
    {
        ArgumentNullException.ThrowIfNull(body);
        var r = new Routine();
        r.Body = body; r.Owner = owner; r.Unscaled = unscaled; r.IsRunning = true;
        r.WaitingOn = null; r.Parent = null; r.Condition = null;
        if (owner.IsDestroyed || !owner.EnabledCalled)
        {
            // A routine cannot run on a component that is not active; it ends at once.
            r.IsRunning = false;
            Log.Warning($"Routine not started: {owner} is inactive");
            return r;
        }
        (owner.Routines ??= new List<Routine>()).Add(r);
        // Must follow the Add above: a body that ends without waiting is taken out of Routines by
        // Finish during this call.
        Advance(r);
        return r;
    }

    /// <summary>Runs the routine to its next wait and files it under that wait.</summary>
    private void Advance(Routine r)
    {
        // Loops while the yielded wait is already over, so the body goes on within the same call.
        while (true)
        {
            if (!r.IsRunning || r.Body == null) return;
            object? yielded;
            try
            {
                if (!r.Body.MoveNext()) { Finish(r); return; }
                yielded = r.Body.Current;
            }
            catch (Exception ex)
            {
                Log.Error($"Routine on {r.Owner} threw: {ex}");
                // Finish also wakes a waiting parent, which carries on as if the child had ended
                // normally.
                Finish(r);
                return;
            }
            if (!r.IsRunning) return; // stopped itself while running
            int frame = GameTime.FrameCount;
            switch (yielded)
            {
                case null:
                    r.Kind = WaitKind.NextFrame; r.WaitFrame = frame; _framePending.Add(r); return;
                case WaitForSeconds w:
                    r.Kind = WaitKind.Seconds; r.WaitFrame = frame; r.ResumeAt = Now(r.Unscaled) + w.Seconds; _framePending.Add(r); return;
                case WaitForTimeAt at:
                    r.Kind = WaitKind.Seconds; r.WaitFrame = frame; r.ResumeAt = at.At; _framePending.Add(r); return;
                case WaitForSecondsUnscaled wu:
                    // The flag must match the clock used here, because RunFramePhase compares
                    // ResumeAt with Now(r.Unscaled).
                    r.Kind = WaitKind.Seconds; r.WaitFrame = frame; r.Unscaled = true; r.ResumeAt = GameTime.UnscaledTimeAsDouble + wu.Seconds; _framePending.Add(r); return;
                case WaitForEndOfFrame:
                    r.Kind = WaitKind.EndOfFrame; r.WaitFrame = frame; _eofPending.Add(r); return;
                case WaitUntil wu2:
                    if (SafeCondition(r, wu2.Condition, false)) continue;
                    // False can also mean the condition threw and the routine was stopped, so it
                    // must not be filed.
                    if (!r.IsRunning) return;
                    r.Kind = WaitKind.Condition; r.Condition = wu2.Condition; r.ConditionInverted = false; _framePending.Add(r); return;
                case WaitWhile ww:
                    if (SafeCondition(r, ww.Condition, true)) continue;
                    if (!r.IsRunning) return;
                    r.Kind = WaitKind.Condition; r.Condition = ww.Condition; r.ConditionInverted = true; _framePending.Add(r); return;
                case Routine child:
                    if (!child.IsRunning) continue;
                    // WaitingOn stays null, so stopping this routine leaves the separately started
                    // child running.
                    r.Kind = WaitKind.Nested; r.WaitingOn = null; child.Parent = r; return;
                case IEnumerator nested:
                    {
                        var c = Start(r.Owner!, nested, r.Unscaled);
                        if (!c.IsRunning) continue;
                        // Here WaitingOn is set, so StopInternal on the outer routine stops the
                        // nested one too.
                        r.Kind = WaitKind.Nested; r.WaitingOn = c; c.Parent = r; return;
                    }
                default:
                    r.Kind = WaitKind.NextFrame; r.WaitFrame = frame; _framePending.Add(r); return;
            }
        }
    }

    private static bool SafeCondition(Routine r, Func<bool> condition, bool inverted)
    {
        // For WaitWhile inverted is true: a condition still true gives true != true, so the wait
        // goes on.
        try { return condition() != inverted; }
        catch (Exception ex)
        {
            Log.Error($"Routine condition on {r.Owner} threw: {ex}");
            r.StopInternal();
            r.Owner?.Routines?.Remove(r);
            return false;
        }
    }

    private static double Now(bool unscaled) => unscaled ? GameTime.UnscaledTimeAsDouble : GameTime.TimeAsDouble;

    private void Finish(Routine r)
    {
        r.IsRunning = false;
        r.Body = null;
        r.Owner?.Routines?.Remove(r);
        var parent = r.Parent;
        r.Parent = null;
        if (parent != null && parent.IsRunning)
        {
            // A Condition wait has no WaitFrame test, unlike NextFrame, which would hold the
            // parent back until a later frame.
            parent.WaitingOn = null;
            // The waiting routine continues on the next frame pass (same frame when that pass is still to come).
            parent.Kind = WaitKind.Condition; parent.Condition = static () => true; parent.ConditionInverted = false;
            _framePending.Add(parent);
        }
    }

    /// <summary>Resumes routines waiting for time, the next frame or a condition.</summary>
    public void RunFramePhase()
    {
        (_frameActive, _framePending) = (_framePending, _frameActive);
        int frame = GameTime.FrameCount;
        for (int i = 0; i < _frameActive.Count; i++)
        {
            var r = _frameActive[i];
            if (!r.IsRunning) continue;
            // A wait filed in frame 10 is not ready before frame 11, even for zero seconds. The
            // 1e-9 absorbs rounding: with ResumeAt 2.5, a clock at 2.4999999995 counts as reached.
            bool ready = r.Kind switch
            {
                WaitKind.NextFrame => frame > r.WaitFrame,
                WaitKind.Seconds => frame > r.WaitFrame && Now(r.Unscaled) >= r.ResumeAt - 1e-9,
                WaitKind.Condition => r.Condition != null && SafeCondition(r, r.Condition, r.ConditionInverted),
                _ => true,
            };
            if (!r.IsRunning) continue;
            if (ready) { r.Condition = null; Advance(r); }
            else _framePending.Add(r);
        }
        // The next swap makes this the receiving list, so entries left here would be processed
        // again.
        _frameActive.Clear();
    }

    /// <summary>Resumes routines waiting for the end of the frame.</summary>
    public void RunEndOfFramePhase()
    {
        (_eofActive, _eofPending) = (_eofPending, _eofActive);
        for (int i = 0; i < _eofActive.Count; i++)
        {
            var r = _eofActive[i];
            // No frame test is needed: a body yielding end of frame again lands in _eofPending and
            // waits for the next pass.
            if (r.IsRunning) Advance(r);
        }
        _eofActive.Clear();
    }
}
