using Raylib_cs;
using Sprout.Engine.Rendering;
using Camera = Sprout.Engine.Rendering.Camera;

namespace Sprout.Desktop.Rendering;

/// <summary>Draws the developer lines of <see cref="DebugLines"/> in every camera's 3D pass.</summary>
internal static class DebugLineDrawing
{
    /// <summary>Draws the lines in every camera's 3D pass until the returned handle is disposed.</summary>
    public static IDisposable Install() => DrawHooks.AddWorld3D(Draw);

    private static void Draw(Camera camera)
    {
        var lines = DebugLines.Live;
        for (int i = 0; i < lines.Count; i++)
        {
            var l = lines[i];
            var c = l.Color;
            var color = new Raylib_cs.Color((byte)(c.R * 255f), (byte)(c.G * 255f), (byte)(c.B * 255f), (byte)(c.A * 255f));
            // The engine is left-handed: mirror Z as the meshes are.
            Raylib.DrawLine3D(new System.Numerics.Vector3(l.Start.X, l.Start.Y, -l.Start.Z), new System.Numerics.Vector3(l.End.X, l.End.Y, -l.End.Z), color);
        }
    }
}
