using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.Physics;
using Sprout.Engine.Rendering;
using Sprout.Engine.UI;
using Sprout.Game.Framework;

namespace Sprout.Game.Template;

/// <summary>
/// A poke: the target is pushed out along a direction and comes back, following a curve, with events at the far
/// point and at rest. A poke during a running one can wait its turn (one at most).
/// </summary>
public sealed class PingPongPhysics : Component
{
    public enum State { None = 0, Ping = 1, Pong = 2 }

    public bool IsDebug;
    public Color DebugColor = Color.Green;
    public Transform? TargetTr;
    /// <summary>Seconds of a whole push and return.</summary>
    public float Time = 1f;
    public float Distance = 3f;
    /// <summary>Unit direction of the push, in the target's parent space.</summary>
    public Vector3 Direction = new(0f, 0f, 1f);
    /// <summary>Displacement factor over progress 0 … 1, the far point at 0.5.</summary>
    public AnimationCurve? MoveCurve;
    public bool IsQueueExecution = true;
    public float RaycastDistance = 100f;
    public int RaycastLayer = 1;
    /// <summary>Share of <see cref="Time"/> gone, 0 … 1; summed in double so a push ends on the frame its time is up.</summary>
    public double Progress;
    public State CurrentState;
    private bool _isOnMaxReachedEventInitialized;
    private UIEvent? _onMaxReachedEvent;
    private bool _isOnStoppedEventInitialized;
    private UIEvent? _onStoppedEvent;
    public Vector3 IdleLocalPos;
    public bool IsExecutionQueued;

    public UIEvent OnMaxReachedEvent => Access(ref _onMaxReachedEvent, ref _isOnMaxReachedEventInitialized, "Event OnMaxReachedEvent is called");
    public UIEvent OnStoppedEvent => Access(ref _onStoppedEvent, ref _isOnStoppedEventInitialized, "Event OnStoppedEvent is called");

    private UIEvent Access(ref UIEvent? e, ref bool initialized, string line)
    {
        if (!initialized) { e = new UIEvent(); initialized = true; }
        else if (IsDebug) DLog.D(line, DebugColor);
        return e!;
    }

    public void Execute()
    {
        if (CurrentState == State.None)
        {
            if (TargetTr != null) IdleLocalPos = TargetTr.LocalPosition;
            Progress = 0.0;
            CurrentState = State.Ping;
        }
        else if (IsQueueExecution) IsExecutionQueued = true;
    }

    /// <summary>Aims the push at a world point (at rest), or re-aims the running push from the rest position to where the target is (both in the parent's space).</summary>
    public void ExecuteTargetPosition(Vector3 pos)
    {
        if (TargetTr == null) return;
        var push = CurrentState == State.None ? pos - TargetTr.Position : TargetTr.LocalPosition - IdleLocalPos;
        Distance = push.Length();
        Direction = Distance > 1e-6f ? push / Distance : Vector3.Zero;
        Execute();
    }

    /// <summary>Pokes where the pointer points: a ray from the main camera against <see cref="RaycastLayer"/>.</summary>
    public void ExecuteRaycast() => ExecuteRaycast(Input.PointerPosition);

    /// <summary>Pokes where a screen point (a tap's own) points: a ray from the main camera against <see cref="RaycastLayer"/>.</summary>
    public void ExecuteRaycast(Vector2 screenPoint)
    {
        var camera = Camera.Main;
        if (camera == null) return;
        if (!PhysicsWorld.Raycast(camera.ScreenPointToRay(screenPoint), out var hit, RaycastDistance, RaycastLayer)) return;
        ExecuteTargetPosition(hit.Point);
        Execute();
    }

    public void TestExecute() => Execute();

    protected override void OnUpdate()
    {
        if (CurrentState == State.None || TargetTr == null) return;
        Progress += (double)GameTime.DeltaTime / Time;
        if (CurrentState == State.Ping)
        {
            if (Progress >= 0.5)
            {
                Progress = 0.5;
                OnMaxReachedEvent.Invoke();
                CurrentState = State.Pong;
                TargetTr.LocalPosition = IdleLocalPos + Direction * Distance;
            }
            else TargetTr.LocalPosition = IdleLocalPos + Direction * Distance * Curve(Progress);
            return;
        }
        if (Progress >= 1.0)
        {
            CurrentState = State.None;
            OnStoppedEvent.Invoke();
            Progress = 0.0;
            TargetTr.LocalPosition = IdleLocalPos;
            if (IsExecutionQueued)
            {
                IsExecutionQueued = false;
                Execute();
            }
        }
        else TargetTr.LocalPosition = IdleLocalPos + Direction * Distance * Curve(Progress);
    }

    private float Curve(double progress)
    {
        float t = (float)progress;
        return MoveCurve?.Evaluate(t) ?? (1f - MathF.Abs(2f * t - 1f));
    }
}
