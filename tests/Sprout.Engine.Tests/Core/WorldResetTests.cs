/*
 * Checks what HeadlessHost.ResetWorld clears and what it leaves. The first test puts something
 * into several static registries, resets and expects them empty, while a save store installed by
 * the test stays in use. The second shows that saved values do not pass from one world to the next
 * when no store is installed.
 */
using Sprout.Engine.Hosting;
using Sprout.Engine.Platform;
using Sprout.Engine.Rendering;
using Sprout.Engine.Storage;
using Sprout.Engine.UI;

namespace Sprout.Engine.Tests.Core;

/// <summary>One reset leaves nothing of the world before it in the engine's registries and records.</summary>
[Collection("World")]
public sealed class WorldResetTests
{
    [Fact]
    public void A_reset_world_forgets_every_subsystems_state_but_keeps_an_installed_store()
    {
        HeadlessHost.ResetWorld();
        var store = new MemoryKeyValueStore();
        // Disposed when the test ends, after the assertions, so the store is still installed
        // across the reset but does not outlive the test.
        using var installed = SaveStore.Install(store);
        SceneManager.Register("Old", _ => { });
        new SceneObject("Camera").AddComponent<Camera>();
        new SceneObject("Mesh").AddComponent<MeshRenderer>();
        var ui = SceneObject.CreateUI("Canvas");
        ui.AddComponent<Canvas>();
        ui.AddComponent<EventSystem>();
        Haptics.Pulse(HapticPulse.Light);
        Analytics.Send("level opened");
        ScreenCapture.Request(_ => { });
        new HeadlessHost().Step();

        HeadlessHost.ResetWorld();

        Assert.Equal(0, SceneManager.SceneCountInBuildSettings);
        Assert.Empty(Camera.AllCameras);
        Assert.Empty(MeshRenderer.Active);
        Assert.Empty(Canvas.All);
        Assert.Null(EventSystem.Current);
        Assert.Empty(Haptics.History);
        Assert.Empty(Analytics.Events);
        Assert.Equal(0, ScreenCapture.PendingCount);
        Assert.Same(store, SaveStore.Current);
    }

    [Fact]
    public void Without_an_installed_store_every_world_starts_over_an_empty_one()
    {
        HeadlessHost.ResetWorld();
        // Goes to the default store; the key would still be found below if its contents survived
        // the reset.
        SaveStore.Current.SetInt("coins", 5);
        HeadlessHost.ResetWorld();
        Assert.False(SaveStore.Current.HasKey("coins"));
    }
}
