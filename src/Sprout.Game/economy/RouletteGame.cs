using System.Globalization;
using Sprout.Engine;
using Sprout.Engine.UI;
using Sprout.Game.Core;
using Sprout.Game.Framework;
using Sprout.Game.UI;

namespace Sprout.Game.Economy;

/// <summary>
/// The prize wheel: six sectors, a spin costs a free spin (or a rewarded advertisement), the wheel eases out onto a
/// uniformly chosen sector and the win panel hands out its prize once, or twice after an advertisement.
/// </summary>
public sealed class RouletteGame : ManagerSingleton<RouletteGame>
{
    public const int SectorCount = 6;
    public const float SectorDegrees = 360f / SectorCount;
    /// <summary>Seconds before the plain take button joins the x2 one.</summary>
    public const float PlainTakeDelay = 2f;

    public static bool isDebug;
    public static Color debugColor = new(1f, 0.6f, 1f);

    public Transform? spinnerTr;
    public float rotationSpeed1 = 1.2f;
    public float rotationSpeed2 = 1f;
    public float minRotationSpeed = 120f;
    public FreeSpin freeSpin = new();
    public int rewardId;
    public float rotation;
    public bool isSpinning;
    public int rolledValue;
    public bool isRouletteAvailable = true;
    public bool isOpened;
    public List<BonusDescription> bonuses = new();
    public List<RouletteFreeSlot> slots = new();

    private bool _prizePending;

    protected override bool LogsDuplicate => true;

    private static void Debug(string message)
    {
        if (isDebug) DLog.D(message);
    }

    private static GeneratedUI.RouletteGamePanel? Wheel => UIManager.Instance?.rouletteGamePanel;
    private static GeneratedUI.RouletteWinPanel? Win => UIManager.Instance?.rouletteWinPanel;

    /// <summary>Whether a prize is on the win panel, waiting to be taken.</summary>
    public bool IsPrizePending => _prizePending;

    protected override void Initialize()
    {
        Debug("RouletteGame.DebugEnabled");
        var ui = UIManager.Instance;
        if (ui != null)
        {
            ui.rouletteGamePanel.SetPanelActive(false, false);
            ui.rouletteWinPanel.SetPanelActive(false, false);
            ui.rouletteWinPanel.rouletteTakeRewardButton?.onClick.AddListener(OnClick_Take);
            ui.rouletteWinPanel.rouletteTakeX2RewardButton?.onClick.AddListener(OnClick_TakeX2);
            ui.rouletteGamePanel.rouletteCloseButton?.onClick.AddListener(HidePanel);
            ui.sideBoostButtonPanel.rouletteOpenButton?.onClick.AddListener(ShowPanel);
            ui.rouletteGamePanel.rouletteSpinButton?.onClick.AddListener(OnClick_Spin);
            ui.rouletteGamePanel.rouletteAdsFreeSpinButton?.onClick.AddListener(OnClick_AdSpin);
            if (ui.rouletteGamePanel.rouletteAdsFreeSpinButton?.GetComponent<RewardedAdGate>() is { } gate) gate.alsoRequires = () => !isSpinning;
            if (ui.rouletteWinPanel.rouletteTakeX2RewardButton?.GetComponent<RewardedAdGate>() is { } x2) x2.alsoRequires = () => _prizePending;
            ui.sideBoostButtonPanel.giftRouletteOpenButtons?.SetActive(true);
            ui.sideBoostButtonPanel.rouletteOpenButton?.sceneObject.SetActive(true);
        }
        freeSpin.Load();
        isRouletteAvailable = true;
        CoroutineActions.WaitForConditionAndDoAction(this, TimeManager.IsTimeReady, () => freeSpin.Activate());
        enabled = true;
    }

    public void ShowPanel()
    {
        Debug("ShowPanel");
        Wheel?.SetPanelActive(true, false);
        FillBonusValues();
        isOpened = true;
    }

    public void HidePanel()
    {
        Wheel?.SetPanelActive(false, false);
        isOpened = false;
    }

    public void FillBonusValues()
    {
        for (int i = 0; i < Math.Min(slots.Count, bonuses.Count); i++) slots[i].SetType(bonuses[i]);
    }

