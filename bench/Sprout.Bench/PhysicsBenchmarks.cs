/*
 * Times one sphere overlap and two raycasts against a world that Setup fills once. A sphere of
 * radius 5 is parent to 5,000 small spheres on layer 9. The benchmarks share a counter that steps
 * through the stored centres, and their layer masks choose which colliders can answer.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Sprout.Engine;
using Sprout.Engine.Hosting;
using Sprout.Engine.Physics;

namespace Sprout.Bench;

/// <summary>Queries among 5,000 small colliders scattered over a head-sized volume, with one large collider around them.</summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private const int Count = 5000;
    private readonly Collider[] _results = new Collider[64];
    private Vector3[] _points = Array.Empty<Vector3>();
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        HeadlessHost.ResetWorld();
        var rng = new Random(7);
        var head = new SceneObject("head");
        head.AddComponent<SphereCollider>().Radius = 5f;
        _points = new Vector3[Count];
        for (int i = 0; i < Count; i++)
        {
            var p = new Vector3(rng.NextSingle() * 20 - 10, rng.NextSingle() * 20 - 10, rng.NextSingle() * 20 - 10);
            _points[i] = p;
            var o = new SceneObject("strand", head.Transform) { Layer = 9 };
            o.Transform.Position = p;
            o.AddComponent<SphereCollider>().Radius = 0.05f;
        }
        PhysicsWorld.CheckSphere(Vector3.Zero, 0.1f); // builds the index
    }

    [Benchmark]
    public int OverlapSphereNonAlloc()
    {
        var p = _points[_next++ % Count];
        return PhysicsWorld.OverlapSphereNonAlloc(p, 0.33f, _results, 1 << 9);
    }

    [Benchmark]
    public bool Raycast()
    {
        var p = _points[_next++ % Count];
        // Centres lie between -10 and 10 on each axis, so a ray of length 100 from z = -30 crosses
        // the whole volume, through the chosen centre.
        var origin = new Vector3(p.X, p.Y, -30f);
        return PhysicsWorld.Raycast(new Ray(origin, Vector3.UnitZ), out _, 100f, 1 << 9);
    }

    [Benchmark]
    public bool RaycastAtHead()
    {
        var p = _points[_next++ % Count];
        // Scaling by 0.3 keeps the ray within about 4.24 of the axis, inside the head's radius of
        // 5; mask 1 leaves out layer 9.
        return PhysicsWorld.Raycast(new Ray(new Vector3(p.X * 0.3f, p.Y * 0.3f, -30f), Vector3.UnitZ), out _, 100f, 1);
    }
}
