using Sprout.Game.Core;

namespace Sprout.Game.Economy;

/// <summary>
/// A prize of the roulette or of a timed gift: a kind and an amount (seconds for the timed bonuses and Vip, a count
/// of spins for FreeSpin, level rewards for Money).
/// </summary>
[Serializable]
public sealed class BonusDescription
{
    public BonusType Type;
    public float Effect;

    public BonusDescription() { }

    public BonusDescription(BonusType type, float effect)
    {
        this.Type = type;
        this.Effect = effect;
    }

    /// <summary>Coins a Money prize pays: its amount times the current level reward.</summary>
    public float GetMoneyRewardValue() =>
        Type == BonusType.Money ? (float)(Effect * MainData.Instance.GetLevelRewardValue()) : 0f;

    /// <summary>Gives the prize once.</summary>
    public void Apply()
    {
        switch (Type)
        {
            case BonusType.Boost:
            case BonusType.AutoClick:
                BonusController.ActivateAll(Type, Effect);
                break;
            case BonusType.Vip:
                // The VIP treatment: growth boost and the automatic finger together.
                BonusController.ActivateAll(BonusType.Boost, Effect);
                BonusController.ActivateAll(BonusType.AutoClick, Effect);
                break;
            case BonusType.Money:
                MainData.Instance.AddMoney(GetMoneyRewardValue());
                break;
            case BonusType.FreeSpin:
                RouletteGame.Instance.FreeSpin.AddPrizeSpins((int)Effect);
                break;
        }
    }
}
