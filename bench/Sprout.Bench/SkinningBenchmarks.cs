/*
 * Measures baking a skinned mesh whose vertices follow a chain of eight bones. Setup builds the
 * chain, weights random vertices to it, binds the mesh and then bends the bones. The benchmark
 * turns the root bone before each bake and reuses one output mesh.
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
        var parent = root.Transform;
        for (int i = 0; i < _bones.Length; i++)
        {
            _bones[i] = new SceneObject("Bone" + i, parent).Transform;
            _bones[i].LocalPosition = new Vector3(0f, 0.25f, 0f);
            parent = _bones[i];
        }
        var rng = new Random(1);
        var vertices = new Vector3[Vertices];
        var weights = new BoneWeight[Vertices];
        for (int v = 0; v < Vertices; v++)
        {
            vertices[v] = new Vector3((float)rng.NextDouble() - 0.5f, (float)rng.NextDouble() * 2f, (float)rng.NextDouble() - 0.5f);
            // Bones sit 0.25 apart, so height times 4 gives the index: 1.3 gives 5. The cap at 6
            // keeps b + 1 inside the eight bones when the height reaches 1.75.
            int b = Math.Min(_bones.Length - 2, (int)(vertices[v].Y * 4f));
            weights[v] = new BoneWeight { BoneIndex0 = b, Weight0 = 0.4f, BoneIndex1 = b + 1, Weight1 = 0.3f, BoneIndex2 = Math.Max(0, b - 1), Weight2 = 0.2f, BoneIndex3 = 0, Weight3 = 0.1f };
        }
        _skin = root.AddComponent<SkinnedMeshRenderer>();
        _skin.SharedMesh = new Mesh { Vertices = vertices, Normals = vertices.Select(Vector3.Normalize).ToArray(), BoneWeights = weights, Triangles = [0, 1, 2] };
        _skin.Bones = _bones;
        // Binding must come before the bones are turned, or the bend would become part of the rest
        // pose.
        _skin.BindToCurrentPose();
        foreach (var bone in _bones) bone.LocalEulerAngles = new Vector3(0f, 0f, 8f);
        _skin.BakeWorldMesh(_baked);
    }

    /// <summary>One bake after the bones moved: what the host does once a frame for each skinned renderer.</summary>
    [Benchmark]
    public bool BakeAfterBonesMoved()
    {
        // The other bones descend from bone 0, so turning it by one degree moves the whole chain.
        _bones[0].LocalEulerAngles = new Vector3(0f, 0f, _bones[0].LocalEulerAngles.Z + 1f);
        return _skin.BakeWorldMesh(_baked);
    }
}
