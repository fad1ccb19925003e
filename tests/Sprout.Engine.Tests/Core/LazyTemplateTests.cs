/*
 * Checks templates whose content is made by a callback on the first look inside, and what a copy
 * shares with its template. Lazy builds the test template: a root with a Poses component and a
 * child that carries a MeshInstances crowd. The callback counts its runs, so tests can tell when
 * and how often the content was built. Other tests follow a crowd's world poses as its object
 * moves and the order of the world's registry after objects are destroyed.
 */
using System.Numerics;
using Sprout.Engine.Hosting;
using Sprout.Engine.Rendering;

namespace Sprout.Engine.Tests.Core;

/// <summary>Templates built on first use, plain-value arrays in copies, and crowds of one mesh at many poses.</summary>
[Collection("World")]
public class LazyTemplateTests
{
    /// <summary>
    /// Holds the two kinds of field that a copy treats differently: an array of plain values, which
    /// must be duplicated, and a reference to a component inside the same template, which must lead
    /// to the copy's own component.
    /// </summary>
    internal sealed class Poses : Component
    {
        public Vector3[] Points = Array.Empty<Vector3>();
        public MeshInstances? Crowd;
    }

    public LazyTemplateTests() => HeadlessHost.ResetWorld();

    private static SceneObject Lazy(Action onFill) => SceneObject.CreateTemplate("Level", root =>
    {
        // Runs when the template is filled and not when it is created, so a counter in onFill
        // shows the moment of building.
        onFill();
        var child = new SceneObject("Child", root.Transform);
        var poses = root.AddComponent<Poses>();
        poses.Points = [new Vector3(1, 2, 3), new Vector3(4, 5, 6)];
        // The crowd sits on the child while the field is on the root, so a copy has to redirect a
        // reference that crosses objects.
        poses.Crowd = child.AddComponent<MeshInstances>();
        poses.Crowd.Mesh = Primitives.GetMesh(PrimitiveKind.Cube);
        poses.Crowd.Add(Matrix4x4.CreateTranslation(1, 0, 0));
    });

    public static TheoryData<string> Looks => new() { "copy", "component", "children", "find", "components" };

    [Theory]
    [MemberData(nameof(Looks))]
    public void A_lazy_template_is_built_once_by_the_first_look_inside(string look)
    {
        int fills = 0;
        var template = Lazy(() => fills++);
        // Reading the name or IsFilled is no look inside, so the callback must not have run yet.
        Assert.Equal("Level", template.Name);
        Assert.False(template.IsFilled);
        Assert.Equal(0, fills);
        switch (look)
        {
            case "copy": World.Instantiate(template); break;
            case "component": Assert.NotNull(template.GetComponent<Poses>()); break;
            case "children": Assert.Equal(1, template.Transform.ChildCount); break;
            case "find": Assert.NotNull(template.Transform.Find("Child")); break;
            default: Assert.Single(template.Components); break;
        }
        Assert.True(template.IsFilled);
        // Uses the template again after the first look. The count stays at 1, so the content is
        // kept and not built anew.
        var copy = World.Instantiate(template);
        Assert.Equal(1, fills);
        Assert.NotNull(copy.Transform.Find("Child")!.SceneObject.GetComponent<MeshInstances>());
    }

    [Fact]
    public void Forgetting_the_world_leaves_an_unbuilt_template_unbuilt()
    {
        int fills = 0;
        var template = Lazy(() => fills++);
        // The reset must deal with a template it knows without looking inside, or the callback
        // would run here.
        HeadlessHost.ResetWorld();
        Assert.Equal(0, fills);
        Assert.False(template.IsFilled);
    }

    [Fact]
    public void A_copy_gets_its_own_plain_arrays_and_crowd_poses_that_follow_it()
    {
        var template = Lazy(() => { });
        var copy = World.Instantiate(template);
        var mine = copy.GetComponent<Poses>()!;
        var original = template.GetComponent<Poses>()!;
        Assert.NotSame(original.Points, mine.Points);
        Assert.Equal(original.Points, mine.Points);
        // Writes to the copy's array and then reads the template's, to prove that equal content is
        // not shared storage.
        mine.Points[0] = Vector3.Zero;
        Assert.Equal(new Vector3(1, 2, 3), original.Points[0]);

        var crowd = mine.Crowd!;
        Assert.Same(copy.Transform.Find("Child")!.SceneObject.GetComponent<MeshInstances>(), crowd);
        Assert.Equal(1, crowd.Count);
        Assert.Contains(crowd, MeshInstances.Active);
        // A template's crowd must stay off the active list, although it is fully built.
        Assert.DoesNotContain(original.Crowd!, MeshInstances.Active);
        copy.Transform.Position = new Vector3(0, 10, 0);
        // The pose is stored relative to its object: the local offset (1, 0, 0) and the copy's
        // position (0, 10, 0) give (1, 10, 0).
        Assert.Equal(new Vector3(1, 10, 0), crowd.WorldPoses()[0].Translation);
        // Slots count up from 0. The template put one pose in slot 0, so this one gets 1, and
        // SetPose below replaces the first.
        int slot = crowd.Add(Matrix4x4.CreateTranslation(0, 0, 2));
        crowd.SetPose(0, Matrix4x4.CreateTranslation(3, 0, 0));
        Assert.Equal(new[] { new Vector3(3, 10, 0), new Vector3(0, 10, 2) }, crowd.WorldPoses().ToArray().Select(m => m.Translation));
        Assert.Equal(1, slot);
        // The copy now has two poses, yet the template keeps its one.
        Assert.Equal(1, original.Crowd!.Count);
        copy.SetActive(false);
        Assert.DoesNotContain(crowd, MeshInstances.Active);
    }

    [Fact]
    public void Destroying_many_objects_keeps_the_registry_in_order()
    {
        var objects = Enumerable.Range(0, 20).Select(i => new SceneObject("o" + i)).ToList();
        var host = new HeadlessHost();
        // Removes neighbours (7 and 8) and single objects in one batch, and the step carries the
        // removal out. The second batch takes the first, the last and one from the middle of a
        // list that has already shrunk.
        foreach (var i in new[] { 3, 7, 8, 15 }) World.Destroy(objects[i]);
        host.Step();
        foreach (var i in new[] { 0, 19, 10 }) World.Destroy(objects[i]);
        host.Step();
        // Except keeps the order of the numbers, so this is the creation order without the seven
        // destroyed objects.
        var left = Enumerable.Range(0, 20).Except([3, 7, 8, 15, 0, 19, 10]).Select(i => "o" + i);
        Assert.Equal(left, World.AllObjects().Select(o => o.Name).Where(n => n.StartsWith('o')));
        // Finding o11 after its neighbour o10 has gone shows that lookups still reach the right
        // object.
        Assert.Equal("o11", World.Find("o11")!.Name);
        Assert.Null(World.Find("o10"));
    }
}
