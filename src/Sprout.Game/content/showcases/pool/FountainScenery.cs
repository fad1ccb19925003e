/*
 * Builds the still garden around the coin fountain, with each part placed under the given
 * transform: ground, basin, column and bowl, then a ring of foam and a ring of hedges with
 * flowers. The heights are worked out by hand so that the parts stack, and they must stay in step
 * with the spout and water level that CoinFountain uses.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Game.Content.Levels;

namespace Sprout.Game.Content.Showcases;

/// <summary>A round stone fountain with a two-tier column on a lawn with a paved ring, hedges and flowers.</summary>
internal static class FountainScenery
{
    public static void Build(Transform garden)
    {
        // The lawn is 0.5 thick and centred at -0.25, so its surface is height 0, from which the
        // rest is measured.
        LowPoly.Part("Lawn", garden, LowPoly.Box, LowPoly.Lit("Lawn", "#9ED37A"), new Vector3(0f, -0.25f, 3f), new Vector3(20f, 0.5f, 20f));
        LowPoly.Part("Paving", garden, LowPoly.Cylinder, LowPoly.Lit("Paving", "#E6D2B8"), new Vector3(0f, 0.01f, 0f), new Vector3(6.4f, 0.04f, 6.4f));
        LowPoly.Part("PavingRim", garden, LowPoly.Cylinder, LowPoly.Lit("PavingRim", "#D4BC9E"), new Vector3(0f, 0.005f, 0f), new Vector3(6.7f, 0.03f, 6.7f));

        var stone = LowPoly.Lit("Stone", "#CDB79E");
        var light = LowPoly.Lit("StoneLight", "#E6D4BE");
        var water = LowPoly.Glow("Water", "#5EC8FF", 0.2f);
        LowPoly.Part("Basin", garden, LowPoly.Cylinder, stone, new Vector3(0f, 0.25f, 0f), new Vector3(4.4f, 0.5f, 4.4f));
        LowPoly.Part("BasinLip", garden, LowPoly.Cylinder, light, new Vector3(0f, 0.5f, 0f), new Vector3(4.6f, 0.1f, 4.6f));
        // The water surface is at 0.57, while CoinFountain's waterLevel is 0.45. A falling coin
        // therefore sinks out of sight before it returns to the pool.
        LowPoly.Part("Pool", garden, LowPoly.Cylinder, water, new Vector3(0f, 0.53f, 0f), new Vector3(3.9f, 0.08f, 3.9f));
        LowPoly.Part("Column", garden, LowPoly.Cylinder, stone, new Vector3(0f, 1.1f, 0f), new Vector3(0.42f, 1.2f, 0.42f));
        // Half a turn about x puts the cone's point downwards, making a bowl.
        LowPoly.Part("Bowl", garden, LowPoly.Cone, light, new Vector3(0f, 1.72f, 0f), new Vector3(1.5f, 0.35f, 1.5f), new Vector3(180f, 0f, 0f));
        LowPoly.Part("BowlWater", garden, LowPoly.Cylinder, water, new Vector3(0f, 1.9f, 0f), new Vector3(1.36f, 0.04f, 1.36f));
        // Coins start at 2.05, inside this ball of radius 0.15, so they seem to come out of it.
        LowPoly.Part("Spout", garden, LowPoly.Ball, light, new Vector3(0f, 2.0f, 0f), new Vector3(0.3f, 0.3f, 0.3f));
        for (int i = 0; i < 10; i++)
        {
            float a = i * MathF.Tau / 10f;
            LowPoly.Part("Ripple", garden, LowPoly.Cylinder, LowPoly.Glow("Foam", "#E9F8FF", 0.4f),
                new Vector3(MathF.Cos(a) * 0.9f, 0.575f, MathF.Sin(a) * 0.9f), new Vector3(0.22f, 0.02f, 0.22f));
        }
        string[] flowers = ["#FF7FAE", "#FFC93C", "#9B6BFF", "#FF8A65"];
        for (int i = 0; i < 12; i++)
        {
            // The half step puts hedges at 15, 45, 75 degrees and so on, which leaves a gap rather
            // than a hedge straight in front of the camera.
            float a = (i + 0.5f) * MathF.Tau / 12f;
            var at = new Vector3(MathF.Cos(a) * 4.1f, 0f, MathF.Sin(a) * 4.1f + 0.4f);
            LowPoly.Part("Hedge", garden, LowPoly.Ball, LowPoly.Lit("Hedge", i % 2 == 0 ? "#5FB35A" : "#6CC463"), at + new Vector3(0f, 0.35f, 0f), new Vector3(1f, 0.8f, 1f));
            LowPoly.Part("Flower", garden, LowPoly.Ball, LowPoly.Lit("Flower" + i % 4, flowers[i % 4]), at + new Vector3(0.15f, 0.78f, -0.2f), new Vector3(0.22f));
        }
    }
}
