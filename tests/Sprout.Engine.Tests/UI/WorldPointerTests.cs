/*
 * Checks how pointer samples are shared out between widgets and world receivers. A WorldTapLog
 * stands for the world and records what its WorldPointer reports, while buttons count their
 * clicks, so each test can compare both sides. Input is queued first and handled by the next host
 * step; several samples queued before one step test the order within a frame, and a step between
 * samples tests a press held over frames. Later tests turn receivers or the event system off in
 * the middle of a press.
 */
using System.Numerics;
using Sprout.Engine.Hosting;
using Sprout.Engine.UI;

namespace Sprout.Engine.Tests.UI;

/// <summary>
/// The world at the bottom of the event system's hit list: each pointer sample of a frame, in order and with its own
/// position, reaches the top widget that takes hits or else the world, and a press stays where it began.
/// </summary>
[Collection("World")]
public class WorldPointerTests
{
    private readonly UIFixture _f = new();

    private Button MakeButton(out int[] clicks)
    {
        var image = _f.Box("button", Vector2.Zero, new Vector2(300, 120));
        var button = image.SceneObject.AddComponent<Button>();
        // The array is shared by the listener and the caller, because a lambda cannot capture the
        // out parameter.
        var count = new int[1];
        button.OnClick.AddListener(() => count[0]++);
        clicks = count;
        return button;
    }

    [Fact]
    public void Two_presses_in_one_frame_reach_the_world_each_at_its_own_position()
    {
        // The panel covers x from -100 to 100 and y from 500 to 700, so both taps miss it. It is
        // there to show that a widget elsewhere on the screen takes nothing.
        _f.Box("panel", new Vector2(0, 600), new Vector2(200, 200));
        var world = WorldTapLog.Make();
        var first = UIFixture.Px(-300, -300);
        var second = UIFixture.Px(300, 200);

        HeadlessHost.QueueTap(first);
        HeadlessHost.QueueTap(second);
        _f.Host.Step();

        // If only the frame's final pointer position were used, the first tap would be reported at
        // the second one's place.
        Assert.Equal([("down", first), ("up", first), ("down", second), ("up", second)], world.Heard);
        Assert.False(world.Pointer.IsHeld);
    }

    [Fact]
    public void Without_an_event_system_every_press_reaches_the_world_at_its_own_position()
    {
        // Resetting again drops the canvas and event system that the fixture has just made,
        // leaving the world receiver alone. A new host then steps that bare world.
        HeadlessHost.ResetWorld();
        var host = new HeadlessHost();
        var world = WorldTapLog.Make();
        HeadlessHost.QueueTap(new Vector2(10, 20));
        HeadlessHost.QueueTap(new Vector2(30, 40));
        host.Step();
        Assert.Equal([("down", new Vector2(10, 20)), ("up", new Vector2(10, 20)), ("down", new Vector2(30, 40)), ("up", new Vector2(30, 40))], world.Heard);
    }

    [Fact]
    public void A_press_on_a_visible_button_clicks_it_and_does_not_reach_the_world()
    {
        MakeButton(out var clicks);
        var world = WorldTapLog.Make();
        _f.Tap(UIFixture.Px(0, 0));
        Assert.Equal(1, clicks[0]);
        Assert.Empty(world.Heard);
    }

    [Fact]
    public void In_one_frame_a_tap_on_a_button_and_one_on_the_world_each_reach_their_own_receiver()
    {
        MakeButton(out var clicks);
        var world = WorldTapLog.Make();
        var beside = UIFixture.Px(0, 500);
        HeadlessHost.QueueTap(UIFixture.Px(0, 0));
        HeadlessHost.QueueTap(beside);
        // A second button tap after the world tap shows that the receiver is chosen anew for each
        // press and not once per frame.
        HeadlessHost.QueueTap(UIFixture.Px(20, 10));
        _f.Host.Step();
        Assert.Equal(2, clicks[0]);
        Assert.Equal([("down", beside), ("up", beside)], world.Heard);
    }

    public enum Hidden { Inactive, ParentInactive, Disabled, FadedOut, NotARaycastTarget }

