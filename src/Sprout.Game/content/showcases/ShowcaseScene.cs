using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Rendering;
using Sprout.Engine.UI;
using Sprout.Game.Core;

namespace Sprout.Game.Content.Showcases;

/// <summary>What the market, painting and fountain scenes start with: a main camera with a gradient sky, the warm sun, a bare canvas, and button rows.</summary>
internal static class ShowcaseScene
{
    public static Camera Camera(Vector3 position, Vector3 lookAt, float fieldOfView, string skyTop, string skyBottom)
    {
        var o = new SceneObject("Main Camera") { Tag = "MainCamera" };
        o.Transform.Position = position;
        o.Transform.LookAt(lookAt);
        var camera = o.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        camera.BackgroundTop = Color.FromHex(skyTop);
        camera.BackgroundBottom = Color.FromHex(skyBottom);
        return camera;
    }

    public static void Sun() => Sun(new Vector3(0.35f, -0.75f, 0.55f));

    /// <summary>The warm sun shining along <paramref name="direction"/>.</summary>
    public static void Sun(Vector3 direction)
    {
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = MathX.LookRotation(Vector3.Normalize(direction));
        var light = sun.AddComponent<Light>();
        light.Intensity = 1.05f;
        light.Color = Color.FromHex("#FFF4E8");
    }

    public static Canvas Canvas()
    {
        var root = SceneObject.CreateUI("ShowcaseCanvas");
        var canvas = root.AddComponent<Canvas>();
        canvas.ReferenceResolution = PortraitScreen.CanvasReference;
        canvas.SortingOrder = 10;
        root.AddComponent<EventSystem>();
        return canvas;
    }

    /// <summary>A row of caption buttons, 260 units apart, centred at <paramref name="y"/> above the bottom edge.</summary>
    public static void ButtonRow(Transform canvas, float y, float height, int fontSize, params (string Caption, Action Click, Color Face, Color Rim)[] buttons)
    {
        float left = -130f * (buttons.Length - 1);
        for (int i = 0; i < buttons.Length; i++)
        {
            var (caption, click, face, rim) = buttons[i];
            UiKit.CaptionButton(caption.Replace(" ", "") + "Button", canvas, new Vector2(0.5f, 0f), new Vector2(left + 260 * i, y), new Vector2(240, height), face, rim, caption, fontSize)
                .OnClick.AddListener(click);
        }
    }
}
