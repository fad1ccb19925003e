using Sprout.Engine;
using Sprout.Engine.Logging;
using Sprout.Engine.Platform;
using Sprout.Game.Economy;
using Sprout.Game.Framework;

namespace Sprout.Game.Core;

/// <summary>
/// The player's progress and the economy's numbers: money, level number, mission counter, upgrade levels,
/// reward tuning, offline income and the current game state. Every money change goes through <see cref="AddMoney"/>.
/// </summary>
public sealed partial class MainData : ManagerSingleton<MainData>
{
    // A fresh world sets up its own.
    static MainData() => World.Resetting += ForgetInstance;

    public static bool IsInitialized;
    public static bool IsDebug;
    public static Color DebugColor;

    public bool ClearPlayerPrefsOnStart;
    public bool IsDebugPP;
    public double Money;
    private bool _isMoneyChanged = true;
    private event Action? _onMoneyChangeEvent;
    public int CurrentLevel;
    public int CurrentMission;
    public float BaseLevelReward = 600f;
    public float NextLevelRewardPercent = 0.1f;
    public float BaseMiniGameReward = 600f;
    public float NextMiniGameRewardPercent = 0.1f;
    public float InterStartDelay;
    public float InterIntervalDelay;
    public float AfterRewardDelay;
    public int CloseTime;
    public int PastCloseTime;
    public int NowTime;
    public int TimeToReward;
    public double Ips;
    public double Reward;
    public float OfflineIncomeMul = 1f;
    public bool IsVibration = true;
    public bool PanelIsOpen;
    public GameState CurrentGameState = GameState.TapToStartWindow;
    public bool StartWithMoney;
    public int CheatStartStageId = -1;
    public int NetUpgradeLevel;
    public int EarningUpgradeLevel;
    public int SpeedUpgradeLevel;
    public int MaxNetUpgradeLevel;
    public int MaxEarningUpgradeLevel;
    public int MaxSpeedUpgradeLevel;

    /// <summary>Raised once per frame after the money changed (and once on the first frame).</summary>
    public event Action OnMoneyChangeEvent
    {
        add => _onMoneyChangeEvent += value;
        remove => _onMoneyChangeEvent -= value;
    }

    /// <summary>
    /// Raised at the end of <see cref="ClearGamePP"/>: the bonus controller deletes its own saved state here, and
    /// nothing happens when there is none.
    /// </summary>
    public static event Action? GamePPCleared;

    public bool IsPlaying => CurrentGameState == GameState.PlayingAnimation || CurrentGameState == GameState.PlayingGame;

    public float NetEffect => NetUpgradeLevel * 0.5f + 0.5f;
    public float MoveEffect => SpeedUpgradeLevel * 0.1f + 1.6f;
    public float EarningEffect => (EarningUpgradeLevel + 1f) * 30f;

    /// <summary>Forgets the set-up instance and its initialisation (a fresh world).</summary>
    public new static void ForgetInstance()
    {
        ManagerSingleton<MainData>.ForgetInstance();
        IsInitialized = false;
    }

