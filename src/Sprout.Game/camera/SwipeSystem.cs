using System.Globalization;
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.UI;
using Sprout.Game.Core;
using Sprout.Game.Framework;

namespace Sprout.Game.CameraRig;

/// <summary>
/// The game's listener for swipes: subscribes once to the scene's swipe recogniser (adding one to its own object
/// when the scene has none), measures them in the game's canvas units and, while listening with the debug switch on,
/// logs each swipe. The last swipe is kept for whoever wants to show it.
/// </summary>
public sealed class SwipeSystem : ManagerSingleton<SwipeSystem>
{
    public static bool IsDebug;
    public static Color DebugColor = new(0.4f, 0.8f, 1f);

    public bool IsListeningSwipes = true;

    private SwipeRecognizer? _recognizer;

    protected override bool LogsDuplicate => true;

    /// <summary>The last swipe heard while listening (direction None before the first).</summary>
    public SwipeDirection LastDirection { get; private set; }
    public Vector2 LastVelocity { get; private set; }
    public int SwipeCount { get; private set; }

    /// <summary>Raised for each swipe heard while listening.</summary>
    public event Action<SwipeDirection, Vector2>? Swiped;

    protected override void Initialize()
    {
        if (_recognizer != null) return;
        _recognizer = World.FindFirst<SwipeRecognizer>() ?? SceneObject.AddComponent<SwipeRecognizer>();
        _recognizer.ReferenceResolution ??= PortraitScreen.CanvasReference; // swipes measured like the game's canvases
        _recognizer.Swiped += OnSwipe;
        Enabled = true;
    }

    private void OnSwipe(SwipeDirection direction, Vector2 velocity)
    {
        if (!IsListeningSwipes) return;
        LastDirection = direction;
        LastVelocity = velocity;
        SwipeCount++;
        if (IsDebug) DLog.D(string.Format(CultureInfo.InvariantCulture, "SwipeSystem.DebugEnabled dir:{0} vel:{1}", direction, velocity));
        Swiped?.Invoke(direction, velocity);
    }
}
