/*
 * Drives the layout showcase by queued input and reads the result from the scene. Queued events
 * need a frame step before their effect can be checked, so every press, move and release is
 * followed by one.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.UI;
using Sprout.Game.UI;

namespace Sprout.EndToEnd.Tests;

/// <summary>The layout tools on the headless host: a swipe read out on screen, the banner lifting the tool bar.</summary>
[Collection("World")]
public sealed class LayoutShowcaseTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Fails unless exactly one text in the world has the name.
    /// </summary>
    private static Text Note(string name) => World.FindAll<Text>().Single(t => t.Name == name);

    [Fact]
    public void A_swipe_over_the_toys_shows_its_direction_and_speed()
    {
        using var run = new GameRun(_dir.Path, "layout");
        // Only x changes, 400 to 300 to 150, so the swipe can read as nothing but left.
        Input.QueuePointer(PointerEventKind.Down, new Vector2(400f, 700f));
        run.Host.Step();
        Input.QueuePointer(PointerEventKind.Move, new Vector2(300f, 700f));
        run.Host.Step();
        Input.QueuePointer(PointerEventKind.Up, new Vector2(150f, 700f));
        run.Host.Step(2);
        Assert.StartsWith("swipe 1: left at ", Note("SwipeNote").Content);
    }

    [Fact]
    public void The_banner_key_lifts_the_tool_bar_above_the_banner_and_puts_it_back()
    {
        using var run = new GameRun(_dir.Path, "layout");
        var bar = World.FindAll<BannerManager>().Single().PanelsToMove[0];
        Input.QueueKeyDown(Key.B);
        run.Host.Step();
        Input.QueueKeyUp(Key.B);
        run.Host.Step();
        Assert.True(bar.OffsetMin.Y > 50f);
        // The release above lets this count as a second press, which must return the bar's lower
        // offset to exactly zero.
        Input.QueueKeyDown(Key.B);
        run.Host.Step();
        Assert.Equal(0f, bar.OffsetMin.Y);
    }
}
