using Sprout.Engine.Physics;

namespace Sprout.Engine.Rendering;

public static class MeshColliderExtensions
{
    /// <summary>Uses a drawn mesh's triangles and texture coordinates as the collision surface.</summary>
    public static void SetMesh(this MeshCollider collider, Mesh mesh) =>
        collider.SetMesh(mesh.Vertices, mesh.Triangles, mesh.Uv.Length == mesh.Vertices.Length ? mesh.Uv : null);
}
