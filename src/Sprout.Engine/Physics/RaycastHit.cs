using System.Numerics;

namespace Sprout.Engine.Physics;

/// <summary>What a ray cast hit and where.</summary>
public struct RaycastHit
{
    public Vector3 Point;
    public Vector3 Normal;
    public float Distance;
    public Collider? Collider;
    /// <summary>Interpolated texture coordinate of the hit on a mesh collider with uvs, else zero.</summary>
    public Vector2 TextureCoord;
    /// <summary>Triangle hit on a mesh collider, else -1.</summary>
    public int TriangleIndex;

    public readonly Transform? Transform => Collider?.Transform;
    public readonly Rigidbody? Rigidbody => Collider?.AttachedRigidbody;
}
