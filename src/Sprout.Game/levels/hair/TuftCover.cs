using System.Numerics;

namespace Sprout.Game.Levels.Hair;

/// <summary>
/// Which view points of a head each strand's tuft covers once shown, worked out from the tufts' shapes (their drawers'
/// meshes): a point is covered when it lies on the head under the tuft, between its root and its tip and within its
/// tapering width. The work is spread over frames (<see cref="IndexSome"/>) while the level waits on its start screen,
/// and finished at once if the hair is asked for sooner. Points no tuft reaches (the face below the fringe, the ears)
/// do not count towards the whole, so the whole is what the grown hair covers as the camera sees it.
/// </summary>
internal sealed class TuftCover
{
    /// <summary>The scalp's curvature radius the tufts follow, in head units.</summary>
    private const float ScalpCurve = 0.9f;
    /// <summary>How far off the tuft's surface a view point may lie and still be hidden by it.</summary>
    private const float CoverThickness = 0.06f;

    private readonly HairStrands _field;
    private readonly (float MinZ, float MaxZ, float HalfWidth, float Radius)[] _extents;
    private readonly StrandGrid _grid;
    private readonly bool[] _none;
    private readonly int[] _near;
    private readonly int[] _start;
    private int[] _items;
    private int _count;
    private int _next;
    private readonly bool[] _coverable;
    private float _total;

    public TuftCover(HairStrands field)
    {
        _field = field;
        var drawers = field.Drawers;
        _extents = new (float, float, float, float)[drawers.Length];
        float widest = 0f;
        for (int d = 0; d < drawers.Length; d++)
        {
            if (drawers[d].Mesh?.Bounds is not { } b) continue;
            float halfLength = 0.5f * (b.Max.Z - b.Min.Z), halfWidth = 0.5f * (b.Max.X - b.Min.X);
            // The sphere around the tuft's middle that holds all of it, its tip curving down with the scalp included.
            float tipDrop = b.Max.Z * b.Max.Z / (2f * ScalpCurve);
            float radius = MathF.Sqrt(halfLength * halfLength + halfWidth * halfWidth) + CoverThickness + tipDrop;
            _extents[d] = (b.Min.Z, b.Max.Z, halfWidth, radius);
            widest = MathF.Max(widest, radius);
        }
        var points = field.ViewPoints;
        _grid = new StrandGrid(points, MathF.Max(widest * 0.5f, 0.02f));
        _none = new bool[points.Length];
        _near = new int[Math.Max(16, points.Length)];
        _start = new int[field.Roots.Length + 1];
        _items = new int[Math.Max(16, field.Roots.Length * 4)];
        _coverable = new bool[points.Length];
    }

    /// <summary>Whether every strand has been indexed.</summary>
    public bool Done => _next >= _field.Roots.Length;

    /// <summary>The summed weight of the view points some tuft covers (every strand indexed).</summary>
    public float TotalWeight
    {
        get
        {
            Finish();
            return _total;
        }
    }

    /// <summary>Indexes up to <paramref name="strands"/> more strands.</summary>
    public void IndexSome(int strands)
    {
        int end = Math.Min(_field.Roots.Length, _next + strands);
        while (_next < end) Index(_next++);
        _start[_next] = _count;
        if (Done && _total == 0f)
            for (int p = 0; p < _coverable.Length; p++)
                if (_coverable[p]) _total += _field.ViewWeights[p];
    }

    /// <summary>Indexes every strand left.</summary>
    public void Finish()
    {
        if (!Done || _total == 0f) IndexSome(_field.Roots.Length);
    }

    /// <summary>The view points strand <paramref name="strand"/>'s tuft covers (its index is finished first if needed).</summary>
    public ReadOnlySpan<int> PointsOf(int strand)
    {
        if (strand >= _next) Finish();
        return _items.AsSpan(_start[strand], _start[strand + 1] - _start[strand]);
    }

    private void Index(int i)
    {
        _start[i] = _count;
        var roots = _field.Roots;
        var (minZ, maxZ, halfWidth, radius) = _extents[_field.DrawerOf[i]];
        if (maxZ <= minZ) return;
        var rotation = _field.Rotations[i];
        var middle = roots[i] + Vector3.Transform(new Vector3(0f, 0f, 0.5f * (minZ + maxZ)), rotation);
        var points = _field.ViewPoints;
        int found = _grid.Within(points, _none, middle, radius, _near);
        var inverse = Quaternion.Conjugate(rotation);
        for (int k = 0; k < found; k++)
        {
            int point = _near[k];
            var local = Vector3.Transform(points[point] - roots[i], inverse);
            if (local.Z < minZ || local.Z > maxZ) continue;
            // The tuft lies on the scalp, curving down with it; it tapers from its root to about a third at its tip.
            float drop = local.Z * local.Z / (2f * ScalpCurve);
            if (MathF.Abs(local.Y + drop) > CoverThickness) continue;
            float t = (local.Z - minZ) / (maxZ - minZ);
            if (MathF.Abs(local.X) > halfWidth * (1f - 0.7f * t)) continue;
            if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
            _items[_count++] = point;
            _coverable[point] = true;
        }
    }
}
