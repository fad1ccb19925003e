using Sprout.Engine;
using Sprout.Engine.UI;
using Sprout.Engine.Animation;

namespace Sprout.Game.UI;

/// <summary>A widget bound by the name of the scene object that holds it.</summary>
[Serializable]
public class ButtonString : IWidgetHandle
{
    public string? m_nameOfObject;
    public Button? Value;

    private SceneObject? _gameObject;

    /// <summary>The scene object of the bound widget (cached).</summary>
    public SceneObject gameObject
    {
        get
        {
            if (_gameObject.IsAlive()) return _gameObject!;
            _gameObject = Value!.sceneObject;
            return _gameObject;
        }
    }

    public void SetActive(bool value) => gameObject.SetActive(value);

    public ButtonClickedEvent onClick => Value!.onClick;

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
