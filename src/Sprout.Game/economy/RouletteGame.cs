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

    public static bool IsDebug;
    public static Color DebugColor = new(1f, 0.6f, 1f);

    public Transform? SpinnerTr;
    public float RotationSpeed1 = 1.2f;
    public float RotationSpeed2 = 1f;
    public float MinRotationSpeed = 120f;
    public FreeSpin FreeSpin = new();
    public int RewardId;
    public float Rotation;
    public bool IsSpinning;
    public int RolledValue;
    public bool IsRouletteAvailable = true;
    public bool IsOpened;
    public List<BonusDescription> Bonuses = new();
    public List<RouletteFreeSlot> Slots = new();

    private bool _prizePending;
    /// <summary>Whether the free spins still wait for the clock, and the wait that watches for it.</summary>
    private bool _waitsForClock;
    private Routine? _clockWait;

    protected override bool LogsDuplicate => true;

    private static void Debug(string message)
    {
        if (IsDebug) DLog.D(message);
    }

    // The interface holding the wheel, the win panel and the side button, handed over by its scene before the set-up.
    private UIManager _ui = null!;

    /// <summary>Hands over the interface whose wheel, win panel and side button the roulette drives.</summary>
    internal void Wire(UIManager ui) => _ui = ui;

    protected override IReadOnlyList<Type> Needs => [typeof(UIManager)];

    protected override IReadOnlyList<Component?> Collaborators => [_ui];

    private GeneratedUI.RouletteGamePanelWidgets? Wheel => _ui.RouletteGamePanel;
    private GeneratedUI.RouletteWinPanelWidgets? Win => _ui.RouletteWinPanel;

    /// <summary>Whether a prize is on the win panel, waiting to be taken.</summary>
    public bool IsPrizePending => _prizePending;

    protected override void Initialize()
    {
        Debug("RouletteGame.DebugEnabled");
        var ui = _ui;
        {
            ui.RouletteGamePanel.SetPanelActive(false, false);
            ui.RouletteWinPanel.SetPanelActive(false, false);
            ui.RouletteWinPanel.RouletteTakeRewardButton?.OnClick.AddListener(OnClick_Take);
            ui.RouletteWinPanel.RouletteTakeX2RewardButton?.OnClick.AddListener(OnClick_TakeX2);
            ui.RouletteGamePanel.RouletteCloseButton?.OnClick.AddListener(HidePanel);
            ui.SideBoostButtonPanel.RouletteOpenButton?.OnClick.AddListener(ShowPanel);
            ui.RouletteGamePanel.RouletteSpinButton?.OnClick.AddListener(OnClick_Spin);
            ui.RouletteGamePanel.RouletteAdsFreeSpinButton?.OnClick.AddListener(OnClick_AdSpin);
            if (ui.RouletteGamePanel.RouletteAdsFreeSpinButton?.GetComponent<RewardedAdGate>() is { } gate) gate.AlsoRequires = () => !IsSpinning;
            if (ui.RouletteWinPanel.RouletteTakeX2RewardButton?.GetComponent<RewardedAdGate>() is { } x2) x2.AlsoRequires = () => _prizePending;
            ui.SideBoostButtonPanel.GiftRouletteOpenButtons?.SetActive(true);
            ui.SideBoostButtonPanel.RouletteOpenButton?.SceneObject.SetActive(true);
        }
        FreeSpin.Load();
        IsRouletteAvailable = true;
        WaitForClock();
        Enabled = true;
    }

    // Set up in its creation, the wheel is enabled only just after: its wait for the clock starts then.
    protected override void OnEnable() => WatchForClock();

    /// <summary>Activates the free spins once the clock is known (at once when it is); the wheel waits while it is enabled.</summary>
    private void WaitForClock()
    {
        _waitsForClock = true;
        WatchForClock();
    }

    private void WatchForClock()
    {
        if (!_waitsForClock || !IsActiveAndEnabled || _clockWait is { IsRunning: true }) return;
        _clockWait = CoroutineActions.WaitForConditionAndDoAction(this, TimeManager.IsTimeReady, () =>
        {
            _waitsForClock = false;
            FreeSpin.Activate();
        });
    }

    public void ShowPanel()
    {
        Debug("ShowPanel");
        Wheel?.SetPanelActive(true, false);
        FillBonusValues();
        IsOpened = true;
    }

    public void HidePanel()
    {
        Wheel?.SetPanelActive(false, false);
        IsOpened = false;
    }

    public void FillBonusValues()
    {
        for (int i = 0; i < Math.Min(Slots.Count, Bonuses.Count); i++) Slots[i].SetType(Bonuses[i]);
    }

    private void OnClick_Spin()
    {
        if (IsSpinning || _prizePending || FreeSpin.FreeSpins <= 0) return;
        FreeSpin.ConsumeFreeSpin();
        Spin();
    }

    private void OnClick_AdSpin()
    {
        if (IsSpinning || _prizePending) return;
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
        RolledValue = Rng.Range(0, SectorCount);
        StartSpin(RolledValue, turns);
    }

    /// <summary>Sets the wheel turning onto <paramref name="sector"/> with the given number of whole turns.</summary>
    public void StartSpin(int sector, int turns)
    {
        RolledValue = sector;
        Rotation = sector * SectorDegrees + turns * 360f;
        IsSpinning = true;
        SetWheelButtons(false);
    }

    /// <summary>The angle the wheel stops at for a sector: that sector under the pointer at the top.</summary>
    public static float StopAngle(int sector) => 360f - SectorDegrees * sector;

    private void SetWheelButtons(bool interactable)
    {
        var wheel = Wheel;
        if (wheel == null) return;
        if (wheel.RouletteCloseButton != null) wheel.RouletteCloseButton.Interactable = interactable;
        if (wheel.RouletteSpinButton != null) wheel.RouletteSpinButton.Interactable = interactable && FreeSpin.FreeSpins > 0;
    }

    protected override void OnUpdate()
    {
        if (!IsRouletteAvailable)
        {
            IsRouletteAvailable = true;
            _ui.SideBoostButtonPanel.GiftRouletteOpenButtons?.SetActive(true);
            WaitForClock();
            ShowPanel();
        }
        UpdateRouletteTimerText();
        if (IsSpinning)
        {
            FramePace.KeepFull();
            StepSpin(GameTime.DeltaTime);
        }
        if (IsOpened) UpdateWheelPanel();
    }

    /// <summary>
    /// One frame of the ease-out: the wheel closes a share of its way to the target (<see cref="RotationSpeed1"/> a
    /// second), never more than the position moved towards the target by 720 × <see cref="RotationSpeed2"/> degrees a
    /// second and never slower than the least speed, and stops on the target: 10 or 11 turns take 3.7 to 3.95 s.
    /// </summary>
    public void StepSpin(float dt)
    {
        float target = StopAngle(RolledValue);
        float a = Rotation - MathX.Lerp(Rotation, target, dt * RotationSpeed1);
        float b = MathX.MoveTowards(Rotation, target, dt * 720f * RotationSpeed2);
        float step = MathF.Min(a, b);
        if (step < dt * MinRotationSpeed) step = dt * MinRotationSpeed;
        if (Rotation - step < target)
        {
            Rotation = target;
            IsSpinning = false;
            OnEvent_EndOfSpin();
            return;
        }
        // The wheel stops with a sector's middle at the pointer, so its edges pass half a sector from there: one tick each.
        float half = SectorDegrees / 2f;
        if (MathF.Floor((Rotation + half) / SectorDegrees) != MathF.Floor((Rotation - step + half) / SectorDegrees)) Sound.GameSound.Play(Sound.SoundEffect.WheelTick);
        Rotation -= step;
        if (SpinnerTr != null) SpinnerTr.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, Rotation);
    }

    public void UpdateRouletteTimerText()
    {
        if (!FreeSpin.IsActive) { ShowSideText(); return; }
        if (FreeSpin.IsReached()) FreeSpin.AddFreeSpin();
        ShowSideText();
    }

    /// <summary>
    /// The side button tells the free spins there are and, while they refill, the wait for the next one under them;
    /// with none the wait alone; without the clock that it waits for it.
    /// </summary>
    private void ShowSideText()
    {
        var label = _ui.SideBoostButtonPanel.RouletteNextFreeSpinText;
        if (label == null) return;
        // Formatted only when what it says changes (the wait counts whole seconds), so a frame makes no new text.
        bool refilling = FreeSpin.IsActive && FreeSpin.FreeSpins < FreeSpin.MaxFreeSpins;
        var shown = new SideText(label, FreeSpin.FreeSpins, refilling ? FreeSpin.GetTimeToReward() : TimeSpan.MinValue);
        if (shown == _sideShown) return;
        _sideShown = shown;
        bool waits = shown.Wait != TimeSpan.MinValue;
        if (shown.Spins > 0 && waits) label.Content = string.Format(CultureInfo.InvariantCulture, "{0} FREE\n{1}", shown.Spins, shown.Wait);
        else if (shown.Spins > 0) label.Content = string.Format(CultureInfo.InvariantCulture, "{0} FREE", shown.Spins);
        else if (waits) label.Content = string.Format(CultureInfo.InvariantCulture, "{0}", shown.Wait);
        else label.Content = "WAIT";
    }

    /// <summary>What the side button's label was last set to say, and on which label.</summary>
    private readonly record struct SideText(Text Label, int Spins, TimeSpan Wait);

    [NotCopied] private SideText _sideShown;

    private void UpdateWheelPanel()
    {
        var wheel = Wheel;
        if (wheel == null) return;
        bool hasSpins = FreeSpin.FreeSpins > 0;
        if (wheel.RouletteSpinButton is { } spin)
        {
            bool can = hasSpins && !IsSpinning && !_prizePending;
            if (spin.Interactable != can) spin.Interactable = can;
            if (spin.SceneObject.ActiveSelf != hasSpins) spin.SceneObject.SetActive(hasSpins);
        }
        if (wheel.RouletteNoSpinsButton is { } none && none.SceneObject.ActiveSelf == hasSpins) none.SceneObject.SetActive(!hasSpins);
        if (wheel.SpinText != null) wheel.SpinText.Content = string.Format(CultureInfo.InvariantCulture, "FREE SPIN ({0})", FreeSpin.FreeSpins);
        if (wheel.NoSpinsText != null)
            wheel.NoSpinsText.Content = FreeSpin.IsActive
                ? string.Format(CultureInfo.InvariantCulture, "NEXT IN {0}", FreeSpin.GetTimeToReward())
                : "NO SPINS";
    }

    public void OnEvent_EndOfSpin()
    {
        Debug("OnEvent_EndOfSpin");
        Sound.GameSound.Play(Sound.SoundEffect.WheelPrize);
        Wheel?.SetPanelActive(false, false);
        var win = Win;
        win?.SetPanelActive(true, false);
        // The win panel shows the very prize that taking it pays.
        if (RolledValue < Slots.Count && RolledValue < Bonuses.Count)
        {
            if (!ReferenceEquals(Slots[RolledValue].BonusDescription, Bonuses[RolledValue])) Slots[RolledValue].SetType(Bonuses[RolledValue]);
            Slots[RolledValue].Choose();
        }
        _prizePending = true;
        SetWheelButtons(true);
        var plain = win?.RouletteTakeRewardButton;
        var x2 = win?.RouletteTakeX2RewardButton;
        x2?.SceneObject.SetActive(true);
        plain?.SceneObject.SetActive(false);
        // The plain button is hidden meanwhile, so the wheel that hid it brings it back.
        CoroutineActions.ExecuteAction(this, PlainTakeDelay, () =>
        {
            if (plain.IsAlive() && x2.IsAlive() && x2.SceneObject.ActiveSelf && _prizePending) plain.SceneObject.SetActive(true);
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
        if (Wheel?.RouletteCloseButton is { } close) close.Interactable = true;
    }

    /// <summary>Gives the prize of the chosen sector, twice for x2; a prize is given only once.</summary>
    public void AddReward(bool isX2)
    {
        Debug(string.Format(CultureInfo.InvariantCulture, "AddReward {0} {1}", RolledValue, isX2));
        _prizePending = false;
        if (RolledValue < 0 || RolledValue >= Bonuses.Count) return;
        Bonuses[RolledValue].Apply();
        if (isX2) Bonuses[RolledValue].Apply();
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
