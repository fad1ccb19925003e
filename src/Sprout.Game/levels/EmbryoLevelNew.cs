using Sprout.Engine;
using Sprout.Game.Core;
using Sprout.Game.Framework;
using Sprout.Game.UI;

namespace Sprout.Game.Levels;

/// <summary>
/// The two-camera embryo level: into the embryo, tap it through its stages, back out to the woman, her turn and
/// the newborn, then the reward panel.
/// </summary>
public sealed class EmbryoLevelNew : Level
{
    internal ClickerEmbryoNew? _clickerEmbryo;
    internal PregnantWoman? _woman;
    internal EmbryoTransition? _embryoTransition;
    internal float _delayBeforeRotation = 1.5f;
    internal float _delayBeforeRemoveBelly = 1.9f;
    internal float _delayBeforeWinPanel = 4f;
    /// <summary>The scene from the full bar to the reward panel, which a player who has seen one may skip.</summary>
    internal BirthScene? _birthScene;

    public BirthScene? BirthScene => _birthScene;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_embryoTransition != null) _embryoTransition.TransitionCompleted += OnTransitionCompleted;
        if (_clickerEmbryo != null) _clickerEmbryo.GameCompleted += OnGameCompleted;
    }

    protected override void OnDisable()
    {
        if (_embryoTransition != null) _embryoTransition.TransitionCompleted -= OnTransitionCompleted;
        if (_clickerEmbryo != null) _clickerEmbryo.GameCompleted -= OnGameCompleted;
        base.OnDisable();
    }

    public override void StartLevel()
    {
        base.StartLevel();
        _embryoTransition?.StartTransitionToEmbryo();
    }

    public void OnTransitionCompleted(EmbryoTransition.TransitionStatus transitionStatus)
    {
        if (transitionStatus == EmbryoTransition.TransitionStatus.ToEmbryo)
        {
            UIManager.TryGet(out var ui);
            ui?.SetPlayerStatsPanel(true, true, false, false, true);
            ui?.FillProgress(0f);
            _clickerEmbryo?.StartGame();
            _woman?.AddBelly();
            return;
        }
        if (transitionStatus != EmbryoTransition.TransitionStatus.ToWoman) return;
        var woman = _woman;
        InScene(CoroutineActions.ExecuteAction(woman, _delayBeforeRotation, w => w.StartRotation()));
        InScene(CoroutineActions.ExecuteAction(woman, _delayBeforeRemoveBelly, w => w.AddNewBorn()));
        InScene(CoroutineActions.ExecuteAction(this, _delayBeforeWinPanel, OpenRewardPanel));
    }

    public void OnGameCompleted()
    {
        _birthScene?.Play(SkipToNewborn);
        InScene(CoroutineActions.ExecuteAction(this, 1f, () =>
        {
            if (UIManager.TryGet(out var ui)) ui.SetPlayerStatsPanel(true, false, false, false, false);
            _embryoTransition?.StartTransitionToWoman();
        }));
    }

    private void OpenRewardPanel()
    {
        _birthScene?.Finish();
        if (UIManager.TryGet(out var ui)) ui.ShowLevelRewardPanel(0f);
    }

    /// <summary>The end of the birth scene at once: back with the mother, the newborn beside her, the reward panel open.</summary>
    private void SkipToNewborn()
    {
        if (UIManager.TryGet(out var ui)) ui.SetPlayerStatsPanel(true, false, false, false, false);
        _embryoTransition?.EndAtWoman();
        if (_woman.IsAlive()) _woman.AddNewBorn();
        if (UIManager.TryGet(out ui)) ui.ShowLevelRewardPanel(0f);
    }

    /// <summary>A timed step of the birth scene: it runs whether or not the level has a scene to skip it by.</summary>
    private void InScene(Routine? step) => _birthScene?.Add(step);
}
