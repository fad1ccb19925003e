namespace Sprout.Game.Levels.Dialogue;

/// <summary>
/// Authoring hint: the property view shows the marked field only while the named source field is set, or holds
/// the given enumeration value; <see cref="Inverse"/> negates the test. No effect while the game runs.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ConditionAttribute : Attribute
{
    public string SourceField;
    public int EnumValueIndex;
    public bool Inverse;

    public ConditionAttribute(string sourceField, bool inverse = false)
    {
        SourceField = sourceField;
        EnumValueIndex = -1;
        Inverse = inverse;
    }

    public ConditionAttribute(string sourceField, int enumValueIndex, bool inverse = false)
    {
        SourceField = sourceField;
        EnumValueIndex = enumValueIndex;
        Inverse = inverse;
    }
}
