using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Game.Framework.Tweens;

namespace Sprout.Game.Framework;

/// <summary>
/// Moves and turns objects that carry no code of their own. Callers register a request (a timed move or turn, a
/// walk along points at a speed, or a path repeated forever); every frame the system advances all of them and calls
/// the request's end action when it ends. Each kind holds at most one request per object: a new one for the same
/// object takes over from where the object is now. Requests whose object was destroyed end without their action.
/// Every kind runs on a <see cref="TweenRunner"/> of its own, stepped at the kind's turn in <see cref="Tick"/>.
/// Beside the requests it runs <see cref="Tweens"/>: eased moves, turns and scales with delays, sequences and loops.
/// </summary>
public sealed partial class IndependentMoveSystem : ManagerSingleton<IndependentMoveSystem>
{
    public static bool IsDebug;
    public static Color DebugColor = Color.FromHex("#8FE388");

    public List<MoveData> MoveRequests = new();
    /// <summary>Easing of every smooth request (0..1 to 0..1), read as the requests run, so a new curve applies at once.</summary>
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

    private readonly TweenRunner _moveTweens = new();
    private readonly TweenRunner _rotationTweens = new();
    private readonly TweenRunner _pathTweens = new();
    private readonly TweenRunner _repeatTweens = new();
    private readonly TweenRunner _localMoveTweens = new();
    private readonly TweenRunner _localRotationTweens = new();
    private readonly RequestEnds _moveEnds = new(), _rotationEnds = new(), _pathEnds = new(), _repeatEnds = new(),
        _localMoveEnds = new(), _localRotationEnds = new();

    /// <summary>The smooth easing of timed requests (kept within 0..1) and of repeating moves, each reading <see cref="SmoothCurve"/> when called.</summary>
    private readonly Func<double, double> _smoothTimed;
    private readonly Func<double, double> _smoothRepeat;

    public IndependentMoveSystem()
    {
        _smoothTimed = t => Math.Clamp(SmoothCurve.Evaluate((float)t), 0f, 1f);
        _smoothRepeat = t => SmoothCurve.Evaluate((float)t);
    }

    protected override bool LogsDuplicate => true;

    protected override void Initialize() => Enabled = true;

    protected override void OnUpdate() => Tick(GameTime.DeltaTime);

    /// <summary>Advances every request by <paramref name="deltaTime"/> seconds, kind by kind.</summary>
    public void Tick(float deltaTime)
    {
        TickTimed(MoveRequests, _moveTweens, _moveEnds, deltaTime, RenewMove);
        TickTimed(RotationRequests, _rotationTweens, _rotationEnds, deltaTime, RenewRotation);
        TickPaths(deltaTime);
        TickRepeatingMoves(deltaTime);
        TickTimed(LocalMoveRequests, _localMoveTweens, _localMoveEnds, deltaTime, RenewLocalMove);
        TickTimed(LocalRotationRequests, _localRotationTweens, _localRotationEnds, deltaTime, RenewLocalRotation);
        Tweens.Step(deltaTime);
    }

    /// <summary>Number of requests of every kind together.</summary>
    public int RequestCount => MoveRequests.Count + RotationRequests.Count + PathRequests.Count + RepeatingMoveData.Count
                               + LocalMoveRequests.Count + LocalRotationRequests.Count;

    /// <summary>Blends the object's rotation toward looking along <paramref name="direction"/> by the factor (0..1).</summary>
    /// <remarks>Kept out of line: inlined into the tween step that calls it, it made the whole step slower.</remarks>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    internal static void Turn(Transform target, Vector3 direction, float factor)
    {
        if (direction.LengthSquared() < 1e-12f) return;
        var look = MathX.LookRotation(direction, Vector3.UnitY);
        target.Rotation = Quaternion.Lerp(target.Rotation, look, Math.Clamp(factor, 0f, 1f));
    }
}
