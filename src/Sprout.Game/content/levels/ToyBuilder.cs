/*
 * Builds one shop toy from LowPoly parts in the two colours of the worn item. ShopLooks calls it
 * with the newborn's group as parent, so the toy shares the cradle's scale, turn and visibility.
 * It keeps the returned root and destroys it when the level is dressed again, so every part has to
 * hang under that root.
 */
using System.Numerics;
using Sprout.Engine;

namespace Sprout.Game.Content.Levels;

/// <summary>The toys of the shop, small low-poly models on the floor beside the newborn's cradle, in the newborn's own space.</summary>
internal static class ToyBuilder
{
    /// <summary>
    /// ShopLooks casts a shop item's Style number to this enum, so the order is data: 0 is Ball, 4
    /// is Rattle. Reordering or inserting a value changes which toy an item shows.
    /// </summary>
    public enum ToyStyle { Ball, Teddy, Duck, Blocks, Rattle }

    /// <summary>Where the toy sits beside the cradle (the newborn's space: the cradle stands at its middle).</summary>
    public static readonly Vector3 Spot = new(-0.1f, 0f, -0.42f);

    public static SceneObject Build(Transform newborn, ToyStyle style, string main, string second)
    {
        var root = LowPoly.Group("Toy", newborn, Spot);
        var t = root.Transform;
        // Neither name here matches one that ShopLooks looks up, so the toy is not mistaken for a
        // piece of the cradle.
        var a = LowPoly.Lit("Toy", main);
        var b = LowPoly.Lit("ToyTrim", second);
        switch (style)
        {
            case ToyStyle.Teddy:
                // Y = 0 is the toy's floor, so a resting part is centred at half its vertical
                // scale, here 0.11 for 0.22; the duck's body and the ball follow the same rule.
                LowPoly.Part("TeddyBody", t, LowPoly.Ball, a, new Vector3(0f, 0.11f, 0f), new Vector3(0.2f, 0.22f, 0.18f));
                LowPoly.Part("TeddyBelly", t, LowPoly.Ball, b, new Vector3(0f, 0.1f, -0.07f), new Vector3(0.12f, 0.13f, 0.06f));
                LowPoly.Part("TeddyHead", t, LowPoly.Ball, a, new Vector3(0f, 0.28f, 0f), new Vector3(0.16f));
                LowPoly.Part("TeddySnout", t, LowPoly.Ball, b, new Vector3(0f, 0.265f, -0.075f), new Vector3(0.07f, 0.05f, 0.05f));
                for (int side = -1; side <= 1; side += 2)
                    LowPoly.Part(side < 0 ? "TeddyEarL" : "TeddyEarR", t, LowPoly.Ball, a, new Vector3(0.065f * side, 0.355f, 0f), new Vector3(0.065f));
                break;
            case ToyStyle.Duck:
                LowPoly.Part("DuckBody", t, LowPoly.Ball, a, new Vector3(0f, 0.08f, 0f), new Vector3(0.24f, 0.16f, 0.17f));
                LowPoly.Part("DuckHead", t, LowPoly.Ball, a, new Vector3(-0.07f, 0.2f, 0f), new Vector3(0.13f));
                // The quarter turn about Z lays the cone along X, in line with the head, which
                // sits on the -X side of the body; the tail leans the other way.
                LowPoly.Part("DuckBeak", t, LowPoly.Cone, b, new Vector3(-0.15f, 0.19f, 0f), new Vector3(0.05f, 0.07f, 0.04f), new Vector3(0f, 0f, 90f));
                LowPoly.Part("DuckTail", t, LowPoly.Cone, a, new Vector3(0.12f, 0.12f, 0f), new Vector3(0.06f, 0.07f, 0.06f), new Vector3(0f, 0f, -60f));
                break;
            case ToyStyle.Blocks:
                LowPoly.Part("BlockLow", t, LowPoly.Box, a, new Vector3(-0.06f, 0.055f, 0f), new Vector3(0.11f), new Vector3(0f, 12f, 0f));
                LowPoly.Part("BlockSide", t, LowPoly.Box, b, new Vector3(0.07f, 0.055f, 0.01f), new Vector3(0.11f), new Vector3(0f, -18f, 0f));
                // Its centre is one block height above the lower pair: 0.055 + 0.11 = 0.165.
                // Changing the block size means moving all three.
                LowPoly.Part("BlockTop", t, LowPoly.Box, a, new Vector3(0f, 0.165f, 0f), new Vector3(0.11f), new Vector3(0f, 35f, 0f));
                break;
            case ToyStyle.Rattle:
                LowPoly.Part("RattleHandle", t, LowPoly.Cylinder, b, new Vector3(0.02f, 0.025f, 0f), new Vector3(0.04f, 0.2f, 0.04f), new Vector3(0f, 0f, 75f));
                LowPoly.Part("RattleHead", t, LowPoly.Ball, a, new Vector3(-0.1f, 0.06f, 0f), new Vector3(0.12f));
                // Shares the head's centre and the handle's 75 degree tilt, so it stays square to
                // the handle; at 0.13 against 0.12 it just shows outside the head.
                LowPoly.Part("RattleRing", t, LowPoly.Cylinder, b, new Vector3(-0.1f, 0.06f, 0f), new Vector3(0.13f, 0.02f, 0.13f), new Vector3(0f, 0f, 75f));
                break;
            // Takes Ball and also any style number outside the enum, so an unknown item still gets
            // a toy.
            default:
                LowPoly.Part("Ball", t, LowPoly.Ball, a, new Vector3(0f, 0.11f, 0f), new Vector3(0.22f));
                // Slightly wider than the ball (0.225 against 0.22), or the stripe would vanish
                // inside it.
                LowPoly.Part("BallStripe", t, LowPoly.Cylinder, b, new Vector3(0f, 0.11f, 0f), new Vector3(0.225f, 0.06f, 0.225f), new Vector3(0f, 0f, 20f));
                break;
        }
        return root;
    }
}
