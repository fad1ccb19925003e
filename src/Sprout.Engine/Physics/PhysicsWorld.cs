using System.Numerics;

namespace Sprout.Engine.Physics;

/// <summary>
/// Scene queries (ray casts, overlap spheres) against the active colliders, and the fixed-step simulation of
/// rigid bodies. Hooks itself into the frame loop when the first collider or body appears, and again after a reset.
/// </summary>
public static class PhysicsWorld
{
    /// <summary>Every layer except "Ignore Raycast": the mask queries use when none is given.</summary>
    public const int DefaultRaycastLayers = ~(1 << Layers.IgnoreRaycast);
    public const int AllLayers = -1;
    public const int IgnoreRaycastLayer = 1 << Layers.IgnoreRaycast;

    private static readonly ColliderIndex Index = new(1f);
    private static readonly List<Rigidbody> Bodies = new();
    private static readonly List<Collider> Scratch = new();
    private static bool _hooked;

    static PhysicsWorld()
    {
        World.Resetting += ForgetWorld;
        FrameLoop.HooksReset += () => _hooked = false;
    }

    /// <summary>Acceleration applied to bodies that use gravity.</summary>
    public static Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Whether queries report trigger colliders.</summary>
    public static bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Edge length of the index cells: about the size of the common small collider.</summary>
    public static float CellSize { get => Index.CellSize; set => Index.SetCellSize(value); }

    /// <summary>Number of colliders that currently count for queries.</summary>
    public static int ColliderCount => Index.Count;

    /// <summary>Subscribes the body step to the frame loop unless it already is (also after the loop was reset).</summary>
    public static void EnsureInstalled()
    {
        if (_hooked) return;
        _hooked = true;
        FrameLoop.PhysicsStepped += Step;
    }

    /// <summary>Forgets the colliders, bodies and settings of the world that is being reset.</summary>
    private static void ForgetWorld()
    {
        Index.Clear();
        Bodies.Clear();
        Gravity = new Vector3(0f, -9.81f, 0f);
        QueriesHitTriggers = true;
    }

    internal static void Register(Collider c) { EnsureInstalled(); Index.Add(c); }
    internal static void Unregister(Collider c) => Index.Remove(c);
    /// <summary>Queues the collider to be re-bucketed before the next query: its pose or its shape changed.</summary>
    internal static void MarkMoved(Collider c) => Index.MarkMoved(c);

    /// <summary>Colliders whose move has not been folded into the index yet (tests and benchmarks).</summary>
    internal static int PendingMoves => Index.PendingMoves;

    internal static void Register(Rigidbody b) { EnsureInstalled(); if (!Bodies.Contains(b)) Bodies.Add(b); }
    internal static void Unregister(Rigidbody b) => Bodies.Remove(b);

    private static bool Accepts(Collider c, int layerMask) =>
        c.IsActiveAndEnabled && Layers.InMask(c.SceneObject.Layer, layerMask) && (QueriesHitTriggers || !c.IsTrigger);

    // ---- ray casts ----------------------------------------------------------------------------------------

