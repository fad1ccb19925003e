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
/// only the flow), so it asks for each other manager with <c>TryGet</c> and does without the ones not set up.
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

    private static Action? _showRewardPanelAction;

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
        MainData.TryGet(out var data);
        if (data != null) data.IsVibration = CacheUtil.Get(PersistentKeys.IsVibration, true);
        IsBigChange.Value = () => IsBig;
        IsBigChange.OnChangeEvent = x =>
        {
            GuySize = x ? GuySizeSetting : 1f;
            RollerSize = x ? RollerSizeSetting : 1f;
        };
        IsWithoutUIChange.Value = () => IsWithoutUI;
        IsWithoutUIChange.OnChangeEvent = x =>
        {
            UIManager.TryGet(out var ui);
            if (ui == null || ui.Transform.ChildCount == 0) return;
            ui.Transform.GetChild(0).LocalScale = x ? Vector3.Zero : Vector3.One;
        };
        Enabled = true;
        IsInitialized = true;
    }

    protected override void OnStart()
    {
        if (LevelManager.TryGet(out var levels)) levels.CreateCurrentLevel();
        ShowTapToStart();
    }

    protected override void OnUpdate()
    {
        _ = MainData.Instance;
        IsBigChange.Update();
    }

    private static void Debug(string message)
    {
        if (IsDebug) DLog.D(message);
    }

    /// <summary>One medium pulse, unless the player switched vibration off.</summary>
    private static void HapticPulse()
    {
        if (!MainData.TryGet(out var data) || data.IsVibration) Haptics.Pulse(Sprout.Engine.Platform.HapticPulse.Medium);
    }

    private void ShowTapToStart()
    {
        Debug("InitializeGame");
        UIManager.TryGet(out var ui);
        ui?.ShowTapToStartPanel();
        // The money shows beside the side buttons, so the player sees what an upgrade would cost against it.
        ui?.SetPlayerStatsPanel(true, false, true, false, false);
        if (MainData.TryGet(out var data)) data.OpenOfflinePanel();
    }

    public void OnClick_TapToStart()
    {
        Debug("OnClick_TapToStart");
        HapticPulse();
        if (UIManager.TryGet(out var ui)) ui.HideTapToStartPanel(true);
        StartGame();
    }

    private void StartGame()
    {
        Debug("StartGame");
        MainData.TryGet(out var data);
        if (data != null) data.CurrentGameState = MainData.GameState.PlayingAnimation;
        LevelManager.TryGet(out var levels);
        if (!Level.Instance.IsAlive()) levels?.CreateCurrentLevel();
        var level = levels?.CurrentLevel;
        if (level.IsAlive()) level.StartLevel();
    }

    /// <summary>Credits the level reward (x3 only through a watched advertisement) and moves on to the next level at once.</summary>
    public void OnClick_LevelTakeReward(bool isX2)
    {
        Debug("OnClick_LevelTakeRewardX2");
        MainData.TryGet(out var data);
        // The reward and the level it pays for are saved in one commit: a kill between them must not pay twice.
        PrefsGateway.Batch(() =>
        {
            data?.TryAddLevelReward(isX2);
            data?.IncreaseLevel();
        });
        HapticPulse();
        if (UIManager.TryGet(out var ui)) ui.HideLevelRewardPanel(true);
        OnEvent_StartNextLevel();
        LevelManager.TryGet(out var levels);
        levels?.DestroyCurrentLevel();
        levels?.CreateCurrentLevel();
        LevelCompleteExplosion.TryGet(out var explosion);
        if (explosion != null) explosion.PlayEffect();
    }

    public void OnClick_LevelComplete(bool isX3)
    {
        Debug(string.Format(System.Globalization.CultureInfo.InvariantCulture, "OnClick_LevelComplete {0}", isX3));
        HapticPulse();
        if (MainData.TryGet(out var data)) data.TryAddLevelReward(isX3);
        if (UIManager.TryGet(out var ui)) ui.HideLevelRewardPanel(true);
    }

    /// <summary>Reports the failure and rebuilds the level; presses within a second of the last are ignored.</summary>
    public void OnClick_Restart()
    {
        Debug("OnClick_Restart");
        if (_onClickRestartDelay > GameTime.Time) return;
        _onClickRestartDelay = GameTime.Time + 1f;
        HapticPulse();
        if (UIManager.TryGet(out var ui)) ui.HideGameOverPanel();
        MissionAnalytics.Failed(new Dictionary<string, object>());
        RestartCurrentLevel();
    }

    public void RestartCurrentLevel()
    {
        Debug("RestartCurrentLevel");
        MainData.TryGet(out var data);
        if (data != null) data.CurrentGameState = MainData.GameState.PlayingAnimation;
        UIManager.TryGet(out var ui);
        ui?.SetPlayerStatsPanel(true, true, true, true, false);
        HapticPulse();
        ui?.HideLevelRewardPanel(true);
        OnEvent_StartNextLevel();
        LevelManager.TryGet(out var levels);
        levels?.DestroyCurrentLevel();
        levels?.CreateCurrentLevel();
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
        MainData.TryGet(out var data);
        if (data == null) return;
        data.IsVibration = !data.IsVibration;
        CacheUtil.Set(PersistentKeys.IsVibration, data.IsVibration);
        if (UIManager.TryGet(out var ui)) ui.ActivateVibrationSprite(data.IsVibration);
        HapticPulse();
    }

    public void OnEvent_StartNextLevel()
    {
        Debug("OnEvent_StartNextLevel");
        UIManager.TryGet(out var ui);
        ui?.SetPlayerStatsPanel(true, true, true, true, false);
        ui?.ShowTapToStartPanel();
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
        if (UIManager.TryGet(out var ui)) ui.SetPlayerStatsPanel(true, true, true, false, false);
        Debug("ExecuteAction wait 1 sec...");
        _showRewardPanelAction ??= static () =>
        {
            if (CameraMover.TryGet(out var rig)) rig.Enable();
            if (UIManager.TryGet(out var ui)) ui.ShowLevelRewardPanel(0f);
        };
        CoroutineActions.ExecuteAction(this, 1f, _showRewardPanelAction);
    }

    public void OnEvent_PlayerDied()
    {
        Debug("OnEvent_PlayerDied");
        CoroutineActions.ExecuteAction(this, 2f, OnEvent_GameLose);
    }

    public void OnEvent_GameLose()
    {
        Debug("OnEvent_GameLose");
        SetState(MainData.GameState.LevelFail);
        if (CameraMover.TryGet(out var rig)) rig.Enable();
        if (LevelManager.TryGet(out var levels)) levels.DestroyCurrentLevel();
        UIManager.TryGet(out var ui);
        ui?.ShowGameOverPanel();
        ui?.SetPlayerStatsPanel(true, true, true, false, true);
    }

    public void OnEvent_ShowLevelRewardPanel()
    {
        Debug("OnEvent_ShowLevelRewardPanel");
        UIManager.TryGet(out var ui);
        ui?.SetPlayerStatsPanel(false, false, false, false, true);
        ui?.ShowLevelRewardPanel(0f);
    }

    public void OnEvent_OpenOfflineBonusPanel()
    {
        Debug("OpenOfflinePanel");
        if (UIManager.TryGet(out var ui)) ui.ShowOfflineBonusPanel();
    }

    public void OnEvent_AddEarnings(Vector3 position)
    {
        Debug("OnEvent_AddEarnings");
        MainData.TryGet(out var data);
        if (data == null) return;
        // An active Boost doubles the coins of each earning event as well as the growth.
        double value = data.GetEarningsValue() * (double)BonusController.TapFactor;
        if (EffectsManager.TryGet(out var effects)) effects.CreateEarningEffect(position, value);
        data.AddMoney(value);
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
        SetState(MainData.GameState.PlayingAnimation);
    }

    public void StartNextLevel()
    {
        Debug("StartNextLevel");
        MainData.TryGet(out var data);
        SetState(MainData.GameState.PlayingAnimation);
        if (!Level.Instance.IsAlive() && data != null && LevelManager.TryGet(out var levels)) levels.CreateLevel(data.CurrentLevel + 1, true);
        if (UIManager.TryGet(out var ui)) ui.SetPlayerStatsPanel(true, true, true, true, false);
    }

    private static void SetState(MainData.GameState state)
    {
        MainData.TryGet(out var data);
        if (data != null) data.CurrentGameState = state;
    }
}
