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
    public const int MoneyIndex = 0, AutoClickIndex = 1, BoostIndex = 2, FreeSpinIndex = 3, VipIndex = 4;

    public List<SceneObject?> BonusGOs = new();
    public List<Text?> DescriptionText = new();
    public BonusDescription? BonusDescription;

    public static int IndexOf(BonusType type) => type switch
    {
        BonusType.Money => MoneyIndex,
        BonusType.AutoClick => AutoClickIndex,
        BonusType.Boost => BoostIndex,
        BonusType.FreeSpin => FreeSpinIndex,
        _ => VipIndex,
    };

    /// <summary>The sector's text for a prize.</summary>
    public static string TextOf(BonusDescription b) => b.Type == BonusType.Money
        ? Utility.FormatK(b.GetMoneyRewardValue(), "N0", 1000000, 100000, false, true) ?? ""
        : string.Format(CultureInfo.InvariantCulture, "{0}", (int)b.Effect);

    public static string UnitOf(BonusType type) => type switch
    {
        BonusType.Boost or BonusType.AutoClick or BonusType.Vip => "sec",
        _ => "",
    };

    public void SetType(BonusDescription b)
    {
        BonusDescription = b;
        foreach (var o in BonusGOs) o?.SetActive(false);
        int index = IndexOf(b.Type);
        if (index < BonusGOs.Count) BonusGOs[index]?.SetActive(true);
        if (index < DescriptionText.Count && DescriptionText[index] is { } label) label.Content = TextOf(b);
    }

    public void Choose()
    {
        if (BonusDescription != null) ShowOnWinPanel(BonusDescription);
    }

    private static void ShowOnWinPanel(BonusDescription b)
    {
        var win = UIManager.Instance.RouletteWinPanel;
        if (win == null) return;
        win.RouletteWinRewardMoney?.SceneObject.SetActive(b.Type == BonusType.Money);
        win.RouletteWinRewardAutoclick?.SceneObject.SetActive(b.Type == BonusType.AutoClick);
        win.RouletteWinRewardBoost?.SceneObject.SetActive(b.Type == BonusType.Boost);
        win.RouletteWinRewardFreeSpin?.SceneObject.SetActive(b.Type == BonusType.FreeSpin);
        win.RouletteWinRewardVip?.SceneObject.SetActive(b.Type == BonusType.Vip);
        if (win.RouletteRewardValueText != null) win.RouletteRewardValueText.Content = TextOf(b);
        if (win.RouletteRewardUnitText != null) win.RouletteRewardUnitText.Content = UnitOf(b.Type);
        if (win.RouletteWinDescriptionText != null) win.RouletteWinDescriptionText.Content = TimeGiftPanel.Describe(b);
    }
}
