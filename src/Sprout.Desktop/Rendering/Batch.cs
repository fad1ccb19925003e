using System.Numerics;

namespace Sprout.Desktop.Rendering;

/// <summary>The instance transforms of one <see cref="BatchKey"/> gathered for the current camera.</summary>
internal sealed class Batch
{
    public Batch(BatchKey key) { Key = key; }

    public readonly BatchKey Key;
    public Matrix4x4[] Transforms = new Matrix4x4[16];
    public int Count;
    /// <summary>Largest view distance of an instance (transparent batches draw far to near).</summary>
    public float Distance;

    public void Add(in Matrix4x4 transform)
    {
        if (Count == Transforms.Length) Array.Resize(ref Transforms, Count * 2);
        Transforms[Count++] = transform;
    }
}
