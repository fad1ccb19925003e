using Sprout.Engine;
using Sprout.Engine.Hosting;
using Sprout.Engine.Logging;
using Sprout.Engine.Platform;
using Sprout.Game.Content;
using Sprout.Game.Core;
using Sprout.Game.Tests.Support;

namespace Sprout.Game.Tests.Core;

/// <summary>
/// A fresh world and store with the core managers in one scene, stepped at a tenth of a second, and a log capture.
/// </summary>
public abstract class CoreWorld : FreshStore
{
    public const float Step = 0.1f;
    protected readonly HeadlessHost Host = new(Step);
    protected readonly MemoryLogSink LogLines = new();
    private IDisposable? _logged;
    private IDisposable? _timeUrl;

    protected CoreWorld()
    {
        Attach();
    }

    /// <summary>Captures the log and points the time service at a closed local port, so no test reaches out to the internet.</summary>
    protected void Attach()
    {
        _logged = Log.Install(LogLines);
        _timeUrl = Sprout.Game.Economy.TimeManager.UseTimeUrl(RefusedTimeUrl);
    }

    /// <summary>A time address that refuses at once.</summary>
    public const string RefusedTimeUrl = "http://127.0.0.1:1/";

    /// <summary>Loads a scene with the player progress and whatever <paramref name="build"/> adds.</summary>
    protected static MainData Load(Action? build = null, Action<MainData>? tune = null)
    {
        SceneManager.Register("Main", _ =>
        {
            var data = new SceneObject("MainData").AddManager<MainData>();
            tune?.Invoke(data);
            build?.Invoke();
        });
        SceneManager.LoadSceneNow("Main");
        return MainData.Instance!;
    }

    /// <summary>
    /// Loads the game flow over a level list of three plain levels "L0".."L2", with the advertising facade;
    /// <paramref name="tune"/> adjusts the flow controller before it starts.
    /// </summary>
    protected static (MainData Data, GameManager Game) LoadGameFlow(Action<GameManager>? tune = null)
    {
        GameManager game = null!;
        var data = Load(() =>
        {
            var (levels, database) = ManagerWorlds.AddLevels();
            for (int i = 0; i < 3; i++)
            {
                var t = SceneObject.CreateTemplate("L" + i);
                t.AddComponent<Level>();
                database.LevelDatas.Add(t);
            }
            new SceneObject("Ads").AddManager<Sprout.Game.Economy.ShowAds>();
            game = new SceneObject("GameManager").AddFlow(levels);
            tune?.Invoke(game);
        });
        return (data, game);
    }

    protected int Count(string kind)
    {
        int n = 0;
        foreach (var e in Analytics.Events) if (e.Kind == kind) n++;
        return n;
    }

    protected override void CleanUp()
    {
        _logged?.Dispose();
        _timeUrl?.Dispose();
        _timeUrl = null;
        HeadlessHost.ResetWorld();
    }
}
