using Sprout.Engine;

namespace Sprout.Game.UI;

/// <summary>A behaviour script of a known kind bound by the name of its scene object.</summary>
[Serializable]
public class ScriptString<T> : MonoString where T : Component
{
    public ScriptString() { }

    public ScriptString(MonoString source)
    {
        NameOfObject = source.NameOfObject;
        Target = source.Target;
    }

    public T? Value => Target as T;
}
