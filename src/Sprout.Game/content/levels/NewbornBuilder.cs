/*
 * Assembles the cradle and the baby from LowPoly parts under one group and returns that group,
 * which WomanBuilder switches off at once. ShopLooks finds the pieces again by material name, so
 * "Cradle", "CradleRim", "Blanket" and "BabyCap" are lookup keys for the worn cradle's colours and
 * must keep their spelling.
 */
using System.Numerics;
using Sprout.Engine;

namespace Sprout.Game.Content.Levels;

/// <summary>The newborn asleep under a blanket in a little round cradle, shown next to the mother after the birth.</summary>
internal static class NewbornBuilder
{
    public static SceneObject Build(Transform parent, Vector3 position)
    {
        // The scale applies to everything under the group, a shop toy included: the basket's
        // centre at 0.34 ends up about 0.23 above the root.
        var root = LowPoly.Group("Newborn", parent, position, new Vector3(0.68f));
        root.Transform.LocalEulerAngles = new Vector3(0f, -20f, 0f);
        var t = root.Transform;
        var wood = LowPoly.Lit("Cradle", "#F2C27B");
        var woodDark = LowPoly.Lit("CradleRim", "#D99A55");
        var blanket = LowPoly.Lit("Blanket", "#8FD3FF");
        var skin = LowPoly.Lit("BabySkin", "#FFD6BD");
        var cap = LowPoly.Lit("BabyCap", "#FFE36E");
        var dark = LowPoly.Lit("BabyEyes", "#3B2B3F");
        var blush = LowPoly.Lit("BabyBlush", "#FF9AAE");

        // Must stay a direct child of the root: ShopLooks takes the parent of the "Cradle"
        // renderer as the space to build the toy in.
        LowPoly.Part("CradleBasket", t, LowPoly.Ball, wood, new Vector3(0f, 0.34f, 0f), new Vector3(0.62f, 0.34f, 0.4f));
        LowPoly.Part("CradleRim", t, LowPoly.Cylinder, woodDark, new Vector3(0f, 0.44f, 0f), new Vector3(0.58f, 0.04f, 0.37f));
        LowPoly.Part("CradleStand", t, LowPoly.Cylinder, woodDark, new Vector3(0f, 0.17f, 0f), new Vector3(0.36f, 0.06f, 0.26f));

        LowPoly.Part("Blanket", t, LowPoly.Capsule, blanket, new Vector3(0.06f, 0.5f, 0f), new Vector3(0.17f, 0.2f, 0.17f), new Vector3(0f, 0f, 90f));
        LowPoly.Part("BabyHead", t, LowPoly.Ball, skin, new Vector3(-0.17f, 0.56f, -0.02f), new Vector3(0.19f));
        LowPoly.Part("BabyCap", t, LowPoly.Ball, cap, new Vector3(-0.21f, 0.6f, 0f), new Vector3(0.17f, 0.15f, 0.17f));
        // Runs for -1 and 1 only, mirroring the face about x = -0.14: the eyes land at -0.18 and
        // -0.10.
        for (int side = -1; side <= 1; side += 2)
        {
            string s = side < 0 ? "L" : "R";
            LowPoly.Part("BabyEye" + s, t, LowPoly.Box, dark, new Vector3(-0.14f + 0.04f * side, 0.57f, -0.11f), new Vector3(0.035f, 0.008f, 0.01f));
            LowPoly.Part("BabyCheek" + s, t, LowPoly.Ball, blush, new Vector3(-0.14f + 0.055f * side, 0.535f, -0.1f), new Vector3(0.035f, 0.022f, 0.012f));
        }
        return root;
    }
}
