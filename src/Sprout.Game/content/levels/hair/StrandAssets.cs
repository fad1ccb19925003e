using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.Rendering;
using HairStrand = Sprout.Game.Levels.Hair.Hair;

namespace Sprout.Game.Content.Levels.Hair;

/// <summary>
/// What every strand shares: three lengths of a three-sided tuft (four vertices each), two hair colours and the
/// grow animation. Sharing them lets the renderer draw all strands in a handful of batches.
/// </summary>
internal sealed class StrandAssets
{
    public const string HiddenState = "Hidden";
    public const string GrowState = "Grow";
    public const string GrownState = "Grown";
    public const float GrowSeconds = 0.35f;
    // The clip holds full size a moment so the last pose written before the hand-over to Grown is exactly full size.
    private const float HoldSeconds = 0.25f;

    public readonly Mesh[] Meshes =
    {
        Tuft(0.2f, 0.045f, "HairTuftShort"),
        Tuft(0.26f, 0.05f, "HairTuftMedium"),
        Tuft(0.32f, 0.05f, "HairTuftLong"),
    };

    public readonly Material[] Materials =
    {
        new("HairDark") { color = Color.FromHex("#5B3620") },
        new("HairLight") { color = Color.FromHex("#7A4A2A") },
    };

    public readonly AnimatorController Controller = BuildController();

    /// <summary>
    /// A tuft rooted at the origin, growing along +Y and lying over towards +Z (the combing direction), so a strand
    /// covers the scalp around its root.
    /// </summary>
    private static Mesh Tuft(float length, float width, string name)
    {
        var b = new MeshBuilder();
        var tip = new Vector3(0f, length * 0.55f, length * 0.85f);
        int apex = b.AddVertex(tip, Vector3.Normalize(new Vector3(0f, 1f, 0.3f)), new Vector2(0.5f, 1f));
        var roots = new int[3];
        for (int i = 0; i < 3; i++)
        {
            float a = MathF.PI * 2f * i / 3f;
            var p = new Vector3(MathF.Cos(a) * width, -0.02f, MathF.Sin(a) * width * 0.7f - width * 0.3f);
            var n = Vector3.Normalize(new Vector3(p.X, 0.6f, p.Z));
            roots[i] = b.AddVertex(p, n, new Vector2(i / 2f, 0f));
        }
        for (int i = 0; i < 3; i++) b.AddTriangle(apex, roots[i], roots[(i + 1) % 3]);
        return b.Build(name);
    }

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
