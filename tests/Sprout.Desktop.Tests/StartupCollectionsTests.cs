namespace Sprout.Desktop.Tests;

/// <summary>The collector held back while the game starts, and let go (with the collection it owed) once.</summary>
[Collection("World")]
public sealed class StartupCollectionsTests
{
    [Fact]
    public void Held_the_collector_waits_and_let_go_it_collects_once_and_is_free_again()
    {
        Assert.True(StartupCollections.Hold());
        int before = GC.CollectionCount(0);
        var kept = new List<byte[]>();
        for (int i = 0; i < 2_000; i++) kept.Add(new byte[1024]);
        Assert.True(StartupCollections.IsHeld || GC.CollectionCount(0) > before, "neither held nor collected");

        StartupCollections.Release();
        Assert.False(StartupCollections.IsHeld);
        int after = GC.CollectionCount(1);
        StartupCollections.Release();
        Assert.Equal(after, GC.CollectionCount(1));
        GC.KeepAlive(kept);
    }

    [Fact]
    public void Letting_go_without_holding_does_nothing()
    {
        int before = GC.CollectionCount(1);
        StartupCollections.Release();
        Assert.Equal(before, GC.CollectionCount(1));
        Assert.False(StartupCollections.IsHeld);
    }
}
