/*
 * Takes components through create, enable, start, per-frame callbacks, disable and destroy.
 * RefreshLive compares an object's wanted state with its Live flag and activates or deactivates
 * its components; activation queues a component for RunStarts, which registers it in the lists
 * that the three Run passes walk. Destroy requests only mark state 1 and queue; FlushDestroyed
 * then runs the callbacks, sets state 2 and compacts the lists. Callbacks can call back into this
 * class, so flags are set before a callback and checked again after it.
 */
using System.Reflection;
using Sprout.Engine.Logging;

namespace Sprout.Engine;

/// <summary>
/// Runs component callbacks and keeps the per-frame lists. Lists are only appended to while iterated; removals
/// are marked and compacted at the end of the frame.
/// </summary>
internal sealed class Lifecycle
{
    private readonly List<Component> _pendingStart = new();
    private readonly List<Component> _startBuffer = new();
    private readonly List<Component> _updaters = new();
    private readonly List<Component> _lateUpdaters = new();
    private readonly List<Component> _physicsUpdaters = new();
    private readonly List<SceneObject> _destroyQueue = new();
    private readonly List<Component> _componentDestroyQueue = new();
    private readonly Stack<Component[]> _snapshotPool = new();
    /// <summary>
    /// Set when a list may hold sleeping or destroyed entries; FlushDestroyed reads it, so a frame
    /// without such changes skips the compaction.
    /// </summary>
    private bool _needsCompaction;

    /// <summary>
    /// Reflection results per component type, shared by all instances so that each type is examined
    /// once.
    /// </summary>
    private static readonly Dictionary<Type, (bool update, bool late, bool physics)> Overrides = new();

    public int UpdaterCount => _updaters.Count;

    /// <summary>
    /// Logs an exception instead of passing it on, so the remaining components still get their
    /// callbacks. Flags set before the call stay set: an OnCreate that throws is not retried.
    /// </summary>
    internal static void Safe(Component c, Action<Component> call, string what)
    {
        try { call(c); }
        catch (Exception ex) { Log.Error($"{what} of {c} threw: {ex}"); }
    }

    /// <summary>
    /// Walks the subtree even where an object's own state is unchanged, because a child can still
    /// differ from it.
    /// </summary>
    public void RefreshLive(SceneObject root)
    {
        bool shouldBeLive = root.ComputeShouldBeLive();
        if (shouldBeLive != root.Live)
        {
            root.Live = shouldBeLive;
            // Callbacks may add or remove components, so the loops walk a copy.
            var snap = Snapshot(root.ComponentList, out int n);
            try
            {
                for (int i = 0; i < n; i++)
                {
                    var c = snap[i];
                    // An earlier callback may have destroyed this component or taken it off the
                    // object.
                    if (c.DestroyState != 0 || c.SceneObject != root) continue;
                    // Ends activation once a callback has switched the object off; when switching
                    // off in the first place, it leaves at once and the loop below does the work.
                    if (!root.Live) break;
                    if (shouldBeLive) ActivateComponent(c);
                }
                if (!shouldBeLive)
                    for (int i = 0; i < n; i++) if (snap[i].SceneObject == root) DeactivateComponent(snap[i]);
            }
            finally { Return(snap, n); }
        }
        var t = root.Transform;
        for (int i = 0; i < t.ChildCount; i++) RefreshLive(t.GetChild(i).SceneObject);
    }

    public void ActivateComponent(Component c)
    {
        var o = c.SceneObject;
        // Creation comes before the Enabled check, so a disabled component still gets OnCreate.
        // The flag goes up first to keep a nested activation from creating it twice.
        if (!c.Created)
        {
            c.Created = true;
            Safe(c, static x => x.CallCreate(), "OnCreate");
        }
        if (c.DestroyState != 0 || !o.Live || !c.Enabled || c.EnabledCalled) return;
        c.EnabledCalled = true;
        Safe(c, static x => x.CallEnable(), "OnEnable");
        // OnEnable may have disabled the component again, hence the second look at EnabledCalled.
        // QueuedForStart prevents a double entry when it is toggled before its start.
        if (!c.Started && !c.QueuedForStart && c.EnabledCalled)
        {
            c.QueuedForStart = true;
            _pendingStart.Add(c);
        }
    }

    public void DeactivateComponent(Component c)
    {
        if (!c.EnabledCalled) return;
        // Cleared before the callback, so a nested call returns at once and OnDisable runs once
        // per OnEnable.
        c.EnabledCalled = false;
        c.StopAllRoutines();
        Safe(c, static x => x.CallDisable(), "OnDisable");
    }

