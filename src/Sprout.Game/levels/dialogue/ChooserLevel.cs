using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Game.Core;
using Sprout.Game.Framework;
using Sprout.Game.UI;

namespace Sprout.Game.Levels.Dialogue;

/// <summary>The dialogue level: wakes its characters and, after a short pause, shows the first message.</summary>
public sealed class ChooserLevel : Level
{
    public const string TriggerParameterName = "start";

    internal Dialogue? _dialogue;
    internal float _delayBeforeDialogueStarts;
    internal Animator[] _persons = Array.Empty<Animator>();

    public Dialogue? Dialogue => _dialogue;

    /// <summary>Nothing is tapped or combed in a talk: the bonuses have nothing to act on.</summary>
    public override bool TakesBonuses => false;

    public override void StartLevel()
    {
        base.StartLevel();
        UIManager.TryGet(out var ui);
        ui?.SetPlayerStatsPanel(true, true, false, false, false);
        ui?.HideHairButton();
        foreach (var person in _persons) person?.SetTrigger(TriggerParameterName);
        var dialogue = _dialogue;
        CoroutineActions.ExecuteAction(dialogue, _delayBeforeDialogueStarts, d => d.ShowMessage(0, false));
    }
}
