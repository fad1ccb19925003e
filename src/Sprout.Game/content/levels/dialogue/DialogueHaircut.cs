/*
 * Adds the hair to a head, in coordinates relative to the head's centre with the face on +Z, so a
 * negative Z is the back. Balding is built separately and returns early. The other haircuts start
 * from a shared cap, most get a fringe, and a switch then adds the pieces that tell them apart.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Rendering;

namespace Sprout.Game.Content.Levels;

/// <summary>The haircuts, placed around the head centre with the face on +Z.</summary>
internal static class DialogueHaircut
{
    public static void Build(Transform head, Material hair, DialogueHair haircut)
    {
        // Has to come before the cap is made, since the cap would cover the bare crown.
        if (haircut == DialogueHair.Balding)
        {
            BuildBalding(head, hair);
            return;
        }
        // Shifted up and back from the head's centre so that it covers the crown and leaves the
        // face free.
        LowPoly.Part("HairCap", head, LowPoly.Ball, hair, new Vector3(0f, 0.08f, -0.06f), new Vector3(0.54f, 0.52f, 0.52f));
        // Spiky and Curly fill the top of the head with pieces of their own and go without it. The
        // offset and tilt make the fringe look swept to one side.
        if (haircut != DialogueHair.Spiky && haircut != DialogueHair.Curly)
            LowPoly.Part("Fringe", head, LowPoly.Ball, hair, new Vector3(0.05f, 0.175f, 0.11f), new Vector3(0.42f, 0.15f, 0.22f), new Vector3(0f, 0f, -10f));
        switch (haircut)
        {
            case DialogueHair.Spiky:
                for (int i = 0; i < 5; i++)
                {
                    float x = -0.16f + 0.08f * i;
                    // Five spikes from X -0.16 to 0.16. The outer ones sit lower (0.206 against
                    // 0.27 in the middle) to follow the skull, and lean outwards by up to 19.2
                    // degrees because the tilt takes the opposite sign of X. The 25 degrees tip
                    // them all forward.
                    LowPoly.Part("Spike" + i, head, LowPoly.Cone, hair, new Vector3(x, 0.27f - MathF.Abs(x) * 0.4f, 0.06f - 0.02f * (i % 2)),
                        new Vector3(0.13f, 0.18f, 0.13f), new Vector3(25f, 0f, -x * 120f));
                }
                break;
            case DialogueHair.Ponytail:
                LowPoly.Part("HairBand", head, DialoguePalette.Bead, DialoguePalette.Lit("#FFD84D"), new Vector3(0.2f, 0.14f, -0.22f), new Vector3(0.1f));
                // The 20 degree tilt brings the upper end in to the hair band and swings the lower
                // end away from the head. Moving either piece alone would separate them.
                LowPoly.Part("Tail", head, LowPoly.Ball, hair, new Vector3(0.3f, -0.02f, -0.24f), new Vector3(0.15f, 0.36f, 0.15f), new Vector3(0f, 0f, 20f));
                break;
            case DialogueHair.Long:
                LowPoly.Part("Back", head, LowPoly.Ball, hair, new Vector3(0f, -0.14f, -0.12f), new Vector3(0.5f, 0.56f, 0.3f));
                for (int side = -1; side <= 1; side += 2)
                    LowPoly.Part(side < 0 ? "LockL" : "LockR", head, LowPoly.Ball, hair, new Vector3(0.235f * side, -0.16f, 0.02f), new Vector3(0.12f, 0.44f, 0.18f));
                LowPoly.Part("Flower", head, DialoguePalette.Bead, DialoguePalette.Lit("#FF5C8A"), new Vector3(0.18f, 0.2f, 0.17f), new Vector3(0.1f, 0.1f, 0.06f));
                break;
            case DialogueHair.Bun:
                LowPoly.Part("Bun", head, LowPoly.Ball, hair, new Vector3(0f, 0.3f, -0.1f), new Vector3(0.22f));
                // Longer than the bun is wide (0.3 against 0.22), so both ends stick out.
                LowPoly.Part("Pencil", head, LowPoly.Box, DialoguePalette.Lit("#FFC93C"), new Vector3(0f, 0.31f, -0.1f), new Vector3(0.3f, 0.025f, 0.025f), new Vector3(0f, 20f, 15f));
                for (int side = -1; side <= 1; side += 2)
                    LowPoly.Part(side < 0 ? "SideL" : "SideR", head, LowPoly.Ball, hair, new Vector3(0.22f * side, 0.0f, -0.03f), new Vector3(0.09f, 0.22f, 0.2f));
                break;
            case DialogueHair.Curly:
                for (int i = 0; i < 8; i++)
                {
                    float a = MathF.PI * 2f * i / 8f;
                    // Eight balls 45 degrees apart on an oval ring. Using the sine for height as
                    // well tilts the ring: the front curl is at Y 0.24, Z 0.15 and the rear one at
                    // Y 0.16, Z -0.19.
                    LowPoly.Part("Curl" + i, head, LowPoly.Ball, hair, new Vector3(MathF.Cos(a) * 0.2f, 0.2f + MathF.Sin(a) * 0.04f, MathF.Sin(a) * 0.17f - 0.02f), new Vector3(0.18f));
                }
                break;
            // Any haircut without a case above gets the cap, the fringe and these short sides, so
            // a new enum value still produces hair.
            default:
                for (int side = -1; side <= 1; side += 2)
                    LowPoly.Part(side < 0 ? "SideL" : "SideR", head, LowPoly.Ball, hair, new Vector3(0.22f * side, 0.02f, -0.02f), new Vector3(0.1f, 0.2f, 0.2f));
                break;
        }
    }

    /// <summary>A shiny crown with grey tufts over the ears and a bushy moustache.</summary>
    private static void BuildBalding(Transform head, Material hair)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            string s = side < 0 ? "L" : "R";
            LowPoly.Part("Tuft" + s, head, LowPoly.Ball, hair, new Vector3(0.22f * side, 0.04f, -0.05f), new Vector3(0.12f, 0.2f, 0.24f));
            // The tilt is mirrored with the side, -12 on the right and 12 on the left, so the
            // outer ends droop on both halves.
            LowPoly.Part("Moustache" + s, head, LowPoly.Ball, hair, new Vector3(0.045f * side, -0.075f, 0.215f), new Vector3(0.09f, 0.04f, 0.04f), new Vector3(0f, 0f, -12f * side));
        }
        LowPoly.Part("BackHair", head, LowPoly.Ball, hair, new Vector3(0f, 0.0f, -0.17f), new Vector3(0.4f, 0.26f, 0.18f));
        LowPoly.Part("Shine", head, DialoguePalette.Bead, DialoguePalette.Glow("#FFFFFF", 0.5f), new Vector3(-0.06f, 0.22f, 0.1f), new Vector3(0.07f, 0.03f, 0.05f), new Vector3(-30f, 0f, 0f));
    }
}
