using System.Numerics;

namespace Sprout.Engine.UI;

/// <summary>
/// Turns a press-move-release of the pointer into a swipe: one of eight directions (or four) and a velocity in
/// pixels per second. Listen to <see cref="Swiped"/> or poll <see cref="SwipedThisFrame"/> and <see cref="LastDirection"/>.
/// Presses that start on a canvas widget are ignored unless <see cref="IgnoreOverUI"/> is off: then it follows the
/// presses of its <see cref="WorldPointer"/>, which no widget took; with it off it follows every press.
/// </summary>
/// <remarks>
/// A release is a swipe when all of these hold, with distances in canvas units (see <see cref="ReferenceResolution"/>)
/// so that a swipe is the same gesture on any window:
/// <list type="bullet">
/// <item>the release is at least <see cref="MinDistance"/> from the press;</item>
/// <item>the movement, from the moment the pointer left <see cref="Slop"/> around the press to the release, took no
/// longer than <see cref="MaxDuration"/> (a press may rest before it flicks);</item>
/// <item>the release velocity, measured over the last <see cref="VelocityWindow"/> of the path, is at least
/// <see cref="MinSpeed"/>;</item>
/// <item>the path is roughly straight: at most <see cref="MaxPathRatio"/> times as long as the straight line from
/// where it set out, and its last part heads within <see cref="MaxTurnDegrees"/> of that line.</item>
/// </list>
/// </remarks>
public sealed class SwipeRecognizer : Component
{
    private readonly SwipeStroke _stroke = new();
    private readonly List<Canvas> _canvases = new();
    private bool _tracking;
    private int _swipeFrame = -1;
    private bool _ignoreOverUI = true;
    [NotCopied] private WorldPointer? _world;

    /// <summary>Shortest swipe, press to release, in canvas units.</summary>
    public float MinDistance { get; set; } = 50f;
    /// <summary>Slowest release that still flicks, canvas units per second.</summary>
    public float MinSpeed { get; set; } = 300f;
    /// <summary>Longest movement that still flicks, in seconds, from leaving <see cref="Slop"/> to the release.</summary>
    public float MaxDuration { get; set; } = 0.6f;
    /// <summary>How far the pointer may wander from the press, in canvas units, while it still rests there.</summary>
    public float Slop { get; set; } = 16f;
    /// <summary>The stretch of the path before the release the velocity is measured over, in seconds.</summary>
    public float VelocityWindow { get; set; } = 0.1f;
    /// <summary>Most the path may be longer than the straight line it covers, as a ratio (a U is about 3).</summary>
    public float MaxPathRatio { get; set; } = 1.3f;
    /// <summary>Most the release velocity may turn away from the whole movement, in degrees.</summary>
    public float MaxTurnDegrees { get; set; } = 45f;
    /// <summary>
    /// The layout size the distances and speeds are measured in, scaled to the screen like a canvas that matches width
    /// and height halfway. While none is given they follow the first canvas drawn, and with no canvas they are pixels.
    /// </summary>
    public Vector2? ReferenceResolution { get; set; }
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

    /// <summary>Screen pixels per canvas unit the thresholds are measured in, for the screen as it is now.</summary>
    public float PixelsPerUnit
    {
        get
        {
            var screen = new Vector2(Screen.Width, Screen.Height);
            if (ReferenceResolution is { } reference) return Canvas.ComputeScaleFactor(screen, Vector2.Max(reference, Vector2.One), 0.5f);
            Canvas.SortedInto(_canvases);
            if (_canvases.Count == 0) return 1f;
            var canvas = _canvases[0];
            _canvases.Clear();
            return canvas.ScaleFactorFor(screen);
        }
    }

    private static double FrameStart => GameTime.UnscaledTimeAsDouble - GameTime.UnscaledDeltaTime;

    private void Begin(Vector2 position)
    {
        if (_tracking) return;
        _tracking = true;
        _stroke.Begin(position, FrameStart);
    }

    private void Follow(Vector2 position)
    {
        if (_tracking) _stroke.Add(position, GameTime.UnscaledTimeAsDouble, FrameStart);
    }

    private void End(Vector2 position)
    {
        if (!_tracking) return;
        _tracking = false;
        _stroke.Add(position, GameTime.UnscaledTimeAsDouble, FrameStart);
        Finish();
    }

    private void Finish()
    {
        float scale = Math.Max(PixelsPerUnit, 1e-4f);
        var direction = Classify((_stroke.End - _stroke.Start) / scale, MinDistance, EightDirections);
        if (direction == SwipeDirection.None) return;

        int from = _stroke.DepartureIndex(Slop * scale);
        double departed = _stroke.TimeOf(from), released = _stroke.EndTime;
        if (released - departed > MaxDuration) return;

        double since = Math.Max(departed, released - VelocityWindow);
        double seconds = Math.Max(released - since, 1e-3);
        var velocity = (_stroke.End - _stroke.PositionAt(since, from)) / (float)seconds;
        float speed = velocity.Length();
        if (speed / scale < MinSpeed) return;

        var line = _stroke.End - _stroke.PositionOf(from);
        float lineLength = line.Length();
        if (_stroke.PathLength(from) > MaxPathRatio * lineLength) return;
        if (speed > 1e-4f && lineLength > 1e-4f &&
            Vector2.Dot(velocity, line) / (speed * lineLength) < MathF.Cos(MaxTurnDegrees * MathF.PI / 180f)) return;

        LastDirection = direction;
        LastVelocity = velocity;
        _swipeFrame = GameTime.FrameCount;
        Swiped?.Invoke(direction, LastVelocity);
    }
}
