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
public sealed class UIManager : GeneratedUI
{
    // A fresh world finds its own.
    static UIManager() => World.Resetting += ForgetInstance;

    private static UIManager? _instance;
    public new static bool isDebug;
    public new static Color debugColor = new(1f, 0.75f, 0.3f);

    private const string ColorOpen = "<color=#BAD866>";
    private const string ColorClose = "</color>";

    private bool _isFilling = true;
    private bool _hairButtonTaken;

    public static UIManager? Instance
    {
        get
        {
            if (!_instance.IsAlive()) Init();
            return _instance;
        }
    }

    public static void Init()
    {
        _instance = World.FindFirst<UIManager>();
        _instance?.Initialize();
    }

    /// <summary>Forgets the found instance (a fresh world in tests).</summary>
    public static void ForgetInstance() => _instance = null;

    protected override void OnCreate()
    {
        if (!_instance.IsAlive()) { Init(); return; }
        if (!ReferenceEquals(_instance, this)) World.Destroy(sceneObject);
    }

    public override void Initialize()
    {
        if (isDebug) DLog.D("UIManager.DebugEnabled");
        if (canvas == null) LinkAll();
        World.FindFirst<CanvasPanelLinks>()?.WireInto(this);

        tapToStartPanel.tapToPlayButton?.onClick.AddListener(static () => GameManager.Instance?.OnClick_TapToStart());
        levelRewardPanel.levelRewardButton?.sceneObject.SetActive(false);
        levelRewardPanel.levelRewardButton?.onClick.AddListener(static () => GameManager.Instance?.OnClick_LevelTakeReward(false));
        levelRewardPanel.levelRewardX3Button?.onClick.AddListener(static () => GameManager.Instance?.OnClick_LevelTakeReward(true));
        levelLosePanel.levelLoseRestartButton?.onClick.AddListener(static () => GameManager.Instance?.OnClick_Restart());
        OfflineIncome.Wire(this);
        // The button has done its job once pressed: left on screen it would sit under the reward panel and stay on
        // into the next level's tap-to-start screen, paying a reward for a level not played.
        hairGameButton?.onClick.AddListener(() =>
        {
            _hairButtonTaken = true;
            HideHairButton();
            ShowLevelRewardPanel(0);
        });
        enabled = true;
    }

    private static void Debug(string message)
    {
        if (isDebug) DLog.D(message);
    }

    /// <summary>The start screen comes with the side buttons of the economy beside its start button.</summary>
    public void ShowTapToStartPanel()
    {
        Debug("ShowTapToStartPanel");
        tapToStartPanel.SetPanelActive(true, false);
        sideBoostButtonPanel.SetPanelActive(true, false);
    }

    public void HideTapToStartPanel(bool isInstant)
    {
        Debug("HideTapToStartPanel");
        tapToStartPanel.SetPanelActive(false, isInstant);
        sideBoostButtonPanel.SetPanelActive(false, isInstant);
    }

    public void ShowUpgradePanel() { Debug("ShowUpgradePanel"); upgradesPanel.SetPanelActive(true, false); }
    public void HideUpgradePanel(bool isInstant) { Debug("HideUpgradePanel"); upgradesPanel.SetPanelActive(false, isInstant); }

    public void ShowGameOverPanel()
    {
        Debug("ShowGameOverPanel");
        levelLosePanel.SetPanelActive(true, false);
        HideUpgradePanel(false);
    }

    public void HideGameOverPanel() { Debug("HideGameOverPanel"); levelLosePanel.SetPanelActive(false, false); }

    public void ShowLevelRewardPanel(float showNoThanksDelay)
    {
        Debug("ShowLevelRewardPanel");
        levelRewardPanel.SetPanelActive(true, false);
        var data = MainData.Instance;
        if (levelRewardPanel.levelRewardTitleText != null)
            levelRewardPanel.levelRewardTitleText.text = string.Format(CultureInfo.InvariantCulture, "LEVEL {0}", data?.currentMission ?? 0);
        if (levelRewardPanel.levelRewardMoneyText != null)
            levelRewardPanel.levelRewardMoneyText.text =
                Utility.FormatK(data?.GetLevelRewardValue() ?? 0d, "N0", 1000, 1000, false, true) ?? "";
        var plainButton = levelRewardPanel.levelRewardButton;
        plainButton?.sceneObject.SetActive(false);
        HideUpgradePanel(true);
        CoroutineActions.ExecuteAction(plainButton, showNoThanksDelay, plain =>
        {
            var root = levelRewardPanel.current;
            if (root.IsAlive() && root.activeInHierarchy) plain.sceneObject.SetActive(true);
        });
    }