    public void RunStarts()
    {
        if (_pendingStart.Count == 0) return;
        // Working from a buffer makes components activated inside an OnStart wait for the next
        // call.
        _startBuffer.AddRange(_pendingStart);
        _pendingStart.Clear();
        for (int i = 0; i < _startBuffer.Count; i++)
        {
            var c = _startBuffer[i];
            c.QueuedForStart = false;
            if (c.Started || c.IsDestroyed) continue;
            if (!c.EnabledCalled) continue; // disabled before its first frame: starts when enabled again
            c.Started = true;
            Safe(c, static x => x.CallStart(), "OnStart");
            Register(c);
        }
        _startBuffer.Clear();
    }

    private void Register(Component c)
    {
        if (c.Registered) return;
        c.Registered = true;
        var type = c.GetType();
        if (!Overrides.TryGetValue(type, out var o))
        {
            o = (IsOverridden(type, "OnUpdate"), IsOverridden(type, "OnLateUpdate"), IsOverridden(type, "OnPhysicsStep"));
            Overrides[type] = o;
        }
        if (o.update && !c.InUpdateList) { _updaters.Add(c); c.InUpdateList = true; }
        if (o.late) _lateUpdaters.Add(c);
        if (o.physics) _physicsUpdaters.Add(c);
    }

    private static bool IsOverridden(Type type, string method)
    {
        // The lookup finds the most derived parameterless method; if Component itself declares it,
        // nothing overrides it and the type stays out of that list.
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return m != null && m.DeclaringType != typeof(Component);
    }

    /// <summary>Leaves the per-frame updates out for the component until <see cref="Wake"/>; it leaves the list at the end of the frame.</summary>
    public void Sleep(Component c)
    {
        if (c.UpdateAsleep) return;
        c.UpdateAsleep = true;
        _needsCompaction = true;
    }

    /// <summary>Takes a resting component back into the per-frame updates (from the next pass over them).</summary>
    public void Wake(Component c)
    {
        if (!c.UpdateAsleep) return;
        c.UpdateAsleep = false;
        // A component woken before compaction is still in the list and must not be added twice;
        // one not yet registered is added by Register.
        if (c.Registered && !c.InUpdateList && c.DestroyState == 0) { _updaters.Add(c); c.InUpdateList = true; }
    }

    public void RunUpdates() => RunList(_updaters, 0);
    public void RunLateUpdates() => RunList(_lateUpdaters, 1);
    public void RunPhysicsSteps() => RunList(_physicsUpdaters, 2);

    private void RunList(List<Component> list, int kind)
    {
        int n = list.Count; // components registered during the pass wait for the next frame
        for (int i = 0; i < n; i++)
        {
            var c = list[i];
            if (c.DestroyState != 0) { _needsCompaction = true; continue; }
            if (kind == 0 && c.UpdateAsleep) continue;
            // Disabled components keep their place and are only skipped, so enabling them again
            // needs no new registration.
            if (!c.EnabledCalled || c.SceneObject.DestroyState != 0) continue;
            try
            {
                switch (kind)
                {
                    case 0: c.CallUpdate(); break;
                    case 1: c.CallLateUpdate(); break;
                    default: c.CallPhysicsStep(); break;
                }
            }
            catch (Exception ex) { Log.Error($"{(kind == 0 ? "OnUpdate" : kind == 1 ? "OnLateUpdate" : "OnPhysicsStep")} of {c} threw: {ex}"); }
        }
    }

    public void RequestDestroy(SceneObject o)
    {
        if (o.DestroyState != 0) return;
        // Marks the whole subtree but queues only its top, since DestroyTree reaches the children.
        MarkPending(o);
        _destroyQueue.Add(o);
    }

    private static void MarkPending(SceneObject o)
    {
        o.DestroyState = 1;
        var t = o.Transform;
        for (int i = 0; i < t.ChildCount; i++) MarkPending(t.GetChild(i).SceneObject);
    }

    public void RequestDestroy(Component c)
    {
        if (c.DestroyState != 0) return;
        c.DestroyState = 1;
        _componentDestroyQueue.Add(c);
    }

