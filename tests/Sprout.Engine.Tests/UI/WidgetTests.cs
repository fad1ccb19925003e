/*
 * Drives buttons, toggles, sliders and input fields through queued pointer and text input, as a
 * player would. Each test builds its widgets on the fixture's canvas, queues samples and then
 * steps the host, since the widgets react to input during a step. Positions go through
 * UIFixture.Px, so a widget centred at zero is hit at Px(0, 0). Tests that care about the world
 * behind the UI also add a WorldTapLog and expect it to stay empty.
 */
using System.Numerics;
using Sprout.Engine.UI;

namespace Sprout.Engine.Tests.UI;

[Collection("World")]
public class WidgetTests
{
    private readonly UIFixture _f = new();

    private Button MakeButton(out int[] clicks)
    {
        var image = _f.Box("button", Vector2.Zero, new Vector2(300, 120));
        var label = SceneObject.CreateUI("label", image.Transform).AddComponent<Text>();
        label.RaycastTarget = true; // a label that catches the pointer still clicks its button
        label.RectTransform!.Stretch();
        var button = image.SceneObject.AddComponent<Button>();
        // A lambda cannot capture an out parameter, so the count lives in a one-element array that
        // the listener and the caller share.
        var count = new int[1];
        button.OnClick.AddListener(() => count[0]++);
        clicks = count;
        return button;
    }

    [Fact]
    public void A_tap_within_one_frame_clicks_once()
    {
        MakeButton(out var clicks);
        _f.Tap(UIFixture.Px(10, 10));
        Assert.Equal(1, clicks[0]);
        // Further frames without input must not repeat the click.
        _f.Host.Step(3);
        Assert.Equal(1, clicks[0]);
    }

    [Fact]
    public void Press_and_release_across_frames_clicks_and_shows_the_pressed_look_while_held()
    {
        var button = MakeButton(out var clicks);
        var world = WorldTapLog.Make();
        Input.QueuePointer(PointerEventKind.Down, UIFixture.Px(0, 0));
        _f.Host.Step();
        Assert.True(button.IsPressed);
        // While held, the button shrinks to 95% and its tint darkens; both must be back to normal
        // after the release.
        Assert.Equal(0.95f, button.Transform.LocalScale.X, 4);
        Assert.True(button.TargetGraphic!.StateTint.R < 1f);
        Assert.Empty(world.Heard);
        Assert.Equal(0, clicks[0]);

        Input.QueuePointer(PointerEventKind.Up, UIFixture.Px(0, 0));
        _f.Host.Step();
        Assert.Equal(1, clicks[0]);
        Assert.Empty(world.Heard);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        Assert.Equal(Color.White, button.TargetGraphic!.StateTint);
    }

    [Fact]
    public void Release_elsewhere_is_not_a_click()
    {
        MakeButton(out var clicks);
        Input.QueuePointer(PointerEventKind.Down, UIFixture.Px(0, 0));
        // The button reaches 150 units sideways and 60 up from the centre, so (400, 400) is well
        // outside it. All three samples are handled in one step, in the order queued.
        Input.QueuePointer(PointerEventKind.Move, UIFixture.Px(400, 400));
        Input.QueuePointer(PointerEventKind.Up, UIFixture.Px(400, 400));
        _f.Host.Step();
        Assert.Equal(0, clicks[0]);
    }

    [Theory]
    [InlineData("interactable")]
    [InlineData("group")]
    [InlineData("listeners")]
    public void Nothing_is_invoked_when_blocked(string how)
    {
        var button = MakeButton(out var clicks);
        var world = WorldTapLog.Make();
        if (how == "interactable") button.Interactable = false;
        // The group sits on the canvas, so the button is blocked through an ancestor and its own
        // Interactable stays true.
        if (how == "group") _f.Canvas.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
        if (how == "listeners") button.OnClick.RemoveAllListeners();
        _f.Tap(UIFixture.Px(0, 0));
        Assert.Equal(0, clicks[0]);
        Assert.Empty(world.Heard); // a greyed button still covers the world
        if (how == "interactable") Assert.True(button.TargetGraphic!.StateTint.A < 1f);
    }

    [Fact]
    public void Listener_removing_itself_during_a_click_runs_once()
    {
        var button = MakeButton(out var clicks);
        int own = 0;
        Action? self = null;
        // The variable is declared as null first because the lambda has to name itself in order to
        // be removed.
        self = () => { own++; button.OnClick.RemoveListener(self!); };
        button.OnClick.AddListener(self);
        _f.Tap(UIFixture.Px(0, 0));
        // The second tap shows that the removal held (own stays 1), while the listener added by
        // MakeButton still runs and reaches 2.
        _f.Tap(UIFixture.Px(0, 0));
        Assert.Equal(1, own);
        Assert.Equal(2, clicks[0]);
    }

