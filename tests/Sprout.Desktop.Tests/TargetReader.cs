using Sprout.Engine;
using Sprout.Engine.Rendering;

namespace Sprout.Desktop.Tests;

/// <summary>Holds what <see cref="TargetReader"/> read back.</summary>
public sealed class TargetCapture
{
    public Texture2D? Texture;
}

/// <summary>Reads its camera's target back once a frame has been drawn into it.</summary>
public sealed class TargetReader : Component
{
    [NotCopied] public TargetCapture? Capture;

    protected override void OnUpdate()
    {
        var target = GetComponent<Camera>()?.TargetTexture;
        if (Capture == null || target == null || target.LastRenderedFrame == 0) return;
        Capture.Texture = target.ReadBack();
    }
}
