using Sprout.Engine;

namespace Sprout.Engine.Tests.Animation;

/// <summary>A widget stand-in with a colour and a group opacity for clips to drive.</summary>
internal sealed class TintedWidget : Component, IColorTarget, IAlphaTarget
{
    public Color Color { get; set; } = Color.White;
    public float Alpha { get; set; } = 1f;
}
