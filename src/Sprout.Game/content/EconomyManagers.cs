using Sprout.Engine;
using Sprout.Game.Economy;

namespace Sprout.Game.Content;

/// <summary>
/// The managers of the idle economy placed once in the main scene after its canvas; the roulette, the gifts and the
/// bonuses sit on their panels (see the canvas builders).
/// </summary>
internal static class EconomyManagers
{
    public static void Build()
    {
        var economy = new SceneObject("Economy");
        economy.AddComponent<TimeManager>();
        economy.AddComponent<UpgradeSystem>();
        economy.AddComponent<ClickBoost>();
        economy.AddComponent<AutoClicker>();
    }
}
