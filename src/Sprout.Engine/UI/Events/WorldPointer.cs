using System.Numerics;
using Sprout.Engine.Logging;

namespace Sprout.Engine.UI;

/// <summary>
/// Hears the pointer where it lands on the world: the world is the last entry of the hit list the
/// <see cref="EventSystem"/> walks, so each pointer sample of the frame, in order and with its own position, goes
/// either to the top widget that takes hits or to the world. A press that began on a widget never reaches the world
/// on its drag or release, and a press that began on the world never reaches a widget. Without an event system in
/// the scene every sample reaches the world.
/// </summary>
/// <remarks>
/// Get the receiver of an object with <see cref="Of"/>, subscribe in <c>OnEnable</c> and unsubscribe in
/// <c>OnDisable</c>. The events come right after the frame's input was read, before the updates, like the widgets'
/// handlers. A receiver hears whole presses: one that is enabled while a press is held hears neither its drags nor
/// its release, and one that is disabled forgets the press it held without a <see cref="Released"/>.
/// </remarks>
public sealed class WorldPointer : Component
{
    /// <summary>The pointer went down on the world.</summary>
    [field: NotCopied] public event Action<WorldPointerEvent>? Pressed;
    /// <summary>The pointer moved while its press on the world is held (every sample; no threshold).</summary>
    [field: NotCopied] public event Action<WorldPointerEvent>? Dragged;
    /// <summary>The pointer went up after a press on the world, wherever it is now.</summary>
    [field: NotCopied] public event Action<WorldPointerEvent>? Released;

    /// <summary>Whether this receiver heard a press that has not been released yet.</summary>
    [field: NotCopied] public bool IsHeld { get; private set; }
    /// <summary>Where the last sample this receiver heard was, in screen pixels.</summary>
    [field: NotCopied] public Vector2 Position { get; private set; }

    /// <summary>The receiver on <paramref name="sceneObject"/>, added when it has none.</summary>
    public static WorldPointer Of(SceneObject sceneObject) =>
        sceneObject.GetComponent<WorldPointer>() ?? sceneObject.AddComponent<WorldPointer>();

    protected override void OnEnable() => WorldPointerRouter.Add(this);

    protected override void OnDisable()
    {
        WorldPointerRouter.Remove(this);
        IsHeld = false;
    }

    internal void Deliver(PointerEventKind kind, WorldPointerEvent e)
    {
        Action<WorldPointerEvent>? handlers;
        switch (kind)
        {
            case PointerEventKind.Down:
                IsHeld = true;
                handlers = Pressed;
                break;
            case PointerEventKind.Move:
                if (!IsHeld) return;
                handlers = Dragged;
                break;
            default:
                if (!IsHeld) return;
                IsHeld = false;
                handlers = Released;
                break;
        }
        Position = e.Position;
        if (handlers == null) return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try { ((Action<WorldPointerEvent>)handler)(e); }
            catch (Exception ex) { Log.Error($"{kind} of the world pointer on {SceneObject.Name} threw: {ex}"); }
        }
    }
}
