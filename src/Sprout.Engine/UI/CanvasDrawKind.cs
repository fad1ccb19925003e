namespace Sprout.Engine.UI;

/// <summary>What a <see cref="CanvasDrawItem"/> asks the host to do.</summary>
public enum CanvasDrawKind
{
    /// <summary>Draw a graphic, inside the masks of its level (or outside the innermost one).</summary>
    Graphic,
    /// <summary>Clip what follows to a rectangle mask's bounds (intersected with the clip already on).</summary>
    BeginClip,
    /// <summary>Go back to the clip that was on before the matching <see cref="BeginClip"/>.</summary>
    EndClip,
    /// <summary>Add a mask level from a graphic's shape: what follows draws only inside it (or outside, for an inverse mask).</summary>
    BeginMask,
    /// <summary>Remove the mask level a <see cref="BeginMask"/> added.</summary>
    EndMask,
}
