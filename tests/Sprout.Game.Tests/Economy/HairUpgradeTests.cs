/*
 * Measures how the brush upgrade widens a touch and how shown strands turn into coins. Start
 * builds a hair world with the data and game managers wired in and begins the level at a given
 * upgrade; the tests then touch or drag over the head and read the raycaster and the balance.
 */
using Sprout.Engine;
using Sprout.Game.CameraRig;
using Sprout.Game.Core;
using Sprout.Game.Economy;
using Sprout.Game.Tests.Levels.Hair;
using Sprout.Game.Tests.Support;
using Sprout.Game.UI;

namespace Sprout.Game.Tests.Economy;

/// <summary>What the brush upgrade and the earning events do in the hair level.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class HairUpgradeTests : FreshStore
{
    private static HairWorld Start(int brushLevel)
    {
        // The level is held back so that the brush level can be set before StartLevel runs below.
        var world = new HairWorld(start: false);
        var data = new SceneObject("MainData").AddManager<MainData>();
        // The flow and the data come after the world's interface: it is handed them once they are there.
        var game = new SceneObject("GameManager").AddManager<GameManager>(
            g => g.Wire(data, null, world.Ui, CameraMover.Instance, null, null));
        world.Ui.Wire(CollectorScript.Instance, game, data);
        world.Level.Host.Step(1);
        MainData.Instance!.NetUpgradeLevel = brushLevel;
        world.HairLevel.StartLevel();
        return world;
    }

    [Fact]
    public void A_wider_brush_shows_more_strands_under_one_touch()
    {
        var narrow = Start(0);
        narrow.Down(narrow.Crown);
        // Kept as a number before a second world is built, since the worlds share static
        // instances.
        int atLevel0 = narrow.Raycaster.ActiveHairCount;

        var wide = Start(19);
        wide.Down(wide.Crown);
        Assert.True(wide.Raycaster.ActiveHairCount > atLevel0 * 2, $"{wide.Raycaster.ActiveHairCount} strands against {atLevel0}");
    }

    [Fact]
    public void Every_twentieth_of_the_strands_shown_pays_one_earning_event()
    {
        var world = Start(0);
        var data = MainData.Instance!;
        double start = data.Money;
        var from = world.ScreenOf(new System.Numerics.Vector3(-0.7f, 0.9f, 0.2f));
        world.Down(from);
        // Eight strokes zigzag between x = 0.7 and x = -0.7 while y falls from 0.9 to 0.34 and z
        // rises from -0.4 to 0.3.
        for (int row = 0; row < 8; row++)
        {
            float y = 0.9f - row * 0.08f, z = -0.4f + row * 0.1f;
            var to = world.ScreenOf(new System.Numerics.Vector3(row % 2 == 0 ? 0.7f : -0.7f, y, z));
            world.Drag(from, to, 600f);
            from = to;
        }
        int steps = EarningSteps.StepsAt(world.Raycaster.Progress);
        // Without at least one step the next check would pass on an unchanged balance. Seven
        // steps, for instance, must add 210 coins.
        Assert.True(steps > 0);
        Assert.Equal(start + steps * 30d, data.Money);
    }
}
