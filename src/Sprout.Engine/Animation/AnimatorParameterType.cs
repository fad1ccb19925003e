namespace Sprout.Engine.Animation;

public enum AnimatorParameterType
{
    Bool,
    Int,
    Float,
    /// <summary>A bool that a transition clears when it fires on it.</summary>
    Trigger,
}
