namespace Sprout.Engine.Rendering;

/// <summary>
/// Coarser stand-ins for a round mesh, each with the largest on-screen size at which its outline stays within
/// <see cref="TolerancePixels"/> of the full mesh's: a circle of <c>n</c> segments and diameter <c>D</c> pixels lies
/// <c>D / 2 * (1 - cos(pi / n))</c> inside the true circle, so a level of <c>n</c> segments may stand in for the full
/// mesh's <c>N</c> up to <c>D = 2 * tolerance / (cos(pi / N) - cos(pi / n))</c>, <c>D</c> being the diameter of the
/// mesh's round outline on screen.
/// </summary>
public sealed class MeshLevels
{
    /// <summary>How far, in pixels, a coarser level's outline may fall inside the full mesh's.</summary>
    public const float TolerancePixels = 0.1f;

    private readonly Mesh[] _levels;
    private readonly float[] _maxPixelsAcross;
    private readonly float _roundDiameter;

    /// <param name="roundDiameter">The diameter of the mesh's round outline in its own units.</param>
    /// <param name="fullSegments">Segments around the full mesh's roundest outline.</param>
    /// <param name="levels">Coarser meshes with the segments around their roundest outline, coarsest first.</param>
    public MeshLevels(float roundDiameter, int fullSegments, params (Mesh mesh, int segments)[] levels)
    {
        _roundDiameter = roundDiameter;
        _levels = new Mesh[levels.Length];
        _maxPixelsAcross = new float[levels.Length];
        float full = MathF.Cos(MathF.PI / fullSegments);
        for (int i = 0; i < levels.Length; i++)
        {
            if (levels[i].segments >= fullSegments || (i > 0 && levels[i].segments <= levels[i - 1].segments))
                throw new ArgumentException("Levels go from the coarsest to the finest, all coarser than the full mesh", nameof(levels));
            _levels[i] = levels[i].mesh;
            _maxPixelsAcross[i] = 2f * TolerancePixels / (full - MathF.Cos(MathF.PI / levels[i].segments));
        }
    }

    public int Count => _levels.Length;

    /// <summary>The largest diameter on screen (pixels) of the round outline at which level <paramref name="i"/> (coarsest first) is drawn.</summary>
    public float MaxPixelsAcross(int i) => _maxPixelsAcross[i];

    /// <summary>
    /// The coarsest level good enough where one unit of the mesh shows <paramref name="pixelsPerUnit"/> pixels long,
    /// else <paramref name="full"/>.
    /// </summary>
    public Mesh For(Mesh full, float pixelsPerUnit)
    {
        float across = pixelsPerUnit * _roundDiameter;
        for (int i = 0; i < _levels.Length; i++)
            if (across <= _maxPixelsAcross[i]) return _levels[i];
        return full;
    }
}
