/*
 * Tests the small helper components for developers: renaming children, the debug tool that
 * outlives scene loads, timed self-destruction, the grey conversion and the animator poke. Objects
 * live in a static world, which is reset before and after each test so that nothing leaks into the
 * next. Time moves only when a test steps the host, by 0.1 seconds a frame, so delays can be
 * counted in frames.
 */
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.Hosting;
using Sprout.Engine.Logging;
using Sprout.Engine.Rendering;
using Sprout.Game.Framework;
using Sprout.Game.Tests.Support;

namespace Sprout.Game.Tests.Framework;

[Collection(GlobalStateCollection.Name)]
public sealed class DeveloperToolsTests : IDisposable
{
    private readonly HeadlessHost _host = new(0.1f);
    private readonly MemoryLogSink _log = new();
    private IDisposable? _logged;

    public DeveloperToolsTests()
    {
        HeadlessHost.ResetWorld();
        _logged = Log.Install(_log);
    }

    public void Dispose()
    {
        _logged?.Dispose();
        HeadlessHost.ResetWorld();
    }

    /// <summary>
    /// Numbering goes depth first, so nested gets 2 before its parent's sibling b gets 3. The
    /// inactive object and its child keep their names and use up no number.
    /// </summary>
    [Fact]
    public void Renaming_numbers_the_active_descendants_in_hierarchy_order_and_leaves_the_object_itself()
    {
        var shelf = new SceneObject("Shelf");
        var a = new SceneObject("a", shelf.Transform);
        var nested = new SceneObject("nested", a.Transform);
        var hidden = new SceneObject("hidden", shelf.Transform);
        var underHidden = new SceneObject("underHidden", hidden.Transform);
        hidden.SetActive(false);
        var b = new SceneObject("b", shelf.Transform);
        var rename = shelf.AddComponent<MyRename>();
        rename.NameTemplate = "Jar";
        rename.Rename();
        Assert.Equal(("Shelf", "Jar (1)", "Jar (2)", "Jar (3)"), (shelf.Name, a.Name, nested.Name, b.Name));
        Assert.Equal(("hidden", "underHidden"), (hidden.Name, underHidden.Name));
    }

    /// <summary>
    /// Registers a builder that runs when the scene is loaded, not here. Every room brings its own
    /// DebugTool, so loading a second room produces the duplicate, and the tool sits under a holder
    /// so that its detaching can be seen.
    /// </summary>
    private static void Room(string name, Action? extra = null) => SceneManager.Register(name, _ =>
    {
        var holder = new SceneObject("Tools");
        new SceneObject(DebugTool.HolderName, holder.Transform).AddManager<DebugTool>();
        new SceneObject("Adapter").AddComponent<DebugToolAdapter>();
        new SceneObject("Room " + name);
        extra?.Invoke();
    });

    [Fact]
    public void The_scene_tool_survives_loads_and_the_copy_in_a_reloaded_scene_destroys_itself()
    {
        Room("A", () => new SceneObject("Balloon").AddComponent<MyDontDestroy>());
        Room("B");
        // Index 0 is the room registered first, so the order of the two Room calls matters.
        SceneManager.LoadSceneNow(0);
        _host.Step();
        var tool = DebugTool.Instance!;
        Assert.Null(tool.Transform.Parent); // taken out of its holder

        World.FindFirst<DebugToolAdapter>()!.LoadScene1();
        _host.Step(2);
        Assert.NotNull(World.Find("Room B"));
        Assert.Null(World.Find("Room A"));
        Assert.Same(tool, DebugTool.Instance);
        Assert.False(tool.IsDestroyed);
        Assert.NotNull(World.Find("Balloon"));
        Assert.True(_log.Contains("Destroying " + DebugTool.HolderName + ", caused by one singleton instance"));
        Assert.Single(World.FindAll<DebugTool>());
    }

    /// <summary>
    /// At 0.1 seconds a frame, 4 frames make 0.4 and 6 make 0.6, on either side of the 0.5 delay;
    /// the exact boundary of 5 frames is left out because summed floats may land on either side of
    /// it.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 4, true)]
    [InlineData(0.5f, 6, false)]
    [InlineData(0f, 1, false)]
    public void A_self_destroying_object_goes_after_its_time(float seconds, int frames, bool stillThere)
    {
        var o = new SceneObject("Confetti");
        // The object is inactive while the component is added, so the delay is already set when it
        // comes alive.
        o.SetActive(false);
        o.AddComponent<SelfDestroy>().DestroyTime = seconds;
        o.SetActive(true);
        _host.Step(frames);
        Assert.Equal(stillThere, !o.IsDestroyed);
    }

    /// <summary>
    /// Here the object is live when the component is added, so the delay must not be fixed during
    /// the add itself. It survives 0.3 seconds and is gone by 0.6.
    /// </summary>
    [Fact]
    public void A_delay_set_just_after_the_component_is_added_to_a_live_object_still_counts()
    {
        var o = new SceneObject("Confetti");
        o.AddComponent<SelfDestroy>().DestroyTime = 0.5f;
        _host.Step(3);
        Assert.False(o.IsDestroyed);
        _host.Step(3);
        Assert.True(o.IsDestroyed);
    }

    [Theory]
    [InlineData(255, 0, 0, 85)]
    [InlineData(30, 60, 90, 60)]
    [InlineData(255, 255, 255, 255)]
    [InlineData(1, 1, 0, 0)] // integer thirds round down
    public void The_grab_turns_every_pixel_into_its_grey_value(byte r, byte g, byte b, byte grey)
    {
        var t = new Texture2D(2, 1);
        // The second pixel is the one set and checked, so a conversion that stopped after the
        // first would fail. Its alpha of 200 must come through unchanged.
        t.SetPixel(1, 0, new Color32(r, g, b, 200));
        Sprout.Game.Framework.Test.ToGrey(t);
        Assert.Equal(new Color32(grey, grey, grey, 200), (Color32)t.GetPixel(1, 0));
    }

    [Fact]
    public void The_animator_poke_sets_the_named_bool_and_the_speed()
    {
        var controller = new AnimatorController("Robot");
        controller.AddState("Idle");
        controller.AddBool("Dance");
        var o = new SceneObject("Robot");
        var animator = o.AddComponent<Animator>();
        animator.RuntimeAnimatorController = controller;
        var poke = o.AddComponent<TestAnimator>();
        poke.TargetAnimator = animator;
        poke.BoolName = "Dance";
        poke.BoolValue = true;
        poke.Speed = 2.5f;
        // The two calls carry the fields filled in above over to the animator, so they have to
        // come last.
        poke.SetBool();
        poke.SetSpeed();
        Assert.True(animator.GetBool("Dance"));
        Assert.Equal(2.5f, animator.Speed);
    }
}
