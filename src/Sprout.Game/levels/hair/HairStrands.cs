using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Rendering;

namespace Sprout.Game.Levels.Hair;

/// <summary>
/// Every strand of one head, held as data rather than as an object each: where its root sits and which way it is
/// combed (in this object's space), and which of the shared tuft drawers draws it once shown. A hidden strand is not
/// drawn; showing it hands it to its drawer and grows it in from nothing. Finding the hidden strands near a point
/// looks only at the grid cells the sphere touches, and a frame with nothing growing does no work at all.
/// </summary>
public sealed class HairStrands : Component
{
    /// <summary>Seconds a shown strand takes to grow to full size.</summary>
    public const float GrowSeconds = 0.35f;

    /// <summary>Root of each strand, in this object's space.</summary>
    public Vector3[] Roots = Array.Empty<Vector3>();
    /// <summary>How each strand lies: its up is the scalp's normal, its forward the way it is combed.</summary>
    public Quaternion[] Rotations = Array.Empty<Quaternion>();
    /// <summary>Which drawer (tuft shape and colour) draws each strand.</summary>
    public byte[] DrawerOf = Array.Empty<byte>();
    /// <summary>The tuft drawers, each one shared mesh and material.</summary>
    public MeshInstances[] Drawers = Array.Empty<MeshInstances>();
    /// <summary>
    /// World distance from a strand's root within which the finger's sphere finds it (the strand's own reach, added to
    /// the sphere's radius).
    /// </summary>
    public float Reach = 0.15f;

    /// <summary>
    /// Points on the scalp as the level camera sees it, in this object's space, each with the share of the view it
    /// stands for (<see cref="ViewWeights"/>): together they say how much of the head the player sees covered.
    /// </summary>
    public Vector3[] ViewPoints = Array.Empty<Vector3>();
    public float[] ViewWeights = Array.Empty<float>();
    /// <summary>Strands indexed per frame for <see cref="TuftCover"/> while the level waits (a fraction of a millisecond).</summary>
    public const int StrandsIndexedPerFrame = 120;

    [NotCopied] private bool[] _shown = Array.Empty<bool>();
    [NotCopied] private int[] _slot = Array.Empty<int>();
    [NotCopied] private float[] _shownAt = Array.Empty<float>();
    [NotCopied] private int[] _growing = Array.Empty<int>();
    [NotCopied] private int _growingCount;
    [NotCopied] private int _shownCount;
    [NotCopied] private StrandGrid? _grid;
    [NotCopied] private bool[] _viewCovered = Array.Empty<bool>();
    [NotCopied] private float _viewCoveredWeight;
    [NotCopied] private TuftCover? _cover;

    /// <summary>Number of strands.</summary>
    public int Count => Roots.Length;
    /// <summary>Number of strands shown so far.</summary>
    public int ShownCount => _shownCount;
    /// <summary>Number of strands still growing in.</summary>
    public int GrowingCount => _growingCount;

    /// <summary>
    /// Share (0 to 1) of the scalp the level camera sees that shown strands cover: how full the head looks. A head
    /// without view points counts the share of its strands shown instead.
    /// </summary>
    public float CoveredShare
    {
        get
        {
            Prepare();
            if (_cover != null && _cover.TotalWeight > 0f) return Math.Min(1f, _viewCoveredWeight / _cover.TotalWeight);
            return Roots.Length > 0 ? _shownCount / (float)Roots.Length : 0f;
        }
    }

    protected override void OnCreate() => Prepare();

    private void Prepare()
    {
        if (_grid != null && _shown.Length == Roots.Length) return;
        int n = Roots.Length;
        _shown = new bool[n];
        _slot = new int[n];
        _shownAt = new float[n];
        _growing = new int[n];
        _growingCount = 0;
        _shownCount = 0;
        // Room for every strand a drawer may get, so showing never grows an array while playing.
        var perDrawer = new int[Drawers.Length];
        for (int i = 0; i < n; i++) perDrawer[DrawerOf[i]]++;
        for (int d = 0; d < Drawers.Length; d++) Drawers[d].Reserve(perDrawer[d]);
        _grid = new StrandGrid(Roots, LocalReach(HairGrowthRaycaster.GrowRadius));
        _viewCovered = new bool[ViewPoints.Length];
        _viewCoveredWeight = 0f;
        _cover = ViewPoints.Length > 0 ? new TuftCover(this) : null;
    }

