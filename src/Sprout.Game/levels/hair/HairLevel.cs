using Sprout.Game.Core;
using Sprout.Game.UI;

namespace Sprout.Game.Levels.Hair;

/// <summary>The hair growth level: the player sweeps a finger over a bald head until enough hair has grown.</summary>
public sealed class HairLevel : Level
{
    /// <summary>The level's strand grower.</summary>
    internal HairGrowthRaycaster? _hairGrowthRaycaster;

    /// <summary>The strand search whose grown share wins the level.</summary>
    public HairGrowthRaycaster? GrowthRaycaster => _hairGrowthRaycaster;

    public override void StartLevel()
    {
        base.StartLevel();
        UIManager.TryGet(out var ui);
        ui?.SetPlayerStatsPanel(true, true, false, false, true);
        ui?.FillProgress(0f);
        ui?.ResetHairButton();
        _hairGrowthRaycaster?.StartGame();
    }
}
