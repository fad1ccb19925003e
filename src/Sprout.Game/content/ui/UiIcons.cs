using Sprout.Engine.Rendering;
using Sprout.Engine.UI;

namespace Sprout.Game.Content;

/// <summary>The generated pictures the canvas uses, in one place.</summary>
internal static class UiIcons
{
    public static Sprite Rounded => UISprites.RoundedRect(40);
    public static Sprite Circle => UISprites.Circle();
    public static Sprite Coin => UISprites.Coin();
    public static Sprite Star => UISprites.Star();
    public static Sprite Heart => UISprites.Heart();
    public static Sprite Arrow => UISprites.Arrow();
    public static Sprite Cross => UISprites.Cross();
    public static Sprite Check => UISprites.Check();
    public static Sprite Gift => UISprites.Gift();
    public static Sprite Gear => UISprites.Gear();
}
