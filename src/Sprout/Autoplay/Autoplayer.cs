using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.Rendering;
using Sprout.Engine.UI;
using Sprout.Game.Core;
using Sprout.Game.Levels.Dialogue;
using Sprout.Game.Levels.Hair;
using Sprout.Game.UI;

namespace Sprout.Autoplay;

/// <summary>
/// A scripted player for captures and checks from the command line: optionally jumps to a level, presses the
/// tap-to-start button and then follows its <see cref="AutoplayPlan"/>. Every move is a pointer event, queued as
/// a player's finger would make it, so the game reacts exactly as to a real touch.
/// </summary>
public sealed class Autoplayer : Component
{
    /// <summary>Frames left for the scene to settle before the first move.</summary>
    public const int SettleFrames = 10;
    /// <summary>Frames between two taps on an embryo.</summary>
    public const int TapInterval = 6;

    public AutoplayPlan Plan = new(AutoplayPlan.GoalKind.Start, 0);
    /// <summary>Level to play instead of the saved one; -1 keeps the saved one.</summary>
    public int StartLevel = -1;

    private int _frame;
    private int _waitUntil = SettleFrames;
    private bool _started;
    private bool _fingerDown;
    private bool _tapping;
    private int _taps;
    private HairAim? _aim;
    private Vector2 _lastPoint;
    private bool _rewardSeen, _x3Pressed;
    private int _levelStarted = -1;

    /// <summary>Whether the plan has been carried out.</summary>
    public bool Done { get; private set; }

    protected override void OnUpdate()
    {
        _frame++;
        if (Done || _frame < _waitUntil) return;
        if (_tapping) { Release(); return; }
        var ui = UIManager.Instance;
        if (ui == null) return;
        if (Plan.StaysOnStartScreen) { SideButtons.Step(this, ui); return; }
        if (!_started) { Begin(ui); return; }
        switch (Plan.Goal)
        {
            case AutoplayPlan.GoalKind.Start: Done = true; break;
            case AutoplayPlan.GoalKind.Taps: TapEmbryo(Plan.Amount); break;
            case AutoplayPlan.GoalKind.Reward: PlayToReward(ui); break;
            case AutoplayPlan.GoalKind.Hair: Comb(Plan.Amount / 100f); break;
            case AutoplayPlan.GoalKind.ClaimX3: ClaimX3(ui); break;
        }
    }

    private void Begin(UIManager ui)
    {
        if (StartLevel >= 0 && MainData.Instance is { } data && LevelManager.Instance is { } levels)
        {
            data.CurrentLevel = StartLevel;
            levels.CreateCurrentLevel();
            StartLevel = -1;
            _waitUntil = _frame + SettleFrames;
            return;
        }
        if (ui.TapToStartPanel.TapToPlayButton is not { } button) return;
        Tap(ScreenPoint.Of(button));
        _started = true;
        _levelStarted = MainData.Instance?.CurrentLevel ?? -1;
        _waitUntil = _frame + SettleFrames;
    }

    private void TapEmbryo(int count)
    {
        if (_taps >= count) { Done = true; return; }
        Tap(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f));
        _taps++;
        _waitUntil = _frame + TapInterval;
    }

    private void PlayToReward(UIManager ui)
    {
        if (IsShown(ui.LevelRewardPanel.Current)) { Done = true; return; }
        // A won conversation pays its reward at once and moves on: there is no reward panel to wait for.
        if (MainData.Instance is { } data && data.CurrentLevel != _levelStarted) { Done = true; return; }
        if (Level.Instance is ChooserLevel talk)
        {
            Answer(ui, talk);
            return;
        }
        if (Level.Instance is HairLevel)
        {
            if (ui.HairGameButton is { } hairButton && hairButton.SceneObject.ActiveInHierarchy)
            {
                if (_fingerDown) { Release(); return; }
                Tap(ScreenPoint.Of(hairButton));
                _waitUntil = _frame + TapInterval;
            }
            else Comb(1f);
            return;
        }
        TapEmbryo(int.MaxValue);
    }

    /// <summary>Once the answers are offered, taps the one that can still win the talk, where the player sees it.</summary>
    private void Answer(UIManager ui, ChooserLevel talk)
    {
        var panel = ui.AnswerPanel;
        // A walk-in level's conversation is started by its cutscene, not by the level.
        var dialogue = talk.Dialogue ?? talk.GetComponentInChildren<Dialogue>();
        if (!IsShown(panel.Current) || dialogue == null) return;
        var button = dialogue.WinningAnswer switch { 0 => panel.Button1, 1 => panel.Button2, _ => null };
        if (button == null || !button.SceneObject.ActiveInHierarchy) return;
        Tap(ScreenPoint.Of(button));
        // The next message replaces the answers in the frame after the tap; wait past the panel's switch.
        _waitUntil = _frame + SettleFrames * 3;
    }

    /// <summary>
    /// Plays to the reward panel, lets it settle, then presses CLAIM x3 once. A conversation is answered to its win,
    /// which pays the plain reward without a panel, and the plan ends there.
    /// </summary>
    private void ClaimX3(UIManager ui)
    {
        if (_x3Pressed) { Done = true; return; }
        if (!IsShown(ui.LevelRewardPanel.Current)) { PlayToReward(ui); return; }
        if (!_rewardSeen)
        {
            _rewardSeen = true;
            _waitUntil = _frame + SettleFrames * 3;
            return;
        }
        if (ui.LevelRewardPanel.LevelRewardX3Button is not { } x3) return;
        Tap(ScreenPoint.Of(x3));
        _x3Pressed = true;
    }

    /// <summary>Moves the held finger to the next hidden strand until the share of the winning hair has grown.</summary>
    private void Comb(float share)
    {
        if (Level.Instance is not HairLevel hair || hair.GrowthRaycaster is not { } grower || Camera.Main is not { } camera) return;
        if (grower.CoveredPerMille >= share * grower.MinimumHairRequired)
        {
            if (_fingerDown) Release();
            if (Plan.Goal == AutoplayPlan.GoalKind.Hair) Done = true;
            return;
        }
        _aim ??= new HairAim(hair, camera);
        if (_aim.Next() is not { } point) return;
        Input.QueuePointer(_fingerDown ? PointerEventKind.Move : PointerEventKind.Down, point);
        _fingerDown = true;
        _lastPoint = point;
    }

    /// <summary>Taps a widget where a player would, then waits a few frames.</summary>
    internal void TapWidget(Component widget, int waitFrames)
    {
        Tap(ScreenPoint.Of(widget));
        _waitUntil = _frame + waitFrames;
    }

    internal void Finish() => Done = true;

    /// <summary>Waits a few frames before the next move.</summary>
    internal void Wait(int frames) => _waitUntil = _frame + frames;

    private void Tap(Vector2 point)
    {
        Input.QueuePointer(PointerEventKind.Down, point);
        _lastPoint = point;
        _fingerDown = true;
        _tapping = true;
    }

    private void Release()
    {
        Input.QueuePointer(PointerEventKind.Up, _lastPoint);
        _fingerDown = false;
        _tapping = false;
    }

    /// <summary>An animated panel stays active while hidden: it is on screen when its animator is told to show it.</summary>
    public static bool IsShown(SceneObject? panel)
    {
        if (panel == null || !panel.ActiveInHierarchy) return false;
        var animator = panel.GetComponent<Animator>();
        return animator == null || animator.GetBool(PanelAnimations.IsShowParameter);
    }
}
