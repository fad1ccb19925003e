/*
 * Moves one bonus between waiting, offered and active, mostly driven by BonusController's
 * per-frame calls: TryShow counts DelayToShow down, TryHide counts ShowingTime down and TickActive
 * counts ActiveTime down. SetNewDelay is the common way back to waiting, used on activation, on an
 * offer's timeout and after loading. LoadState has to run before the offer button reacts, because
 * it attaches the click listener. The animators only mirror the flags.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.Platform;
using Sprout.Engine.UI;
using Sprout.Game.Core;
using Sprout.Game.Framework;

namespace Sprout.Game.Economy;

/// <summary>
/// One timed bonus of a location: its offer button pops up at random intervals for a while; a watched rewarded
/// advertisement (or a prize) activates it for a time, counted down on its panel and kept across restarts.
/// </summary>
[Serializable]
public sealed class Bonus
{
    public const string IsOpenParameter = "isOpen";

    public BonusType BonusType;
    /// <summary>
    /// Range in seconds, X to Y, from which SetNewDelay draws the next wait.
    /// </summary>
    public Vector2 NewDelay = new(30f, 40f);
    public float DelayToShow;
    public float DefaultShowTime = 30f;
    public float ShowingTime;
    public float DefaultActiveTime;
    public float ActiveTime;
    public bool IsActive;
    public bool IsShowing;
    public (int x, int y) AffectControllers;
    public Animator? ShowAnimator;
    public Animator? TimeAnimator;
    public Text? TimeLabel;
    public Button? Button;
    public Image? CircleSlider;
    public string SaveString = "";
    public string SpaceCorePlacement = "";
    public Action? ActivateAction;
    public Action? DeactivateAction;

    /// <summary>
    /// Keeps a repeated LoadState from adding a second listener, which would ask for two
    /// advertisements per tap.
    /// </summary>
    private bool _listening;

    /// <summary>The longest a bonus can stay active, however many activations add up: a day.</summary>
    public const float MostActiveSeconds = 86400f;

    private string ActiveKey => SaveString + PersistentKeys.BonusIsActiveSuffix;
    private string TimeKey => SaveString + PersistentKeys.BonusActiveTimeSuffix;

    /// <summary>Adds time (the default time for 0); activations add up.</summary>
    public void Activate(float time)
    {
        IsActive = true;
        SetNewDelay();
        if (time == 0f) time = DefaultActiveTime;
        // With 100 s left, another 60 s makes 160 s. ActivateAction below runs again on such an
        // extension, while DeactivateAction runs only when the time is used up.
        ActiveTime = Math.Min(ActiveTime + time, MostActiveSeconds);
        TimeAnimator?.SetBool(IsOpenParameter, true);
        ShowAnimator?.SetBool(IsOpenParameter, false);
        UpdateTimeText();
        Sound.GameSound.Play(Sound.SoundEffect.BonusStart);
        ActivateAction?.Invoke();
        SaveState();
    }

    /// <summary>
    /// Counts the active time down; at zero or below it is set to exactly 0, so the overshoot of a
    /// long frame is not carried into a later activation.
    /// </summary>
    public void TickActive(float time)
    {
        ActiveTime -= time;
        if (ActiveTime > 0f)
        {
            UpdateTimeText();
            return;
        }
        IsActive = false;
        TimeAnimator?.SetBool(IsOpenParameter, false);
        ActiveTime = 0f;
        Sound.GameSound.Play(Sound.SoundEffect.BonusEnd);
        DeactivateAction?.Invoke();
        SaveState();
    }

    /// <summary>
    /// Counts towards the next offer only while a rewarded advertisement is ready; otherwise the
    /// delay stands still. It also counts while the bonus is active, so after a 60 s activation
    /// with a 35 s delay the offer can appear as soon as the bonus ends.
    /// </summary>
    public void TryShow()
    {
        if (!BonusController.IsRewardAdReady())
        {
            ShowAnimator?.SetBool(IsOpenParameter, false);
            return;
        }
        DelayToShow -= GameTime.DeltaTime;
        if (DelayToShow <= 0f && !IsActive) Show();
    }

    public void Show()
    {
        SetNewDelay();
        IsShowing = true;
        ShowAnimator?.SetBool(IsOpenParameter, true);
    }

    public void TryHide()
    {
        float dt = GameTime.DeltaTime;
        // Tested before subtracting, so ShowingTime stays positive and the slider below shows the
        // share left: 15 of 30 s fills 0.5.
        if (ShowingTime - dt <= 0f)
        {
            SetNewDelay();
            ShowAnimator?.SetBool(IsOpenParameter, false);
            return;
        }
        ShowingTime -= dt;
        if (CircleSlider != null) CircleSlider.FillAmount = ShowingTime / DefaultShowTime;
    }

    public void SetNewDelay()
    {
        IsShowing = false;
        ShowingTime = DefaultShowTime;
        DelayToShow = Rng.Range(NewDelay.X, NewDelay.Y);
        if (CircleSlider != null) CircleSlider.FillAmount = 1f;
    }

    /// <summary>Whole seconds as minutes:seconds, minutes with at least two digits.</summary>
    public static string TimeText(float seconds)
    {
        int s = (int)seconds;
        int minutes = s / 60, rest = s % 60;
        // 75.9 s is cut to 75 and reads "01:15"; from 600 s the minutes have two digits of their
        // own, giving "10:00".
        return (s >= 600 ? minutes.ToString(System.Globalization.CultureInfo.InvariantCulture) : "0" + minutes) + ":"
            + (rest > 9 ? rest.ToString(System.Globalization.CultureInfo.InvariantCulture) : "0" + rest);
    }

    public void UpdateTimeText()
    {
        if (TimeLabel != null) TimeLabel.Content = TimeText(ActiveTime);
    }

    public void UpdateAnimators()
    {
        ShowAnimator?.SetBool(IsOpenParameter, IsShowing);
        TimeAnimator?.SetBool(IsOpenParameter, IsActive);
    }

    public void SaveState()
    {
        // A bonus without a SaveString is not kept, as its keys would be the bare suffixes shared
        // with others like it.
        if (SaveString.Length == 0) return;
        CacheUtil.Set(ActiveKey, IsActive);
        CacheUtil.Set(TimeKey, ActiveTime);
    }

    public void LoadState()
    {
        IsActive = SaveString.Length > 0 && CacheUtil.Get(ActiveKey, false);
        // The saved time is held to the same limit that Activate keeps, whatever the store
        // contains.
        ActiveTime = SaveString.Length > 0 ? SavedRange.Clamp(TimeKey, CacheUtil.Get(TimeKey, 0f), 0f, MostActiveSeconds) : 0f;
        if (IsActive)
        {
            TimeAnimator?.SetBool(IsOpenParameter, true);
            UpdateTimeText();
        }
        if (_listening || Button == null) return;
        _listening = true;
        Button.OnClick.AddListener(OnClick_Offer);
    }

    private void OnClick_Offer()
    {
        // The button may still receive clicks while its offer is closed, and these must not start
        // an advertisement.
        if (!IsShowing) return;
        BonusController.ShowRewardAd(ok =>
        {
            if (!ok) { DLog.D("Report Score failed"); return; }
            if (MainData.Instance.IsVibration) Haptics.Pulse(HapticPulse.Light);
            ShowAnimator?.SetBool(IsOpenParameter, false);
            // The 0 selects DefaultActiveTime; for the other kinds a watched advertisement only
            // closes the offer here.
            if (BonusType is BonusType.Boost or BonusType.AutoClick) Activate(0f);
        }, SpaceCorePlacement);
    }

    public void DeleteState()
    {
        CacheUtil.Set(ActiveKey, false);
        CacheUtil.Set(TimeKey, 0f);
        PrefsGateway.DeleteKey(ActiveKey);
        PrefsGateway.DeleteKey(TimeKey);
    }
}
