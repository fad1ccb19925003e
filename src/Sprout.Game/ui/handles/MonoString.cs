using Sprout.Engine;

namespace Sprout.Game.UI;

/// <summary>A behaviour script bound by the name of the scene object that carries it.</summary>
[Serializable]
public class MonoString : IWidgetHandle
{
    public string? NameOfObject;
    public Component? Target;

    string? IWidgetHandle.NameOfObject { get => NameOfObject; set => NameOfObject = value; }
    object? IWidgetHandle.BoundValue => Target;

    /// <summary>The bound script when it is of kind T, else null.</summary>
    public T? Value<T>() where T : class => Target as T;

    public void SaveName() => NameOfObject = HandleNames.Saved(Target, NameOfObject);

    public void LoadByName()
    {
        if (string.IsNullOrEmpty(NameOfObject)) return;
        CollectorScript.Instance.InitProperty(ref Target, NameOfObject);
    }

    public void LoadByRootChildName(string rootName)
    {
        if (string.IsNullOrEmpty(NameOfObject)) return;
        CollectorScript.Instance.InitPropertyWhereRootIs(ref Target, NameOfObject, rootName);
    }

    public void LoadByParentChildName(string parentName)
    {
        if (string.IsNullOrEmpty(NameOfObject)) return;
        CollectorScript.Instance.InitPropertyWhereAnyParentIs(ref Target, NameOfObject, parentName);
    }
}
