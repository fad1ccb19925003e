using System.Runtime.CompilerServices;
using Sprout.Engine;
using Sprout.Engine.Rendering;
using Camera = Sprout.Engine.Rendering.Camera;
using EngineMesh = Sprout.Engine.Rendering.Mesh;

namespace Sprout.Desktop.Rendering;

/// <summary>
/// Skinned meshes for the scene renderer: each renderer is skinned on the CPU into its own world-space mesh once
/// per frame (however many cameras draw it), then drawn like any lit mesh with the identity model matrix.
/// </summary>
internal sealed class SkinnedMeshDrawing
{
    private sealed class Baked { public readonly EngineMesh Mesh = new() { name = "Skinned" }; public int Frame = -1; public bool Ok; }

    private readonly ConditionalWeakTable<SkinnedMeshRenderer, Baked> _baked = new();

    public void Gather(Camera camera, Action<SkinnedMeshRenderer, EngineMesh> add)
    {
        var active = SkinnedMeshRenderer.Active;
        for (int i = 0; i < active.Count; i++)
        {
            var r = active[i];
            if (r.IsDestroyed || (camera.cullingMask & (1 << (r.sceneObject.layer & 31))) == 0) continue;
            var baked = _baked.GetValue(r, static _ => new Baked());
            if (baked.Frame != GameTime.frameCount)
            {
                baked.Frame = GameTime.frameCount;
                baked.Ok = r.BakeWorldMesh(baked.Mesh);
            }
            if (baked.Ok) add(r, baked.Mesh);
        }
    }
}
