using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Rendering;

namespace Sprout.Game.Content.Levels.Hair;

/// <summary>
/// The bald head's surface in head space: an egg narrowed towards the chin, face towards -Z, crown up. Features and
/// strands are placed on it by direction.
/// </summary>
internal static class HeadShape
{
    /// <summary>Half width, half height and half depth of the skull.</summary>
    public static readonly Vector3 Radii = new(0.8f, 1f, 0.9f);

    /// <summary>Where the surface lies in the given direction from the head's centre.</summary>
    public static Vector3 Surface(Vector3 direction)
    {
        var d = Vector3.Normalize(direction);
        float below = MathF.Max(0f, -d.Y);
        // Jaw and chin: narrower at the sides low down; the face a little flatter than the back.
        float sides = 1f - 0.3f * below * MathF.Sqrt(below);
        float depth = d.Z < 0f ? 1f - 0.12f * below - 0.06f * (1f - below) * (-d.Z) : 1f + 0.04f * d.Z;
        return new Vector3(d.X * Radii.X * sides, d.Y * Radii.Y, d.Z * Radii.Z * depth);
    }

    /// <summary>The outward normal of the surface in the given direction.</summary>
    public static Vector3 Normal(Vector3 direction)
    {
        // The shaping is mild, so the ellipsoid's normal is close enough for the light and the strands.
        var d = Vector3.Normalize(direction);
        return Vector3.Normalize(d / Radii);
    }

    /// <summary>
    /// The head mesh, drawn and used as the collider. The bald scalp is shaded a little deeper than the face, fading
    /// over the hairline, so the player sees where the hair will grow.
    /// </summary>
    public static Mesh BuildMesh(float napeDrop = 0f, int rings = 20, int segments = 28)
    {
        var b = new MeshBuilder();
        var colors = new List<Color>();
        for (int r = 0; r <= rings; r++)
        {
            float phi = MathF.PI * r / rings;
            for (int s = 0; s <= segments; s++)
            {
                float theta = 2f * MathF.PI * s / segments;
                var dir = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                b.AddVertex(Surface(dir), Normal(dir), new Vector2((float)s / segments, 1f - (float)r / rings));
                colors.Add(Color.Lerp(Color.White, ScalpTint, Smooth(ScalpLayout.Margin(dir, napeDrop) / 0.12f + 0.3f)));
            }
        }
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < segments; s++)
            {
                int a = r * (segments + 1) + s, c = a + segments + 1;
                if (r > 0) b.AddTriangle(a, c, a + 1);
                if (r < rings - 1) b.AddTriangle(a + 1, c, c + 1);
            }
        var mesh = b.Build("BaldHead");
        mesh.Colors = colors.ToArray();
        mesh.MarkChanged();
        return mesh;
    }

    /// <summary>How the skin colour is tinted over the bald scalp.</summary>
    private static readonly Color ScalpTint = new(0.9f, 0.82f, 0.8f);

    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
