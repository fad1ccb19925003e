using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Physics;
using Sprout.Engine.Rendering;
using Sprout.Engine.UI;
using Sprout.Game.Economy;
using Sprout.Game.UI;

namespace Sprout.Game.Levels.Hair;

/// <summary>
/// While a press on the world is held (a press on a button combs nothing), combs along the finger's path: once a
/// frame it casts rays from the main camera through the points of the straight way from the finger's last place to
/// its new one, close enough together that a fast sweep misses nothing between the two, shows every hidden strand
/// near each hit point and moves the marker to the last one. The progress bar shows how full the head looks: the
/// share of the scalp the level camera sees that grown hair covers (<see cref="HairStrands.CoveredShare"/>), counted in
/// thousandths, so the bar is full only when the head looks full, whatever the hair's length and wherever the player
/// sweeps first.
/// </summary>
public sealed class HairGrowthRaycaster : Component, IHintedGame
{
    /// <summary>How far the ray from the camera reaches.</summary>
    public const float RayLength = 100f;
    /// <summary>Radius around the hit point within which strands are shown.</summary>
    public const float GrowRadius = 0.33f;
    /// <summary>Most ray casts along the way of one frame: a sweep across the whole screen in one frame still combs it all.</summary>
    public const int MaxStepsPerFrame = 160;

    /// <summary>Marker shown at the touched point while the finger is down.</summary>
    internal SceneObject? _hitSphere;
    /// <summary>Thousandths of the seen scalp covered from which the hair button is offered.</summary>
    internal int _minimumHairRequired;
    /// <summary>Thousandths of the seen scalp covered that make a full progress bar.</summary>
    internal int _totalHairCount;
    /// <summary>Layer mask of the strands (left out of the ray, which only looks for the head).</summary>
    internal int _hairLayer;
    /// <summary>The head's strands.</summary>
    internal HairStrands? _strands;

    private Vector3 _hitPoint;
    private int _activeHairCount;
    private bool _gameActive;
    private EarningSteps _earnings;
    [NotCopied] private WorldPointer? _pointer;
    private int _stepFrame = -1;
    /// <summary>Where the finger combed last, while it is down.</summary>
    [NotCopied] private Vector2? _lastPoint;

    // Strands within the grow radius of one point; more than this are found in the next frame.
    [NotCopied] private int[] _overlaps = new int[512];

    /// <summary>Number of strands shown so far.</summary>
    public int ActiveHairCount => _activeHairCount;

    /// <summary>Thousandths of the seen scalp covered from which the hair button is offered.</summary>
    public int MinimumHairRequired => _minimumHairRequired;
    /// <summary>Thousandths of the scalp the level camera sees that grown hair covers.</summary>
    public float CoveredPerMille => (_strands?.CoveredShare ?? 0f) * 1000f;
    /// <summary>The progress the bar shows: the covered thousandths against those of a full bar (may pass 1).</summary>
    public float Progress => _totalHairCount > 0 ? CoveredPerMille / _totalHairCount : 0f;
    /// <summary>Where the ray last hit.</summary>
    public Vector3 HitPoint => _hitPoint;
    /// <summary>The marker shown at the touched point.</summary>
    public SceneObject HitSphere => _hitSphere!;
    /// <summary>Whether pointer input is handled.</summary>
    public bool GameActive => _gameActive;
    bool IHintedGame.IsGameActive => _gameActive;
    /// <summary>Whether the finger has grown any hair yet.</summary>
    public bool HasBegun => _activeHairCount > 0;

    /// <summary>Starts handling the pointer.</summary>
    public void StartGame() => _gameActive = true;

    protected override void OnEnable()
    {
        _pointer = WorldPointer.Of(SceneObject);
        _pointer.Pressed += FingerDown;
        _pointer.Released += FingerUp;
    }

    protected override void OnDisable()
    {
        if (_pointer == null) return;
        _pointer.Pressed -= FingerDown;
        _pointer.Released -= FingerUp;
        _pointer = null;
    }

    // The press combs where it begins, also when it is let go in the same frame; a held press then combs once a
    // frame where the finger is.
    private void FingerDown(WorldPointerEvent press)
    {
        if (!_gameActive) return;
        _hitSphere?.SetActive(true);
        _stepFrame = GameTime.FrameCount;
        _lastPoint = press.Position;
        HairStep(press.Position);
    }

    private void FingerUp(WorldPointerEvent release)
    {
        _lastPoint = null;
        if (_gameActive) _hitSphere?.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (!_gameActive || _stepFrame == GameTime.FrameCount) return;
        if (_pointer is { IsHeld: true } pointer) SweepTo(pointer.Position);
    }

    /// <summary>
    /// Combs the straight way from where the finger combed last to <paramref name="screenPoint"/> (pixels, bottom-left
    /// origin), in steps of half the finger's radius on screen (so the swept band keeps its full width between two
    /// steps); the first call after a press combs at the point.
    /// </summary>
    public void SweepTo(Vector2 screenPoint)
    {
        var from = _lastPoint ?? screenPoint;
        _lastPoint = screenPoint;
        float distance = Vector2.Distance(from, screenPoint);
        int steps = Math.Clamp((int)MathF.Ceiling(distance / StepPixels()), 1, MaxStepsPerFrame);
        for (int i = 1; i <= steps; i++) HairStep(Vector2.Lerp(from, screenPoint, i / (float)steps));
    }

    /// <summary>Half the finger's radius on screen at the head, in pixels.</summary>
    private float StepPixels()
    {
        var camera = Camera.Main;
        if (camera == null) return 1f;
        float distance = MathF.Max(1e-3f, Vector3.Distance(camera.Transform.Position, _hitPoint));
        float viewHeight = 2f * distance * MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        float pixels = 0.5f * GrowRadius * EarningSteps.BrushFactor * Screen.Height / MathF.Max(viewHeight, 1e-3f);
        return MathF.Max(1f, pixels);
    }

    /// <summary>One frame of the held finger at <paramref name="screenPoint"/> (pixels, bottom-left origin).</summary>
    public void HairStep(Vector2 screenPoint)
    {
        var camera = Camera.Main;
        if (camera == null) return;
        var ray = camera.ScreenPointToRay(screenPoint);
        // The strands themselves are left out of the ray: otherwise each shown strand would uncover the next one
        // under the finger and a finger held still would keep digging in.
        if (!PhysicsWorld.Raycast(ray, out var hit, RayLength, PhysicsWorld.DefaultRaycastLayers & ~_hairLayer)) return;
        _hitPoint = hit.Point;
        _overlaps ??= new int[512];
        int count = _strands != null ? _strands.FindHidden(_hitPoint, GrowRadius * EarningSteps.BrushFactor, _overlaps) : 0;
        UIManager.TryGet(out var ui);
        for (int i = 0; i < count; i++)
        {
            if (!_strands!.TryShow(_overlaps[i])) continue;
            _activeHairCount++;
            ui?.FillProgress(Utility.Remap(CoveredPerMille, 0, _totalHairCount, 0, 1));
        }
        if (_totalHairCount > 0) _earnings.Report(Progress, screenPoint);
        if (_hitSphere != null) _hitSphere.Transform.Position = _hitPoint;
        if (CoveredPerMille >= _minimumHairRequired) ui?.ShowHairButton();
    }
}
