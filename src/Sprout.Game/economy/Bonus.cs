/*
 * Runs one timed bonus as two countdowns, one for the offer and one for the active effect.
 * BonusController calls LoadState and then SetNewDelay once, and after that calls TryHide,
 * TickActive and TryShow every frame, as the isShowing and isActive flags require. A click on a
 * showing offer leads through the rewarded advertisement to Activate, which closes the offer and
 * starts or extends the effect. State is saved on activation and on expiry, and the controller
 * also saves it on pause and quit.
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

    public BonusType bonusType;
    /// <summary>
    /// X is the lower and Y the upper bound, in seconds, of the random wait before the next offer.
    /// </summary>
    public Vector2 newDelay = new(30f, 40f);
    public float delayToShow;
    public float defaultShowTime = 30f;
    public float showingTime;
    public float defaultActiveTime;
    public float activeTime;
    public bool isActive;
    public bool isShowing;
    public (int x, int y) affectControllers;
    public Animator? showAnimator;
    public Animator? timeAnimator;
    public Text? timeText;
    public Button? button;
    public Image? circleSlider;
    /// <summary>
    /// Prefix of both store keys, so it must be unique per bonus: "a" gives "aisActive" and
    /// "aactiveTime". When empty, nothing is saved or loaded.
    /// </summary>
    public string saveString = "";
    public string spaceCorePlacement = "";
    public Action? activateAction;
    public Action? deactivateAction;

    private bool _listening;

    private string ActiveKey => saveString + PersistentKeys.BonusIsActiveSuffix;
    private string TimeKey => saveString + PersistentKeys.BonusActiveTimeSuffix;

    /// <summary>Adds time (the default time for 0); activations add up.</summary>
    public void Activate(float time)
    {
        isActive = true;
        SetNewDelay();
        if (time == 0f) time = defaultActiveTime;
        activeTime += time;
        timeAnimator?.SetBool(IsOpenParameter, true);
        showAnimator?.SetBool(IsOpenParameter, false);
        UpdateTimeText();
        activateAction?.Invoke();
        SaveState();
    }

    /// <summary>
    /// Writes nothing to the store until the time runs out; activeTime is then set to exactly 0, so
    /// no negative remainder is saved.
    /// </summary>
    public void TickActive(float time)
    {
        activeTime -= time;
        if (activeTime > 0f)
        {
            UpdateTimeText();
            return;
        }
        isActive = false;
        timeAnimator?.SetBool(IsOpenParameter, false);
        activeTime = 0f;
        deactivateAction?.Invoke();
        SaveState();
    }

    public void TryShow()
    {
        // Without a ready advertisement the wait stands still and resumes later from the same
        // value.
        if (!BonusController.IsRewardAdReady())
        {
            showAnimator?.SetBool(IsOpenParameter, false);
            return;
        }
        delayToShow -= GameTime.deltaTime;
        // The wait also runs down while the bonus is active, so an overdue offer appears as soon
        // as the bonus ends.
        if (delayToShow <= 0f && !isActive) Show();
    }

    public void Show()
    {
        // Must come before isShowing is set, because SetNewDelay clears that flag.
        SetNewDelay();
        isShowing = true;
        showAnimator?.SetBool(IsOpenParameter, true);
    }

    public void TryHide()
    {
        float dt = GameTime.deltaTime;
        // Tested before subtracting, so the slider never gets a negative value and a
        // defaultShowTime of 0 never reaches the division.
        if (showingTime - dt <= 0f)
        {
            SetNewDelay();
            showAnimator?.SetBool(IsOpenParameter, false);
            return;
        }
        showingTime -= dt;
        if (circleSlider != null) circleSlider.fillAmount = showingTime / defaultShowTime;
    }

    public void SetNewDelay()
    {
        isShowing = false;
        showingTime = defaultShowTime;
        delayToShow = Rng.Range(newDelay.X, newDelay.Y);
        if (circleSlider != null) circleSlider.fillAmount = 1f;
    }

    /// <summary>Whole seconds as minutes:seconds, minutes with at least two digits.</summary>
    public static string TimeText(float seconds)
    {
        // The fraction is cut off: 65.9 gives "01:05", 599 gives "09:59" and 600 gives "10:00".
        int s = (int)seconds;
        int minutes = s / 60, rest = s % 60;
        return (s >= 600 ? minutes.ToString(System.Globalization.CultureInfo.InvariantCulture) : "0" + minutes) + ":"
            + (rest > 9 ? rest.ToString(System.Globalization.CultureInfo.InvariantCulture) : "0" + rest);
    }

    public void UpdateTimeText()
    {
        if (timeText != null) timeText.text = TimeText(activeTime);
    }

    public void UpdateAnimators()
    {
        showAnimator?.SetBool(IsOpenParameter, isShowing);
        timeAnimator?.SetBool(IsOpenParameter, isActive);
    }

    public void SaveState()
    {
        if (saveString.Length == 0) return;
        CacheUtil.Set(ActiveKey, isActive);
        CacheUtil.Set(TimeKey, activeTime);
    }

    public void LoadState()
    {
        isActive = saveString.Length > 0 && CacheUtil.Get(ActiveKey, false);
        activeTime = saveString.Length > 0 ? CacheUtil.Get(TimeKey, 0f) : 0f;
        if (isActive)
        {
            timeAnimator?.SetBool(IsOpenParameter, true);
            UpdateTimeText();
        }
        // Guards against a second listener when LoadState runs again, since one click would then
        // request two advertisements.
        if (_listening || button == null) return;
        _listening = true;
        button.onClick.AddListener(OnClick_Offer);
    }

    private void OnClick_Offer()
    {
        if (!isShowing) return;
        BonusController.ShowRewardAd(ok =>
        {
            if (!ok) { DLog.D("Report Score failed"); return; }
            if (MainData.Instance?.isVibration ?? true) Haptics.Pulse(HapticPulse.Light);
            showAnimator?.SetBool(IsOpenParameter, false);
            // Passing 0 selects defaultActiveTime.
            if (bonusType is BonusType.Boost or BonusType.AutoClick) Activate(0f);
        }, spaceCorePlacement);
    }

    public void DeleteState()
    {
        CacheUtil.Set(ActiveKey, false);
        CacheUtil.Set(TimeKey, 0f);
        // Deleting after the resets leaves no key behind that the Set calls may have written.
        PrefsGateway.DeleteKey(ActiveKey);
        PrefsGateway.DeleteKey(TimeKey);
    }
}
