/*
 * Assembles a standing character from primitives under a body transform, in units where the soles
 * are near 0 and the neck near 1.1. Build resolves the colours, makes legs and arms in a loop over
 * both sides, adds hips or skirt, torso and neck, then passes on to BuildOutfit for clothing
 * details and to DialogueHead for the head. Limbs are groups placed at the joint with their parts
 * hanging below, so turning the group swings the whole limb. Group names and the arm angle are
 * shared with DialogueClips and must change together with it.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Rendering;

namespace Sprout.Game.Content.Levels;

/// <summary>
/// A talking character's low-poly body with its front on +Z: shoes on swinging legs, hips and a rounded torso in
/// the chosen outfit, arms hanging from the shoulders with the hands at their ends, and a big friendly head.
/// The animated joints are the groups LegL/LegR (hips), ArmL/ArmR (shoulders) and Head (neck).
/// </summary>
internal static class DialogueFigure
{
    public const float ShoulderY = 1.04f;
    /// <summary>
    /// The leg joint's height. The shoe hangs 0.42 below it with a half height of 0.06, so its sole
    /// ends up 0.02 above the body's origin; raising the hip alone would lift the feet off the
    /// floor.
    /// </summary>
    public const float HipY = 0.5f;
    /// <summary>
    /// Degrees by which an arm stands away from the body. DialogueClips reads it as its rest angle,
    /// so the built pose and the animated one stay equal.
    /// </summary>
    public const float ArmSpread = 8f;
    private const string CoatWhite = "#F7FBFF";

    /// <summary>
    /// Colours in looks may be null and fall back to a default here, whereas trousers, shoes,
    /// outfit and haircut come from style. The talks flag only affects the mouth, so speaker and
    /// listener otherwise share the same build.
    /// </summary>
    public static void Build(Transform body, DialogueCharacterData looks, DialogueStyle style, bool talks)
    {
        var skin = DialoguePalette.Lit(looks.Skin ?? "#F6C7A8");
        var shirt = DialoguePalette.Lit(looks.Shirt ?? "#6FA8FF");
        // A doctor's coat covers the shirt, which only shows at the collar.
        var top = style.Outfit == DialogueOutfit.Coat ? DialoguePalette.Lit(CoatWhite) : shirt;
        var trousers = DialoguePalette.Lit(style.Trousers);
        bool dress = style.Outfit == DialogueOutfit.Dress;

        // Runs twice, with side -1 for left and +1 for right; multiplying X offsets and angles by
        // side mirrors one set of numbers.
        for (int side = -1; side <= 1; side += 2)
        {
            string s = side < 0 ? "L" : "R";
            // The group sits at the hip and its parts have negative Y, so a turn about X swings
            // thigh and shoe together. Clips find it by the names LegL and LegR.
            var leg = LowPoly.Group("Leg" + s, body, new Vector3(0.1f * side, HipY, 0f));
            LowPoly.Part("Thigh" + s, leg.Transform, LowPoly.Capsule, dress ? skin : trousers, new Vector3(0f, -0.2f, 0f), new Vector3(0.15f, 0.17f, 0.15f));
            // Shifted 0.05 forward, so the toe reaches further out than the heel and the figure's
            // front is readable from its feet.
            LowPoly.Part("Shoe" + s, leg.Transform, LowPoly.Ball, DialoguePalette.Lit(style.Shoes), new Vector3(0.005f * side, -0.42f, 0.05f), new Vector3(0.17f, 0.12f, 0.26f));
            BuildArm(body, side, skin, top, style.Outfit);
        }

        if (dress)
        {
            LowPoly.Part("Skirt", body, LowPoly.Skirt, shirt, new Vector3(0f, 0.58f, 0f), new Vector3(0.6f, 0.46f, 0.48f));
            // The hem is 0.01 wider and deeper than the skirt, enough for the white band to show
            // around its lower edge.
            LowPoly.Part("Hem", body, LowPoly.Cylinder, DialoguePalette.Lit("#FFFFFF"), new Vector3(0f, 0.36f, 0f), new Vector3(0.61f, 0.03f, 0.49f));
        }
        else LowPoly.Part("Hips", body, LowPoly.Ball, style.Outfit == DialogueOutfit.Coat ? top : trousers, new Vector3(0f, 0.56f, 0f), new Vector3(0.4f, 0.26f, 0.3f));

        LowPoly.Part("Torso", body, LowPoly.Ball, top, new Vector3(0f, 0.84f, 0f), new Vector3(0.46f, 0.6f, 0.34f));
        LowPoly.Part("Neck", body, LowPoly.Cylinder, skin, new Vector3(0f, 1.13f, 0f), new Vector3(0.11f, 0.1f, 0.11f));
        // Receives shirt rather than top, because under a coat the two differ and the collar has
        // to show the shirt's colour.
        BuildOutfit(body, shirt, style.Outfit);
        DialogueHead.Build(body, skin, looks, style.Hair, talks);
    }

    /// <summary>Shoulder puff, sleeve, forearm and hand overlap along one line, so the arm reads as one piece.</summary>
    private static void BuildArm(Transform body, int side, Material skin, Material shirt, DialogueOutfit outfit)
    {
        string s = side < 0 ? "L" : "R";
        var arm = LowPoly.Group("Arm" + s, body, new Vector3(0.21f * side, ShoulderY, 0f));
        // Gives -8 degrees for the left arm and +8 for the right, both tilting the hand outwards.
        arm.Transform.LocalEulerAngles = new Vector3(0f, 0f, ArmSpread * side);
        // A dress has bare arms, but the shoulder piece below still takes the outfit colour, which
        // leaves a short puff sleeve.
        var sleeve = outfit == DialogueOutfit.Dress ? skin : shirt;
        LowPoly.Part("Shoulder" + s, arm.Transform, LowPoly.Ball, shirt, new Vector3(-0.01f * side, -0.06f, 0f), new Vector3(0.13f, 0.13f, 0.13f));
        LowPoly.Part("Sleeve" + s, arm.Transform, LowPoly.Capsule, sleeve, new Vector3(0f, -0.17f, 0f), new Vector3(0.1f, 0.14f, 0.1f));
        // Outfits outside this list get a skin-coloured forearm, so a new long-sleeved outfit has
        // to be added here.
        bool longSleeve = outfit is DialogueOutfit.Suit or DialogueOutfit.Hoodie or DialogueOutfit.Coat or DialogueOutfit.Cardigan;
        LowPoly.Part("Forearm" + s, arm.Transform, LowPoly.Capsule, longSleeve ? shirt : skin, new Vector3(0f, -0.32f, 0f), new Vector3(0.088f, 0.12f, 0.088f));
        LowPoly.Part("Hand" + s, arm.Transform, LowPoly.Ball, skin, new Vector3(0f, -0.45f, 0.005f), new Vector3(0.11f, 0.12f, 0.1f));
    }

    /// <summary>The long white coat: its tails over the trousers, the shirt showing at the collar, a stethoscope and a pen.</summary>
    private static void BuildCoat(Transform body, Material shirt)
    {
        var coat = DialoguePalette.Lit(CoatWhite);
        LowPoly.Part("CoatTails", body, LowPoly.Skirt, coat, new Vector3(0f, 0.55f, 0f), new Vector3(0.5f, 0.44f, 0.4f));
        // The half turn about X points the cone downwards, making the V of an open collar.
        LowPoly.Part("Collar", body, LowPoly.Cone, shirt, new Vector3(0f, 1.0f, 0.14f), new Vector3(0.13f, 0.2f, 0.05f), new Vector3(180f, 0f, 0f));
        var tube = DialoguePalette.Lit("#3E4A7A");
        for (int i = 0; i < 7; i++)
        {
            // Seven beads make six gaps, hence the division by 6. The angle runs from 0.15 pi to
            // 0.85 pi; subtracting the sine makes the chain hang, with its ends at a height of
            // about 0.99 and bead 3, at half pi, lowest at 0.88.
            float a = MathF.PI * (0.15f + 0.7f * i / 6f);
            LowPoly.Part("Tube" + i, body, DialoguePalette.Bead, tube, new Vector3(MathF.Cos(a) * 0.13f, 1.08f - MathF.Sin(a) * 0.2f, 0.16f), new Vector3(0.035f));
        }
        // Placed just below the lowest bead and slightly further forward, with the disc turned to
        // face the front.
        LowPoly.Part("Chestpiece", body, LowPoly.Cylinder, DialoguePalette.Lit("#C9D3E0"), new Vector3(0.05f, 0.86f, 0.175f), new Vector3(0.07f, 0.02f, 0.07f), new Vector3(90f, 0f, 0f));
        LowPoly.Part("Pen", body, LowPoly.Box, DialoguePalette.Lit("#3F8CFF"), new Vector3(-0.12f, 0.98f, 0.15f), new Vector3(0.02f, 0.1f, 0.02f));
    }

    private static void BuildOutfit(Transform body, Material shirt, DialogueOutfit outfit)
    {
        var white = DialoguePalette.Lit("#FFFFFF");
        // Only adds details on top of the finished torso; sleeves, hips and skirt were already
        // chosen by outfit in Build and BuildArm, so a new outfit may need changes in all three.
        switch (outfit)
        {
            case DialogueOutfit.Suit:
                LowPoly.Part("ShirtFront", body, LowPoly.Cone, white, new Vector3(0f, 0.98f, 0.14f), new Vector3(0.14f, 0.24f, 0.05f), new Vector3(180f, 0f, 0f));
                // Lies at Z 0.168 against the shirt front's 0.14, so the tie stays visible over
                // the white.
                LowPoly.Part("Tie", body, LowPoly.Box, DialoguePalette.Lit("#D94A4A"), new Vector3(0f, 0.92f, 0.168f), new Vector3(0.05f, 0.2f, 0.02f));
                LowPoly.Part("TieKnot", body, DialoguePalette.Bead, DialoguePalette.Lit("#D94A4A"), new Vector3(0f, 1.04f, 0.162f), new Vector3(0.055f));
                for (int i = 0; i < 2; i++)
                    LowPoly.Part("Button" + i, body, DialoguePalette.Bead, DialoguePalette.Lit("#2B2430"), new Vector3(0.08f, 0.78f - 0.09f * i, 0.165f), new Vector3(0.025f));
                break;
            case DialogueOutfit.Hoodie:
                LowPoly.Part("Hood", body, LowPoly.Ball, shirt, new Vector3(0f, 1.1f, -0.1f), new Vector3(0.36f, 0.16f, 0.2f));
                for (int side = -1; side <= 1; side += 2)
                    LowPoly.Part(side < 0 ? "StringL" : "StringR", body, LowPoly.Box, white, new Vector3(0.045f * side, 0.98f, 0.158f), new Vector3(0.012f, 0.12f, 0.012f));
                break;
            case DialogueOutfit.Coat:
                BuildCoat(body, shirt);
                break;
            case DialogueOutfit.Cardigan:
                LowPoly.Part("Blouse", body, LowPoly.Box, white, new Vector3(0f, 0.86f, 0.15f), new Vector3(0.1f, 0.42f, 0.04f));
                // Buttons sit at 0.98, 0.86 and 0.74, at X 0.075, just beside the blouse strip
                // whose edge is at 0.05.
                for (int i = 0; i < 3; i++)
                    LowPoly.Part("Button" + i, body, DialoguePalette.Bead, DialoguePalette.Lit("#FFD84D"), new Vector3(0.075f, 0.98f - 0.12f * i, 0.158f), new Vector3(0.03f));
                for (int side = -1; side <= 1; side += 2)
                    LowPoly.Part(side < 0 ? "PocketL" : "PocketR", body, LowPoly.Box, DialoguePalette.Lit("#FFFFFF"), new Vector3(0.13f * side, 0.68f, 0.14f), new Vector3(0.09f, 0.012f, 0.02f));
                break;
            case DialogueOutfit.Dress:
                LowPoly.Part("Belt", body, LowPoly.Cylinder, white, new Vector3(0f, 0.7f, 0f), new Vector3(0.42f, 0.04f, 0.32f));
                break;
            // Takes any outfit without a case of its own, so a newly added value shows a plain
            // shirt with a print instead of failing.
            default:
                LowPoly.Part("Print", body, DialoguePalette.Bead, white, new Vector3(0f, 0.88f, 0.165f), new Vector3(0.13f, 0.13f, 0.02f));
                break;
        }
    }
}
