/*
 * Checks how market locations, spawned merchants and the merchant mover work together, in the
 * world that the base class MarketWorld sets up. Showing a location decides how merchants are
 * dressed and where they walk; the spawner fills its list, and the mover then addresses merchants
 * by index in that list. A test that moves a merchant therefore calls SpawnMerchants first, and
 * bringing one in also needs a shown location. Game state is shared through Data: the mover holds
 * input during an entry and gives it back on arrival. Timed steps advance through Host, so walking
 * and animation are checked after simulated seconds.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Logging;
using Sprout.Game.Core;
using Sprout.Game.Framework;
using Sprout.Game.MerchantWorld;
using GameState = Sprout.Game.Core.MainData.GameState;

namespace Sprout.Game.Tests.MerchantWorld;

public sealed class MerchantsTests : MarketWorld
{
    /// <summary>
    /// The second Activate on location 1 guards the repeated case: hiding the previously shown
    /// location must not hide the same location when it is activated again.
    /// </summary>
    [Fact]
    public void All_locations_start_hidden_and_activating_one_hides_the_one_shown_before()
    {
        Assert.All(Locations, l => Assert.False(l.SceneObject.ActiveSelf));
        Locations[0].Activate();
        Locations[1].Activate();
        Assert.False(Locations[0].SceneObject.ActiveSelf);
        Assert.True(Locations[1].SceneObject.ActiveSelf);
        Locations[1].Activate();
        Assert.True(Locations[1].SceneObject.ActiveSelf);
        Assert.Same(Locations[1], LevelLocation.Current);
    }

    /// <summary>
    /// Location 0 is visible just before the price choice, so the final check proves that the call
    /// itself hides it.
    /// </summary>
    [Fact]
    public void The_first_location_can_be_shown_and_the_price_choice_hides_them_all()
    {
        var manager = LevelLocationManager.Instance!;
        Locations[1].Activate();
        manager.ShowFirstLocation();
        Assert.True(Locations[0].SceneObject.ActiveSelf);
        Assert.False(Locations[1].SceneObject.ActiveSelf);
        manager.ShowLocationDependingOnPlayerItemPrice();
        Assert.All(Locations, l => Assert.False(l.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// With -1 no location is shown and the looks fall back to those of location 0, hence the same
    /// "A0|A1" as the second row. Looks are drawn from a group, so each merchant is checked against
    /// the allowed set and not against a fixed value; location 1 allows just B0.
    /// </summary>
    [Theory]
    [InlineData(-1, "A0|A1")]
    [InlineData(0, "A0|A1")]
    [InlineData(1, "B0")]
    public void Spawned_merchants_are_dressed_for_the_shown_location_or_the_first(int shown, string looks)
    {
        if (shown >= 0) LevelLocationManager.Instance!.ShowLocation(shown);
        Spawner.SpawnMerchants();

        Assert.Equal(3, Spawner.Merchants.Count);
        Assert.All(Spawner.Merchants, m =>
        {
            Assert.Contains(Looks(m), looks.Split('|'));
            Assert.Same(Spawner.Transform, m.Transform.Parent);
            Assert.Equal(Vector3.Zero, m.Transform.LocalPosition);
        });
    }

    /// <summary>
    /// The missing level is reported through the log and leaves the list empty without throwing.
    /// The message is compared as a whole, so rewording it in the spawner breaks this test.
    /// </summary>
    [Fact]
    public void No_merchants_are_spawned_without_a_level()
    {
        Level.Instance = null;
        Spawner.SpawnMerchants();
        Assert.Empty(Spawner.Merchants);
        Assert.Contains(LogLines.Lines, l => l.Level == LogLevel.Error && l.Message == "Cant spawn mercants when level isn't created");
    }

    /// <summary>
    /// The selection starts at 0, so 0 means the call was ignored and 1 means it moved on.
    /// HoldInput belongs to the ignored states, which keeps the selection still while a merchant is
    /// walking in.
    /// </summary>
    [Theory]
    [InlineData(GameState.TapToStartWindow, 0)]
    [InlineData(GameState.LevelComplete, 0)]
    [InlineData(GameState.HoldInput, 0)]
    [InlineData(GameState.PlayingAnimation, 1)]
    [InlineData(GameState.PlayingGame, 1)]
    public void The_selection_moves_on_only_while_playing(GameState state, int expected)
    {
        Data.CurrentGameState = state;
        Mover.SelectNextMerchant();
        Assert.Equal(expected, Mover.SelectedMerchantId);
    }

    [Fact]
    public void The_selection_wraps_after_the_third_merchant_and_resets_to_the_first()
    {
        Data.CurrentGameState = GameState.PlayingGame;
        var seen = new List<int>();
        // Four calls over three merchants trace 0 to 1, 2, back to 0, then 1. The selection ends
        // on 1, so the reset below has something to undo.
        for (int i = 0; i < 4; i++) { Mover.SelectNextMerchant(); seen.Add(Mover.SelectedMerchantId); }
        Assert.Equal(new[] { 1, 2, 0, 1 }, seen);
        Mover.InitMerchantPositions();
        Assert.Equal(0, Mover.SelectedMerchantId);
    }

    [Fact]
    public void A_merchant_brought_in_holds_input_walks_the_entry_route_and_stands_idle_at_the_target()
    {
        Locations[1].Activate();
        Spawner.SpawnMerchants();
        Data.CurrentGameState = GameState.PlayingGame;
        var m = Spawner.Merchants[2];
        // The event handler stores its argument, so a null here doubles as "not arrived yet" and
        // the stored merchant shows which one the event was raised for.
        Merchant? arrived = null;
        Mover.MerchantArrived += x => arrived = x;

        Mover.MoveMerchantIn(2);

        // Position, walk animation and held input are checked before any time runs: MoveMerchantIn
        // must set all three at once, not on the first update.
        Assert.Equal(new Vector3(-4, 0, 5), m.Transform.Position);
        Assert.Equal("Walk", State(m.ModelAnimator));
        Assert.Equal(GameState.HoldInput, Data.CurrentGameState);
        Host.RunSeconds(1f);
        Assert.Null(arrived);
        Host.RunUntil(() => arrived != null, 100, "arrival");
        Assert.Same(m, arrived);
        Assert.True(Vector3.Distance(new Vector3(0, 0, 2), m.Transform.Position) < 1e-3f);
        Assert.Equal("Idle", State(m.ModelAnimator));
        Assert.Equal(GameState.PlayingGame, Data.CurrentGameState);
        // Turning goes on after the arrival event, so the facing is read half a second later. A
        // forward Z above 0.99 allows about 8 degrees off the Z axis.
        Host.RunSeconds(0.5f);
        Assert.True(m.Transform.Forward.Z > 0.99f, "turned the way the target point faces");
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 5)]
    public void Bringing_in_needs_a_shown_location_and_a_spawned_merchant(bool shown, int index)
    {
        if (shown) Locations[0].Activate();
        Spawner.SpawnMerchants();
        Mover.MoveMerchantIn(index);
        Assert.Contains(LogLines.Lines, l => l.Level == LogLevel.Error);
        // A refused call must not leave input held, because no arrival would follow to release it.
        Assert.NotEqual(GameState.HoldInput, Data.CurrentGameState);
    }

    /// <summary>
    /// No location is activated here, so sending a merchant off works without one, unlike bringing
    /// one in. After 0.7 seconds the merchant's one-off animation has given way to Idle.
    /// </summary>
    [Fact]
    public void Sending_off_plays_take_self_on_both_sides_and_the_merchant_returns_to_idle()
    {
        Spawner.SpawnMerchants();
        Mover.MoveMerchantOut(0);
        var m = Spawner.Merchants[0];
        Assert.Equal("TakeSelf", State(m.ModelAnimator));
        Assert.Equal("TakeSelf", State(ThePlayer.ModelAnimator));
        Host.RunSeconds(0.7f);
        Assert.Equal("Idle", State(m.ModelAnimator));
    }

    [Fact]
    public void The_player_starts_in_the_last_pose_of_the_exchange()
    {
        var info = ThePlayer.ModelAnimator!.GetCurrentStateInfo(0);
        Assert.Equal("Exchange", info.Name);
        // A normalized time of 1 is the end of the clip, so the player stands in the final pose
        // and does not play the exchange at start.
        Assert.True(info.NormalizedTime >= 1f);
    }

    [Fact]
    public void Walking_on_a_hidden_model_does_nothing()
    {
        Spawner.SpawnMerchants();
        var m = Spawner.Merchants[0];
        m.PlayIdle();
        // The object holding the animator is hidden only around PlayWalk and shown again before
        // the state is read, so the check concerns the ignored call. PlayIdle first gives the
        // merchant a state other than Walk.
        m.ModelAnimator!.SceneObject.SetActive(false);
        m.PlayWalk();
        m.ModelAnimator.SceneObject.SetActive(true);
        Assert.NotEqual("Walk", State(m.ModelAnimator));
    }

    [Fact]
    public void A_walking_dummy_shows_a_newly_drawn_merchant_of_its_group_at_every_lap()
    {
        var template = MerchantTemplate();
        var script = template.AddComponent<RepeatMoveScript>();
        script.IsActive = false;
        script.Duration = 1f;
        // Both ends of the range are 1.5, so the random repeat time is fixed and the test can tell
        // when the next lap is due.
        script.RandomTimeRepeat = new Vector2(1.5f, 1.5f);
        script.Path.Add(new SceneObject("Start").Transform);
        script.Path.Add(new SceneObject("End").Transform);
        script.Path[1].Position = new Vector3(3, 0, 0);
        var dummyTemplate = template.AddComponent<MerchantDummy>();
        dummyTemplate.Merchant = template.GetComponent<Merchant>();
        dummyTemplate.RepeatMoveScript = script;
        dummyTemplate.Level = 1;

        var m = World.Instantiate(template).GetComponent<Merchant>()!;

        Assert.Equal("B0", Looks(m));
        Assert.Equal("Walk", State(m.ModelAnimator));
        Host.Step(1);
        // Look and animation are deliberately overwritten in mid-lap. The 1.6 seconds that follow
        // outlast the 1.5-second repeat, so B0 and Walk can return only through a new lap. Level 1
        // draws from a group with the single look B0, which makes the random draw predictable.
        m.SetMerchant(0);
        m.PlayIdle();
        Host.RunSeconds(1.6f);

        Assert.Equal("B0", Looks(m));
        Assert.Equal("Walk", State(m.ModelAnimator));
        // One entry after more than one lap shows that a lap reuses its registration, and that the
        // template has not added a second one beside its copy.
        Assert.Single(IndependentMoveSystem.Instance!.RepeatingMoveData);
    }
}
