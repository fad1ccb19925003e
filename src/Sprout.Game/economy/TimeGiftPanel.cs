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
    // A fresh world finds its own.
    static TimeGiftPanel() => World.Resetting += ForgetInstance;

    public const int GiftsPerDay = 5;
    public const float PlainTakeDelay = 2f;

    public static bool isDebug;
    public static Color debugColor = new(1f, 0.5f, 0.7f);

    public List<Sprite> icons = new();
    public List<TimeGiftReward> rewards = new();
    public bool isGiftOpened;
    public SceneObject? noMoreGiftsGO;
    public Button? takeButton;
    public Button? takeX2Button;
    public static string hours24key = PersistentKeys.Hours24Key;
    public static string nextTimeGiftKey = PersistentKeys.NextTimeGiftKey;
    public static int currentGiftId;
    public float timeSkip;
    public bool isGameAvailbalbe;
    public bool isRewardButtonsShown = true;
    public bool isPanelOpened;

    private bool _isSetUp;

    protected override bool LogsDuplicate => true;

    private static void Debug(string message)
    {
        if (isDebug) DLog.D(message);
    }

    private static GeneratedUI.TimeGiftPanel? Panel => UIManager.Instance?.timeGiftPanel;
    private static GeneratedUI.SideBoostButtonPanel? Side => UIManager.Instance?.sideBoostButtonPanel;

    /// <summary>Whether the day's schedule is running (an internet time has arrived).</summary>
    public bool IsSetUp => _isSetUp;

    /// <summary>The gift that is up now, or null when the day's gifts are all taken.</summary>
    public TimeGiftReward? CurrentGift => currentGiftId >= 0 && currentGiftId < Math.Min(GiftsPerDay, rewards.Count) ? rewards[currentGiftId] : null;

    protected override void Initialize()
    {
        Debug("TimeGiftPanel.DebugEnabled");
        var panel = Panel;
        takeButton ??= panel?.claimButton;
        takeX2Button ??= panel?.claimX2Button;
        HideTakeRewardButtons();
        panel?.SetPanelActive(false, false);
        isGiftOpened = false;
        if (takeButton != null) takeButton.interactable = false;
        panel?.closeButton?.onClick.AddListener(HidePanel);
        // The gift button waits for the clock on screen: greyed, with "WAIT" on its counter.
        if (Side?.giftOpenButton is { } open)
        {
            open.interactable = false;
            open.onClick.AddListener(ShowPanel);
        }
        if (Side?.giftCounterMainUIText is { } counter) counter.text = "WAIT";
        enabled = false;
        CoroutineActions.WaitForConditionAndDoAction(this, TimeManager.IsTimeReady, SetUp);
    }

    /// <summary>Keeps the day's progress while its end lies ahead, else starts a new day; then runs the schedule.</summary>
    public void SetUp()
    {
        if (_isSetUp) return;
        var time = TimeManager.Instance;
        if (time == null) return;
        bool exists = time.IsDateExist(hours24key);
        bool reached = time.IsNetDateReached(hours24key);
        Debug(string.Format(CultureInfo.InvariantCulture, "DateExist: {0}", exists));
        Debug(string.Format(CultureInfo.InvariantCulture, "IsNetDateReached: {0}", reached));
        if (!exists || reached)
        {
            time.SetAvailableExactTime(hours24key, NextLocalMidnight(TimeManager.LocalNow()));
            currentGiftId = 0;
            CacheUtil.Set(PersistentKeys.CurrentGiftId, 0);
            if (rewards.Count > 0) SetCounterAvailableIn(rewards[0]);
        }
        currentGiftId = CacheUtil.Get(PersistentKeys.CurrentGiftId, 0);
        for (int i = 0; i < rewards.Count; i++) rewards[i].Init(i, currentGiftId, icons);
        ActivateGame();
        if (currentGiftId >= GiftsPerDay) noMoreGiftsGO?.SetActive(true);
        _isSetUp = true;
        timeSkip = 0f;
        enabled = true;
        ShowCurrentGift();
    }

    /// <summary>Local now plus a day minus the hours, minutes and seconds of today (the fraction of a second stays).</summary>
    public static DateTimeOffset NextLocalMidnight(DateTimeOffset localNow) =>
        localNow.AddDays(1) - new TimeSpan(localNow.Hour, localNow.Minute, localNow.Second);

    public void ShowPanel()
    {
        if (!_isSetUp) return;
        Panel?.SetPanelActive(true, false);
        isPanelOpened = true;
        timeSkip = 0f;
        ShowCurrentGift();
    }

    public void HidePanel()
    {
        Panel?.SetPanelActive(false, false);
        isPanelOpened = false;
    }

    public void ActivateGame()
    {
        isGameAvailbalbe = true;
        Side?.giftOpenButtonPanel?.SetActive(true);
        if (Side?.giftOpenButton is { } open) open.interactable = true;
    }

    public void ShowTakeRewardButtons()
    {
        if (isRewardButtonsShown) return;
        Debug("ShowTakeRewardButtons()");
        isRewardButtonsShown = true;
        takeX2Button?.sceneObject.SetActive(true);
        takeButton?.sceneObject.SetActive(false);
        CoroutineActions.ExecuteAction(takeButton, PlainTakeDelay, take =>
        {
            if (takeX2Button.IsAlive() && takeX2Button.sceneObject.activeSelf) take.sceneObject.SetActive(true);
        });
    }

    public void HideTakeRewardButtons()
    {
        if (!isRewardButtonsShown) return;
        Debug("HideTakeRewardButtons()");
        isRewardButtonsShown = false;
        takeX2Button?.sceneObject.SetActive(false);
        takeButton?.sceneObject.SetActive(false);
    }

    public void SetCounterAvailableIn(TimeGiftReward reward)
    {
        Debug(nextTimeGiftKey + " " + reward.Wait);
        TimeManager.Instance?.SetAvailableIn(nextTimeGiftKey, reward.Wait, true);
        isGiftOpened = false;
    }

    protected override void OnUpdate()
    {
        if (GameTime.time <= timeSkip) return;
        timeSkip = GameTime.time + 1f;
        Tick();
    }

    /// <summary>The once-a-second work: countdown texts, and the take buttons once the current gift is ready.</summary>
    public void Tick()
    {
        var time = TimeManager.Instance;
        var panel = Panel;
        if (time == null || panel == null) return;
        if (!isGameAvailbalbe) ActivateGame();
        if (panel.timerText != null) panel.timerText.text = string.Format(CultureInfo.InvariantCulture, "{0}", time.GetDifference(nextTimeGiftKey, false));
        var counter = Side?.giftCounterMainUIText;
        if (currentGiftId > GiftsPerDay - 1)
        {
            if (counter != null) counter.text = "DONE";
            return;
        }
        if (isGiftOpened) return;
        if (time.IsLocalDateReached(nextTimeGiftKey))
        {
            if (isPanelOpened) ShowTakeRewardButtons();
            if (counter != null) counter.text = "READY";
            if (takeButton != null)
            {
                takeButton.interactable = true;
                takeButton.onClick.RemoveAllListeners();
                takeButton.onClick.AddListener(OnClick_Take);
            }
            if (takeX2Button != null)
            {
                takeX2Button.onClick.RemoveAllListeners();
                takeX2Button.onClick.AddListener(OnClick_TakeX2);
            }
            return;
        }
        if (counter != null) counter.text = string.Format(CultureInfo.InvariantCulture, "{0}", time.GetDifference(nextTimeGiftKey, false));
        if (isPanelOpened) HideTakeRewardButtons();
    }

    private void OnClick_Take()
    {
        if (CurrentGift is not { } gift || isGiftOpened) return;
        if (takeButton != null) takeButton.interactable = false;
        Give(gift, 1);
        takeButton?.onClick.RemoveAllListeners();
    }

    private void OnClick_TakeX2()
    {
        if (CurrentGift is not { } gift || isGiftOpened) return;
        int id = currentGiftId;
        ShowRewardAd(ok =>
        {
            if (!ok) { Debug("Error get time reward"); return; }
            // The gift may have been taken meanwhile with the plain button: it is given only once.
            if (currentGiftId != id || isGiftOpened || gift.state == TimeGiftReward.State.Taken) return;
            Give(gift, 2);
            takeX2Button?.onClick.RemoveAllListeners();
        }, string.Format(CultureInfo.InvariantCulture, "time_reward_ads_take_x2_{0}", currentGiftId + 1));
    }

    /// <summary>Marks the current gift taken, gives its prize <paramref name="times"/> times and moves on to the next gift.</summary>
    private void Give(TimeGiftReward gift, int times)
    {
        gift.SetTaken();
        for (int i = 0; i < times; i++) gift.bonusDescription.Apply();
        isGiftOpened = true;
        GoToNextGift();
        HideTakeRewardButtons();
    }

    public void GoToNextGift()
    {
        takeButton?.sceneObject.SetActive(false);
        takeX2Button?.sceneObject.SetActive(false);
        currentGiftId += 1;
        CacheUtil.Set(PersistentKeys.CurrentGiftId, currentGiftId);
        if (currentGiftId < GiftsPerDay && currentGiftId < rewards.Count)
        {
            noMoreGiftsGO?.SetActive(false);
            rewards[currentGiftId].MakeCurrent();
            SetCounterAvailableIn(rewards[currentGiftId]);
        }
        else noMoreGiftsGO?.SetActive(true);
        timeSkip = 0f;
        ShowCurrentGift();
    }

    /// <summary>The big picture and the line under it name the gift that is up now.</summary>
    private void ShowCurrentGift()
    {
        var panel = Panel;
        if (panel == null) return;
        var gift = CurrentGift;
        if (panel.rewardTop?.GetComponentInChildren<Image>() is { } big && gift != null && (int)gift.iconEnum < icons.Count)
            big.sprite = icons[(int)gift.iconEnum];
        if (panel.giftTooltipText != null) panel.giftTooltipText.text = gift == null ? "All gifts taken, more tomorrow" : Describe(gift.bonusDescription);
    }

    public static string Describe(BonusDescription b) => b.type switch
    {
        BonusType.Boost => string.Format(CultureInfo.InvariantCulture, "Growth boost for {0} sec", (int)b.effect),
        BonusType.AutoClick => string.Format(CultureInfo.InvariantCulture, "Auto tap for {0} sec", (int)b.effect),
        BonusType.FreeSpin => string.Format(CultureInfo.InvariantCulture, "{0} free spin(s)", (int)b.effect),
        BonusType.Money => (Utility.FormatK(b.GetMoneyRewardValue(), "N0", 1000, 1000, false, true) ?? "") + " coins",
        _ => string.Format(CultureInfo.InvariantCulture, "Growth boost and auto tap for {0} sec", (int)b.effect),
    };

    /// <summary>Asks the advertising facade for a rewarded advertisement and reports whether it was watched.</summary>
    public static void ShowRewardAd(Action<bool> action, string placeholder) => ShowAds.ShowRewarded(action, placeholder);

    /// <summary>Makes the current gift ready five seconds from now.</summary>
    public void Test() => TimeManager.Instance?.SetAvailableIn(nextTimeGiftKey, TimeSpan.FromSeconds(5), true);

    public static bool IsLevelReached() => true;

    public new static void ForgetInstance()
    {
        ManagerSingleton<TimeGiftPanel>.ForgetInstance();
        currentGiftId = 0;
    }
}
