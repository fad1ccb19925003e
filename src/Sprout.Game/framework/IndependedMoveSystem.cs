using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.Logging;

namespace Sprout.Game.Framework;

/// <summary>
/// Moves and turns objects that carry no code of their own. Callers register a request (a timed move or turn, a
/// walk along points at a speed, or a path repeated forever); every frame the system advances all of them and calls
/// the request's end action when it ends. Each kind holds at most one request per object: a new one for the same
/// object takes over from where the object is now. Requests whose object was destroyed end without their action.
/// </summary>
public sealed partial class IndependedMoveSystem : ManagerSingleton<IndependedMoveSystem>
{
    public static bool isDebug;
    public static Color debugColor = Color.FromHex("#8FE388");

    public List<MoveData> moveRequests = new();
    /// <summary>Easing of every smooth request (0..1 to 0..1).</summary>
    public AnimationCurve smoothCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public List<RotationData> rotationRequests = new();
    /// <summary>Kept beside <see cref="smoothCurve"/>; turns ease with <see cref="smoothCurve"/> as well.</summary>
    public AnimationCurve rotationSmoothCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public List<PathData> pathRequests = new();
    public List<RepeativeMoveData> repeativeMoveData = new();
    public List<LocalMoveData> localMoveRequests = new();
    public List<LocalRotationData> localRotationRequests = new();

    protected override bool LogsDuplicate => true;

    protected override void Initialize() => enabled = true;

    protected override void OnUpdate() => Tick(GameTime.deltaTime);

    /// <summary>Advances every request by <paramref name="deltaTime"/> seconds, kind by kind.</summary>
    public void Tick(float deltaTime)
    {
        TickMoves(moveRequests, deltaTime, local: false);
        TickRotations(rotationRequests, deltaTime, local: false);
        TickPaths(deltaTime);
        TickRepeativeMoves(deltaTime);
        TickMoves(localMoveRequests, deltaTime, local: true);
        TickRotations(localRotationRequests, deltaTime, local: true);
    }

    /// <summary>Number of requests of every kind together.</summary>
    public int RequestCount => moveRequests.Count + rotationRequests.Count + pathRequests.Count + repeativeMoveData.Count
                               + localMoveRequests.Count + localRotationRequests.Count;

    private float Ease(float t, bool smooth) => smooth ? smoothCurve.Evaluate(t) : t;

    private static readonly Action<MoveData, float> PlaceWorld = static (r, t) => r.target.position = r.start + (r.end - r.start) * t;
    private static readonly Action<MoveData, float> PlaceLocal = static (r, t) => r.target.localPosition = r.start + (r.end - r.start) * t;
    private static readonly Action<RotationData, float> TurnWorld = static (r, t) => r.target.rotation = Quaternion.Lerp(r.startRotation, r.targetRotation, t);
    private static readonly Action<RotationData, float> TurnLocal = static (r, t) => r.target.localRotation = Quaternion.Lerp(r.startRotation, r.targetRotation, t);

    private void TickMoves<T>(List<T> list, float dt, bool local) where T : MoveData => TickTimed(list, dt, local ? PlaceLocal : PlaceWorld);

    private void TickRotations<T>(List<T> list, float dt, bool local) where T : RotationData => TickTimed(list, dt, local ? TurnLocal : TurnWorld);

    /// <summary>
    /// Timed requests: a destroyed object ends its request silently; a request whose time is up ends and calls
    /// back (in the frame after the one that reached the end value); the others advance and apply their eased share.
    /// </summary>
    private void TickTimed<T, TBase>(List<T> list, float dt, Action<TBase, float> apply) where T : TBase where TBase : TimedRequest
    {
        for (int i = 0; i < list.Count;)
        {
            var r = list[i];
            if (!r.target.IsAlive()) { list.RemoveAt(i); continue; }
            if (r.duration <= r.elapsed)
            {
                list.RemoveAt(i);
                r.actionOnEnd?.Invoke();
                continue;
            }
            r.elapsed += dt;
            apply(r, Math.Clamp(Ease(Math.Clamp(r.elapsed / r.duration, 0f, 1f), r.isSmooth), 0f, 1f));
            i++;
        }
    }

    private void TickPaths(float dt)
    {
        for (int i = 0; i < pathRequests.Count;)
        {
            var r = pathRequests[i];
            if (!r.target.IsAlive()) { pathRequests.RemoveAt(i); continue; }
            if (!r.IsLastReached())
            {
                var goal = r.points[r.currentPointId];
                r.target.position = MathX.MoveTowards(r.target.position, goal, r.moveSpeed * dt);
                var heading = goal - r.target.position;
                if (r.isRotate && heading != Vector3.Zero)
                {
                    if (!r.isRotateX) heading.Y = 0f;
                    Turn(r.target, heading, r.rotationSpeed * dt);
                }
                r.RecalcPointId();
                if (!r.IsLastReached()) { i++; continue; }
            }
            pathRequests.RemoveAt(i);
            r.actionOnEnd?.Invoke();
        }
    }

    private void TickRepeativeMoves(float dt)
    {
        for (int i = 0; i < repeativeMoveData.Count;)
        {
            var r = repeativeMoveData[i];
            if (!r.target.IsAlive()) { repeativeMoveData.RemoveAt(i); continue; }
            float before = r.elapsed;
            r.elapsed += dt;
            if (r.duration <= before)
            {
                r.TryRepeat();
            }
            else
            {
                float t = Ease(Math.Clamp((before + dt) / r.duration, 0f, 1f), r.isSmooth);
                var next = r.GetPosition(t * r.fullPathLength);
                var previous = r.target.position;
                r.target.position = next;
                var step = next - previous;
                if (r.isAlsoRotate && step != Vector3.Zero) Turn(r.target, step, r.rotationSpeed * dt);
            }
            i++;
        }
    }

    /// <summary>Blends the object's rotation toward looking along <paramref name="direction"/> by the factor (0..1).</summary>
    private static void Turn(Transform target, Vector3 direction, float factor)
    {
        if (direction.LengthSquared() < 1e-12f) return;
        var look = MathX.LookRotation(direction, Vector3.UnitY);
        target.rotation = Quaternion.Lerp(target.rotation, look, Math.Clamp(factor, 0f, 1f));
    }
}
