/*
 * Checks that a skinned mesh follows its bones, by baking it to world space and comparing vertices
 * with positions computed from the bone transforms. Most tests build an Arm, which links two
 * bones, a mesh and a renderer and binds them in the upright pose; they then move bones, replace
 * them or play a clip, and bake again. The last test copies a whole character from a template.
 * Scene objects live in the static world, so it is reset before each test case.
 */
using System.Numerics;
using Sprout.Engine.Animation;
using Sprout.Engine.Hosting;
using Sprout.Engine.Rendering;

namespace Sprout.Engine.Tests.Rendering;

[Collection("World")]
public class SkinnedMeshTests
{
    /// <summary>
    /// Steps last a quarter of a second, so four make up the one second of the clip test.
    /// </summary>
    private readonly HeadlessHost _host = new(0.25f);

    public SkinnedMeshTests() => HeadlessHost.ResetWorld();

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>An arm of two bones standing up from the origin: the upper bone at 0, the lower one at height 1.</summary>
    private sealed class Arm
    {
        public readonly SceneObject Root = new("Arm");
        public readonly Transform Upper, Lower;
        public readonly SkinnedMeshRenderer Skin;
        public readonly Mesh Baked = new();

        /// <summary>
        /// One vertex is made per weight, 0.5 apart in height, so the number of arguments sets the
        /// length of the sleeve: four weights give heights 0, 0.5, 1 and 1.5.
        /// </summary>
        public Arm(params BoneWeight[] weights)
        {
            Upper = new SceneObject("Upper", Root.Transform).Transform;
            Lower = new SceneObject("Lower", Upper).Transform;
            Lower.LocalPosition = new Vector3(0f, 1f, 0f);
            var skinObject = new SceneObject("Sleeve", Root.Transform);
            var mesh = new Mesh
            {
                Vertices = weights.Select((_, i) => new Vector3(0.1f, i * 0.5f, 0f)).ToArray(),
                Normals = weights.Select(_ => Vector3.UnitX).ToArray(),
                BoneWeights = weights,
            };
            Skin = skinObject.AddComponent<SkinnedMeshRenderer>();
            Skin.SharedMesh = mesh;
            Skin.Bones = [Upper, Lower];
            Skin.RootBone = Upper;
            // Binding records how the bones stand relative to the renderer, so the bones must be
            // placed and assigned before it.
            Skin.BindToCurrentPose();
        }

        /// <summary>
        /// Bakes write into one shared mesh, so tests that compare two poses copy the first result
        /// with ToArray.
        /// </summary>
        public Vector3[] Bake() { Assert.True(Skin.BakeWorldMesh(Baked)); return Baked.Vertices; }
    }

    public static TheoryData<float, float> Weights => new()
    {
        { 1f, 0f }, { 0.5f, 0.5f }, { 0.25f, 0.75f }, { 0f, 1f },
        { 2f, 2f }, // authored weights that do not sum to one are normalised
    };

    [Theory]
    [MemberData(nameof(Weights))]
    public void Bending_the_lower_bone_moves_each_vertex_by_its_weights(float upper, float lower)
    {
        var w = new BoneWeight { BoneIndex0 = 0, Weight0 = upper, BoneIndex1 = 1, Weight1 = lower };
        // Vertex 0 is tied to the upper bone as a fixed reference; the other three share the
        // weights under test.
        var arm = new Arm(BoneWeight.Single(0), w, w, w);
        var rest = arm.Bake().ToArray();

        arm.Lower.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        var bent = arm.Bake();

        // Weights count by their proportion: 0.25 and 0.75 give 0.75, while 2 and 2 give 0.5.
        float share = lower / (upper + lower);
        for (int i = 1; i < rest.Length; i++)
        {
            var followingUpper = rest[i];
            // The lower bone was bound at height 1 without rotation, so subtracting (0, 1, 0)
            // gives the vertex in bone space. Vertex 3 at (0.1, 1.5, 0) becomes (0.1, 0.5, 0) and
            // lands at (-0.5, 1.1, 0) after the bend. With a share of 0.5 the result is half way,
            // (-0.2, 1.3, 0).
            var followingLower = arm.Lower.TransformPoint(rest[i] - new Vector3(0f, 1f, 0f));
            Near(Vector3.Lerp(followingUpper, followingLower, share), bent[i]);
        }
        Near(rest[0], bent[0]); // the vertex tied to the upper bone alone stays
        // Guards against a skin that does not move at all. With a share of 0 the vertex follows
        // the upper bone and rightly stays.
        Assert.True(Vector3.Distance(rest[3], bent[3]) > 0.1f || share == 0f);
    }

    [Fact]
    public void A_mesh_bound_in_a_pose_draws_exactly_where_it_was_and_moves_rigidly_with_its_bones()
    {
        var arm = new Arm(BoneWeight.Single(0), BoneWeight.Blend(0, 1, 0.5f), BoneWeight.Single(1));
        arm.Root.Transform.Position = new Vector3(3f, -1f, 2f);
        arm.Root.Transform.EulerAngles = new Vector3(10f, 40f, -20f);
        arm.Skin.Transform.LocalPosition = new Vector3(0.2f, 0.3f, 0f);
        arm.Lower.LocalEulerAngles = new Vector3(0f, 0f, 35f);
        // The constructor bound the straight arm. Binding again makes this bent, moved and offset
        // pose the rest pose, so the bake must match the mesh as the renderer's own transform
        // places it.
        arm.Skin.BindToCurrentPose();

        var baked = arm.Bake();
        var mesh = arm.Skin.SharedMesh!;
        for (int i = 0; i < baked.Length; i++) Near(arm.Skin.Transform.TransformPoint(mesh.Vertices[i]), baked[i]);
        Near(Vector3.Normalize(arm.Skin.Transform.TransformDirection(Vector3.UnitX)), arm.Baked.Normals[1]);

        // Moving the whole character keeps the mesh on it, bind poses included.
        arm.Root.Transform.Position += new Vector3(0f, 5f, 0f);
        // The bones and the renderer hang under the same root and rise together, so the comparison
        // still holds without a new binding.
        var moved = arm.Bake();
        for (int i = 0; i < moved.Length; i++) Near(arm.Skin.Transform.TransformPoint(mesh.Vertices[i]), moved[i]);
    }

