using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Physics;
using Sprout.Engine.Rendering;
using Sprout.Engine.UI;
using Sprout.Game.Economy;
using Sprout.Game.UI;

namespace Sprout.Game.Levels.Hair;

/// <summary>
/// While a press on the world is held (a press on a button combs nothing), casts a ray from the main camera through
/// the finger once a frame, shows every hidden strand near the hit point, moves the marker there and fills the
/// progress bar with the share of strands shown.
/// </summary>
public sealed class HairGrowthRaycaster : Component, IHintedGame
{
    /// <summary>How far the ray from the camera reaches.</summary>
    public const float RayLength = 100f;
    /// <summary>Radius around the hit point within which strands are shown.</summary>
    public const float GrowRadius = 0.33f;

    /// <summary>Marker shown at the touched point while the finger is down.</summary>
    internal SceneObject? _hitSphere;
    /// <summary>Number of shown strands from which the hair button is offered.</summary>
    internal int _minimumHairRequired;
    /// <summary>Number of strands that makes a full progress bar.</summary>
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

    // Strands within the grow radius of one point; more than this are found in the next frame.
    [NotCopied] private int[] _overlaps = new int[512];

    /// <summary>Number of strands shown so far.</summary>
    public int ActiveHairCount => _activeHairCount;

    /// <summary>Number of shown strands from which the hair button is offered.</summary>
    public int MinimumHairRequired => _minimumHairRequired;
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
        HairStep(press.Position);
    }

    private void FingerUp(WorldPointerEvent release)
    {
        if (_gameActive) _hitSphere?.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (!_gameActive || _stepFrame == GameTime.FrameCount) return;
        if (_pointer is { IsHeld: true } pointer) HairStep(pointer.Position);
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
            ui?.FillProgress(Utility.Remap(_activeHairCount, 0, _totalHairCount, 0, 1));
        }
        if (_totalHairCount > 0) _earnings.Report(_activeHairCount / (float)_totalHairCount, screenPoint);
        if (_hitSphere != null) _hitSphere.Transform.Position = _hitPoint;
        if (_activeHairCount >= _minimumHairRequired) ui?.ShowHairButton();
    }
}
