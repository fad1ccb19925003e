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

    public List<SceneObject?> BonusGOs = new();
    public List<Text?> DescriptionText = new();
    public BonusDescription? BonusDescription;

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

    /// <summary>The amount of a prize: the coins for money, else its seconds or spins.</summary>
    public static string TextOf(BonusDescription b) => b.Type == BonusType.Money
        ? Utility.FormatCoins(b.GetMoneyRewardValue())
        : string.Format(CultureInfo.InvariantCulture, "{0}", (int)b.Effect);

    /// <summary>The unit beside the amount on the win panel.</summary>
    public static string UnitOf(BonusDescription b) => b.Type switch
    {
        BonusType.Money => "COINS",
        BonusType.FreeSpin => (int)b.Effect == 1 ? "SPIN" : "SPINS",
        _ => "SEC",
    };

    /// <summary>The sector's caption: the coins of a money prize (its picture is the coin), else amount and unit.</summary>
    public static string SectorText(BonusDescription b) => b.Type switch
    {
        BonusType.Money => TextOf(b),
        BonusType.FreeSpin => Utility.Count((int)b.Effect, "spin", "spins"),
        _ => string.Format(CultureInfo.InvariantCulture, "{0} sec", (int)b.Effect),
    };

    /// <summary>Room between the amount and its unit on the win panel, in canvas units.</summary>
    public const float UnitGap = 24f;

    public void SetType(BonusDescription b)
    {
        BonusDescription = b;
        foreach (var o in BonusGOs) o?.SetActive(false);
        int index = IndexOf(b.Type);
        if (index < BonusGOs.Count) BonusGOs[index]?.SetActive(true);
        if (index < DescriptionText.Count && DescriptionText[index] is { } label) label.Content = SectorText(b);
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
        if (win.RouletteRewardValueText is { } value && win.RouletteRewardUnitText is { } unit)
        {
            value.Content = TextOf(b);
            unit.Content = UnitOf(b);
            CentreTogether(value, unit);
        }
        if (win.RouletteWinDescriptionText != null) win.RouletteWinDescriptionText.Content = TimeGiftPanel.Describe(b);
    }

    /// <summary>Places the amount and its unit side by side, the pair centred on the panel whatever their lengths.</summary>
    private static void CentreTogether(Text value, Text unit)
    {
        if (value.RectTransform is not { } v || unit.RectTransform is not { } u) return;
        float valueWidth = TextMetrics.Measure(value.Content, value.FontSize, value.Bold).X;
        float unitWidth = TextMetrics.Measure(unit.Content, unit.FontSize, unit.Bold).X;
        float left = -(valueWidth + UnitGap + unitWidth) / 2f;
        v.AnchoredPosition = v.AnchoredPosition with { X = left + valueWidth / 2f };
        u.AnchoredPosition = u.AnchoredPosition with { X = left + valueWidth + UnitGap + unitWidth / 2f };
    }
}
