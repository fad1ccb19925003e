/*
 * Plays the hair level with a scripted finger and checks which strands grow, what the bar, marker,
 * hint and button show, and how long a full game takes. A HairWorld holds the camera, UI and
 * level; its Down, Hold, Drag and Up queue pointer events and step frames of 1/60 s themselves, so
 * results can be read right after the call. Strand counts come from two sides, the raycaster's own
 * counter and a recount of the shown strands, and the tests compare them. Tests that need the
 * level before play pass start: false.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Physics;
using Sprout.Engine.Rendering;
using Sprout.Game.Content.Levels.Hair;
using Sprout.Game.Levels.Hair;
using Sprout.Game.Tests.Support;

namespace Sprout.Game.Tests.Levels.Hair;

[Collection(GlobalStateCollection.Name)]
public class HairLevelTests
{
    /// <summary>
    /// A point in the upper left corner of the 540 x 960 screen (Y grows upwards), where the finger
    /// misses the head.
    /// </summary>
    private static readonly Vector2 EmptySky = new(8f, 950f);

    /// <summary>
    /// The theory passes names, and the test looks the head up with Single, so two looks with one
    /// name would fail.
    /// </summary>
    public static TheoryData<string> Looks => new(HairLooks.All.Select(l => l.Name));

    [Theory]
    [MemberData(nameof(Looks))]
    public void Every_head_covers_only_its_scalp_with_hidden_strands_drawn_by_a_few_shared_tufts(string lookName)
    {
        var look = HairLooks.All.Single(l => l.Name == lookName);
        var world = new HairWorld(start: false, look);
        Assert.Equal(look.StrandCount, world.Strands.Length);
        Assert.True(world.Strands.Length >= 3000);
        foreach (var strand in world.Strands)
        {
            Assert.False(strand.IsShown);
            Assert.Equal(0f, strand.Scale);
            // Head space: the face looks down -Z; no strand grows on the face below the forehead.
            var d = Vector3.Normalize(strand.LocalPosition);
            Assert.False(d.Z < -0.5f && d.Y < 0.25f, $"strand on the face at {d}");
        }
        // The strands and their drawers lie on the hair layer, while the head's collider further
        // down must not, so a ray can leave the hair out and still hit the skin.
        Assert.True(Layers.InMask(world.Field.SceneObject.Layer, world.Raycaster._hairLayer));
        Assert.All(world.Field.Drawers, d => Assert.True(Layers.InMask(d.SceneObject.Layer, world.Raycaster._hairLayer)));
        Assert.All(world.Field.Drawers, d => Assert.Equal(0, d.Count));
        // Thousands of strands may use at most three meshes and two materials, which keeps drawing
        // them cheap.
        Assert.True(world.Field.Drawers.Select(d => d.Mesh).Distinct().Count() <= 3);
        Assert.True(world.Field.Drawers.Select(d => d.SharedMaterial).Distinct().Count() <= 2);
        Assert.False(Layers.InMask(world.HairLevel.GetComponentInChildren<MeshCollider>()!.SceneObject.Layer, world.Raycaster._hairLayer));
        Assert.False(world.Raycaster.HitSphere.ActiveSelf);
    }

    [Fact]
    public void The_heads_differ_in_skin_hair_colour_and_length()
    {
        // A set drops duplicates, so its size equals the number of looks only if no two heads
        // share the value. Length is taken from the longest tuft mesh of a head, along Z.
        var skins = new HashSet<Color>();
        var hair = new HashSet<Color>();
        var lengths = new HashSet<float>();
        foreach (var look in HairLooks.All)
        {
            var template = HairLevelTemplate.Build(look);
            skins.Add(template.GetComponentInChildren<MeshCollider>()!.GetComponent<MeshRenderer>()!.SharedMaterial!.Color);
            var field = template.GetComponentInChildren<HairStrands>(true)!;
            hair.Add(field.Drawers[0].SharedMaterial!.Color);
            lengths.Add(field.Drawers.Max(d => d.Mesh!.Bounds.Size.Z));
        }
        Assert.Equal(HairLooks.All.Count, skins.Count);
        Assert.Equal(HairLooks.All.Count, hair.Count);
        Assert.Equal(HairLooks.All.Count, lengths.Count);
        Assert.True(HairLooks.All.Count >= 3);
        Assert.Equal(HairLooks.All.Count, HairLooks.All.Select(l => HairLevelTemplate.Build(l).Name).Distinct().Count());
    }

    [Theory]
    [InlineData(0f, 0.33f)]
    [InlineData(0.37f, 0.33f)]
    [InlineData(0.81f, 1.5f)]
    [InlineData(0.999f, 0.05f)]
    public void The_strands_found_near_a_point_are_exactly_the_hidden_ones_within_reach(float strand, float radius)
    {
        // Compares the field's search with a plain distance check over the whole strand array. The
        // first parameter picks a strand by its place in the array: 0 is the first, 0.999 one
        // close to the last.
        var world = new HairWorld();
        // Near a strand's root, a little off the scalp as a ray's hit on the skin would be.
        var near = world.Strands[(int)(strand * (world.Strands.Length - 1))];
        var point = near.Position + near.Up * 0.02f + new Vector3(0.05f, 0f, 0f);
        // Up to five strands nearby are shown beforehand, to prove that the search leaves out
        // shown ones.
        var shownFirst = world.Strands.Where(s => Vector3.Distance(s.Position, point) < radius).Take(5).ToArray();
        foreach (var s in shownFirst) Assert.True(s.TryShow());
        // The search goes beyond the given radius by the field's own Reach, so the expected set
        // must use the sum.
        float reach = radius + world.Field.Reach;
        var expected = world.Strands.Where(s => !s.IsShown && Vector3.Distance(s.Position, point) <= reach).Select(s => s.Index).Order().ToArray();
        Assert.NotEmpty(expected);
        var buffer = new int[4096];
        int n = world.Field.FindHidden(point, radius, buffer);
        // Both sides are sorted because the order of the results in the buffer does not matter;
        // only the first n entries are valid.
        Assert.Equal(expected, buffer.Take(n).Order());
        // Searching must not show anything: the count is still that of the strands shown by hand.
        Assert.Equal(shownFirst.Length, world.Field.ShownCount);
    }

    /// <summary>A bald head does not say what to do with it: a hand sweeps over the scalp until the first hair grows.</summary>
    [Fact]
    public void A_sweeping_hand_shows_the_stroke_over_the_scalp_until_the_first_hair_grows()
    {
        var world = new HairWorld(start: false);
        var hint = world.HairLevel.GetComponent<Sprout.Game.Levels.TapHint>();
        Assert.NotNull(hint);
        world.Level.Host.Step(2);
        Assert.False(hint!.IsShown, "no hint on the tap-to-start screen");

        world.HairLevel.StartLevel();
        var xs = new List<float>();
        // 120 frames are 2 s of play. The hand must stay level with its target to within a pixel,
        // so the stroke is purely sideways.
        for (int i = 0; i < 120; i++)
        {
            world.Level.Host.Step(1);
            Assert.True(hint.IsShown);
            var anchor = hint._canvas!.WorldToScreenPoint(hint._anchor!.Position);
            var spot = world.Camera.WorldToScreenPoint(hint._target!.Position);
            Assert.Equal(spot.Y, anchor.Y, 1f);
            xs.Add(anchor.X - spot.X);
        }
        // It sweeps to both sides of a spot on the scalp, well over a finger's width each way.
        Assert.True(xs.Min() < -60f && xs.Max() > 60f, $"sweeps {xs.Min()} to {xs.Max()} px");
        // Casts a ray through the target with the hair layer masked out, so a hit has to come from
        // something other than the strands.
        var ray = world.Camera.ScreenPointToRay(new Vector2(world.Camera.WorldToScreenPoint(hint._target!.Position).X, world.Camera.WorldToScreenPoint(hint._target.Position).Y));
        Assert.True(Sprout.Engine.Physics.PhysicsWorld.Raycast(ray, out _, 200f, Sprout.Engine.Physics.PhysicsWorld.DefaultRaycastLayers & ~world.Raycaster._hairLayer), "the spot is on the head");

        world.Down(world.Crown);
        world.Level.Host.Step(1);
        Assert.False(hint.IsShown, "the first hair takes the hint away");
        world.Up(world.Crown);
        world.Level.Host.Step(30);
        Assert.False(hint.IsShown);
    }

    /// <summary>
    /// A stroke across the head grows the hair along its whole way however fast it goes: between two frames a fast
    /// finger jumps many times its own reach, and the way between counts as swept.
    /// </summary>
    [Theory]
    [InlineData(3000f)]
    [InlineData(12000f)]
    public void A_fast_stroke_grows_as_much_hair_as_a_slow_one_along_the_same_way(float pixelsPerSecond)
    {
        // Each stroke gets a new world, so the second does not run over hair that the first
        // already grew. The ends are given in head space and turned into pixels.
        int Stroke(float speed)
        {
            var world = new HairWorld();
            var left = world.ScreenOf(new Vector3(-0.9f, 0.45f, -0.3f));
            var right = world.ScreenOf(new Vector3(0.9f, 0.45f, -0.3f));
            world.Down(left);
            world.Drag(left, right, speed);
            world.Up(right);
            return world.Raycaster.ActiveHairCount;
        }

        int slow = Stroke(200f);
        // At 12000 px/s the finger may move up to 200 px in one frame, at 200 px/s only about 3.
        // The 3% margin below allows for small differences from where the frames happen to fall.
        int fast = Stroke(pixelsPerSecond);
        Assert.True(slow > 100, $"the slow stroke grew {slow}");
        Assert.True(fast >= slow * 0.97f, $"a stroke at {pixelsPerSecond} px/s grew {fast} strands, at 200 px/s {slow}");
    }

    [Fact]
    public void The_finger_does_nothing_before_the_level_starts()
    {
        var world = new HairWorld(start: false);
        // Down, then five more frames held on the crown: a press that began before the start must
        // neither grow hair nor show the marker.
        world.Down(world.Crown);
        world.Hold(world.Crown, 5);
        Assert.Equal(0, world.Raycaster.ActiveHairCount);
        Assert.Equal(0, world.ShownStrands);
        Assert.False(world.Raycaster.HitSphere.ActiveSelf);
    }

    [Fact]
    public void Holding_still_shows_the_strands_there_once_and_they_grow_in()
    {
        var world = new HairWorld();
        world.Down(world.Crown);
        // Down has already stepped one frame, so this is what a single frame of touch shows.
        int first = world.Raycaster.ActiveHairCount;
        Assert.InRange(first, 1, 200);
        Assert.Equal(first, world.ShownStrands);
        // The bar shows how much of the seen head the grown hair covers, not how many strands grew.
        Assert.InRange(world.Field.CoveredShare, 1e-4f, 0.05f);
        // The fill is the covered share in thousandths over the total: a share of 0.02 gives 20 /
        // TotalHairCount.
        Assert.Equal(world.Field.CoveredShare * 1000f / HairLevelTemplate.TotalHairCount, world.Fill, 5);
        var shown = world.Strands.Where(s => s.IsShown).ToArray();
        // The finger's reach is 0.33 plus 0.15 for the strands. This check allows 0.001 more and
        // the one for missed strands 0.001 less, so a strand right on the edge cannot fail the
        // test through rounding.
        Assert.All(shown, s => Assert.True(Vector3.Distance(s.Position, world.Raycaster.HitPoint) <= 0.33f + 0.15f + 1e-3f));
        Assert.All(shown, s => Assert.True(s.Scale < 0.5f));
        // Every hidden strand within the reach was found, none outside it.
        Assert.DoesNotContain(world.Strands, s => !s.IsShown && Vector3.Distance(s.Position, world.Raycaster.HitPoint) <= 0.33f + 0.15f - 1e-3f);
        Assert.Equal(first, world.Field.Drawers.Sum(d => d.Count));

        // One second more at the same spot finds no new strands, but it is enough for the shown
        // ones to reach full scale and leave the growing count.
        world.Hold(world.Crown, 60);
        Assert.Equal(first, world.Raycaster.ActiveHairCount);
        Assert.Equal(first, world.ShownStrands);
        Assert.All(shown, s => Assert.Equal(1f, s.Scale, 3));
        Assert.Equal(0, world.Field.GrowingCount);
        // TryShow refuses a strand that is already shown, which keeps it from being counted twice.
        Assert.False(shown[0].TryShow());
    }

    [Fact]
    public void A_press_that_starts_on_a_button_combs_nothing_when_it_is_dragged_over_the_head()
    {
        var world = new HairWorld();
        var button = new BottomButton();
        var onButton = button.On();
        // Makes sure the button really is the topmost thing at this point; otherwise the press
        // would not test what it claims.
        Assert.Same(button.Button.SceneObject, Sprout.Engine.UI.GraphicRaycaster.RaycastTop(onButton)?.SceneObject);
        world.Down(onButton);
        world.Drag(onButton, world.Crown, 900f);
        world.Hold(world.Crown, 5);
        world.Up(world.Crown);
        Assert.Equal(0, world.Raycaster.ActiveHairCount);
        Assert.False(world.Raycaster.HitSphere.ActiveSelf);

        // The earlier press has been let go, so this one starts afresh on the head and combs as
        // usual.
        world.Down(world.Crown);
        Assert.True(world.Raycaster.ActiveHairCount > 0);
        Assert.True(world.Raycaster.HitSphere.ActiveSelf);
    }

    [Fact]
    public void The_marker_follows_the_finger_and_a_miss_changes_nothing()
    {
        var world = new HairWorld();
        var marker = world.Raycaster.HitSphere;
        world.Down(world.Crown);
        Assert.True(marker.ActiveSelf);
        Assert.Equal(world.Raycaster.HitPoint, marker.Transform.Position);

        // The way off the head combs what it passes over; once the finger is over the sky, it stays there.
        world.Hold(EmptySky, 1);
        // Taken after the finger has reached the sky. From here on the hit point, marker, counts
        // and bar must stay as they are.
        var hit = world.Raycaster.HitPoint;
        Assert.Equal(hit, marker.Transform.Position);
        int count = world.Raycaster.ActiveHairCount;
        float fill = world.Fill;

        world.Hold(EmptySky, 10);
        Assert.Equal(count, world.Raycaster.ActiveHairCount);
        Assert.Equal(count, world.ShownStrands);
        Assert.Equal(fill, world.Fill);
        Assert.Equal(hit, world.Raycaster.HitPoint);
        Assert.Equal(hit, marker.Transform.Position);
        Assert.True(marker.ActiveSelf);

        // Missing the head leaves the marker visible at its last hit; letting go hides it.
        world.Up(EmptySky);
        Assert.False(marker.ActiveSelf);
    }

    /// <summary>
    /// A minimum of 0 still needs the finger on the head: a miss offers nothing. One press meets a
    /// minimum of 1, but not the level's real minimum.
    /// </summary>
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(0, true, false)]
    [InlineData(1, false, true)]
    [InlineData(HairLevelTemplate.MinimumHairRequired, false, false)]
    public void The_hair_button_is_offered_from_the_minimum_shown_count(int minimum, bool miss, bool offered)
    {
        var world = new HairWorld();
        world.Raycaster._minimumHairRequired = minimum;
        world.Down(miss ? EmptySky : world.Crown);
        Assert.Equal(offered, world.HairButtonShown);
    }

    [Fact]
    public void A_total_below_the_strands_that_can_be_shown_fills_the_bar()
    {
        var world = new HairWorld();
        // With a total of 1 the fill would be the covered share times 1000, so any share above
        // 0.001 would pass 1; the bar must stop at exactly 1.
        world.Raycaster._totalHairCount = 1;
        world.Down(world.Crown);
        Assert.True(world.Raycaster.ActiveHairCount > 1);
        Assert.Equal(1f, world.Fill);
    }

    [Fact]
    public void A_steady_sweep_grows_enough_hair_in_15_to_40_seconds_counting_every_strand_once_the_bar_is_full_and_the_button_opens_the_reward()
    {
        var world = new HairWorld();
        // 600 px/s is 10 px a frame. If the button never appears, the sweep gives up at 120 s or a
        // little later, and the range check below fails.
        float seconds = HairSweep.UntilButton(world, pixelsPerSecond: 600f, maxSeconds: 120f);
        Assert.True(seconds is >= 15f and <= 40f, $"{seconds} s, {world.Raycaster.ActiveHairCount} shown");
        // The running counter must match a recount of the shown strands after many overlapping
        // strokes, so no strand was counted twice or missed.
        Assert.Equal(world.ShownStrands, world.Raycaster.ActiveHairCount);
        Assert.Equal(1f, world.Fill);
        Assert.False(world.RewardPanelShown);

        // The reward waits for the click: the panel is still closed when the button appears and
        // opens within one frame of it.
        world.Ui.HairGameButton!.OnClick.Invoke();
        world.Level.Host.Step(1);
        Assert.True(world.RewardPanelShown);
    }
}
