using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Platform;
using Sprout.Game.CameraRig;
using Sprout.Game.Economy;
using Sprout.Game.Framework;
using Sprout.Game.UI;

namespace Sprout.Game.Core;

/// <summary>
/// The game flow: starts play, answers the player's presses and the levels' events, moves the game state along,
/// credits rewards and replaces levels.
/// The flow is also run by worlds that set only part of the game up (the flow without its interface, a level with
/// only the flow), so each manager it is handed (<see cref="Wire"/>) may be missing and it does without it.
/// </summary>
public sealed partial class GameManager : ManagerSingleton<GameManager>
{
    // A fresh world sets up its own.
    static GameManager() => World.Resetting += ForgetInstance;

    private float _onClickRestartDelay;
    public static bool IsInitialized;
    public static bool IsDebug;
    public static Color DebugColor;
    public OnChangeBool<bool> IsBigChange = new();
    public bool IsBig;
    public float GuySizeSetting = 1.5f;
    public float RollerSizeSetting = 0.66f;
    public static float GuySize = 1f;
    public static float RollerSize = 1f;
    public bool IsWithoutUI;
    public OnChangeBool<bool> IsWithoutUIChange = new();

    private Action? _showRewardPanelAction;

    // The managers the flow works with, handed over by its scene before the set-up. Any of them may be null: a world
    // that sets only part of the game up leaves out the ones it does not build, so the flow needs none to start.
    private MainData? _data;
    private LevelManager? _levels;
    private UIManager? _ui;
    private CameraMover? _rig;
    private LevelCompleteExplosion? _explosion;
    private EffectsManager? _effects;

    /// <summary>
    /// Hands the flow the managers it works with: the saved data, the level list, the interface, the camera rig (put
    /// back in control when a level ends), the level-complete explosion and the earning effects.
    /// </summary>
    internal void Wire(MainData? data, LevelManager? levels, UIManager? ui, CameraMover? rig,
        LevelCompleteExplosion? explosion, EffectsManager? effects)
    {
        _data = data;
        _levels = levels;
        _ui = ui;
        _rig = rig;
        _explosion = explosion;
        _effects = effects;
    }

    protected override IReadOnlyList<Component?> Collaborators => [_data, _levels, _ui, _rig, _explosion, _effects];

    /// <summary>Forgets the set-up instance and its initialisation (a fresh world).</summary>
    public new static void ForgetInstance()
    {
        ManagerSingleton<GameManager>.ForgetInstance();
        IsInitialized = false;
        GuySize = 1f;
        RollerSize = 1f;
    }

    protected override void Initialize()
    {
        if (IsDebug) DLog.D("GameManager.DebugEnabled");
        Analytics.Initialize();
        if (_data != null) _data.IsVibration = CacheUtil.Get(PersistentKeys.IsVibration, true);
        IsBigChange.Value = () => IsBig;
        IsBigChange.OnChangeEvent = x =>
        {
            GuySize = x ? GuySizeSetting : 1f;
            RollerSize = x ? RollerSizeSetting : 1f;
        };
        IsWithoutUIChange.Value = () => IsWithoutUI;
        IsWithoutUIChange.OnChangeEvent = x =>
        {
            var ui = _ui;
            if (ui == null || ui.Transform.ChildCount == 0) return;
            ui.Transform.GetChild(0).LocalScale = x ? Vector3.Zero : Vector3.One;
        };
        Enabled = true;
        IsInitialized = true;
    }

    protected override void OnStart()
    {
        _levels?.CreateCurrentLevel();
        ShowTapToStart();
    }

    protected override void OnUpdate() => IsBigChange.Update();

    private static void Debug(string message)
    {
        if (IsDebug) DLog.D(message);
    }

    /// <summary>One medium pulse, unless the player switched vibration off.</summary>
    private void HapticPulse()
    {
        if (_data == null || _data.IsVibration) Haptics.Pulse(Sprout.Engine.Platform.HapticPulse.Medium);
    }

    private void ShowTapToStart()
    {
        Debug("InitializeGame");
        _ui?.ShowTapToStartPanel();
        ShowStartScreenStatus();
        _data?.OpenOfflinePanel();
    }

    /// <summary>
    /// The status bar of the tap-to-start screen: the money beside the side buttons, so the player sees what an
    /// upgrade would cost against it, and the settings. Both lie over the whole-screen start button and take their
    /// own taps. No health: nothing in the main game has one.
    /// </summary>
    private void ShowStartScreenStatus() => _ui?.SetPlayerStatsPanel(true, true, true, false, false);

    public void OnClick_TapToStart()
    {
        Debug("OnClick_TapToStart");
        HapticPulse();
        _ui?.HideTapToStartPanel(true);
        StartGame();
    }

    private void StartGame()
    {
        Debug("StartGame");
        if (_data != null) _data.CurrentGameState = MainData.GameState.PlayingAnimation;
        if (!Level.Instance.IsAlive()) _levels?.CreateCurrentLevel();
        var level = _levels?.CurrentLevel;
        if (level.IsAlive()) level.StartLevel();
    }

    /// <summary>Credits the level reward (x3 only through a watched advertisement) and moves on to the next level at once.</summary>
    public void OnClick_LevelTakeReward(bool isX2)
    {
        Debug("OnClick_LevelTakeRewardX2");
        var data = _data;
        // The reward and the level it pays for are saved in one commit: a kill between them must not pay twice.
        PrefsGateway.Batch(() =>
        {
            data?.TryAddLevelReward(isX2);
            data?.IncreaseLevel();
        });
        HapticPulse();
        _ui?.HideLevelRewardPanel(true);
        OnEvent_StartNextLevel();
        _levels?.DestroyCurrentLevel();
        _levels?.CreateCurrentLevel();
        _explosion?.PlayEffect();
    }

