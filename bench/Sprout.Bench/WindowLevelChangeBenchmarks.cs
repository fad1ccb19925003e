using BenchmarkDotNet.Attributes;
using Raylib_cs;
using Sprout.Desktop;
using Sprout.Desktop.Canvas;
using Sprout.Desktop.Particles;
using Sprout.Desktop.Rendering;
using Sprout.Engine;
using Sprout.Engine.Hosting;
using Sprout.Game.Content;
using Sprout.Game.Core;

namespace Sprout.Bench;

/// <summary>
/// The window frame in which a level of the list replaces the current one, drawn as the game draws it (scene,
/// canvas, particles; no multisampling, no vsync). Run under a display, e.g. xvfb-run.
/// </summary>
public class WindowLevelChangeBenchmarks
{
    [Params(0, 1, 2, 3, 4, 5, 6)]
    public int Level;

    private SceneRenderer _renderer = null!;
    private Action _draw = null!;

    [GlobalSetup]
    public void Setup()
    {
        NativeAllocator.Tune();
        MainSceneRun.Reset();
        DesktopHost.OpenWindow(new DesktopHostOptions { VSync = false, Msaa = false });
        _renderer = new SceneRenderer();
        ParticleDrawing.Install();
        CanvasRenderer.Install();
        _draw = Draw;
        MainScene.Load();
        for (int i = 0; i < 20; i++) FrameLoop.Tick(1f / 60f, _draw);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _renderer.Dispose();
        CanvasFonts.Unload();
        Raylib.CloseWindow();
        HeadlessHost.ResetWorld();
    }

    /// <summary>Destroys the current level, copies this one and draws the frame.</summary>
    [Benchmark]
    public void LevelChangeWindowFrame()
    {
        LevelManager.Instance!.CreateLevel(Level, false);
        FrameLoop.Tick(1f / 60f, _draw);
    }

    private void Draw()
    {
        Raylib.BeginDrawing();
        _renderer.Render();
        DrawHooks.RunOverlay();
        Raylib.EndDrawing();
    }
}
