namespace Sprout.Game.UI;

/// <summary>
/// A widget (or scene object) bound by the name of the scene object that holds it: the name is kept with the scene,
/// the reference is found again by that name through the collector.
/// </summary>
[Serializable]
public abstract class WidgetHandle<T> : IWidgetHandle where T : class
{
    public string? m_nameOfObject;
    public T? Value;

    string? IWidgetHandle.NameOfObject { get => m_nameOfObject; set => m_nameOfObject = value; }
    object? IWidgetHandle.BoundValue => Value;

    public void SaveName() => m_nameOfObject = HandleNames.Saved(Value, m_nameOfObject);

    public virtual void LoadByName()
    {
        if (string.IsNullOrEmpty(m_nameOfObject)) return;
        CollectorScript.Instance?.InitProperty(ref Value, m_nameOfObject);
    }

    public void LoadByRootChildName(string rootName)
    {
        if (string.IsNullOrEmpty(m_nameOfObject)) return;
        CollectorScript.Instance?.InitPropertyWhereRootIs(ref Value, m_nameOfObject, rootName);
    }

    public virtual void LoadByParentChildName(string parentName)
    {
        if (string.IsNullOrEmpty(m_nameOfObject)) return;
        CollectorScript.Instance?.InitPropertyWhereAnyParentIs(ref Value, m_nameOfObject, parentName);
    }
}
