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
        currentValue = curValue + (v - curValue) * (animSpeed * GameTime.deltaTime);
        if (valueText != null) valueText.text = Utility.FormatK(currentValue, "N0", 1000, 1000, false, true) ?? "";
        curValue = currentValue;
    }
}
