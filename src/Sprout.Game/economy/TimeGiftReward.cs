using System.Globalization;
using Sprout.Engine;
using Sprout.Engine.UI;
using Sprout.Game.UI;

namespace Sprout.Game.Economy;

/// <summary>One of the day's gifts: what it gives, how long after the previous one it becomes ready, and its card.</summary>
[Serializable]
public sealed class TimeGiftReward
{
    public enum IconEnum : int { AutoTap = 0, Money = 1, Freespin = 2, Booster = 3 }

    public enum State : int { ClosedCausePrevNotOpened = 0, OpenedCausePrevOpened = 1, Taken = 2 }

    public SceneObject? ActiveGO;
    public DateTimeOffset TakenTime;
    public Image? Icon;
    public Text? EffectLabel;
    public Text? AdditionalText;
    public Text? Timer;
    public SceneObject? TakenGO;
    public IconEnum IconKind;
    public BonusDescription BonusDescription = new();
    public State CurrentState;
    public int GiftId;
    public int AvailableHour;
    public int AvailableMin;
    public int AvailableSec;

    public TimeSpan Wait => new(AvailableHour, AvailableMin, AvailableSec);

    public void Init(int id, int currentGiftId, IReadOnlyList<Engine.Rendering.Sprite> icons)
    {
        if (Icon != null && (int)IconKind < icons.Count) Icon.Sprite = icons[(int)IconKind];
        GiftId = id;
        SetTexts();
        if (GiftId < currentGiftId) { SetTaken(); return; }
        CurrentState = GiftId == currentGiftId ? State.OpenedCausePrevOpened : State.ClosedCausePrevNotOpened;
        if (Timer != null)
        {
            Timer.SceneObject.SetActive(true);
            Timer.Content = WaitText(this);
        }
        ActiveGO?.SetActive(CurrentState == State.OpenedCausePrevOpened);
        TakenGO?.SetActive(false);
    }

    /// <summary>The wait in whole minutes ("30 min" for 0 h 30 min 45 s).</summary>
    public static string WaitText(TimeGiftReward r) =>
        string.Format(CultureInfo.InvariantCulture, "{0} min", r.AvailableMin + 60 * r.AvailableHour);

    /// <summary>
    /// The amount on the card: seconds for the timed bonuses, the coins for money (its amount counts level rewards,
    /// so the plain number would tell the player nothing), the bare number otherwise.
    /// </summary>
    public static string EffectText(BonusDescription b) => b.Type switch
    {
        BonusType.Boost or BonusType.AutoClick => string.Format(CultureInfo.InvariantCulture, "{0} {1}", (int)b.Effect, "sec"),
        BonusType.Money => Utility.FormatCoins(b.GetMoneyRewardValue()),
        BonusType.FreeSpin => Utility.Count((int)b.Effect, "spin", "spins"),
        _ => string.Format(CultureInfo.InvariantCulture, "{0} {1}", (int)b.Effect, "sec"),
    };

    public void SetTexts()
    {
        if (EffectLabel != null) EffectLabel.Content = EffectText(BonusDescription);
    }

    public void SetTaken()
    {
        CurrentState = State.Taken;
        TakenGO?.SetActive(true);
        Timer?.SceneObject.SetActive(false);
        ActiveGO?.SetActive(false);
    }

    public void MakeCurrent()
    {
        CurrentState = State.OpenedCausePrevOpened;
        Timer?.SceneObject.SetActive(true);
        ActiveGO?.SetActive(true);
        TakenGO?.SetActive(false);
    }
}
