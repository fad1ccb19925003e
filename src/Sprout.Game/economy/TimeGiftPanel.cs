using System.Globalization;
using Sprout.Engine;
using Sprout.Engine.Rendering;
using Sprout.Engine.UI;
using Sprout.Game.Core;
using Sprout.Game.Framework;
using Sprout.Game.UI;

namespace Sprout.Game.Economy;

/// <summary>
/// Five gifts a day on internet time: each becomes ready a set time after the previous one was taken, the first a
/// set time after the day's start, and the sequence starts over after local midnight. A gift is taken once, or
/// doubled after a rewarded advertisement.
/// </summary>
public sealed class TimeGiftPanel : ManagerSingleton<TimeGiftPanel>
{
    // A fresh world sets up its own.
    static TimeGiftPanel() => World.Resetting += ForgetInstance;

    public const int GiftsPerDay = 5;
    public const float PlainTakeDelay = 2f;

    public static bool IsDebug;
    public static Color DebugColor = new(1f, 0.5f, 0.7f);

    public List<Sprite> Icons = new();
    public List<TimeGiftReward> Rewards = new();
    public bool IsGiftOpened;
    public SceneObject? NoMoreGiftsGO;
    public Button? TakeButton;
    public Button? TakeX2Button;
    public static string Hours24key = PersistentKeys.Hours24Key;
    public static string NextTimeGiftKey = PersistentKeys.NextTimeGiftKey;
    public static int CurrentGiftId;
    public float TimeSkip;
    public bool IsGameAvailable;
    public bool IsRewardButtonsShown = true;
    public bool IsPanelOpened;

    private bool _isSetUp;
    /// <summary>Whether the day still waits for the clock, and the wait that watches for it.</summary>
    private bool _waitsForClock;
    private Routine? _clockWait;

    protected override bool LogsDuplicate => true;

    private static void Debug(string message)
    {
        if (IsDebug) DLog.D(message);
    }

    // The managers it works with, handed over by its scene before the set-up.
    private TimeManager _time = null!;
    private UIManager _ui = null!;

    /// <summary>Hands over the clock the day's schedule runs on and the interface holding the gift panel and its side button.</summary>
    internal void Wire(TimeManager time, UIManager ui)
    {
        _time = time;
        _ui = ui;
    }

    protected override IReadOnlyList<Type> Needs => [typeof(TimeManager), typeof(UIManager)];

    protected override IReadOnlyList<Component?> Collaborators => [_time, _ui];

    private GeneratedUI.TimeGiftPanelWidgets? Panel => _ui.TimeGiftPanel;
    private GeneratedUI.SideBoostButtonPanelWidgets? Side => _ui.SideBoostButtonPanel;

    /// <summary>Whether the day's schedule is running (an internet time has arrived).</summary>
    public bool IsSetUp => _isSetUp;

    /// <summary>The gift that is up now, or null when the day's gifts are all taken.</summary>
    public TimeGiftReward? CurrentGift => CurrentGiftId >= 0 && CurrentGiftId < Math.Min(GiftsPerDay, Rewards.Count) ? Rewards[CurrentGiftId] : null;

    protected override void Initialize()
    {
        Debug("TimeGiftPanel.DebugEnabled");
        var panel = Panel;
        TakeButton ??= panel?.ClaimButton;
        TakeX2Button ??= panel?.ClaimX2Button;
        HideTakeRewardButtons();
        panel?.SetPanelActive(false, false);
        IsGiftOpened = false;
        if (TakeButton != null) TakeButton.Interactable = false;
        panel?.CloseButton?.OnClick.AddListener(HidePanel);
        // The gift button waits for the clock on screen: greyed, with "WAIT" on its counter.
        if (Side?.GiftOpenButton is { } open)
        {
            open.Interactable = false;
            open.OnClick.AddListener(ShowPanel);
        }
        if (Side?.GiftCounterMainUIText is { } counter) counter.Content = "WAIT";
        _waitsForClock = true;
        WatchForClock();
    }

    // Set up in its creation, the panel is enabled only just after: its wait for the clock starts then.
    protected override void OnEnable() => WatchForClock();

    /// <summary>Sets the day up once the clock is known (at once when it is); the panel waits while it is enabled.</summary>
    private void WatchForClock()
    {
        if (!_waitsForClock || !IsActiveAndEnabled || _clockWait is { IsRunning: true }) return;
        _clockWait = CoroutineActions.WaitForConditionAndDoAction(this, TimeManager.IsTimeReady, () =>
        {
            _waitsForClock = false;
            SetUp();
        });
    }

