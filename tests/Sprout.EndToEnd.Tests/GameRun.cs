using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.Hosting;
using Sprout.Engine.Storage;
using Sprout.Engine.UI;
using Sprout.Game.Content;
using Sprout.Game.Core;
using Sprout.Game.UI;

namespace Sprout.EndToEnd.Tests;

/// <summary>
/// One run of the real game on the headless host over a save folder: load the main scene, step frames at a fixed
/// rate and press things with a scripted finger. Disposing the run closes the game and its save file.
/// </summary>
internal sealed class GameRun : IDisposable
{
    public const float Step = 1f / 30f;

    private readonly SqliteKeyValueStore _store;
    public readonly HeadlessHost Host = new(Step);

    public GameRun(string dataDir)
    {
        HeadlessHost.ResetWorld();
        SceneManager.ClearRegistrations();
        MainScene.ForgetManagers();
        CacheUtil.ResetCache();
        Screen.SetSize(540, 960);
        _store = SqliteKeyValueStore.Open(dataDir);
        SaveStore.Current = _store;
        MainScene.Load();
        Host.Step(20);
    }

    public UIManager UI => UIManager.Instance!;
    public SqliteKeyValueStore Store => _store;
    public MainData Data => MainData.Instance!;

    /// <summary>A tap at a screen point: down in one frame, up in the next.</summary>
    public void Tap(Vector2 screen)
    {
        Input.QueuePointer(PointerEventKind.Down, screen);
        Host.Step();
        Input.QueuePointer(PointerEventKind.Up, screen);
        Host.Step();
    }

    /// <summary>Taps the middle of a button as the player sees it.</summary>
    public void Press(Button? button)
    {
        Assert.NotNull(button);
        Assert.True(button!.sceneObject.activeInHierarchy, button.name + " is not on screen");
        var canvas = button.sceneObject.GetComponentInParent<Canvas>()!;
        Tap(canvas.WorldToScreenPoint(button.transform.position));
    }

    /// <summary>A panel is on screen when it is active and its animator is told to show it.</summary>
    public static bool IsShown(SceneObject? panel)
    {
        if (panel == null || !panel.activeInHierarchy) return false;
        var animator = panel.GetComponent<Animator>();
        return animator == null || animator.GetBool(PanelAnimations.IsShowParameter);
    }

    public void Dispose()
    {
        World.Quit();
        SaveStore.Current = new MemoryKeyValueStore();
        _store.Dispose();
        HeadlessHost.ResetWorld();
        MainScene.ForgetManagers();
        CacheUtil.ResetCache();
    }
}
