using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.Rendering;
using HairStrand = Sprout.Game.Levels.Hair.Hair;

namespace Sprout.Game.Content.Levels.Hair;

/// <summary>
/// What every strand shares: three soft tufts (seven vertices, six triangles each), two hair colours and the grow
/// animation. Sharing them lets the renderer draw all strands in a handful of instanced batches.
/// </summary>
internal sealed class StrandAssets
{
    public const string HiddenState = "Hidden";
    public const string GrowState = "Grow";
    public const string GrownState = "Grown";
    public const float GrowSeconds = 0.35f;
    // The clip holds full size a moment so the last pose written before the hand-over to Grown is exactly full size.
    private const float HoldSeconds = 0.25f;
    /// <summary>Roughly the scalp's radius in head units; tufts bend by it so their tips rest on the head.</summary>
    private const float ScalpRadius = 0.9f;

    // The tufts differ in length and in how light they are, so the two colours give six shades across the head.
    public readonly Mesh[] Meshes =
    {
        Tuft(0.15f, 0.075f, 0.82f, "HairTuftShort"),
        Tuft(0.19f, 0.08f, 0.93f, "HairTuftMedium"),
        Tuft(0.23f, 0.085f, 1f, "HairTuftLong"),
    };

    public readonly Material[] Materials =
    {
        new("HairChestnut") { color = Color.FromHex("#6A3D24") },
        new("HairCaramel") { color = Color.FromHex("#8F5A35") },
    };

    public readonly AnimatorController Controller = BuildController();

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
        mesh.colors = new[] { root, root, side, crest, side, crest, crest };
        mesh.MarkChanged();
        return mesh;
    }

    private static Color Shade(float v) => new(v, v, v, 1f);

    /// <summary>Hidden → (trigger) Grow: pops up past full size and settles → Grown, which holds the pose untouched.</summary>
    private static AnimatorController BuildController()
    {
        var controller = new AnimatorController("HairStrand");
        controller.AddTrigger(HairStrand.ScaleUpTrigger);
        var clip = new AnimationClip("HairGrow");
        clip.AddUniformScale("", AnimationCurve.Polyline((0f, 0f), (GrowSeconds * 0.65f, 1.2f), (GrowSeconds, 1f), (GrowSeconds + HoldSeconds, 1f)));
        var hidden = controller.AddState(HiddenState);
        var grow = controller.AddState(GrowState, clip);
        var grown = controller.AddState(GrownState);
        controller.defaultState = hidden;
        hidden.AddTransition(grow).When(HairStrand.ScaleUpTrigger, AnimatorConditionMode.If);
        grow.AddTransition(grown).AfterExitTime(1f);
        return controller;
    }
}