    /// <summary>
    /// Keeps the day's progress while its end lies ahead, else starts a new day; then runs the schedule. A day's end or
    /// a gift's wait further ahead than their rules ever set them (set on a wrong clock) is set again from now.
    /// </summary>
    public void SetUp()
    {
        if (_isSetUp) return;
        var time = _time;
        if (time.IsPointBeyondReach(Hours24key, FurthestDayEnd(time)))
            time.SetAvailableExactTime(Hours24key, NextLocalMidnight(TimeManager.LocalNow()));
        bool exists = time.IsDateExist(Hours24key);
        bool reached = time.IsNetDateReached(Hours24key);
        Debug(string.Format(CultureInfo.InvariantCulture, "DateExist: {0}", exists));
        Debug(string.Format(CultureInfo.InvariantCulture, "IsNetDateReached: {0}", reached));
        if (!exists || reached)
        {
            time.SetAvailableExactTime(Hours24key, NextLocalMidnight(TimeManager.LocalNow()));
            CurrentGiftId = 0;
            CacheUtil.Set(PersistentKeys.CurrentGiftId, 0);
            if (Rewards.Count > 0) SetCounterAvailableIn(Rewards[0]);
        }
        CurrentGiftId = CacheUtil.Get(PersistentKeys.CurrentGiftId, 0);
        if (Rewards.Count > 0 && time.IsPointBeyondReach(NextTimeGiftKey, Rewards.Max(r => r.Wait)))
        {
            if (CurrentGift is { } gift) SetCounterAvailableIn(gift);
            else time.SaveWithCurrentTime(NextTimeGiftKey);
        }
        for (int i = 0; i < Rewards.Count; i++) Rewards[i].Init(i, CurrentGiftId, Icons);
        ActivateGame();
        if (CurrentGiftId >= GiftsPerDay) NoMoreGiftsGO?.SetActive(true);
        _isSetUp = true;
        TimeSkip = 0f;
        ShowCurrentGift();
    }

    /// <summary>
    /// The furthest the day's end is ever set ahead of the net time: the next local midnight, which lies at most a day
    /// ahead, more when the device clock runs ahead.
    /// </summary>
    private static TimeSpan FurthestDayEnd(TimeManager time)
    {
        var dayEnd = NextLocalMidnight(TimeManager.LocalNow()) - (time.InternetTime ?? DateTimeOffset.UnixEpoch);
        return dayEnd > TimeSpan.FromDays(1) ? dayEnd : TimeSpan.FromDays(1);
    }

    /// <summary>Local now plus a day minus the hours, minutes and seconds of today (the fraction of a second stays).</summary>
    public static DateTimeOffset NextLocalMidnight(DateTimeOffset localNow) =>
        localNow.AddDays(1) - new TimeSpan(localNow.Hour, localNow.Minute, localNow.Second);

    public void ShowPanel()
    {
        if (!_isSetUp) return;
        // A money gift counts level rewards: its card names what it pays at the level the panel opens on.
        foreach (var gift in Rewards) gift.SetTexts();
        Panel?.SetPanelActive(true, false);
        IsPanelOpened = true;
        TimeSkip = 0f;
        ShowCurrentGift();
    }

    public void HidePanel()
    {
        Panel?.SetPanelActive(false, false);
        IsPanelOpened = false;
    }

    public void ActivateGame()
    {
        IsGameAvailable = true;
        Side?.GiftOpenButtonPanel?.SetActive(true);
        if (Side?.GiftOpenButton is { } open) open.Interactable = true;
    }

    public void ShowTakeRewardButtons()
    {
        if (IsRewardButtonsShown) return;
        Debug("ShowTakeRewardButtons()");
        IsRewardButtonsShown = true;
        TakeX2Button?.SceneObject.SetActive(true);
        TakeButton?.SceneObject.SetActive(false);
        // The plain button is hidden meanwhile, so the panel that hid it brings it back.
        var take = TakeButton;
        CoroutineActions.ExecuteAction(this, PlainTakeDelay, () =>
        {
            if (take.IsAlive() && TakeX2Button.IsAlive() && TakeX2Button.SceneObject.ActiveSelf) take.SceneObject.SetActive(true);
        });
    }

    public void HideTakeRewardButtons()
    {
        if (!IsRewardButtonsShown) return;
        Debug("HideTakeRewardButtons()");
        IsRewardButtonsShown = false;
        TakeX2Button?.SceneObject.SetActive(false);
        TakeButton?.SceneObject.SetActive(false);
    }

    public void SetCounterAvailableIn(TimeGiftReward reward)
    {
        Debug(NextTimeGiftKey + " " + reward.Wait);
        _time.SetAvailableIn(NextTimeGiftKey, reward.Wait, true);
        IsGiftOpened = false;
    }

    protected override void OnUpdate()
    {
        // Until the clock is known there is no schedule to tick.
        if (!_isSetUp || GameTime.Time <= TimeSkip) return;
        TimeSkip = GameTime.Time + 1f;
        Tick();
    }

