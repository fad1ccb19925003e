/*
 * Narrows a ray or box query to the few mesh triangles near it. The constructor numbers the
 * triangles, takes their centroids and lets Build reorder those numbers in place, so that each
 * leaf owns one contiguous run of them. Raycast and AnyInBox then walk down from node 0, skip
 * nodes whose box fails the test and read corners through V. The boxes are computed once from the
 * caller's arrays, so changed vertices need a new tree.
 */
using System.Numerics;

namespace Sprout.Engine.Physics;

/// <summary>
/// Bounding volume tree over a triangle list in mesh space: nodes in flat arrays, leaves of a few triangles,
/// traversal with a stack on the call stack (nothing allocated per query).
/// </summary>
internal sealed class MeshBvh
{
    /// <summary>
    /// A target, not a limit: a leaf holds more when its centroids coincide or the depth cap is
    /// reached.
    /// </summary>
    private const int LeafSize = 4;
    /// <summary>
    /// Sizes the query stacks too. Popping an inner node and pushing its two children adds one
    /// entry per level, and Build stops at depth 46, so at most 47 of the 96 slots are used.
    /// </summary>
    private const int MaxDepth = 48;

    private readonly Vector3[] _vertices;
    private readonly int[] _triangles;
    private readonly int[] _order; // triangle numbers, grouped by leaf
    private Vector3[] _min = new Vector3[16];
    private Vector3[] _max = new Vector3[16];
    private int[] _first = new int[16]; // leaf: first entry of _order; inner: left child (right = left + 1)
    private int[] _count = new int[16]; // leaf: triangle count; inner: 0
    private int _nodeCount;

    public MeshBvh(Vector3[] vertices, int[] triangles)
    {
        _vertices = vertices;
        _triangles = triangles;
        int n = triangles.Length / 3;
        _order = new int[n];
        for (int i = 0; i < n; i++) _order[i] = i;
        var centroids = new Vector3[n];
        for (int i = 0; i < n; i++) centroids[i] = (V(i, 0) + V(i, 1) + V(i, 2)) / 3f;
        int root = NewNode();
        Build(root, 0, n, centroids, 0);
    }

    public int TriangleCount => _order.Length;
    public Bounds RootBounds => _nodeCount == 0 || _order.Length == 0 ? default : Bounds.FromMinMax(_min[0], _max[0]);

    public Vector3 V(int tri, int corner) => _vertices[_triangles[tri * 3 + corner]];

    private int NewNode()
    {
        if (_nodeCount == _min.Length)
        {
            int size = _min.Length * 2;
            Array.Resize(ref _min, size); Array.Resize(ref _max, size);
            Array.Resize(ref _first, size); Array.Resize(ref _count, size);
        }
        return _nodeCount++;
    }

    private void Build(int node, int start, int count, Vector3[] centroids, int depth)
    {
        var lo = new Vector3(float.PositiveInfinity); var hi = new Vector3(float.NegativeInfinity);
        var clo = lo; var chi = hi;
        for (int i = start; i < start + count; i++)
        {
            int t = _order[i];
            for (int k = 0; k < 3; k++) { var v = V(t, k); lo = Vector3.Min(lo, v); hi = Vector3.Max(hi, v); }
            clo = Vector3.Min(clo, centroids[t]); chi = Vector3.Max(chi, centroids[t]);
        }
        _min[node] = lo; _max[node] = hi;
        var span = chi - clo;
        if (count <= LeafSize || depth >= MaxDepth - 2 || Geometry.MaxAbs(span) <= 0)
        {
            _first[node] = start; _count[node] = count;
            return;
        }
        int axis = span.X >= span.Y && span.X >= span.Z ? 0 : span.Y >= span.Z ? 1 : 2;
        float split = (clo[axis] + chi[axis]) * 0.5f;
        int mid = start;
        for (int i = start; i < start + count; i++)
        {
            // Swaps triangles below the split to the front, so start up to mid goes left and the
            // rest right. With centroids at 0, 1, 2, 3 and 10 the split is 5 and mid ends at start
            // + 4.
            if (centroids[_order[i]][axis] < split) { (_order[i], _order[mid]) = (_order[mid], _order[i]); mid++; }
        }
        // Rounding can leave one side empty; halving by count keeps both children filled, so 5
        // triangles become 2 and 3.
        if (mid == start || mid == start + count) mid = start + count / 2;
        // Both children are allocated before either is built, because queries find the right one
        // at left + 1.
        int left = NewNode();
        int right = NewNode();
        _ = right;
        _first[node] = left; _count[node] = 0;
        Build(left, start, mid - start, centroids, depth + 1);
        Build(left + 1, mid, start + count - mid, centroids, depth + 1);
    }

