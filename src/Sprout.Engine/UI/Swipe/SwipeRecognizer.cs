using System.Numerics;

namespace Sprout.Engine.UI;

/// <summary>
/// Turns a press-move-release of the pointer into a swipe: one of eight directions (or four) and a velocity in
/// pixels per second. Listen to <see cref="Swiped"/> or poll <see cref="SwipedThisFrame"/> and <see cref="LastDirection"/>.
/// Presses that start on a canvas widget are ignored unless <see cref="IgnoreOverUI"/> is off.
/// </summary>
public sealed class SwipeRecognizer : Component
{
    private bool _tracking;
    private Vector2 _start, _last;
    private double _startTime;
    private int _swipeFrame = -1;

    /// <summary>Shortest swipe in screen pixels.</summary>
    public float MinDistance { get; set; } = 50f;
    /// <summary>When false, diagonals fold into the nearest of up, down, left and right.</summary>
    public bool EightDirections { get; set; } = true;
    public bool IgnoreOverUI { get; set; } = true;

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

    protected override void OnDisable() => _tracking = false;

    protected override void OnUpdate()
    {
        var events = Input.FrameEvents;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            switch (e.Kind)
            {
                case PointerEventKind.Down:
                    if (_tracking || (IgnoreOverUI && Input.PointerOverUI)) break;
                    _tracking = true; _start = _last = e.Position; _startTime = GameTime.UnscaledTimeAsDouble - GameTime.UnscaledDeltaTime;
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
        var direction = Classify(delta, MinDistance, EightDirections);
        if (direction == SwipeDirection.None) return;
        float seconds = (float)Math.Max(GameTime.UnscaledTimeAsDouble - _startTime, Math.Max(GameTime.UnscaledDeltaTime, 1e-3));
        LastDirection = direction;
        LastVelocity = delta / seconds;
        _swipeFrame = GameTime.FrameCount;
        Swiped?.Invoke(direction, LastVelocity);
    }
}
