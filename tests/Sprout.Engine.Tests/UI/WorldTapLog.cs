/*
 * Test receiver that subscribes to its object's WorldPointer while enabled and appends every event
 * to one list, so tests can compare kinds, order and positions. Make puts one on a new object.
 */
using System.Numerics;
using Sprout.Engine.UI;

namespace Sprout.Engine.Tests.UI;

/// <summary>Writes down what reaches the world: "down", "drag" and "up" with the sample's own screen position.</summary>
internal sealed class WorldTapLog : Component
{
    public readonly List<(string Kind, Vector2 At)> Heard = new();
    private WorldPointer? _pointer;

    public int Presses => Heard.Count(h => h.Kind == "down");
    /// <summary>
    /// Set by the first OnEnable and kept after disabling, so tests can still read IsHeld on an
    /// inactive receiver.
    /// </summary>
    public WorldPointer Pointer => _pointer!;

    protected override void OnEnable()
    {
        _pointer = WorldPointer.Of(SceneObject);
        _pointer.Pressed += Down;
        _pointer.Dragged += Drag;
        _pointer.Released += Up;
    }

    protected override void OnDisable()
    {
        _pointer!.Pressed -= Down;
        _pointer.Dragged -= Drag;
        _pointer.Released -= Up;
    }

    private void Down(WorldPointerEvent e) => Heard.Add(("down", e.Position));
    private void Drag(WorldPointerEvent e) => Heard.Add(("drag", e.Position));
    private void Up(WorldPointerEvent e) => Heard.Add(("up", e.Position));

    public static WorldTapLog Make() => new SceneObject("world").AddComponent<WorldTapLog>();
}
