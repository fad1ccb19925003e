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

    protected override void OnStart() => curValue = 0;

    protected override void OnUpdate()
    {
        double v = CacheUtil.Get(valueName, 0d);
        if (v == curValue) return;
        // A long frame (a level loading) must not carry the figure past the stored value: the step never
        // covers more than the whole gap, so the count neither overshoots nor swings.
        double step = Math.Clamp(animSpeed * GameTime.deltaTime, 0.0, 1.0);
        currentValue = curValue + (v - curValue) * step;
        if (valueText != null) valueText.text = Utility.FormatK(currentValue, "N0", 1000, 1000, false, true) ?? "";
        curValue = currentValue;
    }
}