    protected override void Initialize()
    {
        if (IsDebug) DLog.D("MainData.DebugEnabled");
        if (ClearPlayerPrefsOnStart)
        {
            Log.Error("Caution! Player Prefs Cleared!");
            ClearGamePP();
        }
        if (PrefsGateway.IsShowPlayerPrefs) DLog.D("PlayerPrefs.DebugEnabled", Color.Red);
        Money = CacheUtil.Get(PersistentKeys.Money, StartWithMoney ? 8000d : 200d);
        CurrentLevel = CacheUtil.Get(PersistentKeys.CurrentLevel, 0);
        if (CurrentLevel < 0)
        {
            // No level before the first exists; a negative number is a damaged save.
            PrefsGateway.ReportUnreadable(PersistentKeys.CurrentLevel, "a level number (0 or more)");
            CurrentLevel = 0;
            CacheUtil.Set(PersistentKeys.CurrentLevel, CurrentLevel);
        }
        CurrentMission = CacheUtil.Get(PersistentKeys.CurrentMission, 1);
        if (CurrentLevel % 2 != 0)
        {
            CurrentLevel -= 1;
            CacheUtil.Set(PersistentKeys.CurrentLevel, CurrentLevel);
        }
        NetUpgradeLevel = LoadUpgradeLevel(PersistentKeys.NetUpgradeLevel, MaxNetUpgradeLevel);
        EarningUpgradeLevel = LoadUpgradeLevel(PersistentKeys.EarningUpgradeLevel, MaxEarningUpgradeLevel);
        SpeedUpgradeLevel = LoadUpgradeLevel(PersistentKeys.SpeedUpgradeLevel, MaxSpeedUpgradeLevel);
        Enabled = true;
        IsInitialized = true;
    }

    /// <summary>
    /// A saved upgrade level: from 0 up to one below the level shown as the cap (what buying can reach); without a
    /// cap set, any level from 0.
    /// </summary>
    private static int LoadUpgradeLevel(string key, int cap) =>
        SavedRange.Clamp(key, CacheUtil.Get(key, 0), 0, cap > 0 ? cap - 1 : int.MaxValue);

    protected override void OnUpdate()
    {
        if (!_isMoneyChanged) return;
        _isMoneyChanged = false;
        _onMoneyChangeEvent?.Invoke();
    }

    /// <summary>
    /// Adds to the balance (negative spends) and saves it; there is no lower bound. The balance stays a finite
    /// number: an amount that is none is refused, and a sum past the largest double stops there.
    /// </summary>
    public void AddMoney(double value)
    {
        if (double.IsNaN(value))
        {
            Log.Error("AddMoney got no number; the balance stays as it is");
            return;
        }
        double sum = Money + value;
        Money = double.IsFinite(sum) ? sum : (sum > 0 ? double.MaxValue : double.MinValue);
        CacheUtil.Set(PersistentKeys.Money, Money);
        _isMoneyChanged = true;
    }

    // Worked out in single precision from the start: the level plus one as an int wraps at the largest int.
    public float GetEarningsValue() => GetEarningsValueAt(EarningUpgradeLevel);

    /// <summary>Coins of one earning event at a stored earning upgrade level.</summary>
    public static float GetEarningsValueAt(int earningUpgradeLevel) => (earningUpgradeLevel + 1f) * 30f;

    /// <summary>What one earning event pays with <paramref name="boostFactor"/> (an active Boost doubles it).</summary>
    public double GetEarningsValue(float boostFactor) => GetEarningsValue() * (double)boostFactor;

    /// <summary>Credits one earning event.</summary>
    public void AddEarnings() => AddEarnings(1f);

    /// <summary>Credits one earning event times <paramref name="boostFactor"/>.</summary>
    public void AddEarnings(float boostFactor) => AddMoney(GetEarningsValue(boostFactor));

    public double GetLevelRewardValue() => RewardFor(BaseLevelReward, NextLevelRewardPercent, CurrentLevel);

    public double GetMiniGameRewardValue() => RewardFor(BaseMiniGameReward, NextMiniGameRewardPercent, CurrentLevel);

    /// <summary>
    /// The base reward grown by the percentage per level, in whole cents: worked out in single precision the growth
    /// left crumbs such as 14060.000122 coins in the money and the save.
    /// </summary>
    private static double RewardFor(float baseReward, float percentPerLevel, int level) =>
        Math.Round((double)baseReward * ((double)(decimal)percentPerLevel * level + 1d), 2, MidpointRounding.AwayFromZero);

