using System.Numerics;

namespace Sprout.Engine.Rendering;

/// <summary>
/// What a camera can see, as the renderer projects it (vertical field of view or half height, the aspect of its
/// pixels, near and far planes): whether a sphere reaches into that volume, and how large it shows there.
/// </summary>
public readonly struct ViewVolume
{
    private readonly Matrix4x4 _worldToCamera;
    private readonly bool _orthographic;
    private readonly float _near, _far;
    // Perspective: tangents of the half angles and the side planes' normal components; orthographic: half sizes.
    private readonly float _tanY, _tanX, _cosY, _sinY, _cosX, _sinX;
    private readonly float _halfHeight, _halfWidth;
    private readonly float _pixelHeight;

    public ViewVolume(Camera camera) : this(camera.WorldToCameraMatrix, camera.Orthographic, camera.FieldOfView, camera.OrthographicSize,
        camera.PixelWidth, camera.PixelHeight, camera.NearClipPlane, camera.FarClipPlane) { }

    public ViewVolume(Matrix4x4 worldToCamera, bool orthographic, float fieldOfView, float orthographicSize, int pixelWidth, int pixelHeight, float near, float far)
    {
        _worldToCamera = worldToCamera;
        _orthographic = orthographic;
        _near = near;
        _far = far;
        _pixelHeight = pixelHeight;
        float aspect = pixelHeight == 0 ? 1f : (float)pixelWidth / pixelHeight;
        _tanY = MathF.Tan(fieldOfView * 0.5f * MathX.Deg2Rad);
        _tanX = _tanY * aspect;
        float ay = MathF.Atan(_tanY), ax = MathF.Atan(_tanX);
        _cosY = MathF.Cos(ay); _sinY = MathF.Sin(ay);
        _cosX = MathF.Cos(ax); _sinX = MathF.Sin(ax);
        _halfHeight = orthographicSize;
        _halfWidth = orthographicSize * aspect;
    }

    /// <summary>
    /// Whether any of the sphere can be in view; when it can, <paramref name="pixelsPerUnit"/> is how many pixels long
    /// a unit of length shows at the sphere's nearest depth (infinite for a sphere reaching the camera's plane).
    /// </summary>
    public bool Sees(Vector3 center, float radius, out float pixelsPerUnit)
    {
        var c = Vector3.Transform(center, _worldToCamera);
        pixelsPerUnit = 0f;
        if (c.Z + radius < _near || c.Z - radius > _far) return false;
        if (_orthographic)
        {
            if (MathF.Abs(c.X) - radius > _halfWidth || MathF.Abs(c.Y) - radius > _halfHeight) return false;
            pixelsPerUnit = _halfHeight > 0f ? 0.5f * _pixelHeight / _halfHeight : float.PositiveInfinity;
            return true;
        }
        // Distance outside each side plane through the eye (normals pointing out of the volume).
        if (MathF.Abs(c.X) * _cosX - c.Z * _sinX > radius || MathF.Abs(c.Y) * _cosY - c.Z * _sinY > radius) return false;
        float depth = c.Z - radius;
        pixelsPerUnit = depth > 0f ? 0.5f * _pixelHeight / (depth * _tanY) : float.PositiveInfinity;
        return true;
    }
}
