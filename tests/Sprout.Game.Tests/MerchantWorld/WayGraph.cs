using Sprout.Game.Tests.Support;
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Hosting;
using Sprout.Engine.Logging;
using Sprout.Game.MerchantWorld;

namespace Sprout.Game.Tests.MerchantWorld;

/// <summary>A fresh world with a way point registry, a route service, and small authored graphs by letter.</summary>
internal sealed class WayGraph : IDisposable
{
    public readonly MemoryLogSink Log = new();
    private IDisposable? _logged;
    public readonly WayPointSystem System;
    public readonly PathFinder Finder;
    private readonly Dictionary<char, WayPoint> _points = new();

    public WayGraph()
    {
        HeadlessHost.ResetWorld();
        _logged = Sprout.Engine.Logging.Log.Install(Log);
        System = new SceneObject("WayPointSystem").AddManager<WayPointSystem>();
        System.WayLinksTr = new SceneObject("Links").Transform;
        Finder = new SceneObject("PathFinder").AddComponent<PathFinder>();
    }

    public void Dispose() => _logged?.Dispose();

    public WayPoint this[char name] => _points[name];
    public PathFindingPoint Route(char name) => _points[name].GetComponent<PathFindingPoint>()!;

    /// <summary>A point named by a letter at (x, 0, z), carrying a route point as well.</summary>
    public WayPoint Point(char name, float x, float z)
    {
        var p = System.AddPoint(null);
        p.Name = name.ToString();
        p.Transform.Position = new Vector3(x, 0f, z);
        p.AddComponent<PathFindingPoint>();
        _points[name] = p;
        return p;
    }

    /// <summary>Built links from pairs such as "AB BC".</summary>
    public WayGraph Links(string pairs)
    {
        foreach (var pair in pairs.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            System.AddLink(_points[pair[0]], _points[pair[1]])!.Build();
        return this;
    }

    /// <summary>The letters of a route.</summary>
    public static string Letters(IEnumerable<Component>? route) => route == null ? "none" : string.Concat(route.Select(p => p.Name));

    public bool HasError(string message) => Log.Lines.Any(l => l.Level == LogLevel.Error && l.Message == message);
}
