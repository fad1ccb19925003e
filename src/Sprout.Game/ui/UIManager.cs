using System.Diagnostics.CodeAnalysis;
using System.Collections;
using System.Globalization;
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.UI;
using Sprout.Game.Core;
using Sprout.Game.Economy;
using Sprout.Game.Framework;

namespace Sprout.Game.UI;

/// <summary>
/// The one entry point through which the game flow and the levels show and hide the main panels and drive their
/// widgets. Wires the core panels' buttons to the game flow when it initialises.
/// </summary>
public sealed class UIManager : GeneratedUI, IManager
{
    public new static bool IsDebug;
    public new static Color DebugColor = new(1f, 0.75f, 0.3f);

    private const string ColorOpen = "<color=#BAD866>";
    private const string ColorClose = "</color>";

    private bool _isFilling = true;
    /// <summary>The running ease of the progress fill, which a new one replaces.</summary>
    private Routine? _progressEase;
    private bool _hairButtonTaken;

    /// <summary>The interface the scene set up; throws when none was.</summary>
    public static UIManager Instance => ManagerRegistry.Get<UIManager>();

    /// <summary>The interface the scene set up, for callers that also run in scenes without one.</summary>
    public static bool TryGet([NotNullWhen(true)] out UIManager? ui) => ManagerRegistry.TryGet(out ui);

    // The managers it works with, handed over by its scene before the set-up. A world that tests the interface or a
    // level without the flow or the saved data leaves those out: the core buttons then fail when pressed, naming the
    // flow, and the reward panel shows level 0 and no money.
    private CollectorScript _collector = null!;
    private GameManager? _game;
    private MainData? _data;

    /// <summary>
    /// Hands over the collector that links the panels' fields by name, the flow the core panels' buttons call and the
    /// saved data the level reward panel shows.
    /// </summary>
    internal void Wire(CollectorScript collector, GameManager? game, MainData? data)
    {
        _collector = collector;
        _game = game;
        _data = data;
    }

    /// <summary>The panels' fields are linked by name through the collector.</summary>
    IReadOnlyList<Type> IManager.Needs => [typeof(CollectorScript)];

    IReadOnlyList<Component?> IManager.Collaborators => [_collector, _game, _data];

    private GameManager Game =>
        _game ?? throw new InvalidOperationException("UIManager was not handed the GameManager its core buttons call (Wire)");

    /// <summary>A second copy destroys its own scene object when it is created.</summary>
    protected override void OnCreate()
    {
        if (TryGet(out var registered) && !ReferenceEquals(registered, this)) World.Destroy(SceneObject);
        else ManagerSetup.CameAlive(this);
    }

    public override void Initialize()
    {
        if (IsDebug) DLog.D("UIManager.DebugEnabled");
        if (Canvas == null) LinkAll(_collector);
        World.FindFirst<CanvasPanelLinks>()?.WireInto(this);

        TapToStartPanel.TapToPlayButton?.OnClick.AddListener(() => Game.OnClick_TapToStart());
        LevelRewardPanel.LevelRewardButton?.SceneObject.SetActive(false);
        LevelRewardPanel.LevelRewardButton?.OnClick.AddListener(() => Game.OnClick_LevelTakeReward(false));
        LevelRewardPanel.LevelRewardX3Button?.OnClick.AddListener(() => Game.OnClick_LevelTakeReward(true));
        LevelLosePanel.LevelLoseRestartButton?.OnClick.AddListener(() => Game.OnClick_Restart());
        OfflineIncome.Wire(this);
        // The button has done its job once pressed: left on screen it would sit under the reward panel and stay on
        // into the next level's tap-to-start screen, paying a reward for a level not played.
        HairGameButton?.OnClick.AddListener(() =>
        {
            _hairButtonTaken = true;
            HideHairButton();
            ShowLevelRewardPanel(0);
        });
        Enabled = true;
    }