    [Fact]
    public void A_vertex_of_an_empty_slot_or_without_weights_stays_with_the_renderer()
    {
        // The default weight is zero for every bone, so vertex 1 has nothing to follow. Vertex 0
        // is tied to slot 1, which is emptied below.
        var arm = new Arm(BoneWeight.Single(1), default);
        var rest = arm.Bake().ToArray();
        arm.Skin.Bones = [arm.Upper, null];
        // The upper bone turns but the renderer, which hangs beside it under the root, does not.
        // Staying at rest therefore shows that these vertices follow the renderer and not a bone.
        arm.Upper.LocalEulerAngles = new Vector3(0f, 0f, 90f);

        var baked = arm.Bake();
        Near(rest[0], baked[0]);
        Near(rest[1], baked[1]);
    }

    [Fact]
    public void A_clip_on_the_character_drives_the_bone_hierarchy_and_the_skin_follows()
    {
        var arm = new Arm(BoneWeight.Single(0), BoneWeight.Single(1), BoneWeight.Single(1));
        // Taken before the clip plays, while the arm is still straight.
        var tip = arm.Bake()[2];
        var clip = new AnimationClip("Wave");
        // The path counts from the object that holds the player, here the arm's root.
        clip.AddTrack("Upper/Lower", AnimatedProperty.EulerZ, AnimationCurve.Linear(0f, 0f, 1f, 90f));
        var player = arm.Root.AddComponent<LegacyAnimation>();
        player.Clip = clip;
        player.Play();

        _host.Step(4); // one second: the lower bone is at 90 degrees
        Assert.Equal(90f, arm.Lower.LocalEulerAngles.Z, 2);
        // The vertex is tied to the lower bone alone, so it moves rigidly with it; subtracting (0,
        // 1, 0) gives its position in that bone's space.
        Near(arm.Lower.TransformPoint(tip - new Vector3(0f, 1f, 0f)), arm.Bake()[2]);
    }

    [Fact]
    public void Rebinding_by_path_moves_the_slots_onto_a_second_skeleton_and_names_the_bones_it_lacks()
    {
        var arm = new Arm(BoneWeight.Single(0), BoneWeight.Single(1));
        var extra = new SceneObject("Hand", arm.Lower).Transform;
        // The third slot is a bone that the second skeleton lacks, to show what happens to a slot
        // without a match.
        arm.Skin.Bones = [arm.Upper, arm.Lower, extra];

        var other = new SceneObject("Other");
        var upper = new SceneObject("Upper", other.Transform).Transform;
        var lower = new SceneObject("Lower", upper).Transform;
        new SceneObject("Decoy", upper); // an unrelated bone with no counterpart
        // Slots are matched by their path below the old root bone, so the argument is the new root
        // bone and not the character object above it.
        var missing = arm.Skin.RebindByPath(upper);

        Assert.Same(upper, arm.Skin.Bones[0]);
        Assert.Same(lower, arm.Skin.Bones[1]);
        Assert.Same(extra, arm.Skin.Bones[2]); // kept: the second skeleton has no hand
        // The missing bone is named by its path below the old root; the decoy, which fills no
        // slot, is not reported.
        Assert.Equal(["Lower/Hand"], missing);
        Assert.Same(upper, arm.Skin.RootBone);
    }

    [Theory]
    [InlineData("Upper", "")]
    [InlineData("Lower", "Lower")]
    [InlineData("Hand", "Lower/Hand")]
    public void Bone_paths_count_from_the_root(string bone, string expected)
    {
        var arm = new Arm(BoneWeight.Single(0));
        new SceneObject("Hand", arm.Lower);
        // The root has an empty path and is taken directly. The others are looked up with the
        // expected path, so PathBelow must return what Find accepts.
        var t = bone == "Upper" ? arm.Upper : arm.Upper.Find(expected)!;
        Assert.Equal(expected, SkinnedMeshRenderer.PathBelow(arm.Upper, t));
        // The upper bone is not below the lower one, which gives null, as distinct from the empty
        // path of the root itself.
        Assert.Null(SkinnedMeshRenderer.PathBelow(arm.Lower, arm.Upper));
    }

    [Fact]
    public void A_copied_character_skins_onto_its_own_bones()
    {
        var template = SceneObject.CreateTemplate("Puppet");
        var bone = new SceneObject("Bone", template.Transform).Transform;
        var skin = new SceneObject("Skin", template.Transform).AddComponent<SkinnedMeshRenderer>();
        skin.SharedMesh = new Mesh { Vertices = [Vector3.UnitY], Normals = [Vector3.UnitY], BoneWeights = [BoneWeight.Single(0)] };
        skin.Bones = [bone];
        skin.BindToCurrentPose();

        var copy = World.Instantiate(template);
        var copiedSkin = copy.GetComponentInChildren<SkinnedMeshRenderer>()!;
        // A copied reference could still point at the template's bone, and the copy would then
        // follow the wrong skeleton.
        Assert.Same(copy.Transform.Find("Bone"), copiedSkin.Bones[0]);
        // The copied renderer must also be listed among the active ones, without a further call by
        // the test.
        Assert.Contains(copiedSkin, SkinnedMeshRenderer.Active);
    }
}
