/*
 * Drives a visible skeleton from a hidden animated one. Init walks both hierarchies, pairs their
 * bones and stores one record per pair, which it also hands to a QBone on the visible bone.
 * OnStart reconnects those components to the records, and each physics step passes every record to
 * Sync, which copies or blends the parts its flags select. Nothing is synchronised until Init has
 * succeeded, since it alone raises IsInitialized.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.Logging;

namespace Sprout.Game.Rig;

/// <summary>
/// Copies the pose of a hidden animated skeleton onto a visible one, bone by bone, every physics step: outright or
/// blended by a weight (fixed, or read from a curve over the distance between the twins). Bones are paired by their
/// path names under their roots, or by position in the depth-first lists.
/// </summary>
public sealed class QAnimator : Component
{
    public bool IsInitialized;
    public bool UseNames = true;
    public bool IsIgnoreBonesWithAnimatorOnIt = true;
    public List<string> IgnoreAnimatorNameList = new();
    public bool IsUseWeight;
    public bool IsUseWeightDistanceBased;
    public float Weight = 1f;
    /// <summary>
    /// Maps the distance between the twins to a weight; Weight is used instead when no curve is
    /// set.
    /// </summary>
    public AnimationCurve? WeightCurve;
    public SyncTypes SyncTypesOnInit = (SyncTypes)15;
    public Transform? InvisibleRoot;
    public Transform? VisibleRoot;
    /// <summary>
    /// Working lists of Init, emptied once the pairs are built. After a count mismatch they stay
    /// filled and can be inspected.
    /// </summary>
    public List<Transform> InvisibleBones = new();
    public List<Transform> VisibleBones = new();
    public List<ControllableBone> ControllableBones = new();

    public bool IsWeightShow() => IsUseWeight && !IsUseWeightDistanceBased;
    public bool IsAnimationCurveShow() => IsUseWeight && IsUseWeightDistanceBased;

    /// <summary>Builds the bone pairs (an authoring step; the result stays with the object).</summary>
    public void Init()
    {
        IsInitialized = false;
        if (InvisibleRoot == null) Log.Error("invisibleRoot is null");
        if (VisibleRoot == null) Log.Error("visibleRoot is null");
        if (InvisibleRoot == null || VisibleRoot == null) return;
        if (IsIgnoreBonesWithAnimatorOnIt) IgnoreAnimatorNameList = new List<string>();
        InvisibleBones.Clear();
        VisibleBones.Clear();
        // The hidden skeleton goes first: paths found there with an Animator enter the ignore
        // list, and the visible walk then skips the same paths.
        InitTransforms(InvisibleRoot, InvisibleRoot, InvisibleBones);
        InitTransforms(VisibleRoot, VisibleRoot, VisibleBones);
        if (UseNames) DistinctListsByNames();
        // Pairing by name has already made the lists equally long, so this can fail only when
        // pairing by position. The earlier records are then kept, but stay idle because
        // IsInitialized is false.
        if (InvisibleBones.Count != VisibleBones.Count)
        {
            Log.Info(string.Format("Object count dont match, invisible count: {0}, visible count: {1}", InvisibleBones.Count, VisibleBones.Count));
            return;
        }
        ControllableBones.Clear();
        for (int i = 0; i < VisibleBones.Count; i++)
        {
            var record = new ControllableBone { Tr = VisibleBones[i], AnimationBone = InvisibleBones[i], IsControlledByAnimation = true, SyncTypes = SyncTypesOnInit };
            // An existing QBone is reused but gets the new record, so a sync setting changed on
            // that bone goes back to SyncTypesOnInit.
            var qBone = VisibleBones[i].SceneObject.GetComponent<QBone>() ?? VisibleBones[i].SceneObject.AddComponent<QBone>();
            qBone.ControllableBone = record;
            ControllableBones.Add(record);
        }
        InvisibleBones.Clear();
        VisibleBones.Clear();
        IsInitialized = true;
    }

    /// <summary>The bones under <paramref name="transform"/>, depth first in child order (the start itself not included).</summary>
    public void InitTransforms(Transform transform, Transform root, List<Transform> list)
    {
        for (int i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i);
            if (IsIgnoreBonesWithAnimatorOnIt)
            {
                string path = GetFullLocalName(child, root);
                if (child.SceneObject.GetComponent<Animator>() != null)
                {
                    if (!IgnoreAnimatorNameList.Contains(path)) IgnoreAnimatorNameList.Add(path);
                    // Skipping here also leaves out the whole subtree, because the recursion below
                    // is not reached.
                    continue;
                }
                if (IgnoreAnimatorNameList.Contains(path)) continue;
            }
            // Adding before descending puts a parent ahead of its children. Sync writes world
            // positions in list order, and moving a parent later would drag along a child already
            // placed.
            list.Add(child);
            InitTransforms(child, root, list);
        }
    }

    /// <summary>Keeps only the bones that have a namesake path in the other skeleton.</summary>
    public void DistinctListsByNames()
    {
        var root1 = InvisibleRoot!;
        var root2 = VisibleRoot!;
        // Trims each list to the paths found in the other. Example: hidden A, B, C and visible C,
        // A leave A, C and C, A; the queues below then reorder the visible list to A, C.
        var visibleNames = new HashSet<string>(VisibleBones.Select(b => GetFullLocalName(b, root2)));
        InvisibleBones.RemoveAll(b => !visibleNames.Contains(GetFullLocalName(b, root1)));
        var invisibleNames = new HashSet<string>(InvisibleBones.Select(b => GetFullLocalName(b, root1)));
        VisibleBones.RemoveAll(b => !invisibleNames.Contains(GetFullLocalName(b, root2)));
        // With names, pairs follow the hidden skeleton's order; the visible list is put in the same order.
        // Bones that share a path pair up in walk order.
        var byName = new Dictionary<string, Queue<Transform>>();
        foreach (var b in VisibleBones)
        {
            var name = GetFullLocalName(b, root2);
            if (!byName.TryGetValue(name, out var queue)) byName[name] = queue = new Queue<Transform>();
            queue.Enqueue(b);
        }
        var ordered = new List<Transform>(VisibleBones.Count);
        var kept = new List<Transform>(InvisibleBones.Count);
        foreach (var b in InvisibleBones)
        {
            // If two hidden bones share a path but only one visible bone has it, the first takes
            // it and the second is dropped. Surplus visible bones are never dequeued, so they drop
            // out too.
            if (!byName.TryGetValue(GetFullLocalName(b, root1), out var queue) || queue.Count == 0) continue;
            ordered.Add(queue.Dequeue());
            kept.Add(b);
        }
        InvisibleBones = kept;
        VisibleBones = ordered;
    }

    /// <summary>"root" for the root, "" for none, else the parent's path, "/" and the bone's text form.</summary>
    public static string GetFullLocalName(Transform? target, Transform root)
    {
        if (target == null) return "";
        if (target == root) return "root";
        // Climbs through the parents, so both skeletons give comparable paths starting with
        // "root". A target outside the root climbs to null, and its path starts with "/" instead.
        return GetFullLocalName(target.Parent, root) + "/" + target;
    }

    protected override void OnStart()
    {
        foreach (var record in ControllableBones)
        {
            if (record.Tr == null) continue;
            var qBone = record.Tr.SceneObject.GetComponent<QBone>();
            // The setting held by the bone's component wins over the one in the list. Afterwards
            // both refer to the same record, so a later change through the QBone reaches Sync.
            if (qBone != null && qBone.ControllableBone != null) record.SyncTypes = qBone.ControllableBone.SyncTypes;
            qBone ??= record.Tr.SceneObject.AddComponent<QBone>();
            qBone.ControllableBone = record;
        }
    }

    protected override void OnPhysicsStep()
    {
        if (!IsInitialized) return;
        foreach (var record in ControllableBones) Sync(record);
    }

    private void Sync(ControllableBone record)
    {
        if (!record.IsControlledByAnimation || record.Tr == null || record.AnimationBone == null) return;
        // -1 has every bit set; it is stored back as 15, the default of SyncTypesOnInit.
        if ((int)record.SyncTypes == -1) record.SyncTypes = (SyncTypes)15;
        var visible = record.Tr;
        var hidden = record.AnimationBone;
        var types = record.SyncTypes;
        if (!IsUseWeight)
        {
            if ((types & SyncTypes.Position) != 0) visible.Position = hidden.Position;
            if ((types & SyncTypes.Rotation) != 0) visible.Rotation = hidden.Rotation;
            if ((types & SyncTypes.Scale) != 0) visible.LocalScale = hidden.LocalScale;
        }
        else
        {
            // The distance is taken before the bone moves, so position, rotation and scale share
            // one weight in this step.
            float w = IsUseWeightDistanceBased
                ? WeightCurve?.Evaluate(Vector3.Distance(visible.Position, hidden.Position)) ?? Weight
                : Weight;
            // Blending starts from the visible bone's present pose, so the weight is the share of
            // the gap closed per step: with 0.25 and a still target, a gap of 4 becomes 3, then
            // 2.25. A curve value of 1.4 acts as 1.
            float t = Math.Clamp(w, 0f, 1f);
            if ((types & SyncTypes.Position) != 0) visible.Position = Vector3.Lerp(visible.Position, hidden.Position, t);
            if ((types & SyncTypes.Rotation) != 0) visible.Rotation = Quaternion.Slerp(visible.Rotation, hidden.Rotation, t);
            if ((types & SyncTypes.Scale) != 0) visible.LocalScale = Vector3.Lerp(visible.LocalScale, hidden.LocalScale, t);
        }
        // An active state cannot be blended, so it is taken over whole whatever the weight, and
        // set only when the two differ.
        if ((types & SyncTypes.ActiveState) != 0 && visible.SceneObject.ActiveInHierarchy != hidden.SceneObject.ActiveInHierarchy)
            visible.SceneObject.SetActive(hidden.SceneObject.ActiveInHierarchy);
    }
}
