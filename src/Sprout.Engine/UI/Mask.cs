namespace Sprout.Engine.UI;

/// <summary>A clip rectangle that sits on a widget with a graphic, which may be hidden while it still clips.</summary>
public sealed class Mask : RectMask
{
    /// <summary>Whether the graphic on the same object is drawn.</summary>
    public bool ShowMaskGraphic { get; set; } = true;
}
