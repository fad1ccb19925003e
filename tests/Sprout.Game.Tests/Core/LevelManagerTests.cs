/*
 * Levels are created from a list of templates in a small headless scene, and the tests check which
 * template is chosen, what is saved and what is cleaned up. LoadLevels must run first: it sets the
 * level manager and the database that the tests then adjust. Work that is put off to later frames
 * is driven by Host.Step, so the number of steps is part of what several tests claim. The second
 * argument of CreateLevel decides whether the level number is saved.
 */
using Sprout.Engine;
using Sprout.Engine.Rendering;
using Sprout.Game.Core;
using Sprout.Game.Tests.Support;

namespace Sprout.Game.Tests.Core;

[Collection(GlobalStateCollection.Name)]
public sealed class LevelManagerTests : CoreWorld
{
    private LevelManager _levels = null!;
    private EditorDatabase _database = null!;

    /// <summary>
    /// A scene with <paramref name="templates"/> plain levels named "L0", "L1", ... (null leaves a hole) and some
    /// backgrounds; <paramref name="build"/> adds what the level list is handed besides (a camera background).
    /// </summary>
    private MainData LoadLevels(string?[] templates, int backgrounds = 0, Action? build = null) => Load(() =>
    {
        // Runs before AddLevels, so a background added by the callback already exists when the
        // level manager is set up.
        build?.Invoke();
        (_levels, _database) = ManagerWorlds.AddLevels();
        foreach (var name in templates)
        {
            if (name == null) { _database.LevelDatas.Add(null); continue; }
            var t = SceneObject.CreateTemplate(name);
            t.AddComponent<Level>();
            _database.LevelDatas.Add(t);
        }
        // Each background gets its own shade of red, so a comparison of colours can tell which one
        // was taken.
        for (int i = 0; i < backgrounds; i++)
            _database.BackgroundColors.Add(BackgroundScript.Gradient("Bg" + i, new Color(i / 20f, 0f, 0f), Color.Black));
    });

    /// <summary>
    /// Index 7 in a list of 5 gives 7 % 5 = 2, so L2. An AlwaysLoadLevelId other than -1 takes the
    /// place of the index and is wrapped too: 3 in a list of 2 gives L1. The number saved is still
    /// the one asked for, 1 or 9.
    /// </summary>
    [Theory]
    [InlineData(7, 5, -1, "L2", 7)]
    [InlineData(3, 5, -1, "L3", 3)]
    [InlineData(1, 5, 3, "L3", 1)]
    [InlineData(9, 2, 3, "L1", 9)]
    public void The_level_comes_from_the_list_modulo_its_length_and_the_requested_number_is_saved(
        int index, int count, int always, string expected, int saved)
    {
        var names = new string?[count];
        for (int i = 0; i < count; i++) names[i] = "L" + i;
        var data = LoadLevels(names);
        _levels.AlwaysLoadLevelId = always;
        _levels.CreateLevel(index, true);
        Host.Step();
        Assert.Equal(expected + "(Clone)", Level.Instance!.Name);
        Assert.Same(_levels.CurrentLevel, Level.Instance);
        Assert.Equal(saved, data.CurrentLevel);
        Assert.Equal(saved, Store.Raw.GetInt(PersistentKeys.CurrentLevel, -1));
        Assert.Equal(always != -1, LogLines.Contains("Caution, alwaysLoadLevelId is not -1"));
    }

    /// <summary>
    /// The second row covers the wrap at the end of the list: after index 2 of 3 comes (2 + 1) % 3
    /// = 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 0)]
    public void The_template_after_the_new_level_is_built_a_few_frames_later_and_no_other(int index, int next)
    {
        LoadLevels(["L0", "L1", "L2"]);
        int[] fills = new int[3];
        for (int i = 0; i < 3; i++)
        {
            // The callback runs long after the loop, and a for loop shares one i among its
            // closures; without this copy each callback would see i as 3, past the end of fills.
            int slot = i;
            _database.LevelDatas[i] = SceneObject.CreateTemplate("Lazy" + i, root => { fills[slot]++; root.AddComponent<Level>(); });
        }
        _levels.CreateLevel(index, false);
        Assert.Equal(1, fills[index]);
        Assert.Equal(0, fills[next]);
        // Neither the frame of the change nor the one after pays for the build.
        Host.Step(LevelManager.PrepareDelayFrames - 1);
        Assert.Equal(0, fills[next]);
        Host.Step(1);
        Assert.Equal(1, fills[next]);
        // One build for the current level and one for the next: the third template stays unbuilt.
        Assert.Equal(2, fills.Sum());
        // Building the next template adds a Level component to it, which must not take over
        // Level.Instance.
        Assert.Equal("Lazy" + index + "(Clone)", Level.Instance!.Name);
    }

    [Fact]
    public void While_the_code_is_still_compiled_after_start_the_build_ahead_waits_for_it()
    {
        LoadLevels(["L0", "L1"]);
        int fills = 0;
        _database.LevelDatas[1] = SceneObject.CreateTemplate("Lazy1", root => { fills++; root.AddComponent<Level>(); });
        // A warm-up that compiles nothing and counts as running for its delay.
        _ = Sprout.Engine.Threading.CodeWarmup.Start(TimeSpan.FromSeconds(2));
        Assert.True(Sprout.Engine.Threading.CodeWarmup.IsRunning);
        _levels.CreateLevel(0, false);
        // These steps go well past PrepareDelayFrames, so only the running warm-up can be holding
        // the build back. Its two seconds have to outlast them.
        Host.Step(LevelManager.PrepareDelayFrames + 10);
        Assert.Equal(0, fills);
        // The warm-up runs on real time and not on frames, so the test waits by the clock. The
        // frame delay has passed by then, and a single step is enough for the build.
        Assert.True(SpinWait.SpinUntil(() => !Sprout.Engine.Threading.CodeWarmup.IsRunning, TimeSpan.FromSeconds(20)));
        Host.Step(1);
        Assert.Equal(1, fills);
    }

