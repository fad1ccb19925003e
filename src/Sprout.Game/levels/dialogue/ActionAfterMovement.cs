namespace Sprout.Game.Levels.Dialogue;

/// <summary>What a cutscene does once one of its moves is done.</summary>
public enum ActionAfterMovement
{
    ExecuteNextMovement = 0,
    StartDialogue = 1,
}
