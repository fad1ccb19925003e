/*
 * Binds a scene object itself rather than a component on it; saving the name and the root-scoped
 * load come from WidgetHandle.
 */
using Sprout.Engine;

namespace Sprout.Game.UI;

/// <summary>A scene object bound by its name.</summary>
[Serializable]
public class SceneObjectString : WidgetHandle<SceneObject>
{
    /// <summary>
    /// Gives null while nothing is bound, whereas Transform and SetActive throw then.
    /// </summary>
    public SceneObject GameObject => Target!;
    public Transform Transform => Target!.Transform;
    public void SetActive(bool value) => Target!.SetActive(value);

    public override void LoadByName()
    {
        // Without a name, Target stays as it was.
        if (string.IsNullOrEmpty(NameOfObject)) return;
        CollectorScript.Instance.InitProperty(ref Target, NameOfObject);
    }

    public override void LoadByParentChildName(string parentName)
    {
        if (string.IsNullOrEmpty(NameOfObject)) return;
        CollectorScript.Instance.InitPropertyWhereAnyParentIs(ref Target, NameOfObject, parentName);
    }
}
