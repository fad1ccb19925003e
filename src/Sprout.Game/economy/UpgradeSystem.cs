/*
 * Levels, caps and money live in MainData; this class holds only the buttons, their looks and
 * whether the panel is open. InitUI connects the buttons, a click goes through
 * OnClick_UpgradeButton to TryBuyUpgrade, and that checks, charges, raises the level and tells
 * GameManager. ShowPanel and HidePanel raise an event, and the handler added by InitUI passes it
 * to the real panel. OnUpdate redraws the open panel and the side badge from current data, so a
 * purchase needs no redraw of its own. Stored levels start at zero, while the player sees them
 * starting at one.
 */
using System.Globalization;
using Sprout.Engine;
using Sprout.Engine.UI;
using Sprout.Game.Core;
using Sprout.Game.Framework;
using Sprout.Game.UI;

namespace Sprout.Game.Economy;

/// <summary>
/// Sells the three upgrades: prices each next level, checks the player can pay, takes the money, raises and saves
/// the level. While the panel is open every button shows its price, its level and one of three looks.
/// </summary>
public sealed class UpgradeSystem : ManagerSingleton<UpgradeSystem>
{
    /// <summary>
    /// The three look values are handed to ButtonOutlook.SetOutlook as the number of the look to
    /// show, so they must match the order set up there.
    /// </summary>
    public const int LookAffordable = 0;
    public const int LookTooExpensive = 1;
    public const int LookMaxed = 2;

    public static bool isDebug;
    public static Color debugColor = new(0.5f, 1f, 0.5f);

    public Button? netUpgradeButton;
    public Button? speedUpgradeButton;
    public Button? earningUpgradeButton;
    public bool isPanelOpened;
    public UpgradeType lastBuyedUpgrade = UpgradeType.Net;
    public bool isButtonOutlooksInitialized;
    /// <summary>
    /// Indexed by the numeric value of UpgradeType; an entry is null when its button or the
    /// component is missing.
    /// </summary>
    public List<ButtonOutlook?> buttonOutlooks = new();
    private event Action<bool>? _onSetActiveEvent;
    /// <summary>
    /// Kept so that a repeated InitUI does not subscribe the panel a second time.
    /// </summary>
    private Action<bool>? _panelHandler;

    public event Action<bool> OnSetActiveEvent
    {
        add => _onSetActiveEvent += value;
        remove => _onSetActiveEvent -= value;
    }

    protected override bool LogsDuplicate => true;

    private static void Debug(string message)
    {
        if (isDebug) DLog.D(message);
    }

    protected override void Initialize()
    {
        Debug("UpgradeSystem.DebugEnabled");
        InitUI();
        enabled = true;
    }

    public void InitUI()
    {
        Debug("InitUI");
        var ui = UIManager.Instance;
        // Without a UIManager nothing is connected and the button fields keep their values.
        if (ui == null) return;
        var panel = ui.upgradesPanel;
        netUpgradeButton = panel.amountUpgradeButton;
        speedUpgradeButton = panel.moveUpgradeButton;
        earningUpgradeButton = panel.earningsUpgradeButton;
        if (_panelHandler == null)
        {
            // Looks the UIManager up on each call rather than capturing it, so the handler acts on
            // the one present at that moment.
            _panelHandler = value => UIManager.Instance?.upgradesPanel.SetPanelActive(value, false);
            OnSetActiveEvent += _panelHandler;
        }
        netUpgradeButton?.onClick.AddListener(() => OnClick_UpgradeButton(UpgradeType.Net));
        speedUpgradeButton?.onClick.AddListener(() => OnClick_UpgradeButton(UpgradeType.Speed));
        earningUpgradeButton?.onClick.AddListener(() => OnClick_UpgradeButton(UpgradeType.Earning));
        panel.upgradesCloseButton?.onClick.AddListener(HidePanel);
        ui.sideBoostButtonPanel.generalUpButton?.onClick.AddListener(ShowPanel);
    }

    public void ShowPanel()
    {
        Debug("Show panel");
        isPanelOpened = true;
        // The looks are refreshed before the event shows the panel, so it opens with current
        // prices instead of waiting for the next update.
        UpdateButtonOutlooks();
        _onSetActiveEvent?.Invoke(true);
    }

    public void HidePanel()
    {
        Debug("Hide panel");
        isPanelOpened = false;
        _onSetActiveEvent?.Invoke(false);
    }