    /// <summary>Finishes the index of which view points each strand covers now, instead of over the next frames.</summary>
    public void IndexCover()
    {
        Prepare();
        _cover?.Finish();
    }

    /// <summary>A world distance in this object's space (the head is scaled evenly).</summary>
    private float LocalReach(float worldRadius)
    {
        float scale = MathF.Abs(Transform.LossyScale.X);
        return (worldRadius + Reach) / (scale > 1e-12f ? scale : 1f);
    }

    /// <summary>Whether strand <paramref name="index"/> is shown.</summary>
    public bool IsShown(int index) => (uint)index < (uint)_shown.Length && _shown[index];

    /// <summary>
    /// Fills <paramref name="results"/> with the hidden strands whose reach the sphere touches, nearest cells first
    /// in no promised order; returns how many (at most its length; the rest are found by the next call).
    /// </summary>
    public int FindHidden(Vector3 worldCenter, float worldRadius, int[] results)
    {
        ArgumentNullException.ThrowIfNull(results);
        Prepare();
        var center = Transform.InverseTransformPoint(worldCenter);
        float r = LocalReach(worldRadius);
        return _grid!.Within(Roots, _shown, center, r, results);
    }

    /// <summary>Shows the strand if it is hidden; true when this call showed it.</summary>
    public bool TryShow(int index)
    {
        Prepare();
        if ((uint)index >= (uint)_shown.Length || _shown[index]) return false;
        _shown[index] = true;
        _shownCount++;
        if (_cover != null)
            foreach (int point in _cover.PointsOf(index))
            {
                if (_viewCovered[point]) continue;
                _viewCovered[point] = true;
                _viewCoveredWeight += ViewWeights[point];
            }
        _shownAt[index] = GameTime.Time;
        _slot[index] = Drawers[DrawerOf[index]].Add(Pose(index, 0f));
        _growing[_growingCount++] = index;
        return true;
    }

    /// <summary>How large strand <paramref name="index"/> is drawn now: 0 hidden, 1 fully grown.</summary>
    public float ScaleOf(int index)
    {
        if (!IsShown(index)) return 0f;
        var pose = Drawers[DrawerOf[index]].GetPose(_slot[index]);
        return new Vector3(pose.M11, pose.M12, pose.M13).Length();
    }

    /// <summary>A strand's root in world space.</summary>
    public Vector3 RootPosition(int index) => Transform.TransformPoint(Roots[index]);

    /// <summary>The scalp's outward normal at a strand's root, in world space.</summary>
    public Vector3 RootNormal(int index) => Vector3.Normalize(Transform.TransformDirection(Vector3.Transform(Vector3.UnitY, Rotations[index])));

    /// <summary>A handle on one strand.</summary>
    public Hair Strand(int index) => new(this, index);

    protected override void OnUpdate()
    {
        if (_cover is { Done: false } cover) cover.IndexSome(StrandsIndexedPerFrame);
        if (_growingCount == 0) return;
        float now = GameTime.Time;
        for (int i = _growingCount - 1; i >= 0; i--)
        {
            int s = _growing[i];
            float t = now - _shownAt[s];
            bool done = t >= GrowSeconds;
            Drawers[DrawerOf[s]].SetPose(_slot[s], Pose(s, done ? 1f : GrowScale(t)));
            if (done) _growing[i] = _growing[--_growingCount];
        }
    }

    /// <summary>Pops up past full size and settles.</summary>
    public static float GrowScale(float seconds)
    {
        const float peakAt = GrowSeconds * 0.65f;
        if (seconds <= 0f) return 0f;
        if (seconds < peakAt) return 1.2f * seconds / peakAt;
        if (seconds < GrowSeconds) return 1.2f - 0.2f * (seconds - peakAt) / (GrowSeconds - peakAt);
        return 1f;
    }

    private Matrix4x4 Pose(int index, float scale) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(Rotations[index]) * Matrix4x4.CreateTranslation(Roots[index]);
}
