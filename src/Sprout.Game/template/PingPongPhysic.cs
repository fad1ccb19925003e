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
public sealed class PingPongPhysic : Component
{
    public enum State { None = 0, Ping = 1, Pong = 2 }

    public bool isDebug;
    public Color debugColor = Color.Green;
    public Transform? targetTr;
    /// <summary>Seconds of a whole push and return.</summary>
    public float time = 1f;
    public float distance = 3f;
    /// <summary>Unit direction of the push, in the target's parent space.</summary>
    public Vector3 direction = new(0f, 0f, 1f);
    /// <summary>Displacement factor over progress 0 … 1, the far point at 0.5.</summary>
    public AnimationCurve? moveCurve;
    public bool isQueueExectution = true;
    public float raycastDistance = 100f;
    public int raycastLayer = 1;
    public float progress;
    public State state;
    private bool _isOnMaxReachedEventInited;
    private UIEvent? _onMaxReachedEvent;
    private bool _isOnStoppedEventInited;
    private UIEvent? _onStoppedEvent;
    public Vector3 idleLocalPos;
    public bool isExecutionQueued;

    public UIEvent OnMaxReachedEvent => Access(ref _onMaxReachedEvent, ref _isOnMaxReachedEventInited, "Event OnMaxReachedEvent is called");
    public UIEvent OnStoppedEvent => Access(ref _onStoppedEvent, ref _isOnStoppedEventInited, "Event OnStoppedEvent is called");

    private UIEvent Access(ref UIEvent? e, ref bool inited, string line)
    {
        if (!inited) { e = new UIEvent(); inited = true; }
        else if (isDebug) DLog.D(line, debugColor);
        return e!;
    }

    public void Execute()
    {
        if (state == State.None)
        {
            if (targetTr != null) idleLocalPos = targetTr.localPosition;
            progress = 0f;
            state = State.Ping;
        }
        else if (isQueueExectution) isExecutionQueued = true;
    }

    /// <summary>Aims the push at a world point (at rest), or re-aims the running push from the rest position to where the target is.</summary>
    public void ExecuteTargetPosition(Vector3 pos)
    {
        if (targetTr == null) return;
        var push = state == State.None ? pos - targetTr.position : targetTr.position - idleLocalPos;
        distance = push.Length();
        direction = distance > 1e-6f ? push / distance : Vector3.Zero;
        Execute();
    }

    /// <summary>Pokes where the pointer points: a ray from the main camera against <see cref="raycastLayer"/>.</summary>
    public void ExecuteRaycast()
    {
        var camera = Camera.main;
        if (camera == null) return;
        if (!PhysicsWorld.Raycast(camera.ScreenPointToRay(Input.pointerPosition), out var hit, raycastDistance, raycastLayer)) return;
        ExecuteTargetPosition(hit.point);
        Execute();
    }

    public void TestExecute() => Execute();

    protected override void OnUpdate()
    {
        if (state == State.None || targetTr == null) return;
        progress += GameTime.deltaTime / time;
        if (state == State.Ping)
        {
            if (progress >= 0.5f)
            {
                progress = 0.5f;
                OnMaxReachedEvent.Invoke();
                state = State.Pong;
                targetTr.localPosition = idleLocalPos + direction * distance;
            }
            else targetTr.localPosition = idleLocalPos + direction * distance * Curve(progress);
            return;
        }
        if (progress >= 1f)
        {
            state = State.None;
            OnStoppedEvent.Invoke();
            progress = 0f;
            targetTr.localPosition = idleLocalPos;
            if (isExecutionQueued)
            {
                isExecutionQueued = false;
                Execute();
            }
        }
        else targetTr.localPosition = idleLocalPos + direction * distance * Curve(progress);
    }

    private float Curve(float t) => moveCurve?.Evaluate(t) ?? (1f - MathF.Abs(2f * t - 1f));
}
