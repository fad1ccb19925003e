namespace Sprout.Engine.Animation;

/// <summary>The easings of <see cref="Easing"/>, for tweens that store their curve as a value.</summary>
public enum EaseKind
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,
    InBack,
    OutBack,
    OutElastic,
    OutBounce,
}
