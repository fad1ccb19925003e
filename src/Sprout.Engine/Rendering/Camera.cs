using System.Numerics;

namespace Sprout.Engine.Rendering;

/// <summary>
/// A view into the world: perspective (vertical field of view) or orthographic. Screen points are in pixels with
/// the origin at the bottom left of the screen (or of the target texture when there is one).
/// </summary>
public sealed class Camera : Component
{
    static Camera() => World.Resetting += ClearAll;

    private static readonly List<Camera> Enabled = new();

    public float fieldOfView = 60f;
    public bool orthographic;
    public float orthographicSize = 5f;
    public float nearClipPlane = 0.1f;
    public float farClipPlane = 500f;
    /// <summary>Cameras draw in increasing depth order.</summary>
    public float depth;
    public Color backgroundTop = new(0.55f, 0.75f, 0.95f);
    public Color backgroundBottom = new(0.95f, 0.85f, 0.95f);
    /// <summary>When false the camera draws over what earlier cameras drew (no background).</summary>
    public bool clearBackground = true;
    public RenderTexture? targetTexture;
    /// <summary>Layers drawn, as a bit mask.</summary>
    public int cullingMask = ~0;

    public static IReadOnlyList<Camera> allCameras => Enabled;

    /// <summary>The camera tagged "MainCamera" that is enabled, else the first enabled camera.</summary>
    public static Camera? main
    {
        get
        {
            Camera? first = null;
            foreach (var c in Enabled)
            {
                if (c.IsDestroyed) continue;
                if (c.sceneObject.tag == "MainCamera") return c;
                first ??= c;
            }
            return first;
        }
    }

    protected override void OnEnable() => Enabled.Add(this);
    protected override void OnDisable() => Enabled.Remove(this);

    public int pixelWidth => targetTexture?.width ?? Screen.width;
    public int pixelHeight => targetTexture?.height ?? Screen.height;
    public float aspect => pixelHeight == 0 ? 1f : (float)pixelWidth / pixelHeight;

    /// <summary>World-space ray through a screen point (pixels, bottom-left origin).</summary>
    public void ScreenPointToRay(Vector2 screenPoint, out Vector3 origin, out Vector3 direction)
    {
        float nx = 2f * screenPoint.X / pixelWidth - 1f, ny = 2f * screenPoint.Y / pixelHeight - 1f;
        var rot = transform.rotation;
        if (orthographic)
        {
            var local = new Vector3(nx * orthographicSize * aspect, ny * orthographicSize, nearClipPlane);
            origin = transform.position + Vector3.Transform(local, rot);
            direction = Vector3.Transform(Vector3.UnitZ, rot);
            return;
        }
        float t = MathF.Tan(fieldOfView * 0.5f * MathX.Deg2Rad);
        var dir = new Vector3(nx * t * aspect, ny * t, 1f);
        origin = transform.position;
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
        var v = Vector3.Transform(world - transform.position, Quaternion.Inverse(transform.rotation));
        float nx, ny;
        if (orthographic)
        {
            nx = v.X / (orthographicSize * aspect);
            ny = v.Y / orthographicSize;
        }
        else
        {
            float t = MathF.Tan(fieldOfView * 0.5f * MathX.Deg2Rad);
            float z = MathF.Abs(v.Z) < 1e-6f ? 1e-6f : v.Z;
            nx = v.X / (z * t * aspect);
            ny = v.Y / (z * t);
        }
        return new Vector3((nx + 1f) * 0.5f * pixelWidth, (ny + 1f) * 0.5f * pixelHeight, v.Z);
    }

    /// <summary>World position of a screen point at distance z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        ScreenPointToRay(new Vector2(screen.X, screen.Y), out var o, out var d);
        if (orthographic) return o + d * (screen.Z - nearClipPlane);
        var fwd = Vector3.Transform(Vector3.UnitZ, transform.rotation);
        float along = Vector3.Dot(d, fwd);
        return o + d * (screen.Z / MathF.Max(along, 1e-6f));
    }

    /// <summary>World to view matrix (row vectors, view looks along +Z).</summary>
    public Matrix4x4 worldToCameraMatrix
    {
        get
        {
            var m = Matrix4x4.CreateFromQuaternion(transform.rotation) * Matrix4x4.CreateTranslation(transform.position);
            return Matrix4x4.Invert(m, out var inv) ? inv : Matrix4x4.Identity;
        }
    }

    internal static void ClearAll() => Enabled.Clear();
}
