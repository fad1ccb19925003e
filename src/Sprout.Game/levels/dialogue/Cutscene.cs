using Sprout.Engine;

namespace Sprout.Game.Levels.Dialogue;

/// <summary>A scripted run of character moves, one after the other, that can end by starting the dialogue.</summary>
public sealed class Cutscene : Component
{
    internal Dialogue? _dialogue;
    internal List<Movement> _movements = new();
    internal int _movementIndex = -1;

    /// <summary>Position of the running movement; -1 before the first.</summary>
    public int MovementIndex => _movementIndex;

    protected override void OnEnable()
    {
        foreach (var movement in _movements) movement.MovementCompleted += OnMovementCompleted;
    }

    protected override void OnDisable()
    {
        foreach (var movement in _movements) movement.MovementCompleted -= OnMovementCompleted;
    }

    public void StartCutscene() => ExecuteNextMovement();

    public void ExecuteNextMovement()
    {
        if (_movementIndex + 1 >= _movements.Count) return;
        _movementIndex++;
        _movements[_movementIndex].Execute();
    }

    public void OnMovementCompleted(ActionAfterMovement action)
    {
        if (action == ActionAfterMovement.StartDialogue) _dialogue?.ShowMessage(0, false);
        else ExecuteNextMovement();
    }
}
