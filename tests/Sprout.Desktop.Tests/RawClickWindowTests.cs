/*
 * Sends real clicks and keys to a live window through xdotool and checks that they reach the
 * engine. Each test registers a scene whose ClickCounter holds the command, loads it and runs the
 * desktop host. Run blocks until the window's loop ends, and only then are the counter's totals
 * compared.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Hosting;

namespace Sprout.Desktop.Tests;

[Collection("World")]
public sealed class RawClickWindowTests : IDisposable
{
    /// <summary>
    /// The xdotool search matches this exact title, so the host must be given the same one or the
    /// click finds no window.
    /// </summary>
    private const string Title = "Sprout raw click";

    public RawClickWindowTests() => HeadlessHost.ResetWorld();

    public void Dispose() => HeadlessHost.ResetWorld();

    [XdotoolFact]
    public void AClickWhosePressAndReleaseArriveTogetherIsATap()
    {
        ClickCounter? counter = null;
        SceneManager.Register("Clicks", _ =>
        {
            counter = new SceneObject("Counter").AddComponent<ClickCounter>();
            counter.Command = "xdotool";
            // One command: press and release go out back to back, as from a quick real click.
            counter.Arguments = $"search --sync --name \"^{Title}$\" mousemove --window %1 60 80 click 1";
        });
        SceneManager.LoadSceneNow("Clicks");

        new DesktopHost(new DesktopHostOptions { Title = Title, Width = 180, Height = 320, FixedStep = 1f / 60f, Audio = false, VSync = true, Msaa = false }).Run();

        Assert.NotNull(counter);
        Assert.True(counter.Ups > 0, $"no tap reached the engine in {counter.Frames} frames");
        Assert.Equal(1, counter.Downs);
        // The click goes to 80 from the window's top, which the engine reports as 320 - 80 = 240
        // from the bottom.
        Assert.Equal(new Vector2(60, 320 - 80), counter.DownPosition);
    }

    [XdotoolFact]
    public void A_quick_Esc_right_after_a_click_closes_the_window_after_the_click_reached_the_game()
    {
        ClickCounter? counter = null;
        SceneManager.Register("ClickThenEsc", _ =>
        {
            counter = new SceneObject("Counter").AddComponent<ClickCounter>();
            counter.Command = "xdotool";
            // The tap must not end the run here, or the test could not tell whether Esc closed the
            // window.
            counter.QuitAfterTap = false;
            counter.Arguments = $"search --sync --name \"^{Title}$\" mousemove --window %1 60 80 click 1 key Escape";
        });
        SceneManager.LoadSceneNow("ClickThenEsc");
        bool quitRan = false;
        World.QuitRequested += () => quitRan = true;

        new DesktopHost(new DesktopHostOptions { Title = Title, Width = 180, Height = 320, FixedStep = 1f / 60f, Audio = false, VSync = true, Msaa = false }).Run();

        Assert.NotNull(counter);
        Assert.False(counter.GaveUp, "Esc did not close the window");
        Assert.True(quitRan);
        Assert.Equal(1, counter.Downs);
    }
}
