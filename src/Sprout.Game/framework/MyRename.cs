using System.Globalization;
using Sprout.Engine;

namespace Sprout.Game.Framework;

/// <summary>Renames the active objects below this one, in hierarchy order, to the template followed by their number.</summary>
public sealed class MyRename : Component
{
    public string nameTemplete = "";

    public void Rename()
    {
        var all = new List<Transform>();
        Collect(transform, all);
        for (int i = 1; i < all.Count; i++)
            all[i].name = string.Format(CultureInfo.InvariantCulture, "{0} ({1})", nameTemplete, i);
    }

    private static void Collect(Transform t, List<Transform> into)
    {
        into.Add(t);
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i);
            if (child.sceneObject.activeSelf && !child.sceneObject.IsDestroyed) Collect(child, into);
        }
    }
}
