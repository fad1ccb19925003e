/*
 * Models the mother's hair from overlapping low-poly shapes, placed directly in the space of her
 * body. Build makes one hair and one accent material, then hands both to the method for the chosen
 * style. Three of the styles also call Locks for the strands beside the face. Positions are fixed
 * numbers fitted to one head, so moving or resizing that head means adjusting every style.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Rendering;

namespace Sprout.Game.Content.Levels;

/// <summary>The mother's hairstyles around her head (centre 1.74 up, face towards -Z), each with a coloured accent.</summary>
internal static class MotherHairdo
{
    /// <summary>
    /// Adds parts without removing earlier ones, so a second call on the same body would lay one
    /// hairstyle over another.
    /// </summary>
    public static void Build(Transform body, MotherHairstyle hairstyle)
    {
        // New materials for each call, shared by the parts of this hairstyle, so recolouring one
        // mother leaves the others alone.
        var hair = LowPoly.Lit("Hair", hairstyle.Colour);
        var accent = LowPoly.Lit("HairAccent", hairstyle.Accent);
        switch (hairstyle.Style)
        {
            case MotherHair.Curly: BuildCurls(body, hair, accent); break;
            case MotherHair.Long: BuildLong(body, hair, accent); break;
            case MotherHair.Ponytail: BuildPonytail(body, hair, accent); break;
            case MotherHair.Bob: BuildBob(body, hair, accent); break;
            // Serves Bun and any style without a case of its own, so a newly added style shows a
            // bun until it gets one.
            default: BuildBun(body, hair, accent); break;
        }
    }

    /// <summary>A cap with a side-swept fringe and a high ponytail swinging out behind, tied with a band.</summary>
    private static void BuildPonytail(Transform body, Material hair, Material accent)
    {
        // The shortest locks of the three styles, ending at 1.66.
        Locks(body, hair, 0.2f);
        LowPoly.Part("Hair", body, LowPoly.Ball, hair, new Vector3(0f, 1.8f, 0.04f), new Vector3(0.37f, 0.35f, 0.36f));
        LowPoly.Part("Fringe", body, LowPoly.Ball, hair, new Vector3(-0.05f, 1.88f, -0.1f), new Vector3(0.3f, 0.1f, 0.15f), new Vector3(0f, 0f, 12f));
        LowPoly.Part("Band", body, LowPoly.Ball, accent, new Vector3(0f, 1.93f, 0.17f), new Vector3(0.09f));
        // The tilt about Z swings the lower end towards +X, where TailTip continues it; change the
        // angle and the tip has to move too.
        LowPoly.Part("Tail", body, LowPoly.Capsule, hair, new Vector3(0.12f, 1.78f, 0.24f), new Vector3(0.11f, 0.2f, 0.11f), new Vector3(0f, 0f, 28f));
        LowPoly.Part("TailTip", body, LowPoly.Ball, hair, new Vector3(0.2f, 1.6f, 0.26f), new Vector3(0.1f, 0.14f, 0.1f));
    }

    /// <summary>A rounded bob down to the jaw with a straight fringe, and a clip over one temple.</summary>
    private static void BuildBob(Transform body, Material hair, Material accent)
    {
        LowPoly.Part("Hair", body, LowPoly.Ball, hair, new Vector3(0f, 1.79f, 0.05f), new Vector3(0.41f, 0.38f, 0.39f));
        // Wider than the cap above it and reaching down to 1.53, so it covers the sides of the
        // head and this style needs no locks.
        LowPoly.Part("Bob", body, LowPoly.Ball, hair, new Vector3(0f, 1.68f, 0.06f), new Vector3(0.44f, 0.3f, 0.36f));
        LowPoly.Part("Fringe", body, LowPoly.Ball, hair, new Vector3(0f, 1.875f, -0.11f), new Vector3(0.34f, 0.11f, 0.14f));
        LowPoly.Part("Clip", body, LowPoly.Ball, accent, new Vector3(0.15f, 1.87f, -0.08f), new Vector3(0.1f, 0.035f, 0.05f), new Vector3(0f, 0f, -25f));
    }

    /// <summary>Locks over the ears, a cap with a fringe, a bun on top and a bow beside it.</summary>
    private static void BuildBun(Transform body, Material hair, Material accent)
    {
        Locks(body, hair, 0.24f);
        LowPoly.Part("Hair", body, LowPoly.Ball, hair, new Vector3(0f, 1.8f, 0.04f), new Vector3(0.38f, 0.36f, 0.36f));
        LowPoly.Part("Fringe", body, LowPoly.Ball, hair, new Vector3(0.03f, 1.885f, -0.1f), new Vector3(0.32f, 0.12f, 0.16f), new Vector3(0f, 0f, -8f));
        // Its underside at 1.89 sinks into the cap, whose top is at 1.98, so no gap shows between
        // them.
        LowPoly.Part("Bun", body, LowPoly.Ball, hair, new Vector3(0f, 1.99f, 0.08f), new Vector3(0.2f));
        LowPoly.Part("Bow", body, LowPoly.Ball, accent, new Vector3(0.1f, 1.93f, 0.02f), new Vector3(0.1f, 0.07f, 0.07f), new Vector3(0f, 0f, 30f));
    }

    /// <summary>A round cloud of curls framing the face, with a headband across the top.</summary>
    private static void BuildCurls(Transform body, Material hair, Material accent)
    {
        LowPoly.Part("Hair", body, LowPoly.Ball, hair, new Vector3(0f, 1.82f, 0.06f), new Vector3(0.46f, 0.42f, 0.42f));
        for (int i = 0; i < 10; i++)
        {
            // Ten curls, 36 degrees apart, stand on an upright oval 0.2 to each side and 0.16 up
            // and down, behind the face. Curl 0 is at (0.2, 1.84) and curl 5 opposite at (-0.2,
            // 1.84). Neighbours are at most about 0.12 apart and 0.17 wide, so the ring stays
            // closed; fewer curls would need to be larger.
            float a = MathF.PI * 2f * i / 10f;
            var p = new Vector3(MathF.Cos(a) * 0.2f, 1.84f + MathF.Sin(a) * 0.16f, 0.08f);
            LowPoly.Part("Curl" + i, body, LowPoly.Ball, hair, p, new Vector3(0.17f));
        }
        LowPoly.Part("Fringe", body, LowPoly.Ball, hair, new Vector3(0f, 1.89f, -0.09f), new Vector3(0.3f, 0.1f, 0.14f));
        LowPoly.Part("Headband", body, LowPoly.Cylinder, accent, new Vector3(0f, 1.9f, 0.01f), new Vector3(0.37f, 0.05f, 0.33f), new Vector3(-20f, 0f, 0f));
    }

    /// <summary>Long hair falling over the shoulders and down the back, parted fringe, a flower over one ear.</summary>
    private static void BuildLong(Transform body, Material hair, Material accent)
    {
        Locks(body, hair, 0.34f);
        LowPoly.Part("Hair", body, LowPoly.Ball, hair, new Vector3(0f, 1.8f, 0.04f), new Vector3(0.38f, 0.36f, 0.36f));
        LowPoly.Part("Back", body, LowPoly.Ball, hair, new Vector3(0f, 1.56f, 0.11f), new Vector3(0.36f, 0.5f, 0.2f));
        // Runs for -1 and 1 only, and the sign mirrors both the position and the tilt to form the
        // parting.
        for (int side = -1; side <= 1; side += 2)
            LowPoly.Part(side < 0 ? "FringeL" : "FringeR", body, LowPoly.Ball, hair, new Vector3(0.08f * side, 1.88f, -0.1f),
                new Vector3(0.2f, 0.1f, 0.14f), new Vector3(0f, 0f, 18f * side));
        LowPoly.Part("Flower", body, LowPoly.Ball, accent, new Vector3(-0.15f, 1.86f, -0.06f), new Vector3(0.09f, 0.09f, 0.05f));
        // Set 0.03 in front of the flower so that it pokes out of the petals. Its colour is fixed,
        // whatever the accent.
        LowPoly.Part("FlowerHeart", body, LowPoly.Ball, LowPoly.Lit("FlowerHeart", "#FF8F3C"), new Vector3(-0.15f, 1.86f, -0.09f), new Vector3(0.035f));
    }

    /// <summary>
    /// Adds a strand at each side of the head whose top stays put while the length varies.
    /// </summary>
    private static void Locks(Transform body, Material hair, float length)
    {
        // Lowering the centre by half the extra length keeps the top at 1.86. A length of 0.24 is
        // centred at 1.74 and ends at 1.62; 0.34 is centred at 1.69 and ends at 1.52.
        for (int side = -1; side <= 1; side += 2)
            LowPoly.Part(side < 0 ? "LockL" : "LockR", body, LowPoly.Ball, hair, new Vector3(0.155f * side, 1.74f - (length - 0.24f) * 0.5f, 0.02f),
                new Vector3(0.09f, length, 0.16f));
    }
}