    public void OnClick_LevelComplete(bool isX3)
    {
        Debug(string.Format(System.Globalization.CultureInfo.InvariantCulture, "OnClick_LevelComplete {0}", isX3));
        HapticPulse();
        _data?.TryAddLevelReward(isX3);
        _ui?.HideLevelRewardPanel(true);
    }

    /// <summary>Reports the failure and rebuilds the level; presses within a second of the last are ignored.</summary>
    public void OnClick_Restart()
    {
        Debug("OnClick_Restart");
        if (_onClickRestartDelay > GameTime.Time) return;
        _onClickRestartDelay = GameTime.Time + 1f;
        HapticPulse();
        _ui?.HideGameOverPanel();
        MissionAnalytics.Failed(new Dictionary<string, object>());
        RestartCurrentLevel();
    }

    public void RestartCurrentLevel()
    {
        Debug("RestartCurrentLevel");
        if (_data != null) _data.CurrentGameState = MainData.GameState.PlayingAnimation;
        // No health area: the flow's levels have no health; a level that has one (the action arena) shows it itself.
        _ui?.SetPlayerStatsPanel(true, true, true, false, false);
        HapticPulse();
        _ui?.HideLevelRewardPanel(true);
        OnEvent_StartNextLevel();
        _levels?.DestroyCurrentLevel();
        _levels?.CreateCurrentLevel();
    }

    public void OnClick_Respawn()
    {
        Debug("OnClick_Respawn");
        HapticPulse();
    }

    public void OnClick_ChangeVibrationState()
    {
        Debug("OnClick_ChangeVibrationState");
        HapticPulse();
        var data = _data;
        if (data == null) return;
        data.IsVibration = !data.IsVibration;
        CacheUtil.Set(PersistentKeys.IsVibration, data.IsVibration);
        _ui?.ActivateVibrationSprite(data.IsVibration);
        HapticPulse();
    }

    public void OnEvent_StartNextLevel()
    {
        Debug("OnEvent_StartNextLevel");
        ShowStartScreenStatus();
        _ui?.ShowTapToStartPanel();
    }

    public void OnEvent_LevelAnimationEnd()
    {
        Debug("OnEvent_LevelAnimationEnd");
        SetState(MainData.GameState.PlayingGame);
    }

    public void OnEvent_LevelCompleted()
    {
        Debug("OnEvent_LevelCompleted");
        SetState(MainData.GameState.LevelComplete);
        _ui?.SetPlayerStatsPanel(true, true, true, false, false);
        Debug("ExecuteAction wait 1 sec...");
        _showRewardPanelAction ??= () =>
        {
            _rig?.Enable();
            _ui?.ShowLevelRewardPanel(0f);
        };
        CoroutineActions.ExecuteAction(this, 1f, _showRewardPanelAction);
    }

    public void OnEvent_PlayerDied()
    {
        Debug("OnEvent_PlayerDied");
        // gameState is left alone for these two seconds; OnEvent_GameLose sets LevelFail.
        CoroutineActions.ExecuteAction(this, 2f, OnEvent_GameLose);
    }

    public void OnEvent_GameLose()
    {
        Debug("OnEvent_GameLose");
        SetState(MainData.GameState.LevelFail);
        _rig?.Enable();
        _levels?.DestroyCurrentLevel();
        _ui?.ShowGameOverPanel();
        _ui?.SetPlayerStatsPanel(true, true, true, false, true);
    }

    public void OnEvent_ShowLevelRewardPanel()
    {
        Debug("OnEvent_ShowLevelRewardPanel");
        _ui?.SetPlayerStatsPanel(false, false, false, false, true);
        _ui?.ShowLevelRewardPanel(0f);
    }

    public void OnEvent_OpenOfflineBonusPanel()
    {
        Debug("OpenOfflinePanel");
        _ui?.ShowOfflineBonusPanel();
    }

    public void OnEvent_AddEarnings(Vector3 position)
    {
        Debug("OnEvent_AddEarnings");
        var data = _data;
        if (data == null) return;
        // An active Boost doubles the coins of each earning event as well as the growth.
        float boost = BonusController.TapFactor;
        _effects?.CreateEarningEffect(position, data.GetEarningsValue(boost));
        data.AddEarnings(boost);
    }

    public void OnEvent_LevelRewardReceived() => Debug("OnEvent_LevelRewardRecieved + IncreaceLevel");

    public void OnEvent_UpgradeBought()
    {
        Debug("OnEvent_UpgradeBuyed");
        HapticPulse();
    }

    public void OnEvent_EnemyDied() => Debug("OnEvent_EnemyDied");

    public void OnEvent_ObstacleDied() => Debug("OnEvent_ObstacleDied");

    public void OnEvent_AllStageEnemiesKilled()
    {
        Debug("OnEvent_AllStageEnemiesKilled");
        GoToNextStage();
    }

    private void GoToNextStage()
    {
        Debug("GoToNextStage");
        // OnEvent_LevelAnimationEnd leads back to PlayingGame.
        SetState(MainData.GameState.PlayingAnimation);
    }

    public void StartNextLevel()
    {
        Debug("StartNextLevel");
        SetState(MainData.GameState.PlayingAnimation);
        if (!Level.Instance.IsAlive() && _data != null && _levels != null) _levels.CreateLevel(_data.CurrentLevel + 1, true);
        _ui?.SetPlayerStatsPanel(true, true, true, false, false);
    }

    private void SetState(MainData.GameState state)
    {
        if (_data != null) _data.CurrentGameState = state;
    }
}
