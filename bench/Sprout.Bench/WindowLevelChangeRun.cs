using BenchmarkDotNet.Attributes;
using Perfolizer.Mathematics.OutlierDetection;
using Raylib_cs;
using Sprout.Desktop;
using Sprout.Desktop.Canvas;
using Sprout.Desktop.Particles;
using Sprout.Desktop.Rendering;
using Sprout.Engine;
using Sprout.Engine.Hosting;
using Sprout.Engine.Threading;
using Sprout.Game.Content;
using Sprout.Game.Core;

namespace Sprout.Bench;

/// <summary>The window, the main scene and the level change made inside a frame, for the level-change benchmarks.</summary>
[MaxColumn]
[Outliers(OutlierMode.DontRemove)]
public abstract class WindowLevelChangeRun
{
    /// <summary>Frames the level before runs first: enough for the game to build this level's template ahead.</summary>
    protected const int FramesBefore = LevelManager.PrepareDelayFrames + 3;

    [Params(0, 1, 2, 3, 4, 5, 6)]
    public int Level;

    private SceneRenderer _renderer = null!;
    private Action _draw = null!;
    private Action _change = null!;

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
        _change = Change;
        // As the game starts: pictures and conversations ahead on workers, the code compiled ahead after the first
        // frame (done long before a player finishes the first level).
        ContentWarmup.Start();
        MainScene.Load();
        Frames(20);
        CodeWarmup.Start(typeof(MainScene).Assembly, typeof(World).Assembly, typeof(SceneRenderer).Assembly).Wait();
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
    public virtual void PlayTheLevelBefore()
    {
        int count = EditorDatabase.Instance!.LevelDatas.Count;
        LevelManager.Instance!.CreateLevel(Level == 0 ? count - 1 : Level - 1, false);
        Frames(FramesBefore);
    }

    protected void Frames(int count)
    {
        for (int i = 0; i < count; i++) FrameLoop.Tick(1f / 60f, _draw);
    }

    /// <summary>One frame whose input step changes the level, as a press on the reward button does.</summary>
    protected void ChangeFrame()
    {
        FrameLoop.InputSampled += _change;
        FrameLoop.Tick(1f / 60f, _draw);
    }

    private void Change()
    {
        FrameLoop.InputSampled -= _change;
        LevelManager.Instance!.CreateLevel(Level, false);
    }

    private void Draw()
    {
        Raylib.BeginDrawing();
        _renderer.Render();
        DrawHooks.RunOverlay();
        Raylib.EndDrawing();
    }
}