    /// <summary>
    /// Credits the level reward; the tripled one only once a rewarded advertisement has been watched. Three times the
    /// reward is three times the one shown when the button was pressed: the level moves on while the advertisement
    /// plays, so the amount is taken at the press, not when the advertisement ends.
    /// </summary>
    public void TryAddLevelReward(bool isX3)
    {
        if (isX3)
        {
            double tripled = 3 * GetLevelRewardValue();
            ShowAds.Instance.ShowRewardAd(() =>
            {
                AddMoney(tripled);
                if (GameManager.TryGet(out var game)) game.OnEvent_LevelRewardReceived();
            }, "level_reward_x3", null);
            return;
        }
        AddReward(RewardType.Level, 1);
        if (GameManager.TryGet(out var game)) game.OnEvent_LevelRewardReceived();
    }

    /// <summary>Credits the mini-game reward; tripled, as the level reward, by the amount at the press.</summary>
    public void TryAddMinigameReward(bool isX3)
    {
        if (isX3)
        {
            double tripled = 3 * GetMiniGameRewardValue();
            if (ShowAds.TryGet(out var ads)) ads.ShowRewardAd(() => AddMoney(tripled), "level_reward_x3", null);
            return;
        }
        AddReward(RewardType.MiniGame, 1);
    }

    /// <summary>Credits one reward times the multiplier (x3 pays three rewards, not a reward plus a bonus).</summary>
    public void AddReward(RewardType rewardType, int multi)
    {
        switch (rewardType)
        {
            case RewardType.Offline:
                AddMoney(GetOfflineRewardValue() * multi);
                if (UI.UIManager.TryGet(out var ui)) ui.HideOfflineBonusPanel();
                break;
            case RewardType.MiniGame:
                AddMoney(multi * GetMiniGameRewardValue());
                break;
            case RewardType.Level:
                AddMoney(multi * GetLevelRewardValue());
                break;
        }
    }

    /// <summary>Advances and saves the level number; every even number reached completes a mission (saved too, for the reward panel's title).</summary>
    public void IncreaseLevel()
    {
        // The last level number stays the last instead of wrapping to a negative one.
        if (CurrentLevel == int.MaxValue) return;
        CurrentLevel += 1;
        CacheUtil.Set(PersistentKeys.CurrentLevel, CurrentLevel);
        if (CurrentLevel % 2 != 0) return;
        MissionAnalytics.Completed(new Dictionary<string, object>());
        if (CurrentMission == int.MaxValue) return;
        CurrentMission += 1;
        CacheUtil.Set(PersistentKeys.CurrentMission, CurrentMission);
    }

    public double GetRewardText(RewardType rewardType) => rewardType switch
    {
        RewardType.Level => GetLevelRewardValue(),
        RewardType.MiniGame => GetMiniGameRewardValue(),
        RewardType.Offline => GetOfflineRewardValue(),
        _ => 0d,
    };

    /// <summary>"Level Number" = the level number counted from 1 (the last level stays the last).</summary>
    public static Dictionary<string, object> GetStandardParameters() =>
        new() { ["Level Number"] = Instance.CurrentLevel == int.MaxValue ? int.MaxValue : Instance.CurrentLevel + 1 };

    public void CheatMoney() => AddMoney(100000);

    /// <summary>Deletes the game progress keys straight in the store (the cache keeps what it holds).</summary>
    public static void ClearGamePP()
    {
        Log.Info("Game PP Cleared");
        PrefsGateway.DeleteKey(PersistentKeys.CloseTime);
        PrefsGateway.DeleteKey(PersistentKeys.CurrentLevel);
        PrefsGateway.DeleteKey(PersistentKeys.CurrentMission);
        PrefsGateway.DeleteKey(PersistentKeys.Money);
        PrefsGateway.DeleteKey(PersistentKeys.LastExitTime);
        PrefsGateway.DeleteKey(PersistentKeys.Level);
        PrefsGateway.DeleteKey(PersistentKeys.FreeSpinsCount);
        PrefsGateway.DeleteKey(PersistentKeys.CurrentGiftId);
        GamePPCleared?.Invoke();
    }
}
