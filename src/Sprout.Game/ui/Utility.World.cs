using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Rendering;

namespace Sprout.Game.UI;

public static partial class Utility
{
    /// <summary>How long <see cref="DrawPlane"/> leaves its lines on screen.</summary>
    public const float DrawPlaneSeconds = 5f;

    /// <summary>The origin of the main camera's ray through the pointer, on the z = 0 plane's depth (z set to 0).</summary>
    public static Vector3 MousePointInWorld()
    {
        var camera = Camera.Main;
        if (camera == null) return Vector3.Zero;
        var origin = camera.ScreenPointToRay(Input.PointerPosition).Origin;
        return new Vector3(origin.X, origin.Y, 0f);
    }

    /// <summary>
    /// Developer view of a plane: a red line along its normal and two blue lines of length 2 across it through the
    /// origin (the normal turned by plus and minus 90 degrees about the x and about the y axis of the frame looking
    /// along it), each shown for five seconds.
    /// </summary>
    public static void DrawPlane(Vector3 origin, Vector3 normal)
    {
        if (normal.LengthSquared() < 1e-12f) return;
        var n = Vector3.Normalize(normal);
        var frame = MathX.LookRotation(n, MathF.Abs(Vector3.Dot(n, Vector3.UnitY)) > 0.999f ? Vector3.UnitZ : Vector3.UnitY);
        Vector3 Turned(float x, float y) => Vector3.Transform(Vector3.Transform(Vector3.UnitZ, MathX.Euler(x, y, 0f)), frame);
        DebugLines.Add(origin, origin + normal, Color.Red, DrawPlaneSeconds);
        DebugLines.Add(origin + Turned(90f, 0f), origin + Turned(-90f, 0f), Color.Blue, DrawPlaneSeconds);
        DebugLines.Add(origin + Turned(0f, 90f), origin + Turned(0f, -90f), Color.Blue, DrawPlaneSeconds);
    }
}
