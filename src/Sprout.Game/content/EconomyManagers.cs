using Sprout.Engine;
using Sprout.Game.Economy;

namespace Sprout.Game.Content;

/// <summary>The managers of the idle economy, placed once in the main scene after its canvas.</summary>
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

    public static void Forget()
    {
        TimeManager.ForgetInstance();
        UpgradeSystem.ForgetInstance();
        ClickBoost.ForgetInstance();
    }
}
