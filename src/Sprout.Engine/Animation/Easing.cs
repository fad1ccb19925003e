/*
 * Maps a progress value to an eased one with stateless functions, which can be called directly or
 * picked by Evaluate from a stored kind. Each curve clamps its input first, so progress outside
 * 0..1 gives the curve's end value. Ease scales the result onto a range, and where a curve
 * overshoots, the blended value leaves that range too.
 */
namespace Sprout.Engine.Animation;

/// <summary>Easing functions from 0..1 to 0..1 (the back and elastic ones overshoot), plus a selector by kind.</summary>
public static class Easing
{
    /// <summary>
    /// Sets how far the back curves swing past their ends: with this value InBack dips to about
    /// -0.1 near t = 0.42.
    /// </summary>
    private const float BackOvershoot = 1.70158f;

    public static float Linear(float t) => Clamp(t);
    public static float InQuad(float t) { t = Clamp(t); return t * t; }
    public static float OutQuad(float t) { t = Clamp(t); return 1f - (1f - t) * (1f - t); }
    /// <summary>
    /// Both halves give 0.5 at t = 0.5, so the curve has no jump there.
    /// </summary>
    public static float InOutQuad(float t) { t = Clamp(t); return t < 0.5f ? 2f * t * t : 1f - MathF.Pow(-2f * t + 2f, 2f) / 2f; }
    public static float InCubic(float t) { t = Clamp(t); return t * t * t; }
    public static float OutCubic(float t) { t = Clamp(t); float u = 1f - t; return 1f - u * u * u; }
    public static float InOutCubic(float t) { t = Clamp(t); return t < 0.5f ? 4f * t * t * t : 1f - MathF.Pow(-2f * t + 2f, 3f) / 2f; }
    public static float InSine(float t) => 1f - MathF.Cos(Clamp(t) * MathF.PI / 2f);
    public static float OutSine(float t) => MathF.Sin(Clamp(t) * MathF.PI / 2f);
    public static float InOutSine(float t) => -(MathF.Cos(MathF.PI * Clamp(t)) - 1f) / 2f;
    public static float InBack(float t) { t = Clamp(t); return (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t; }
    /// <summary>
    /// Shifts t to -1..0, which mirrors InBack: the start gives 1 - 2.70158 + 1.70158 = 0.
    /// </summary>
    public static float OutBack(float t) { t = Clamp(t) - 1f; return 1f + (BackOvershoot + 1f) * t * t * t + BackOvershoot * t * t; }

    public static float OutElastic(float t)
    {
        t = Clamp(t);
        // Pins the ends exactly; the formula alone would give about 1.0005 at t = 1.
        if (t == 0f || t == 1f) return t;
        return MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * (2f * MathF.PI / 3f)) + 1f;
    }

    public static float OutBounce(float t)
    {
        t = Clamp(t);
        // Four parabolas of equal steepness, each moved to its own low point and lifted so that
        // neighbours meet at 1. At t = 1 / 2.75 the first gives 1, and the second gives 0.25 +
        // 0.75 = 1.
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    /// <summary>The easing of the given kind at <paramref name="t"/>.</summary>
    public static float Evaluate(EaseKind kind, float t) => kind switch
    {
        EaseKind.InQuad => InQuad(t),
        EaseKind.OutQuad => OutQuad(t),
        EaseKind.InOutQuad => InOutQuad(t),
        EaseKind.InCubic => InCubic(t),
        EaseKind.OutCubic => OutCubic(t),
        EaseKind.InOutCubic => InOutCubic(t),
        EaseKind.InSine => InSine(t),
        EaseKind.OutSine => OutSine(t),
        EaseKind.InOutSine => InOutSine(t),
        EaseKind.InBack => InBack(t),
        EaseKind.OutBack => OutBack(t),
        EaseKind.OutElastic => OutElastic(t),
        EaseKind.OutBounce => OutBounce(t),
        _ => Linear(t),
    };

    /// <summary>Blends from <paramref name="from"/> to <paramref name="to"/> along the easing.</summary>
    public static float Ease(EaseKind kind, float from, float to, float t) => from + (to - from) * Evaluate(kind, t);

    /// <summary>
    /// NaN fails both comparisons, so it needs its own test and becomes 0.
    /// </summary>
    private static float Clamp(float t) => t < 0f ? 0f : t > 1f ? 1f : float.IsNaN(t) ? 0f : t;
}
