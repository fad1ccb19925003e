using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Rendering;
using Sprout.Engine.UI;

namespace Sprout.Game.Levels;

/// <summary>
/// The hand that shows a mini-game's first move while the game waits for it: over the embryo it taps (the growth
/// level's embryo shrinks away before the first tap, and without the hand the player would look at an empty womb not
/// knowing what to do), over a bald head it sweeps from side to side. It follows its target's place on screen and goes
/// for good with the first move that counts.
/// </summary>
public sealed class TapHint : Component
{
    /// <summary>Seconds of one sweep there and back.</summary>
    public const float SweepSeconds = 1.6f;

    /// <summary>The mini-game whose first move the hint waits for (a component).</summary>
    internal IHintedGame? _game;
    /// <summary>The camera the target is seen through; the main camera when not set.</summary>
    internal Camera? _camera;
    /// <summary>The spot the hand points at.</summary>
    internal Transform? _target;
    /// <summary>The hint's own canvas (shown and hidden as a whole).</summary>
    internal Canvas? _canvas;
    /// <summary>What moves over the target: the hand and its pulse.</summary>
    internal RectTransform? _anchor;
    /// <summary>How far (canvas units) the hand sweeps to either side of the target; 0 for a hand that taps in place.</summary>
    internal float _sweep;
    internal bool _done;

    /// <summary>Whether the hint is on screen.</summary>
    public bool IsShown => _canvas.IsAlive() && _canvas.SceneObject.ActiveSelf;

    protected override void OnCreate() => Show(false);

    protected override void OnLateUpdate()
    {
        if (_game == null) return;
        if (!_done && _game.HasBegun) _done = true;
        bool show = !_done && _game.IsGameActive;
        Show(show);
        if (show) Follow();
    }

    private void Show(bool value)
    {
        if (_canvas.IsAlive() && _canvas.SceneObject.ActiveSelf != value) _canvas.SceneObject.SetActive(value);
    }

    private void Follow()
    {
        var camera = _camera ?? Camera.Main;
        if (camera == null || _target == null || _anchor == null || _canvas == null) return;
        var screen = camera.WorldToScreenPoint(_target.Position);
        if (screen.Z <= 0f) return;
        var at = _canvas.ScreenToCanvasPoint(new Vector2(screen.X, screen.Y));
        if (_sweep > 0f) at.X += _sweep * MathF.Sin(GameTime.Time * MathF.Tau / SweepSeconds);
        _anchor.AnchoredPosition = at;
    }
}
