using System.Numerics;
using Sprout.Engine;

namespace Sprout.Game.Content.Levels;

/// <summary>
/// The mother's low-poly figure, facing the camera (-Z), built in the parts of her <see cref="MotherLook"/>: the body
/// in her skin (legs, arms and hands, neck and a friendly face), her outfit over it (shoes, an A-line dress with puffed
/// sleeves, its hem and the round belly in front) and her hairstyle on top. An outfit or hairstyle only colours and
/// shapes its own parts, so another one can be laid on the same body.
/// </summary>
internal static class WomanFigure
{
    public static void Build(Transform body, float bellyScale, MotherLook look)
    {
        var skin = LowPoly.Lit("Skin", look.Skin);
        BuildBody(body, skin);
        BuildOutfit(body, bellyScale, look.Outfit);
        BuildHead(body, skin);
        MotherHairdo.Build(body, look.Hair);
    }

    /// <summary>Legs, the arms hanging from the shoulders with their hands, and the neck.</summary>
    private static void BuildBody(Transform body, Engine.Rendering.Material skin)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            string s = side < 0 ? "L" : "R";
            LowPoly.Part("Leg" + s, body, LowPoly.Capsule, skin, new Vector3(0.1f * side, 0.27f, 0f), new Vector3(0.12f, 0.19f, 0.12f));
            // The arm hangs from the shoulder inside its sleeve; the hand sits at its far end so both swing as one.
            var arm = LowPoly.Group("Arm" + s, body, new Vector3(0.23f * side, 1.45f, 0f));
            arm.Transform.LocalEulerAngles = new Vector3(0f, 0f, 9f * side);
            LowPoly.Part("UpperArm" + s, arm.Transform, LowPoly.Capsule, skin, new Vector3(0f, -0.2f, 0f), new Vector3(0.085f, 0.22f, 0.085f));
            LowPoly.Part("Hand" + s, arm.Transform, LowPoly.Ball, skin, new Vector3(0f, -0.42f, -0.01f), new Vector3(0.1f, 0.11f, 0.09f));
        }
        LowPoly.Part("Neck", body, LowPoly.Cylinder, skin, new Vector3(0f, 1.56f, 0f), new Vector3(0.11f, 0.12f, 0.11f));
    }

    /// <summary>Shoes, sleeves, skirt with its hem, the bodice and the belly (whose scale the animator drives).</summary>
    private static void BuildOutfit(Transform body, float bellyScale, MotherOutfit outfit)
    {
        var dress = LowPoly.Lit("Dress", outfit.Dress);
        var dressLight = LowPoly.Lit("DressBelly", outfit.Belly);
        var trim = LowPoly.Lit("DressTrim", outfit.Trim);
        var shoes = LowPoly.Lit("Shoes", outfit.Shoes);
        for (int side = -1; side <= 1; side += 2)
        {
            string s = side < 0 ? "L" : "R";
            LowPoly.Part("Shoe" + s, body, LowPoly.Ball, shoes, new Vector3(0.11f * side, 0.07f, -0.05f), new Vector3(0.16f, 0.12f, 0.26f));
            LowPoly.Part("Sleeve" + s, body, LowPoly.Ball, dress, new Vector3(0.2f * side, 1.45f, 0f), new Vector3(0.19f, 0.16f, 0.19f));
        }
        LowPoly.Part("Skirt", body, LowPoly.Skirt, dress, new Vector3(0f, 0.78f, 0f), new Vector3(0.62f, 0.7f, 0.5f));
        LowPoly.Part("Hem", body, LowPoly.Cylinder, trim, new Vector3(0f, 0.44f, 0f), new Vector3(0.63f, 0.03f, 0.51f));
        LowPoly.Part("Chest", body, LowPoly.Ball, dress, new Vector3(0f, 1.3f, 0f), new Vector3(0.42f, 0.55f, 0.32f));
        LowPoly.Part("Belly", body, LowPoly.Ball, dressLight, new Vector3(0f, 1.06f, -0.14f), new Vector3(bellyScale));
    }

    private static void BuildHead(Transform body, Engine.Rendering.Material skin)
    {
        var eyes = LowPoly.Lit("Eyes", "#2D2A3A");
        var shine = LowPoly.Glow("EyeShine", "#FFFFFF", 0.6f);
        var blush = LowPoly.Lit("Blush", "#FF8FA3");
        var lips = LowPoly.Lit("Smile", "#A8324C");

        LowPoly.Part("Head", body, LowPoly.Ball, skin, new Vector3(0f, 1.74f, 0f), new Vector3(0.34f, 0.36f, 0.34f));
        LowPoly.Part("Nose", body, LowPoly.Ball, skin, new Vector3(0f, 1.72f, -0.165f), new Vector3(0.035f, 0.03f, 0.03f));
        for (int side = -1; side <= 1; side += 2)
        {
            string s = side < 0 ? "L" : "R";
            LowPoly.Part("Eye" + s, body, LowPoly.Ball, eyes, new Vector3(0.068f * side, 1.765f, -0.158f), new Vector3(0.052f, 0.068f, 0.03f));
            LowPoly.Part("EyeShine" + s, body, LowPoly.Ball, shine, new Vector3(0.068f * side + 0.012f, 1.78f, -0.172f), new Vector3(0.018f));
            LowPoly.Part("Cheek" + s, body, LowPoly.Ball, blush, new Vector3(0.115f * side, 1.69f, -0.138f), new Vector3(0.065f, 0.04f, 0.02f));
        }

        // A small smile: a short arc of flattened beads under the nose.
        for (int i = 0; i < 7; i++)
        {
            float a = MathF.PI * (1.2f + 0.1f * i);
            var p = new Vector3(MathF.Cos(a) * 0.04f, 1.684f + MathF.Sin(a) * 0.026f, -0.153f);
            LowPoly.Part("Smile" + i, body, LowPoly.Ball, lips, p, new Vector3(0.026f, 0.02f, 0.014f));
        }
    }
}
