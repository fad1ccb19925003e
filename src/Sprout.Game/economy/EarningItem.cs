using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.UI;
using Sprout.Game.Framework;
using Sprout.Game.UI;

namespace Sprout.Game.Economy;

/// <summary>A short-lived label with the amount just earned.</summary>
public sealed class EarningItem : Component
{
    /// <summary>How long the label lives, whatever its animation's length.</summary>
    public const float Lifetime = 1f;

    public Text? EarnText;
    public Animator? Animator;

    public void SetAndShow(double moneyEarn)
    {
        if (EarnText != null) EarnText.Content = Utility.FormatCoins(moneyEarn);
        Animator?.Play("Show");
        var self = SceneObject;
        CoroutineActions.ExecuteAction(this, Lifetime, () => World.Destroy(self));
    }
}
