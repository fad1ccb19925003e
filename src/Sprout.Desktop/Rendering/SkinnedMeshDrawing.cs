using System.Runtime.CompilerServices;
using Sprout.Engine;
using Sprout.Engine.Rendering;
using EngineMesh = Sprout.Engine.Rendering.Mesh;

namespace Sprout.Desktop.Rendering;

/// <summary>
/// Skinned meshes for the scene renderer: each renderer is skinned on the CPU into its own world-space mesh once
/// per frame (however many cameras draw it), then drawn like any lit mesh with the identity model matrix.
/// </summary>
internal sealed class SkinnedMeshDrawing
{
    private sealed class Baked { public readonly EngineMesh Mesh = new() { Name = "Skinned" }; public int Frame = -1; public bool Ok; }

    private readonly ConditionalWeakTable<SkinnedMeshRenderer, Baked> _baked = new();

    /// <summary>
    /// The renderer's mesh skinned into world space for this frame, baked on the first call of the frame; false when
    /// it cannot be skinned.
    /// </summary>
    public bool TryBake(SkinnedMeshRenderer renderer, out EngineMesh mesh)
    {
        var baked = _baked.GetValue(renderer, static _ => new Baked());
        if (baked.Frame != GameTime.FrameCount)
        {
            baked.Frame = GameTime.FrameCount;
            baked.Ok = renderer.BakeWorldMesh(baked.Mesh);
        }
        mesh = baked.Mesh;
        return baked.Ok;
    }
}
