namespace Sprout.Engine.Rendering;

/// <summary>Something whose colour can be driven (renderers, widgets).</summary>
public interface IColorTint
{
    Color tint { get; set; }
}
