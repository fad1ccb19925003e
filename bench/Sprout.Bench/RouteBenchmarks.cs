using System.Numerics;
using BenchmarkDotNet.Attributes;
using Sprout.Engine;
using Sprout.Engine.Hosting;
using Sprout.Game.MerchantWorld;

namespace Sprout.Bench;

/// <summary>
/// Routes over a square grid of way points one unit apart, each linked to its neighbours left, right, above and below
/// (so equally long routes abound): one route corner to corner through the route service, and the whole next-hop
/// table, as the merchants' scene builds it at its start.
/// </summary>
[MemoryDiagnoser]
public class RouteBenchmarks
{
    private WayPointSystem _system = null!;
    private PathFinder _finder = null!;
    private PathFindingPoint _start = null!, _target = null!;
    private readonly List<PathFindingPoint> _path = new();

    [Params(100, 200, 1000)]
    public int Points { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        HeadlessHost.ResetWorld();
        _system = new SceneObject("WayPointSystem").AddComponent<WayPointSystem>();
        Sprout.Game.Framework.ManagerSetup.SetUp(_system);
        _system.WayLinksTr = new SceneObject("Links").Transform;
        int side = (int)MathF.Ceiling(MathF.Sqrt(Points));
        var points = new WayPoint[Points];
        for (int i = 0; i < Points; i++)
        {
            var p = points[i] = _system.AddPoint(null);
            p.Name = "P" + i;
            p.Transform.Position = new Vector3(i % side, 0f, i / side);
            p.AddComponent<PathFindingPoint>();
            if (i % side > 0) _system.AddLink(points[i - 1], p)!.Build();
            if (i >= side) _system.AddLink(points[i - side], p)!.Build();
        }
        _finder = new SceneObject("PathFinder").AddComponent<PathFinder>();
        _finder.InitPathPointsFromWaypointSystem();
        _start = points[0].GetComponent<PathFindingPoint>()!;
        _target = points[^1].GetComponent<PathFindingPoint>()!;
    }

    [GlobalCleanup]
    public void Cleanup() => HeadlessHost.ResetWorld();

    /// <summary>The route service's route from one corner of the grid to the other, into a list kept between calls.</summary>
    [Benchmark]
    public int OneRoute()
    {
        _path.Clear();
        _finder.BuildPath(_start, _target, _path);
        return _path.Count;
    }

    /// <summary>The next-hop table for every ordered pair of points.</summary>
    [Benchmark]
    public int NextHopTable()
    {
        _system.BuildPath();
        return _system.PathMap.Count;
    }
}
