using System.Numerics;

namespace Sprout.Engine.UI;

/// <summary>
/// Finds the widgets under a screen point, topmost first: canvases with a higher sorting order first, and within a
/// canvas later siblings and deeper children before what they cover. Masks clip hits (shaped masks by their shape, inverse ones outside it), groups that do not block
/// raycasts or are faded out completely let the pointer through, inactive objects, disabled widgets and widgets
/// collapsed to nothing (a zero scale) are skipped.
/// </summary>
public static class GraphicRaycaster
{
    private static readonly List<Canvas> Canvases = new();

    /// <summary>The topmost widget under the point, or null.</summary>
    public static Graphic? RaycastTop(Vector2 screenPoint)
    {
        Canvas.SortedInto(Canvases);
        for (int c = Canvases.Count - 1; c >= 0; c--)
        {
            var canvas = Canvases[c];
            canvas.SyncLayout();
            var world = canvas.ScreenToWorldPoint(screenPoint);
            var hit = Walk(canvas.Transform, world, null, isRoot: true, 0, true);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>Fills <paramref name="into"/> (cleared first) with every widget under the point, topmost first; returns the count.</summary>
    public static int RaycastAll(Vector2 screenPoint, List<Graphic> into)
    {
        into.Clear();
        Canvas.SortedInto(Canvases);
        for (int c = Canvases.Count - 1; c >= 0; c--)
        {
            var canvas = Canvases[c];
            canvas.SyncLayout();
            Walk(canvas.Transform, canvas.ScreenToWorldPoint(screenPoint), into, isRoot: true, 0, true);
        }
        return into.Count;
    }

    private static Graphic? Walk(Transform t, Vector2 world, List<Graphic>? all, bool isRoot, int level, bool insideAll)
    {
        var o = t.SceneObject;
        if (o.IsDestroyed || !o.ActiveInHierarchy) return null;
        if (!isRoot && o.GetComponent<Canvas>() is { Enabled: true }) return null; // a nested canvas answers for itself
        var group = o.GetComponent<CanvasGroup>();
        if (group != null && group.Applies && (!group.BlocksRaycasts || group.Alpha <= 0f)) return null;
        var mask = o.GetComponent<RectMask>();
        int childLevel = level;
        bool childInside = insideAll;
        if (mask is Mask { IsShaped: true, IsClipping: true } shaped)
        {
            // a shaped mask adds a level: its children hit where it shows them, outside-mask widgets where it does not
            childLevel++;
            childInside = insideAll && shaped.Shows(world);
        }
        else if (mask != null && mask.IsClipping && !mask.IsInside(world)) return null;
        bool walkChildren = childLevel == 0 || childInside || HasOutsideWidgets(t);

        for (int i = walkChildren ? t.ChildCount - 1 : -1; i >= 0; i--)
        {
            var hit = Walk(t.GetChild(i), world, all, false, childLevel, childInside);
            if (hit != null && all == null) return hit;
        }
        var comps = o.Components;
        for (int i = comps.Count - 1; i >= 0; i--)
        {
            if (comps[i] is not Graphic g || !g.IsShown || !g.RaycastTarget) continue;
            if (level > 0 && insideAll == g.OutsideMasks) continue;
            if (!g.Raycast(world)) continue;
            if (all == null) return g;
            all.Add(g);
        }
        return null;
    }

    private static bool HasOutsideWidgets(Transform t)
    {
        var comps = t.SceneObject.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Graphic { OutsideMasks: true }) return true;
        for (int i = 0; i < t.ChildCount; i++)
            if (HasOutsideWidgets(t.GetChild(i))) return true;
        return false;
    }
}
