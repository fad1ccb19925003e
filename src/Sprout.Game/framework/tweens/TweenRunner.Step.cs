using System.Numerics;
using Sprout.Engine;

namespace Sprout.Game.Framework.Tweens;

public sealed partial class TweenRunner
{
    /// <summary>
    /// Advances every tween by <paramref name="deltaTime"/> seconds. A tween whose time is up lands on its end,
    /// calls its completion and starts the next part of its sequence in the same step, handing it the time left
    /// over. Tweens made during the step run from the next one; a tween whose object died ends without completion.
    /// </summary>
    public void Step(double deltaTime)
    {
        for (int i = 0; i < _freshCount; i++)
        {
            int slot = _fresh[i];
            if (_slots[slot].Phase == TweenPhase.Free) continue;
            _slots[slot].Fresh = false;
            if (_slots[slot].Phase == TweenPhase.Delaying) Push(ref _running, ref _runningCount, slot);
        }
        _freshCount = 0;

        int count = _runningCount, kept = 0;
        for (int i = 0; i < count; i++)
        {
            int slot = _running[i];
            if (Advance(slot, deltaTime)) _running[kept++] = slot;
        }
        for (int i = count; i < _runningCount; i++)
            if (_slots[_running[i]].Phase != TweenPhase.Free) _running[kept++] = _running[i];
        _runningCount = kept;

        for (int i = 0; i < _releasedCount; i++) Push(ref _free, ref _freeCount, _released[i]);
        _releasedCount = 0;
    }

    /// <summary>Runs one tween on by <paramref name="dt"/>; false when it is over.</summary>
    private bool Advance(int slot, double dt)
    {
        ref var s = ref _slots[slot];
        if (s.Phase == TweenPhase.Free) return false;
        if (!s.Target.IsAlive())
        {
            var driven = s.Driven;
            Drop(slot);
            driven?.TargetLost();
            return false;
        }
        if (s.Phase == TweenPhase.Delaying)
        {
            s.Elapsed += dt;
            if (s.Elapsed < s.Delay) return true;
            dt = s.Elapsed - s.Delay;
            s.Elapsed = 0.0;
            s.Phase = TweenPhase.Playing;
            if (s.Channel != TweenChannel.Driven) _from[slot] = Read(s.Target, s.Channel);
        }
        s.Elapsed += dt;
        while (s.Elapsed >= s.Duration)
        {
            bool forward = IsForward(s);
            s.PlaysDone++;
            if (s.Plays != Tween.Forever && s.PlaysDone >= s.Plays)
            {
                double end = forward ? 1.0 : 0.0;
                Apply(ref s, slot, s.Curve != null ? s.Curve(end) : end, Math.Max(0.0, dt - (s.Elapsed - s.Duration)));
                Complete(slot, s.Elapsed - s.Duration);
                return false;
            }
            if (s.Duration <= 0.0)
            {
                if (s.Plays == Tween.Forever)
                {
                    s.Elapsed = 0.0;
                    break;
                }
                s.PlaysDone = s.Plays - 1; // an instant tween plays all its plays at once
                continue;
            }
            s.Elapsed -= s.Duration;
        }
        double share = s.Duration > 0.0 ? s.Elapsed / s.Duration : 1.0;
        double time = IsForward(s) ? share : 1.0 - share;
        Apply(ref s, slot, s.Curve != null ? s.Curve(Math.Clamp(time, 0.0, 1.0)) : Easing.Evaluate(s.Ease, time), dt);
        return true;
    }

    private static bool IsForward(in TweenState s) => s.Loop == LoopKind.Restart || s.PlaysDone % 2 == 0;

    /// <summary>Frees the slot, runs the completion, then starts the queued part with the time left over.</summary>
    private void Complete(int slot, double overflow)
    {
        var done = _slots[slot].OnComplete;
        int next = _slots[slot].Next, version = _slots[slot].NextVersion;
        Release(slot);
        done?.Invoke();
        if (!IsLiveSlot(next, version) || _slots[next].Phase != TweenPhase.Queued) return;
        _slots[next].Phase = TweenPhase.Delaying;
        if (Advance(next, overflow)) Push(ref _running, ref _runningCount, next);
    }

    private static Quaternion Read(Transform target, TweenChannel channel) => channel switch
    {
        TweenChannel.Position => new Quaternion(target.Position, 0f),
        TweenChannel.LocalPosition => new Quaternion(target.LocalPosition, 0f),
        TweenChannel.Rotation => target.Rotation,
        TweenChannel.LocalRotation => target.LocalRotation,
        _ => new Quaternion(target.LocalScale, 0f),
    };

    /// <summary>Puts the object <paramref name="way"/> of the way from start to end (beyond 0..1 for overshooting easings).</summary>
    private void Apply(ref TweenState s, int slot, double way, double seconds)
    {
        float w = (float)way;
        if (s.Channel == TweenChannel.Driven)
        {
            s.Driven!.Apply(w, seconds);
            return;
        }
        var from = _from[slot];
        var to = _to[slot];
        var start = new Vector3(from.X, from.Y, from.Z);
        var at = start + (new Vector3(to.X, to.Y, to.Z) - start) * w;
        switch (s.Channel)
        {
            case TweenChannel.Position: s.Target.Position = at; break;
            case TweenChannel.LocalPosition: s.Target.LocalPosition = at; break;
            case TweenChannel.Rotation: s.Target.Rotation = Turn(from, to, w); break;
            case TweenChannel.LocalRotation: s.Target.LocalRotation = Turn(from, to, w); break;
            default: s.Target.LocalScale = at; break;
        }
    }

    private static Quaternion Turn(Quaternion from, Quaternion to, float w) =>
        w == 1f ? to : Quaternion.Normalize(Quaternion.Slerp(from, to, w));
}
