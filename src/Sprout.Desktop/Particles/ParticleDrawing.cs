/*
 * Install hooks Draw into the 3D world pass, so each camera's call walks the active systems and
 * passes the visible ones to DrawSystem with a texture and the camera's right and up axes.
 * Vertices go through Rlgl's shared global state, so batches are flushed around each change of
 * depth and culling state. The two sprite textures are generated on first use and kept in static
 * fields for later draws.
 */
using System.Numerics;
using Raylib_cs;
using Sprout.Desktop.Rendering;
using Sprout.Engine.Particles;
using Camera = Sprout.Engine.Rendering.Camera;
using EngineTexture = Sprout.Engine.Rendering.Texture2D;

namespace Sprout.Desktop.Particles;

/// <summary>
/// Draws every live particle as a camera-facing soft quad, all systems in one immediate batch per camera, after the
/// opaque meshes (blended, no depth writes).
/// </summary>
internal static class ParticleDrawing
{
    private const int QuadsPerBatch = 2000;
    private static EngineTexture? _dot;
    private static EngineTexture? _square;

    /// <summary>Draws particles in every camera's 3D pass until the returned handle is disposed.</summary>
    public static IDisposable Install() => DrawHooks.AddWorld3D(Draw);

    private static void Draw(Camera camera)
    {
        var systems = ParticleSystem.Active;
        if (systems.Count == 0) return;
        var rot = camera.Transform.Rotation;
        var right = Vector3.Transform(Vector3.UnitX, rot);
        var up = Vector3.Transform(Vector3.UnitY, rot);
        // Queued vertices are drawn with the state in force at the flush, so earlier geometry must
        // go out before depth writes are turned off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        for (int s = 0; s < systems.Count; s++)
        {
            var system = systems[s];
            if (system.IsDestroyed || system.ParticleCount == 0) continue;
            // The mask keeps the shift within 0 to 31; a system on layer 3, for example, is drawn
            // only if the camera's mask has bit 8 set.
            if ((camera.CullingMask & (1 << (system.SceneObject.Layer & 31))) == 0) continue;
            var texture = system.RenderMode == ParticleRenderMode.MeshCube ? Square() : Dot();
            DrawSystem(system, TextureCache.Get(texture).Id, right, up);
        }
        // The last particles must be flushed while depth writes and culling are still off; only
        // then is the state restored for later drawing.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private static void DrawSystem(ParticleSystem system, uint textureId, Vector3 right, Vector3 up)
    {
        var particles = system.Particles;
        bool local = system.SimulationSpace == ParticleSimulationSpace.Local;
        var toWorld = system.LocalToWorldMatrix;
        // Size follows the X scale alone, even under uneven scaling, and the floor stops a zero or
        // negative scale from collapsing or flipping the quad.
        float scale = local ? MathF.Max(system.Transform.LossyScale.X, 0.0001f) : 1f;
        var tint = system.RenderColor;
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 0; i < particles.Length; i++)
        {
            // Splits large systems: particle 2000 opens the second batch. The flush resets the
            // batch's texture, so it is set again before Begin.
            if (i > 0 && i % QuadsPerBatch == 0)
            {
                Rlgl.End();
                Rlgl.DrawRenderBatchActive();
                Rlgl.SetTexture(textureId);
                Rlgl.Begin(DrawMode.Quads);
            }
            ref readonly var p = ref particles[i];
            var pos = local ? Vector3.Transform(p.Position, toWorld) : p.Position;
            float half = p.Size * scale * 0.5f;
            var r = right * half; var u = up * half;
            var c = p.Color;
            Rlgl.Color4ub(B(c.R * tint.R), B(c.G * tint.G), B(c.B * tint.B), B(c.A * tint.A));
            Vertex(pos - r - u, 0, 1);
            Vertex(pos + r - u, 1, 1);
            Vertex(pos + r + u, 1, 0);
            Vertex(pos - r + u, 0, 0);
        }
        Rlgl.End();
    }

    // Positions go straight to the view matrix, which expects Raylib's mirrored Z.
    private static void Vertex(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, -p.Z);
    }

    /// <summary>
    /// Adding 0.5 rounds to nearest, so 0.5 becomes 128; the clamp stops a tinted value above 1
    /// from wrapping around in the byte.
    /// </summary>
    private static byte B(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    /// <summary>A round dot that fades out toward its rim.</summary>
    private static EngineTexture Dot()
    {
        if (_dot != null) return _dot;
        const int n = 64;
        var t = new EngineTexture(n, n) { Name = "ParticleDot" };
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                float dx = (x + 0.5f) / n * 2f - 1f, dy = (y + 0.5f) / n * 2f - 1f;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                // Alpha stays full out to a distance of 0.375, then eases to 0 at the rim; at 0.5,
                // a is 0.8 and the stored alpha about 0.9.
                float a = Math.Clamp(1f - d, 0f, 1f);
                a = MathF.Min(1f, a * 1.6f);
                t.SetPixel(x, y, new Sprout.Engine.Color(1, 1, 1, a * a * (3 - 2 * a)));
            }
        t.Apply();
        return _dot = t;
    }

    /// <summary>A square with softened edges (confetti and cube-like bits).</summary>
    private static EngineTexture Square()
    {
        if (_square != null) return _square;
        const int n = 16;
        var t = new EngineTexture(n, n) { Name = "ParticleSquare" };
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                bool edge = x == 0 || y == 0 || x == n - 1 || y == n - 1;
                t.SetPixel(x, y, new Sprout.Engine.Color(1, 1, 1, edge ? 0.4f : 1f));
            }
        t.Apply();
        return _square = t;
    }
}