    [Theory]
    [InlineData(Hidden.Inactive)]
    [InlineData(Hidden.ParentInactive)]
    [InlineData(Hidden.Disabled)]
    [InlineData(Hidden.FadedOut)]
    [InlineData(Hidden.NotARaycastTarget)]
    public void A_press_over_a_widget_that_does_not_show_or_take_hits_reaches_the_world(Hidden how)
    {
        // The holder sits between canvas and cover, so hiding can be applied to an ancestor as
        // well as to the cover itself.
        var holder = SceneObject.CreateUI("holder", _f.Canvas.Transform);
        // The cover fills the whole canvas, so the press at (50, -70) is over it and can reach the
        // world only because the cover is skipped.
        var cover = _f.Box("cover", Vector2.Zero, new Vector2(1080, 1920), holder.Transform);
        var button = cover.SceneObject.AddComponent<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        switch (how)
        {
            case Hidden.Inactive: cover.SceneObject.SetActive(false); break;
            case Hidden.ParentInactive: holder.SetActive(false); break;
            // This disables the image that would take the hit; the Button component itself stays
            // enabled.
            case Hidden.Disabled: cover.Enabled = false; break;
            case Hidden.FadedOut: holder.AddComponent<CanvasGroup>().Alpha = 0f; break;
            case Hidden.NotARaycastTarget: cover.RaycastTarget = false; break;
        }
        var world = WorldTapLog.Make();
        var at = UIFixture.Px(50, -70);
        _f.Tap(at);
        Assert.Equal([("down", at), ("up", at)], world.Heard);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_press_that_starts_on_a_widget_and_is_released_over_the_world_is_no_world_tap()
    {
        MakeButton(out var clicks);
        var world = WorldTapLog.Make();
        Input.QueuePointer(PointerEventKind.Down, UIFixture.Px(0, 0));
        _f.Host.Step();
        // The button ends 60 above its centre, so at 400 the pointer is over the world, yet the
        // press still belongs to the button. The world hears no drag and no release, and the
        // button does not click because the release is not over it.
        Input.QueuePointer(PointerEventKind.Move, UIFixture.Px(0, 400));
        _f.Host.Step();
        Input.QueuePointer(PointerEventKind.Move, UIFixture.Px(0, 500));
        Input.QueuePointer(PointerEventKind.Up, UIFixture.Px(0, 500));
        _f.Host.Step();
        Assert.Empty(world.Heard);
        Assert.False(world.Pointer.IsHeld);
        Assert.Equal(0, clicks[0]);

        // The same within one frame.
        Input.QueuePointer(PointerEventKind.Down, UIFixture.Px(0, 0));
        Input.QueuePointer(PointerEventKind.Move, UIFixture.Px(0, 500));
        Input.QueuePointer(PointerEventKind.Up, UIFixture.Px(0, 500));
        _f.Host.Step();
        Assert.Empty(world.Heard);
    }

    [Fact]
    public void A_press_that_starts_on_the_world_keeps_its_drags_and_release_when_it_moves_over_a_button()
    {
        var button = MakeButton(out var clicks);
        var world = WorldTapLog.Make();
        var start = UIFixture.Px(0, 500);
        Input.QueuePointer(PointerEventKind.Down, start);
        _f.Host.Step();
        Assert.True(world.Pointer.IsHeld);
        Assert.Equal(start, world.Pointer.Position);

        // The pointer is now over the button, but a button is pressed only by a press that began
        // on it.
        Input.QueuePointer(PointerEventKind.Move, UIFixture.Px(0, 10));
        _f.Host.Step();
        Assert.False(button.IsPressed);
        Input.QueuePointer(PointerEventKind.Up, UIFixture.Px(0, 0));
        _f.Host.Step();

        // The release at (0, 0) differs from the last move at (0, 10), and it is reported as an
        // "up" with its own position, with no extra drag.
        Assert.Equal([("down", start), ("drag", UIFixture.Px(0, 10)), ("up", UIFixture.Px(0, 0))], world.Heard);
        Assert.False(world.Pointer.IsHeld);
        Assert.Equal(0, clicks[0]);
    }

    [Fact]
    public void A_drag_carries_the_press_position_and_the_movement_since_the_last_sample()
    {
        var world = WorldTapLog.Make();
        var seen = new List<WorldPointerEvent>();
        // Both events write to one list so that their relative order is checked too. The press
        // itself is left out.
        world.Pointer.Dragged += seen.Add;
        world.Pointer.Released += seen.Add;
        Input.QueuePointer(PointerEventKind.Down, new Vector2(100, 100));
        Input.QueuePointer(PointerEventKind.Move, new Vector2(110, 100));
        _f.Host.Step();
        Input.QueuePointer(PointerEventKind.Move, new Vector2(110, 130));
        Input.QueuePointer(PointerEventKind.Up, new Vector2(110, 130));
        _f.Host.Step();
        // Each event holds the current position, the press position and the movement since the
        // previous sample. The first drag is measured from the press (110 - 100 = 10) and the
        // second from the first drag, across the frame boundary (130 - 100 = 30). The release
        // repeats the last move's position, so its movement is zero.
        Assert.Equal(
            [new WorldPointerEvent(new Vector2(110, 100), new Vector2(100, 100), new Vector2(10, 0)),
             new WorldPointerEvent(new Vector2(110, 130), new Vector2(100, 100), new Vector2(0, 30)),
             new WorldPointerEvent(new Vector2(110, 130), new Vector2(100, 100), Vector2.Zero)],
            seen);
    }

    [Fact]
    public void A_receiver_disabled_during_a_press_forgets_it_and_one_enabled_during_a_press_waits_for_the_next()
    {
        var world = WorldTapLog.Make();
        Input.QueuePointer(PointerEventKind.Down, new Vector2(100, 100));
        _f.Host.Step();
        // Deactivating the object runs OnDisable on the log and ends the hold at once, without an
        // "up" being recorded.
        world.SceneObject.SetActive(false);
        Assert.False(world.Pointer.IsHeld);
        // This receiver appears while the pointer is already down, so it must ignore the move and
        // release of a press it never saw begin.
        var late = new SceneObject("late").AddComponent<WorldTapLog>();
        Input.QueuePointer(PointerEventKind.Move, new Vector2(120, 100));
        _f.Host.Step();
        // Being enabled again before the release does not bring the old press back, so the "up" is
        // not heard.
        world.SceneObject.SetActive(true);
        Input.QueuePointer(PointerEventKind.Up, new Vector2(130, 100));
        _f.Host.Step();
        Assert.Equal([("down", new Vector2(100, 100))], world.Heard);
        Assert.Empty(late.Heard);

        // A fresh press reaches both: the first for the late receiver, and the second for the
        // other, whose log still holds the earlier one.
        _f.Tap(new Vector2(140, 100));
        Assert.Equal(1, late.Presses);
        Assert.Equal(2, world.Presses);
    }

    [Fact]
    public void A_press_held_on_the_world_while_the_event_system_goes_away_is_still_released_to_the_world()
    {
        var world = WorldTapLog.Make();
        Input.QueuePointer(PointerEventKind.Down, new Vector2(100, 100));
        _f.Host.Step();
        // With the event system off, the release has to reach the world by the path used when
        // there is none; otherwise the receiver would stay held.
        EventSystem.Current!.Enabled = false;
        Input.QueuePointer(PointerEventKind.Up, new Vector2(100, 120));
        _f.Host.Step();
        Assert.Equal([("down", new Vector2(100, 100)), ("up", new Vector2(100, 120))], world.Heard);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_other_receivers_still_hear_the_press()
    {
        var failing = new SceneObject("failing").AddComponent<WorldTapLog>();
        // The log's own handler was added in OnEnable, before this one, so the failing receiver
        // still records the press before the exception.
        failing.Pointer.Pressed += _ => throw new InvalidOperationException("boom");
        var world = WorldTapLog.Make();
        // Captures the log, since the exception is reported there and does not come out of the
        // step.
        using var log = new LogCapture();
        _f.Tap(new Vector2(100, 100));
        Assert.Equal(1, world.Presses);
        Assert.Equal(1, failing.Presses);
        Assert.Contains(log.Errors, l => l.Contains("boom"));
    }
}
