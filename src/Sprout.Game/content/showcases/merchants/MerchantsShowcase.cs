/*
 * Builds the market square scene and wires its parts by hand. The entry hands Build on as a
 * delegate; Build creates camera, systems, level, locations, merchants and way point graph in
 * turn, and passes the finished pieces to the panel. Components are first added and have their
 * fields filled, and the group that needs a fixed start order goes through ManagerSetup.SetUp at
 * the end. The route board and the way point labels share the points returned by
 * MarketGraph.Build, so taps, letters and drawn routes refer to the same objects.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Rendering;
using Sprout.Engine.UI;
using Sprout.Game.Content.Levels;
using Sprout.Game.Core;
using Sprout.Game.Framework;
using Sprout.Game.MerchantWorld;

namespace Sprout.Game.Content.Showcases;

/// <summary>
/// The market square: two switchable locations, the way point graph with both route services, walking merchant
/// dummies, the three merchants of the spawner brought in and sent off by the mover, and the player at the counter.
/// </summary>
public static class MerchantsShowcase
{
    public static Showcase Entry { get; } = new("merchants",
        "Market square: locations, way point routes, walking and trading merchants", Build);

    /// <summary>
    /// World-space spot of the spawner group, off to the right of the square and beyond the far
    /// ends of the dummies' routes, which stop at z = 9.8.
    /// </summary>
    private static readonly Vector3 SpawnPoint = new(7.5f, 0f, 13f);

    private static void Build()
    {
        ShowcaseScene.Camera(new Vector3(0f, 14.5f, -7.0f), new Vector3(0f, 0f, 5.7f), 40f, "#BFE6FF", "#FFE9F2");
        ShowcaseScene.Sun();
        var systems = new SceneObject("Systems");
        var moves = systems.AddComponent<IndependentMoveSystem>();
        var data = new SceneObject("MainData").AddComponent<MainData>();
        data.CurrentGameState = MainData.GameState.PlayingGame;

        var level = new SceneObject("MarketLevel").AddComponent<Level>();
        Level.Instance = level;
        var world = level.Transform;
        MarketScenery.BuildPlaza(world);
        var locations = MarketScenery.BuildLocations(world);
        var manager = new SceneObject("LevelLocationManager").AddComponent<LevelLocationManager>();
        // Gives the locations adjoining price bands of 500 in list order: index 0 gets 0 to 500,
        // index 1 gets 500 to 1000. The upper end of one band equals the lower end of the next, so
        // a change to the step must be made in both terms.
        for (int i = 0; i < locations.Count; i++)
            manager.LocationData.Add(new LocationData { LocationToShow = locations[i], FromToPrice = new Vector2(i * 500f, (i + 1) * 500f) });

        // One template serves both the dummies and the spawner's prefab, so a change to it shows
        // up in the walking pairs as well as in the trading merchants.
        var template = MerchantFigures.MerchantTemplate();
        for (int i = 0; i < locations.Count; i++) Dummies(template, locations[i].Transform, i);

        var spawner = LowPoly.Group("MercantSpawner", world, SpawnPoint).AddComponent<MerchantSpawner>();
        spawner.MerchantPrefab = template;
        var mover = new SceneObject("MercantMover").AddComponent<MerchantMover>();
        var player = MerchantFigures.BuildPlayer(world, MarketScenery.PlayerPoint, 0f);

        var (system, finder, points) = MarketGraph.Build(world);
        var canvas = ShowcaseScene.Canvas();
        var board = new SceneObject("RouteBoard").AddComponent<RouteBoard>();
        board.System = system;
        board.Finder = finder;
        BuildPanel(canvas, board, points);

        // In the order the square's objects come alive: the walking, the data the trades pay
        // into, then inside the square the spawner, the player and the way points, and last the locations and the
        // mover (they only start sending merchants on their first frame).
        ManagerSetup.SetUp(moves, data, spawner, player, system, manager, mover);
    }

    /// <summary>Two merchants of the location's group walking up and down the sides of the square.</summary>
    private static void Dummies(SceneObject template, Transform location, int level)
    {
        // Route 0 runs down the left side from z = 9.8 to -1.2 and route 1 up the right side from
        // -1.2 to 9.8, so the two walkers go opposite ways. The number of routes also sets how
        // many dummies a location gets.
        var routes = new[]
        {
            new[] { new Vector3(-2.85f, 0f, 9.8f), new Vector3(-2.85f, 0f, 5f), new Vector3(-2.2f, 0f, 1.4f), new Vector3(-3.1f, 0f, -1.2f) },
            new[] { new Vector3(2.85f, 0f, -1.2f), new Vector3(2.9f, 0f, 2.2f), new Vector3(2.7f, 0f, 6f), new Vector3(3.2f, 0f, 9.8f) },
        };
        for (int r = 0; r < routes.Length; r++)
        {
            var copy = World.Instantiate(template, location);
            copy.Name = "MercantDummy" + r;
            var script = copy.AddComponent<RepeatMoveScript>();
            // The script starts switched off; the dummy added below gets a reference to it along
            // with its level.
            script.IsActive = false;
            // Offsets by route index keep the pair out of step: route 0 has duration 7 and repeat
            // range 8 to 11, route 1 has 8.5 and 9 to 12.
            script.Duration = 7f + 1.5f * r;
            script.RandomTimeRepeat = new Vector2(8f + r, 11f + r);
            script.IsAlsoRotate = true;
            script.RotationSpeed = 10f;
            // The steps hang under the location and not under the walking copy, because as
            // children of the copy they would move along with it.
            var pathRoot = LowPoly.Group("DummyRoute" + r, location, Vector3.Zero).Transform;
            foreach (var p in routes[r]) script.Path.Add(LowPoly.Group("Step", pathRoot, p).Transform);
            var dummy = copy.AddComponent<MerchantDummy>();
            // Relies on the template carrying a Merchant component, since none is added to the
            // copy here.
            dummy.Merchant = copy.GetComponent<Merchant>();
            dummy.RepeatMoveScript = script;
            dummy.Level = level;
        }
    }

    private static void BuildPanel(Canvas canvas, RouteBoard board, List<WayPoint> points)
    {
        var root = canvas.Transform;
        var top = new Vector2(0.5f, 1f);
        UiKit.Card("Board", root, top, new Vector2(0, -200), new Vector2(1000, 330), UiPalette.CardRim);
        UiKit.Label("Title", root, top, new Vector2(0, -85), new Vector2(940, 70), "Market square", 54, UiPalette.Ink);
        var status = UiKit.Label("Status", root, top, new Vector2(0, -150), new Vector2(940, 50), "", 30, UiPalette.GrayDark);
        // These two lines start empty and are handed to the board, which writes the routes into
        // them. Their gold and violet match the bars on the square, so text and drawing can be
        // paired by colour.
        board.MapText = UiKit.Label("MapRoute", root, top, new Vector2(0, -210), new Vector2(940, 50), "", 32, UiPalette.GoldDark);
        board.ServiceText = UiKit.Label("ServiceRoute", root, top, new Vector2(0, -262), new Vector2(940, 50), "", 32, UiPalette.VioletDark);
        UiKit.Label("Hint", root, top, new Vector2(0, -316), new Vector2(940, 40), "Tap two way points to compare the routes", 26, UiPalette.Gray);

        var director = new SceneObject("MarketDirector").AddComponent<MarketDirector>();
        director.Status = status;
        ShowcaseScene.ButtonRow(root, 210, 104, 36,
            ("Location", director.ByHand(director.OnClick_Location), UiPalette.Sky, UiPalette.VioletDark),
            ("Next", director.ByHand(director.OnClick_Next), UiPalette.Violet, UiPalette.VioletDark),
            ("Walk in", director.ByHand(director.OnClick_In), UiPalette.Green, UiPalette.GreenDark),
            ("Walk out", director.ByHand(director.OnClick_Out), UiPalette.Coral, UiPalette.RedDark));
        ShowcaseScene.ButtonRow(root, 80, 104, 36,
            ("Trade", director.ByHand(director.OnClick_Trade), UiPalette.Gold, UiPalette.GoldDark),
            ("Take", director.ByHand(director.OnClick_Take), UiPalette.Pink, UiPalette.PinkDark),
            ("Happy", director.ByHand(director.OnClick_Happy), UiPalette.Green, UiPalette.GreenDark),
            ("Sad", director.ByHand(director.OnClick_Sad), UiPalette.Gray, UiPalette.GrayDark));

        // Tags start at the canvas centre only as a placeholder position: WorldLabel overwrites it
        // in each late update with the point's projected place, shifted 0.5 along world Z so the
        // letter doesn't cover the point.
        foreach (var point in points)
        {
            var tag = UiKit.Label("Label" + point.Name, root, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(60, 50), point.Name, 34, UiPalette.Ink);
            var follow = tag.SceneObject.AddComponent<WorldLabel>();
            follow.Target = point.Transform;
            follow.Offset = new Vector3(0f, 0f, 0.5f);
            follow.Canvas = canvas;
        }
    }
}
