/*
 * Finds the colliders near a box or along a ray without testing each registered one. Add,
 * MarkMoved and SetCellSize only queue work; VisitBox and VisitRay call Refresh first, which
 * recomputes bounds and places each queued collider in grid cells or in the large list. Queries
 * then hand candidates to a visitor, judged by stored bounds and not by exact shape. The
 * bookkeeping lives in fields on the collider itself: its slot, its queued flag, its cell range
 * and the stamp of the last query that saw it.
 */
using System.Numerics;

namespace Sprout.Engine.Physics;

/// <summary>
/// Uniform hash grid over the world bounds of the registered colliders. A collider whose transform moved (or whose
/// shape changed) is queued once, and the queue is re-bucketed before the next query, so one moved collider costs
/// one update however many others there are; colliders spanning many cells go to a short list that every query
/// tests directly.
/// </summary>
internal sealed class ColliderIndex
{
    /// <summary>
    /// A collider covering 4 x 4 x 4 cells still goes in the grid; 5 x 4 x 4, which is 80, goes to
    /// the large list.
    /// </summary>
    private const int MaxCellsPerCollider = 64;
    /// <summary>
    /// Cell coordinates are clamped to plus or minus this value, which keeps the float-to-int cast
    /// in range and the cell counts small enough for long.
    /// </summary>
    private const int CellLimit = 1 << 20;

    /// <summary>
    /// Lists emptied by RemoveFromCells stay here for reuse until Clear or SetCellSize drops them.
    /// </summary>
    private readonly Dictionary<long, List<Collider>> _cells = new();
    /// <summary>
    /// A collider's IndexSlot is its position in this list, which makes removal possible without a
    /// search.
    /// </summary>
    private readonly List<Collider> _all = new();
    private readonly List<Collider> _large = new();
    private readonly List<Collider> _moved = new();
    private float _cellSize;
    private float _invCell;
    /// <summary>
    /// Each query takes a new number and marks the colliders it meets, so one that spans several
    /// cells is visited once. The marks are shared, so a visitor must not start another query on
    /// this index.
    /// </summary>
    private int _stamp;
    /// <summary>
    /// World box around the cells filled so far. It grows in Update and does not shrink on removal;
    /// a minimum above the maximum means nothing has been put in the grid.
    /// </summary>
    private Vector3 _gridMin = new(float.PositiveInfinity);
    private Vector3 _gridMax = new(float.NegativeInfinity);

    public ColliderIndex(float cellSize) { SetCellSize(cellSize); }

    public int Count => _all.Count;
    public float CellSize => _cellSize;
    public List<Collider> All => _all;

    public void SetCellSize(float size)
    {
        // Written as a negated comparison so that NaN is refused too.
        if (!(size > 0) || float.IsInfinity(size)) throw new ArgumentOutOfRangeException(nameof(size), size, "Cell size must be positive.");
        _cellSize = size; _invCell = 1f / size;
        _cells.Clear(); _large.Clear();
        _gridMin = new Vector3(float.PositiveInfinity); _gridMax = new Vector3(float.NegativeInfinity);
        // The old cell ranges mean nothing at the new size. Without clearing InGrid, Update could
        // find equal cell numbers and leave the collider out of the emptied grid.
        foreach (var c in _all) { c.InGrid = false; c.InLargeList = false; MarkMoved(c); }
    }

    public void Add(Collider c)
    {
        // Adding a collider twice does nothing. The slot must be set before MarkMoved, which
        // ignores colliders without one.
        if (c.IndexSlot >= 0) return;
        c.IndexSlot = _all.Count;
        _all.Add(c);
        c.InGrid = false; c.InLargeList = false;
        c.Transform.AddMoveListener(c);
        MarkMoved(c);
    }

    public void Remove(Collider c)
    {
        int slot = c.IndexSlot;
        if (slot < 0 || slot >= _all.Count || _all[slot] != c) return;
        RemoveFromCells(c);
        c.Transform.RemoveMoveListener(c);
        int last = _all.Count - 1;
        // The last collider fills the gap, so order is not kept: removing slot 1 of 4 moves slot 3
        // into slot 1.
        var moved = _all[last];
        _all[slot] = moved; moved.IndexSlot = slot;
        _all.RemoveAt(last);
        // Must come after the swap, which writes the slot back when the removed collider is itself
        // the last.
        c.IndexSlot = -1;
    }

