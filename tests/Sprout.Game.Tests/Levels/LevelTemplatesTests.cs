/*
 * Tests the growth and clicker embryo levels, from the templates their builders make to a game
 * played by scripted taps. The first test inspects the templates themselves; the others work on
 * copies made with World.Instantiate. A test that plays a level creates a tagged main camera,
 * copies a template, lets a frame pass, calls StartLevel and then moves time and the finger
 * through LevelWorld. World, screen size, main camera and input are shared state, so that order of
 * set-up matters.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Rendering;
using Sprout.Game.Content.Levels;
using Sprout.Game.Core;
using Sprout.Game.Levels;
using Sprout.Game.Tests.Support;

namespace Sprout.Game.Tests.Levels;

/// <summary>
/// Tests of one xUnit collection do not run side by side, which these need because they set the
/// screen size, the main camera and the input queue for the whole process.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public class LevelTemplatesTests
{
    /// <summary>
    /// Stays above the templates: field initialisers run from top to bottom, and the LevelWorld
    /// constructor resets the world before the builders are asked for anything.
    /// </summary>
    private readonly LevelWorld _world = new();
    /// <summary>
    /// The order is relied on below: index 0 is the growth level and index 1 the clicker level.
    /// </summary>
    private readonly List<SceneObject> _templates = [EmbryoGrowthLevelBuilder.BuildOnFirstUse(), EmbryoClickerLevelBuilder.BuildOnFirstUse()];

    [Fact]
    public void Both_templates_carry_a_level_and_four_or_more_different_stages()
    {
        Assert.Equal(new[] { EmbryoGrowthLevelBuilder.TemplateName, EmbryoClickerLevelBuilder.TemplateName }, _templates.ConvertAll(t => t.Name));
        Assert.IsType<EmbryoLevelNew>(_templates[0].GetComponent<Level>());
        Assert.IsType<EmbryoLevel>(_templates[1].GetComponent<Level>());
        foreach (var t in _templates)
        {
            var models = t.GetComponentsInChildren<EmbryoModel>(true);
            Assert.True(models.Length >= 4);
            // A set keeps one entry per part count, so stages with 1, 2, 3 and 4 renderers pass,
            // while 1, 2, 2 and 3 give three entries and fail.
            var partCounts = new HashSet<int>();
            foreach (var m in models) partCounts.Add(m.GetComponentsInChildren<MeshRenderer>(true).Length);
            Assert.True(partCounts.Count >= 4, "stages look alike");
        }
    }

    [Fact]
    public void A_copied_template_points_at_its_own_stage_models()
    {
        var copy = World.Instantiate(_templates[0]);
        var embryo = copy.GetComponentInChildren<EmbryoNew>(true)!;
        // A reference still leading to the template's model would make a played copy change the
        // template, and with it later copies.
        foreach (var stage in embryo.Stages) Assert.True(stage.EmbryoModel!.Transform.IsChildOf(copy.Transform));
    }

    [Fact]
    public void The_growth_level_runs_from_start_to_the_newborn()
    {
        new SceneObject("Main") { Tag = "MainCamera" }.AddComponent<Camera>();
        var level = World.Instantiate(_templates[0]).GetComponent<EmbryoLevelNew>()!;
        _world.Host.Step(1);
        level.StartLevel();
        var clicker = level._clickerEmbryo!;
        _world.Host.RunUntil(() => clicker.IsGameActive, 100, "tapping starts");
        int taps = 0;
        // The cap of 60 ends the loop even if the game does not, and the count then fails the
        // check for 25. Each tap takes two frames, so 25 taps last 50 frames, or 5 seconds.
        while (clicker.IsGameActive && taps < 60) { _world.Tap(); taps++; }
        Assert.Equal(25, taps);
        var embryo = clicker._embryo!;
        Assert.True(embryo.GrowthEnded);
        var newborn = level._woman!._newBorn!;
        _world.Host.RunUntil(() => newborn.ActiveSelf, 200, "newborn shown");
        // Accepts a turn still running as well as one that has ended but left time on its timer.
        Assert.True(level._woman.IsRotating || level._woman._rotationTimer > 0f);
        Assert.True(Camera.Main!.SceneObject.Name == "Main");
    }

    /// <summary>The clicker's embryo view is drawn while the game runs: a window and the embryo in it, on screen, never catching a tap.</summary>
    [Fact]
    public void The_clicker_levels_embryo_view_shows_a_window_and_the_embryo_on_screen_without_catching_taps()
    {
        // Set before the camera and the level exist, because the ranges checked below are in
        // pixels of a 540 x 960 screen.
        Screen.SetSize(540, 960);
        new SceneObject("Main") { Tag = "MainCamera" }.AddComponent<Camera>();
        var level = World.Instantiate(_templates[1]).GetComponent<EmbryoLevel>()!;
        _world.Host.Step(1);
        var clicker = level._clickerEmbryo!;
        var window = clicker._embryoImage!.GetComponent<Sprout.Engine.UI.Image>();
        var picture = clicker._embryo!._sprite!.SceneObject.GetComponent<Sprout.Engine.UI.Image>();
        Assert.NotNull(window);
        Assert.NotNull(picture);
        Assert.False(window!.IsShown, "hidden before the game starts");

        level.StartLevel();
        _world.Host.Step(2);
        var canvas = window.Canvas!;
        foreach (var image in new[] { window, picture! })
        {
            Assert.True(image.IsShown && image.Sprite != null && image.Color.A > 0.5f, image.Name + " is drawn");
            Assert.False(image.RaycastTarget, image.Name + " takes taps");
            var centre = canvas.WorldToScreenPoint(image.Transform.Position);
            Assert.InRange(centre.X, 0f, 540f);
            Assert.InRange(centre.Y, 480f, 960f);
        }
        // This is the middle of the screen and the very point LevelWorld.Tap presses, so a graphic
        // found here would stand between the finger and the game.
        Assert.Null(Sprout.Engine.UI.GraphicRaycaster.RaycastTop(new Vector2(270f, 480f)));
        Assert.True(canvas.SortingOrder < Sprout.Game.Content.MainCanvasBuilder.Build().GetComponent<Sprout.Engine.UI.Canvas>()!.SortingOrder,
            "the panels draw over the view");
    }

    /// <summary>
    /// The growth level's embryo shrinks away before the first tap, and the clicker's sits small in its bubble; in both
    /// the tapping hand shows the player where to tap until the first tap.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_embryo_levels_point_a_tapping_hand_at_the_embryo_until_the_first_tap(int template)
    {
        Screen.SetSize(540, 960);
        var main = new SceneObject("Main") { Tag = "MainCamera" }.AddComponent<Camera>();
        var level = World.Instantiate(_templates[template]).GetComponent<Level>()!;
        // Where the camera rig would take the main camera for this level.
        main.Transform.Position = level.CameraPos!.Transform.Position;
        main.Transform.Rotation = level.CameraPos.Transform.Rotation;
        var hint = level.GetComponent<TapHint>();
        Assert.NotNull(hint);
        _world.Host.Step(1);
        Assert.False(hint!.IsShown, "no hint on the tap-to-start screen");

        level.StartLevel();
        // Each level type holds its clicker in a field of its own, so the type picks the field; an
        // unlisted type throws instead of passing untested.
        EmbryoClicker clicker = level switch
        {
            EmbryoLevelNew growth => growth._clickerEmbryo!,
            EmbryoLevel one => one._clickerEmbryo!,
            _ => throw new InvalidOperationException(),
        };
        var embryo = clicker switch
        {
            ClickerEmbryoNew c => c._embryo!.Transform,
            ClickerEmbryo c => c._embryo!.Transform,
            _ => throw new InvalidOperationException(),
        };
        _world.Host.RunUntil(() => clicker.IsGameActive, 100, "tapping starts");
        // Ten frames at a tenth of a second, time for the hint to appear once tapping is possible.
        _world.Seconds(1f);
        Assert.True(hint.IsShown);
        // Single also fails when two images carry the hand sprite, so exactly one hand must exist.
        var hand = hint._canvas!.GetComponentsInChildren<Sprout.Engine.UI.Image>(true).Single(i => i.Sprite == Sprout.Game.Content.UiShapes.PointingHand);
        Assert.True(hand.IsShown && !hand.RaycastTarget);
        Assert.NotNull(hand.GetComponent<Sprout.Engine.Animation.Animator>());
        var camera = hint._camera ?? Camera.Main!;
        var embryoOnScreen = camera.WorldToScreenPoint(embryo.Position);
        var anchorOnScreen = hint._canvas.WorldToScreenPoint(hint._anchor!.Position);
        // The embryo goes through a camera and the anchor through the canvas, which puts both in
        // screen pixels, where less than 5 apart counts as the same place.
        Assert.True(Vector2.Distance(new Vector2(embryoOnScreen.X, embryoOnScreen.Y), anchorOnScreen) < 5f, $"hint at {anchorOnScreen}, embryo at {embryoOnScreen}");

        _world.Tap();
        Assert.False(hint.IsShown, "the first tap takes the hint away");
        // Twenty more frames without a tap show that the hint does not come back by itself.
        _world.Seconds(2f);
        Assert.False(hint.IsShown);
    }
}
