/*
 * Drives pointer input through a headless host and checks which events reach triggers on 3D
 * objects with colliders. Each test places cubes in front of a camera, plays presses through the
 * shared input queue, and compares the lines the handlers wrote to a common log. The constructor
 * resets the world and fixes the screen size before a cube is made, since the pointer positions
 * are in pixels of that screen.
 */
using System.Numerics;
using Sprout.Engine.Hosting;
using Sprout.Engine.Physics;
using Sprout.Engine.Rendering;
using Sprout.Engine.UI;

namespace Sprout.Engine.Tests.UI;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which matters here because Input and
/// Screen are static.
/// </summary>
[Collection("World")]
public class EventTriggerTests
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _heard = new();

    public EventTriggerTests()
    {
        HeadlessHost.ResetWorld();
        Screen.SetSize(540, 960);
        new SceneObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
    }

    /// <summary>
    /// Subscribes to every event type, so an unexpected event also lands in the log and breaks the
    /// exact comparisons.
    /// </summary>
    private EventTrigger Cube(string name, Vector3 at)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        o.AddComponent<BoxCollider>();
        var trigger = o.AddComponent<EventTrigger>();
        foreach (var type in Enum.GetValues<EventTriggerType>()) trigger.Add(type, _ => _heard.Add($"{name} {type}"));
        return trigger;
    }

    /// <summary>
    /// Centre is half of 540 x 960 and looks straight at cubes on the camera's axis; Corner misses
    /// them.
    /// </summary>
    private static readonly Vector2 Centre = new(270f, 480f), Corner = new(20f, 20f);

    /// <summary>
    /// The step between down and up puts them in separate frames.
    /// </summary>
    private void Press(Vector2 down, Vector2 up)
    {
        Input.QueuePointer(PointerEventKind.Down, down);
        _host.Step();
        Input.QueuePointer(PointerEventKind.Up, up);
        _host.Step();
    }

    [Fact]
    public void A_world_object_hears_press_release_and_click_when_pressed_and_released_on_it()
    {
        Cube("Box", new Vector3(0f, 0f, 5f));
        Press(Centre, Centre);
        Assert.Equal(["Box PointerDown", "Box PointerUp", "Box PointerClick"], _heard);
    }

    [Fact]
    public void Releasing_elsewhere_is_no_click_and_pressing_elsewhere_is_nothing()
    {
        Cube("Box", new Vector3(0f, 0f, 5f));
        // The first press starts on the box, so the box still hears the release at the corner, but
        // no click. The second only ends on the box and adds nothing.
        Press(Centre, Corner);
        Press(Corner, Centre);
        Assert.Equal(["Box PointerDown", "Box PointerUp"], _heard);
    }

    [Fact]
    public void Only_the_nearest_object_under_the_pointer_hears_it()
    {
        Cube("Far", new Vector3(0f, 0f, 9f));
        Cube("Near", new Vector3(0f, 0f, 4f));
        Press(Centre, Centre);
        Assert.All(_heard, h => Assert.StartsWith("Near", h));
        // Three entries are one down, up and click, with none from the cube behind.
        Assert.Equal(3, _heard.Count);
    }

    [Fact]
    public void A_widget_in_front_of_the_object_takes_the_press_and_without_it_the_object_hears_it()
    {
        Cube("Box", new Vector3(0f, 0f, 5f));
        var canvasObject = SceneObject.CreateUI("Canvas");
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<EventSystem>();
        var cover = SceneObject.CreateUI("Cover", canvasObject.Transform);
        cover.RectTransform!.Stretch();
        cover.AddComponent<Image>();

        Press(Centre, Centre);
        Assert.Empty(_heard);
        // The log is still empty here, so the three entries below come from the second press
        // alone.
        cover.SetActive(false);
        Press(Centre, Centre);
        Assert.Equal(["Box PointerDown", "Box PointerUp", "Box PointerClick"], _heard);
    }
}
