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

    public SceneObject? activeGO;
    public DateTimeOffset takenTime;
    public Image? icon;
    public Text? effectText;
    public Text? additionalText;
    public Text? timer;
    public SceneObject? takenGO;
    public IconEnum iconEnum;
    public BonusDescription bonusDescription = new();
    public State state;
    public int giftId;
    public int availableHour;
    public int availableMin;
    public int availableSec;

    public TimeSpan Wait => new(availableHour, availableMin, availableSec);

    public void Init(int id, int currentGiftId, IReadOnlyList<Engine.Rendering.Sprite> icons)
    {
        if (icon != null && (int)iconEnum < icons.Count) icon.sprite = icons[(int)iconEnum];
        giftId = id;
        SetTexts();
        if (giftId < currentGiftId) { SetTaken(); return; }
        state = giftId == currentGiftId ? State.OpenedCausePrevOpened : State.ClosedCausePrevNotOpened;
        if (timer != null)
        {
            timer.sceneObject.SetActive(true);
            timer.text = WaitText(this);
        }
        activeGO?.SetActive(state == State.OpenedCausePrevOpened);
        takenGO?.SetActive(false);
    }

    /// <summary>The wait in whole minutes ("30 min" for 0 h 30 min 45 s).</summary>
    public static string WaitText(TimeGiftReward r) =>
        string.Format(CultureInfo.InvariantCulture, "{0} min", r.availableMin + 60 * r.availableHour);

    /// <summary>
    /// The amount on the card: seconds for the timed bonuses, the coins for money (its amount counts level rewards,
    /// so the plain number would tell the player nothing), the bare number otherwise.
    /// </summary>
    public static string EffectText(BonusDescription b) => b.type switch
    {
        BonusType.Boost or BonusType.AutoClick => string.Format(CultureInfo.InvariantCulture, "{0} {1}", (int)b.effect, "sec"),
        BonusType.Money => Utility.FormatK(b.GetMoneyRewardValue(), "N0", 1000, 1000, false, true) ?? "",
        _ => string.Format(CultureInfo.InvariantCulture, "{0} {1}", (int)b.effect, ""),
    };

    public void SetTexts()
    {
        if (effectText != null) effectText.text = EffectText(bonusDescription);
    }

    public void SetTaken()
    {
        state = State.Taken;
        takenGO?.SetActive(true);
        timer?.sceneObject.SetActive(false);
        activeGO?.SetActive(false);
    }

    public void MakeCurrent()
    {
        state = State.OpenedCausePrevOpened;
        timer?.sceneObject.SetActive(true);
        activeGO?.SetActive(true);
        takenGO?.SetActive(false);
    }
}
