namespace Sprout.Engine.Rendering;

/// <summary>Something whose colour can be driven (renderers, widgets); clips animate it through its colour.</summary>
public interface IColorTint : IColorTarget
{
    Color Tint { get; set; }
}
