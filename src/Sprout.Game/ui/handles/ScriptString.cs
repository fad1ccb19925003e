using Sprout.Engine;

namespace Sprout.Game.UI;

/// <summary>A behaviour script of a known kind bound by the name of its scene object.</summary>
[Serializable]
public class ScriptString<T> : MonoString where T : Component
{
    public ScriptString() { }

    public ScriptString(MonoString source)
    {
        m_nameOfObject = source.m_nameOfObject;
        m_value = source.m_value;
    }

    public T? Value => m_value as T;
}
