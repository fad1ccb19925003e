/*
 * Checks that Release answers true only when it ends a hold, and that IsHeld follows. The hold
 * belongs to the whole process, so a test that left it on would upset the next one.
 */
namespace Sprout.Desktop.Tests;

/// <summary>The collector held back while the game starts, and let go (with the collection it owed) once.</summary>
[Collection("World")]
public sealed class StartupCollectionsTests
{
    [Fact]
    public void Held_the_collector_waits_and_let_go_it_collects_once_and_is_free_again()
    {
        Assert.True(StartupCollections.Hold());
        Assert.True(StartupCollections.IsHeld);
        var kept = new List<byte[]>();
        // About 2 MB stays reachable through the list, so the hold spans real allocation.
        for (int i = 0; i < 2_000; i++) kept.Add(new byte[1024]);

        Assert.True(StartupCollections.Release(), "the hold was not let go");
        Assert.False(StartupCollections.IsHeld);
        Assert.False(StartupCollections.Release(), "a second release let go again");
        GC.KeepAlive(kept);
    }

    [Fact]
    public void Letting_go_without_holding_does_nothing()
    {
        Assert.False(StartupCollections.Release());
        Assert.False(StartupCollections.IsHeld);
    }
}
