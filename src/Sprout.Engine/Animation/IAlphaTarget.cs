namespace Sprout.Engine;

/// <summary>A component with one opacity for itself and everything below it (a canvas group) that clips can animate.</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}
