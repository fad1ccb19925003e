namespace Sprout.Engine.Animation;

/// <summary>A named input of a controller with its starting value (bools and triggers: 0 or 1).</summary>
public sealed class AnimatorParameter
{
    public AnimatorParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        this.name = name;
        this.type = type;
        this.defaultValue = defaultValue;
    }

    public string name { get; }
    public AnimatorParameterType type { get; }
    public float defaultValue { get; }
}
