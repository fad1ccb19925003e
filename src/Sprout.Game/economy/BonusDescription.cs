using Sprout.Game.Core;

namespace Sprout.Game.Economy;

/// <summary>
/// A prize of the roulette or of a timed gift: a kind and an amount (seconds for the timed bonuses and Vip, a count
/// of spins for FreeSpin, level rewards for Money).
/// </summary>
[Serializable]
public sealed class BonusDescription
{
    public BonusType type;
    public float effect;

    public BonusDescription() { }

    public BonusDescription(BonusType type, float effect)
    {
        this.type = type;
        this.effect = effect;
    }

    /// <summary>Coins a Money prize pays: its amount times the current level reward.</summary>
    public float GetMoneyRewardValue() =>
        type == BonusType.Money ? (float)(effect * (MainData.Instance?.GetLevelRewardValue() ?? 0d)) : 0f;

    /// <summary>Gives the prize once.</summary>
    public void Apply()
    {
        switch (type)
        {
            case BonusType.Boost:
            case BonusType.AutoClick:
                BonusController.ActivateAll(type, effect);
                break;
            case BonusType.Vip:
                // The VIP treatment: growth boost and the automatic finger together.
                BonusController.ActivateAll(BonusType.Boost, effect);
                BonusController.ActivateAll(BonusType.AutoClick, effect);
                break;
            case BonusType.Money:
                MainData.Instance?.AddMoney(GetMoneyRewardValue());
                break;
            case BonusType.FreeSpin:
                RouletteGame.Instance?.freeSpin.AddPrizeSpins((int)effect);
                break;
        }
    }
}
