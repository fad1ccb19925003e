using Sprout.Engine;
using Sprout.Engine.UI;
using Sprout.Game.Core;

namespace Sprout.Game.UI;

/// <summary>A label that shows a stored amount and counts smoothly towards it whenever it changes.</summary>
public sealed class SetValueWithAnim : Component
{
    /// <summary>The store key whose double value is shown.</summary>
    public string valueName = PersistentKeys.Money;
    public Text? valueText;
    public float animSpeed = 0.1f;
    public double currentValue;
    public double curValue;

    /// <summary>The figure the label was last written for, at the precision it shows (NaN: not written yet).</summary>
    [NotCopied] private double _shownFigure = double.NaN;

    protected override void OnStart() => curValue = 0;

    protected override void OnUpdate()
    {
        double v = CacheUtil.Get(valueName, 0d);
        if (v == curValue) return;
        // A long frame (a level loading) must not carry the figure past the stored value: the step never
        // covers more than the whole gap, so the count neither overshoots nor swings.
        double step = Math.Clamp(animSpeed * GameTime.deltaTime, 0.0, 1.0);
        currentValue = curValue + (v - curValue) * step;
        // Within half a coin the count has arrived: the rest of the approach would change no digit.
        if (Math.Abs(v - currentValue) < 0.5) currentValue = v;
        curValue = currentValue;
        if (valueText == null) return;
        // The text is made only when a digit it shows changes (and once more on arrival), not every frame of the count.
        double figure = ShownFigure(currentValue);
        if (figure == _shownFigure && currentValue != v) return;
        _shownFigure = figure;
        valueText.text = Utility.FormatK(currentValue, "N0", 1000, 1000, false, true) ?? "";
    }

    /// <summary>The amount rounded as the short notation shows it: whole coins below 1,000, three digits above.</summary>
    private static double ShownFigure(double value)
    {
        double size = Math.Abs(value);
        if (!(size >= 1000) || double.IsInfinity(size)) return Math.Round(value);
        double unit = Math.Pow(10, Math.Floor(Math.Log10(size)) - 2);
        return Math.Round(value / unit) * unit;
    }
}
