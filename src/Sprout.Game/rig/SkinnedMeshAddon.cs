using Sprout.Engine;
using Sprout.Engine.Logging;
using Sprout.Engine.Rendering;

namespace Sprout.Game.Rig;

/// <summary>
/// Re-skins a separate skinned mesh (clothing, hair, an accessory) onto a character's skeleton. While the object is
/// a template (authoring), the matching commands pair the mesh's bones with the target skeleton's bones by their
/// path names and store the bone list; once the object is in a scene the stored list is applied.
/// </summary>
public sealed class SkinnedMeshAddon : Component
{
    public bool isAttachOnAwake = true;
    public SkinnedMeshRenderer? currentMeshRenderer;
    public SkinnedMeshRenderer? donorMeshRenderer;
    public Transform? customDonorBoneRoot;
    public Transform?[] currentBones = [];
    public Transform?[] donorBones = [];
    public List<string> donorNames = new();
    public List<string> currentNames = new();
    /// <summary>The last matching found a bone for every slot.</summary>
    public bool isChangeMade;

    private bool IsPlaying => !sceneObject.IsTemplate;

    protected override void OnCreate()
    {
        if (isAttachOnAwake) AttachMesh();
    }

    /// <summary>Applies the stored bone list (in a scene only).</summary>
    public void AttachMesh()
    {
        if (!IsPlaying) return;
        if (currentMeshRenderer == null)
        {
            Log.Error("You didnt initialized addon on smr " + sceneObject.name);
            return;
        }
        currentMeshRenderer.bones = (Transform?[])currentBones.Clone();
    }

    // ---- matching (authoring only) ------------------------------------------------------------------

    public void Editor_InitWithoutRootBoneChange()
    {
        if (!PrepareMatching(out var current)) return;
        donorNames = GetBoneNames(donorMeshRenderer, customDonorBoneRoot, false);
        donorBones = donorMeshRenderer == null ? [] : (Transform?[])donorMeshRenderer.bones.Clone();
        currentBones = new Transform?[donorBones.Length];
        Match(current);
    }

    public void Editor_InitWithSelfBones()
    {
        if (!PrepareMatching(out var current)) return;
        var root = customDonorBoneRoot ?? donorMeshRenderer?.rootBone;
        donorNames = GetBoneNames(donorMeshRenderer, customDonorBoneRoot, true);
        donorBones = root == null ? [] : GetBoneTransforms(root);
        currentBones = new Transform?[current.bones.Length];
        Match(current);
    }

    private bool PrepareMatching(out SkinnedMeshRenderer current)
    {
        current = null!;
        if (IsPlaying) return false;
        currentMeshRenderer ??= GetComponent<SkinnedMeshRenderer>();
        if (currentMeshRenderer == null)
        {
            Log.Error("No SkinnedMeshRenderer found on object " + sceneObject.name);
            return false;
        }
        current = currentMeshRenderer;
        var root = current.rootBone;
        if (root == null || root == donorMeshRenderer?.rootBone || root == customDonorBoneRoot) return false;
        return true;
    }

    private void Match(SkinnedMeshRenderer current)
    {
        currentNames = GetBoneNames(current, null, false);
        for (int i = 0; i < currentNames.Count && i < currentBones.Length; i++)
        {
            int j = donorNames.IndexOf(currentNames[i]);
            currentBones[i] = j >= 0 && j < donorBones.Length ? donorBones[j] : null;
            if (currentBones[i] == null) Log.Warning("No bone " + currentNames[i] + " on the target skeleton for " + sceneObject.name);
        }
        isChangeMade = currentBones.Length > 0 && Array.TrueForAll(currentBones, b => b != null);
    }

    // ---- root bone commands -------------------------------------------------------------------------

    public void SetCustomBoneWithSameName()
    {
        var own = currentMeshRenderer?.rootBone;
        if (own == null || donorMeshRenderer == null) return;
        customDonorBoneRoot = Array.Find(donorMeshRenderer.bones, b => b != null && b.name == own.name) ?? customDonorBoneRoot;
    }

    public void RB1()
    {
        if (currentMeshRenderer == null || donorMeshRenderer == null || currentMeshRenderer.rootBone == donorMeshRenderer.rootBone) return;
        currentMeshRenderer.rootBone = donorMeshRenderer.rootBone;
        isChangeMade = false;
    }

    public void RB2()
    {
        if (currentMeshRenderer?.rootBone == null || donorMeshRenderer?.rootBone == null) return;
        if (currentMeshRenderer.rootBone.name == donorMeshRenderer.rootBone.name) RB1();
    }

    public void RB3()
    {
        if (currentMeshRenderer?.rootBone == null || donorMeshRenderer?.rootBone == null) return;
        if (currentMeshRenderer.rootBone.name == donorMeshRenderer.rootBone.name)
        {
            currentMeshRenderer.rootBone = donorMeshRenderer.rootBone;
            return;
        }
        var own = currentMeshRenderer.rootBone.name;
        var namesake = Array.Find(donorMeshRenderer.bones, b => b != null && b.name == own);
        if (namesake != null) currentMeshRenderer.rootBone = namesake;
        isChangeMade = false;
    }

    // ---- path names ---------------------------------------------------------------------------------

    /// <summary>
    /// Path names of the walk from <paramref name="customRoot"/> (else the mesh's root bone): all of them with
    /// <paramref name="isGetAll"/>, otherwise those of the mesh's bone slots in slot order (bones outside the walk skipped).
    /// </summary>
    public static List<string> GetBoneNames(SkinnedMeshRenderer? mesh, Transform? customRoot, bool isGetAll)
    {
        var result = new List<string>();
        var root = customRoot ?? mesh?.rootBone;
        if (root == null) return result;
        var transforms = new List<Transform>();
        var names = new List<string>();
        GetAllTransforms(root, root, transforms, names, "");
        if (isGetAll) return names;
        if (mesh == null) return result;
        foreach (var bone in mesh.bones)
        {
            int at = bone == null ? -1 : transforms.IndexOf(bone);
            if (at >= 0) result.Add(names[at]);
        }
        return result;
    }

    /// <summary>The transforms of the walk under <paramref name="root"/>, root first.</summary>
    public static Transform?[] GetBoneTransforms(Transform root)
    {
        var transforms = new List<Transform>();
        GetAllTransforms(root, root, transforms, new List<string>(), "");
        return transforms.ToArray<Transform?>();
    }

    /// <summary>Depth first, parents before children: each transform with its path name ("root" for the root).</summary>
    public static void GetAllTransforms(Transform transform, Transform root, List<Transform> result, List<string> names, string name)
    {
        string path = transform == root ? "root" : GetFullName(transform, name);
        result.Add(transform);
        names.Add(path);
        for (int i = 0; i < transform.childCount; i++) GetAllTransforms(transform.GetChild(i), root, result, names, path);
    }

    /// <summary>The parent's path name <paramref name="name"/>, "/" and the transform's own name.</summary>
    public static string GetFullName(Transform transform, string name) => name + "/" + transform.name;
}
