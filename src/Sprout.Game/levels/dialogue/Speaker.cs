/*
 * Moves a character to the speech or verdict mark as a small state machine kept in two flags, a
 * target and a target rotation. The way to the speech mark snaps to face it, walks, then turns to
 * the mark's rotation; the way to the verdict mark begins with a gradual turn instead. OnUpdate
 * runs the steps, WalkStep hands over to TurnStep on arrival, and TurnStep decides whether to
 * signal readiness or start walking.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Animation;

namespace Sprout.Game.Levels.Dialogue;

/// <summary>
/// A character that walks to the speech mark, or turns, walks and turns to the verdict mark, and signals when it
/// stands ready there.
/// </summary>
public sealed class Speaker : Component
{
    private const float ArrivalDistanceSquared = 0.01f;

    public event Action? ReadyForDialogue;
    public event Action? ReadyForVerdict;

    internal Transform? _startPosition;
    internal Transform? _speechPosition;
    internal Transform? _verdictPosition;
    internal Transform? _exitPosition;
    internal float _walkSpeed;
    internal float _rotationSpeed;
    internal AnimationClip? _speakClip;
    internal AnimationClip? _winClip;
    internal AnimationClip? _loseClip;
    internal string _walkAnimKey = "";
    [NotCopied] private Animator? _animator;
    internal Transform? _target;
    /// <summary>
    /// On the way to the verdict mark this holds first the direction of travel, then the mark's own
    /// rotation.
    /// </summary>
    internal Quaternion _targetRotation = Quaternion.Identity;
    internal bool _isWalking;
    internal bool _isRotating;

    public float SpeakLength => _speakClip?.Length ?? 0f;
    public float WinLength => _winClip?.Length ?? 0f;
    public float LoseLength => _loseClip?.Length ?? 0f;
    public bool IsWalking => _isWalking;
    public bool IsRotating => _isRotating;

    protected override void OnCreate() => _animator = SceneObject.GetComponent<Animator>();

    public void WalkToSpeechPosition()
    {
        if (_speechPosition == null) return;
        SceneObject.SetActive(true);
        _target = _speechPosition;
        Transform.Rotation = Rotations.Facing(Transform.Position, _target.Position, Transform.Rotation);
        StartWalking();
    }

    public void WalkToVerdictPosition()
    {
        if (_verdictPosition == null) return;
        _target = _verdictPosition;
        _targetRotation = Rotations.Facing(Transform.Position, _target.Position, Transform.Rotation);
        // Only the turn starts here; TurnStep starts the walk once the character faces the mark.
        _isRotating = true;
    }

    protected override void OnUpdate()
    {
        if (_isWalking) WalkStep();
        if (_isRotating) TurnStep();
    }

    private void StartWalking()
    {
        _isWalking = true;
        SetWalkAnimation(true);
    }

    private void SetWalkAnimation(bool value)
    {
        // An empty key means the speaker has no walk parameter to set.
        if (_walkAnimKey.Length > 0) _animator?.SetBool(_walkAnimKey, value);
    }

    private void WalkStep()
    {
        if (!_target.IsAlive()) { _isWalking = false; return; }
        var goal = _target.Position;
        Transform.Position = MathX.MoveTowards(Transform.Position, goal, _walkSpeed * GameTime.DeltaTime);
        // Measured after the step, unlike in Movable: a step ending 0.08 units away gives 0.0064
        // and arrives in this same update.
        if (Vector3.DistanceSquared(goal, Transform.Position) > ArrivalDistanceSquared) return;
        SetWalkAnimation(false);
        _isWalking = false;
        _targetRotation = _target.Rotation;
        _isRotating = true;
    }

    private void TurnStep()
    {
        if (!_target.IsAlive()) { _isRotating = false; return; }
        Transform.Rotation = MathX.RotateTowards(Transform.Rotation, _targetRotation, _rotationSpeed * GameTime.DeltaTime);
        if (!Rotations.Same(Transform.Rotation, _targetRotation)) return;
        _isRotating = false;
        // What the finished turn meant is read from its goal: the speech mark's position and
        // rotation, or the verdict mark's rotation, mean the speaker stands ready. Another
        // rotation was the direction of travel, so the walk follows.
        if (_speechPosition != null && _target.Position == _speechPosition.Position && _targetRotation == _speechPosition.Rotation)
            ReadyForDialogue?.Invoke();
        else if (_verdictPosition != null && _targetRotation == _verdictPosition.Rotation)
            ReadyForVerdict?.Invoke();
        else
            StartWalking();
    }
}
