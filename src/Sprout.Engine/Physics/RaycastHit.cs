using System.Numerics;

namespace Sprout.Engine.Physics;

/// <summary>What a ray cast hit and where.</summary>
public struct RaycastHit
{
    public Vector3 point;
    public Vector3 normal;
    public float distance;
    public Collider? collider;
    /// <summary>Interpolated texture coordinate of the hit on a mesh collider with uvs, else zero.</summary>
    public Vector2 textureCoord;
    /// <summary>Triangle hit on a mesh collider, else -1.</summary>
    public int triangleIndex;

    public readonly Transform? transform => collider?.transform;
    public readonly Rigidbody? rigidbody => collider?.attachedRigidbody;
}
