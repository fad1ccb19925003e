using Sprout.Engine;
using Sprout.Engine.Rendering;

namespace Sprout.Desktop.Tests;

/// <summary>Holds what <see cref="TargetReader"/> read back.</summary>
public sealed class TargetCapture
{
    public Texture2D? texture;
}

/// <summary>Reads its camera's target back once a frame has been drawn into it.</summary>
public sealed class TargetReader : Component
{
    [NotCopied] public TargetCapture? capture;

    protected override void OnUpdate()
    {
        var target = GetComponent<Camera>()?.targetTexture;
        if (capture == null || target == null || target.lastRenderedFrame == 0) return;
        capture.texture = target.ReadBack();
    }
}
