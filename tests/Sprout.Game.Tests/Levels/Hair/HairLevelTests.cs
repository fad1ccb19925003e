using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Physics;
using Sprout.Engine.Rendering;
using Sprout.Game.Content.Levels.Hair;
using Sprout.Game.Tests.Support;

namespace Sprout.Game.Tests.Levels.Hair;

[Collection(GlobalStateCollection.Name)]
public class HairLevelTests
{
    private static readonly Vector2 EmptySky = new(8f, 950f);

    [Fact]
    public void The_template_covers_only_the_scalp_with_hidden_strands_that_share_their_meshes_and_materials()
    {
        var world = new HairWorld(start: false);
        Assert.True(world.Strands.Length >= 3000);
        var meshes = new HashSet<Mesh>();
        var materials = new HashSet<Material>();
        foreach (var strand in world.Strands)
        {
            Assert.False(strand.IsShown);
            Assert.True(strand.GetComponent<Collider>()!.enabled);
            Assert.True(Layers.InMask(strand.sceneObject.layer, world.Raycaster._hairLayer));
            var r = strand.GetComponent<MeshRenderer>()!;
            meshes.Add(r.mesh!);
            materials.Add(r.sharedMaterial!);
            // Head space: the face looks down -Z; no strand grows on the face below the forehead.
            var d = Vector3.Normalize(strand.transform.localPosition);
            Assert.False(d.Z < -0.5f && d.Y < 0.25f, $"strand on the face at {d}");
        }
        Assert.True(meshes.Count <= 3 && materials.Count <= 2);
        Assert.False(Layers.InMask(world.HairLevel.GetComponentInChildren<MeshCollider>()!.sceneObject.layer, world.Raycaster._hairLayer));
        Assert.False(world.Raycaster.HitSphere.activeSelf);
    }

    [Fact]
    public void The_finger_does_nothing_before_the_level_starts()
    {
        var world = new HairWorld(start: false);
        world.Down(world.Crown);
        world.Hold(world.Crown, 5);
        Assert.Equal(0, world.Raycaster.ActiveHairCount);
        Assert.Equal(0, world.ShownStrands);
        Assert.False(world.Raycaster.HitSphere.activeSelf);
    }

    [Fact]
    public void Holding_still_shows_the_strands_there_once_and_they_grow_in()
    {
        var world = new HairWorld();
        world.Down(world.Crown);
        int first = world.Raycaster.ActiveHairCount;
        Assert.InRange(first, 1, 200);
        Assert.Equal(first, world.ShownStrands);
        Assert.Equal(first / (float)HairLevelTemplate.TotalHairCount, world.Fill, 5);
        var shown = world.Strands.Where(s => s.IsShown).ToArray();
        Assert.All(shown, s => Assert.False(s.GetComponent<Collider>()!.enabled));
        Assert.All(shown, s => Assert.True(Vector3.Distance(s.transform.position, world.Raycaster.HitPoint) <= 0.33f + 0.15f + 1e-3f));
        Assert.All(shown, s => Assert.True(s.transform.localScale.X < 0.5f));

        world.Hold(world.Crown, 60);
        Assert.Equal(first, world.Raycaster.ActiveHairCount);
        Assert.Equal(first, world.ShownStrands);
        Assert.All(shown, s => Assert.Equal(1f, s.transform.localScale.X, 3));
        Assert.False(shown[0].TryShow());
    }

    [Fact]
    public void The_marker_follows_the_finger_and_a_miss_changes_nothing()
    {
        var world = new HairWorld();
        var marker = world.Raycaster.HitSphere;
        world.Down(world.Crown);
        Assert.True(marker.activeSelf);
        var hit = world.Raycaster.HitPoint;
        Assert.Equal(hit, marker.transform.position);
        int count = world.Raycaster.ActiveHairCount;
        float fill = world.Fill;

        world.Hold(EmptySky, 10);
        Assert.Equal(count, world.Raycaster.ActiveHairCount);
        Assert.Equal(count, world.ShownStrands);
        Assert.Equal(fill, world.Fill);
        Assert.Equal(hit, world.Raycaster.HitPoint);
        Assert.Equal(hit, marker.transform.position);
        Assert.True(marker.activeSelf);

        world.Up(EmptySky);
        Assert.False(marker.activeSelf);
    }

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
        world.Raycaster._totalHairCount = 1;
        world.Down(world.Crown);
        Assert.True(world.Raycaster.ActiveHairCount > 1);
        Assert.Equal(1f, world.Fill);
    }

    [Fact]
    public void A_steady_sweep_grows_enough_hair_in_15_to_40_seconds_counting_every_strand_once_the_bar_is_full_and_the_button_opens_the_reward()
    {
        var world = new HairWorld();
        float seconds = HairSweep.UntilButton(world, pixelsPerSecond: 600f, maxSeconds: 120f);
        Assert.True(seconds is >= 15f and <= 40f, $"{seconds} s, {world.Raycaster.ActiveHairCount} shown");
        Assert.Equal(world.ShownStrands, world.Raycaster.ActiveHairCount);
        Assert.Equal(1f, world.Fill);
        Assert.False(world.RewardPanelShown);

        world.Ui.hairGameButton!.onClick.Invoke();
        world.Level.Host.Step(1);
        Assert.True(world.RewardPanelShown);
    }
}
