/*
 * Checks bone driving on small skeletons built in code: a QAnimator that makes a visible skeleton
 * copy a hidden one, and chain bones that keep their distance from a parent. The QAnimator tests
 * build both skeletons with Skeleton, start the rig with Rig (or by hand when something must
 * happen before the start), change the hidden side, step a host and compare the visible side. The
 * order matters: the rig must be initialized and started before the hidden bones move. The objects
 * live in a static world, which is reset before and after each test.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.Hosting;
using Sprout.Game.Rig;
using Sprout.Game.Tests.Support;

namespace Sprout.Game.Tests.Rig;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which matters here
/// because the world is shared static state.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class BoneDrivenTests : IDisposable
{
    private readonly HeadlessHost _host = new(0.1f);

    public BoneDrivenTests() => HeadlessHost.ResetWorld();
    public void Dispose() => HeadlessHost.ResetWorld();

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>Hips with a spine (and head) and a tail; <paramref name="tailFirst"/> swaps the children's order.</summary>
    private static Transform Skeleton(string name, Vector3 at, bool tailFirst = false, bool propOnHead = false)
    {
        var root = new SceneObject(name).Transform;
        root.Position = at;
        var hips = new SceneObject("Hips", root).Transform;
        Transform Spine() { var s = new SceneObject("Spine", hips).Transform; s.LocalPosition = new Vector3(0f, 1f, 0f); return s; }
        Transform Tail() { var t = new SceneObject("Tail", hips).Transform; t.LocalPosition = new Vector3(0f, 0f, -1f); return t; }
        Transform spine;
        // Creation order is child order, so with tailFirst the first child of the hips is the tail
        // instead of the spine. Pairing by position then gives a different result from pairing by
        // name.
        if (tailFirst) { Tail(); spine = Spine(); } else { spine = Spine(); Tail(); }
        var head = new SceneObject("Head", spine).Transform;
        head.LocalPosition = new Vector3(0f, 0.5f, 0f);
        if (propOnHead)
        {
            var prop = new SceneObject("Propeller", head);
            prop.AddComponent<Animator>();
            new SceneObject("Blade", prop.Transform);
        }
        return root;
    }

    /// <summary>The rig is set up and started before the hidden skeleton moves (it syncs from its second frame on).</summary>
    private QAnimator Rig(Transform hidden, Transform visible, bool useNames = true)
    {
        var q = new SceneObject("Rig").AddComponent<QAnimator>();
        q.InvisibleRoot = hidden;
        q.VisibleRoot = visible;
        q.UseNames = useNames;
        q.Init();
        new HeadlessHost(GameTime.FixedDeltaTime / 2f).Step(); // starts, no physics step yet
        return q;
    }

    private static void Pose(Transform hidden)
    {
        // Turning the hips also carries the spine: one unit above the hips, it ends 0.5 to the
        // side and 0.866 up, so a follower has to match a moved world position and not just the
        // rest pose.
        hidden.Find("Hips")!.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        hidden.Find("Hips/Spine/Head")!.LocalScale = new Vector3(2f, 2f, 2f);
    }

    [Theory]
    [InlineData(true, true)]   // by names: the tail and the spine find each other whatever their order
    [InlineData(false, false)] // by position: the first child of one pairs with the first child of the other
    public void Bones_pair_by_path_names_or_by_position(bool useNames, bool spineFollowsSpine)
    {
        var hidden = Skeleton("Hidden", new Vector3(5f, 0f, 0f));
        var visible = Skeleton("Visible", Vector3.Zero, tailFirst: true);
        var q = Rig(hidden, visible, useNames);
        Assert.True(q.IsInitialized);
        Pose(hidden);
        _host.Step();
        var spine = visible.Find("Hips/Spine")!;
        // With hidden hips at x = 5, the posed spine is at (4.5, 0.866, 0). Paired by position,
        // the visible spine follows the hidden tail at (5, 0, -1) instead, about 1.41 away, so the
        // comparison is false.
        Assert.Equal(spineFollowsSpine, Vector3.Distance(spine.Position, hidden.Find("Hips/Spine")!.Position) < 1e-3f);
    }

    [Fact]
    public void A_bone_with_its_own_animator_is_left_out_with_everything_under_it()
    {
        var hidden = Skeleton("Hidden", new Vector3(5f, 0f, 0f), propOnHead: true);
        var visible = Skeleton("Visible", Vector3.Zero, propOnHead: true);
        var q = Rig(hidden, visible);
        Assert.Equal(4, q.ControllableBones.Count); // hips, spine, head, tail
        Assert.DoesNotContain(q.ControllableBones, r => r.Tr!.Name is "Propeller" or "Blade");
        // The ignored path starts with the literal root, and each level below it carries the
        // (Transform) suffix, so this check depends on the exact text format.
        Assert.Contains("root/Hips (Transform)/Spine (Transform)/Head (Transform)/Propeller (Transform)", q.IgnoreAnimatorNameList);
    }

    [Fact]
    public void Skeletons_of_different_sizes_are_not_paired_by_position()
    {
        var hidden = Skeleton("Hidden", Vector3.Zero);
        // The extra child makes five hidden bones against four visible ones, so pairing by index
        // has no partner for one of them and the rig must stay uninitialized.
        new SceneObject("Extra", hidden.Find("Hips"));
        var q = Rig(hidden, Skeleton("Visible", Vector3.Zero), useNames: false);
        Assert.False(q.IsInitialized);
    }

    /// <summary>
    /// The float is the expected share of the way from the visible bone to its twin. With the hips
    /// at x = 0 and x = 4, a share of 0.5 must end at x = 2.
    /// </summary>
    public static TheoryData<string, float, bool> Weights => new()
    {
        { "copy", 1f, false },
        { "weight", 0f, true },
        { "weight", 1f, true },
        { "weight", 0.5f, true },
        { "curve", 0.5f, true },   // the curve gives one half at the twins' distance
    };

    [Theory]
    [MemberData(nameof(Weights))]
    public void The_visible_bone_moves_towards_its_twin_by_the_weight_or_the_curve(string mode, float w, bool useWeight)
    {
        var hidden = Skeleton("Hidden", new Vector3(4f, 0f, 0f));
        var visible = Skeleton("Visible", Vector3.Zero);
        var q = Rig(hidden, visible);
        q.IsUseWeight = useWeight;
        // Outside the weight mode the weight is set to a value that no row expects, so a result of
        // 1 or 0.5 can only come from plain copying or from the curve.
        q.Weight = mode == "weight" ? w : 0.123f;
        q.IsUseWeightDistanceBased = mode == "curve";
        q.WeightCurve = AnimationCurve.Constant(0f, 100f, 0.5f);
        var hips = visible.Find("Hips")!;
        var start = hips.Position;
        // Only the hips stay under control, so the measured movement comes from a single record.
        q.ControllableBones.ForEach(r => r.IsControlledByAnimation = r.Tr == hips);

        // The expected value is one interpolation from the start position, so the frame is exactly
        // one fixed step long.
        new HeadlessHost(GameTime.FixedDeltaTime).Step(); // one physics step
        Near(Vector3.Lerp(start, hidden.Find("Hips")!.Position, w), hips.Position);
    }

    [Fact]
    public void A_record_with_every_flag_stored_as_minus_one_copies_position_rotation_scale_and_activity()
    {
        var hidden = Skeleton("Hidden", new Vector3(4f, 0f, 0f));
        var visible = Skeleton("Visible", Vector3.Zero);
        var q = Rig(hidden, visible);
        // Minus one has every bit set. The rig must act on it as all four flags and store it back
        // as 15, the four lowest bits, which the last assertion checks.
        foreach (var r in q.ControllableBones) r.SyncTypes = (SyncTypes)(-1);
        Pose(hidden);
        hidden.Find("Hips/Tail")!.SceneObject.SetActive(false);
        _host.Step();
        var head = visible.Find("Hips/Spine/Head")!;
        Near(hidden.Find("Hips/Spine/Head")!.Position, head.Position);
        Assert.Equal(new Vector3(2f, 2f, 2f), head.LocalScale);
        Assert.False(visible.Find("Hips/Tail")!.SceneObject.ActiveSelf);
        Assert.All(q.ControllableBones, r => Assert.Equal((SyncTypes)15, r.SyncTypes));
    }

    [Fact]
    public void The_sync_setting_kept_on_a_bone_wins_at_start()
    {
        var hidden = Skeleton("Hidden", new Vector3(4f, 0f, 0f));
        var visible = Skeleton("Visible", Vector3.Zero);
        // The Rig helper is not used because it also starts the rig, and the setting has to be put
        // on the bone after Init has created the QBone but before the first step.
        var q = new SceneObject("Rig").AddComponent<QAnimator>();
        q.InvisibleRoot = hidden;
        q.VisibleRoot = visible;
        q.Init();
        var hips = visible.Find("Hips")!;
        hips.SceneObject.GetComponent<QBone>()!.ControllableBone = new ControllableBone { SyncTypes = SyncTypes.Rotation };
        // This step starts the rig and lets it pick up the stored setting; the next one, after the
        // pose, does the syncing that is checked.
        _host.Step();
        Pose(hidden);
        _host.Step();
        Assert.Equal(Vector3.Zero, hips.Position); // rotation only
        Assert.Equal(30f, hips.EulerAngles.Z, 2);
    }

    [Theory]
    [InlineData(3f)]  // too far: pulled in
    [InlineData(0.5f)] // too close: pushed out
    public void A_chain_bone_is_put_back_at_its_rest_distance_from_its_parent_in_one_step(float startDistance)
    {
        var parent = new SceneObject("Parent").Transform;
        var bone = new SceneObject("Bone").AddComponent<Bone>();
        bone.Transform.Position = new Vector3(0f, 0f, 1f);
        bone.ParentBone = parent;
        // Init measures the current distance to the parent as the rest distance, so the bone has
        // to stand at its rest place, one unit away, before this call.
        bone.Init();
        Assert.Equal(1f, bone.ParentBoneDistance, 4);
        bone.Transform.Position = new Vector3(0f, 0f, startDistance);
        var calculator = new SceneObject("Chain").AddComponent<BoneCalculator>();
        calculator.BoneOrdered.Add(bone);
        // The bone is corrected along the line from its parent: from z = 3 or z = 0.5 it returns
        // to z = 1 within this single frame.
        _host.Step();
        Near(new Vector3(0f, 0f, 1f), bone.Transform.Position);
    }

    [Fact]
    public void A_chain_bone_follows_its_leader_at_the_rest_distance_and_faces_it()
    {
        var leader = new SceneObject("Leader").Transform;
        var bone = new SceneObject("Bone").AddComponent<Bone>();
        bone.Transform.Position = new Vector3(0f, 0f, -1f);
        bone.LeadingBone = leader;
        bone.ParentBone = leader;
        bone.Init();
        // The leader is now 3 units away along +X. Keeping the rest distance of 1 puts the bone at
        // x = 3 - 1 = 2, looking along +X.
        leader.Position = new Vector3(3f, 0f, -1f);
        bone.DoUpdate();
        Near(new Vector3(2f, 0f, -1f), bone.Transform.Position);
        Near(Vector3.UnitX, bone.Transform.Forward);
    }
}