    [Fact]
    public void Creating_a_level_replaces_the_previous_one()
    {
        LoadLevels(["L0", "L1"]);
        _levels.CreateLevel(0, false);
        var first = Level.Instance!;
        _levels.CreateLevel(1, false);
        Host.Step();
        Assert.False(first.IsAlive());
        Assert.Single(World.FindAll<Level>());
        // Both levels were created with false, so no level number may have reached the store.
        Assert.False(Store.Raw.HasKey(PersistentKeys.CurrentLevel));
    }

    /// <summary>
    /// Index 3 in a list of 2 wraps to slot 1, the hole, yet the message names the 3 that was asked
    /// for.
    /// </summary>
    [Theory]
    [InlineData(new string?[0], 0, new[] { "You forgot fill level data?", "levelDatas is empty!" })]
    [InlineData(new[] { "L0", null }, 3, new[] { "levelDatas at index 3 is null" })]
    public void A_missing_level_is_reported_and_nothing_is_created(string?[] templates, int index, string[] errors)
    {
        LoadLevels(templates);
        _levels.CreateLevel(index, true);
        Assert.Null(Level.Instance);
        Assert.Null(_levels.CurrentLevel);
        foreach (var e in errors) Assert.True(LogLines.Contains(e), e);
    }

    /// <summary>
    /// Backgrounds are not wrapped as levels are. Index 4 uses level 4 % 3 = 1 but background 4,
    /// while index 12 of 10 backgrounds keeps the old material and logs a line.
    /// </summary>
    [Theory]
    [InlineData(4, 10, true)]
    [InlineData(12, 10, false)]
    public void Each_level_number_has_its_own_background_while_there_are_enough(int index, int backgrounds, bool changed)
    {
        BackgroundScript background = null!;
        LoadLevels(["L0", "L1", "L2"], backgrounds, () =>
        {
            var camera = new SceneObject("Camera").AddComponent<Camera>();
            background = camera.SceneObject.AddManager<BackgroundScript>();
        });
        var before = background.Material;
        _levels.CreateLevel(index, true);
        Assert.Equal(changed ? _database.BackgroundColors[index] : before, background.Material);
        Assert.Equal(!changed, LogLines.Contains("Cant create bg for level with index " + index));
        if (changed) Assert.Equal(_database.BackgroundColors[index].GetColor(BackgroundScript.TopLeftColor), background.Background!.BackgroundTop);
    }

    /// <summary>
    /// With "E" at both 1 and 4, creating index 4 reports 1: the search goes by name and the first
    /// match wins. Before a level exists the answer is -1.
    /// </summary>
    [Theory]
    [InlineData(new[] { "A", "B", "C", "D", "E" }, 4, 4)]
    [InlineData(new[] { "A", "E", "C", "D", "E" }, 4, 1)]
    public void The_current_level_is_found_in_the_list_by_name(string[] names, int index, int expected)
    {
        LoadLevels(names);
        Assert.Equal(-1, _levels.GetLevelIdInList());
        _levels.CreateLevel(index, false);
        Assert.Equal(expected, _levels.GetLevelIdInList());
    }

    [Fact]
    public void Destroying_the_level_clears_both_references()
    {
        LoadLevels(["L0"]);
        _levels.CreateCurrentLevel();
        var level = Level.Instance!;
        _levels.DestroyCurrentLevel();
        Host.Step();
        Assert.Null(Level.Instance);
        Assert.Null(_levels.CurrentLevel);
        Assert.False(level.IsAlive());
    }

    [Fact]
    public void An_extra_scene_is_loaded_once_and_kept_until_another_one_takes_over()
    {
        int loads = 0;
        SceneManager.Register("Garden", _ => { loads++; new SceneObject("Tree"); });
        SceneManager.Register("Beach", _ => new SceneObject("Sand"));
        LoadLevels(["L0", "L1", "L2", "L3"]);
        string[] scenes = ["Garden", "Garden", " ", "Beach"];
        // The scene name is set on the templates, so it has to be there before a level is cloned
        // from them.
        for (int i = 0; i < 4; i++) _database.LevelDatas[i]!.GetComponent<Level>()!.SceneName = scenes[i];

        _levels.CreateCurrentLevel();
        Host.Step(2);
        _levels.CreateLevel(1, false);
        Level.Instance!.StartLevel();
        Host.Step(2);
        // Level 1 names the same scene again and level 2 a blank one; neither may reload or remove
        // Garden, so loads stays at 1 and its tree survives.
        _levels.CreateLevel(2, false);
        Level.Instance!.StartLevel();
        Host.Step(2);
        Assert.Equal(1, loads);
        Assert.NotNull(World.Find("Tree"));

        _levels.CreateLevel(3, false);
        Level.Instance!.SwitchToNewScene();
        Host.Step(3);
        Assert.Null(World.Find("Tree"));
        Assert.NotNull(World.Find("Sand"));
        Assert.Equal("Beach", Level.CurrentSceneName);
    }
}
