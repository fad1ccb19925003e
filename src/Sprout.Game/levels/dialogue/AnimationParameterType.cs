namespace Sprout.Game.Levels.Dialogue;

/// <summary>The kind of animator parameter a move sets on its character when it starts.</summary>
public enum AnimationParameterType
{
    None = 0,
    Float = 1,
    Int = 2,
    Bool = 3,
    Trigger = 4,
}