    public void Clear()
    {
        foreach (var c in _all) { c.IndexSlot = -1; c.InGrid = false; c.InLargeList = false; c.Transform.RemoveMoveListener(c); }
        // The queue can hold colliders already removed from _all. Their flags are reset here, or a
        // later Add could not queue them.
        foreach (var c in _moved) c.QueuedAsMoved = false;
        _all.Clear(); _large.Clear(); _cells.Clear(); _moved.Clear();
        _gridMin = new Vector3(float.PositiveInfinity); _gridMax = new Vector3(float.NegativeInfinity);
    }

    /// <summary>Queues the collider to be re-bucketed before the next query (its pose or shape changed).</summary>
    public void MarkMoved(Collider c)
    {
        if (c.QueuedAsMoved || c.IndexSlot < 0) return;
        c.QueuedAsMoved = true;
        _moved.Add(c);
    }

    /// <summary>Colliders waiting to be re-bucketed.</summary>
    public int PendingMoves => _moved.Count;

    public int NextStamp() => ++_stamp;

    /// <summary>Brings every moved or reshaped collider's cells up to date.</summary>
    public void Refresh()
    {
        // Updating never queues more, so the list can be walked as it is.
        for (int i = 0; i < _moved.Count; i++)
        {
            var c = _moved[i];
            c.QueuedAsMoved = false;
            // A collider removed while queued is still in the list and is skipped here. If it was
            // added again in the meantime, this old entry serves the new registration.
            if (c.IndexSlot >= 0) Update(c);
        }
        _moved.Clear();
    }

    private void Update(Collider c)
    {
        var b = c.ComputeWorldBounds();
        // Stored before the early returns below, because queries test these bounds even when the
        // cells stay the same.
        c.IndexedBounds = b;
        CellOf(b.Min, out int x0, out int y0, out int z0);
        CellOf(b.Max, out int x1, out int y1, out int z1);
        // Widened to long because the product of three spans can exceed an int.
        long cells = (long)(x1 - x0 + 1) * (y1 - y0 + 1) * (z1 - z0 + 1);
        bool large = cells > MaxCellsPerCollider;
        if (large)
        {
            if (c.InLargeList) return;
            RemoveFromCells(c);
            _large.Add(c); c.InLargeList = true;
            return;
        }
        if (c.InGrid && x0 == c.CellMinX && y0 == c.CellMinY && z0 == c.CellMinZ && x1 == c.CellMaxX && y1 == c.CellMaxY && z1 == c.CellMaxZ)
            return;
        // Must run before the new range is stored, since it uses the old range to find the lists
        // to leave.
        RemoveFromCells(c);
        c.CellMinX = x0; c.CellMinY = y0; c.CellMinZ = z0; c.CellMaxX = x1; c.CellMaxY = y1; c.CellMaxZ = z1;
        for (int x = x0; x <= x1; x++)
            for (int y = y0; y <= y1; y++)
                for (int z = z0; z <= z1; z++)
                {
                    long key = Key(x, y, z);
                    if (!_cells.TryGetValue(key, out var list)) { list = new List<Collider>(4); _cells[key] = list; }
                    list.Add(c);
                }
        c.InGrid = true;
        _gridMin = Vector3.Min(_gridMin, new Vector3(x0, y0, z0) * _cellSize);
        // The far edge of the last cell is one cell further on, hence the + 1.
        _gridMax = Vector3.Max(_gridMax, new Vector3(x1 + 1, y1 + 1, z1 + 1) * _cellSize);
    }

    private void RemoveFromCells(Collider c)
    {
        if (c.InLargeList) { _large.Remove(c); c.InLargeList = false; }
        if (!c.InGrid) return;
        for (int x = c.CellMinX; x <= c.CellMaxX; x++)
            for (int y = c.CellMinY; y <= c.CellMaxY; y++)
                for (int z = c.CellMinZ; z <= c.CellMaxZ; z++)
                    if (_cells.TryGetValue(Key(x, y, z), out var list)) list.Remove(c);
        c.InGrid = false;
    }

