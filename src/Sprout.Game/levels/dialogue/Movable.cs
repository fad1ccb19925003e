/*
 * Walks and turns a scene object toward a target transform, one step per update, for the moves of
 * a cutscene. Movement subscribes to MovementCompleted and then calls StartWalk, StartRotate or
 * both, which only store the target and speed and set a flag; OnUpdate does the stepping. Walk and
 * turn share one target, and whichever ends last raises the event, so a combined move completes
 * once.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.Physics;

namespace Sprout.Game.Levels.Dialogue;

/// <summary>A character that cutscene moves walk and turn through its rigid body, and whose animator they drive.</summary>
public sealed class Movable : Component
{
    /// <summary>
    /// Squared, to compare with DistanceSquared: a walk counts as arrived within 0.1 units of its
    /// target.
    /// </summary>
    private const float ArrivalDistanceSquared = 0.01f;

    /// <summary>Raised when the walk and the turn that were started are both over.</summary>
    public event Action? MovementCompleted;

    internal float _walkSpeed;
    internal float _rotationSpeed;
    [NotCopied] private Animator? _animator;
    [NotCopied] private Rigidbody? _rigidbody;
    internal Transform? _target;
    internal bool _isWalking;
    internal bool _isRotating;

    public bool IsWalking => _isWalking;
    public bool IsRotating => _isRotating;

    protected override void OnCreate()
    {
        _animator = SceneObject.GetComponent<Animator>();
        _rigidbody = SceneObject.GetComponent<Rigidbody>();
    }

    public void StartWalk(Transform target, float speed)
    {
        _target = target;
        _walkSpeed = speed;
        _isWalking = true;
    }

    public void StartRotate(Transform target, float speed)
    {
        _target = target;
        _rotationSpeed = speed;
        _isRotating = true;
    }

    public void SetAnimatorInt(string name, int value) => _animator?.SetInteger(name, value);
    public void SetAnimatorFloat(string name, float value) => _animator?.SetFloat(name, value);
    public void SetAnimatorBool(string name, bool value) => _animator?.SetBool(name, value);
    public void SetAnimatorTrigger(string name) => _animator?.SetTrigger(name);

    protected override void OnUpdate()
    {
        if (_isWalking) WalkStep();
        if (_isRotating) TurnStep();
    }

    private void WalkStep()
    {
        // A target that is gone ends the walk without raising MovementCompleted.
        if (!_target.IsAlive()) { _isWalking = false; return; }
        var position = _rigidbody?.Position ?? Transform.Position;
        var goal = _target.Position;
        var next = MathX.MoveTowards(position, goal, _walkSpeed * GameTime.DeltaTime);
        if (_rigidbody != null) _rigidbody.MovePosition(next);
        else Transform.Position = next;
        // Tests the position read before this step, so arrival is noticed at the earliest in the
        // update after the one that brought the character into range.
        if (Vector3.DistanceSquared(goal, position) > ArrivalDistanceSquared) return;
        _isWalking = false;
        // A turn still running leaves the signal to TurnStep; if both end in one update, this flag
        // is already cleared when the turn checks it.
        if (!_isRotating) MovementCompleted?.Invoke();
    }

    private void TurnStep()
    {
        if (!_target.IsAlive()) { _isRotating = false; return; }
        var rotation = _rigidbody?.Rotation ?? Transform.Rotation;
        var goal = _target.Rotation;
        var next = MathX.RotateTowards(rotation, goal, _rotationSpeed * GameTime.DeltaTime);
        if (_rigidbody != null) _rigidbody.MoveRotation(next);
        else Transform.Rotation = next;
        if (!Rotations.Same(rotation, goal)) return;
        _isRotating = false;
        if (!_isWalking) MovementCompleted?.Invoke();
    }
}
