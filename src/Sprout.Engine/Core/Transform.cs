using System.Numerics;

namespace Sprout.Engine;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent. Left-handed, Y up, +Z forward:
/// a positive yaw turns forward toward +X.
/// </summary>
public class Transform
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private bool _dirty = true;
    private Transform? _parent;
    private readonly List<Transform> _children = new();

    internal Transform(SceneObject owner) { SceneObject = owner; }

    public SceneObject SceneObject { get; }
    public string Name { get => SceneObject.Name; set => SceneObject.Name = value; }
    public Transform? Parent => _parent;
    public int ChildCount { get { SceneObject.EnsureFilled(); return _children.Count; } }
    public Transform GetChild(int index) { SceneObject.EnsureFilled(); return _children[index]; }
    public IReadOnlyList<Transform> Children { get { SceneObject.EnsureFilled(); return _children; } }
    public Transform Root { get { var t = this; while (t._parent != null) t = t._parent; return t; } }

    public Vector3 LocalPosition { get => _localPosition; set { _localPosition = value; MarkDirty(); OnLocalPositionAssigned(); } }

    internal void SetLocalPositionRaw(Vector3 value) { if (value == _localPosition) return; _localPosition = value; MarkDirty(); }
    internal virtual void OnLocalPositionAssigned() { }
    internal virtual void OnParentRectChanged() { }
    public Quaternion LocalRotation { get => _localRotation; set { _localRotation = Quaternion.Normalize(value); MarkDirty(); } }
    public Vector3 LocalScale { get => _localScale; set { _localScale = value; MarkDirty(); } }
    public Vector3 LocalEulerAngles { get => MathX.ToEuler(_localRotation); set => LocalRotation = MathX.Euler(value); }

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            if (_dirty)
            {
                var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
                _localToWorld = _parent == null ? local : local * _parent.LocalToWorldMatrix;
                _dirty = false;
            }
            return _localToWorld;
        }
    }

    /// <summary>
    /// The inverse of <see cref="LocalToWorldMatrix"/>. A transform collapsed along an axis (a zero scale somewhere up
    /// the chain) has none: then every element is NaN, so nothing maps back onto it by accident.
    /// </summary>
    public Matrix4x4 WorldToLocalMatrix => TryGetWorldToLocal(out var inv) ? inv : Collapsed;

    private static readonly Matrix4x4 Collapsed = new(
        float.NaN, float.NaN, float.NaN, float.NaN, float.NaN, float.NaN, float.NaN, float.NaN,
        float.NaN, float.NaN, float.NaN, float.NaN, float.NaN, float.NaN, float.NaN, float.NaN);

    /// <summary>The world-to-local matrix; false when the transform is collapsed along an axis and has no inverse.</summary>
    public bool TryGetWorldToLocal(out Matrix4x4 worldToLocal)
    {
        var m = LocalToWorldMatrix;
        if (IsCollapsed(m) || !Matrix4x4.Invert(m, out worldToLocal) || float.IsNaN(worldToLocal.M11))
        {
            worldToLocal = default;
            return false;
        }
        return true;
    }

    /// <summary>True when the world pose squashes some axis to (almost) nothing.</summary>
    public bool IsCollapsed() => IsCollapsed(LocalToWorldMatrix);

    private const float MinAxisLengthSquared = 1e-12f;

    private static bool IsCollapsed(in Matrix4x4 m) =>
        new Vector3(m.M11, m.M12, m.M13).LengthSquared() < MinAxisLengthSquared
        || new Vector3(m.M21, m.M22, m.M23).LengthSquared() < MinAxisLengthSquared
        || new Vector3(m.M31, m.M32, m.M33).LengthSquared() < MinAxisLengthSquared;

    public Vector3 Position
    {
        get => _parent == null ? _localPosition : Vector3.Transform(_localPosition, _parent.LocalToWorldMatrix);
        set
        {
            if (_parent == null) { LocalPosition = value; return; }
            // Under a collapsed parent every world point is the same one: there is no local position to solve for.
            if (_parent.TryGetWorldToLocal(out var toLocal)) LocalPosition = Vector3.Transform(value, toLocal);
        }
    }

    public Quaternion Rotation
    {
        get => _parent == null ? _localRotation : Quaternion.Normalize(_parent.Rotation * _localRotation);
        set => LocalRotation = _parent == null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    public Vector3 EulerAngles { get => MathX.ToEuler(Rotation); set => Rotation = MathX.Euler(value); }

    /// <summary>World scale, ignoring skew (product of the scales up the chain).</summary>
    public Vector3 LossyScale => _parent == null ? _localScale : _localScale * _parent.LossyScale;

    public Vector3 Forward { get => Vector3.Transform(Vector3.UnitZ, Rotation); set => Rotation = MathX.LookRotation(value, Vector3.UnitY); }
    public Vector3 Up { get => Vector3.Transform(Vector3.UnitY, Rotation); }
    public Vector3 Right { get => Vector3.Transform(Vector3.UnitX, Rotation); }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);
    /// <summary>A world point in local units; NaN when the transform is collapsed (see <see cref="TryInverseTransformPoint"/>).</summary>
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);

    /// <summary>A world point in local units; false when the transform is collapsed and no point maps back.</summary>
    public bool TryInverseTransformPoint(Vector3 world, out Vector3 local)
    {
        if (!TryGetWorldToLocal(out var toLocal)) { local = default; return false; }
        local = Vector3.Transform(world, toLocal);
        return true;
    }
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));
    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorldMatrix);

    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation) { Rotation = worldRotation; Position = worldPosition; }
    public void Translate(Vector3 delta, bool worldSpace = false) => Position += worldSpace ? delta : TransformDirection(delta);
    public void Rotate(Vector3 eulerDegrees, bool worldSpace = false)
    {
        var q = MathX.Euler(eulerDegrees);
        if (worldSpace) Rotation = q * Rotation; else LocalRotation = _localRotation * q;
    }
    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);
    public void LookAt(Vector3 worldTarget, Vector3 worldUp)
    {
        var dir = worldTarget - Position;
        if (dir.LengthSquared() > 1e-12f) Rotation = MathX.LookRotation(dir, worldUp);
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t._parent) if (t == other) return true;
        return false;
    }

    public int GetSiblingIndex() => _parent == null ? SceneObject.RootIndex : _parent._children.IndexOf(this);
    public void SetSiblingIndex(int index)
    {
        if (_parent == null) return;
        _parent._children.Remove(this);
        _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
    }
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a direct child by name, or a path "a/b/c" below this transform.</summary>
    public Transform? Find(string path)
    {
        SceneObject.EnsureFilled();
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t._children) if (!c.SceneObject.IsDestroyed && c.Name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>Re-parents; keeps the world pose when <paramref name="worldPositionStays"/>, else keeps the local values.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == _parent) return;
        if (newParent != null && newParent.IsChildOf(this)) throw new InvalidOperationException("Cannot parent a transform under its own child.");
        Vector3 wp = default; Quaternion wr = default; Vector3 ws = default;
        if (worldPositionStays) { wp = Position; wr = Rotation; ws = LossyScale; }
        _parent?._children.Remove(this);
        if (_parent == null) SceneObject.DetachFromRoots();
        _parent = newParent;
        if (newParent != null) newParent._children.Add(this);
        SceneObject.OnParentChanged(newParent?.SceneObject);
        if (worldPositionStays)
        {
            Rotation = wr;
            Position = wp;
            var ps = newParent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(Div(ws.X, ps.X), Div(ws.Y, ps.Y), Div(ws.Z, ps.Z));
        }
        MarkDirty();
        OnParentRectChanged();
        World.Lifecycle.RefreshLive(SceneObject);
    }

    private static float Div(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    internal void MarkDirty()
    {
        if (_moveListeners != null)
            for (int i = 0; i < _moveListeners.Count; i++) Physics.PhysicsWorld.MarkMoved(_moveListeners[i]);
        if (_dirty && _children.Count == 0) { Version++; return; }
        _dirty = true;
        Version++;
        for (int i = 0; i < _children.Count; i++) _children[i].MarkDirty();
    }

    /// <summary>Increases whenever this transform's world pose may have changed (used by caches such as the physics index).</summary>
    public int Version { get; private set; }

    // Colliders on this object that the physics index follows: told of every move of this transform or an ancestor.
    private List<Physics.Collider>? _moveListeners;

    internal void AddMoveListener(Physics.Collider c)
    {
        _moveListeners ??= new List<Physics.Collider>(1);
        if (!_moveListeners.Contains(c)) _moveListeners.Add(c);
    }

    internal void RemoveMoveListener(Physics.Collider c) => _moveListeners?.Remove(c);

    internal void RemoveChildInternal(Transform child) => _children.Remove(child);
    internal void ClearParentInternal() => _parent = null;

    internal void CopyLocalFrom(Transform other)
    {
        _localPosition = other._localPosition;
        _localRotation = other._localRotation;
        _localScale = other._localScale;
        MarkDirty();
    }

    public override string ToString() => $"{Name} (Transform)";
}