    public void OnClick_UpgradeButton(UpgradeType type)
    {
        Debug(string.Format(CultureInfo.InvariantCulture, "OnClick_UpgradeButton {0}", type));
        TryBuyUpgrade(type);
    }

    /// <summary>Buys the next level when the player can pay and the cap allows; otherwise nothing happens.</summary>
    public bool TryBuyUpgrade(UpgradeType type)
    {
        if (!IsCanBuy(type)) return false;
        // Must come before AddLevel, because the price is worked out from the current level. From
        // stored level 0 the player pays 100; after the raise the same call would charge 220.
        TakeMoney(type);
        AddLevel(type, 1);
        lastBuyedUpgrade = type;
        GameManager.Instance?.OnEvent_UpgradeBuyed();
        return true;
    }

    /// <summary>
    /// The stored level is one below the shown one, so with a cap of 10 the last purchase is made
    /// at stored level 8, and stored level 9 is the maximum.
    /// </summary>
    public bool IsCanBuy(UpgradeType type) => IsEnoughMoney(type) && GetLevel(type) + 1 < GetMaxLevel(type);

    /// <summary>
    /// Having exactly the price is enough. Without MainData the money counts as zero and the price
    /// is that of level 0, so nothing is affordable.
    /// </summary>
    public bool IsEnoughMoney(UpgradeType type) => GetUpgradeCost(type) <= (MainData.Instance?.money ?? 0d);

    /// <summary>
    /// The base price grows by 100 a level and its multiplier by 0.1: level 0 costs 1.0 x 100 =
    /// 100, level 1 costs 1.1 x 200 = 220, level 2 costs 1.2 x 300 = 360.
    /// </summary>
    public double GetUpgradeCost(UpgradeType type) => CostOfLevel(GetLevel(type));

    /// <summary>The price of the step from stored level <paramref name="level"/>, in single precision.</summary>
    public static double CostOfLevel(int level) => (1f + 0.1f * level) * (float)(100 * level + 100);

    /// <summary>
    /// The exact opposite of the level test in IsCanBuy; change both together, along with the same
    /// comparison in UpdateButtonOutlook.
    /// </summary>
    public bool IsMaxLevel(UpgradeType type) => GetLevel(type) + 1 >= GetMaxLevel(type);

    public int GetLevel(UpgradeType type)
    {
        var data = MainData.Instance;
        if (data == null) return 0;
        return type switch
        {
            UpgradeType.Net => data.netUpgradeLevel,
            UpgradeType.Speed => data.speedUpgradeLevel,
            UpgradeType.Earning => data.earningUpgradeLevel,
            _ => 0,
        };
    }

    /// <summary>
    /// Without MainData, or for an unknown type, the cap is 0, which makes the upgrade count as
    /// maxed and blocks buying.
    /// </summary>
    public int GetMaxLevel(UpgradeType type)
    {
        var data = MainData.Instance;
        if (data == null) return 0;
        return type switch
        {
            UpgradeType.Net => data.maxNetUpgradeLevel,
            UpgradeType.Speed => data.maxSpeedUpgradeLevel,
            UpgradeType.Earning => data.maxEarningUpgradeLevel,
            _ => 0,
        };
    }

    /// <summary>
    /// Changes the level in MainData and saves the new total under the upgrade's own key at once.
    /// It checks neither money nor cap, so callers that sell a level must do that first, as
    /// TryBuyUpgrade does.
    /// </summary>
    public void AddLevel(UpgradeType type, int count)
    {
        var data = MainData.Instance;
        if (data == null) return;
        switch (type)
        {
            case UpgradeType.Net:
                data.netUpgradeLevel += count;
                CacheUtil.Set(PersistentKeys.NetUpgradeLevel, data.netUpgradeLevel);
                break;
            case UpgradeType.Speed:
                data.speedUpgradeLevel += count;
                CacheUtil.Set(PersistentKeys.SpeedUpgradeLevel, data.speedUpgradeLevel);
                break;
            case UpgradeType.Earning:
                data.earningUpgradeLevel += count;
                CacheUtil.Set(PersistentKeys.EarningUpgradeLevel, data.earningUpgradeLevel);
                break;
        }
    }

