using System.Numerics;

namespace Sprout.Engine.UI;

/// <summary>
/// Turns a press-move-release of the pointer into a swipe: one of eight directions (or four) and a velocity in
/// pixels per second. Listen to <see cref="Swiped"/> or poll <see cref="swipedThisFrame"/> and <see cref="lastDirection"/>.
/// Presses that start on a canvas widget are ignored unless <see cref="ignoreOverUI"/> is off.
/// </summary>
public sealed class SwipeRecognizer : Component
{
    private bool _tracking;
    private Vector2 _start, _last;
    private double _startTime;
    private int _swipeFrame = -1;

    /// <summary>Shortest swipe in screen pixels.</summary>
    public float minDistance { get; set; } = 50f;
    /// <summary>When false, diagonals fold into the nearest of up, down, left and right.</summary>
    public bool eightDirections { get; set; } = true;
    public bool ignoreOverUI { get; set; } = true;

    public event Action<SwipeDirection, Vector2>? Swiped;

    public SwipeDirection lastDirection { get; private set; }
    /// <summary>Velocity of the last swipe, pixels per second.</summary>
    public Vector2 lastVelocity { get; private set; }
    public bool swipedThisFrame => _swipeFrame == GameTime.frameCount;
    /// <summary>Whether a press is being followed.</summary>
    public bool isTracking => _tracking;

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

    protected override void OnDisable() => _tracking = false;

    protected override void OnUpdate()
    {
        var events = Input.frameEvents;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            switch (e.Kind)
            {
                case PointerEventKind.Down:
                    if (_tracking || (ignoreOverUI && Input.pointerOverUI)) break;
                    _tracking = true; _start = _last = e.Position; _startTime = GameTime.unscaledTimeAsDouble - GameTime.unscaledDeltaTime;
                    break;
                case PointerEventKind.Move:
                    if (_tracking) _last = e.Position;
                    break;
                case PointerEventKind.Up:
                    if (!_tracking) break;
                    _tracking = false; _last = e.Position;
                    Finish();
                    break;
            }
        }
    }

    private void Finish()
    {
        var delta = _last - _start;
        var direction = Classify(delta, minDistance, eightDirections);
        if (direction == SwipeDirection.None) return;
        float seconds = (float)Math.Max(GameTime.unscaledTimeAsDouble - _startTime, Math.Max(GameTime.unscaledDeltaTime, 1e-3));
        lastDirection = direction;
        lastVelocity = delta / seconds;
        _swipeFrame = GameTime.frameCount;
        Swiped?.Invoke(direction, lastVelocity);
    }
}
