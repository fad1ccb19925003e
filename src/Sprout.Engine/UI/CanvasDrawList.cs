namespace Sprout.Engine.UI;

/// <summary>
/// Turns a canvas into the steps that draw it: graphics in hierarchy order (children over parents, later siblings over
/// earlier ones), faded by groups, with rectangle clips and shaped mask levels around the children of masks.
/// </summary>
public static class CanvasDrawList
{
    /// <summary>Fills <paramref name="into"/> (cleared first) with the steps that draw <paramref name="canvas"/>.</summary>
    public static void Build(Canvas canvas, List<CanvasDrawItem> into)
    {
        into.Clear();
        Node(canvas.Transform, 1f, 0, into, isRoot: true);
    }

    private static void Node(Transform t, float alpha, int level, List<CanvasDrawItem> into, bool isRoot)
    {
        var o = t.SceneObject;
        if (o.IsDestroyed || !o.ActiveInHierarchy) return;
        if (!isRoot && o.GetComponent<Canvas>() is { Enabled: true }) return; // drawn in its own turn
        var group = o.GetComponent<CanvasGroup>();
        if (group != null && group.Enabled) alpha *= group.Alpha;
        if (alpha <= 0.001f) return;

        var mask = o.GetComponent<RectMask>();
        bool hideOwnGraphic = mask is Mask { ShowMaskGraphic: false } && mask.Enabled;
        if (!hideOwnGraphic)
        {
            var comps = o.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Graphic { Enabled: true, IsDestroyed: false } g)
                    into.Add(new CanvasDrawItem(CanvasDrawKind.Graphic, t, g, alpha, level, g.OutsideMasks));
        }
        if (t.ChildCount == 0) return;

        var shaped = mask is Mask { IsShaped: true, IsClipping: true } m ? m : null;
        bool clip = shaped == null && mask != null && mask.IsClipping && t is RectTransform;
        if (clip) into.Add(new CanvasDrawItem(CanvasDrawKind.BeginClip, t, null, alpha, level, false));
        if (shaped != null) into.Add(new CanvasDrawItem(CanvasDrawKind.BeginMask, t, shaped.MaskGraphic, alpha, level + 1, shaped.Inverse));
        int inner = shaped != null ? level + 1 : level;
        for (int i = 0; i < t.ChildCount; i++) Node(t.GetChild(i), alpha, inner, into, false);
        if (shaped != null) into.Add(new CanvasDrawItem(CanvasDrawKind.EndMask, t, shaped.MaskGraphic, alpha, level + 1, shaped.Inverse));
        if (clip) into.Add(new CanvasDrawItem(CanvasDrawKind.EndClip, t, null, alpha, level, false));
    }
}
