using Sprout.Engine;

namespace Sprout.Game.UI;

/// <summary>A behaviour script bound by the name of the scene object that carries it.</summary>
[Serializable]
public class MonoString : IWidgetHandle
{
    public string? m_nameOfObject;
    public Component? m_value;

    string? IWidgetHandle.NameOfObject { get => m_nameOfObject; set => m_nameOfObject = value; }
    object? IWidgetHandle.BoundValue => m_value;

    /// <summary>The bound script when it is of kind T, else null.</summary>
    public T? Value<T>() where T : class => m_value as T;

    public void SaveName() => m_nameOfObject = HandleNames.Saved(m_value, m_nameOfObject);

    public void LoadByName()
    {
        if (string.IsNullOrEmpty(m_nameOfObject)) return;
        CollectorScript.Instance?.InitProperty(ref m_value, m_nameOfObject);
    }

    public void LoadByRootChildName(string rootName)
    {
        if (string.IsNullOrEmpty(m_nameOfObject)) return;
        CollectorScript.Instance?.InitPropertyWhereRootIs(ref m_value, m_nameOfObject, rootName);
    }

    public void LoadByParentChildName(string parentName)
    {
        if (string.IsNullOrEmpty(m_nameOfObject)) return;
        CollectorScript.Instance?.InitPropertyWhereAnyParentIs(ref m_value, m_nameOfObject, parentName);
    }
}
