/*
 * Assembles goods and scenery from scaled primitives coloured through DialoguePalette, and returns
 * nothing: the result is the nodes left under the transform passed in. Larger props first make a
 * group and give their parts offsets local to it, so one transform moves the whole prop; Coin and
 * Bollard are a single part and skip the group. MerchantFigures hangs Crate, Parcel and Coin from
 * hand slots, while MarketScenery stands the other props on the plaza. No state is kept between
 * calls.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Game.Content.Levels;

namespace Sprout.Game.Content.Showcases;

/// <summary>The market's low-poly props: goods for the hands, stalls, crates of fruit, barrels, lanterns and a boat.</summary>
internal static class MarketProps
{
    /// <summary>
    /// Crate reads entries 0 to 2, so the array must keep at least three; Stall takes its fruit
    /// colours from the caller instead.
    /// </summary>
    private static readonly string[] FruitColours = ["#FF5C6C", "#FF8A65", "#FFC93C", "#8BD45A", "#C46BFF"];

    /// <summary>A small wooden crate heaped with fruit, held in front of the hand.</summary>
    public static void Crate(Transform hand)
    {
        var crate = LowPoly.Group("Crate", hand, new Vector3(0f, -0.02f, 0.1f)).Transform;
        LowPoly.Part("Box", crate, LowPoly.Box, DialoguePalette.Lit("#C98B54"), Vector3.Zero, new Vector3(0.26f, 0.14f, 0.2f));
        // The box's face lies at z = 0.1, so a slat centred at 0.101 and a little wider than the
        // box stands proud of it instead of sharing its surface.
        LowPoly.Part("Slat", crate, LowPoly.Box, DialoguePalette.Lit("#A8703F"), new Vector3(0f, 0f, 0.101f), new Vector3(0.27f, 0.04f, 0.01f));
        // The fruits sit at x = -0.08, 0 and 0.08 with centres 0.02 above the box top at 0.07, so
        // they look sunk into the crate.
        for (int i = 0; i < 3; i++)
            LowPoly.Part("Fruit" + i, crate, LowPoly.Ball, DialoguePalette.Lit(FruitColours[i]), new Vector3(-0.08f + 0.08f * i, 0.09f, 0f), new Vector3(0.09f));
    }

    /// <summary>A parcel tied with a pink ribbon.</summary>
    public static void Parcel(Transform hand)
    {
        var parcel = LowPoly.Group("Parcel", hand, new Vector3(0f, -0.03f, 0.08f)).Transform;
        LowPoly.Part("Paper", parcel, LowPoly.Box, DialoguePalette.Lit("#E8C9A0"), Vector3.Zero, new Vector3(0.2f, 0.16f, 0.16f));
        // Being 0.01 larger than the paper in x and z keeps the ribbon's sides outside the
        // paper's; coinciding faces would flicker.
        LowPoly.Part("Ribbon", parcel, LowPoly.Box, DialoguePalette.Lit("#FF7FAE"), Vector3.Zero, new Vector3(0.21f, 0.03f, 0.17f));
        LowPoly.Part("Bow", parcel, LowPoly.Ball, DialoguePalette.Lit("#FF7FAE"), new Vector3(0f, 0.09f, 0f), new Vector3(0.07f, 0.04f, 0.07f));
    }

    /// <summary>A shiny gold coin.</summary>
    public static void Coin(Transform hand)
    {
        // A cylinder's axis is y, so the quarter turn about x stands the coin on edge with its
        // flat face along z.
        LowPoly.Part("Coin", hand, LowPoly.Cylinder, DialoguePalette.Glow("#FFC93C", 0.35f), new Vector3(0f, -0.02f, 0.05f), new Vector3(0.12f, 0.02f, 0.12f), new Vector3(90f, 0f, 0f));
    }

    /// <summary>A stall with a striped awning on four posts and crates of goods on the counter.</summary>
    public static void Stall(Transform parent, string name, Vector3 position, string awningA, string awningB, string[] goods)
    {
        var stall = LowPoly.Group(name, parent, position).Transform;
        var wood = DialoguePalette.Lit("#B7794A");
        LowPoly.Part("Counter", stall, LowPoly.Box, wood, new Vector3(0f, 0.45f, 0f), new Vector3(1.9f, 0.9f, 0.8f));
        LowPoly.Part("CounterTop", stall, LowPoly.Box, DialoguePalette.Lit("#D9A06A"), new Vector3(0f, 0.92f, 0f), new Vector3(2f, 0.06f, 0.9f));
        // Stepping by 2 visits just -1 and 1, which gives the four corners.
        for (int x = -1; x <= 1; x += 2)
            for (int z = -1; z <= 1; z += 2)
                LowPoly.Part("Post", stall, LowPoly.Cylinder, wood, new Vector3(0.92f * x, 1.1f, 0.4f * z), new Vector3(0.07f, 2.2f, 0.07f));
        // Six stripes 0.36 wide, centred from -0.9 to 0.9, meet edge to edge and cover 2.16,
        // slightly more than the counter top's 2.
        for (int i = 0; i < 6; i++)
        {
            var stripe = LowPoly.Part("Stripe" + i, stall, LowPoly.Box, DialoguePalette.Lit(i % 2 == 0 ? awningA : awningB),
                new Vector3(-0.9f + 0.36f * i, 2.28f, -0.05f), new Vector3(0.36f, 0.06f, 1.2f), new Vector3(-14f, 0f, 0f));
            // Taking the stripe's own material keeps flap and stripe the same colour; the half
            // turn about x points the cone downward. The flaps hang on the -z side, which makes
            // that the stall's front.
            LowPoly.Part("Flap" + i, stall, LowPoly.Cone, stripe.GetComponent<Sprout.Engine.Rendering.MeshRenderer>()!.SharedMaterial!,
                new Vector3(-0.9f + 0.36f * i, 2.06f, -0.66f), new Vector3(0.34f, 0.2f, 0.06f), new Vector3(180f, 0f, 0f));
        }
        // Crates are 0.6 apart from x = -0.6, so three colours fill the counter; a fourth would
        // land at 1.2, past the top's edge at 1. An empty array leaves the counter bare.
        for (int c = 0; c < goods.Length; c++)
        {
            var crate = LowPoly.Group("Goods" + c, stall, new Vector3(-0.6f + 0.6f * c, 1f, -0.1f)).Transform;
            LowPoly.Part("Crate", crate, LowPoly.Box, DialoguePalette.Lit("#C98B54"), new Vector3(0f, 0.08f, 0f), new Vector3(0.5f, 0.16f, 0.4f));
            // The remainders give an uneven heap without random numbers: fruit 4 lands at x 0.16,
            // y 0.21, z -0.01.
            for (int i = 0; i < 5; i++)
                LowPoly.Part("Fruit" + i, crate, LowPoly.Ball, DialoguePalette.Lit(goods[c]),
                    new Vector3(-0.16f + 0.08f * i, 0.21f + 0.03f * (i % 2), -0.06f + 0.05f * (i % 3)), new Vector3(0.14f));
        }
    }

    public static void Barrel(Transform parent, Vector3 position, string colour)
    {
        var barrel = LowPoly.Group("Barrel", parent, position).Transform;
        LowPoly.Part("Staves", barrel, LowPoly.Cylinder, DialoguePalette.Lit(colour), new Vector3(0f, 0.32f, 0f), new Vector3(0.5f, 0.64f, 0.5f));
        // Hoops at heights 0.14 and 0.5 are 0.02 wider than the staves, so their rims show.
        for (int i = 0; i < 2; i++)
            LowPoly.Part("Hoop" + i, barrel, LowPoly.Cylinder, DialoguePalette.Lit("#6B5A66"), new Vector3(0f, 0.14f + 0.36f * i, 0f), new Vector3(0.52f, 0.05f, 0.52f));
    }

    public static void Lantern(Transform parent, Vector3 position, string glow)
    {
        // The position is the foot of the pole, whose centre sits at half its 1.8 height.
        var post = LowPoly.Group("Lantern", parent, position).Transform;
        LowPoly.Part("Pole", post, LowPoly.Cylinder, DialoguePalette.Lit("#3B2A4A"), new Vector3(0f, 0.9f, 0f), new Vector3(0.08f, 1.8f, 0.08f));
        LowPoly.Part("Lamp", post, LowPoly.Ball, DialoguePalette.Glow(glow, 0.8f), new Vector3(0f, 1.9f, 0f), new Vector3(0.26f, 0.3f, 0.26f));
        LowPoly.Part("Cap", post, LowPoly.Cone, DialoguePalette.Lit("#3B2A4A"), new Vector3(0f, 2.1f, 0f), new Vector3(0.3f, 0.16f, 0.3f));
    }

    public static void Boat(Transform parent, Vector3 position, string hull)
    {
        var boat = LowPoly.Group("Boat", parent, position).Transform;
        LowPoly.Part("Hull", boat, LowPoly.Ball, DialoguePalette.Lit(hull), new Vector3(0f, 0.1f, 0f), new Vector3(2.2f, 0.5f, 0.8f));
        LowPoly.Part("Deck", boat, LowPoly.Box, DialoguePalette.Lit("#D9A06A"), new Vector3(0f, 0.3f, 0f), new Vector3(1.7f, 0.05f, 0.55f));
        LowPoly.Part("Mast", boat, LowPoly.Cylinder, DialoguePalette.Lit("#B7794A"), new Vector3(0.1f, 1.1f, 0f), new Vector3(0.07f, 1.6f, 0.07f));
        // Squashing the cone to 0.04 in z turns it into a flat triangular sail.
        LowPoly.Part("Sail", boat, LowPoly.Cone, DialoguePalette.Lit("#FFF7F0"), new Vector3(0.45f, 1.2f, 0f), new Vector3(0.7f, 1.2f, 0.04f), new Vector3(0f, 0f, -8f));
    }

    public static void Bollard(Transform parent, Vector3 position)
    {
        // With no group to carry the position, it is added to the part's own offset, half the 0.4
        // height.
        LowPoly.Part("Bollard", parent, LowPoly.Cylinder, DialoguePalette.Lit("#3B2A4A"), position + new Vector3(0f, 0.2f, 0f), new Vector3(0.22f, 0.4f, 0.22f));
    }
}
