/*
 * Checks three ways of attaching things to a character: re-skinning a mesh onto another skeleton,
 * pinning an object by one of its inner parts, and keeping a handle within a limited sector. The
 * skinning tests build skeletons from path strings, let SkinnedMeshAddon match bones by path, and
 * inspect the resulting slots or the renderer of an instantiated copy. The constraint and handle
 * tests place transforms, call Apply or FixHandle directly and compare world positions and angles.
 * A log sink installed for each test catches the reported problems, and the static world is reset
 * on both sides of a test.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Hosting;
using Sprout.Engine.Logging;
using Sprout.Engine.Rendering;
using Sprout.Game.Rig;
using Sprout.Game.Tests.Support;

namespace Sprout.Game.Tests.Rig;

[Collection(GlobalStateCollection.Name)]
public sealed class SkinAttachmentTests : IDisposable
{
    private readonly HeadlessHost _host = new(0.1f);
    private readonly MemoryLogSink _log = new();
    private IDisposable? _logged;

    public SkinAttachmentTests() { HeadlessHost.ResetWorld(); _logged = Log.Install(_log); }
    public void Dispose() { _logged?.Dispose(); HeadlessHost.ResetWorld(); }

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>A skeleton under <paramref name="parent"/>: Hips with the listed children (a path "Spine/Head" nests).</summary>
    private static Transform Skeleton(Transform parent, params string[] paths)
    {
        var hips = new SceneObject("Hips", parent).Transform;
        foreach (var path in paths)
        {
            var at = hips;
            // A part that already exists is reused, so "Spine/Chest" and "Spine/Chest/Neck" share
            // one spine and one chest.
            foreach (var part in path.Split('/')) at = at.Find(part) ?? new SceneObject(part, at).Transform;
        }
        return hips;
    }

    private static SkinnedMeshRenderer Skin(Transform parent, Transform root, params string[] bonePaths)
    {
        var skin = new SceneObject("Skin", parent).AddComponent<SkinnedMeshRenderer>();
        skin.RootBone = root;
        // Slot order follows the given paths, and an empty path stands for the root itself. Tests
        // index into Bones by this order.
        skin.Bones = bonePaths.Select(p => p == "" ? root : root.Find(p)).ToArray();
        return skin;
    }

    /// <summary>A character template with a donor body skinned to its skeleton, and a vest with a skeleton of its own.</summary>
    private (SceneObject template, SkinnedMeshAddon addon, Transform body) Dressed(string[] characterBones, string[] vestBones)
    {
        var template = SceneObject.CreateTemplate("Character");
        var body = Skeleton(template.Transform, characterBones);
        // The donor has a single slot, its root bone, so matching the vest's other bones has to
        // walk the skeleton below that root rather than read the donor's slots.
        var donor = Skin(template.Transform, body, [""]);
        var vestObject = new SceneObject("Vest", template.Transform);
        var vestRoot = Skeleton(vestObject.Transform, vestBones);
        // The root takes slot 0, so the vest bone at index i of vestBones lands in slot i + 1.
        var vest = Skin(vestObject.Transform, vestRoot, ["", .. vestBones]);
        var addon = vestObject.AddComponent<SkinnedMeshAddon>();
        addon.CurrentMeshRenderer = vest;
        addon.DonorMeshRenderer = donor;
        return (template, addon, body);
    }

    [Fact]
    public void A_vest_is_reskinned_by_bone_path_and_applied_when_the_character_enters_the_scene()
    {
        var (template, addon, body) = Dressed(["Spine/Chest", "Spine/Chest/Neck", "Tail"], ["Spine", "Spine/Chest"]);
        addon.Editor_InitWithSelfBones();
        Assert.True(addon.IsChangeMade);
        // Paths begin with the literal root instead of the root object's name, so skeletons whose
        // roots are named differently can still match. The body's neck and tail do not appear,
        // because the names come from the vest's own bones.
        Assert.Equal(["root", "root/Spine", "root/Spine/Chest"], addon.CurrentNames);
        Assert.Equal([body, body.Find("Spine"), body.Find("Spine/Chest")], addon.CurrentBones);

        var copy = World.Instantiate(template);
        var vest = copy.Transform.Find("Vest/Skin")!.SceneObject.GetComponent<SkinnedMeshRenderer>()!;
        var copiedBody = copy.Transform.Find("Hips")!;
        // Slot 2 is the chest: the root has slot 0 and the spine slot 1.
        Assert.Same(copiedBody.Find("Spine/Chest"), vest.Bones[2]); // the copy's own skeleton, not the template's
        Assert.Same(copiedBody, vest.Bones[0]);
    }

    [Fact]
    public void A_bone_without_a_namesake_on_the_target_is_left_empty_and_reported()
    {
        var (_, addon, body) = Dressed(["Spine"], ["Spine", "Spine/Chest"]);
        addon.Editor_InitWithSelfBones();
        Assert.False(addon.IsChangeMade);
        // The missing chest leaves a null in its own slot instead of shortening the array, since
        // the mesh's skin weights refer to bones by slot index.
        Assert.Equal([body, body.Find("Spine"), null], addon.CurrentBones);
        Assert.True(_log.Contains("No bone root/Spine/Chest on the target skeleton"));
    }

    [Fact]
    public void Two_target_bones_with_one_path_the_first_in_walk_order_wins()
    {
        var template = SceneObject.CreateTemplate("Character");
        var body = Skeleton(template.Transform);
        var first = new SceneObject("Spine", body).Transform;
        new SceneObject("Spine", body);
        var donor = Skin(template.Transform, body, [""]);
        var vestObject = new SceneObject("Vest", template.Transform);
        // This vest has only one slot, the spine, so the bone under test is CurrentBones[0].
        var vest = Skin(vestObject.Transform, Skeleton(vestObject.Transform, "Spine"), ["Spine"]);
        var addon = vestObject.AddComponent<SkinnedMeshAddon>();
        addon.CurrentMeshRenderer = vest;
        addon.DonorMeshRenderer = donor;
        addon.Editor_InitWithSelfBones();
        Assert.Same(first, addon.CurrentBones[0]);
    }

    [Fact]
    public void Matching_against_the_donor_slots_keeps_the_donor_slot_count()
    {
        var (_, addon, body) = Dressed(["Spine"], ["Spine"]);
        // The donor gets a second slot here because this variant matches against the donor's slots
        // and not against its whole skeleton.
        addon.DonorMeshRenderer!.Bones = [body, body.Find("Spine")];
        addon.Editor_InitWithoutRootBoneChange();
        Assert.Equal(2, addon.CurrentBones.Length);
        Assert.Equal([body, body.Find("Spine")], addon.CurrentBones);
        Assert.True(addon.IsChangeMade);
    }

    [Fact]
    public void Attaching_on_a_template_does_nothing_and_without_a_mesh_it_is_reported()
    {
        var (_, addon, _) = Dressed(["Spine"], ["Spine"]);
        // Two empty bones are set up so that an attach that went ahead would visibly replace the
        // renderer's array; the check compares the array reference.
        addon.CurrentBones = [null, null];
        var before = addon.CurrentMeshRenderer!.Bones;
        addon.AttachMesh();
        Assert.Same(before, addon.CurrentMeshRenderer.Bones);

        var loose = new SceneObject("Loose");
        // The addon is added while the object is inactive, so its complaint about the missing mesh
        // comes on activation.
        loose.SetActive(false);
        loose.AddComponent<SkinnedMeshAddon>();
        loose.SetActive(true);
        Assert.True(_log.Contains("You didnt initialized addon on smr Loose"));
    }

    [Fact]
    public void Path_names_walk_parents_before_children_from_root()
    {
        var hips = Skeleton(new SceneObject("Holder").Transform, "Spine/Head", "Tail");
        var names = new List<string>();
        // The walk is depth first: the head, a grandchild, comes before the tail, the second
        // child. The holder above the start is not part of any path.
        SkinnedMeshAddon.GetAllTransforms(hips, hips, new List<Transform>(), names, "");
        Assert.Equal(["root", "root/Spine", "root/Spine/Head", "root/Tail"], names);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]  // no main object: nothing
    [InlineData(true, false, false)]  // no inner part: nothing
    public void A_constraint_puts_the_inner_part_on_the_controller_with_its_offsets(bool main, bool inner, bool moves)
    {
        var controller = new SceneObject("Controller").Transform;
        controller.Position = new Vector3(1f, 2f, 3f);
        controller.EulerAngles = new Vector3(0f, 90f, 0f);
        var mainObject = new SceneObject("Hat").Transform;
        var innerPart = new SceneObject("Socket", mainObject).Transform;
        // The socket is moved and tilted inside the hat, so just placing the hat at the target
        // would leave the socket half a unit off. The solution has to take this local pose into
        // account.
        innerPart.LocalPosition = new Vector3(0f, -0.5f, 0f);
        innerPart.LocalEulerAngles = new Vector3(0f, 0f, 20f);
        var constraint = new SceneObject("Constraint").AddComponent<EasyConstraint>();
        constraint.ControllerTr = controller;
        constraint.MainObjectTr = main ? mainObject : null;
        constraint.InsideObjectTr = inner ? innerPart : null;
        constraint.PosOffset = new Vector3(0f, 0f, 1f);
        constraint.RotOffset = new Vector3(10f, 0f, 0f);
        constraint.Apply();
        // The hat exists in each row, even when it is not assigned, so its unchanged position
        // shows that nothing was moved.
        if (!moves) { Assert.Equal(Vector3.Zero, mainObject.Position); return; }
        // The controller at (1, 2, 3) is turned 90 degrees about Y, so the offset (0, 0, 1)
        // becomes (1, 0, 0) and the target is (2, 2, 3).
        Near(new Vector3(2f, 2f, 3f), innerPart.Position); // the offset turned with the controller (+Z becomes +X)
        // The rotation offset is multiplied on the right, so it applies in the controller's own
        // turned axes and not in world axes.
        var expected = controller.Rotation * MathX.Euler(10f, 0f, 0f);
        Assert.True(MathX.Angle(expected, innerPart.Rotation) < 0.05f);
    }

    [Fact]
    public void A_constraint_without_a_controller_follows_its_own_object()
    {
        var constraint = new SceneObject("Constraint").AddComponent<EasyConstraint>();
        constraint.Transform.Position = new Vector3(0f, 4f, 0f);
        var mainObject = new SceneObject("Hat").Transform;
        var inner = new SceneObject("Socket", mainObject).Transform;
        constraint.MainObjectTr = mainObject;
        constraint.InsideObjectTr = inner;
        constraint.Apply();
        Near(new Vector3(0f, 4f, 0f), inner.Position);
    }

    /// <summary>
    /// Angles are clamped with the distance kept. A handle at (0, 2, 0.5) is 2.0616 away; at 45
    /// degrees both its height and its depth become 2.0616 × 0.7071 = 1.4577.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float, float> Handles => new()
    {
        // handle placed at, expected position, horizontal and vertical angle after the fix
        { new Vector3(0.5f, 0f, 1.5f), new Vector3(0.5f, 0f, 1.5f), 18.43f, 0f },             // inside: stays
        { new Vector3(2f, 0f, 0f), new Vector3(1.41421f, 0f, 1.41421f), 45f, 0f },           // beyond the side: back on the limit, same distance
        { new Vector3(-2f, 0f, 0f), new Vector3(-1.41421f, 0f, 1.41421f), -45f, 0f },
        { new Vector3(0f, 0f, 0.2f), new Vector3(0f, 0f, 1f), 0f, 0f },                        // too close: out to the minimum
        { new Vector3(0f, 0f, 9f), new Vector3(0f, 0f, 3f), 0f, 0f },                          // too far: in to the maximum
        { new Vector3(0f, 2f, 0.5f), new Vector3(0f, 1.45774f, 1.45774f), 0f, 45f },           // too high: down to the vertical limit
        { new Vector3(0f, -2f, 0.5f), new Vector3(0f, -1.45774f, 1.45774f), 0f, -45f },        // too low: up to it
    };

    [Theory]
    [MemberData(nameof(Handles))]
    public void A_handle_is_kept_inside_its_sector(Vector3 at, Vector3 expected, float horizontal, float vertical)
    {
        // The anchor stays at the origin without rotation, so the handle's world position is also
        // its offset, and the expected distance is simply the vector's length.
        var anchor = new SceneObject("Anchor").Transform;
        var handle = new SceneObject("Handle").Transform;
        var limit = new SceneObject("Limit").AddComponent<SpecialRotationHandle>();
        limit.AnchorTr = anchor;
        limit.HandleTr = handle;
        // Only the distances are set here. The 45 degree limits in the table come from the
        // component's defaults, so changing those changes the expected rows.
        limit.MinDistance = 1f;
        limit.MaxDistance = 3f;
        handle.Position = at;
        limit.FixHandle();
        Near(expected, handle.Position, 2e-3f);
        Assert.Equal(horizontal, limit.CurrentHorizontal, 1);
        Assert.Equal(vertical, limit.CurrentVertical, 1);
        Assert.Equal(expected.Length(), limit.CurrentDistance, 2);
    }
}