    private static void Debug(string message)
    {
        if (IsDebug) DLog.D(message);
    }

    /// <summary>The start screen comes with the side buttons of the economy beside its start button.</summary>
    public void ShowTapToStartPanel()
    {
        Debug("ShowTapToStartPanel");
        // Nothing on the start screen (nor on the panels opened from it) moves faster than a slow pulse.
        FramePace.Calm(this, true);
        TapToStartPanel.SetPanelActive(true, false);
        SideBoostButtonPanel.SetPanelActive(true, false);
    }

    public void HideTapToStartPanel(bool isInstant)
    {
        Debug("HideTapToStartPanel");
        FramePace.Calm(this, false);
        TapToStartPanel.SetPanelActive(false, isInstant);
        SideBoostButtonPanel.SetPanelActive(false, isInstant);
    }

    public void ShowUpgradePanel() { Debug("ShowUpgradePanel"); UpgradesPanel.SetPanelActive(true, false); }
    public void HideUpgradePanel(bool isInstant) { Debug("HideUpgradePanel"); UpgradesPanel.SetPanelActive(false, isInstant); }

    public void ShowGameOverPanel()
    {
        Debug("ShowGameOverPanel");
        LevelLosePanel.SetPanelActive(true, false);
        Sound.GameSound.Play(Sound.SoundEffect.Lose);
        Sound.GameMusic.Play(Sound.MusicLoop.Menu);
        HideUpgradePanel(false);
    }

    public void HideGameOverPanel() { Debug("HideGameOverPanel"); LevelLosePanel.SetPanelActive(false, false); }

    public void ShowLevelRewardPanel(float showNoThanksDelay)
    {
        Debug("ShowLevelRewardPanel");
        LevelRewardPanel.SetPanelActive(true, false);
        Sound.GameSound.Play(Sound.SoundEffect.RewardFanfare);
        var data = _data;
        if (LevelRewardPanel.LevelRewardTitleText != null)
            LevelRewardPanel.LevelRewardTitleText.Content = string.Format(CultureInfo.InvariantCulture, "LEVEL {0}", data?.CurrentMission ?? 0);
        if (LevelRewardPanel.LevelRewardMoneyText != null)
            LevelRewardPanel.LevelRewardMoneyText.Content =
                Utility.FormatCoins(data?.GetLevelRewardValue() ?? 0d);
        var plainButton = LevelRewardPanel.LevelRewardButton;
        plainButton?.SceneObject.SetActive(false);
        HideUpgradePanel(true);
        // The button is hidden meanwhile, so the manager that hid it brings it back.
        CoroutineActions.ExecuteAction(this, showNoThanksDelay, () =>
        {
            var root = LevelRewardPanel.Current;
            if (plainButton.IsAlive() && root.IsAlive() && root.ActiveInHierarchy) plainButton.SceneObject.SetActive(true);
        });
    }

    public void HideLevelRewardPanel(bool isInstant) { Debug("HideLevelRewardPanel"); LevelRewardPanel.SetPanelActive(false, isInstant); }

    public void SetPlayerStatsPanel(bool isEnabled, bool isShowSettings, bool isShowMoney, bool isShowHealth, bool isShowProgress)
    {
        if (IsDebug)
            DLog.D(string.Format(CultureInfo.InvariantCulture, "SetPlayerStatsPanel {0},{1},{2},{3},{4}",
                isEnabled, isShowSettings, isShowMoney, isShowHealth, isShowProgress));
        PlayerStatusPanel.SetPanelActive(isEnabled, true);
        PlayerStatusPanel.SettingsArea?.SetActive(isShowSettings);
        PlayerStatusPanel.MoneyArea?.SetActive(isShowMoney);
        PlayerStatusPanel.HealthArea?.SetActive(isShowHealth);
        PlayerStatusPanel.ProgressArea?.SetActive(isShowProgress);
    }

    public void SwitchToAnswerPanel() => AnswerPanel.SetPanelActive(true, true);

