namespace Sprout.Engine;

/// <summary>Editor-style flags kept on a scene object; the game reads them, the engine only stores them.</summary>
[Flags]
public enum HideFlags
{
    None = 0,
    HideInHierarchy = 1,
    HideInInspector = 2,
    DontSave = 4,
    NotEditable = 8,
}
