namespace Sprout.Engine.Rendering;

/// <summary>Up to four bones moving one vertex: bone slots of the renderer and their weights (summing to 1).</summary>
public struct BoneWeight
{
    public int boneIndex0, boneIndex1, boneIndex2, boneIndex3;
    public float weight0, weight1, weight2, weight3;

    /// <summary>A vertex that follows one bone fully.</summary>
    public static BoneWeight Single(int bone) => new() { boneIndex0 = bone, weight0 = 1f };

    /// <summary>A vertex shared by two bones; <paramref name="weightOfB"/> goes to the second.</summary>
    public static BoneWeight Blend(int boneA, int boneB, float weightOfB) =>
        new() { boneIndex0 = boneA, weight0 = 1f - weightOfB, boneIndex1 = boneB, weight1 = weightOfB };

    public override readonly string ToString() =>
        $"{boneIndex0}:{weight0:0.##} {boneIndex1}:{weight1:0.##} {boneIndex2}:{weight2:0.##} {boneIndex3}:{weight3:0.##}";
}
