/*
 * Holds the prize one wheel sector displays and copies it to the win panel; paying it out is left
 * to RouletteGame.AddReward. RouletteGame calls SetType when the wheel opens, and again after a
 * spin if the sector holds a different bonus object, then calls Choose. SetType has to come first,
 * because Choose shows only the stored bonus.
 */
using System.Globalization;
using Sprout.Engine;
using Sprout.Engine.UI;
using Sprout.Game.UI;

namespace Sprout.Game.Economy;

/// <summary>
/// One sector of the wheel: shows its prize (objects and texts by kind: 0 money, 1 auto-click, 2 boost, 3 free spin,
/// 4 VIP) and, when chosen, fills the win panel with it.
/// </summary>
public sealed class RouletteFreeSlot : Component
{
    /// <summary>
    /// Positions in both bonusGOs and descriptionText, so the two lists must be filled in this
    /// order.
    /// </summary>
    public const int MoneyIndex = 0, AutoClickIndex = 1, BoostIndex = 2, FreeSpinIndex = 3, VipIndex = 4;

    /// <summary>
    /// May be short or hold nulls: SetType skips what is missing.
    /// </summary>
    public List<SceneObject?> bonusGOs = new();
    public List<Text?> descriptionText = new();
    public BonusDescription? bonusDescription;

    /// <summary>
    /// A type without its own case lands on VipIndex.
    /// </summary>
    public static int IndexOf(BonusType type) => type switch
    {
        BonusType.Money => MoneyIndex,
        BonusType.AutoClick => AutoClickIndex,
        BonusType.Boost => BoostIndex,
        BonusType.FreeSpin => FreeSpinIndex,
        _ => VipIndex,
    };

    /// <summary>The sector's text for a prize.</summary>
    public static string TextOf(BonusDescription b) => b.type == BonusType.Money
        ? Utility.FormatK(b.GetMoneyRewardValue(), "N0", 1000000, 100000, false, true) ?? ""
        : string.Format(CultureInfo.InvariantCulture, "{0}", (int)b.effect);

    public static string UnitOf(BonusType type) => type switch
    {
        BonusType.Boost or BonusType.AutoClick or BonusType.Vip => "sec",
        _ => "",
    };

    public void SetType(BonusDescription b)
    {
        // Keeps the reference itself, which RouletteGame compares with its own list when a spin
        // ends.
        bonusDescription = b;
        foreach (var o in bonusGOs) o?.SetActive(false);
        int index = IndexOf(b.type);
        if (index < bonusGOs.Count) bonusGOs[index]?.SetActive(true);
        if (index < descriptionText.Count && descriptionText[index] is { } label) label.text = TextOf(b);
    }

    public void Choose()
    {
        if (bonusDescription != null) ShowOnWinPanel(bonusDescription);
    }

    /// <summary>
    /// Sets each reward object on or off, so the previous prize's picture disappears. A Boost with
    /// effect 30 reads "30" and "sec".
    /// </summary>
    private static void ShowOnWinPanel(BonusDescription b)
    {
        var win = UIManager.Instance?.rouletteWinPanel;
        if (win == null) return;
        win.rouletteWinRewardMoney?.sceneObject.SetActive(b.type == BonusType.Money);
        win.rouletteWinRewardAutoclick?.sceneObject.SetActive(b.type == BonusType.AutoClick);
        win.rouletteWinRewardBoost?.sceneObject.SetActive(b.type == BonusType.Boost);
        win.rouletteWinRewardFreeSpin?.sceneObject.SetActive(b.type == BonusType.FreeSpin);
        win.rouletteWinRewardVip?.sceneObject.SetActive(b.type == BonusType.Vip);
        if (win.rouletteRewardValueText != null) win.rouletteRewardValueText.text = TextOf(b);
        if (win.rouletteRewardUnitText != null) win.rouletteRewardUnitText.text = UnitOf(b.type);
        if (win.rouletteWinDescriptionText != null) win.rouletteWinDescriptionText.text = TimeGiftPanel.Describe(b);
    }
}
