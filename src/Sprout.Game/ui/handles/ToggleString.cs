using Sprout.Engine;
using Sprout.Engine.UI;
using Sprout.Engine.Animation;

namespace Sprout.Game.UI;

/// <summary>A widget bound by the name of the scene object that holds it.</summary>
[Serializable]
public class ToggleString : IWidgetHandle
{
    public string? m_nameOfObject;
    public Toggle? Value;

    public bool isOn { get => Value!.isOn; set => Value!.isOn = value; }
    public UIEvent<bool> onValueChanged => Value!.onValueChanged;

    string? IWidgetHandle.NameOfObject { get => m_nameOfObject; set => m_nameOfObject = value; }
    object? IWidgetHandle.BoundValue => Value;

    public void SaveName() => m_nameOfObject = HandleNames.Saved(Value, m_nameOfObject);

    public void LoadByName()
    {
        if (string.IsNullOrEmpty(m_nameOfObject)) return;
        CollectorScript.Instance?.InitProperty(ref Value, m_nameOfObject);
    }

    public void LoadByRootChildName(string rootName)
    {
        if (string.IsNullOrEmpty(m_nameOfObject)) return;
        CollectorScript.Instance?.InitPropertyWhereRootIs(ref Value, m_nameOfObject, rootName);
    }

    public void LoadByParentChildName(string parentName)
    {
        if (string.IsNullOrEmpty(m_nameOfObject)) return;
        CollectorScript.Instance?.InitPropertyWhereAnyParentIs(ref Value, m_nameOfObject, parentName);
    }
}