    /// <summary>The closest hit along the ray within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        var v = new ClosestHitVisitor { Mask = layerMask, Best = maxDistance, Ray = ray };
        v.Hit.TriangleIndex = -1;
        if (!(maxDistance >= 0)) { hit = v.Hit; return false; }
        Index.VisitRay(ray, ref v);
        hit = v.Hit;
        return v.Found;
    }

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Raycast(new Ray(origin, direction), out hit, maxDistance, layerMask);

    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Raycast(ray, out _, maxDistance, layerMask);

    /// <summary>Fills <paramref name="results"/> with hits along the ray, closest first; returns how many (at most its length).</summary>
    public static int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        ArgumentNullException.ThrowIfNull(results);
        if (results.Length == 0 || !(maxDistance >= 0)) return 0;
        var v = new AllHitsVisitor { Mask = layerMask, Max = maxDistance, Ray = ray, Results = results };
        Index.VisitRay(ray, ref v);
        return v.Count;
    }

    /// <summary>Every hit along the ray, closest first (allocates; per-frame code uses <see cref="RaycastNonAlloc"/>).</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        var buffer = new RaycastHit[Math.Max(16, Index.Count)];
        int n = RaycastNonAlloc(ray, buffer, maxDistance, layerMask);
        Array.Resize(ref buffer, n);
        return buffer;
    }

    // ---- overlaps -----------------------------------------------------------------------------------------

    /// <summary>Every collider touching the sphere (allocates the result; see <see cref="OverlapSphereNonAlloc"/>).</summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = DefaultRaycastLayers)
    {
        Scratch.Clear();
        var v = new SphereVisitor { Center = center, Radius = radius, Mask = layerMask, List = Scratch };
        RunSphere(ref v);
        var result = Scratch.ToArray();
        Scratch.Clear();
        return result;
    }

    /// <summary>Fills <paramref name="results"/> with colliders touching the sphere; returns how many (at most its length).</summary>
    public static int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] results, int layerMask = DefaultRaycastLayers)
    {
        ArgumentNullException.ThrowIfNull(results);
        var v = new SphereVisitor { Center = center, Radius = radius, Mask = layerMask, Array = results };
        RunSphere(ref v);
        return v.Count;
    }

    /// <summary>Whether any collider touches the sphere.</summary>
    public static bool CheckSphere(Vector3 center, float radius, int layerMask = DefaultRaycastLayers)
    {
        var v = new SphereVisitor { Center = center, Radius = radius, Mask = layerMask, StopAtFirst = true };
        RunSphere(ref v);
        return v.Count > 0;
    }

    private static void RunSphere(ref SphereVisitor v)
    {
        if (!(v.Radius >= 0)) return;
        var r = new Vector3(v.Radius);
        Index.VisitBox(v.Center - r, v.Center + r, ref v);
    }

    /// <summary>Static (body-less, solid) colliders whose bounds touch the box; for the body solver.</summary>
    internal static void CollectStatic(Bounds box, List<Collider> into)
    {
        var v = new StaticVisitor { List = into };
        Index.VisitBox(box.Min, box.Max, ref v);
    }

    // ---- bodies -------------------------------------------------------------------------------------------

    private static void Step(float dt)
    {
        for (int i = 0; i < Bodies.Count; i++)
        {
            var b = Bodies[i];
            if (b.IsActiveAndEnabled) b.Integrate(dt);
        }
        for (int i = 0; i < Bodies.Count; i++)
        {
            var b = Bodies[i];
            if (b.IsActiveAndEnabled && !b.IsKinematic && !b.IsSleeping()) BodySolver.ResolveAgainstStatic(b, Scratch);
        }
        Scratch.Clear();
    }

    // ---- visitors (structs: no allocation per query) ----------------------------------------------------

    private struct ClosestHitVisitor : IRayVisitor
    {
        public int Mask;
        public float Best;
        public Ray Ray;
        public RaycastHit Hit;
        public bool Found;

        public readonly float Limit => Best;

        public void Visit(Collider c)
        {
            if (!Accepts(c, Mask)) return;
            var h = new RaycastHit { TriangleIndex = -1 };
            if (!c.RaycastShape(Ray, Best, ref h) || h.Distance > Best) return;
            h.Collider = c;
            Hit = h; Best = h.Distance; Found = true;
        }
    }

    private struct AllHitsVisitor : IRayVisitor
    {
        public int Mask;
        public float Max;
        public Ray Ray;
        public RaycastHit[] Results;
        public int Count;

        // Once the buffer is full only closer hits matter.
        public readonly float Limit => Count == Results.Length ? Results[Count - 1].Distance : Max;

        public void Visit(Collider c)
        {
            if (!Accepts(c, Mask)) return;
            var h = new RaycastHit { TriangleIndex = -1 };
            float limit = Limit;
            if (!c.RaycastShape(Ray, limit, ref h) || h.Distance > limit) return;
            h.Collider = c;
            int i = Count < Results.Length ? Count++ : Count - 1;
            while (i > 0 && Results[i - 1].Distance > h.Distance) { Results[i] = Results[i - 1]; i--; }
            Results[i] = h;
        }
    }

    private struct SphereVisitor : IColliderVisitor
    {
        public Vector3 Center;
        public float Radius;
        public int Mask;
        public List<Collider>? List;
        public Collider[]? Array;
        public bool StopAtFirst;
        public int Count;

        public void Visit(Collider c)
        {
            if (StopAtFirst && Count > 0) return;
            if (Array != null && Count >= Array.Length) return;
            if (!Accepts(c, Mask)) return;
            if (c.IndexedBounds.SqrDistance(Center) > Radius * Radius) return;
            if (!c.OverlapSphereShape(Center, Radius)) return;
            if (Array != null) Array[Count] = c;
            List?.Add(c);
            Count++;
        }
    }

    private struct StaticVisitor : IColliderVisitor
    {
        public List<Collider> List;

        public readonly void Visit(Collider c)
        {
            if (c.IsActiveAndEnabled && !c.IsTrigger && c.AttachedRigidbody == null) List.Add(c);
        }
    }
}