    private void CellOf(Vector3 p, out int x, out int y, out int z)
    {
        x = Cell(p.X); y = Cell(p.Y); z = Cell(p.Z);
    }

    private int Cell(float v)
    {
        // Floor, not a cast, keeps cells even across zero: at cell size 2, -0.5 falls in cell -1,
        // where a cast would give 0. The clamp is done on the float before casting.
        float f = MathF.Floor(v * _invCell);
        return f < -CellLimit ? -CellLimit : f > CellLimit ? CellLimit : (int)f;
    }

    /// <summary>
    /// Packs the low 21 bits of each coordinate side by side; -1 becomes 0x1FFFFF. A shared key
    /// only adds candidates, which the bounds test then filters.
    /// </summary>
    private static long Key(int x, int y, int z) =>
        ((long)(x & 0x1FFFFF) << 42) | ((long)(y & 0x1FFFFF) << 21) | (long)(z & 0x1FFFFF);

    // ---- queries ------------------------------------------------------------------------------------------

    /// <summary>Visits every indexed collider whose cells or bounds may touch the box, each once.</summary>
    public void VisitBox<TVisitor>(Vector3 min, Vector3 max, ref TVisitor visitor) where TVisitor : struct, IColliderVisitor
    {
        Refresh();
        int stamp = NextStamp();
        for (int i = 0; i < _large.Count; i++)
        {
            var c = _large[i];
            if (c.QueryStamp == stamp) continue;
            c.QueryStamp = stamp;
            if (Overlaps(c.IndexedBounds, min, max)) visitor.Visit(c);
        }
        CellOf(min, out int x0, out int y0, out int z0);
        CellOf(max, out int x1, out int y1, out int z1);
        long cells = (long)(x1 - x0 + 1) * (y1 - y0 + 1) * (z1 - z0 + 1);
        // A box over more cells than there are colliders is cheaper to answer by scanning the
        // list: 10 x 10 x 10 cells against 200 colliders means 200 tests, not 1000 lookups. Large
        // colliders are already stamped and skipped.
        if (cells > _all.Count)
        {
            for (int i = 0; i < _all.Count; i++)
            {
                var c = _all[i];
                if (c.QueryStamp == stamp) continue;
                c.QueryStamp = stamp;
                if (Overlaps(c.IndexedBounds, min, max)) visitor.Visit(c);
            }
            return;
        }
        for (int x = x0; x <= x1; x++)
            for (int y = y0; y <= y1; y++)
                for (int z = z0; z <= z1; z++)
                {
                    if (!_cells.TryGetValue(Key(x, y, z), out var list)) continue;
                    for (int i = 0; i < list.Count; i++)
                    {
                        var c = list[i];
                        if (c.QueryStamp == stamp) continue;
                        // Stamped before the bounds test, so a collider that fails it is not
                        // tested again in the next cell.
                        c.QueryStamp = stamp;
                        if (Overlaps(c.IndexedBounds, min, max)) visitor.Visit(c);
                    }
                }
    }

    private static bool Overlaps(in Bounds b, Vector3 min, Vector3 max)
    {
        var bmin = b.Min; var bmax = b.Max;
        return bmin.X <= max.X && bmin.Y <= max.Y && bmin.Z <= max.Z && bmax.X >= min.X && bmax.Y >= min.Y && bmax.Z >= min.Z;
    }

