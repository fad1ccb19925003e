/*
 * Checks that a keyed sprite cache draws a picture once however many threads ask, and that one
 * slow drawing does not block another key. Both tests run real threads against a fresh cache and
 * use events and short sleeps to force the overlap. The drawing callbacks run on the asking
 * threads.
 */
using Sprout.Engine.Rendering;
using Sprout.Engine.UI;

namespace Sprout.Engine.Tests.UI;

public sealed class DrawnSpriteCacheTests
{
    /// <summary>
    /// A new sprite per call, so Assert.Same can pass only if the cache shared one.
    /// </summary>
    private static Sprite Drawn() => Sprite.Create(new Texture2D(2, 2));

    [Fact]
    public async Task A_key_asked_for_by_many_threads_at_once_is_drawn_once_and_shared_under_its_name()
    {
        var cache = new DrawnSpriteCache();
        int drawings = 0;
        using var go = new ManualResetEventSlim();
        var askers = Enumerable.Range(0, 8).Select(_ => Task.Run(() =>
        {
            go.Wait();
            // The sleep keeps the drawing unfinished while the other released askers arrive; the
            // counter is interlocked because repeated drawings could overlap.
            return cache.Get("coin", () => { Interlocked.Increment(ref drawings); Thread.Sleep(20); return Drawn(); });
        })).ToArray();
        go.Set();
        var sprites = await Task.WhenAll(askers);

        Assert.Equal(1, drawings);
        Assert.All(sprites, s => Assert.Same(sprites[0], s));
        var sprite = sprites[0];
        Assert.Equal("coin", sprite.Name);
        Assert.Equal("coin", sprite.Texture.Name);
    }

    [Fact]
    public async Task A_picture_being_drawn_holds_up_no_one_who_asks_for_another()
    {
        // The first drawing can only end once the second picture is there: one lock over all drawings never lets it.
        var cache = new DrawnSpriteCache();
        using var secondDrawn = new ManualResetEventSlim();
        var first = Task.Run(() => cache.Get("gift", () =>
        {
            Assert.True(secondDrawn.Wait(TimeSpan.FromSeconds(10)), "the second picture waited for the first");
            return Drawn();
        }));
        var second = Task.Run(() =>
        {
            Thread.Sleep(50); // the first drawing is under way
            var sprite = cache.Get("gear", Drawn);
            secondDrawn.Set();
            return sprite;
        });

        // The outer limit exceeds the inner 10 seconds, so a blocked drawing reports its own
        // message first.
        var drawn = await Task.WhenAll(first, second).WaitAsync(TimeSpan.FromSeconds(20));
        Assert.NotSame(drawn[0], drawn[1]);
    }
}