    private void OnClick_Spin()
    {
        if (isSpinning || _prizePending || freeSpin.freeSpins <= 0) return;
        freeSpin.ConsumeFreeSpin();
        Spin();
    }

    private void OnClick_AdSpin()
    {
        if (isSpinning || _prizePending) return;
        ShowRewardAd(ok =>
        {
            if (ok) Spin();
            else Debug("Error get free spin");
        }, "roulette_ads_free_spin");
    }

    /// <summary>Picks a sector uniformly and sets the wheel turning 10 or 11 turns onto it.</summary>
    public void Spin()
    {
        Debug("Spin");
        int turns = Rng.Range(10, 12);
        rolledValue = Rng.Range(0, SectorCount);
        StartSpin(rolledValue, turns);
    }

    /// <summary>Sets the wheel turning onto <paramref name="sector"/> with the given number of whole turns.</summary>
    public void StartSpin(int sector, int turns)
    {
        rolledValue = sector;
        rotation = sector * SectorDegrees + turns * 360f;
        isSpinning = true;
        SetWheelButtons(false);
    }

    /// <summary>The angle the wheel stops at for a sector: that sector under the pointer at the top.</summary>
    public static float StopAngle(int sector) => 360f - SectorDegrees * sector;

    private void SetWheelButtons(bool interactable)
    {
        var wheel = Wheel;
        if (wheel == null) return;
        if (wheel.rouletteCloseButton != null) wheel.rouletteCloseButton.interactable = interactable;
        if (wheel.rouletteSpinButton != null) wheel.rouletteSpinButton.interactable = interactable && freeSpin.freeSpins > 0;
    }

    protected override void OnUpdate()
    {
        if (!isRouletteAvailable)
        {
            isRouletteAvailable = true;
            UIManager.Instance?.sideBoostButtonPanel.giftRouletteOpenButtons?.SetActive(true);
            CoroutineActions.WaitForConditionAndDoAction(this, TimeManager.IsTimeReady, () => freeSpin.Activate());
            ShowPanel();
        }
        UpdateRouletteTimerText();
        if (isSpinning) StepSpin(GameTime.deltaTime);
        if (isOpened) UpdateWheelPanel();
    }

    /// <summary>One frame of the ease-out: fast at first, never slower than the least speed, stopping on the target.</summary>
    public void StepSpin(float dt)
    {
        float target = StopAngle(rolledValue);
        float a = rotation - MathX.Lerp(rotation, target, dt * rotationSpeed1);
        float b = rotation - MathX.MoveTowards(rotation, target, dt * 720f * rotationSpeed2);
        float step = MathF.Min(a, b);
        if (step < dt * minRotationSpeed) step = dt * minRotationSpeed;
        if (rotation - step < target)
        {
            rotation = target;
            isSpinning = false;
            OnEvent_EndOfSpin();
            return;
        }
        rotation -= step;
        if (spinnerTr != null) spinnerTr.localEulerAngles = new System.Numerics.Vector3(0f, 0f, rotation);
    }

    public void UpdateRouletteTimerText()
    {
        if (!freeSpin.isActive) { ShowSideText(); return; }
        if (freeSpin.IsReached()) freeSpin.AddFreeSpin();
        ShowSideText();
    }

    /// <summary>The side button tells the free spins there are, else the wait for the next one, else that it waits for the clock.</summary>
    private void ShowSideText()
    {
        var label = UIManager.Instance?.sideBoostButtonPanel.rouletteNextFreeSpinText;
        if (label == null) return;
        // Formatted only when what it says changes (the wait counts whole seconds), so a frame makes no new text.
        var shown = freeSpin.freeSpins > 0 ? new SideText(label, freeSpin.freeSpins, TimeSpan.Zero)
            : freeSpin.isActive ? new SideText(label, 0, freeSpin.GetTimeToReward())
            : new SideText(label, 0, TimeSpan.MinValue);
        if (shown == _sideShown) return;
        _sideShown = shown;
        if (shown.Spins > 0) label.text = string.Format(CultureInfo.InvariantCulture, "{0} FREE", shown.Spins);
        else if (shown.Wait != TimeSpan.MinValue) label.text = string.Format(CultureInfo.InvariantCulture, "{0}", shown.Wait);
        else label.text = "WAIT";
    }

