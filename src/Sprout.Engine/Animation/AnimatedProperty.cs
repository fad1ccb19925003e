namespace Sprout.Engine.Animation;

/// <summary>The value a track writes on its target object.</summary>
public enum AnimatedProperty
{
    PositionX,
    PositionY,
    PositionZ,
    ScaleX,
    ScaleY,
    ScaleZ,
    EulerX,
    EulerY,
    EulerZ,
    /// <summary>Red of the first <see cref="IColorTarget"/> on the object.</summary>
    ColorR,
    ColorG,
    ColorB,
    ColorA,
    /// <summary>Opacity of the first <see cref="IAlphaTarget"/> on the object.</summary>
    Alpha,
    /// <summary>The object's active flag: on while the curve is at 0.5 or above.</summary>
    Active,
}
