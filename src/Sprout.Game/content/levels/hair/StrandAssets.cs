using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Rendering;

namespace Sprout.Game.Content.Levels.Hair;

/// <summary>
/// What every strand of one head shares: three soft tufts (seven vertices, six triangles each) sized for the look's
/// hair length, and its two hair colours. Sharing them lets the renderer draw all strands in six instanced batches.
/// </summary>
internal sealed class StrandAssets
{
    /// <summary>Roughly the scalp's radius in head units; tufts bend by it so their tips rest on the head.</summary>
    private const float ScalpRadius = 0.9f;

    public readonly Mesh[] Meshes;
    public readonly Material[] Materials;

    public StrandAssets(HairLook look)
    {
        // The tufts differ in length and in how light they are, so the two colours give six shades across the head.
        // Long hair is a little wider too, so the longer tufts still cover the scalp between them.
        float l = look.HairLength, w = MathF.Sqrt(look.HairLength);
        Meshes =
        [
            Tuft(0.15f * l, 0.075f * w, 0.82f, "HairTuftShort"),
            Tuft(0.19f * l, 0.08f * w, 0.93f, "HairTuftMedium"),
            Tuft(0.23f * l, 0.085f * w, 1f, "HairTuftLong"),
        ];
        Materials =
        [
            new("Hair" + look.Name) { Color = Color.FromHex(look.HairDark) },
            new("Hair" + look.Name + "Streak") { Color = Color.FromHex(look.HairLight) },
        ];
    }

    /// <summary>
    /// A flattened tuft lying on the scalp: rooted at the origin (normal +Y), combed along +Z, wide at the root,
    /// raised along a soft middle ridge and tapering to a blunt tip that curves back down onto the head. A little of it
    /// starts behind the root so the hair shows up right where the finger passed. Roots are shaded darker than tips.
    /// </summary>
    private static Mesh Tuft(float length, float width, float lightness, string name)
    {
        var b = new MeshBuilder();
        float back = -0.2f * length, mid = 0.4f * length;
        float ridge = 0.32f * width;
        float Drop(float z) => z * z / (2f * ScalpRadius);
        int rootLeft = b.AddVertex(new Vector3(-0.5f * width, 0.004f - Drop(back), back), Vector3.Normalize(new Vector3(-0.35f, 1f, -0.2f)), new Vector2(0f, 0f));
        int rootRight = b.AddVertex(new Vector3(0.5f * width, 0.004f - Drop(back), back), Vector3.Normalize(new Vector3(0.35f, 1f, -0.2f)), new Vector2(1f, 0f));
        int midLeft = b.AddVertex(new Vector3(-0.42f * width, 0.35f * ridge - Drop(mid), mid), Vector3.Normalize(new Vector3(-0.6f, 1f, 0f)), new Vector2(0f, 0.5f));
        int midRidge = b.AddVertex(new Vector3(0f, ridge - Drop(mid), mid), Vector3.Normalize(new Vector3(0f, 1f, 0.1f)), new Vector2(0.5f, 0.5f));
        int midRight = b.AddVertex(new Vector3(0.42f * width, 0.35f * ridge - Drop(mid), mid), Vector3.Normalize(new Vector3(0.6f, 1f, 0f)), new Vector2(1f, 0.5f));
        int tipLeft = b.AddVertex(new Vector3(-0.14f * width, 0.002f - Drop(length), length), Vector3.Normalize(new Vector3(-0.3f, 1f, 0.45f)), new Vector2(0.35f, 1f));
        int tipRight = b.AddVertex(new Vector3(0.14f * width, 0.002f - Drop(length), length), Vector3.Normalize(new Vector3(0.3f, 1f, 0.45f)), new Vector2(0.65f, 1f));
        b.AddTriangle(rootLeft, rootRight, midRidge);
        b.AddTriangle(rootLeft, midRidge, midLeft);
        b.AddTriangle(rootRight, midRight, midRidge);
        b.AddTriangle(midLeft, midRidge, tipLeft);
        b.AddQuad(midRidge, midRight, tipRight, tipLeft);
        var mesh = b.Build(name);
        var root = Shade(0.66f * lightness);
        var side = Shade(0.86f * lightness);
        var crest = Shade(lightness);
        mesh.Colors = new[] { root, root, side, crest, side, crest, crest };
        mesh.MarkChanged();
        return mesh;
    }

    private static Color Shade(float v) => new(v, v, v, 1f);
}
