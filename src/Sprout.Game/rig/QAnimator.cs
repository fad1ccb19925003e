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
    public bool isInited;
    public bool useNames = true;
    public bool isIgnoreBonesWithAnimatorOnIt = true;
    public List<string> ignoreAnimatorNameList = new();
    public bool isUseWeight;
    public bool isUseWeightDistanceBased;
    public float weight = 1f;
    public AnimationCurve? weightCurve;
    public SyncTypes syncTypesOnInit = (SyncTypes)15;
    public Transform? invisibleRoot;
    public Transform? visibleRoot;
    public List<Transform> invisibleBones = new();
    public List<Transform> visibleBones = new();
    public List<ControllableBone> controllableBones = new();

    public bool IsWeightShow() => isUseWeight && !isUseWeightDistanceBased;
    public bool IsAnimationCurveShow() => isUseWeight && isUseWeightDistanceBased;

    /// <summary>Builds the bone pairs (an authoring step; the result stays with the object).</summary>
    public void Init()
    {
        isInited = false;
        if (invisibleRoot == null) Log.Error("invisibleRoot is null");
        if (visibleRoot == null) Log.Error("visibleRoot is null");
        if (invisibleRoot == null || visibleRoot == null) return;
        if (isIgnoreBonesWithAnimatorOnIt) ignoreAnimatorNameList = new List<string>();
        invisibleBones.Clear();
        visibleBones.Clear();
        InitTransforms(invisibleRoot, invisibleRoot, invisibleBones);
        InitTransforms(visibleRoot, visibleRoot, visibleBones);
        if (useNames) DistinctListsByNames();
        if (invisibleBones.Count != visibleBones.Count)
        {
            Log.Info(string.Format("Object count dont match, invisible count: {0}, visible count: {1}", invisibleBones.Count, visibleBones.Count));
            return;
        }
        controllableBones.Clear();
        for (int i = 0; i < visibleBones.Count; i++)
        {
            var record = new ControllableBone { tr = visibleBones[i], animationBone = invisibleBones[i], isControlledByAnimation = true, syncTypes = syncTypesOnInit };
            var qBone = visibleBones[i].sceneObject.GetComponent<QBone>() ?? visibleBones[i].sceneObject.AddComponent<QBone>();
            qBone.controllableBone = record;
            controllableBones.Add(record);
        }
        invisibleBones.Clear();
        visibleBones.Clear();
        isInited = true;
    }

    /// <summary>The bones under <paramref name="transform"/>, depth first in child order (the start itself not included).</summary>
    public void InitTransforms(Transform transform, Transform root, List<Transform> list)
    {
        for (int i = 0; i < transform.childCount; i++)
        {
            var child = transform.GetChild(i);
            if (isIgnoreBonesWithAnimatorOnIt)
            {
                string path = GetFullLocalName(child, root);
                if (child.sceneObject.GetComponent<Animator>() != null)
                {
                    if (!ignoreAnimatorNameList.Contains(path)) ignoreAnimatorNameList.Add(path);
                    continue;
                }
                if (ignoreAnimatorNameList.Contains(path)) continue;
            }
            list.Add(child);
            InitTransforms(child, root, list);
        }
    }

    /// <summary>Keeps only the bones that have a namesake path in the other skeleton.</summary>
    public void DistinctListsByNames()
    {
        var root1 = invisibleRoot!;
        var root2 = visibleRoot!;
        var visibleNames = new HashSet<string>(visibleBones.Select(b => GetFullLocalName(b, root2)));
        invisibleBones.RemoveAll(b => !visibleNames.Contains(GetFullLocalName(b, root1)));
        var invisibleNames = new HashSet<string>(invisibleBones.Select(b => GetFullLocalName(b, root1)));
        visibleBones.RemoveAll(b => !invisibleNames.Contains(GetFullLocalName(b, root2)));
        // With names, pairs follow the hidden skeleton's order; the visible list is put in the same order.
        // Bones that share a path pair up in walk order.
        var byName = new Dictionary<string, Queue<Transform>>();
        foreach (var b in visibleBones)
        {
            var name = GetFullLocalName(b, root2);
            if (!byName.TryGetValue(name, out var queue)) byName[name] = queue = new Queue<Transform>();
            queue.Enqueue(b);
        }
        var ordered = new List<Transform>(visibleBones.Count);
        var kept = new List<Transform>(invisibleBones.Count);
        foreach (var b in invisibleBones)
        {
            if (!byName.TryGetValue(GetFullLocalName(b, root1), out var queue) || queue.Count == 0) continue;
            ordered.Add(queue.Dequeue());
            kept.Add(b);
        }
        invisibleBones = kept;
        visibleBones = ordered;
    }

    /// <summary>"root" for the root, "" for none, else the parent's path, "/" and the bone's text form.</summary>
    public static string GetFullLocalName(Transform? target, Transform root)
    {
        if (target == null) return "";
        if (target == root) return "root";
        return GetFullLocalName(target.parent, root) + "/" + target;
    }

    protected override void OnStart()
    {
        foreach (var record in controllableBones)
        {
            if (record.tr == null) continue;
            var qBone = record.tr.sceneObject.GetComponent<QBone>();
            if (qBone != null && qBone.controllableBone != null) record.syncTypes = qBone.controllableBone.syncTypes;
            qBone ??= record.tr.sceneObject.AddComponent<QBone>();
            qBone.controllableBone = record;
        }
    }

    protected override void OnPhysicsStep()
    {
        if (!isInited) return;
        foreach (var record in controllableBones) Sync(record);
    }

    private void Sync(ControllableBone record)
    {
        if (!record.isControlledByAnimation || record.tr == null || record.animationBone == null) return;
        if ((int)record.syncTypes == -1) record.syncTypes = (SyncTypes)15;
        var visible = record.tr;
        var hidden = record.animationBone;
        var types = record.syncTypes;
        if (!isUseWeight)
        {
            if ((types & SyncTypes.Position) != 0) visible.position = hidden.position;
            if ((types & SyncTypes.Rotation) != 0) visible.rotation = hidden.rotation;
            if ((types & SyncTypes.Scale) != 0) visible.localScale = hidden.localScale;
        }
        else
        {
            float w = isUseWeightDistanceBased
                ? weightCurve?.Evaluate(Vector3.Distance(visible.position, hidden.position)) ?? weight
                : weight;
            float t = Math.Clamp(w, 0f, 1f);
            if ((types & SyncTypes.Position) != 0) visible.position = Vector3.Lerp(visible.position, hidden.position, t);
            if ((types & SyncTypes.Rotation) != 0) visible.rotation = Quaternion.Slerp(visible.rotation, hidden.rotation, t);
            if ((types & SyncTypes.Scale) != 0) visible.localScale = Vector3.Lerp(visible.localScale, hidden.localScale, t);
        }
        if ((types & SyncTypes.ActiveState) != 0 && visible.sceneObject.activeInHierarchy != hidden.sceneObject.activeInHierarchy)
            visible.sceneObject.SetActive(hidden.sceneObject.activeInHierarchy);
    }
}
