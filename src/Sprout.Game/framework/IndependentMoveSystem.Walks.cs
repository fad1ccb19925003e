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
    /// <summary>The timed list being walked, or null, and how many of its requests the walk has kept so far.</summary>
    private object? _walking;
    private int _walkKept;

    /// <summary>
    /// Timed requests, in list order: a request whose object its tween found destroyed ends silently; a request that
    /// reached its end value in the frame before ends and calls back (unless its object was destroyed since); the
    /// others stay, kept in order in one pass, which runs only when some request of the kind ended. Requests an end
    /// action adds run in this frame. Then the kind's tweens advance the requests, and a request an end action asked
    /// for again after the walk had passed it takes over from where its object is after that step, as it would
    /// have had it been stepped before the action ran.
    /// </summary>
    private void TickTimed<T>(List<T> list, TweenRunner tweens, RequestEnds ends, float dt, Action<IndependentMoveSystem, Renewal> renew)
        where T : TimedRequest
    {
        if (ends.Count > 0)
        {
            ends.Count = 0;
            _walking = list;
            int kept = 0;
            _walkKept = 0;
            for (int i = 0; i < list.Count; i++)
            {
                var r = list[i];
                if (!r._arrived && !r._lost)
                {
                    if (kept != i) list[kept] = r;
                    _walkKept = ++kept;
                    continue;
                }
                r._listed = false;
                r._tween.Cancel();
                if (r._arrived && r.Target.IsAlive()) r.ActionOnEnd?.Invoke();
            }
            list.RemoveRange(kept, list.Count - kept);
            _walking = null;
        }
        tweens.Step(dt);
        for (int i = 0; i < _renewals.Count; i++) renew(this, _renewals[i]);
        _renewals.Clear();
    }

    /// <summary>
    /// Whether the request at <paramref name="index"/> of <paramref name="list"/> was passed by the walk now under way.
    /// A request the walk kept sits below the kept count (its old place above it is found later, if at all).
    /// </summary>
    private bool IsWalked(object list, int index) => index >= 0 && ReferenceEquals(_walking, list) && index < _walkKept;

    /// <summary>
    /// Walks: the kind's tweens advance them first; then, in list order, a walk whose object was destroyed ends
    /// silently and a walk that reached its last point ends and calls back in the same frame. A walk an end action
    /// asks for sets off in the next frame.
    /// </summary>
    private void TickPaths(float dt)
    {
        _pathTweens.Step(dt);
        if (_pathEnds.Count == 0) return;
        _pathEnds.Count = 0;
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
        if (_repeatEnds.Count == 0) return;
        _repeatEnds.Count = 0;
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
