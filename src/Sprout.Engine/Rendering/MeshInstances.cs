using System.Numerics;

namespace Sprout.Engine.Rendering;

/// <summary>
/// Draws one shared mesh with its material at many poses given relative to the object: a crowd of small identical
/// things (grass, hair, confetti) at the cost of one component instead of an object each. Poses are kept in slots;
/// only the first <see cref="Count"/> slots are drawn.
/// </summary>
public sealed class MeshInstances : Renderer
{
    static MeshInstances() => World.Resetting += ClearAll;

    private static readonly RendererList<MeshInstances> ActiveList = new();

    private Matrix4x4[] _local = new Matrix4x4[16];
    private int _count;
    [NotCopied] private Matrix4x4[] _world = Array.Empty<Matrix4x4>();
    [NotCopied] private int _worldVersion = int.MinValue;
    [NotCopied] private bool _worldDirty = true;

    /// <summary>Every enabled instance set on an active object, for the host to draw.</summary>
    public static IReadOnlyList<MeshInstances> Active => ActiveList.Items;

    public Mesh? Mesh;

    /// <summary>Number of poses drawn.</summary>
    public int Count => _count;

    /// <summary>Adds a pose (in the object's space) and returns its slot.</summary>
    public int Add(in Matrix4x4 local)
    {
        if (_count == _local.Length) Array.Resize(ref _local, _count * 2);
        _local[_count] = local;
        _worldDirty = true;
        return _count++;
    }

    /// <summary>Room for <paramref name="capacity"/> poses without growing while playing.</summary>
    public void Reserve(int capacity)
    {
        if (capacity > _local.Length) Array.Resize(ref _local, capacity);
    }

    public Matrix4x4 GetPose(int slot) => slot >= 0 && slot < _count ? _local[slot] : throw new ArgumentOutOfRangeException(nameof(slot));

    public void SetPose(int slot, in Matrix4x4 local)
    {
        if (slot < 0 || slot >= _count) throw new ArgumentOutOfRangeException(nameof(slot));
        _local[slot] = local;
        _worldDirty = true;
    }

    /// <summary>Drops every pose.</summary>
    public void Clear()
    {
        _count = 0;
        _worldDirty = true;
    }

    /// <summary>The drawn poses in world space, recomputed only after a pose or the object moved.</summary>
    public ReadOnlySpan<Matrix4x4> WorldPoses()
    {
        int version = Transform.Version;
        if (_worldDirty || version != _worldVersion)
        {
            if (_world.Length < _local.Length) _world = new Matrix4x4[_local.Length];
            var toWorld = Transform.LocalToWorldMatrix;
            for (int i = 0; i < _count; i++) _world[i] = _local[i] * toWorld;
            _worldVersion = version;
            _worldDirty = false;
        }
        return new ReadOnlySpan<Matrix4x4>(_world, 0, _count);
    }

    protected override void OnEnable() => ActiveList.Add(this);

    protected override void OnDisable() => ActiveList.Remove(this);

    internal static void ClearAll() => ActiveList.Clear();
}
