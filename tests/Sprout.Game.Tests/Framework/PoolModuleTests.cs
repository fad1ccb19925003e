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
        new SceneObject("Shine", _coin.Transform);
        PoolModule.RegisterPrefab(_coin);
    }

    public void Dispose()
    {
        _logged?.Dispose();
        PoolModule.Clear(false);
    }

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
        new HeadlessHost().Step();

        Assert.Equal(destroy, queued.IsDestroyed);
        Assert.False(inUse.IsDestroyed);
        Assert.True(inUse.ActiveSelf);
        Assert.Equal(0, PoolModule.PooledCount("Coin"));
        Assert.Null(PoolModule.Get("Coin"));
    }
}
