using System.Collections;

namespace Sprout.Engine;

/// <summary>
/// Behaviour attached to a scene object. Override the callbacks you need; the frame loop calls them in this order
/// within a frame: physics steps, <see cref="OnStart"/> (once, before the first update), <see cref="OnUpdate"/>,
/// routines, <see cref="OnLateUpdate"/>, render, end-of-frame routines, deferred destruction.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    internal bool Created;
    internal bool EnabledCalled;
    internal bool Started;
    internal bool QueuedForStart;
    internal bool Registered;
    internal bool InUpdateList;
    internal bool UpdateAsleep;
    internal byte DestroyState;
    internal List<Routine>? Routines;

    /// <summary>The object this component sits on (set when it is added).</summary>
    public SceneObject SceneObject { get; internal set; } = null!;
    public Transform Transform => SceneObject.Transform;
    public RectTransform? RectTransform => SceneObject.Transform as RectTransform;
    public string Name { get => SceneObject.Name; set => SceneObject.Name = value; }
    public bool IsDestroyed => DestroyState != 0 || SceneObject == null || SceneObject.IsDestroyed;

    /// <summary>Enabled components get per-frame callbacks while their object is active in a loaded scene.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (SceneObject != null && SceneObject.Live && DestroyState == 0)
            {
                if (value) World.Lifecycle.ActivateComponent(this);
                else World.Lifecycle.DeactivateComponent(this);
            }
        }
    }

    public bool IsActiveAndEnabled => _enabled && EnabledCalled && !IsDestroyed;

    // ---- callbacks -----------------------------------------------------------------------------------

    /// <summary>Once, the first time the object is active in a loaded scene (even when the component is disabled).</summary>
    protected virtual void OnCreate() { }
    protected virtual void OnEnable() { }
    /// <summary>Once, just before the first per-frame update.</summary>
    protected virtual void OnStart() { }
    protected virtual void OnUpdate() { }
    protected virtual void OnLateUpdate() { }
    /// <summary>At the fixed physics rate; <see cref="GameTime.DeltaTime"/> is the fixed step inside.</summary>
    protected virtual void OnPhysicsStep() { }
    protected virtual void OnDisable() { }
    /// <summary>When the component or its object is destroyed, if it had been created.</summary>
    protected virtual void OnDestroyed() { }
    protected virtual void OnPause(bool paused) { }
    protected virtual void OnQuit() { }

    internal void CallCreate() => OnCreate();
    internal void CallEnable() => OnEnable();
    internal void CallStart() => OnStart();
    internal void CallUpdate() => OnUpdate();
    internal void CallLateUpdate() => OnLateUpdate();
    internal void CallPhysicsStep() => OnPhysicsStep();
    internal void CallDisable() => OnDisable();
    internal void CallDestroyed() => OnDestroyed();
    internal void CallPause(bool paused) => OnPause(paused);
    internal void CallQuit() => OnQuit();

    // ---- routines ------------------------------------------------------------------------------------

    /// <summary>
    /// Starts a routine on this component; it runs at once up to its first wait. The routine belongs to the component:
    /// it stops when the component is disabled (itself or through its object) or destroyed, and is not restarted when
    /// the component is enabled again. On a component that is not active the routine does not start: the handle comes
    /// back stopped (and a warning is logged).
    /// </summary>
    public Routine StartRoutine(IEnumerator routine, bool unscaledTime = false) => World.Routines.Start(this, routine, unscaledTime);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    // ---- timed actions -------------------------------------------------------------------------------

    /// <summary>
    /// Runs <paramref name="action"/> once, <paramref name="seconds"/> of scaled game time from now (the clock of
    /// <see cref="WaitForSeconds"/>, summed in double precision): in the routine pass of the first later frame whose
    /// <see cref="GameTime.TimeAsDouble"/> has reached the moment, so a zero or negative delay runs on the next frame.
    /// <para>
    /// The action is one of this component's routines and follows their rule: it ends, without running, when the
    /// component is disabled (itself or through its object) or destroyed (also when that was asked for earlier in the
    /// frame it is due), and enabling the component again does not restart it. Asked on a component that is not
    /// active (not yet enabled, disabled, destroyed), it never starts and the handle comes back stopped.
    /// </para>
    /// </summary>
    /// <returns>The routine's handle: <see cref="Routine.Stop"/> (or <see cref="StopRoutine"/>) cancels the action.</returns>
    public Routine After(double seconds, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (double.IsNaN(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "The delay is not a number.");
        return StartRoutine(AfterRoutine(seconds, action));
    }

    /// <summary>
    /// Runs <paramref name="action"/> every <paramref name="seconds"/> of scaled game time, the first time one period
    /// from now, until it is stopped. Runs fall due on the moments start + k × period (in double precision, so the
    /// schedule does not drift) and run in the routine pass of the first frame that reaches them, at most once a
    /// frame: moments that a long frame went past together give one run, and the schedule goes on from the next
    /// moment still ahead.
    /// <para>
    /// Owned like <see cref="After"/>: it ends with this component when the component is disabled or destroyed, is not
    /// restarted when the component is enabled again, and never starts on a component that is not active.
    /// </para>
    /// </summary>
    /// <param name="seconds">The period; it must be greater than zero.</param>
    /// <returns>The routine's handle: <see cref="Routine.Stop"/> (or <see cref="StopRoutine"/>) ends the repeat.</returns>
    public Routine Every(double seconds, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (!(seconds > 0)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "The period must be greater than zero.");
        return StartRoutine(EveryRoutine(seconds, action));
    }

    private IEnumerator AfterRoutine(double seconds, Action action)
    {
        yield return new WaitForSeconds(seconds);
        // Destroying is carried out at the end of the frame: a component asked to go earlier in this frame is gone already.
        if (IsDestroyed) yield break;
        action();
    }

    private IEnumerator EveryRoutine(double period, Action action)
    {
        double start = GameTime.TimeAsDouble;
        long k = 1;
        var due = new WaitForTimeAt { At = start + period };
        while (true)
        {
            yield return due;
            if (IsDestroyed) yield break;
            action();
            // The next run is the first moment that this frame has not reached (the scheduler allows 1e-9 s).
            double now = GameTime.TimeAsDouble;
            k = Math.Max(k + 1, (long)Math.Floor((now - start) / period) + 1);
            while (start + k * period - 1e-9 <= now) k++;
            due.At = start + k * period;
        }
    }

    public void StopAllRoutines()
    {
        if (Routines == null) return;
        for (int i = Routines.Count - 1; i >= 0; i--) Routines[i].StopInternal();
        Routines.Clear();
    }

    // ---- conveniences --------------------------------------------------------------------------------

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public T[] GetComponents<T>() where T : class => SceneObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInParent<T>(includeInactive);
    public T AddComponent<T>() where T : Component, new() => SceneObject.AddComponent<T>();

    public override string ToString() => SceneObject == null ? GetType().Name : $"{SceneObject.Name} ({GetType().Name})";
}
