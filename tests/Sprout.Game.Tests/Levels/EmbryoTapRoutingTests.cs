/*
 * Queues pointer events, steps the world and reads FillAmount to check which taps reach a running
 * embryo clicker and which the bottom button takes. The constructor fixes the screen size before
 * it builds the button, whose On and Above supply the tap points. A test then gets a playing
 * clicker from Started, and since a counted tap adds 0.1, the fill gives the number of taps. Input
 * and Screen are static, so the class joins the shared collection, whose tests xUnit does not run
 * in parallel with one another.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Game.Levels;
using Sprout.Game.Tests.Support;

namespace Sprout.Game.Tests.Levels;

/// <summary>
/// The embryo clickers take their taps from the world pointer: each tap on the world counts once, also several in
/// one frame at different points, and taps that a button takes do not count.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public class EmbryoTapRoutingTests
{
    private readonly LevelWorld _world = new();
    private readonly BottomButton _button;

    public EmbryoTapRoutingTests()
    {
        Screen.SetSize(540, 960);
        _button = new BottomButton();
    }

    /// <summary>
    /// Returns either kind of clicker ready for taps, with 0.1 fill per tap. The ClickerEmbryo
    /// branch plays 0.6 s after StartGame and asserts IsGameActive, so that a later missing tap
    /// cannot be blamed on a game that had not begun.
    /// </summary>
    private EmbryoClicker Started(bool growthLevel)
    {
        if (growthLevel)
        {
            var clicker = EmbryoFixture.Clicker(null, 0.1f);
            _world.Host.Step(1);
            clicker.StartGame();
            return clicker;
        }
        var oneCamera = new SceneObject("Clicker").AddComponent<ClickerEmbryo>();
        oneCamera._clickFillAmount = 0.1f;
        _world.Host.Step(1);
        oneCamera.StartGame();
        _world.Seconds(0.6f);
        Assert.True(oneCamera.IsGameActive);
        return oneCamera;
    }

    /// <summary>
    /// Down and Up are queued with no step between them, so the next Step handles the whole tap,
    /// and several calls in a row put several taps into one frame.
    /// </summary>
    private static void QueueTap(Vector2 at)
    {
        Input.QueuePointer(PointerEventKind.Down, at);
        Input.QueuePointer(PointerEventKind.Up, at);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_world_tap_of_a_frame_counts_once_and_the_button_taps_between_them_do_not(bool growthLevel)
    {
        var clicker = Started(growthLevel);
        // World and button taps alternate, so a single answer per frame to "is the pointer over a
        // button" would give a wrong count. Three world taps make 3 * 0.1 = 0.3, and the other two
        // are button clicks.
        QueueTap(_button.Above(0.2f));
        QueueTap(_button.On(0.3f));
        QueueTap(_button.Above(0.5f));
        QueueTap(_button.On(0.6f));
        QueueTap(_button.Above(0.8f));
        _world.Host.Step(1);
        Assert.Equal(0.3f, clicker.FillAmount, 5);
        Assert.Equal(2, _button.Clicks);
        // Further frames without input must not count the same taps again.
        _world.Host.Step(3);
        Assert.Equal(0.3f, clicker.FillAmount, 5);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_press_that_starts_on_the_button_is_no_tap_wherever_it_is_let_go(bool growthLevel)
    {
        var clicker = Started(growthLevel);
        Input.QueuePointer(PointerEventKind.Down, _button.On());
        _world.Host.Step(1);
        Input.QueuePointer(PointerEventKind.Move, _button.Above());
        Input.QueuePointer(PointerEventKind.Up, _button.Above());
        _world.Host.Step(1);
        Assert.Equal(0f, clicker.FillAmount);
        Assert.Equal(0, _button.Clicks);

        // The reverse case: the press starts on the world, so it counts as one tap (0.1) although
        // it ends on the button, and the button gets no click because the press did not start
        // there.
        Input.QueuePointer(PointerEventKind.Down, _button.Above());
        _world.Host.Step(1);
        Input.QueuePointer(PointerEventKind.Move, _button.On());
        Input.QueuePointer(PointerEventKind.Up, _button.On());
        _world.Host.Step(1);
        Assert.Equal(0.1f, clicker.FillAmount, 5);
        Assert.Equal(0, _button.Clicks);
    }

    [Fact]
    public void An_inactive_clicker_hears_no_taps_and_counts_again_when_it_is_back()
    {
        var clicker = Started(growthLevel: true);
        clicker.SceneObject.SetActive(false);
        // These three taps must be dropped, not saved up: after the return the fill is 0, and two
        // new taps give 0.2, not 0.5.
        _world.TapsInOneFrame(3);
        clicker.SceneObject.SetActive(true);
        Assert.Equal(0f, clicker.FillAmount);
        _world.TapsInOneFrame(2);
        Assert.Equal(0.2f, clicker.FillAmount, 5);
    }
}