    /// <summary>Closest triangle hit by a mesh-space ray (direction need not be unit: t is in its units).</summary>
    public bool Raycast(Vector3 origin, Vector3 dir, float maxT, out float bestT, out int bestTri, out float bestU, out float bestV)
    {
        bestT = maxT; bestTri = -1; bestU = bestV = 0;
        // An empty mesh has a root with count 0, which the loop would take for an inner node.
        if (_order.Length == 0) return false;
        var inv = Geometry.SafeInverse(dir);
        Span<int> stack = stackalloc int[MaxDepth * 2];
        int sp = 0;
        stack[sp++] = 0;
        while (sp > 0)
        {
            int node = stack[--sp];
            if (!SlabHit(node, origin, inv, bestT)) continue;
            int cnt = _count[node];
            if (cnt == 0) { stack[sp++] = _first[node]; stack[sp++] = _first[node] + 1; continue; }
            for (int i = _first[node], end = i + cnt; i < end; i++)
            {
                int t = _order[i];
                // bestT is both limit and result, so each nearer hit lets SlabHit reject more of
                // the nodes still on the stack.
                if (Geometry.RayTriangle(origin, dir, V(t, 0), V(t, 1), V(t, 2), bestT, out var th, out var u, out var v))
                {
                    bestT = th; bestTri = t; bestU = u; bestV = v;
                }
            }
        }
        return bestTri >= 0;
    }

    private bool SlabHit(int node, Vector3 o, Vector3 inv, float maxT)
    {
        var t1 = (_min[node] - o) * inv; var t2 = (_max[node] - o) * inv;
        var tn = Vector3.Min(t1, t2); var tf = Vector3.Max(t1, t2);
        // Clamping to 0 and maxT drops boxes behind the origin or beyond the best hit. A box from
        // 2 to 4 on X, seen from 0 with direction X of 2, spans t 1 to 2 and is skipped once maxT
        // is below 1.
        float enter = MathF.Max(MathF.Max(tn.X, tn.Y), MathF.Max(tn.Z, 0f));
        float exit = MathF.Min(MathF.Min(tf.X, tf.Y), MathF.Min(tf.Z, maxT));
        return enter <= exit;
    }

    /// <summary>Calls <paramref name="test"/> for triangles whose node boxes touch a mesh-space box, until it returns true.</summary>
    public bool AnyInBox<TTest>(Vector3 lo, Vector3 hi, ref TTest test) where TTest : struct, ITriangleTest
    {
        if (_order.Length == 0) return false;
        Span<int> stack = stackalloc int[MaxDepth * 2];
        int sp = 0;
        stack[sp++] = 0;
        while (sp > 0)
        {
            int node = stack[--sp];
            var nmin = _min[node]; var nmax = _max[node];
            if (nmin.X > hi.X || nmin.Y > hi.Y || nmin.Z > hi.Z || nmax.X < lo.X || nmax.Y < lo.Y || nmax.Z < lo.Z) continue;
            int cnt = _count[node];
            if (cnt == 0) { stack[sp++] = _first[node]; stack[sp++] = _first[node] + 1; continue; }
            for (int i = _first[node], end = i + cnt; i < end; i++)
            {
                int t = _order[i];
                // A touched leaf box says little about its single triangles, so the test must
                // decide for itself.
                if (test.Test(V(t, 0), V(t, 1), V(t, 2))) return true;
            }
        }
        return false;
    }
}

/// <summary>A per-triangle test run by <see cref="MeshBvh.AnyInBox{TTest}"/> without boxing or closures.</summary>
internal interface ITriangleTest
{
    bool Test(Vector3 a, Vector3 b, Vector3 c);
}
