/*
 * Checks what World.Instantiate shares with its template, what it duplicates and what it redirects
 * into the copy's own tree. The first test fills a Holder, whose fields hold different kinds of
 * reference, and its Settings, a plain object that points back at a component, then compares both
 * sides after copying. The other tests cover active flags, naming and placement under a parent.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Hosting;
using Sprout.Engine.Rendering;

namespace Sprout.Engine.Tests.Core;

[Collection("World")]
public class TemplateCopyTests
{
    internal sealed class Settings { public int Count; public List<string> Names = new(); public Holder? Owner; }

    internal sealed class Holder : Component
    {
        public Holder? Sibling;
        public Transform? Inside;
        public SceneObject? Outside;
        public List<Holder> List = new();
        public Settings Settings = new();
        public Material? Material;
        /// <summary>
        /// A subscriber is a delegate with a target object, so it too holds a reference that has to
        /// be redirected on copying.
        /// </summary>
        public event Action? Fired;
        public int Hits;
        public void Fire() => Fired?.Invoke();
        public void Hit() => Hits++;
    }

    public TemplateCopyTests() => HeadlessHost.ResetWorld();

    [Fact]
    public void References_inside_the_tree_are_remapped_outside_ones_and_assets_are_kept_and_records_are_copied()
    {
        var outsider = new SceneObject("outsider");
        var root = SceneObject.CreateTemplate("Level");
        var child = new SceneObject("Child", root.Transform);
        child.Transform.LocalPosition = new Vector3(1, 2, 3);
        var a = root.AddComponent<Holder>();
        var b = child.AddComponent<Holder>();
        var mat = new Material("shared");
        // b and child lie inside the template and must map to their copies; outsider and the
        // material lie outside it and must stay the same instances.
        a.Sibling = b; a.Inside = child.Transform; a.Outside = outsider; a.List.Add(b); a.Material = mat;
        a.Settings.Count = 7; a.Settings.Names.Add("x"); a.Settings.Owner = b;
        a.Fired += b.Hit;

        var copy = World.Instantiate(root);
        var ca = copy.GetComponent<Holder>()!;
        var cb = copy.Transform.Find("Child")!.SceneObject.GetComponent<Holder>()!;

        Assert.Equal("Level(Clone)", copy.Name);
        Assert.Equal("Child", cb.Name);
        Assert.Same(cb, ca.Sibling);
        Assert.Same(cb.Transform, ca.Inside);
        Assert.Same(outsider, ca.Outside);
        Assert.Same(cb, Assert.Single(ca.List));
        // The list itself must be new, not only its entry: in a shared list the remapped entry
        // would show up in the template too.
        Assert.NotSame(a.List, ca.List);
        Assert.Same(mat, ca.Material);
        Assert.NotSame(a.Settings, ca.Settings);
        Assert.Equal(7, ca.Settings.Count);
        Assert.Equal(new[] { "x" }, ca.Settings.Names);
        Assert.Same(cb, ca.Settings.Owner);
        Assert.Equal(new Vector3(1, 2, 3), cb.Transform.LocalPosition);

        // b.Hit was subscribed on the template, so firing on the copy must reach cb and leave b at
        // zero.
        ca.Fire();
        Assert.Equal(1, cb.Hits);
        Assert.Equal(0, b.Hits);
        // This late change would appear in the copy if Settings had been duplicated but its list
        // were still shared.
        a.Settings.Names.Add("changed later");
        Assert.Single(ca.Settings.Names);
    }

    [Fact]
    public void Inactive_children_stay_inactive_in_the_copy_and_a_copy_under_a_parent_keeps_local_values()
    {
        var root = SceneObject.CreateTemplate("T");
        var hidden = new SceneObject("Hidden", root.Transform);
        hidden.SetActive(false);
        root.Transform.LocalPosition = new Vector3(5, 0, 0);
        var parent = new SceneObject("Parent");
        parent.Transform.Position = new Vector3(0, 10, 0);

        var copy = World.Instantiate(root, parent.Transform);
        Assert.False(copy.Transform.Find("Hidden")!.SceneObject.ActiveSelf);
        Assert.True(copy.ActiveInHierarchy);
        // The local (5, 0, 0) is kept under a parent at (0, 10, 0), which gives (5, 10, 0) in the
        // world.
        Assert.Equal(new Vector3(5, 10, 0), copy.Transform.Position);
        Assert.Same(parent.Scene, copy.Scene);
    }

    [Fact]
    public void A_copy_placed_at_a_pose_is_named_like_every_copy_and_sits_at_that_world_pose()
    {
        var root = SceneObject.CreateTemplate("Coin");
        var parent = new SceneObject("Parent");
        parent.Transform.Position = new Vector3(0, 10, 0);
        var turn = MathX.Euler(0, 90, 0);

        var copy = World.Instantiate(root, new Vector3(1, 2, 3), turn, parent.Transform);
        Assert.Equal("Coin(Clone)", copy.Name);
        Assert.Same(parent.Transform, copy.Transform.Parent);
        // The given position is a world one: read as local it would end at (1, 12, 3) under this
        // parent.
        Assert.True(Vector3.Distance(new Vector3(1, 2, 3), copy.Transform.Position) < 1e-4f);
        Assert.True(MathX.Angle(turn, copy.Transform.Rotation) < 0.01f);
    }
}
