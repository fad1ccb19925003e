/*
 * Checks what World.Instantiate does with the references, values and placement of a template. The
 * tests build a template tree, copy it and compare the two sides. Links between objects inside the
 * tree must point to their copies, links to outside objects and assets stay the same, and plain
 * records and lists are copied. The other tests cover active flags, naming, and the difference
 * between copying under a parent and copying to a world pose.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Hosting;
using Sprout.Engine.Rendering;

namespace Sprout.Engine.Tests.Core;

[Collection("World")]
public class TemplateCopyTests
{
    /// <summary>
    /// A plain record and not a component. Its owner field points back into the tree, so the copy
    /// must be remapped inside records too.
    /// </summary>
    internal sealed class Settings { public int count; public List<string> names = new(); public Holder? owner; }

    /// <summary>
    /// One field for each kind of reference a copy has to handle.
    /// </summary>
    internal sealed class Holder : Component
    {
        public Holder? sibling;
        public Transform? inside;
        public SceneObject? outside;
        public List<Holder> list = new();
        public Settings settings = new();
        public Material? material;
        /// <summary>
        /// A subscriber is a reference as well: the handler's target object must be remapped like a
        /// field.
        /// </summary>
        public event Action? Fired;
        public int hits;
        public void Fire() => Fired?.Invoke();
        public void Hit() => hits++;
    }

    public TemplateCopyTests() => HeadlessHost.ResetWorld();

    [Fact]
    public void References_inside_the_tree_are_remapped_outside_ones_and_assets_are_kept_and_records_are_copied()
    {
        var outsider = new SceneObject("outsider");
        var root = SceneObject.CreateTemplate("Level");
        var child = new SceneObject("Child", root.transform);
        child.transform.localPosition = new Vector3(1, 2, 3);
        var a = root.AddComponent<Holder>();
        var b = child.AddComponent<Holder>();
        var mat = new Material("shared");
        // Here sibling, inside and the list entry lie within the template tree, while outside and
        // material do not.
        a.sibling = b; a.inside = child.transform; a.outside = outsider; a.list.Add(b); a.material = mat;
        a.settings.count = 7; a.settings.names.Add("x"); a.settings.owner = b;
        a.Fired += b.Hit;

        var copy = World.Instantiate(root);
        var ca = copy.GetComponent<Holder>()!;
        var cb = copy.transform.Find("Child")!.sceneObject.GetComponent<Holder>()!;

        Assert.Equal("Level(Clone)", copy.name);
        // Only the root of the copy gets the "(Clone)" suffix.
        Assert.Equal("Child", cb.name);
        Assert.Same(cb, ca.sibling);
        Assert.Same(cb.transform, ca.inside);
        Assert.Same(outsider, ca.outside);
        // The list itself is new, and its entry is the copied child, not the template's.
        Assert.Same(cb, Assert.Single(ca.list));
        Assert.NotSame(a.list, ca.list);
        Assert.Same(mat, ca.material);
        Assert.NotSame(a.settings, ca.settings);
        Assert.Equal(7, ca.settings.count);
        Assert.Equal(new[] { "x" }, ca.settings.names);
        Assert.Same(cb, ca.settings.owner);
        Assert.Equal(new Vector3(1, 2, 3), cb.transform.localPosition);

        // The template's event is bound to b, so the copy's must be bound to cb. One hit on cb and
        // none on b rules out a shared handler.
        ca.Fire();
        Assert.Equal(1, cb.hits);
        Assert.Equal(0, b.hits);
        // A change to the template after copying must not reach the copy.
        a.settings.names.Add("changed later");
        Assert.Single(ca.settings.names);
    }

    [Fact]
    public void Inactive_children_stay_inactive_in_the_copy_and_a_copy_under_a_parent_keeps_local_values()
    {
        var root = SceneObject.CreateTemplate("T");
        var hidden = new SceneObject("Hidden", root.transform);
        hidden.SetActive(false);
        root.transform.localPosition = new Vector3(5, 0, 0);
        var parent = new SceneObject("Parent");
        parent.transform.position = new Vector3(0, 10, 0);

        var copy = World.Instantiate(root, parent.transform);
        Assert.False(copy.transform.Find("Hidden")!.sceneObject.activeSelf);
        Assert.True(copy.activeInHierarchy);
        // The local position (5, 0, 0) is kept and the parent at (0, 10, 0) is added on top.
        Assert.Equal(new Vector3(5, 10, 0), copy.transform.position);
        Assert.Same(parent.scene, copy.scene);
    }

    [Fact]
    public void A_copy_placed_at_a_pose_is_named_like_every_copy_and_sits_at_that_world_pose()
    {
        var root = SceneObject.CreateTemplate("Coin");
        var parent = new SceneObject("Parent");
        parent.transform.position = new Vector3(0, 10, 0);
        var turn = MathX.Euler(0, 90, 0);

        // Unlike the overload with only a parent, this one takes a world pose: under a parent at y
        // 10, the copy's local y must come out as -8.
        var copy = World.Instantiate(root, new Vector3(1, 2, 3), turn, parent.transform);
        Assert.Equal("Coin(Clone)", copy.name);
        Assert.Same(parent.transform, copy.transform.parent);
        // The pose passes through the parent's space, which can round, so position and angle are
        // compared with a small tolerance.
        Assert.True(Vector3.Distance(new Vector3(1, 2, 3), copy.transform.position) < 1e-4f);
        Assert.True(MathX.Angle(turn, copy.transform.rotation) < 0.01f);
    }
}
