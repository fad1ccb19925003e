namespace Sprout.Game.UI;

/// <summary>
/// A widget (or scene object) bound by the name of the scene object that holds it: the name is kept with the scene,
/// the reference is found again by that name through the collector.
/// </summary>
[Serializable]
public abstract class WidgetHandle<T> : IWidgetHandle where T : class
{
    public string? NameOfObject;
    public T? Target;

    string? IWidgetHandle.NameOfObject { get => NameOfObject; set => NameOfObject = value; }
    object? IWidgetHandle.BoundValue => Target;

    public void SaveName() => NameOfObject = HandleNames.Saved(Target, NameOfObject);

    public virtual void LoadByName()
    {
        if (string.IsNullOrEmpty(NameOfObject)) return;
        CollectorScript.Instance.InitProperty(ref Target, NameOfObject);
    }

    public void LoadByRootChildName(string rootName)
    {
        if (string.IsNullOrEmpty(NameOfObject)) return;
        CollectorScript.Instance.InitPropertyWhereRootIs(ref Target, NameOfObject, rootName);
    }

    public virtual void LoadByParentChildName(string parentName)
    {
        if (string.IsNullOrEmpty(NameOfObject)) return;
        CollectorScript.Instance.InitPropertyWhereAnyParentIs(ref Target, NameOfObject, parentName);
    }
}
