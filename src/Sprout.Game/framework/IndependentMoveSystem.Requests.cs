using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Logging;

namespace Sprout.Game.Framework;

public sealed partial class IndependentMoveSystem
{
    /// <summary>Moves to a world position in <paramref name="duration"/> seconds.</summary>
    public void Move(Transform? target, Vector3 position, float duration, bool isSmooth = false, Action? actionOnEnd = null)
    {
        if (target == null || !target.IsAlive()) return;
        var r = IsAlreadyAdded(target) ?? Append(MoveRequests, new MoveData());
        Fill(r, target, target.Position, position, duration, isSmooth, actionOnEnd);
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
        var r = IsAlreadyAddedLocalMove(target) ?? Append(LocalMoveRequests, new LocalMoveData());
        Fill(r, target, target.LocalPosition, position, duration, isSmooth, actionOnEnd);
    }

    /// <summary>Turns to a world rotation in <paramref name="duration"/> seconds.</summary>
    public void Rotate(Transform? target, Quaternion targetRotation, float duration, bool isSmooth = false, Action? actionOnEnd = null)
    {
        if (target == null || !target.IsAlive()) return;
        var r = IsAlreadyAddedRotation(target) ?? Append(RotationRequests, new RotationData());
        Fill(r, target, target.Rotation, targetRotation, duration, isSmooth, actionOnEnd);
    }

    /// <summary>Turns to a rotation in the parent's space in <paramref name="duration"/> seconds.</summary>
    public void LocalRotate(Transform? target, Quaternion targetRotation, float duration, bool isSmooth = false, Action? actionOnEnd = null)
    {
        if (target == null || !target.IsAlive()) return;
        var r = IsAlreadyAddedLocalRotation(target) ?? Append(LocalRotationRequests, new LocalRotationData());
        Fill(r, target, target.LocalRotation, targetRotation, duration, isSmooth, actionOnEnd);
    }

    /// <summary>
    /// Walks through the positions the path objects have now, at <paramref name="moveSpeed"/> units per second,
    /// turning toward the heading when <paramref name="isRotate"/>. A speed of 0 or less does nothing.
    /// </summary>
    public void GoPath(Transform? target, IReadOnlyList<Transform> path, float moveSpeed, float rotationSpeed = 0f,
        bool isRotateX = false, bool isRotate = false, Action? actionOnEnd = null)
    {
        if (target == null || !target.IsAlive() || moveSpeed <= 0f) return;
        var r = IsAlreadyAddedPath(target) ?? Append(PathRequests, new PathData());
        r.Target = target;
        r.Points.Clear();
        r.Points.Add(target.Position);
        foreach (var p in path) r.Points.Add(p.Position);
        r.CurrentPointId = 1;
        r.MoveSpeed = moveSpeed;
        r.RotationSpeed = rotationSpeed;
        r.IsRotateX = isRotateX;
        r.IsRotate = isRotate;
        r.ActionOnEnd = actionOnEnd;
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
        var r = existing ?? new RepeatingMoveData();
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
        if (existing == null) RepeatingMoveData.Add(r);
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
        foreach (var r in PathRequests) if (r.Target == target) return r;
        return null;
    }

    public RepeatingMoveData? IsAlreadyAddedRepeatingMove(Transform target)
    {
        foreach (var r in RepeatingMoveData) if (r.Target == target) return r;
        return null;
    }

    private static T? FindFor<T>(List<T> list, Transform target) where T : TimedRequest
    {
        foreach (var r in list) if (r.Target == target) return r;
        return null;
    }

    private static T Append<T>(List<T> list, T request)
    {
        list.Add(request);
        return request;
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
