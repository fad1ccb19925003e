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
    public bool IsAttachOnAwake = true;
    public SkinnedMeshRenderer? CurrentMeshRenderer;
    public SkinnedMeshRenderer? DonorMeshRenderer;
    public Transform? CustomDonorBoneRoot;
    public Transform?[] CurrentBones = [];
    public Transform?[] DonorBones = [];
    public List<string> DonorNames = new();
    public List<string> CurrentNames = new();
    /// <summary>The last matching found a bone for every slot.</summary>
    public bool IsChangeMade;

    private bool IsPlaying => !SceneObject.IsTemplate;

    protected override void OnCreate()
    {
        if (IsAttachOnAwake) AttachMesh();
    }

    /// <summary>Applies the stored bone list (in a scene only).</summary>
    public void AttachMesh()
    {
        if (!IsPlaying) return;
        if (CurrentMeshRenderer == null)
        {
            Log.Error("You didnt initialized addon on smr " + SceneObject.Name);
            return;
        }
        CurrentMeshRenderer.Bones = (Transform?[])CurrentBones.Clone();
    }

    // ---- matching (authoring only) ------------------------------------------------------------------

    public void Editor_InitWithoutRootBoneChange()
    {
        if (!PrepareMatching(out var current)) return;
        DonorNames = GetBoneNames(DonorMeshRenderer, CustomDonorBoneRoot, false);
        DonorBones = DonorMeshRenderer == null ? [] : (Transform?[])DonorMeshRenderer.Bones.Clone();
        CurrentBones = new Transform?[DonorBones.Length];
        Match(current);
    }

    public void Editor_InitWithSelfBones()
    {
        if (!PrepareMatching(out var current)) return;
        var root = CustomDonorBoneRoot ?? DonorMeshRenderer?.RootBone;
        DonorNames = GetBoneNames(DonorMeshRenderer, CustomDonorBoneRoot, true);
        DonorBones = root == null ? [] : GetBoneTransforms(root);
        CurrentBones = new Transform?[current.Bones.Length];
        Match(current);
    }

    private bool PrepareMatching(out SkinnedMeshRenderer current)
    {
        current = null!;
        if (IsPlaying) return false;
        CurrentMeshRenderer ??= GetComponent<SkinnedMeshRenderer>();
        if (CurrentMeshRenderer == null)
        {
            Log.Error("No SkinnedMeshRenderer found on object " + SceneObject.Name);
            return false;
        }
        current = CurrentMeshRenderer;
        var root = current.RootBone;
        if (root == null || root == DonorMeshRenderer?.RootBone || root == CustomDonorBoneRoot) return false;
        return true;
    }

    private void Match(SkinnedMeshRenderer current)
    {
        CurrentNames = GetBoneNames(current, null, false);
        for (int i = 0; i < CurrentNames.Count && i < CurrentBones.Length; i++)
        {
            int j = DonorNames.IndexOf(CurrentNames[i]);
            CurrentBones[i] = j >= 0 && j < DonorBones.Length ? DonorBones[j] : null;
            if (CurrentBones[i] == null) Log.Warning("No bone " + CurrentNames[i] + " on the target skeleton for " + SceneObject.Name);
        }
        IsChangeMade = CurrentBones.Length > 0 && Array.TrueForAll(CurrentBones, b => b != null);
    }

    // ---- root bone commands -------------------------------------------------------------------------

    public void SetCustomBoneWithSameName()
    {
        var own = CurrentMeshRenderer?.RootBone;
        if (own == null || DonorMeshRenderer == null) return;
        CustomDonorBoneRoot = Array.Find(DonorMeshRenderer.Bones, b => b != null && b.Name == own.Name) ?? CustomDonorBoneRoot;
    }

    public void RB1()
    {
        if (CurrentMeshRenderer == null || DonorMeshRenderer == null || CurrentMeshRenderer.RootBone == DonorMeshRenderer.RootBone) return;
        CurrentMeshRenderer.RootBone = DonorMeshRenderer.RootBone;
        IsChangeMade = false;
    }

    public void RB2()
    {
        if (CurrentMeshRenderer?.RootBone == null || DonorMeshRenderer?.RootBone == null) return;
        if (CurrentMeshRenderer.RootBone.Name == DonorMeshRenderer.RootBone.Name) RB1();
    }

    public void RB3()
    {
        if (CurrentMeshRenderer?.RootBone == null || DonorMeshRenderer?.RootBone == null) return;
        if (CurrentMeshRenderer.RootBone.Name == DonorMeshRenderer.RootBone.Name)
        {
            CurrentMeshRenderer.RootBone = DonorMeshRenderer.RootBone;
            return;
        }
        var own = CurrentMeshRenderer.RootBone.Name;
        var namesake = Array.Find(DonorMeshRenderer.Bones, b => b != null && b.Name == own);
        if (namesake != null) CurrentMeshRenderer.RootBone = namesake;
        IsChangeMade = false;
    }

    // ---- path names ---------------------------------------------------------------------------------

    /// <summary>
    /// Path names of the walk from <paramref name="customRoot"/> (else the mesh's root bone): all of them with
    /// <paramref name="isGetAll"/>, otherwise those of the mesh's bone slots in slot order (bones outside the walk skipped).
    /// </summary>
    public static List<string> GetBoneNames(SkinnedMeshRenderer? mesh, Transform? customRoot, bool isGetAll)
    {
        var result = new List<string>();
        var root = customRoot ?? mesh?.RootBone;
        if (root == null) return result;
        var transforms = new List<Transform>();
        var names = new List<string>();
        GetAllTransforms(root, root, transforms, names, "");
        if (isGetAll) return names;
        if (mesh == null) return result;
        foreach (var bone in mesh.Bones)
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
        for (int i = 0; i < transform.ChildCount; i++) GetAllTransforms(transform.GetChild(i), root, result, names, path);
    }

    /// <summary>The parent's path name <paramref name="name"/>, "/" and the transform's own name.</summary>
    public static string GetFullName(Transform transform, string name) => name + "/" + transform.Name;
}
