/*
 * Holds the shared colours as static fields, so that widgets and drawn pictures agree on them.
 * Static fields initialise in textual order, and the sector array at the end reads several of the
 * colours, so it must stay below them.
 */
using Sprout.Engine;

namespace Sprout.Game.Content;

/// <summary>The colours of the main canvas: warm, soft pastel panels with bright call-to-action buttons.</summary>
internal static class UiPalette
{
    /// <summary>
    /// UiShapes keeps its own copy of this hex value for outlines, so a change here does not reach
    /// those pictures.
    /// </summary>
    public static readonly Color Ink = Color.FromHex("#3B2A4A");
    public static readonly Color White = Color.White;
    /// <summary>
    /// The fourth number is alpha: 0.55 lets a little under half of what lies behind show through.
    /// </summary>
    public static readonly Color Shade = new(0.16f, 0.08f, 0.22f, 0.55f);
    public static readonly Color Card = Color.FromHex("#FFF7F0");
    public static readonly Color CardRim = Color.FromHex("#F4C7D8");
    public static readonly Color Pink = Color.FromHex("#FF7FAE");
    public static readonly Color Coral = Color.FromHex("#FF8A65");
    public static readonly Color Green = Color.FromHex("#5FD068");
    public static readonly Color GreenDark = Color.FromHex("#2E9E45");
    public static readonly Color Gold = Color.FromHex("#FFC93C");
    public static readonly Color Violet = Color.FromHex("#9B6BFF");
    public static readonly Color Sky = Color.FromHex("#5EC8FF");
    public static readonly Color Track = new(1f, 1f, 1f, 0.35f);
    public static readonly Color Pill = new(0.2f, 0.1f, 0.28f, 0.45f);
    public static readonly Color Red = Color.FromHex("#FF5C6C");
    public static readonly Color RedDark = Color.FromHex("#C83A4C");
    public static readonly Color Gray = Color.FromHex("#A79BB0");
    public static readonly Color GrayDark = Color.FromHex("#7D7088");
    public static readonly Color PinkDark = Color.FromHex("#D9487E");
    /// <summary>
    /// Also the sixth wheel sector, so changing it recolours the prize wheel picture too.
    /// </summary>
    public static readonly Color VioletDark = Color.FromHex("#6E43D6");
    public static readonly Color GoldDark = Color.FromHex("#D99A00");

    /// <summary>The sectors of the prize wheel in turn, on the wheel itself and on its little picture.</summary>
    public static readonly Color[] WheelSectors = [Pink, Violet, Sky, Coral, Green, VioletDark];
}
