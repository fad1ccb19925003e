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
/// The window frame in which a level of the list replaces the one before it in the list, drawn as the game draws it
/// (scene, canvas, particles; no multisampling, no vsync). Each iteration is that one frame, so the Max column is the
/// worst level-change frame seen. Run under a display, e.g. xvfb-run.
/// </summary>
[MaxColumn]
public class WindowLevelChangeBenchmarks
{
    /// <summary>Frames the level before runs first: enough for the game to build this level's template ahead.</summary>
    private const int FramesBefore = LevelManager.PrepareDelayFrames + 3;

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

    /// <summary>Plays the level before this one in the list for a few frames, as the game would before the change.</summary>
    [IterationSetup]
    public void PlayTheLevelBefore()
    {
        LevelManager.Instance!.CreateLevel(Level == 0 ? LevelCount - 1 : Level - 1, false);
        for (int i = 0; i < FramesBefore; i++) FrameLoop.Tick(1f / 60f, _draw);
    }

    private static int LevelCount => EditorDatabase.Instance!.levelDatas.Count;

    /// <summary>Destroys the level before, copies this one and draws the frame.</summary>
    [Benchmark]
    [InvocationCount(1)]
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
