using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.Logging;
using Sprout.Game.Framework.Tweens;

namespace Sprout.Game.Framework;

/// <summary>
/// Moves and turns objects that carry no code of their own. Callers register a request (a timed move or turn, a
/// walk along points at a speed, or a path repeated forever); every frame the system advances all of them and calls
/// the request's end action when it ends. Each kind holds at most one request per object: a new one for the same
/// object takes over from where the object is now. Requests whose object was destroyed end without their action.
/// Beside the requests it runs <see cref="Tweens"/>: eased moves, turns and scales with delays, sequences and loops.
/// </summary>
public sealed partial class IndependentMoveSystem : ManagerSingleton<IndependentMoveSystem>
{
    public static bool IsDebug;
    public static Color DebugColor = Color.FromHex("#8FE388");

    public List<MoveData> MoveRequests = new();
    /// <summary>Easing of every smooth request (0..1 to 0..1).</summary>
    public AnimationCurve SmoothCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public List<RotationData> RotationRequests = new();
    /// <summary>Kept beside <see cref="SmoothCurve"/>; turns ease with <see cref="SmoothCurve"/> as well.</summary>
    public AnimationCurve RotationSmoothCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public List<PathData> PathRequests = new();
    public List<RepeatingMoveData> RepeatingMoveData = new();
    public List<LocalMoveData> LocalMoveRequests = new();
    public List<LocalRotationData> LocalRotationRequests = new();

    /// <summary>Free-form tweens (easing, delay, sequences, loops), stepped after the request kinds in <see cref="Tick"/>.</summary>
    public TweenRunner Tweens { get; } = new();

    protected override bool LogsDuplicate => true;

    protected override void Initialize() => Enabled = true;

    protected override void OnUpdate() => Tick(GameTime.DeltaTime);

    /// <summary>Advances every request by <paramref name="deltaTime"/> seconds, kind by kind.</summary>
    public void Tick(float deltaTime)
    {
        TickMoves(MoveRequests, deltaTime, local: false);
        TickRotations(RotationRequests, deltaTime, local: false);
        TickPaths(deltaTime);
        TickRepeatingMoves(deltaTime);
        TickMoves(LocalMoveRequests, deltaTime, local: true);
        TickRotations(LocalRotationRequests, deltaTime, local: true);
        Tweens.Step(deltaTime);
    }

    /// <summary>Number of requests of every kind together.</summary>
    public int RequestCount => MoveRequests.Count + RotationRequests.Count + PathRequests.Count + RepeatingMoveData.Count
                               + LocalMoveRequests.Count + LocalRotationRequests.Count;

    private float Ease(float t, bool smooth) => smooth ? SmoothCurve.Evaluate(t) : t;

    /// <summary>The share of <paramref name="duration"/> gone after <paramref name="elapsed"/> seconds, 0..1.</summary>
    private static float Share(double elapsed, float duration) => (float)Math.Clamp(elapsed / duration, 0.0, 1.0);

    private static readonly Action<MoveData, float> PlaceWorld = static (r, t) => r.Target.Position = r.Start + (r.End - r.Start) * t;
    private static readonly Action<MoveData, float> PlaceLocal = static (r, t) => r.Target.LocalPosition = r.Start + (r.End - r.Start) * t;
    private static readonly Action<RotationData, float> TurnWorld = static (r, t) => r.Target.Rotation = Quaternion.Lerp(r.StartRotation, r.TargetRotation, t);
    private static readonly Action<RotationData, float> TurnLocal = static (r, t) => r.Target.LocalRotation = Quaternion.Lerp(r.StartRotation, r.TargetRotation, t);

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
            if (!r.Target.IsAlive()) { list.RemoveAt(i); continue; }
            if (r.Duration <= r.Elapsed)
            {
                list.RemoveAt(i);
                r.ActionOnEnd?.Invoke();
                continue;
            }
            r.Elapsed += dt;
            apply(r, Math.Clamp(Ease(Share(r.Elapsed, r.Duration), r.IsSmooth), 0f, 1f));
            i++;
        }
    }

    private void TickPaths(float dt)
    {
        for (int i = 0; i < PathRequests.Count;)
        {
            var r = PathRequests[i];
            if (!r.Target.IsAlive()) { PathRequests.RemoveAt(i); continue; }
            if (!r.IsLastReached())
            {
                var goal = r.Points[r.CurrentPointId];
                r.Target.Position = MathX.MoveTowards(r.Target.Position, goal, r.MoveSpeed * dt);
                var heading = goal - r.Target.Position;
                if (r.IsRotate && heading != Vector3.Zero)
                {
                    if (!r.IsRotateX) heading.Y = 0f;
                    Turn(r.Target, heading, r.RotationSpeed * dt);
                }
                r.RecalcPointId();
                if (!r.IsLastReached()) { i++; continue; }
            }
            PathRequests.RemoveAt(i);
            r.ActionOnEnd?.Invoke();
        }
    }

    private void TickRepeatingMoves(float dt)
    {
        for (int i = 0; i < RepeatingMoveData.Count;)
        {
            var r = RepeatingMoveData[i];
            if (!r.Target.IsAlive()) { RepeatingMoveData.RemoveAt(i); continue; }
            double before = r.Elapsed;
            r.Elapsed += dt;
            if (r.Duration <= before)
            {
                r.TryRepeat();
            }
            else
            {
                float t = Ease(Share(r.Elapsed, r.Duration), r.IsSmooth);
                var next = r.GetPosition(t * r.FullPathLength);
                var previous = r.Target.Position;
                r.Target.Position = next;
                var step = next - previous;
                if (r.IsAlsoRotate && step != Vector3.Zero) Turn(r.Target, step, r.RotationSpeed * dt);
            }
            i++;
        }
    }

    /// <summary>Blends the object's rotation toward looking along <paramref name="direction"/> by the factor (0..1).</summary>
    private static void Turn(Transform target, Vector3 direction, float factor)
    {
        if (direction.LengthSquared() < 1e-12f) return;
        var look = MathX.LookRotation(direction, Vector3.UnitY);
        target.Rotation = Quaternion.Lerp(target.Rotation, look, Math.Clamp(factor, 0f, 1f));
    }
}
