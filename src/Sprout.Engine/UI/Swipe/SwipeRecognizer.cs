using System.Numerics;

namespace Sprout.Engine.UI;

/// <summary>
/// Turns a press-move-release of the pointer into a swipe: one of eight directions (or four) and a velocity in
/// pixels per second. Listen to <see cref="Swiped"/> or poll <see cref="SwipedThisFrame"/> and <see cref="LastDirection"/>.
/// Presses that start on a canvas widget are ignored unless <see cref="IgnoreOverUI"/> is off: then it follows the
/// presses of its <see cref="WorldPointer"/>, which no widget took; with it off it follows every press.
/// </summary>
public sealed class SwipeRecognizer : Component
{
    private bool _tracking;
    private Vector2 _start, _last;
    private double _startTime;
    private int _swipeFrame = -1;
    private bool _ignoreOverUI = true;
    [NotCopied] private WorldPointer? _world;

    /// <summary>Shortest swipe in screen pixels.</summary>
    public float MinDistance { get; set; } = 50f;
    /// <summary>When false, diagonals fold into the nearest of up, down, left and right.</summary>
    public bool EightDirections { get; set; } = true;
    /// <summary>Whether presses that start on a widget are ignored (a press being followed is dropped when it changes).</summary>
    public bool IgnoreOverUI
    {
        get => _ignoreOverUI;
        set
        {
            if (_ignoreOverUI == value) return;
            _ignoreOverUI = value;
            _tracking = false;
        }
    }

    public event Action<SwipeDirection, Vector2>? Swiped;

    public SwipeDirection LastDirection { get; private set; }
    /// <summary>Velocity of the last swipe, pixels per second.</summary>
    public Vector2 LastVelocity { get; private set; }
    public bool SwipedThisFrame => _swipeFrame == GameTime.FrameCount;
    /// <summary>Whether a press is being followed.</summary>
    public bool IsTracking => _tracking;

    /// <summary>The direction of a movement, or None when it is shorter than <paramref name="minDistance"/>.</summary>
    public static SwipeDirection Classify(Vector2 delta, float minDistance, bool eightDirections = true)
    {
        if (delta.Length() < Math.Max(minDistance, 1e-4f)) return SwipeDirection.None;
        float angle = MathF.Atan2(delta.Y, delta.X) * 180f / MathF.PI; // 0 = right, 90 = up
        if (angle < 0) angle += 360f;
        if (!eightDirections)
        {
            int q = (int)MathF.Floor((angle + 45f) / 90f) % 4;
            return q switch { 0 => SwipeDirection.Right, 1 => SwipeDirection.Up, 2 => SwipeDirection.Left, _ => SwipeDirection.Down };
        }
        int sector = (int)MathF.Floor((angle + 22.5f) / 45f) % 8;
        return sector switch
        {
            0 => SwipeDirection.Right,
            1 => SwipeDirection.UpRight,
            2 => SwipeDirection.Up,
            3 => SwipeDirection.UpLeft,
            4 => SwipeDirection.Left,
            5 => SwipeDirection.DownLeft,
            6 => SwipeDirection.Down,
            _ => SwipeDirection.DownRight,
        };
    }

    protected override void OnEnable()
    {
        _world = WorldPointer.Of(SceneObject);
        _world.Pressed += WorldPressed;
        _world.Dragged += WorldDragged;
        _world.Released += WorldReleased;
    }

    protected override void OnDisable()
    {
        _tracking = false;
        if (_world == null) return;
        _world.Pressed -= WorldPressed;
        _world.Dragged -= WorldDragged;
        _world.Released -= WorldReleased;
        _world = null;
    }

    private void WorldPressed(WorldPointerEvent e) { if (_ignoreOverUI) Begin(e.Position); }
    private void WorldDragged(WorldPointerEvent e) { if (_ignoreOverUI) Follow(e.Position); }
    private void WorldReleased(WorldPointerEvent e) { if (_ignoreOverUI) End(e.Position); }

    protected override void OnUpdate()
    {
        if (_ignoreOverUI) return; // the world pointer brings the presses no widget took
        var events = Input.FrameEvents;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            switch (e.Kind)
            {
                case PointerEventKind.Down: Begin(e.Position); break;
                case PointerEventKind.Move: Follow(e.Position); break;
                case PointerEventKind.Up: End(e.Position); break;
            }
        }
    }

    private void Begin(Vector2 position)
    {
        if (_tracking) return;
        _tracking = true; _start = _last = position; _startTime = GameTime.UnscaledTimeAsDouble - GameTime.UnscaledDeltaTime;
    }

    private void Follow(Vector2 position)
    {
        if (_tracking) _last = position;
    }

    private void End(Vector2 position)
    {
        if (!_tracking) return;
        _tracking = false; _last = position;
        Finish();
    }

    private void Finish()
    {
        var delta = _last - _start;
        var direction = Classify(delta, MinDistance, EightDirections);
        if (direction == SwipeDirection.None) return;
        float seconds = (float)Math.Max(GameTime.UnscaledTimeAsDouble - _startTime, Math.Max(GameTime.UnscaledDeltaTime, 1e-3));
        LastDirection = direction;
        LastVelocity = delta / seconds;
        _swipeFrame = GameTime.FrameCount;
        Swiped?.Invoke(direction, LastVelocity);
    }
}
