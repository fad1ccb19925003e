using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Rendering;
using Sprout.Engine.UI;

namespace Sprout.Game.Levels;

/// <summary>
/// The tapping hand over the embryo while the growth level waits for its first tap: the embryo shrinks away before
/// the player taps, and without the hand the player would look at an empty womb not knowing what to do. It follows
/// the embryo's place on screen and goes for good with the first tap.
/// </summary>
public sealed class TapHint : Component
{
    /// <summary>The tap counter whose first tap the hint waits for.</summary>
    internal ClickerEmbryoNew? _clicker;
    /// <summary>The camera the embryo is seen through.</summary>
    internal Camera? _camera;
    /// <summary>The spot the hand points at.</summary>
    internal Transform? _target;
    /// <summary>The hint's own canvas (shown and hidden as a whole).</summary>
    internal Canvas? _canvas;
    /// <summary>What moves over the target: the hand and its pulse.</summary>
    internal RectTransform? _anchor;
    internal bool _done;

    /// <summary>Whether the hint is on screen.</summary>
    public bool IsShown => _canvas.IsAlive() && _canvas.SceneObject.ActiveSelf;

    protected override void OnCreate() => Show(false);

    protected override void OnLateUpdate()
    {
        if (_clicker == null) return;
        if (!_done && _clicker.FillAmount > 0f) _done = true;
        bool show = !_done && _clicker.IsGameActive;
        Show(show);
        if (show) Follow();
    }

    private void Show(bool value)
    {
        if (_canvas.IsAlive() && _canvas.SceneObject.ActiveSelf != value) _canvas.SceneObject.SetActive(value);
    }

    private void Follow()
    {
        if (_camera == null || _target == null || _anchor == null || _canvas == null) return;
        var screen = _camera.WorldToScreenPoint(_target.Position);
        if (screen.Z <= 0f) return;
        _anchor.AnchoredPosition = _canvas.ScreenToCanvasPoint(new Vector2(screen.X, screen.Y));
    }
}
