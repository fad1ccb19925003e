using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Rendering;
using Sprout.Engine.UI;

namespace Sprout.Game.Content.Showcases;

/// <summary>What every showcase scene starts with: a main camera with a gradient sky, the warm sun, a canvas.</summary>
internal static class ShowcaseStage
{
    public static Camera Camera(Vector3 position, Vector3 lookAt, float fieldOfView, string skyTop, string skyBottom)
    {
        var o = new SceneObject("Main Camera") { tag = "MainCamera" };
        o.transform.position = position;
        o.transform.LookAt(lookAt);
        var camera = o.AddComponent<Camera>();
        camera.fieldOfView = fieldOfView;
        camera.backgroundTop = Color.FromHex(skyTop);
        camera.backgroundBottom = Color.FromHex(skyBottom);
        return camera;
    }

    public static void Sun()
    {
        var sun = new SceneObject("Sun");
        sun.transform.rotation = MathX.LookRotation(Vector3.Normalize(new Vector3(0.35f, -0.75f, 0.55f)));
        var light = sun.AddComponent<Light>();
        light.intensity = 1.05f;
        light.color = Color.FromHex("#FFF4E8");
    }

    public static Canvas Canvas()
    {
        var root = SceneObject.CreateUI("ShowcaseCanvas");
        var canvas = root.AddComponent<Canvas>();
        canvas.sortingOrder = 10;
        root.AddComponent<EventSystem>();
        return canvas;
    }
}
