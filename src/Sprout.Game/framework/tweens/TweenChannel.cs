namespace Sprout.Game.Framework.Tweens;

/// <summary>The part of a transform a tween drives.</summary>
public enum TweenChannel : byte
{
    Position,
    LocalPosition,
    Rotation,
    LocalRotation,
    LocalScale,
    /// <summary>Nothing of the transform: an <see cref="ITweenDriven"/> puts the object itself.</summary>
    Driven,
}
