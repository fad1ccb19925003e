using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Logging;
using Sprout.Engine.Rendering;
using Sprout.Engine.UI;
using Sprout.Game.Framework;
using Sprout.Game.Levels.Painting;
using Sprout.Game.MerchantWorld;

namespace Sprout.EndToEnd.Tests;

/// <summary>
/// A showcase run of the game (<see cref="GameRun"/>) with the merchant world, painter and pool forgotten before and
/// after, a log capture, and presses by widget name.
/// </summary>
internal sealed class ShowcaseRun : IDisposable
{
    private readonly TempDir _dir = new();
    private readonly GameRun _run;
    public readonly MemoryLogSink Log = new();
    private IDisposable? _logged;

    public ShowcaseRun(string name)
    {
        _logged = Sprout.Engine.Logging.Log.Install(Log);
        _run = new GameRun(_dir.Path, name);
    }

    public Sprout.Engine.Hosting.HeadlessHost Host => _run.Host;

    /// <summary>The data folder the run's save lives in.</summary>
    public string DataDir => _dir.Path;

    /// <summary>Error lines written since the start.</summary>
    public IEnumerable<string> Errors => Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    /// <summary>Warning and error lines written since the start.</summary>
    public IEnumerable<string> Problems => Log.Lines.Where(l => l.Level != LogLevel.Info).Select(l => l.Message);

    public string TextOf(string name) => World.Find(name)?.GetComponent<Text>()?.Content ?? "";

    /// <summary>A press at a screen point held for some frames, then let go.</summary>
    public void Hold(Vector2 screen, int frames = 1)
    {
        Input.QueuePointer(PointerEventKind.Down, screen);
        Host.Step(frames);
        Input.QueuePointer(PointerEventKind.Up, screen);
        Host.Step();
    }

    /// <summary>Taps the middle of the named button as the player sees it.</summary>
    public void Press(string buttonName) => _run.Press(World.Find(buttonName)?.GetComponent<Button>());

    /// <summary>Where the main camera shows a world point.</summary>
    public static Vector2 OnScreen(Vector3 world)
    {
        var p = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    public void Dispose()
    {
        _logged?.Dispose();
        _run.Dispose();
        _dir.Dispose();
    }
}
