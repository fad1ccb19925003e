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

    public static bool IsDebug;
    public static Color DebugColor;

    /// <summary>The material the background shows now.</summary>
    public Material? Material;
    /// <summary>The camera whose background this is; the camera on the same object when not set.</summary>
    public Camera? Background;

    protected override bool LogsDuplicate => true;

    protected override void Initialize()
    {
        if (IsDebug) DLog.D("BackgroundScript.DebugEnabled");
        Background ??= GetComponent<Camera>();
        Material ??= FromCamera(Background);
        Enabled = true;
    }

    public void SetMaterial(Material m)
    {
        Material = m;
        Apply();
    }

    /// <summary>Sets a four-corner gradient on the current material.</summary>
    public void SetColor(Color top, Color down)
    {
        if (Material == null) return;
        Material.SetColor(BottomLeftColor, down);
        Material.SetColor(BottomRightColor, down);
        Material.SetColor(TopLeftColor, top);
        Material.SetColor(TopRightColor, top);
        Apply();
    }

    /// <summary>A background material with the given gradient.</summary>
    public static Material Gradient(string name, Color top, Color down)
    {
        var m = new Material(name) { Shading = ShadingModel.Unlit, Color = top };
        m.SetColor(TopLeftColor, top);
        m.SetColor(TopRightColor, top);
        m.SetColor(BottomLeftColor, down);
        m.SetColor(BottomRightColor, down);
        return m;
    }

    private void Apply()
    {
        if (Material == null || !Background.IsAlive()) return;
        Background.BackgroundTop = Color.Lerp(Material.GetColor(TopLeftColor), Material.GetColor(TopRightColor), 0.5f);
        Background.BackgroundBottom = Color.Lerp(Material.GetColor(BottomLeftColor), Material.GetColor(BottomRightColor), 0.5f);
    }

    private static Material? FromCamera(Camera? camera) =>
        camera == null ? null : Gradient("Background", camera.BackgroundTop, camera.BackgroundBottom);
}