    /// <summary>
    /// Walks the grid cells along the ray in order (and the large list first), visiting each collider whose bounds
    /// the ray crosses before the visitor's current limit; stops once the next cell starts beyond that limit.
    /// </summary>
    public void VisitRay<TVisitor>(in Ray ray, ref TVisitor visitor) where TVisitor : struct, IRayVisitor
    {
        Refresh();
        int stamp = NextStamp();
        var o = ray.Origin; var d = ray.Direction;
        var inv = Geometry.SafeInverse(d);
        for (int i = 0; i < _large.Count; i++)
        {
            var c = _large[i];
            c.QueryStamp = stamp;
            // The limit is read again for each collider, so a near hit recorded by the visitor
            // rules out farther ones at once.
            if (c.IndexedBounds.IntersectRay(o, inv, visitor.Limit, out _)) visitor.Visit(c);
        }
        if (_gridMin.X > _gridMax.X) return;
        var grid = Bounds.FromMinMax(_gridMin, _gridMax);
        if (!grid.IntersectRay(o, inv, visitor.Limit, out float tEnter)) return;
        var gmax = grid.Max;
        // Far end of the walk: where the ray leaves the occupied grid.
        var t1 = (_gridMin - o) * inv; var t2 = (gmax - o) * inv;
        var tf = Vector3.Max(t1, t2);
        // The ray has left the box once it passes the first of its three far planes.
        float tExit = MathF.Min(tf.X, MathF.Min(tf.Y, tf.Z));

        var p = o + d * tEnter;
        int x = Cell(p.X), y = Cell(p.Y), z = Cell(p.Z);
        int sx = d.X > 0 ? 1 : d.X < 0 ? -1 : 0, sy = d.Y > 0 ? 1 : d.Y < 0 ? -1 : 0, sz = d.Z > 0 ? 1 : d.Z < 0 ? -1 : 0;
        // Ray distance to the next X boundary. With cell size 2, origin 1 and direction 0.5 it is
        // (2 - 1) * 2 = 2, and dx, the distance between later boundaries, is 4. An axis the ray
        // does not move along gets infinity, so the other axes are stepped instead.
        float nextX = sx == 0 ? float.PositiveInfinity : ((x + (sx > 0 ? 1 : 0)) * _cellSize - o.X) * inv.X;
        float nextY = sy == 0 ? float.PositiveInfinity : ((y + (sy > 0 ? 1 : 0)) * _cellSize - o.Y) * inv.Y;
        float nextZ = sz == 0 ? float.PositiveInfinity : ((z + (sz > 0 ? 1 : 0)) * _cellSize - o.Z) * inv.Z;
        float dx = sx == 0 ? float.PositiveInfinity : _cellSize * MathF.Abs(inv.X);
        float dy = sy == 0 ? float.PositiveInfinity : _cellSize * MathF.Abs(inv.Y);
        float dz = sz == 0 ? float.PositiveInfinity : _cellSize * MathF.Abs(inv.Z);
        float cellEntry = tEnter;
        // A hit does not end the walk by itself, since a collider in a later cell may be hit
        // sooner; it ends when the next cell begins beyond the limit.
        while (cellEntry <= visitor.Limit && cellEntry <= tExit)
        {
            if (_cells.TryGetValue(Key(x, y, z), out var list))
            {
                for (int i = 0; i < list.Count; i++)
                {
                    var c = list[i];
                    if (c.QueryStamp == stamp) continue;
                    c.QueryStamp = stamp;
                    if (c.IndexedBounds.IntersectRay(o, inv, visitor.Limit, out _)) visitor.Visit(c);
                }
            }
            // Crosses the nearest boundary. On a tie X goes first, then Y, so a ray through a
            // corner also looks into a cell it merely touches.
            if (nextX <= nextY && nextX <= nextZ) { cellEntry = nextX; nextX += dx; x += sx; }
            else if (nextY <= nextZ) { cellEntry = nextY; nextY += dy; y += sy; }
            else { cellEntry = nextZ; nextZ += dz; z += sz; }
        }
    }
}

/// <summary>Receives the candidates of a box query.</summary>
internal interface IColliderVisitor
{
    /// <summary>
    /// Gets a collider whose stored bounds overlap the query box; whether the shape itself does is
    /// for the visitor to test.
    /// </summary>
    void Visit(Collider c);
}

/// <summary>Receives the candidates of a ray walk; <see cref="Limit"/> is the distance beyond which nothing matters any more.</summary>
internal interface IRayVisitor
{
    /// <summary>
    /// Read repeatedly during the walk, so lowering it after a hit shortens the search.
    /// </summary>
    float Limit { get; }
    void Visit(Collider c);
}
