using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.Physics;
using Sprout.Engine.Rendering;

namespace Sprout.Game.Levels.Hair;

/// <summary>
/// One hair strand on the head. It starts hidden (renderer off) with its collider on, so the finger's overlap finds
/// it; once shown it grows in and its collider goes off for good.
/// </summary>
public sealed class Hair : Component
{
    /// <summary>Animator trigger of the grow animation.</summary>
    public const string ScaleUpTrigger = "ScaleUp";

    private MeshRenderer? _mesh;
    private Collider? _collider;
    private Animator? _animator;

    /// <summary>Whether the strand is visible.</summary>
    public bool IsShown => _mesh != null && _mesh.enabled;

    protected override void OnCreate()
    {
        _mesh = GetComponent<MeshRenderer>();
        _collider = GetComponent<Collider>();
        _animator = GetComponent<Animator>();
    }

    /// <summary>Shows the strand if it is hidden; true when this call showed it.</summary>
    public bool TryShow()
    {
        if (_mesh == null || _mesh.enabled) return false;
        if (_collider != null) _collider.enabled = false;
        _mesh.enabled = true;
        _animator?.SetTrigger(ScaleUpTrigger);
        return true;
    }
}
