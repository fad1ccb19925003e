using System.Globalization;
using Sprout.Engine;

namespace Sprout.Game.Framework;

/// <summary>Renames the active objects below this one, in hierarchy order, to the template followed by their number.</summary>
public sealed class MyRename : Component
{
    public string NameTemplate = "";

    public void Rename()
    {
        var all = new List<Transform>();
        Collect(Transform, all);
        for (int i = 1; i < all.Count; i++)
            all[i].Name = string.Format(CultureInfo.InvariantCulture, "{0} ({1})", NameTemplate, i);
    }

    private static void Collect(Transform t, List<Transform> into)
    {
        into.Add(t);
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (child.SceneObject.ActiveSelf && !child.SceneObject.IsDestroyed) Collect(child, into);
        }
    }
}