    /// <summary>
    /// Grants a level without payment or a cap check.
    /// </summary>
    public void Upgrade(UpgradeType type) => AddLevel(type, 1);

    public void TakeMoney(UpgradeType type) => MainData.Instance?.AddMoney(-GetUpgradeCost(type));

    protected override void OnUpdate()
    {
        // Repeated each frame while the panel is open, so money earned meanwhile turns a button
        // affordable. The badge below is updated whether the panel is open or not.
        if (isPanelOpened) UpdateButtonOutlooks();
        ShowAffordableBadge();
    }

    /// <summary>The coin badge on the side button shows while some upgrade can be bought.</summary>
    private void ShowAffordableBadge()
    {
        var badge = UIManager.Instance?.sideBoostButtonPanel.generalUpArrow?.sceneObject;
        if (badge == null) return;
        bool any = IsCanBuy(UpgradeType.Net) || IsCanBuy(UpgradeType.Speed) || IsCanBuy(UpgradeType.Earning);
        // Switches the badge only when its state differs, which spares a SetActive call in each
        // frame without a change.
        if (badge.activeSelf != any) badge.SetActive(any);
    }

    public void UpdateButtonOutlooks()
    {
        TryInitOutlooks();
        UpdateButtonOutlook(UpgradeType.Net);
        UpdateButtonOutlook(UpgradeType.Speed);
        UpdateButtonOutlook(UpgradeType.Earning);
    }

    public void TryInitOutlooks()
    {
        // The components are looked up once. After the button fields change, the flag must be
        // cleared before new ones are found.
        if (isButtonOutlooksInitialized) return;
        buttonOutlooks.Clear();
        // The order of these three additions must follow the values of UpgradeType (Net 0, Speed
        // 1, Earning 2), since UpdateButtonOutlook uses the type as the index. Missing components
        // are added as null to keep the positions.
        buttonOutlooks.Add(netUpgradeButton?.GetComponent<ButtonOutlook>());
        buttonOutlooks.Add(speedUpgradeButton?.GetComponent<ButtonOutlook>());
        buttonOutlooks.Add(earningUpgradeButton?.GetComponent<ButtonOutlook>());
        isButtonOutlooksInitialized = true;
    }

    /// <summary>What the upgrade does for the player now, as its button names it.</summary>
    public static string EffectText(UpgradeType type)
    {
        var data = MainData.Instance;
        if (data == null) return "";
        return type switch
        {
            UpgradeType.Net => string.Format(CultureInfo.InvariantCulture, "BRUSH x{0:0.00}", data.hairBrushScale),
            UpgradeType.Speed => string.Format(CultureInfo.InvariantCulture, "GROWTH x{0:0.00}", data.tapGrowthScale),
            UpgradeType.Earning => "+" + (Utility.FormatK(data.GetEarningsValue(), "N0", 1000, 1000, false, true) ?? "") + " COINS",
            _ => "",
        };
    }

    public void UpdateButtonOutlook(UpgradeType type)
    {
        int index = (int)type;
        // Skips a type outside the list and a button without a ButtonOutlook, so an incomplete
        // panel still updates its other buttons.
        if (index < 0 || index >= buttonOutlooks.Count || buttonOutlooks[index] is not { } item) return;
        int level = GetLevel(type);
        int cap = GetMaxLevel(type);
        int look;
        // With a cap of 10, stored level 3 shows its price and "LEVEL 4", while stored level 9
        // takes the other branch and shows "MAX 10". Text 0 is the price, 1 the level and 2 the
        // effect.
        if (level + 1 < cap)
        {
            bool enough = IsEnoughMoney(type);
            item.ChangeCurrentOutlookText(0, Utility.FormatK(GetUpgradeCost(type), "N0", 1000, 1000, false, true) ?? "");
            item.ChangeCurrentOutlookText(1, string.Format(CultureInfo.InvariantCulture, "LEVEL {0}", level + 1));
            item.ChangeCurrentOutlookText(2, EffectText(type));
            look = enough ? LookAffordable : LookTooExpensive;
        }
        else
        {
            // The price text is left as it was, because there is no next level to price.
            item.ChangeCurrentOutlookText(1, string.Format(CultureInfo.InvariantCulture, "MAX {0}", cap));
            item.ChangeCurrentOutlookText(2, EffectText(type));
            look = LookMaxed;
        }
        item.SetOutlook(look, false);
    }
}
