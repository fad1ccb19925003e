using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Rendering;

namespace Sprout.Game.Content.Showcases.Rig;

/// <summary>
/// A round, soft body skinned to a vertical chain of bones: rings from <c>bottom</c> to <c>top</c> with a radius
/// profile; each ring follows the bone it lies on and blends into the next one around every joint.
/// </summary>
internal static class SkinnedTube
{
    private const int Segments = 14;

    /// <summary>
    /// Builds the skinned renderer on <paramref name="owner"/>. <paramref name="bones"/> are ordered bottom to top;
    /// the mesh binds to their present pose.
    /// </summary>
    public static SkinnedMeshRenderer Build(SceneObject owner, Transform?[] bones, float bottom, float top, int rings,
        Func<float, float> radius, Material material, float blend = 0.14f, int weightedBones = -1)
    {
        int weighted = weightedBones < 0 ? bones.Length : weightedBones;
        var heights = bones.Take(weighted).Select(b => b == null ? float.MaxValue : owner.Transform.InverseTransformPoint(b.Position).Y).ToArray();
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var weights = new List<BoneWeight>();
        var tris = new List<int>();
        for (int r = 0; r <= rings; r++)
        {
            float t = (float)r / rings;
            float y = bottom + (top - bottom) * t;
            float rad = MathF.Max(radius(t), 0.001f);
            float slope = (MathF.Max(radius(MathF.Min(t + 0.02f, 1f)), 0.001f) - MathF.Max(radius(MathF.Max(t - 0.02f, 0f)), 0.001f)) / (0.04f * (top - bottom));
            var weight = WeightAt(y, heights, blend);
            for (int s = 0; s <= Segments; s++)
            {
                float a = s * MathF.Tau / Segments;
                var around = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
                vertices.Add(around * rad + new Vector3(0f, y, 0f));
                normals.Add(Vector3.Normalize(around - new Vector3(0f, slope, 0f)));
                weights.Add(weight);
            }
        }
        int stride = Segments + 1;
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < Segments; s++)
            {
                int a = r * stride + s, b = a + 1, c = a + stride, d = c + 1;
                tris.AddRange([a, c, b, b, c, d]);
            }
        var mesh = new Mesh
        {
            Name = owner.Name + "Skin",
            Vertices = vertices.ToArray(),
            Normals = normals.ToArray(),
            Uv = new Vector2[vertices.Count],
            Triangles = tris.ToArray(),
            BoneWeights = weights.ToArray(),
        };
        FixWinding(mesh);
        var skin = owner.AddComponent<SkinnedMeshRenderer>();
        skin.SharedMaterial = material;
        skin.SharedMesh = mesh;
        skin.Bones = bones;
        skin.RootBone = bones.FirstOrDefault(b => b != null);
        skin.BindToCurrentPose();
        return skin;
    }

    private static BoneWeight WeightAt(float y, float[] heights, float blend)
    {
        int k = 0;
        for (int i = 0; i < heights.Length; i++) if (heights[i] <= y) k = i;
        // Near the joint above (or below) blend with the neighbouring bone.
        if (k + 1 < heights.Length && heights[k + 1] - y < blend)
            return BoneWeight.Blend(k, k + 1, MathX.SmoothStep(0f, 0.5f, 1f - (heights[k + 1] - y) / blend));
        if (k > 0 && y - heights[k] < blend)
            return BoneWeight.Blend(k, k - 1, MathX.SmoothStep(0f, 0.5f, 1f - (y - heights[k]) / blend));
        return BoneWeight.Single(k);
    }

    /// <summary>Turns the triangles so their faces point outwards, like the rest of the game's meshes.</summary>
    private static void FixWinding(Mesh mesh)
    {
        var v = mesh.Vertices; var n = mesh.Normals; var t = mesh.Triangles;
        for (int i = 0; i + 2 < t.Length; i += 3)
        {
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            if (Vector3.Dot(face, n[t[i]] + n[t[i + 1]] + n[t[i + 2]]) < 0f) (t[i + 1], t[i + 2]) = (t[i + 2], t[i + 1]);
        }
        mesh.MarkChanged();
    }
}
