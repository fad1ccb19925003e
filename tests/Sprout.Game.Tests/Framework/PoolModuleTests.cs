/*
 * Exercises PoolModule, whose static state holds a registry of templates and, for each, a queue of
 * idle copies. The constructor registers a Coin template in a reset world and captures the log;
 * tests then take copies with Get, give them back with Pool, and check object identity, active
 * state, queue counts and logged messages. Because the pool outlives a test instance, the
 * constructor and Dispose bracket each case: xUnit builds a new instance for every fact and every
 * theory row.
 */
using Sprout.Engine;
using Sprout.Engine.Hosting;
using Sprout.Engine.Logging;
using Sprout.Game.Framework;

namespace Sprout.Game.Tests.Framework;

public sealed class PoolModuleTests : IDisposable
{
    private readonly MemoryLogSink _log = new();
    private IDisposable? _logged;
    private readonly SceneObject _coin;

    public PoolModuleTests()
    {
        HeadlessHost.ResetWorld();
        _logged = Log.Install(_log);
        _coin = SceneObject.CreateTemplate("Coin");
        // The child gives the tests something to look for in a copy, showing that Get clones the
        // whole hierarchy and not just the root.
        new SceneObject("Shine", _coin.Transform);
        PoolModule.RegisterPrefab(_coin);
    }

    public void Dispose()
    {
        _logged?.Dispose();
        // Empties the static registry and queues so the next case can register its own Coin; with
        // false, queued copies are forgotten without being destroyed.
        PoolModule.Clear(false);
    }

    /// <summary>
    /// Queues are keyed by the copy's name, "Coin(Clone)", so a request for "Coin" has to be
    /// brought to that spelling before the lookup.
    /// </summary>
    [Theory]
    [InlineData("Coin")]
    [InlineData("Coin(Clone)")]
    public void Both_spellings_of_the_name_reach_the_same_queue(string asked)
    {
        var first = PoolModule.Get(_coin)!;
        PoolModule.Pool(first);

        var again = PoolModule.Get(asked);

        Assert.Same(first, again);
        Assert.True(again!.ActiveSelf);
        Assert.Equal("Coin(Clone)", again.Name);
        Assert.NotNull(again.Transform.Find("Shine"));
    }

    [Fact]
    public void An_empty_queue_makes_fresh_copies_and_the_longest_idle_copy_is_reused_first()
    {
        var a = PoolModule.Get("Coin")!;
        var b = PoolModule.Get("Coin")!;
        Assert.NotSame(a, b);
        Assert.False(a.IsTemplate);

        // Returned in the opposite order to their creation, so the checks below tell
        // first-in-first-out reuse (b, then a) from reuse by age or last return. The third Get
        // finds the queue empty and has to clone.
        PoolModule.Pool(b);
        PoolModule.Pool(a);
        Assert.False(a.ActiveSelf);
        Assert.False(b.ActiveSelf);
        Assert.Equal(2, PoolModule.PooledCount("Coin"));

        Assert.Same(b, PoolModule.Get("Coin"));
        Assert.Same(a, PoolModule.Get("Coin"));
        Assert.NotSame(a, PoolModule.Get("Coin"));
    }