    public void SwitchToMessagePanel()
    {
        AnswerPanel.SetPanelActive(false, true);
        MessagePanel.SetPanelActive(true, true);
    }

    public void DisableDialoguePanels()
    {
        AnswerPanel.SetPanelActive(false, true);
        MessagePanel.SetPanelActive(false, true);
    }

    public void PlayEmbryoTransition() => EmbryoTransitionPanel.PlayTransition();

    /// <summary>Offers the hair button, unless it was pressed already in this hair level (the finger may still sweep).</summary>
    public void ShowHairButton()
    {
        if (!_hairButtonTaken) HairGameButton?.SceneObject.SetActive(true);
    }

    /// <summary>A new hair level starts: the button is hidden and may be offered again.</summary>
    public void ResetHairButton()
    {
        _hairButtonTaken = false;
        HideHairButton();
    }

    public void HideHairButton() => HairGameButton?.SceneObject.SetActive(false);

    /// <summary>Opens the panel with the coins earned while away; they are credited when the player takes them.</summary>
    public void ShowOfflineBonusPanel()
    {
        Debug("ShowOfflineBonusPanel");
        OfflineIncome.Show(this);
    }

    public void HideOfflineBonusPanel()
    {
        Debug("HideOfflineBonusPanel");
        OfflineBonusPanel.SetPanelActive(false, false);
    }
    public void ShowTutorial() => Debug("Show Tutorial Panel");
    public void HideTutorial() => Debug("Hide Tutorial Panel");

    /// <summary>Shows the message in upper case; the duration is the caller's business.</summary>
    public void SetMessage(string text, float duration)
    {
        if (MessagePanel.Message != null) MessagePanel.Message.Content = text.ToUpperInvariant();
    }

    /// <summary>Types the message one character per step; from a dollar sign on the text is coloured.</summary>
    public IEnumerator TypeMessage(string text, float step)
    {
        int i = 0;
        bool coloured = false;
        while (i < text.Length)
        {
            if (text[i] == '$')
            {
                text = text.Insert(i, ColorOpen);
                coloured = true;
                i += ColorOpen.Length;
            }
            if (MessagePanel.Message != null)
                MessagePanel.Message.Content = coloured ? text[..(i + 1)] + ColorClose : text[..(i + 1)];
            yield return new WaitForSeconds(step);
            i++;
        }
    }

    public void FillProgress(float fillAmount)
    {
        if (PlayerStatusPanel.ProgressFill != null) PlayerStatusPanel.ProgressFill.FillAmount = fillAmount;
    }

    /// <summary>Eases the progress fill towards full, replacing a fill already running.</summary>
    public void UpdateProgress()
    {
        const float target = 1f;
        _isFilling = true;
        CoroutineActions.Stop(_progressEase);
        _progressEase = CoroutineActions.DoActionUntilConditionIsTrue(this, () => _isFilling, () =>
        {
            var fill = PlayerStatusPanel.ProgressFill;
            if (fill == null) { _isFilling = false; return; }
            float t = Math.Clamp(GameTime.DeltaTime, 0f, 1f);
            fill.FillAmount += (target - fill.FillAmount) * t;
            if (MathF.Abs(target - fill.FillAmount) < 0.01f) _isFilling = false;
        });
    }

    public void BlinkDamage()
    {
        Debug("BlinkDamage");
        PlayerStatusPanel.PlayerDamageImage?.SceneObject.GetComponent<Animator>()?.Play("Blink", 0, 0f);
    }

    public void FlipToggle(SceneObject toggle, bool value)
    {
        var component = toggle.GetComponent<Toggle>();
        if (component != null) component.IsOn = value;
    }

    public void UpdateCurrentLevel(int level) => Debug("UpdateCurrentLevel");

    public void ActivateVibrationSprite(bool value) =>
        Debug(string.Format(CultureInfo.InvariantCulture, "ActivateVibrationSprite {0}", value));
}
