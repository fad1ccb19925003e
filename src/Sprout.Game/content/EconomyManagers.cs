using Sprout.Engine;
using Sprout.Game.Core;
using Sprout.Game.Economy;
using Sprout.Game.UI;

namespace Sprout.Game.Content;

/// <summary>
/// The managers of the idle economy placed once in the main scene after its canvas; the roulette, the gifts and the
/// bonuses sit on their panels (see the canvas builders). The scene sets them up in its own order.
/// </summary>
internal static class EconomyManagers
{
    /// <summary>The economy's managers on their shared object; the auto clicker is an ordinary component beside them.</summary>
    public readonly record struct Built(TimeManager Time, UpgradeSystem Upgrades, ClickBoost ClickBoost);

    /// <summary>Builds them and hands the upgrades and the click boost the managers they work with.</summary>
    public static Built Build(MainData data, GameManager game, UIManager ui)
    {
        var economy = new SceneObject("Economy");
        var time = economy.AddComponent<TimeManager>();
        var upgrades = economy.AddComponent<UpgradeSystem>();
        upgrades.Wire(data, game, ui);
        var boost = economy.AddComponent<ClickBoost>();
        boost.Wire(data);
        economy.AddComponent<AutoClicker>();
        return new Built(time, upgrades, boost);
    }
}