    [Fact]
    public void Unknown_names_are_a_logged_miss_and_an_unregistered_object_is_left_alone()
    {
        // The logged name is "Bubble(Clone)" although "Bubble" was asked for, since Get reports
        // the normalised key; Pool reports the object's own name, "Stray", unchanged.
        Assert.Null(PoolModule.Get("Bubble"));
        var stray = new SceneObject("Stray");
        PoolModule.Pool(stray);

        Assert.True(stray.ActiveSelf);
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Error && l.Message == "Please Register(Bubble(Clone)) prefab before use it in pool system");
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Error && l.Message == "Please Register(Stray) prefab before use it in pool system");
    }

    [Fact]
    public void A_template_named_like_a_copy_is_refused_and_a_second_registration_keeps_the_first()
    {
        var copy = PoolModule.Get("Coin")!;
        // The copy is named "Coin(Clone)", which is refused as a template name. The template after
        // it has the valid name "Coin", but its key is taken, so the registry still holds the
        // first one.
        PoolModule.RegisterPrefab(copy);
        var other = SceneObject.CreateTemplate("Coin");
        PoolModule.RegisterPrefab(other);

        Assert.Contains(_log.Lines, l => l.Message == "Make sure you are adding prefab without (Clone) postfix here. What was passed: Coin(Clone)");
        Assert.Same(_coin, PoolModule.PrefabRegistry!["Coin(Clone)"]);
        Assert.Single(PoolModule.PrefabRegistry);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Clear_forgets_everything_and_destroys_only_queued_copies_when_asked(bool destroy)
    {
        var queued = PoolModule.Get("Coin")!;
        var inUse = PoolModule.Get("Coin")!;
        PoolModule.Pool(queued);

        PoolModule.Clear(destroy);
        // Runs a whole frame so that the checks see the objects after any end-of-frame removal,
        // not just after the call to Clear.
        new HeadlessHost().Step();

        Assert.Equal(destroy, queued.IsDestroyed);
        Assert.False(inUse.IsDestroyed);
        Assert.True(inUse.ActiveSelf);
        Assert.Equal(0, PoolModule.PooledCount("Coin"));
        // Null here means the registration went too: an empty queue alone would have produced a
        // fresh copy.
        Assert.Null(PoolModule.Get("Coin"));
    }
    /// <summary>
    /// Evaluated anew at each use, so a later assertion also sees warnings logged since the earlier
    /// one.
    /// </summary>
    private IEnumerable<string> Warnings => _log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message);

    [Fact]
    public void A_second_return_of_a_queued_copy_is_refused_with_one_warning_and_the_copy_is_handed_out_once()
    {
        var a = PoolModule.Get("Coin")!;
        PoolModule.Pool(a);
        PoolModule.Pool(a);

        Assert.Equal(1, PoolModule.PooledCount("Coin"));
        Assert.Equal(["Coin(Clone) is already in the pool; the second return is ignored"], Warnings);
        Assert.Same(a, PoolModule.Get("Coin"));
        // Were the copy queued twice, this second Get would hand out the same object to two users.
        Assert.NotSame(a, PoolModule.Get("Coin"));

        PoolModule.Pool(a); // taken out again, it may come back again
        Assert.Equal(1, PoolModule.PooledCount("Coin"));
        Assert.Single(Warnings);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the end of the frame has removed it for good
    public void A_copy_destroyed_while_queued_is_never_handed_out_nor_taken_back(bool frameEnded)
    {
        var a = PoolModule.Get("Coin")!;
        var b = PoolModule.Get("Coin")!;
        PoolModule.Pool(a);
        PoolModule.Pool(b);
        // The destroyed copy is at the head of the queue, so Get must skip it to reach b; the next
        // Get then finds nothing left and clones.
        World.Destroy(a);
        if (frameEnded) new HeadlessHost().Step();

        Assert.Same(b, PoolModule.Get("Coin"));
        var fresh = PoolModule.Get("Coin")!;
        Assert.NotSame(a, fresh);
        Assert.False(fresh.IsDestroyed);

        PoolModule.Pool(a);
        Assert.Equal(0, PoolModule.PooledCount("Coin"));
        Assert.Equal(["A destroyed Coin(Clone) can not go back to the pool"], Warnings);
    }

    /// <summary>
    /// Both hooks see active=True, which fixes the order: a take activates the copy before its
    /// hook, and a return runs the hook before deactivating.
    /// </summary>
    [Fact]
    public void Reset_hooks_run_on_every_take_and_every_return_on_an_active_copy()
    {
        var calls = new List<string>();
        var gem = SceneObject.CreateTemplate("Gem");
        PoolModule.RegisterPrefab(gem,
            onTake: o => calls.Add($"take {o.Name} active={o.ActiveSelf}"),
            onReturn: o => calls.Add($"return {o.Name} active={o.ActiveSelf}"));

        var first = PoolModule.Get("Gem")!;
        PoolModule.Pool(first);
        PoolModule.Pool(first); // refused: no second return hook
        Assert.Same(first, PoolModule.Get("Gem"));
        PoolModule.Get("Coin"); // another template's copies are not touched

        Assert.Equal(["take Gem(Clone) active=True", "return Gem(Clone) active=True", "take Gem(Clone) active=True"], calls);
    }

    [Fact]
    public void Warming_up_makes_inactive_copies_ahead_only_up_to_the_count_and_they_are_handed_out_first()
    {
        // The count is a target for the queue's length, not a number to add, and the result is how
        // many copies were made: 3 into an empty queue, then 0 because 3 already covers 2. Further
        // down, one copy has been taken, so topping 2 up to 3 makes 1.
        Assert.Equal(3, PoolModule.WarmUp("Coin", 3));
        Assert.Equal(0, PoolModule.WarmUp("Coin(Clone)", 2));
        Assert.Equal(3, PoolModule.PooledCount("Coin"));
        // Copied to a list because the Get below changes the live queue.
        var warmed = PoolModule.Pooled!["Coin(Clone)"].ToList();
        Assert.All(warmed, o => Assert.False(o.ActiveSelf || o.IsTemplate || o.IsDestroyed));
        Assert.Equal(3, warmed.Distinct().Count());

        Assert.Same(warmed[0], PoolModule.Get("Coin"));
        Assert.Equal(1, PoolModule.WarmUp("Coin", 3));
        Assert.Equal(0, PoolModule.WarmUp("Bubble", 3));
        Assert.Contains(_log.Lines, l => l.Message == "Please Register(Bubble(Clone)) prefab before use it in pool system");
    }

    [Fact]
    public void Trimming_destroys_the_longest_idle_queued_copies_above_the_count_and_forgets_destroyed_ones()
    {
        PoolModule.WarmUp("Coin", 4);
        var queued = PoolModule.Pooled!["Coin(Clone)"].ToList();
        var inUse = PoolModule.Get("Coin")!; // the first queued one
        World.Destroy(queued[1]);

        // Of four copies the first is in use and the second destroyed, leaving two live ones in
        // the queue. Keeping 1 destroys the third, the longer idle, and returns 1: the copy that
        // was already destroyed is dropped but not counted.
        Assert.Equal(1, PoolModule.Trim("Coin", 1));
        Assert.Equal(1, PoolModule.PooledCount("Coin"));
        Assert.True(queued[2].IsDestroyed);
        Assert.Same(queued[3], PoolModule.Get("Coin"));
        Assert.False(inUse.IsDestroyed);
        Assert.Equal(0, PoolModule.Trim("Coin", 0));
        Assert.Equal(0, PoolModule.Trim("Bubble", 0));
    }
}
