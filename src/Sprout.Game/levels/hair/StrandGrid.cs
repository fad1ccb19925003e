/*
 * Buckets a fixed set of points into a uniform grid so that a sphere query tests only nearby
 * points. The constructor does a counting sort by cell, leaving point indices in _items and each
 * cell's start in _cellStart. Within turns the sphere's bounding box into a cell range and tests
 * the exact distance there. The grid keeps indices, not positions, so callers must pass the same
 * unmoved points to each query.
 */
using System.Numerics;

namespace Sprout.Game.Levels.Hair;

/// <summary>
/// Strand roots bucketed into a uniform grid (cells as large as the finger's reach), stored as one sorted index
/// array with a start per cell, so a sphere query visits a handful of cells and allocates nothing.
/// </summary>
internal sealed class StrandGrid
{
    private readonly Vector3 _min;
    private readonly float _invCell;
    private readonly int _nx, _ny, _nz;
    private readonly int[] _cellStart;
    private readonly int[] _items;

    public StrandGrid(Vector3[] points, float cellSize)
    {
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        foreach (var p in points) { min = Vector3.Min(min, p); max = Vector3.Max(max, p); }
        // Without points the bounds would stay infinite; zero bounds give a single empty cell.
        if (points.Length == 0) min = max = Vector3.Zero;
        cellSize = MathF.Max(cellSize, 1e-4f);
        _min = min;
        _invCell = 1f / cellSize;
        var extent = (max - min) * _invCell;
        // At most 256 cells per axis; points further out share the last cell, and queries still
        // find them because Cell clamps both alike.
        _nx = Math.Clamp((int)extent.X + 1, 1, 256);
        _ny = Math.Clamp((int)extent.Y + 1, 1, 256);
        _nz = Math.Clamp((int)extent.Z + 1, 1, 256);
        _cellStart = new int[_nx * _ny * _nz + 1];
        var cellOf = new int[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            Cell(points[i], out int x, out int y, out int z);
            cellOf[i] = (z * _ny + y) * _nx + x;
            _cellStart[cellOf[i] + 1]++;
        }
        // Running sums turn counts into starts: cells holding 2, 0 and 1 points go from 0,2,0,1 to
        // 0,2,2,3.
        for (int c = 0; c + 1 < _cellStart.Length; c++) _cellStart[c + 1] += _cellStart[c];
        _items = new int[points.Length];
        var fill = (int[])_cellStart.Clone();
        for (int i = 0; i < points.Length; i++) _items[fill[cellOf[i]]++] = i;
    }

    private void Cell(Vector3 p, out int x, out int y, out int z)
    {
        var c = (p - _min) * _invCell;
        x = Math.Clamp((int)MathF.Floor(c.X), 0, _nx - 1);
        y = Math.Clamp((int)MathF.Floor(c.Y), 0, _ny - 1);
        z = Math.Clamp((int)MathF.Floor(c.Z), 0, _nz - 1);
    }

    /// <summary>Points within <paramref name="radius"/> of <paramref name="center"/> that are not <paramref name="skip"/>ped.</summary>
    public int Within(Vector3[] points, bool[] skip, Vector3 center, float radius, int[] results)
    {
        int found = 0;
        float r2 = radius * radius;
        Cell(center - new Vector3(radius), out int x0, out int y0, out int z0);
        Cell(center + new Vector3(radius), out int x1, out int y1, out int z1);
        for (int z = z0; z <= z1; z++)
            for (int y = y0; y <= y1; y++)
            {
                int row = (z * _ny + y) * _nx;
                // Cells x0 to x1 of a row lie side by side in _items, so one run covers them; the
                // extra last entry of _cellStart keeps x1 + 1 valid.
                for (int i = _cellStart[row + x0], end = _cellStart[row + x1 + 1]; i < end; i++)
                {
                    int s = _items[i];
                    if (skip[s] || Vector3.DistanceSquared(points[s], center) > r2) continue;
                    if (found == results.Length) return found;
                    results[found++] = s;
                }
            }
        return found;
    }
}