    [Fact]
    public void Toggle_flips_on_tap_and_reports_the_new_value()
    {
        var box = _f.Box("toggle", Vector2.Zero, new Vector2(100, 100));
        var check = _f.Box("check", Vector2.Zero, new Vector2(80, 80), box.Transform);
        // The check mark lies over the middle of the box, so it is taken out of hit testing and
        // the tap lands on the box.
        check.RaycastTarget = false;
        var toggle = box.SceneObject.AddComponent<Toggle>();
        toggle.Graphic = check;
        var seen = new List<bool>();
        toggle.OnValueChanged.AddListener(seen.Add);

        _f.Tap(UIFixture.Px(0, 0));
        _f.Tap(UIFixture.Px(0, 0));
        // Turns the toggle on again silently: the check mark shows, but the list keeps only the
        // two values from the taps.
        toggle.SetIsOnWithoutNotify(true);
        Assert.Equal(new[] { true, false }, seen);
        Assert.True(check.Enabled);
    }

    [Fact]
    public void Slider_clamps_rounds_and_follows_press_and_drag()
    {
        var track = _f.Box("track", Vector2.Zero, new Vector2(1000, 60));
        var fill = SceneObject.CreateUI("fill", track.Transform).RectTransform!;
        // With zero SizeDelta the fill spans exactly its anchors, so AnchorMax.X is the filled
        // fraction: value 3 of 0 to 10 gives 0.3.
        fill.AnchorMin = Vector2.Zero; fill.AnchorMax = Vector2.One; fill.SizeDelta = Vector2.Zero;
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.MinValue = 0; slider.MaxValue = 10;
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);

        slider.Value = 42;
        Assert.Equal(10, slider.Value);
        slider.WholeNumbers = true;
        slider.Value = 3.4f;
        Assert.Equal(3, slider.Value);
        Assert.Equal(0.3f, fill.AnchorMax.X, 4);

        // The track is 1000 wide and starts at -500, so a press 700 along it gives 0.7 of the
        // range, value 7, and the drag to 900 gives 9.
        Input.QueuePointer(PointerEventKind.Down, UIFixture.Px(-500 + 700, 0));
        Input.QueuePointer(PointerEventKind.Move, UIFixture.Px(-500 + 900, 0));
        Input.QueuePointer(PointerEventKind.Up, UIFixture.Px(-500 + 900, 0));
        _f.Host.Step();
        Assert.Equal(9, slider.Value);
        // 42 is clamped to 10 and 3.4 rounded to 3 before they are reported. The release at the
        // same place as the last move adds no entry.
        Assert.Equal(new float[] { 10, 3, 7, 9 }, seen);
    }

    [Fact]
    public void Input_field_types_deletes_limits_and_ends_on_enter()
    {
        var box = _f.Box("field", Vector2.Zero, new Vector2(400, 100));
        var label = SceneObject.CreateUI("text", box.Transform).AddComponent<Text>();
        var field = box.SceneObject.AddComponent<InputField>();
        field.TextComponent = label;
        field.CharacterLimit = 5;
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);

        TextInput.Queue("ab");
        _f.Host.Step();
        Assert.Equal("", field.Text); // not focused yet

        _f.Tap(UIFixture.Px(0, 0));
        Assert.True(field.IsFocused);
        // The limit of 5 keeps "hello", the backspace leaves "hell" and the X takes the freed
        // place. Characters are applied one by one, so the dropped ones do not count against the
        // backspace.
        TextInput.Queue("hello world\bX");
        _f.Host.Step();
        Assert.Equal("hellX", field.Text);
        Assert.Equal("hellX", label.Content);

        TextInput.Queue("\n");
        _f.Host.Step();
        Assert.False(field.IsFocused);
        Assert.Equal(new[] { "hellX" }, ended);
    }

    [Fact]
    public void Pressing_elsewhere_ends_the_edit()
    {
        var field = _f.Box("field", Vector2.Zero, new Vector2(400, 100)).SceneObject.AddComponent<InputField>();
        var ended = 0;
        field.OnEndEdit.AddListener(_ => ended++);
        _f.Tap(UIFixture.Px(0, 0));
        // The field is only 100 high, so a press 500 above its centre lands on empty canvas; that
        // alone takes the focus away and reports the end once.
        _f.Tap(UIFixture.Px(0, 500));
        Assert.False(field.IsFocused);
        Assert.Equal(1, ended);
    }
}
