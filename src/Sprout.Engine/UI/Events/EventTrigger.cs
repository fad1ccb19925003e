using Sprout.Engine.Physics;
using Sprout.Engine.Rendering;

namespace Sprout.Engine.UI;

/// <summary>
/// Calls its entries when the pointer presses, releases or clicks (presses and releases on it) the object it sits on:
/// a canvas widget through the event system, or a world object through its colliders, seen from the main camera
/// (the nearest collider under the pointer must belong to this object or its children). A world object hears the
/// presses of its <see cref="WorldPointer"/>, so presses that a widget takes do not reach it.
/// </summary>
public sealed class EventTrigger : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>One event and what it calls.</summary>
    public sealed class Entry
    {
        public EventTriggerType EventID;
        public UIEvent<PointerEventData> Callback = new();
    }

    public List<Entry> Triggers = new();

    private bool _worldPressed;
    private readonly PointerEventData _worldData = new();
    [NotCopied] private WorldPointer? _world;

    /// <summary>Adds an entry for the event and returns it.</summary>
    public Entry Add(EventTriggerType type, Action<PointerEventData> action)
    {
        var entry = new Entry { EventID = type };
        entry.Callback.AddListener(action);
        Triggers.Add(entry);
        return entry;
    }

    public void OnPointerDown(PointerEventData eventData) => Raise(EventTriggerType.PointerDown, eventData);
    public void OnPointerUp(PointerEventData eventData) => Raise(EventTriggerType.PointerUp, eventData);
    public void OnPointerClick(PointerEventData eventData) => Raise(EventTriggerType.PointerClick, eventData);

    private void Raise(EventTriggerType type, PointerEventData data)
    {
        for (int i = 0; i < Triggers.Count; i++)
            if (Triggers[i].EventID == type) Triggers[i].Callback.Invoke(data);
    }

    protected override void OnEnable()
    {
        if (RectTransform != null) return; // widgets hear the event system
        _world = WorldPointer.Of(SceneObject);
        _world.Pressed += WorldPressed;
        _world.Released += WorldReleased;
    }

    protected override void OnDisable()
    {
        _worldPressed = false;
        if (_world == null) return;
        _world.Pressed -= WorldPressed;
        _world.Released -= WorldReleased;
        _world = null;
    }

    private void WorldPressed(WorldPointerEvent e)
    {
        if (!UnderPointer(e.Position)) return;
        _worldPressed = true;
        _worldData.PressPosition = e.Position;
        _worldData.Position = e.Position;
        _worldData.HitObject = SceneObject;
        Raise(EventTriggerType.PointerDown, _worldData);
    }

    private void WorldReleased(WorldPointerEvent e)
    {
        if (!_worldPressed) return;
        _worldPressed = false;
        _worldData.Position = e.Position;
        Raise(EventTriggerType.PointerUp, _worldData);
        if (UnderPointer(e.Position)) Raise(EventTriggerType.PointerClick, _worldData);
    }

    private bool UnderPointer(System.Numerics.Vector2 screen)
    {
        var camera = Camera.Main;
        if (camera == null) return false;
        return PhysicsWorld.Raycast(camera.ScreenPointToRay(screen), out var hit) && hit.Collider != null
            && hit.Collider.Transform.IsChildOf(Transform);
    }
}
