using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Logging;
using Sprout.Game.Framework.Tweens;

namespace Sprout.Game.Framework;

public sealed partial class IndependentMoveSystem
{
    /// <summary>Moves to a world position in <paramref name="duration"/> seconds.</summary>
    public void Move(Transform? target, Vector3 position, float duration, bool isSmooth = false, Action? actionOnEnd = null)
    {
        if (target == null || !target.IsAlive()) return;
        int at = IndexFor(MoveRequests, target);
        if (IsWalked(MoveRequests, at)) { Defer(target, position, default, duration, isSmooth, actionOnEnd); return; }
        var r = at >= 0 ? MoveRequests[at] : Append(MoveRequests, new MoveData());
        Fill(r, target, target.Position, position, duration, isSmooth, actionOnEnd);
        Drive(r, _moveTweens, _moveEnds);
    }

    /// <summary>Moves to a world position at <paramref name="speed"/> units per second.</summary>
    public void MoveWithSpeed(Transform? target, Vector3 position, float speed, bool isSmooth = false, Action? actionOnEnd = null)
    {
        if (target == null || !target.IsAlive()) return;
        if (speed <= 0f)
        {
            Log.Error("Cant move with 0 or negative speed");
            return;
        }
        Move(target, position, Vector3.Distance(target.Position, position) / speed, isSmooth, actionOnEnd);
    }

    /// <summary>Moves to a position in the parent's space in <paramref name="duration"/> seconds.</summary>
    public void MoveLocal(Transform? target, Vector3 position, float duration, bool isSmooth = false, Action? actionOnEnd = null)
    {
        if (target == null || !target.IsAlive()) return;
        int at = IndexFor(LocalMoveRequests, target);
        if (IsWalked(LocalMoveRequests, at)) { Defer(target, position, default, duration, isSmooth, actionOnEnd); return; }
        var r = at >= 0 ? LocalMoveRequests[at] : Append(LocalMoveRequests, new LocalMoveData());
        Fill(r, target, target.LocalPosition, position, duration, isSmooth, actionOnEnd);
        Drive(r, _localMoveTweens, _localMoveEnds);
    }

    /// <summary>Turns to a world rotation in <paramref name="duration"/> seconds.</summary>
    public void Rotate(Transform? target, Quaternion targetRotation, float duration, bool isSmooth = false, Action? actionOnEnd = null)
    {
        if (target == null || !target.IsAlive()) return;
        int at = IndexFor(RotationRequests, target);
        if (IsWalked(RotationRequests, at)) { Defer(target, default, targetRotation, duration, isSmooth, actionOnEnd); return; }
        var r = at >= 0 ? RotationRequests[at] : Append(RotationRequests, new RotationData());
        Fill(r, target, target.Rotation, targetRotation, duration, isSmooth, actionOnEnd);
        Drive(r, _rotationTweens, _rotationEnds);
    }

    /// <summary>Turns to a rotation in the parent's space in <paramref name="duration"/> seconds.</summary>
    public void LocalRotate(Transform? target, Quaternion targetRotation, float duration, bool isSmooth = false, Action? actionOnEnd = null)
    {
        if (target == null || !target.IsAlive()) return;
        int at = IndexFor(LocalRotationRequests, target);
        if (IsWalked(LocalRotationRequests, at)) { Defer(target, default, targetRotation, duration, isSmooth, actionOnEnd); return; }
        var r = at >= 0 ? LocalRotationRequests[at] : Append(LocalRotationRequests, new LocalRotationData());
        Fill(r, target, target.LocalRotation, targetRotation, duration, isSmooth, actionOnEnd);
        Drive(r, _localRotationTweens, _localRotationEnds);
    }

    /// <summary>
    /// Walks through the positions the path objects have now, at <paramref name="moveSpeed"/> units per second,
    /// turning toward the heading when <paramref name="isRotate"/>. A speed of 0 or less does nothing.
    /// </summary>
    public void GoPath(Transform? target, IReadOnlyList<Transform> path, float moveSpeed, float rotationSpeed = 0f,
        bool isRotateX = false, bool isRotate = false, Action? actionOnEnd = null)
    {
        if (target == null || !target.IsAlive() || moveSpeed <= 0f) return;
        var r = IsAlreadyAddedPath(target);
        if (r == null)
        {
            r = new PathData { _listed = true, _ends = _pathEnds };
            PathRequests.Add(r);
        }
        r.Target = target;
        r.Points.Clear();
        r.Points.Add(target.Position);
        foreach (var p in path) r.Points.Add(p.Position);
        r.Measure();
        r.MoveSpeed = moveSpeed;
        r.RotationSpeed = rotationSpeed;
        r.IsRotateX = isRotateX;
        r.IsRotate = isRotate;
        r.ActionOnEnd = actionOnEnd;
        r._tween.Cancel();
        r._lost = false;
        r._arrived = false;
        if (r.Length <= 0f) r.MarkEnded(ref r._arrived);
        else r._tween = _pathTweens.Drive(target, r, r.Length / (double)moveSpeed).OnComplete(r.Arrive);
    }

