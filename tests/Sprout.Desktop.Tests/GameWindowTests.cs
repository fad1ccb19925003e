using Raylib_cs;
using Sprout.Engine;
using Sprout.Engine.Hosting;
using Sprout.Engine.Rendering;
using Sprout.Engine.Storage;
using Sprout.Game.Content;
using Sprout.Game.Core;
using Sprout.Game.UI;
using Color32 = Sprout.Engine.Rendering.Color32;

namespace Sprout.Desktop.Tests;

[Collection("World")]
public sealed class GameWindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "sprout-game-window-" + Guid.NewGuid().ToString("N"));

    public GameWindowTests()
    {
        HeadlessHost.ResetWorld();
        MainScene.ForgetManagers();
        Directory.CreateDirectory(_dir);
        SaveStore.Current = new MemoryKeyValueStore();
        CacheUtil.ResetCache();
    }

    public void Dispose()
    {
        HeadlessHost.ResetWorld();
        MainScene.ForgetManagers();
        Directory.Delete(_dir, true);
    }

    [DisplayFact]
    public void The_game_opens_on_the_tap_to_start_screen_over_the_first_level()
    {
        MainScene.Load();
        var shot = Path.Combine(_dir, "start.png");
        var host = new DesktopHost(new DesktopHostOptions { FixedStep = 1f / 60f, MaxFrames = 40, ScreenshotPath = shot, Audio = false, VSync = false });
        Assert.Equal(0, host.Run());

        Assert.Equal(MainData.GameState.TapToStartWindow, MainData.Instance!.gameState);
        var panel = UIManager.Instance!.tapToStartPanel.current;
        Assert.NotNull(panel);
        Assert.True(panel!.activeInHierarchy);
        Assert.NotNull(Level.Instance);

        var image = Raylib.LoadImage(shot);
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            Color32[] pixels;
            unsafe { pixels = new ReadOnlySpan<Color32>(image.Data, image.Width * image.Height).ToArray(); }
            Assert.True(pixels.Distinct().Count() > 200, "the start screen is nearly one flat colour");
        }
        finally { Raylib.UnloadImage(image); }
    }
}
