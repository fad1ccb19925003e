namespace Sprout.Engine.Animation;

/// <summary>A named input of a controller with its starting value (bools and triggers: 0 or 1).</summary>
public sealed class AnimatorParameter
{
    public AnimatorParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        this.Name = name;
        this.Type = type;
        this.DefaultValue = defaultValue;
    }

    public string Name { get; }
    public AnimatorParameterType Type { get; }
    public float DefaultValue { get; }
}
