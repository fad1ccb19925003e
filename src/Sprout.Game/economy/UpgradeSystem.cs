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

    public static bool IsDebug;
    public static Color DebugColor = new(0.5f, 1f, 0.5f);

    public Button? NetUpgradeButton;
    public Button? SpeedUpgradeButton;
    public Button? EarningUpgradeButton;
    public bool IsPanelOpened;
    public UpgradeType LastBoughtUpgrade = UpgradeType.Net;
    public bool IsButtonOutlooksInitialized;
    public List<ButtonOutlook?> ButtonOutlooks = new();
    private event Action<bool>? _onSetActiveEvent;
    private Action<bool>? _panelHandler;

    public event Action<bool> OnSetActiveEvent
    {
        add => _onSetActiveEvent += value;
        remove => _onSetActiveEvent -= value;
    }

    protected override bool LogsDuplicate => true;

    // The managers it works with, handed over by its scene before the set-up.
    private MainData _data = null!;
    private GameManager _game = null!;
    private UIManager _ui = null!;

    /// <summary>
    /// Hands over the saved data holding the money and the upgrade levels, the flow told of each purchase and the
    /// interface holding the upgrades panel and its side button.
    /// </summary>
    internal void Wire(MainData data, GameManager game, UIManager ui)
    {
        _data = data;
        _game = game;
        _ui = ui;
    }

    protected override IReadOnlyList<Type> Needs => [typeof(MainData), typeof(GameManager), typeof(UIManager)];

    protected override IReadOnlyList<Component?> Collaborators => [_data, _game, _ui];

    private static void Debug(string message)
    {
        if (IsDebug) DLog.D(message);
    }

    protected override void Initialize()
    {
        Debug("UpgradeSystem.DebugEnabled");
        InitUI();
        Enabled = true;
    }

    public void InitUI()
    {
        Debug("InitUI");
        var ui = _ui;
        var panel = ui.UpgradesPanel;
        NetUpgradeButton = panel.AmountUpgradeButton;
        SpeedUpgradeButton = panel.MoveUpgradeButton;
        EarningUpgradeButton = panel.EarningsUpgradeButton;
        if (_panelHandler == null)
        {
            _panelHandler = value => _ui.UpgradesPanel.SetPanelActive(value, false);
            OnSetActiveEvent += _panelHandler;
        }
        NetUpgradeButton?.OnClick.AddListener(() => OnClick_UpgradeButton(UpgradeType.Net));
        SpeedUpgradeButton?.OnClick.AddListener(() => OnClick_UpgradeButton(UpgradeType.Speed));
        EarningUpgradeButton?.OnClick.AddListener(() => OnClick_UpgradeButton(UpgradeType.Earning));
        panel.UpgradesCloseButton?.OnClick.AddListener(HidePanel);
        ui.SideBoostButtonPanel.GeneralUpButton?.OnClick.AddListener(ShowPanel);
    }

    public void ShowPanel()
    {
        Debug("Show panel");
        IsPanelOpened = true;
        UpdateButtonOutlooks();
        _onSetActiveEvent?.Invoke(true);
    }

    public void HidePanel()
    {
        Debug("Hide panel");
        IsPanelOpened = false;
        _onSetActiveEvent?.Invoke(false);
    }

    public void OnClick_UpgradeButton(UpgradeType type)
    {
        Debug(string.Format(CultureInfo.InvariantCulture, "OnClick_UpgradeButton {0}", type));
        TryBuyUpgrade(type);
    }

    /// <summary>
    /// Buys the next level when the player can pay and the cap allows; otherwise nothing happens. The price and the
    /// level it buys are saved in one commit: a kill between them must not keep the coins taken and lose the level.
    /// </summary>
    public bool TryBuyUpgrade(UpgradeType type)
    {
        if (!IsCanBuy(type)) return false;
        PrefsGateway.Batch(() =>
        {
            TakeMoney(type);
            AddLevel(type, 1);
        });
        LastBoughtUpgrade = type;
        _game.OnEvent_UpgradeBought();
        return true;
    }

    public bool IsCanBuy(UpgradeType type) => IsEnoughMoney(type) && GetLevel(type) + 1L < GetMaxLevel(type);

    public bool IsEnoughMoney(UpgradeType type) => GetUpgradeCost(type) <= _data.Money;

    /// <summary>
    /// The base price grows by 100 a level and its multiplier by 0.1: level 0 costs 1.0 x 100 =
    /// 100, level 1 costs 1.1 x 200 = 220, level 2 costs 1.2 x 300 = 360.
    /// </summary>
    public double GetUpgradeCost(UpgradeType type) => CostOfLevel(GetLevel(type));

    /// <summary>
    /// The price of the step from stored level <paramref name="level"/>, in single precision (the hundreds are
    /// counted in a long, so no level wraps them).
    /// </summary>
    public static double CostOfLevel(int level) => (1f + 0.1f * level) * (float)(100L * level + 100);

    public bool IsMaxLevel(UpgradeType type) => GetLevel(type) + 1L >= GetMaxLevel(type);

    public int GetLevel(UpgradeType type)
    {
        var data = _data;
        return type switch
        {
            UpgradeType.Net => data.NetUpgradeLevel,
            UpgradeType.Speed => data.SpeedUpgradeLevel,
            UpgradeType.Earning => data.EarningUpgradeLevel,
            _ => 0,
        };
    }

    public int GetMaxLevel(UpgradeType type)
    {
        var data = _data;
        return type switch
        {
            UpgradeType.Net => data.MaxNetUpgradeLevel,
            UpgradeType.Speed => data.MaxSpeedUpgradeLevel,
            UpgradeType.Earning => data.MaxEarningUpgradeLevel,
            _ => 0,
        };
    }

    public void AddLevel(UpgradeType type, int count)
    {
        var data = _data;
        switch (type)
        {
            case UpgradeType.Net:
                data.NetUpgradeLevel += count;
                CacheUtil.Set(PersistentKeys.NetUpgradeLevel, data.NetUpgradeLevel);
                break;
            case UpgradeType.Speed:
                data.SpeedUpgradeLevel += count;
                CacheUtil.Set(PersistentKeys.SpeedUpgradeLevel, data.SpeedUpgradeLevel);
                break;
            case UpgradeType.Earning:
                data.EarningUpgradeLevel += count;
                CacheUtil.Set(PersistentKeys.EarningUpgradeLevel, data.EarningUpgradeLevel);
                break;
        }
    }

    /// <summary>
    /// Grants a level without payment or a cap check.
    /// </summary>
    public void Upgrade(UpgradeType type) => AddLevel(type, 1);

    public void TakeMoney(UpgradeType type) => _data.AddMoney(-GetUpgradeCost(type));

    protected override void OnUpdate()
    {
        if (IsPanelOpened) UpdateButtonOutlooks();
        ShowAffordableBadge();
    }

    /// <summary>The coin badge on the side button shows while some upgrade can be bought.</summary>
    private void ShowAffordableBadge()
    {
        var badge = _ui.SideBoostButtonPanel.GeneralUpArrow?.SceneObject;
        if (badge == null) return;
        bool any = IsCanBuy(UpgradeType.Net) || IsCanBuy(UpgradeType.Speed) || IsCanBuy(UpgradeType.Earning);
        if (badge.ActiveSelf != any) badge.SetActive(any);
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
        if (IsButtonOutlooksInitialized) return;
        ButtonOutlooks.Clear();
        ButtonOutlooks.Add(NetUpgradeButton?.GetComponent<ButtonOutlook>());
        ButtonOutlooks.Add(SpeedUpgradeButton?.GetComponent<ButtonOutlook>());
        ButtonOutlooks.Add(EarningUpgradeButton?.GetComponent<ButtonOutlook>());
        IsButtonOutlooksInitialized = true;
    }

    /// <summary>What the upgrade does for the player now, as its button names it.</summary>
    public static string EffectText(UpgradeType type)
    {
        // Static, so it also serves callers without the upgrades manager: it asks for the saved data itself.
        MainData.TryGet(out var data);
        if (data == null) return "";
        return type switch
        {
            UpgradeType.Net => string.Format(CultureInfo.InvariantCulture, "BRUSH x{0:0.00}", data.HairBrushScale),
            UpgradeType.Speed => string.Format(CultureInfo.InvariantCulture, "GROWTH x{0:0.00}", data.TapGrowthScale),
            UpgradeType.Earning => EarningText(data),
            _ => "",
        };
    }

    /// <summary>
    /// The coins of one coin event now and, below, what the next step adds to them ("30 PER COIN", "NEXT +30"); at
    /// the top only the first line.
    /// </summary>
    private static string EarningText(MainData data)
    {
        string now = Utility.FormatCoins(data.GetEarningsValue()) + " PER COIN";
        if (data.EarningUpgradeLevel + 1L >= data.MaxEarningUpgradeLevel) return now;
        double step = MainData.GetEarningsValueAt(data.EarningUpgradeLevel + 1) - (double)data.GetEarningsValue();
        return now + "\nNEXT +" + Utility.FormatCoins(step);
    }

    public void UpdateButtonOutlook(UpgradeType type)
    {
        int index = (int)type;
        if (index < 0 || index >= ButtonOutlooks.Count || ButtonOutlooks[index] is not { } item) return;
        int level = GetLevel(type);
        int cap = GetMaxLevel(type);
        int look;
        if (level + 1L < cap)
        {
            bool enough = IsEnoughMoney(type);
            item.ChangeCurrentOutlookText(0, Utility.FormatCoins(GetUpgradeCost(type)));
            item.ChangeCurrentOutlookText(1, string.Format(CultureInfo.InvariantCulture, "LEVEL {0}", level + 1L));
            item.ChangeCurrentOutlookText(2, EffectText(type));
            look = enough ? LookAffordable : LookTooExpensive;
        }
        else
        {
            item.ChangeCurrentOutlookText(1, string.Format(CultureInfo.InvariantCulture, "MAX {0}", cap));
            item.ChangeCurrentOutlookText(2, EffectText(type));
            look = LookMaxed;
        }
        item.SetOutlook(look, false);
    }
}
