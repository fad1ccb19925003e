using Sprout.Engine;
using Sprout.Engine.UI;
using Sprout.Game.Core;

namespace Sprout.Game.UI;

/// <summary>A label that shows a stored amount and counts smoothly towards it whenever it changes.</summary>
public sealed class SetValueWithAnim : Component
{
    /// <summary>The store key whose double value is shown.</summary>
    public string ValueName = PersistentKeys.Money;
    public Text? ValueText;
    public float AnimSpeed = 0.1f;
    public double CurrentValue;
    public double CurValue;

    /// <summary>The figure the label was last written for, at the precision it shows (NaN: not written yet).</summary>
    [NotCopied] private double _shownFigure = double.NaN;

    protected override void OnStart() => CurValue = 0;

    protected override void OnUpdate()
    {
        double v = CacheUtil.Get(ValueName, 0d);
        if (v == CurValue) return;
        FramePace.KeepFull(); // a count on its way is no slow pulse
        // A long frame (a level loading) must not carry the figure past the stored value: the step never
        // covers more than the whole gap, so the count neither overshoots nor swings.
        double step = Math.Clamp(AnimSpeed * GameTime.DeltaTime, 0.0, 1.0);
        CurrentValue = CurValue + (v - CurValue) * step;
        // Within half a coin the count has arrived: the rest of the approach would change no digit.
        if (Math.Abs(v - CurrentValue) < 0.5) CurrentValue = v;
        CurValue = CurrentValue;
        if (ValueText == null) return;
        // The text is made only when a digit it shows changes (and once more on arrival), not every frame of the count.
        double figure = ShownFigure(CurrentValue);
        if (figure == _shownFigure && CurrentValue != v) return;
        _shownFigure = figure;
        ValueText.Content = Utility.FormatK(CurrentValue, "N0", 1000, 1000, false, true) ?? "";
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