    /// <summary>
    /// Runs the path again and again: across it in <paramref name="duration"/> seconds, a rest at its end until the
    /// cycle drawn from <paramref name="randomTimeRepeat"/> is over, then back to the first point, where
    /// <paramref name="actionOnEnd"/> runs. The path needs two points at least.
    /// </summary>
    public void DoRepeatingMove(Transform? target, IReadOnlyList<Vector3> path, float duration, Vector2 randomTimeRepeat,
        bool isSmooth = false, bool isAlsoRotate = false, float rotationSpeed = 15f, Action? actionOnEnd = null)
    {
        if (target == null || !target.IsAlive()) return;
        if (path.Count < 2)
        {
            Log.Error("A repeating move needs at least two path points: " + target.Name);
            return;
        }
        var existing = IsAlreadyAddedRepeatingMove(target);
        var r = existing ?? new RepeatingMoveData { _ends = _repeatEnds };
        r.Target = target;
        r.Path.Clear();
        r.Path.AddRange(path);
        r.Duration = duration;
        r.RandomTimeRepeat = randomTimeRepeat;
        r.IsSmooth = isSmooth;
        r.IsAlsoRotate = isAlsoRotate;
        r.RotationSpeed = rotationSpeed;
        r.ActionOnEnd = actionOnEnd;
        r.CalcFullPath();
        r.Roll();
        r.InitPlace();
        StartCycle(r);
        if (existing != null) return;
        r._listed = true;
        RepeatingMoveData.Add(r);
    }

    /// <summary>Crosses in the run's time, eased when smooth, then rests until the drawn cycle is over.</summary>
    private void StartCycle(RepeatingMoveData r)
    {
        r._tween.Cancel();
        r._restTween.Cancel();
        r._cycleOver = false;
        r._lost = false;
        var crossing = _repeatTweens.Drive(r.Target, r, r.Duration);
        if (r.IsSmooth) crossing.Ease(_smoothRepeat);
        r._tween = crossing;
        r._restTween = crossing.Then(_repeatTweens.Drive(r.Target, r.RestClock, Math.Max(0.0, (double)r.RolledRepeat - r.Duration))).OnComplete(r.EndCycle);
    }

    /// <summary>Makes <paramref name="tr"/> a child of <paramref name="target"/> sitting at its origin, unturned.</summary>
    public void Attach(Transform tr, Transform target)
    {
        tr.SetParent(target, false);
        tr.LocalRotation = Quaternion.Identity;
        tr.LocalPosition = Vector3.Zero;
    }

    public MoveData? IsAlreadyAdded(Transform target) => FindFor(MoveRequests, target);
    public RotationData? IsAlreadyAddedRotation(Transform target) => FindFor(RotationRequests, target);
    public LocalMoveData? IsAlreadyAddedLocalMove(Transform target) => FindFor(LocalMoveRequests, target);
    public LocalRotationData? IsAlreadyAddedLocalRotation(Transform target) => FindFor(LocalRotationRequests, target);

    public PathData? IsAlreadyAddedPath(Transform target)
    {
        foreach (var r in PathRequests) if (r._listed && r.Target == target) return r;
        return null;
    }

    public RepeatingMoveData? IsAlreadyAddedRepeatingMove(Transform target)
    {
        foreach (var r in RepeatingMoveData) if (r._listed && r.Target == target) return r;
        return null;
    }

    private static T? FindFor<T>(List<T> list, Transform target) where T : TimedRequest
    {
        int at = IndexFor(list, target);
        return at >= 0 ? list[at] : null;
    }

    // A request taken out while its list is being compacted may still sit in it for a moment: it is skipped.
    private static int IndexFor<T>(List<T> list, Transform target) where T : TimedRequest
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i]._listed && list[i].Target == target) return i;
        return -1;
    }

    private static T Append<T>(List<T> list, T request) where T : TimedRequest
    {
        request._listed = true;
        list.Add(request);
        return request;
    }

    private void Defer(Transform target, Vector3 position, Quaternion rotation, float duration, bool isSmooth, Action? actionOnEnd) =>
        _renewals.Add(new Renewal(target, position, rotation, duration, isSmooth, actionOnEnd));

    /// <summary>
    /// Hands the request to a tween of <paramref name="tweens"/>, which puts the object on its way every step and
    /// marks it arrived at the end; its end action runs in the next frame. A request of no time only calls back.
    /// </summary>
    private void Drive(TimedRequest r, TweenRunner tweens, RequestEnds ends)
    {
        r._tween.Cancel();
        r._lost = false;
        r._arrived = false;
        r._ends = ends;
        if (r.Duration <= 0f)
        {
            r.MarkEnded(ref r._arrived);
            return;
        }
        var tween = tweens.Drive(r.Target, r, r.Duration).OnComplete(r.Arrive);
        r._tween = r.IsSmooth ? tween.Ease(_smoothTimed) : tween;
    }

    private static void Fill(MoveData r, Transform target, Vector3 start, Vector3 end, float duration, bool isSmooth, Action? actionOnEnd)
    {
        r.Start = start;
        r.End = end;
        FillTimed(r, target, duration, isSmooth, actionOnEnd);
    }

    private static void Fill(RotationData r, Transform target, Quaternion start, Quaternion end, float duration, bool isSmooth, Action? actionOnEnd)
    {
        r.StartRotation = start;
        r.TargetRotation = end;
        FillTimed(r, target, duration, isSmooth, actionOnEnd);
    }

    private static void FillTimed(TimedRequest r, Transform target, float duration, bool isSmooth, Action? actionOnEnd)
    {
        r.Target = target;
        r.Duration = duration;
        r.IsSmooth = isSmooth;
        r.ActionOnEnd = actionOnEnd;
        r.Elapsed = 0.0;
    }
}
