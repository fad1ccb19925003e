using Sprout.Engine;
using Sprout.Engine.Rendering;

namespace Sprout.Desktop.Rendering;

/// <summary>What renderers must share to be drawn in one instanced call.</summary>
internal readonly record struct BatchKey(Mesh Mesh, Sprout.Engine.Rendering.Texture2D? Texture, Color Color, Color Emission, ShadingModel Shading, bool Blended,
    RenderTexture? Target = null);
