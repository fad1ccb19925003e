using Sprout.Game.Core;
using Sprout.Game.UI;

namespace Sprout.Game.Levels;

/// <summary>The one-camera embryo level: the main camera zooms in on the woman while the player taps.</summary>
public sealed class EmbryoLevel : Level
{
    internal ClickerEmbryo? _clickerEmbryo;

    public override void StartLevel()
    {
        base.StartLevel();
        UIManager.TryGet(out var ui);
        ui?.SetPlayerStatsPanel(true, true, false, false, true);
        ui?.FillProgress(0f);
        _clickerEmbryo?.StartGame();
    }
}
