/*
 * Checks that ManagerSetup registers managers in a stated order and that they initialise in it,
 * and that bad setups are refused. Three small managers add their names to a static list as they
 * initialise, so the list shows the order and any repeat. The constructor clears that list and
 * resets the world, because both are static and outlive a test. Scene tests go through LoadScene,
 * which separates building a scene from its objects coming alive.
 */
using Sprout.Engine;
using Sprout.Engine.Hosting;
using Sprout.Engine.Logging;
using Sprout.Game.Core;
using Sprout.Game.Framework;
using Sprout.Game.MerchantWorld;
using Sprout.Game.Tests.Support;
using Sprout.Game.UI;

namespace Sprout.Game.Tests.Framework;

[Collection(GlobalStateCollection.Name)]
public sealed class ManagerSetupTests : IDisposable
{
    private static readonly List<string> Initialized = new();

    /// <summary>Writes its name when it initialises, with whether the manager before it was there initialised.</summary>
    internal abstract class Recording<T> : ManagerSingleton<T> where T : Recording<T>
    {
        /// <summary>
        /// Only the name of the concrete manager is written; the order of the names in the list is
        /// what the tests compare.
        /// </summary>
        protected override void Initialize() => Initialized.Add(typeof(T).Name);
    }

    internal sealed class First : Recording<First> { }
    internal sealed class Second : Recording<Second> { }

    internal sealed class Third : Recording<Third>
    {
        /// <summary>
        /// First must come earlier than this manager in the same SetUp call, or the call throws.
        /// </summary>
        protected override IReadOnlyList<Type> Needs => [typeof(First)];
    }

    private readonly MemoryLogSink _log = new();
    private readonly IDisposable _logged;

    public ManagerSetupTests()
    {
        HeadlessHost.ResetWorld();
        Initialized.Clear();
        _logged = Log.Install(_log);
    }

    public void Dispose()
    {
        _logged.Dispose();
        HeadlessHost.ResetWorld();
    }

    /// <summary>
    /// Components added by the builder come alive after it returns, so SetUp can register them all
    /// before any initialises.
    /// </summary>
    private static void LoadScene(Action build)
    {
        SceneManager.Register("Managers", _ => build());
        SceneManager.LoadSceneNow("Managers");
    }

    [Fact]
    public void Managers_initialise_once_each_in_the_stated_order_when_their_scene_comes_alive()
    {
        // Captured during the build, because a check after the load could not tell whether the
        // managers were registered before they came alive.
        bool registeredAtBuild = false;
        LoadScene(() =>
        {
            var first = new SceneObject("A").AddComponent<First>();
            var second = new SceneObject("B").AddComponent<Second>();
            var third = new SceneObject("C").AddComponent<Third>();
            ManagerSetup.SetUp(first, second, third);
            registeredAtBuild = First.IsSet && Second.IsSet && Third.IsSet;
            Assert.Empty(Initialized);
        });
        // Stepping on after the load shows that no manager initialises a second time.
        new HeadlessHost().Step(2);
        Assert.True(registeredAtBuild);
        Assert.Equal(["First", "Second", "Third"], Initialized);
    }

    /// <summary>
    /// B is built first and so comes alive first, against the order given to SetUp. The failure
    /// arrives as a log line, not as an exception from the load, and Second is not initialised.
    /// </summary>
    [Fact]
    public void A_scene_whose_objects_come_alive_out_of_the_stated_order_fails_naming_both()
    {
        LoadScene(() =>
        {
            var second = new SceneObject("B").AddComponent<Second>();
            var first = new SceneObject("A").AddComponent<First>();
            ManagerSetup.SetUp(first, second);
        });
        Assert.Contains(_log.Lines, l => l.Message.Contains("Second came alive before First", StringComparison.Ordinal));
        Assert.DoesNotContain("Second", Initialized);
    }

    /// <summary>
    /// In the second row First is present but listed after Third, which fails just like leaving it
    /// out: position counts, not presence.
    /// </summary>
    public static TheoryData<string, Action> BrokenSetUps => new()
    {
        { "Third needs First, which is not set up before it", () => ManagerSetup.SetUp(new SceneObject("C").AddComponent<Third>()) },
        {
            "Third needs First, which is not set up before it",
            () => ManagerSetup.SetUp(new SceneObject("C").AddComponent<Third>(), new SceneObject("A").AddComponent<First>())
        },
        { "Second is set up twice", () => ManagerSetup.SetUp(new SceneObject("B").AddComponent<Second>(), new SceneObject("B2").AddComponent<Second>()) },
    };

    [Theory]
    [MemberData(nameof(BrokenSetUps))]
    public void A_set_up_missing_a_needed_manager_or_holding_one_twice_fails_before_any_starts(string message, Action setUp)
    {
        var ex = Assert.Throws<InvalidOperationException>(setUp);
        Assert.Equal(message, ex.Message);
        Assert.Empty(Initialized);
        // The whole list is checked before anything is registered, so a refused call leaves no
        // manager half set up.
        Assert.False(Third.IsSet);
        Assert.False(Second.IsSet);
    }

    /// <summary>
    /// The accessors are wrapped in functions so that they throw inside the test and not while the
    /// rows are being built.
    /// </summary>
    public static TheoryData<string, Func<object>> Accessors => new()
    {
        { "First", () => First.Instance },
        { "UIManager", () => UIManager.Instance },
        { "MainData", () => MainData.Instance },
        { "Player", () => Player.Instance },
        { "TimeManager", () => Sprout.Game.Economy.TimeManager.Instance },
    };

    [Theory]
    [MemberData(nameof(Accessors))]
    public void Reading_a_manager_that_was_never_set_up_throws_naming_it(string name, Func<object> read)
    {
        var ex = Assert.Throws<InvalidOperationException>(read);
        Assert.StartsWith(name + " is not set up", ex.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_fresh_world_forgets_every_manager_set_up_before()
    {
        new SceneObject("A").AddManager<First>();
        Assert.True(First.IsSet);
        HeadlessHost.ResetWorld();
        Assert.False(First.IsSet);
        Assert.Throws<InvalidOperationException>(() => First.Instance);
        new SceneObject("A").AddManager<First>();
        // AddManager on a live object initialises at once, without a step. The name appears twice
        // because a world reset does not clear this list.
        Assert.Equal(["First", "First"], Initialized);
    }
}
