using Sprout.Engine;
using Sprout.Engine.Rendering;

namespace Sprout.Game.Content.Levels;

/// <summary>
/// Materials and extra meshes of the dialogue scenes, made once and shared by every part that uses them, so the
/// renderer draws all parts of one colour and shape in a single instanced call.
/// </summary>
internal static class DialoguePalette
{
    private static readonly Dictionary<string, Material> Materials = new();
    private static readonly Dictionary<string, Mesh> Meshes = new();

    public static Material Lit(string hex) => Get("lit" + hex, () => LowPoly.Lit("Lit" + hex, hex));

    public static Material Glow(string hex, float emission) =>
        Get("glow" + hex + emission.ToString(System.Globalization.CultureInfo.InvariantCulture), () => LowPoly.Glow("Glow" + hex, hex, emission));

    /// <summary>Unlit white, so a mesh's vertex colours show as they are.</summary>
    public static Material VertexColours => Get("vertex", () => new Material("VertexColours") { Shading = ShadingModel.Unlit });

    /// <summary>A soft see-through dark for the round shadows under the characters.</summary>
    public static Material Shadow => Get("shadow", () => new Material("Shadow") { Shading = ShadingModel.Transparent, Color = new Color(0.2f, 0.12f, 0.1f, 0.22f) });

    /// <summary>A coarse ball for small face and prop details (eyes, beads, berries).</summary>
    public static Mesh Bead => Mesh("Bead", () => MeshBuilder.Sphere(0.5f, 4, 6));

    /// <summary>A quad in XY facing the camera, shaded from <paramref name="bottom"/> up to <paramref name="top"/>.</summary>
    public static Mesh Gradient(string bottom, string top) => Mesh("Gradient" + bottom + top, () =>
    {
        var quad = MeshBuilder.Quad(1f, 1f);
        Color b = Color.FromHex(bottom), t = Color.FromHex(top);
        quad.Colors = new[] { b, b, t, t };
        quad.MarkChanged();
        return quad;
    });

    private static Material Get(string key, Func<Material> make)
    {
        if (!Materials.TryGetValue(key, out var m)) Materials[key] = m = make();
        return m;
    }

    private static Mesh Mesh(string key, Func<Mesh> make)
    {
        if (!Meshes.TryGetValue(key, out var m)) { m = make(); m.Name = key; Meshes[key] = m; }
        return m;
    }
}
