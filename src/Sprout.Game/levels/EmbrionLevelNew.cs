/*
 * Runs the level as a chain of events between the camera transition and the tap counter.
 * StartLevel begins the move to the embryo; its completion starts the tapping, and the counter's
 * GameCompleted leads to the move back. The second completion starts the timers that end the
 * level.
 */
using Sprout.Engine;
using Sprout.Game.Core;
using Sprout.Game.Framework;
using Sprout.Game.UI;

namespace Sprout.Game.Levels;

/// <summary>
/// The two-camera embryo level: into the embryo, tap it through its stages, back out to the woman, her turn and
/// the newborn, then the reward panel.
/// </summary>
public sealed class EmbrionLevelNew : Level
{
    internal ClickerEmbrionNew? _clickerEmbrion;
    internal PregnantWoman? _woman;
    internal EmbrionTransition? _embrionTransition;
    internal float _delayBeforeRotation = 1.5f;
    /// <summary>
    /// Seconds from the end of the move back to the woman until AddNewBorn is called on her.
    /// </summary>
    internal float _delayBeforeRemoveBelly = 1.9f;
    internal float _delayBeforeWinPanel = 4f;

    /// <summary>
    /// The handlers drive every step after StartLevel, so the level must be enabled before a
    /// transition finishes. OnDisable removes the same two, which keeps re-enabling from running
    /// each step twice.
    /// </summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        if (_embrionTransition != null) _embrionTransition.TransitionCompleted += OnTransitionCompleted;
        if (_clickerEmbrion != null) _clickerEmbrion.GameCompleted += OnGameCompleted;
    }

    protected override void OnDisable()
    {
        if (_embrionTransition != null) _embrionTransition.TransitionCompleted -= OnTransitionCompleted;
        if (_clickerEmbrion != null) _clickerEmbrion.GameCompleted -= OnGameCompleted;
        base.OnDisable();
    }

    public override void StartLevel()
    {
        base.StartLevel();
        _embrionTransition?.StartTransitionToEmbrion();
    }

    public void OnTransitionCompleted(EmbrionTransition.TransitionStatus transitionStatus)
    {
        if (transitionStatus == EmbrionTransition.TransitionStatus.ToEmbrion)
        {
            var ui = UIManager.Instance;
            ui?.SetPlayerStatsPanel(true, true, false, false, true);
            ui?.FillProgress(0f);
            _clickerEmbrion?.StartGame();
            _woman?.AddBelly();
            return;
        }
        if (transitionStatus != EmbrionTransition.TransitionStatus.ToWoman) return;
        var woman = _woman;
        // All three delays start together, so with the defaults the turn comes at 1.5 s, the
        // newborn at 1.9 s and the panel at 4 s.
        CoroutineActions.ExecuteAction(woman, _delayBeforeRotation, w => w.StartRotation());
        CoroutineActions.ExecuteAction(woman, _delayBeforeRemoveBelly, w => w.AddNewBorn());
        CoroutineActions.ExecuteAction(this, _delayBeforeWinPanel, () => UIManager.Instance?.ShowLevelRewardPanel(0f));
    }

    public void OnGameCompleted()
    {
        // The embryo stays in view for one more second after the tap that filled the progress,
        // before the camera starts to leave.
        CoroutineActions.ExecuteAction(this, 1f, () =>
        {
            UIManager.Instance?.SetPlayerStatsPanel(true, false, false, false, false);
            _embrionTransition?.StartTransitionToWoman();
        });
    }
}
