/*
 * Checks the rule that one manager of a type exists at a time: a later copy removes itself, the
 * accessor works before the manager has come alive, and destroying the manager frees the place for
 * another. Two nested managers stand for the silent and the logged duplicate. Two tests build a
 * scene, because there components come alive only after the builder has finished.
 */
using Sprout.Engine;
using Sprout.Engine.Hosting;
using Sprout.Engine.Logging;
using Sprout.Game.Framework;
using Sprout.Game.Tests.Support;

namespace Sprout.Game.Tests.Framework;

public class ManagerSingletonTests
{
    internal sealed class PlainManager : ManagerSingleton<PlainManager>
    {
        public int InitializeCount;
        protected override void Initialize() => InitializeCount++;
    }

    internal sealed class LoudManager : ManagerSingleton<LoudManager>
    {
        protected override bool LogsDuplicate => true;
    }

    private readonly MemoryLogSink _log = new();
    private IDisposable? _logged;

    public ManagerSingletonTests()
    {
        HeadlessHost.ResetWorld();
        _logged = Log.Install(_log);
    }

    /// <summary>
    /// Only the first copy goes through ManagerSetup; the second is merely added, so it finds the
    /// place taken when it comes alive. The child shows that the whole object goes, not just the
    /// component.
    /// </summary>
    [Theory]
    [InlineData(false, "")]
    [InlineData(true, "Destroying Second, caused by one singleton instance")]
    public void The_second_copy_destroys_its_whole_object(bool loud, string expectedLine)
    {
        SceneManager.Register("Main", _ =>
        {
            var first = new SceneObject("First");
            var second = new SceneObject("Second");
            new SceneObject("Child", second.Transform);
            if (loud) { ManagerSetup.SetUp(first.AddComponent<LoudManager>()); second.AddComponent<LoudManager>(); }
            else { ManagerSetup.SetUp(first.AddComponent<PlainManager>()); second.AddComponent<PlainManager>(); }
        });
        SceneManager.LoadSceneNow("Main");
        new HeadlessHost().Step(1);
        // The sink is taken out before the checks, but the lines it recorded can still be read.
        _logged?.Dispose();
        Assert.Null(World.Find("Second"));
        Assert.Null(World.Find("Child"));
        Assert.Equal("First", loud ? LoudManager.Instance!.Name : PlainManager.Instance!.Name);
        if (loud) Assert.Contains(_log.Lines, l => l.Message == expectedLine);
        else Assert.DoesNotContain(_log.Lines, l => l.Message.StartsWith("Destroying", StringComparison.Ordinal));
    }

    /// <summary>
    /// The caller is built first, so its hook reads the accessor before the manager's own creation
    /// has run. The count of 1 shows that the early access and the later creation do not both
    /// initialise it.
    /// </summary>
    [Fact]
    public void The_accessor_used_before_the_managers_own_creation_finds_the_set_up_one_which_initialises_once()
    {
        PlainManager? seen = null;
        SceneManager.Register("Main", _ =>
        {
            new SceneObject("Caller").AddComponent<EarlyCaller>().CreateHook = () => seen = PlainManager.Instance;
            ManagerSetup.SetUp(new SceneObject("Manager").AddComponent<PlainManager>());
        });
        SceneManager.LoadSceneNow("Main");
        _logged?.Dispose();
        Assert.NotNull(seen);
        Assert.Equal(1, seen!.InitializeCount);
        Assert.Same(seen, PlainManager.Instance);
        Assert.Equal(1, PlainManager.Instance!.InitializeCount);
    }

    [Fact]
    public void After_the_manager_is_destroyed_the_accessor_refuses_until_another_is_set_up()
    {
        var a = new SceneObject("A").AddManager<PlainManager>();
        Assert.Same(a, PlainManager.Instance);
        World.Destroy(a.SceneObject);
        // No frame passes after the destroy, so the accessor must refuse at once.
        Assert.Throws<InvalidOperationException>(() => PlainManager.Instance);
        var b = new SceneObject("B").AddManager<PlainManager>();
        _logged?.Dispose();
        Assert.Same(b, PlainManager.Instance);
    }

    internal sealed class EarlyCaller : Component
    {
        /// <summary>
        /// Assigned after AddComponent returns, which works in a scene builder because OnCreate
        /// runs later.
        /// </summary>
        public Action? CreateHook;
        protected override void OnCreate() => CreateHook?.Invoke();
    }
}
