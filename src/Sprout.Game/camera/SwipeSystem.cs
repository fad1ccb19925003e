using System.Globalization;
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.UI;
using Sprout.Game.Framework;

namespace Sprout.Game.CameraRig;

/// <summary>
/// The game's listener for swipes: subscribes once to the scene's swipe recogniser (adding one to its own object
/// when the scene has none) and, while listening with the debug switch on, logs each swipe. The last swipe is kept
/// for whoever wants to show it.
/// </summary>
public sealed class SwipeSystem : ManagerSingleton<SwipeSystem>
{
    public static bool isDebug;
    public static Color debugColor = new(0.4f, 0.8f, 1f);

    public bool isListeningSwipes = true;

    private SwipeRecognizer? _recognizer;

    protected override bool LogsDuplicate => true;

    /// <summary>The last swipe heard while listening (direction None before the first).</summary>
    public SwipeDirection lastDirection { get; private set; }
    public Vector2 lastVelocity { get; private set; }
    public int swipeCount { get; private set; }

    /// <summary>Raised for each swipe heard while listening.</summary>
    public event Action<SwipeDirection, Vector2>? Swiped;

    protected override void Initialize()
    {
        if (_recognizer != null) return;
        _recognizer = World.FindFirst<SwipeRecognizer>() ?? sceneObject.AddComponent<SwipeRecognizer>();
        _recognizer.Swiped += OnSwipe;
        enabled = true;
    }

    private void OnSwipe(SwipeDirection direction, Vector2 velocity)
    {
        if (!isListeningSwipes) return;
        lastDirection = direction;
        lastVelocity = velocity;
        swipeCount++;
        if (isDebug) DLog.D(string.Format(CultureInfo.InvariantCulture, "SwipeSystem.DebugEnabled dir:{0} vel:{1}", direction, velocity));
        Swiped?.Invoke(direction, velocity);
    }
}
