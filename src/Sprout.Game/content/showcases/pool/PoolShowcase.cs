/*
 * Sets up the garden, a CoinFountain with its coin template, and a board with two labels and four
 * buttons. After that the fountain does the work: it throws pooled copies of the template, each
 * copy's FlyingCoin moves it and returns it to the pool, and the fountain rewrites the counts.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Rendering;
using Sprout.Engine.UI;
using Sprout.Game.Content.Levels;

namespace Sprout.Game.Content.Showcases;

/// <summary>A garden fountain that throws coins taken from the object pool and hands them back when they land.</summary>
public static class PoolShowcase
{
    public static Showcase Entry { get; } = new("pool",
        "A coin fountain: copies come from the object pool and go back to it", Build);

    private static void Build()
    {
        ShowcaseScene.Camera(new Vector3(0f, 6.2f, -8.4f), new Vector3(0f, 1.3f, 0.2f), 42f, "#9FDCFF", "#E9F8FF");
        ShowcaseScene.Sun();
        var garden = new SceneObject("Garden").Transform;
        FountainScenery.Build(garden);

        var fountain = new SceneObject("CoinFountain").AddComponent<CoinFountain>();
        fountain.CoinTemplate = CoinTemplate();

        var root = ShowcaseScene.Canvas().Transform;
        var top = new Vector2(0.5f, 1f);
        UiKit.Card("Board", root, top, new Vector2(0, -165), new Vector2(1000, 250), UiPalette.CardRim);
        UiKit.Label("Title", root, top, new Vector2(0, -90), new Vector2(940, 70), "Coin fountain", 54, UiPalette.Ink);
        // Starts empty; the fountain fills it on its first update, because its counts begin marked
        // as changed.
        fountain.Counts = UiKit.Label("Counts", root, top, new Vector2(0, -160), new Vector2(960, 50), "", 34, UiPalette.GoldDark);
        // Must agree with CoinFountain.Rate's default of 12, since the fountain rewrites this
        // label only when More or Less is pressed.
        fountain.RateText = UiKit.Label("Rate", root, top, new Vector2(0, -218), new Vector2(940, 44), "12 coins a second", 28, UiPalette.GrayDark);

        ShowcaseScene.ButtonRow(root, 130, 110, 40,
            ("Less", fountain.OnClick_Less, UiPalette.Sky, UiPalette.VioletDark),
            ("More", fountain.OnClick_More, UiPalette.Violet, UiPalette.VioletDark),
            ("Burst", fountain.OnClick_Burst, UiPalette.Gold, UiPalette.GoldDark),
            ("Clear", fountain.OnClick_Clear, UiPalette.Coral, UiPalette.RedDark));
    }

    /// <summary>A gold coin with a raised rim and a star on both faces.</summary>
    private static SceneObject CoinTemplate()
    {
        // The fountain asks the pool for coins by this object's name.
        var coin = SceneObject.CreateTemplate("Coin");
        // Has to sit on the template's root: Throw fetches it from there and sets its velocity
        // without a null check.
        coin.AddComponent<FlyingCoin>();
        var gold = LowPoly.Glow("CoinGold", "#FFC93C", 0.25f);
        var rim = LowPoly.Lit("CoinRim", "#D99A00");
        LowPoly.Part("Face", coin.Transform, LowPoly.Cylinder, gold, Vector3.Zero, new Vector3(0.3f, 0.05f, 0.3f));
        // Wider than the face (0.33 against 0.3) but thinner (0.035 against 0.05), so it shows
        // only as a ring round the edge.
        LowPoly.Part("Rim", coin.Transform, LowPoly.Cylinder, rim, Vector3.Zero, new Vector3(0.33f, 0.035f, 0.33f));
        // Steps from -1 to 1, skipping 0, for one star per face. At 0.028 from the middle each
        // star's centre lies just beyond the face, which ends at 0.025.
        for (int side = -1; side <= 1; side += 2)
            LowPoly.Part("Star", coin.Transform, LowPoly.Cone, LowPoly.Glow("CoinStar", "#FFF1B8", 0.4f), new Vector3(0f, 0.028f * side, 0f), new Vector3(0.13f, 0.012f, 0.13f));
        return coin;
    }
}
