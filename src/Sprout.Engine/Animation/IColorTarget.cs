namespace Sprout.Engine;

/// <summary>A component with a colour that clips can animate (images, labels, renderers).</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
