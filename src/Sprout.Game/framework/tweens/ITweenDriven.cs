namespace Sprout.Game.Framework.Tweens;

/// <summary>
/// Something a tween drives by hand instead of a transform's part: every step hands it the eased share of the way
/// (0 at the start, 1 at the end, beyond for overshooting easings) and the seconds that step played. It is called inside the runner's step, so it must not make or cancel tweens.
/// </summary>
public interface ITweenDriven
{
    void Apply(float way, double seconds);

    /// <summary>The tween's object was found destroyed: the tween ended without completion (and without a last <see cref="Apply"/>).</summary>
    void TargetLost();
}
