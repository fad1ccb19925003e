using Sprout.Engine;
using Sprout.Engine.Hosting;
using Sprout.Engine.Storage;
using Sprout.Game.Content;
using Sprout.Game.Core;

namespace Sprout.Bench;

/// <summary>A fresh world with the game's main scene registered and saves going to memory, at the game's screen size.</summary>
internal static class MainSceneRun
{
    /// <summary>Forgets the previous world and everything the game keeps in statics.</summary>
    public static void Reset()
    {
        HeadlessHost.ResetWorld();
        SceneManager.ClearRegistrations();
        MainScene.ForgetManagers();
        CacheUtil.ResetCache();
        Screen.SetSize(540, 960);
        SaveStore.Current = new MemoryKeyValueStore();
    }
}
