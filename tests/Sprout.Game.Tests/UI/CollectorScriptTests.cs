/*
 * Checks how CollectorScript finds scene objects by name, by ancestor and by part of a name. The
 * constructor registers and loads a small scene in which two objects are both called Background
 * under different panels, next to one inactive object and one template. The tests query the
 * collector through its static instance and compare the results with the objects kept in the
 * fields, so the creation order in the scene matters.
 */
using Sprout.Game.Tests.Support;
using Sprout.Engine;
using Sprout.Engine.Hosting;
using Sprout.Game.UI;

namespace Sprout.Game.Tests.UI;

public class CollectorScriptTests
{
    /// <summary>
    /// Except for the template, these are filled by the scene callback, so they are usable only
    /// once the scene has been loaded.
    /// </summary>
    private SceneObject _tapBackground = null!, _rewardBackground = null!, _hidden = null!, _template = null!;

    public CollectorScriptTests()
    {
        HeadlessHost.ResetWorld();
        _template = SceneObject.CreateTemplate("Floating");
        SceneManager.Register("Main", _ =>
        {
            var canvas = new SceneObject("MainCanvas");
            var tap = new SceneObject("TapToStartPanel", canvas.Transform);
            _tapBackground = new SceneObject("Background", tap.Transform);
            var reward = new SceneObject("LevelRewardPanel", canvas.Transform);
            var inner = new SceneObject("Panel", reward.Transform);
            _rewardBackground = new SceneObject("Background", inner.Transform);
            _hidden = new SceneObject("Hidden", canvas.Transform);
            _hidden.SetActive(false);
            // Added after the other objects, because the index does not notice what is created
            // once it has been built.
            new SceneObject("Collector").AddManager<CollectorScript>();
        });
        SceneManager.LoadSceneNow("Main");
    }

    private static CollectorScript Collector => CollectorScript.Instance!;

    [Fact]
    public void Exact_names_find_the_first_object_while_the_ancestor_form_picks_the_one_under_its_panel()
    {
        Assert.Same(_tapBackground, Collector.GetSceneObject("Background"));
        SceneObject? target = null;
        Collector.InitPropertyWhereAnyParentIs(ref target, "Background", "LevelRewardPanel");
        Assert.Same(_rewardBackground, target);
        // Every listed ancestor must match by its exact name. The first Background is also under
        // MainCanvas, but its panel is TapToStartPanel, not Panel, so only the second qualifies.
        Assert.Same(_rewardBackground, Collector.GetSceneObject("Background", "MainCanvas", "Panel"));
        Assert.Equal(new[] { _tapBackground, _rewardBackground }, Collector.GetSceneObjects("Background"));
    }

    /// <summary>
    /// A null name finds nothing in either lookup and does not throw. The template Floating is
    /// missing from the single lookup but gives one entry in the list.
    /// </summary>
    [Theory]
    [InlineData("Hidden", true, true)]
    [InlineData("Floating", false, true)]
    [InlineData("Missing", false, false)]
    [InlineData(null, false, false)]
    public void Inactive_objects_are_found_and_templates_only_by_the_list_lookups(string? name, bool byMap, bool byList)
    {
        Assert.Equal(byMap, Collector.GetSceneObject(name) != null);
        Assert.Equal(byList, Collector.GetSceneObjects(name).Length == 1);
    }

    [Fact]
    public void A_filled_target_is_kept_and_later_objects_stay_unseen_until_the_index_is_rebuilt()
    {
        SceneObject? target = _hidden;
        // A Background exists, so only the rule that a non-null target is left alone explains the
        // unchanged result.
        Collector.InitProperty(ref target, "Background");
        Assert.Same(_hidden, target);

        var late = new SceneObject("Late");
        Assert.Null(Collector.GetSceneObject("Late"));
        Collector.Reinitialize();
        Assert.Same(late, Collector.GetSceneObject("Late"));

        // No rebuild follows, so the index was made while this object still lived; the lookup must
        // nevertheless not hand it out.
        World.Destroy(late);
        SceneObject? again = null;
        Collector.InitProperty(ref again, "Late");
        Assert.Null(again);
    }

    [Fact]
    public void The_first_candidate_under_the_ancestor_decides_even_when_it_lacks_the_component()
    {
        // Only the second Background gets the component. Under MainCanvas the first Background is
        // the candidate, so the result is null and the search does not move on to the second.
        _rewardBackground.AddComponent<Probe>();
        Probe? probe = null;
        Collector.InitPropertyWhereAnyParentIs(ref probe, "Background", "MainCanvas");
        Assert.Null(probe);
        Collector.InitPropertyWhereAnyParentIs(ref probe, "Background", "LevelRewardPanel");
        Assert.NotNull(probe);
    }

    /// <summary>
    /// Matching is by substring: "ack" occurs in both Background names, and "Reward" occurs in
    /// LevelRewardPanel, which leaves one.
    /// </summary>
    [Theory]
    [InlineData("ack", "", 2)]
    [InlineData("ack", "Reward", 1)]
    [InlineData("ack", "LevelRewardPanel", 1)]
    [InlineData("Background", "Tap", 1)]
    [InlineData("Background", "Nowhere", 0)]
    public void Containment_search_matches_parts_of_names_and_ancestors(string name, string parent, int expected)
    {
        Assert.Equal(expected, Collector.FindAllWhereAnyParentIs(name, parent).Count);
    }

    internal sealed class Probe : Component { }
}