    public void HideLevelRewardPanel(bool isInstant) { Debug("HideLevelRewardPanel"); levelRewardPanel.SetPanelActive(false, isInstant); }

    public void SetPlayerStatsPanel(bool isEnabled, bool isShowSettings, bool isShowMoney, bool isShowHealth, bool isShowProgress)
    {
        if (isDebug)
            DLog.D(string.Format(CultureInfo.InvariantCulture, "SetPlayerStatsPanel {0},{1},{2},{3},{4}",
                isEnabled, isShowSettings, isShowMoney, isShowHealth, isShowProgress));
        playerStatusPanel.SetPanelActive(isEnabled, true);
        playerStatusPanel.settingsArea?.SetActive(isShowSettings);
        playerStatusPanel.moneyArea?.SetActive(isShowMoney);
        playerStatusPanel.healthArea?.SetActive(isShowHealth);
        playerStatusPanel.progressArea?.SetActive(isShowProgress);
    }

    public void SwitchToAnswerPanel() => answerPanel.SetPanelActive(true, true);

    public void SwitchToMessagePanel()
    {
        answerPanel.SetPanelActive(false, true);
        messagePanel.SetPanelActive(true, true);
    }

    public void DisableDialoguePanels()
    {
        answerPanel.SetPanelActive(false, true);
        messagePanel.SetPanelActive(false, true);
    }

    public void PlayEmbrionTransition() => embrionTransitionPanel.PlayTransition();

    /// <summary>Offers the hair button, unless it was pressed already in this hair level (the finger may still sweep).</summary>
    public void ShowHairButton()
    {
        if (!_hairButtonTaken) hairGameButton?.sceneObject.SetActive(true);
    }

    /// <summary>A new hair level starts: the button is hidden and may be offered again.</summary>
    public void ResetHairButton()
    {
        _hairButtonTaken = false;
        HideHairButton();
    }

    public void HideHairButton() => hairGameButton?.sceneObject.SetActive(false);

    /// <summary>Opens the panel with the coins earned while away; they are credited when the player takes them.</summary>
    public void ShowOfflineBonusPanel()
    {
        Debug("ShowOfflineBonusPanel");
        OfflineIncome.Show(this);
    }

    public void HideOfflineBonusPanel()
    {
        Debug("HideOfflineBonusPanel");
        offlineBonusPanel.SetPanelActive(false, false);
    }
    public void ShowTutorial() => Debug("Show Tutorial Panel");
    public void HideTutorial() => Debug("Hide Tutorial Panel");

    /// <summary>Shows the message in upper case; the duration is the caller's business.</summary>
    public void SetMessage(string text, float duration)
    {
        if (messagePanel.message != null) messagePanel.message.text = text.ToUpperInvariant();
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
            if (messagePanel.message != null)
                messagePanel.message.text = coloured ? text[..(i + 1)] + ColorClose : text[..(i + 1)];
            yield return new WaitForSeconds(step);
            i++;
        }
    }

    public void FillProgress(float fillAmount)
    {
        if (playerStatusPanel.progressFill != null) playerStatusPanel.progressFill.fillAmount = fillAmount;
    }

    /// <summary>Eases the progress fill towards full, replacing a fill already running.</summary>
    public void UpdateProgress()
    {
        const float target = 1f;
        _isFilling = true;
        CoroutineActions.DoActionUntilConditionIsTrue(0, () => _isFilling, () =>
        {
            var fill = playerStatusPanel.progressFill;
            if (fill == null) { _isFilling = false; return; }
            float t = Math.Clamp(GameTime.deltaTime, 0f, 1f);
            fill.fillAmount += (target - fill.fillAmount) * t;
            if (MathF.Abs(target - fill.fillAmount) < 0.01f) _isFilling = false;
        });
    }

    public void BlinkDamage()
    {
        Debug("BlinkDamage");
        playerStatusPanel.playerDamageImage?.sceneObject.GetComponent<Animator>()?.Play("Blink", 0, 0f);
    }

    public void FlipToggle(SceneObject toggle, bool value)
    {
        var component = toggle.GetComponent<Toggle>();
        if (component != null) component.isOn = value;
    }

    public void UpdateCurrentLevel(int level) => Debug("UpdateCurrentLevel");

    public void ActivateVibrationSprite(bool value) =>
        Debug(string.Format(CultureInfo.InvariantCulture, "ActivateVibrationSprite {0}", value));
}
