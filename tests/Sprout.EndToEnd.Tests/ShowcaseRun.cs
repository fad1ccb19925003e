using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Hosting;
using Sprout.Engine.Logging;
using Sprout.Engine.Rendering;
using Sprout.Engine.Storage;
using Sprout.Engine.UI;
using Sprout.Game.Content.Showcases;
using Sprout.Game.Core;
using Sprout.Game.Framework;
using Sprout.Game.Levels.Painting;
using Sprout.Game.MerchantWorld;

namespace Sprout.EndToEnd.Tests;

/// <summary>One showcase started as the executable starts it, on the headless host, with a scripted finger and a log capture.</summary>
internal sealed class ShowcaseRun : IDisposable
{
    public const float Step = 1f / 30f;
    public readonly HeadlessHost Host = new(Step);
    public readonly MemoryLogSink Log = new();

    public ShowcaseRun(string name)
    {
        Reset();
        Screen.SetSize(540, 960);
        SaveStore.Current = new MemoryKeyValueStore();
        Sprout.Engine.Logging.Log.AddSink(Log);
        ShowcaseCatalog.Load(ShowcaseCatalog.Find(name)!);
        Host.Step(1);
    }

    private static void Reset()
    {
        HeadlessHost.ResetWorld();
        SceneManager.ClearRegistrations();
        Sprout.Game.Content.MainScene.ForgetManagers();
        CacheUtil.ResetCache();
        IndependedMoveSystem.ForgetInstance();
        MercantSpawner.ForgetInstance();
        MercantMover.ForgetInstance();
        LevelLocationManager.ForgetInstance();
        WayPointSystem.ForgetInstance();
        SpritePainter.ForgetInstance();
        LevelLocation.Current = null;
        PoolModule.prefabRegistry = null;
        PoolModule.pool = null;
    }

    /// <summary>Warnings and errors written since the start.</summary>
    public IEnumerable<string> Problems => Log.Lines.Where(l => l.Level != LogLevel.Info).Select(l => l.Message);

    public string TextOf(string name) => World.Find(name)?.GetComponent<Text>()?.text ?? "";

    /// <summary>A press at a screen point held for some frames, then let go.</summary>
    public void Hold(Vector2 screen, int frames = 1)
    {
        Input.QueuePointer(PointerEventKind.Down, screen);
        Host.Step(frames);
        Input.QueuePointer(PointerEventKind.Up, screen);
        Host.Step();
    }

    /// <summary>Taps the middle of a button as the player sees it.</summary>
    public void Press(string buttonName)
    {
        var button = World.Find(buttonName)?.GetComponent<Button>();
        Assert.NotNull(button);
        var canvas = button!.sceneObject.GetComponentInParent<Canvas>()!;
        Hold(canvas.WorldToScreenPoint(button.transform.position));
    }

    /// <summary>Where the main camera shows a world point.</summary>
    public static Vector2 OnScreen(Vector3 world)
    {
        var p = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    public void Dispose()
    {
        Sprout.Engine.Logging.Log.RemoveSink(Log);
        World.Quit();
        Reset();
        SaveStore.Current = new MemoryKeyValueStore();
    }
}
