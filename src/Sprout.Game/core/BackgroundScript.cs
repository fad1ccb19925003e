using Sprout.Engine;
using Sprout.Engine.Rendering;
using Sprout.Game.Framework;

namespace Sprout.Game.Core;

/// <summary>
/// The soft gradient behind every level, drawn as the main camera's clear background. The material's four corner
/// colours give the gradient: the top pair for the top edge, the bottom pair for the bottom edge.
/// </summary>
public sealed class BackgroundScript : ManagerSingleton<BackgroundScript>
{
    public const string TopLeftColor = "_TopLeftColor";
    public const string TopRightColor = "_TopRightColor";
    public const string BottomLeftColor = "_BottomLeftColor";
    public const string BottomRightColor = "_BottomRightColor";

    public static bool isDebug;
    public static Color debugColor;

    /// <summary>The material the background shows now.</summary>
    public Material? material;
    /// <summary>The camera whose background this is; the camera on the same object when not set.</summary>
    public Camera? background;

    protected override bool LogsDuplicate => true;

    protected override void Initialize()
    {
        if (isDebug) DLog.D("BackgroundScript.DebugEnabled");
        background ??= GetComponent<Camera>();
        material ??= FromCamera(background);
        enabled = true;
    }

    public void SetMaterial(Material m)
    {
        material = m;
        Apply();
    }

    /// <summary>Sets a four-corner gradient on the current material.</summary>
    public void SetColor(Color top, Color down)
    {
        if (material == null) return;
        material.SetColor(BottomLeftColor, down);
        material.SetColor(BottomRightColor, down);
        material.SetColor(TopLeftColor, top);
        material.SetColor(TopRightColor, top);
        Apply();
    }

    /// <summary>A background material with the given gradient.</summary>
    public static Material Gradient(string name, Color top, Color down)
    {
        var m = new Material(name) { shading = ShadingModel.Unlit, color = top };
        m.SetColor(TopLeftColor, top);
        m.SetColor(TopRightColor, top);
        m.SetColor(BottomLeftColor, down);
        m.SetColor(BottomRightColor, down);
        return m;
    }

    private void Apply()
    {
        if (material == null || !background.IsAlive()) return;
        background.backgroundTop = Color.Lerp(material.GetColor(TopLeftColor), material.GetColor(TopRightColor), 0.5f);
        background.backgroundBottom = Color.Lerp(material.GetColor(BottomLeftColor), material.GetColor(BottomRightColor), 0.5f);
    }

    private static Material? FromCamera(Camera? camera) =>
        camera == null ? null : Gradient("Background", camera.backgroundTop, camera.backgroundBottom);
}
