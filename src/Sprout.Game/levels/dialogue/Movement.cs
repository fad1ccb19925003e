using Sprout.Engine;

namespace Sprout.Game.Levels.Dialogue;

/// <summary>One move of a cutscene: a character walks to a mark and/or turns to its rotation.</summary>
[Serializable]
public sealed class Movement
{
    public event Action<ActionAfterMovement>? MovementCompleted;

    internal Transform? _target;
    internal Movable? _movable;
    internal bool _walk;
    internal bool _rotate;
    /// <summary>Counts as done at once, without waiting for the character.</summary>
    internal bool _instaEnd;
    internal ActionAfterMovement _actionAfterMovement;
    internal AnimationParameterType _animationParameterType;
    [Condition(nameof(_animationParameterType), (int)AnimationParameterType.None, true)]
    internal string _animationParameterName = "";
    [Condition(nameof(_animationParameterType), (int)AnimationParameterType.Int)]
    internal int _animationParameterIntValue;
    [Condition(nameof(_animationParameterType), (int)AnimationParameterType.Float)]
    internal float _animationParameterFloatValue;
    [Condition(nameof(_animationParameterType), (int)AnimationParameterType.Bool)]
    internal bool _animationParameterBoolValue;
    [Condition(nameof(_walk))]
    internal float _walkSpeed;
    [Condition(nameof(_rotate))]
    internal float _rotationSpeed;

    [NotCopied] private Action? _onCharacterDone;

    public void Execute()
    {
        var movable = _movable;
        if (movable != null && !_instaEnd)
        {
            _onCharacterDone ??= InvokeMovementCompleted;
            movable.MovementCompleted -= _onCharacterDone;
            movable.MovementCompleted += _onCharacterDone;
        }
        if (movable != null && _target != null)
        {
            if (_walk) movable.StartWalk(_target, _walkSpeed);
            if (_rotate) movable.StartRotate(_target, _rotationSpeed);
        }
        if (_instaEnd) InvokeMovementCompleted();
        if (movable == null) return;
        switch (_animationParameterType)
        {
            case AnimationParameterType.Float: movable.SetAnimatorFloat(_animationParameterName, _animationParameterFloatValue); break;
            case AnimationParameterType.Int: movable.SetAnimatorInt(_animationParameterName, _animationParameterIntValue); break;
            case AnimationParameterType.Bool: movable.SetAnimatorBool(_animationParameterName, _animationParameterBoolValue); break;
            case AnimationParameterType.Trigger: movable.SetAnimatorTrigger(_animationParameterName); break;
        }
    }

    /// <summary>
    /// Raises the completion with the follow-up action. The character's signal is dropped after its first
    /// completion, so a character shared by later moves does not signal this one again.
    /// </summary>
    public void InvokeMovementCompleted()
    {
        if (_movable != null && _onCharacterDone != null) _movable.MovementCompleted -= _onCharacterDone;
        MovementCompleted?.Invoke(_actionAfterMovement);
    }
}
