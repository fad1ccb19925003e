namespace Sprout.Engine;

/// <summary>
/// A named object of a scene (or of a template held in memory that belongs to no scene), with a transform,
/// ordered children and components.
/// </summary>
public sealed class SceneObject
{
    private static long _nextId;
    private readonly List<Component> _components = new(2);
    private bool _activeSelf = true;
    private bool _activeInHierarchy;
    private Scene? _scene;
    internal byte DestroyState; // 0 alive, 1 destroy requested, 2 destroyed
    internal bool Live; // active in hierarchy inside a loaded scene and not being destroyed
    internal int RegistrySlot = -1; // position in the world's registry

    /// <summary>Creates an object in the scene that is being built, else in the active scene.</summary>
    public SceneObject(string name = "Object") : this(name, (Transform?)null, World.DefaultSceneForNewObjects(), rect: false) { }

    /// <summary>Creates an object under a parent, in the parent's scene (or template).</summary>
    public SceneObject(string name, Transform? parent) : this(name, parent, parent == null ? World.DefaultSceneForNewObjects() : parent.SceneObject._scene, rect: false) { }

    /// <summary>Creates an object at the root of the given scene.</summary>
    public SceneObject(string name, Scene scene) : this(name, null, scene, rect: false) { }

    internal SceneObject(string name, Transform? parent, Scene? scene, bool rect)
    {
        Id = Interlocked.Increment(ref _nextId);
        this.Name = name;
        Transform = rect ? new RectTransform(this) : new Transform(this);
        _scene = scene;
        World.Register(this);
        if (parent != null)
        {
            Transform.SetParent(parent, false);
        }
        else
        {
            scene?.AddRoot(this);
            World.Lifecycle.RefreshLive(this);
        }
    }

    /// <summary>Creates the root of a template: an object held in memory that belongs to no scene and never runs.</summary>
    public static SceneObject CreateTemplate(string name) => new(name, null, null, rect: false);

    /// <summary>
    /// Creates the root of a template whose contents <paramref name="fill"/> builds the first time anything looks
    /// inside it (a copy, a component or a child), so a list of many templates costs little until each is used.
    /// </summary>
    public static SceneObject CreateTemplate(string name, Action<SceneObject> fill)
    {
        ArgumentNullException.ThrowIfNull(fill);
        var root = CreateTemplate(name);
        root._fill = fill;
        return root;
    }

    private Action<SceneObject>? _fill;

    /// <summary>Whether the contents of a template made with a fill step have been built (always true otherwise).</summary>
    public bool IsFilled => _fill == null;

    /// <summary>Builds the contents of a template made with a fill step now, if they are not built yet.</summary>
    public void EnsureFilled()
    {
        if (_fill == null) return;
        var fill = _fill;
        _fill = null;
        fill(this);
    }

    /// <summary>Creates a canvas object (with a rectangle transform) under a parent, or at the root of the current scene.</summary>
    public static SceneObject CreateUI(string name, Transform? parent = null) =>
        new(name, parent, parent == null ? World.DefaultSceneForNewObjects() : parent.SceneObject._scene, rect: true);

    /// <summary>Creates the root of a canvas template that belongs to no scene.</summary>
    public static SceneObject CreateUITemplate(string name) => new(name, null, null, rect: true);

    public long Id { get; }
    public string Name { get; set; }
    public Transform Transform { get; }
    public RectTransform? RectTransform => Transform as RectTransform;
    public HideFlags HideFlags { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Scene? Scene => _scene;
    public bool IsTemplate => _scene == null;
    public bool IsDestroyed => DestroyState != 0;
    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeInHierarchy && DestroyState == 0;
    internal int RootIndex => _scene?.RootIndexOf(this) ?? -1;

    public void SetActive(bool value)
    {
        if (_activeSelf == value || DestroyState == 2) return;
        _activeSelf = value;
        World.Lifecycle.RefreshLive(this);
    }

    // ---- components ----------------------------------------------------------------------------------

    public IReadOnlyList<Component> Components { get { EnsureFilled(); return _components; } }

    public T AddComponent<T>() where T : Component, new() => (T)AttachComponent(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type)) throw new ArgumentException($"{type.Name} is not a component", nameof(type));
        return AttachComponent((Component)Activator.CreateInstance(type, nonPublic: true)!);
    }

    internal Component AttachComponent(Component c)
    {
        c.SceneObject = this;
        _components.Add(c);
        if (Live) World.Lifecycle.ActivateComponent(c);
        return c;
    }

    internal void AttachComponentSilently(Component c)
    {
        c.SceneObject = this;
        _components.Add(c);
    }

    internal void RemoveComponentInternal(Component c) => _components.Remove(c);

    public T? GetComponent<T>() where T : class
    {
        if (_fill != null) EnsureFilled();
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        if (_fill != null) EnsureFilled();
        for (int i = 0; i < _components.Count; i++)
            if (type.IsInstanceOfType(_components[i]) && !_components[i].IsDestroyed) return _components[i];
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        if (_fill != null) EnsureFilled();
        var list = new List<T>();
        foreach (var c in _components) if (c is T t && !c.IsDestroyed) list.Add(t);
        return list.ToArray();
    }

    /// <summary>First component of the kind on this object or below it (depth first); inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !IsTemplateSubtree()) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject;
            if (child.IsDestroyed || (!includeInactive && !child._activeSelf)) continue;
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with what the array form returns, without allocating.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    internal void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (_fill != null) EnsureFilled();
        if (IsDestroyed || (!includeInactive && !_activeSelf)) return;
        foreach (var c in _components) if (c is T t && !c.IsDestroyed) list.Add(t);
        var tr = Transform;
        for (int i = 0; i < tr.ChildCount; i++) tr.GetChild(i).SceneObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var o = t.SceneObject;
            if (!includeInactive && !o._activeSelf) continue;
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    private bool IsTemplateSubtree() => _scene == null && _activeSelf;

    // ---- hierarchy and activity ------------------------------------------------------------------------

    internal void DetachFromRoots() => _scene?.RemoveRoot(this);

    internal void OnParentChanged(SceneObject? newParent)
    {
        if (newParent == null)
        {
            _scene?.AddRoot(this);
        }
        else if (newParent._scene != _scene)
        {
            SetSceneRecursive(newParent._scene);
        }
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        _scene = scene;
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++) t.GetChild(i).SceneObject.SetSceneRecursive(scene);
    }

    internal void SetSceneForRoot(Scene? scene)
    {
        _scene?.RemoveRoot(this);
        SetSceneRecursive(scene);
        scene?.AddRoot(this);
    }

    internal bool ComputeShouldBeLive()
    {
        var p = Transform.Parent?.SceneObject;
        _activeInHierarchy = _activeSelf && (p == null || p._activeInHierarchy);
        return _activeInHierarchy && DestroyState == 0 && _scene != null && _scene.IsLoaded;
    }

    internal List<Component> ComponentList { get { if (_fill != null) EnsureFilled(); return _components; } }

    /// <summary>The components as they are, without building an unbuilt template (for forgetting the world).</summary>
    internal List<Component> ComponentsAsBuilt => _components;

    public override string ToString() => Name;
}
