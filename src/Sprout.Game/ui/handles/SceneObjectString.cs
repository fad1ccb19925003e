/*
 * Binds a scene object by its stored name through the collector; with no name or no collector
 * instance, a load leaves Value as it was.
 */
using Sprout.Engine;

namespace Sprout.Game.UI;

/// <summary>A scene object bound by its name.</summary>
[Serializable]
public class SceneObjectString : WidgetHandle<SceneObject>
{
    public SceneObject gameObject => Value!;
    /// <summary>
    /// Unlike gameObject, which returns null while nothing is bound, this dereferences Value and
    /// throws.
    /// </summary>
    public Transform transform => Value!.transform;
    public void SetActive(bool value) => Value!.SetActive(value);

    public override void LoadByName()
    {
        if (string.IsNullOrEmpty(m_nameOfObject)) return;
        CollectorScript.Instance?.InitProperty(ref Value, m_nameOfObject);
    }

    public override void LoadByParentChildName(string parentName)
    {
        if (string.IsNullOrEmpty(m_nameOfObject)) return;
        CollectorScript.Instance?.InitPropertyWhereAnyParentIs(ref Value, m_nameOfObject, parentName);
    }
}
