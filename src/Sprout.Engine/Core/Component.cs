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

    /// <summary>Starts a routine on this component; it runs at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator routine, bool unscaledTime = false) => World.Routines.Start(this, routine, unscaledTime);

    public void StopRoutine(Routine? routine) => routine?.Stop();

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
