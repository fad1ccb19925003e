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
    private readonly IDisposable _installed;
    private readonly IDisposable _timeUrl;
    public readonly HeadlessHost Host = new(Step);

    /// <summary>A time address that refuses at once: the timed features wait and nothing reaches the internet.</summary>
    public const string RefusedTimeUrl = "http://127.0.0.1:1/";

    /// <summary>Opens the save folder and loads the main scene, or the named showcase instead.</summary>
    public GameRun(string dataDir, string? showcase = null, string timeUrl = RefusedTimeUrl)
    {
        _timeUrl = Sprout.Game.Economy.TimeManager.UseTimeUrl(timeUrl);
        HeadlessHost.ResetWorld();
        Screen.SetSize(540, 960);
        _store = SqliteKeyValueStore.Open(dataDir);
        _installed = SaveStore.Install(_store);
        if (showcase == null) MainScene.Load();
        else Sprout.Game.Content.Showcases.ShowcaseCatalog.Load(Sprout.Game.Content.Showcases.ShowcaseCatalog.Find(showcase)!);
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
        Assert.True(button!.SceneObject.ActiveInHierarchy, button.Name + " is not on screen");
        var canvas = button.SceneObject.GetComponentInParent<Canvas>()!;
        Tap(canvas.WorldToScreenPoint(button.Transform.Position));
    }

    /// <summary>A panel is on screen when it is active and its animator is told to show it.</summary>
    public static bool IsShown(SceneObject? panel)
    {
        if (panel == null || !panel.ActiveInHierarchy) return false;
        var animator = panel.GetComponent<Animator>();
        return animator == null || animator.GetBool(PanelAnimations.IsShowParameter);
    }

    public void Dispose()
    {
        World.Quit();
        _installed.Dispose();
        _store.Dispose();
        HeadlessHost.ResetWorld();
        _timeUrl.Dispose();
    }
}
