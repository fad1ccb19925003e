using Sprout.Engine;
using Sprout.Engine.Hosting;

namespace Sprout.Bench;

/// <summary>A fresh world with the game's main scene registered and saves going to memory, at the game's screen size.</summary>
internal static class MainSceneRun
{
    /// <summary>Forgets the previous world and everything the game keeps in statics.</summary>
    public static void Reset()
    {
        // The reset also forgets the registered scenes, the game's managers and caches, and the in-memory save.
        HeadlessHost.ResetWorld();
        Screen.SetSize(540, 960);
    }
}
