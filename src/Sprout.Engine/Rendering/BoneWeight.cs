namespace Sprout.Engine.Rendering;

/// <summary>Up to four bones moving one vertex: bone slots of the renderer and their weights (summing to 1).</summary>
public struct BoneWeight
{
    public int BoneIndex0, BoneIndex1, BoneIndex2, BoneIndex3;
    public float Weight0, Weight1, Weight2, Weight3;

    /// <summary>A vertex that follows one bone fully.</summary>
    public static BoneWeight Single(int bone) => new() { BoneIndex0 = bone, Weight0 = 1f };

    /// <summary>A vertex shared by two bones; <paramref name="weightOfB"/> goes to the second.</summary>
    public static BoneWeight Blend(int boneA, int boneB, float weightOfB) =>
        new() { BoneIndex0 = boneA, Weight0 = 1f - weightOfB, BoneIndex1 = boneB, Weight1 = weightOfB };

    public override readonly string ToString() =>
        $"{BoneIndex0}:{Weight0:0.##} {BoneIndex1}:{Weight1:0.##} {BoneIndex2}:{Weight2:0.##} {BoneIndex3}:{Weight3:0.##}";
}
