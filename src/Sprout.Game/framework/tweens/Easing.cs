namespace Sprout.Game.Framework.Tweens;

/// <summary>The easing curves: each maps 0 to 0 and 1 to 1; back and elastic overshoot on the way.</summary>
public static class Easing
{
    private const double BackPull = 1.70158;
    private const double BackPullInOut = BackPull * 1.525;
    private const double SpringStep = 2.0 * Math.PI / 3.0;
    private const double SpringStepInOut = 2.0 * Math.PI / 4.5;

    /// <summary>The eased share for the time share <paramref name="t"/> (clamped to 0..1).</summary>
    public static double Evaluate(EaseKind kind, double t)
    {
        t = Math.Clamp(t, 0.0, 1.0);
        return kind switch
        {
            EaseKind.QuadIn => t * t,
            EaseKind.QuadOut => 1.0 - (1.0 - t) * (1.0 - t),
            EaseKind.QuadInOut => t < 0.5 ? 2.0 * t * t : 1.0 - Math.Pow(2.0 - 2.0 * t, 2) / 2.0,
            EaseKind.CubicIn => t * t * t,
            EaseKind.CubicOut => 1.0 - Math.Pow(1.0 - t, 3),
            EaseKind.CubicInOut => t < 0.5 ? 4.0 * t * t * t : 1.0 - Math.Pow(2.0 - 2.0 * t, 3) / 2.0,
            EaseKind.SineIn => 1.0 - Math.Cos(t * Math.PI / 2.0),
            EaseKind.SineOut => Math.Sin(t * Math.PI / 2.0),
            EaseKind.SineInOut => (1.0 - Math.Cos(t * Math.PI)) / 2.0,
            EaseKind.BackIn => BackIn(t),
            EaseKind.BackOut => 1.0 - BackIn(1.0 - t),
            EaseKind.BackInOut => BackInOut(t),
            EaseKind.ElasticIn => ElasticIn(t),
            EaseKind.ElasticOut => 1.0 - ElasticIn(1.0 - t),
            EaseKind.ElasticInOut => ElasticInOut(t),
            EaseKind.BounceIn => 1.0 - BounceOut(1.0 - t),
            EaseKind.BounceOut => BounceOut(t),
            EaseKind.BounceInOut => t < 0.5 ? (1.0 - BounceOut(1.0 - 2.0 * t)) / 2.0 : (1.0 + BounceOut(2.0 * t - 1.0)) / 2.0,
            _ => t,
        };
    }

    private static double BackIn(double t) => (BackPull + 1.0) * t * t * t - BackPull * t * t;

    private static double BackInOut(double t)
    {
        double u = 2.0 * t;
        if (t < 0.5) return u * u * ((BackPullInOut + 1.0) * u - BackPullInOut) / 2.0;
        u -= 2.0;
        return (u * u * ((BackPullInOut + 1.0) * u + BackPullInOut) + 2.0) / 2.0;
    }

    private static double ElasticIn(double t)
    {
        if (t <= 0.0 || t >= 1.0) return t <= 0.0 ? 0.0 : 1.0;
        return -Math.Pow(2.0, 10.0 * t - 10.0) * Math.Sin((10.0 * t - 10.75) * SpringStep);
    }

    private static double ElasticInOut(double t)
    {
        if (t <= 0.0 || t >= 1.0) return t <= 0.0 ? 0.0 : 1.0;
        double wave = Math.Sin((20.0 * t - 11.125) * SpringStepInOut);
        return t < 0.5
            ? -Math.Pow(2.0, 20.0 * t - 10.0) * wave / 2.0
            : Math.Pow(2.0, 10.0 - 20.0 * t) * wave / 2.0 + 1.0;
    }

    private static double BounceOut(double t)
    {
        const double height = 7.5625;
        const double span = 2.75;
        if (t < 1.0 / span) return height * t * t;
        if (t < 2.0 / span) { t -= 1.5 / span; return height * t * t + 0.75; }
        if (t < 2.5 / span) { t -= 2.25 / span; return height * t * t + 0.9375; }
        t -= 2.625 / span;
        return height * t * t + 0.984375;
    }
}