    public void FlushDestroyed()
    {
        // Destruction callbacks may destroy more: loop until the queues are empty.
        while (_destroyQueue.Count > 0 || _componentDestroyQueue.Count > 0)
        {
            if (_componentDestroyQueue.Count > 0)
            {
                // Copying and clearing first lets callbacks queue more work, which the next round
                // of the loop picks up.
                var comps = _componentDestroyQueue.ToArray();
                _componentDestroyQueue.Clear();
                foreach (var c in comps) DestroyComponentNow(c);
            }
            if (_destroyQueue.Count > 0)
            {
                var objs = _destroyQueue.ToArray();
                _destroyQueue.Clear();
                foreach (var o in objs) DestroyObjectNow(o);
            }
        }
        if (_needsCompaction) Compact();
    }

    public void DestroyComponentNow(Component c)
    {
        if (c.DestroyState == 2) return;
        c.DestroyState = 1;
        DeactivateComponent(c);
        // OnDestroyed follows OnDisable and is left out for a component that never had OnCreate.
        if (c.Created) Safe(c, static x => x.CallDestroyed(), "OnDestroyed");
        c.DestroyState = 2;
        c.SceneObject.RemoveComponentInternal(c);
        _needsCompaction = true;
    }

    public void DestroyObjectNow(SceneObject o)
    {
        if (o.DestroyState == 2) return;
        MarkPending(o);
        DestroyTree(o);
        // Only the top of the tree is unlinked, after all callbacks have run, so they still see
        // the hierarchy.
        var parent = o.Transform.Parent;
        if (parent != null) { parent.RemoveChildInternal(o.Transform); o.Transform.ClearParentInternal(); }
        else o.DetachFromRoots();
        _needsCompaction = true;
    }

    private void DestroyTree(SceneObject o)
    {
        var t = o.Transform;
        for (int i = t.ChildCount - 1; i >= 0; i--) DestroyTree(t.GetChild(i).SceneObject);
        var snap = Snapshot(o.ComponentList, out int n);
        try
        {
            // Disables all the object's components before the first OnDestroyed among them.
            // Children were already destroyed above.
            for (int i = 0; i < n; i++) DeactivateComponent(snap[i]);
            for (int i = 0; i < n; i++)
            {
                var c = snap[i];
                if (c.DestroyState == 2) continue;
                c.DestroyState = 1;
                if (c.Created) Safe(c, static x => x.CallDestroyed(), "OnDestroyed");
                c.DestroyState = 2;
            }
        }
        finally { Return(snap, n); }
        o.Live = false;
        o.DestroyState = 2;
        World.Unregister(o);
    }

    private void Compact()
    {
        _needsCompaction = false;
        int kept = 0;
        // Compacts in place and keeps the order: with A, sleeping B and C, C moves to index 1,
        // kept ends at 2 and one tail entry is removed.
        for (int i = 0; i < _updaters.Count; i++)
        {
            var c = _updaters[i];
            if (c.DestroyState != 0 || c.SceneObject.DestroyState != 0 || c.UpdateAsleep) { c.InUpdateList = false; continue; }
            _updaters[kept++] = c;
        }
        _updaters.RemoveRange(kept, _updaters.Count - kept);
        // Sleep affects only OnUpdate, so sleeping components stay in these two lists.
        _lateUpdaters.RemoveAll(static c => c.DestroyState != 0 || c.SceneObject.DestroyState != 0);
        _physicsUpdaters.RemoveAll(static c => c.DestroyState != 0 || c.SceneObject.DestroyState != 0);
        World.CompactRegistry();
    }

    public void Broadcast(Action<Component> call, string what)
    {
        var all = World.LiveComponentsSnapshot();
        foreach (var c in all) if (!c.IsDestroyed && c.Created) Safe(c, call, what);
    }

    private Component[] Snapshot(List<Component> list, out int n)
    {
        n = list.Count;
        var arr = _snapshotPool.Count > 0 ? _snapshotPool.Pop() : new Component[Math.Max(4, n)];
        // A pooled array can be longer than n, so callers must stop at n. One that is too short is
        // replaced: length 4 with n = 5 gives 8.
        if (arr.Length < n) arr = new Component[Math.Max(n, arr.Length * 2)];
        list.CopyTo(arr);
        return arr;
    }

    private void Return(Component[] arr, int n)
    {
        // Clears the used slots so the pool does not keep components alive.
        Array.Clear(arr, 0, n);
        _snapshotPool.Push(arr);
    }

    /// <summary>
    /// Drops all queued work without running callbacks or resetting component flags.
    /// </summary>
    public void Clear()
    {
        _pendingStart.Clear(); _updaters.Clear(); _lateUpdaters.Clear(); _physicsUpdaters.Clear();
        _destroyQueue.Clear(); _componentDestroyQueue.Clear(); _needsCompaction = false;
    }
}