    /// <summary>What the side button's label was last set to say, and on which label.</summary>
    private readonly record struct SideText(Text Label, int Spins, TimeSpan Wait);

    [NotCopied] private SideText _sideShown;

    private void UpdateWheelPanel()
    {
        var wheel = Wheel;
        if (wheel == null) return;
        bool hasSpins = freeSpin.freeSpins > 0;
        if (wheel.rouletteSpinButton is { } spin)
        {
            bool can = hasSpins && !isSpinning && !_prizePending;
            if (spin.interactable != can) spin.interactable = can;
            if (spin.sceneObject.activeSelf != hasSpins) spin.sceneObject.SetActive(hasSpins);
        }
        if (wheel.rouletteNoSpinsButton is { } none && none.sceneObject.activeSelf == hasSpins) none.sceneObject.SetActive(!hasSpins);
        if (wheel.spinText != null) wheel.spinText.text = string.Format(CultureInfo.InvariantCulture, "FREE SPIN ({0})", freeSpin.freeSpins);
        if (wheel.noSpinsText != null)
            wheel.noSpinsText.text = freeSpin.isActive
                ? string.Format(CultureInfo.InvariantCulture, "NEXT IN {0}", freeSpin.GetTimeToReward())
                : "NO SPINS";
    }

    public void OnEvent_EndOfSpin()
    {
        Debug("OnEvent_EndOfSpin");
        Wheel?.SetPanelActive(false, false);
        var win = Win;
        win?.SetPanelActive(true, false);
        // The win panel shows the very prize that taking it pays.
        if (rolledValue < slots.Count && rolledValue < bonuses.Count)
        {
            if (!ReferenceEquals(slots[rolledValue].bonusDescription, bonuses[rolledValue])) slots[rolledValue].SetType(bonuses[rolledValue]);
            slots[rolledValue].Choose();
        }
        _prizePending = true;
        SetWheelButtons(true);
        var plain = win?.rouletteTakeRewardButton;
        var x2 = win?.rouletteTakeX2RewardButton;
        x2?.sceneObject.SetActive(true);
        plain?.sceneObject.SetActive(false);
        CoroutineActions.ExecuteAction(plain, PlainTakeDelay, p =>
        {
            if (x2.IsAlive() && x2.sceneObject.activeSelf && _prizePending) p.sceneObject.SetActive(true);
        });
    }

    private void OnClick_Take()
    {
        Debug("rouletteTakeRewardButton");
        if (!_prizePending) return;
        BackToWheel();
        AddReward(false);
    }

    private void OnClick_TakeX2()
    {
        Debug("rouletteTakeX2RewardButton");
        if (!_prizePending) return;
        ShowRewardAd(ok =>
        {
            if (!ok) { Debug("Error get free spin"); return; }
            if (!_prizePending) return;
            BackToWheel();
            AddReward(true);
        }, "roulette_ads_take_x2_reward");
    }

    private void BackToWheel()
    {
        Wheel?.SetPanelActive(true, false);
        Win?.SetPanelActive(false, false);
        if (Wheel?.rouletteCloseButton is { } close) close.interactable = true;
    }

    /// <summary>Gives the prize of the chosen sector, twice for x2; a prize is given only once.</summary>
    public void AddReward(bool isX2)
    {
        Debug(string.Format(CultureInfo.InvariantCulture, "AddReward {0} {1}", rolledValue, isX2));
        _prizePending = false;
        if (rolledValue < 0 || rolledValue >= bonuses.Count) return;
        bonuses[rolledValue].Apply();
        if (isX2) bonuses[rolledValue].Apply();
    }

    /// <summary>A prize still on the win panel when the game closes is given once, so a won prize is never lost.</summary>
    protected override void OnQuit()
    {
        if (_prizePending) AddReward(false);
    }

    /// <summary>Asks the advertising facade for a rewarded advertisement and reports whether it was watched.</summary>
    public static void ShowRewardAd(Action<bool> action, string placeholder) => ShowAds.ShowRewarded(action, placeholder);

    public static bool IsLevelReached() => true;
}
