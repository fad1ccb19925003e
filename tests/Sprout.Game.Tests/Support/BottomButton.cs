using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.UI;

namespace Sprout.Game.Tests.Support;

/// <summary>
/// A canvas (with an event system when the scene has none yet) and one button over the bottom of the screen (a quarter of it unless told
/// otherwise), as the game's interface puts its buttons over the world; counts its clicks.
/// </summary>
internal sealed class BottomButton
{
    public readonly Button Button;
    public int Clicks;

    private readonly float _height;

    public BottomButton(float height = 0.25f)
    {
        _height = height;
        var root = SceneObject.CreateUI("Canvas");
        root.AddComponent<Canvas>();
        if (EventSystem.Current == null) root.AddComponent<EventSystem>();
        var o = SceneObject.CreateUI("BottomButton", root.Transform);
        var rt = o.RectTransform!;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = new Vector2(1f, height);
        rt.SizeDelta = Vector2.Zero;
        o.AddComponent<Image>();
        Button = o.AddComponent<Button>();
        Button.OnClick.AddListener(() => Clicks++);
    }

    /// <summary>A screen point on the button, <paramref name="x"/> of the way across it (pixels, bottom-left origin).</summary>
    public Vector2 On(float x = 0.5f) => new(Screen.Width * x, Screen.Height * _height * 0.5f);

    /// <summary>A screen point above the button, over the world.</summary>
    public Vector2 Above(float x = 0.5f) => new(Screen.Width * x, Screen.Height * (1f + _height) * 0.5f);
}
