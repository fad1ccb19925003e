using System.Numerics;

namespace Sprout.Engine.Rendering;

/// <summary>
/// A view into the world: perspective (vertical field of view) or orthographic. Screen points are in pixels with
/// the origin at the bottom left of the screen (or of the target texture when there is one).
/// </summary>
public sealed class Camera : Component
{
    static Camera() => World.Resetting += ClearAll;

    private static readonly List<Camera> EnabledCameras = new();

    public float FieldOfView = 60f;
    public bool Orthographic;
    public float OrthographicSize = 5f;
    public float NearClipPlane = 0.1f;
    public float FarClipPlane = 500f;
    /// <summary>Cameras draw in increasing depth order.</summary>
    public float Depth;
    public Color BackgroundTop = new(0.55f, 0.75f, 0.95f);
    public Color BackgroundBottom = new(0.95f, 0.85f, 0.95f);
    /// <summary>When false the camera draws over what earlier cameras drew (no background).</summary>
    public bool ClearBackground = true;
    public RenderTexture? TargetTexture;
    /// <summary>Layers drawn, as a bit mask.</summary>
    public int CullingMask = ~0;

    public static IReadOnlyList<Camera> AllCameras => EnabledCameras;

    /// <summary>The camera tagged "MainCamera" that is enabled, else the first enabled camera.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? first = null;
            foreach (var c in EnabledCameras)
            {
                if (c.IsDestroyed) continue;
                if (c.SceneObject.Tag == "MainCamera") return c;
                first ??= c;
            }
            return first;
        }
    }

    protected override void OnEnable() => EnabledCameras.Add(this);
    protected override void OnDisable() => EnabledCameras.Remove(this);

    public int PixelWidth => TargetTexture?.Width ?? Screen.Width;
    public int PixelHeight => TargetTexture?.Height ?? Screen.Height;
    public float Aspect => PixelHeight == 0 ? 1f : (float)PixelWidth / PixelHeight;

    /// <summary>World-space ray through a screen point (pixels, bottom-left origin).</summary>
    public void ScreenPointToRay(Vector2 screenPoint, out Vector3 origin, out Vector3 direction)
    {
        float nx = 2f * screenPoint.X / PixelWidth - 1f, ny = 2f * screenPoint.Y / PixelHeight - 1f;
        var rot = Transform.Rotation;
        if (Orthographic)
        {
            var local = new Vector3(nx * OrthographicSize * Aspect, ny * OrthographicSize, NearClipPlane);
            origin = Transform.Position + Vector3.Transform(local, rot);
            direction = Vector3.Transform(Vector3.UnitZ, rot);
            return;
        }
        float t = MathF.Tan(FieldOfView * 0.5f * MathX.Deg2Rad);
        var dir = new Vector3(nx * t * Aspect, ny * t, 1f);
        origin = Transform.Position;
        direction = Vector3.Normalize(Vector3.Transform(dir, rot));
    }

    /// <summary>World-space ray through a screen point (pixels, bottom-left origin).</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint)
    {
        ScreenPointToRay(screenPoint, out var origin, out var direction);
        return new Ray(origin, direction);
    }

    /// <summary>Screen point (pixels, bottom-left origin) of a world position; z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        float nx, ny;
        if (Orthographic)
        {
            nx = v.X / (OrthographicSize * Aspect);
            ny = v.Y / OrthographicSize;
        }
        else
        {
            float t = MathF.Tan(FieldOfView * 0.5f * MathX.Deg2Rad);
            float z = MathF.Abs(v.Z) < 1e-6f ? 1e-6f : v.Z;
            nx = v.X / (z * t * Aspect);
            ny = v.Y / (z * t);
        }
        return new Vector3((nx + 1f) * 0.5f * PixelWidth, (ny + 1f) * 0.5f * PixelHeight, v.Z);
    }

    /// <summary>World position of a screen point at distance z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        ScreenPointToRay(new Vector2(screen.X, screen.Y), out var o, out var d);
        if (Orthographic) return o + d * (screen.Z - NearClipPlane);
        var fwd = Vector3.Transform(Vector3.UnitZ, Transform.Rotation);
        float along = Vector3.Dot(d, fwd);
        return o + d * (screen.Z / MathF.Max(along, 1e-6f));
    }

    /// <summary>World to view matrix (row vectors, view looks along +Z).</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            var m = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            return Matrix4x4.Invert(m, out var inv) ? inv : Matrix4x4.Identity;
        }
    }

    internal static void ClearAll() => EnabledCameras.Clear();
}