    /// <summary>The once-a-second work: countdown texts, and the take buttons once the current gift is ready.</summary>
    public void Tick()
    {
        var time = _time;
        var panel = Panel;
        if (panel == null) return;
        if (!IsGameAvailable) ActivateGame();
        if (panel.TimerText != null) panel.TimerText.Content = string.Format(CultureInfo.InvariantCulture, "{0}", time.GetDifference(NextTimeGiftKey, false));
        var counter = Side?.GiftCounterMainUIText;
        if (CurrentGiftId > GiftsPerDay - 1)
        {
            if (counter != null) counter.Content = "DONE";
            ShowCountdown(false);
            return;
        }
        if (IsGiftOpened) return;
        bool ready = time.IsLocalDateReached(NextTimeGiftKey);
        ShowCountdown(!ready);
        if (ready)
        {
            if (IsPanelOpened) ShowTakeRewardButtons();
            if (counter != null) counter.Content = "READY";
            if (TakeButton != null)
            {
                TakeButton.Interactable = true;
                TakeButton.OnClick.RemoveAllListeners();
                TakeButton.OnClick.AddListener(OnClick_Take);
            }
            if (TakeX2Button != null)
            {
                TakeX2Button.OnClick.RemoveAllListeners();
                TakeX2Button.OnClick.AddListener(OnClick_TakeX2);
            }
            return;
        }
        if (counter != null) counter.Content = string.Format(CultureInfo.InvariantCulture, "{0}", time.GetDifference(NextTimeGiftKey, false));
        if (IsPanelOpened) HideTakeRewardButtons();
    }

    /// <summary>"next gift in" and its countdown show only while a gift is being waited for, never under a ready one.</summary>
    private void ShowCountdown(bool waiting)
    {
        if (Panel?.TimerPanel?.SceneObject is { } countdown && countdown.ActiveSelf != waiting) countdown.SetActive(waiting);
    }

    private void OnClick_Take()
    {
        if (CurrentGift is not { } gift || IsGiftOpened) return;
        if (TakeButton != null) TakeButton.Interactable = false;
        Give(gift, 1);
        TakeButton?.OnClick.RemoveAllListeners();
    }

    private void OnClick_TakeX2()
    {
        if (CurrentGift is not { } gift || IsGiftOpened) return;
        int id = CurrentGiftId;
        ShowRewardAd(ok =>
        {
            if (!ok) { Debug("Error get time reward"); return; }
            // The gift may have been taken meanwhile with the plain button: it is given only once.
            if (CurrentGiftId != id || IsGiftOpened || gift.CurrentState == TimeGiftReward.State.Taken) return;
            Give(gift, 2);
            TakeX2Button?.OnClick.RemoveAllListeners();
        }, string.Format(CultureInfo.InvariantCulture, "time_reward_ads_take_x2_{0}", CurrentGiftId + 1));
    }

    /// <summary>Marks the current gift taken, gives its prize <paramref name="times"/> times and moves on to the next gift.</summary>
    private void Give(TimeGiftReward gift, int times)
    {
        gift.SetTaken();
        for (int i = 0; i < times; i++) gift.BonusDescription.Apply();
        IsGiftOpened = true;
        GoToNextGift();
        HideTakeRewardButtons();
    }

    public void GoToNextGift()
    {
        TakeButton?.SceneObject.SetActive(false);
        TakeX2Button?.SceneObject.SetActive(false);
        CurrentGiftId += 1;
        CacheUtil.Set(PersistentKeys.CurrentGiftId, CurrentGiftId);
        if (CurrentGiftId < GiftsPerDay && CurrentGiftId < Rewards.Count)
        {
            NoMoreGiftsGO?.SetActive(false);
            Rewards[CurrentGiftId].MakeCurrent();
            SetCounterAvailableIn(Rewards[CurrentGiftId]);
        }
        else NoMoreGiftsGO?.SetActive(true);
        TimeSkip = 0f;
        ShowCurrentGift();
    }

    /// <summary>The big picture and the line under it name the gift that is up now.</summary>
    private void ShowCurrentGift()
    {
        var panel = Panel;
        if (panel == null) return;
        var gift = CurrentGift;
        if (panel.RewardTop?.GetComponentInChildren<Image>() is { } big && gift != null && (int)gift.IconKind < Icons.Count)
            big.Sprite = Icons[(int)gift.IconKind];
        if (panel.GiftTooltipText != null) panel.GiftTooltipText.Content = gift == null ? "All gifts taken, more tomorrow" : Describe(gift.BonusDescription);
    }

    public static string Describe(BonusDescription b) => b.Type switch
    {
        BonusType.Boost => string.Format(CultureInfo.InvariantCulture, "Growth boost for {0} sec", (int)b.Effect),
        BonusType.AutoClick => string.Format(CultureInfo.InvariantCulture, "Auto tap for {0} sec", (int)b.Effect),
        BonusType.FreeSpin => Utility.Count((int)b.Effect, "free spin", "free spins"),
        BonusType.Money => Utility.FormatCoins(b.GetMoneyRewardValue()) + " coins",
        _ => string.Format(CultureInfo.InvariantCulture, "Growth boost and auto tap for {0} sec", (int)b.Effect),
    };

    /// <summary>Asks the advertising facade for a rewarded advertisement and reports whether it was watched.</summary>
    public static void ShowRewardAd(Action<bool> action, string placeholder) => ShowAds.ShowRewarded(action, placeholder);

    /// <summary>Makes the current gift ready five seconds from now.</summary>
    public void Test() => _time.SetAvailableIn(NextTimeGiftKey, TimeSpan.FromSeconds(5), true);

    public static bool IsLevelReached() => true;

    public new static void ForgetInstance()
    {
        ManagerSingleton<TimeGiftPanel>.ForgetInstance();
        CurrentGiftId = 0;
    }
}
