/*
 * Builds a chain of eight bones and a random mesh weighted to it, binds the mesh to the straight
 * chain, then bends the chain. The benchmark turns the first bone and bakes into the same output
 * mesh each time.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Sprout.Engine;
using Sprout.Engine.Hosting;
using Sprout.Engine.Rendering;

namespace Sprout.Bench;

/// <summary>Cost of skinning on the CPU: one bake of a character-sized mesh (four weights a vertex) into world space.</summary>
[MemoryDiagnoser]
public class SkinningBenchmarks
{
    [Params(2_000, 20_000)]
    public int Vertices;

    private SkinnedMeshRenderer _skin = null!;
    private readonly Mesh _baked = new();
    private Transform[] _bones = [];

    [GlobalSetup]
    public void Setup()
    {
        HeadlessHost.ResetWorld();
        var root = new SceneObject("Character");
        _bones = new Transform[8];
        var parent = root.transform;
        for (int i = 0; i < _bones.Length; i++)
        {
            _bones[i] = new SceneObject("Bone" + i, parent).transform;
            _bones[i].localPosition = new Vector3(0f, 0.25f, 0f);
            parent = _bones[i];
        }
        var rng = new Random(1);
        var vertices = new Vector3[Vertices];
        var weights = new BoneWeight[Vertices];
        for (int v = 0; v < Vertices; v++)
        {
            vertices[v] = new Vector3((float)rng.NextDouble() - 0.5f, (float)rng.NextDouble() * 2f, (float)rng.NextDouble() - 0.5f);
            // Bones sit 0.25 apart, so y * 4 picks a bone by height: y = 0.6 gives 2. The cap at 6
            // keeps b + 1 a valid index, as y = 1.9 would give 7.
            int b = Math.Min(_bones.Length - 2, (int)(vertices[v].Y * 4f));
            // The weights add up to 1. At b = 0 three of the four entries name bone 0.
            weights[v] = new BoneWeight { boneIndex0 = b, weight0 = 0.4f, boneIndex1 = b + 1, weight1 = 0.3f, boneIndex2 = Math.Max(0, b - 1), weight2 = 0.2f, boneIndex3 = 0, weight3 = 0.1f };
        }
        _skin = root.AddComponent<SkinnedMeshRenderer>();
        _skin.sharedMesh = new Mesh { vertices = vertices, normals = vertices.Select(Vector3.Normalize).ToArray(), boneWeights = weights, triangles = [0, 1, 2] };
        _skin.bones = _bones;
        // Binding must come before the bend, or the bent pose would count as the rest pose and the
        // bake would deform nothing.
        _skin.BindToCurrentPose();
        foreach (var bone in _bones) bone.localEulerAngles = new Vector3(0f, 0f, 8f);
        _skin.BakeWorldMesh(_baked);
    }

    /// <summary>One bake after the bones moved: what the host does once a frame for each skinned renderer.</summary>
    [Benchmark]
    public bool BakeAfterBonesMoved()
    {
        // The other bones descend from this one, so one turn moves the whole chain.
        _bones[0].localEulerAngles = new Vector3(0f, 0f, _bones[0].localEulerAngles.Z + 1f);
        return _skin.BakeWorldMesh(_baked);
    }
}
