using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Rendering;

namespace Sprout.Game.Content.Levels.Hair;

/// <summary>The face, ears, neck and shoulders around the bald head, so it reads as a person.</summary>
internal static class HeadFeatures
{
    private static readonly Material Skin = LowPoly.Lit("HeadSkin", "#F0BF98");
    private static readonly Material EarSkin = LowPoly.Lit("HeadEar", "#E8AE88");
    private static readonly Material EyeWhite = LowPoly.Lit("EyeWhite", "#FBFBF8");
    private static readonly Material Pupil = LowPoly.Lit("EyePupil", "#2A2630");
    private static readonly Material Brow = LowPoly.Lit("Brow", "#4A2C1A");
    private static readonly Material Lips = LowPoly.Lit("Lips", "#C65A5E");
    private static readonly Material Blush = LowPoly.Lit("Blush", "#F29C8F");
    private static readonly Material Shirt = LowPoly.Lit("Shirt", "#4C8ED8");
    private static readonly Material Collar = LowPoly.Lit("Collar", "#F5F1E6");

    public static Material SkinMaterial => Skin;

    /// <summary>Where the neck meets the collar, in head space.</summary>
    public static readonly Vector3 NeckBase = new(0f, -1.36f, 0.08f);

    /// <summary>Adds the face, ears and neck under the head object (head space: centre at the origin, face towards -Z).</summary>
    public static void Build(Transform head)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            string s = side < 0 ? "Left" : "Right";
            var eye = OnFace(new Vector3(0.34f * side, 0.06f, -1f), 0.02f);
            LowPoly.Part(s + "Eye", head, LowPoly.Ball, EyeWhite, eye, new Vector3(0.22f, 0.16f, 0.1f));
            LowPoly.Part(s + "Pupil", head, LowPoly.Ball, Pupil, eye + new Vector3(0f, -0.01f, -0.04f), new Vector3(0.1f, 0.11f, 0.06f));
            LowPoly.Part(s + "Brow", head, LowPoly.Box, Brow, OnFace(new Vector3(0.34f * side, 0.27f, -1f), 0.02f),
                new Vector3(0.24f, 0.045f, 0.05f), new Vector3(0f, 0f, -8f * side));
            LowPoly.Part(s + "Cheek", head, LowPoly.Ball, Blush, OnFace(new Vector3(0.5f * side, -0.22f, -1f), -0.01f),
                new Vector3(0.16f, 0.1f, 0.06f));
            var ear = HeadShape.Surface(new Vector3(side, 0.02f, 0.05f));
            LowPoly.Part(s + "Ear", head, LowPoly.Ball, EarSkin, ear, new Vector3(0.14f, 0.34f, 0.24f), new Vector3(0f, -12f * side, 0f));
        }
        LowPoly.Part("Nose", head, LowPoly.Ball, Skin, OnFace(new Vector3(0f, -0.12f, -1f), 0.05f), new Vector3(0.17f, 0.26f, 0.2f), new Vector3(-12f, 0f, 0f));
        LowPoly.Part("Mouth", head, LowPoly.Ball, Lips, OnFace(new Vector3(0f, -0.45f, -1f), 0f), new Vector3(0.3f, 0.08f, 0.08f));
        LowPoly.Part("Neck", head, LowPoly.Cylinder, Skin, new Vector3(0f, -1.1f, 0.08f), new Vector3(0.62f, 0.8f, 0.6f));
    }

    /// <summary>
    /// Adds the collar and shoulders under the body object, which shares the head's centre and size but not its
    /// bow; <paramref name="neckBase"/> is where the bowed neck ends, in body space.
    /// </summary>
    public static void BuildBody(Transform body, Vector3 neckBase)
    {
        LowPoly.Part("Collar", body, LowPoly.Cylinder, Collar, neckBase + new Vector3(0f, 0.02f, 0f), new Vector3(0.8f, 0.12f, 0.76f));
        LowPoly.Part("Shoulders", body, LowPoly.Ball, Shirt, neckBase + new Vector3(0f, -0.7f, 0.07f), new Vector3(3.1f, 1.6f, 1.5f));
    }

    /// <summary>A point on the face in the given direction, <paramref name="lift"/> out from the surface.</summary>
    private static Vector3 OnFace(Vector3 direction, float lift) =>
        HeadShape.Surface(direction) + HeadShape.Normal(direction) * lift;
}
