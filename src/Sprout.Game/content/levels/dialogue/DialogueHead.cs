/*
 * Builds the head as a group under the body, so that animation can tilt the whole of it through
 * one joint. Build places skull, nose and mirrored features, then one of two mouths, and finally
 * leaves the hair to DialogueHaircut. The mouth is a group of its own because the talking clip
 * scales it by name.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Rendering;

namespace Sprout.Game.Content.Levels;

/// <summary>
/// A big round head on the neck joint "Head": shiny eyes, brows, blush, a small nose, a mouth (open for the one
/// who talks, so it can move, a smile for the one who listens) and one of the haircuts.
/// </summary>
internal static class DialogueHead
{
    /// <summary>
    /// Both the joint's height and the skull's centre, as the skull sits at the group's origin; a
    /// nod therefore turns the head about its middle.
    /// </summary>
    public const float NeckY = 1.37f;
    public const float MouthOpen = 0.05f;

    public static void Build(Transform body, Material skin, DialogueCharacterData looks, DialogueHair haircut, bool talks)
    {
        var head = LowPoly.Group("Head", body, new Vector3(0f, NeckY, 0f)).Transform;
        var hair = DialoguePalette.Lit(looks.Hair ?? "#4A3426");
        var dark = DialoguePalette.Lit("#2D2A3A");
        LowPoly.Part("Skull", head, LowPoly.Ball, skin, Vector3.Zero, new Vector3(0.5f, 0.48f, 0.46f));
        LowPoly.Part("Nose", head, LowPoly.Ball, skin, new Vector3(0f, -0.035f, 0.228f), new Vector3(0.045f, 0.035f, 0.03f));
        // The balding haircut also changes the expression: brows become grey, thicker, and tilted
        // 14 degrees so their inner ends drop into a frown, where the usual -6 lowers the outer
        // ends.
        bool stern = haircut == DialogueHair.Balding;
        for (int side = -1; side <= 1; side += 2)
        {
            string s = side < 0 ? "L" : "R";
            LowPoly.Part("Ear" + s, head, LowPoly.Ball, skin, new Vector3(0.245f * side, -0.02f, 0f), new Vector3(0.07f, 0.1f, 0.06f));
            LowPoly.Part("Eye" + s, head, DialoguePalette.Bead, dark, new Vector3(0.09f * side, 0.02f, 0.205f), new Vector3(0.066f, 0.086f, 0.04f));
            // The 0.016 is not multiplied by side, so both highlights shift the same way, as if
            // lit by one source.
            LowPoly.Part("EyeShine" + s, head, DialoguePalette.Bead, DialoguePalette.Glow("#FFFFFF", 0.6f), new Vector3(0.09f * side + 0.016f, 0.045f, 0.226f), new Vector3(0.024f));
            LowPoly.Part("Cheek" + s, head, DialoguePalette.Bead, DialoguePalette.Lit("#FF8FA3"), new Vector3(0.145f * side, -0.06f, 0.18f), new Vector3(0.08f, 0.045f, 0.02f));
            LowPoly.Part("Brow" + s, head, LowPoly.Box, stern ? DialoguePalette.Lit("#6E6E6E") : hair, new Vector3(0.09f * side, 0.1f, 0.212f),
                new Vector3(0.08f, stern ? 0.028f : 0.018f, 0.02f), new Vector3(0f, 0f, (stern ? 14f : -6f) * side));
        }
        var mouth = LowPoly.Group("Mouth", head, new Vector3(0f, -0.105f, 0.205f)).Transform;
        if (talks)
        {
            // The lips are one unit high inside this group, so the group's Y scale is the mouth's
            // actual height; 0.05 holds until a clip drives it.
            mouth.LocalScale = new Vector3(1f, MouthOpen, 1f);
            LowPoly.Part("Lips", mouth, DialoguePalette.Bead, DialoguePalette.Lit("#8C2F45"), Vector3.Zero, new Vector3(0.075f, 1f, 0.03f));
        }
        else
        {
            var lips = DialoguePalette.Lit("#A8324C");
            for (int i = 0; i < 5; i++)
            {
                // Angles run from 1.25 pi to 1.75 pi, the bottom of a circle. The middle bead
                // lands at Y -0.01 and the outer ones at about -0.001, so the corners turn up.
                float a = MathF.PI * (1.25f + 0.125f * i);
                LowPoly.Part("Smile" + i, mouth, DialoguePalette.Bead, lips, new Vector3(MathF.Cos(a) * 0.045f, 0.02f + MathF.Sin(a) * 0.03f, 0f), new Vector3(0.028f, 0.02f, 0.015f));
            }
        }
        DialogueHaircut.Build(head, hair, haircut);
    }
}
