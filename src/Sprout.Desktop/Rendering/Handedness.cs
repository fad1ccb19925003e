using System.Numerics;

namespace Sprout.Desktop.Rendering;

/// <summary>
/// The engine is left-handed (+Z forward); Raylib is right-handed. Mirroring Z on both the model and the view
/// side maps one onto the other. Matrices here are System.Numerics (row vectors); Raylib wants them transposed.
/// </summary>
internal static class Handedness
{
    public static readonly Matrix4x4 FlipZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>Model matrix for Raylib (already transposed) from an engine local-to-world matrix.</summary>
    public static Matrix4x4 Model(in Matrix4x4 localToWorld) => Matrix4x4.Transpose(localToWorld * FlipZ);

    /// <summary>View matrix for Raylib (already transposed) from an engine world-to-camera matrix.</summary>
    public static Matrix4x4 View(in Matrix4x4 worldToCamera) => Matrix4x4.Transpose(FlipZ * worldToCamera * FlipZ);

    /// <summary>OpenGL perspective (clip z in -1..1) for a right-handed view looking down -Z, transposed for Raylib.</summary>
    public static Matrix4x4 Perspective(float verticalFovDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(verticalFovDegrees * MathF.PI / 360f);
        var m = new Matrix4x4
        {
            M11 = f / aspect,
            M22 = f,
            M33 = (far + near) / (near - far),
            M34 = -1f,
            M43 = 2f * far * near / (near - far),
        };
        return Matrix4x4.Transpose(m);
    }

    /// <summary>OpenGL orthographic projection (half height <paramref name="size"/>), transposed for Raylib.</summary>
    public static Matrix4x4 Orthographic(float size, float aspect, float near, float far)
    {
        var m = new Matrix4x4
        {
            M11 = 1f / (size * aspect),
            M22 = 1f / size,
            M33 = -2f / (far - near),
            M43 = -(far + near) / (far - near),
            M44 = 1f,
        };
        return Matrix4x4.Transpose(m);
    }

    /// <summary>A direction in engine space expressed in Raylib's space.</summary>
    public static Vector3 Direction(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);
}
