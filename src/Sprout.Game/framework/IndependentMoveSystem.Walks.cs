using System.Numerics;
using Sprout.Engine;
using Sprout.Game.Framework.Tweens;

namespace Sprout.Game.Framework;

public sealed partial class IndependentMoveSystem
{
    /// <summary>A timed request asked for again, by an end action, for an object whose request was already walked this frame.</summary>
    private readonly record struct Renewal(Transform Target, Vector3 Position, Quaternion Rotation,
        float Duration, bool IsSmooth, Action? ActionOnEnd);

    private static readonly Action<IndependentMoveSystem, Renewal> RenewMove =
        static (s, n) => s.Move(n.Target, n.Position, n.Duration, n.IsSmooth, n.ActionOnEnd);
    private static readonly Action<IndependentMoveSystem, Renewal> RenewLocalMove =
        static (s, n) => s.MoveLocal(n.Target, n.Position, n.Duration, n.IsSmooth, n.ActionOnEnd);
    private static readonly Action<IndependentMoveSystem, Renewal> RenewRotation =
        static (s, n) => s.Rotate(n.Target, n.Rotation, n.Duration, n.IsSmooth, n.ActionOnEnd);
    private static readonly Action<IndependentMoveSystem, Renewal> RenewLocalRotation =
        static (s, n) => s.LocalRotate(n.Target, n.Rotation, n.Duration, n.IsSmooth, n.ActionOnEnd);

    private readonly List<Renewal> _renewals = new();
    /// <summary>The timed list being walked, or null, and the number of that walk.</summary>
    private object? _walking;
    private int _walk;

    /// <summary>
    /// Timed requests, in list order: a request whose object its tween found destroyed ends silently; a request that
    /// reached its end value in the frame before ends and calls back (unless its object was destroyed since); the
    /// others stay, kept in order in one pass. Requests an end action adds run in this frame. Then the kind's tweens
    /// advance the requests, and a request an end action asked for again after the walk had passed it takes over from
    /// where its object is after that step, as it would have had it been stepped before the action ran.
    /// </summary>
    private void TickTimed<T>(List<T> list, TweenRunner tweens, float dt, Action<IndependentMoveSystem, Renewal> renew) where T : TimedRequest
    {
        _walking = list;
        _walk++;
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var r = list[i];
            r._walk = _walk;
            if (!r._arrived && !r._lost)
            {
                if (kept != i) list[kept] = r;
                kept++;
                continue;
            }
            r._listed = false;
            r._tween.Cancel();
            if (r._arrived && r.Target.IsAlive()) r.ActionOnEnd?.Invoke();
        }
        list.RemoveRange(kept, list.Count - kept);
        _walking = null;
        tweens.Step(dt);
        for (int i = 0; i < _renewals.Count; i++) renew(this, _renewals[i]);
        _renewals.Clear();
    }

    /// <summary>Whether <paramref name="r"/> was passed by the walk of <paramref name="list"/> now under way.</summary>
    private bool IsWalked<T>(List<T> list, T r) where T : TimedRequest => ReferenceEquals(_walking, list) && r._walk == _walk;

    /// <summary>
    /// Walks: the kind's tweens advance them first; then, in list order, a walk whose object was destroyed ends
    /// silently and a walk that reached its last point ends and calls back in the same frame. A walk an end action
    /// asks for sets off in the next frame.
    /// </summary>
    private void TickPaths(float dt)
    {
        _pathTweens.Step(dt);
        var list = PathRequests;
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var r = list[i];
            if (!r._arrived && !r._lost)
            {
                if (kept != i) list[kept] = r;
                kept++;
                continue;
            }
            r._listed = false;
            r._tween.Cancel();
            if (r._arrived && r.Target.IsAlive()) r.ActionOnEnd?.Invoke();
        }
        list.RemoveRange(kept, list.Count - kept);
    }

    /// <summary>
    /// Repeating moves: the kind's tweens advance them first; then a run whose object was destroyed ends silently,
    /// and a run whose cycle is over jumps back to its first point, draws its next cycle, starts it (from the next
    /// frame) and calls its action.
    /// </summary>
    private void TickRepeatingMoves(float dt)
    {
        _repeatTweens.Step(dt);
        var list = RepeatingMoveData;
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var r = list[i];
            if (r._lost || (r._cycleOver && !r.Target.IsAlive()))
            {
                r._listed = false;
                r._tween.Cancel();
                r._restTween.Cancel();
                continue;
            }
            if (kept != i) list[kept] = r;
            kept++;
            if (!r._cycleOver) continue;
            r.InitPlace();
            r.Roll();
            StartCycle(r);
            r.ActionOnEnd?.Invoke();
        }
        list.RemoveRange(kept, list.Count - kept);
    }
}
