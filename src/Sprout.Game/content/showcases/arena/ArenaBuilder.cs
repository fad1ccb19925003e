/*
 * Builds the arena as a single template root that carries an ArenaLevel, and supplies the gradient
 * sky that goes behind it. Build lays the ground, has MalletPlayerBuilder make the player, then
 * has ImpBuilder make one enemy per row of the Imps table and hands all of them to the level.
 * Distances are tuned here rather than in the character builders, because they only work as a set.
 * The scenery mixes fixed rings with scatter from a seeded generator, so the meadow looks the same
 * on every build.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Rendering;
using Sprout.Game.Content.Levels;
using Sprout.Game.Template;

namespace Sprout.Game.Content.Showcases.Arena;

/// <summary>The action level: a round meadow fenced with posts, trees and rocks, four imps and the mallet player.</summary>
internal static class ArenaBuilder
{
    public const string TemplateName = "ActionArena";
    /// <summary>
    /// Meadow radius in world units. Rim, fence, trees, flowers and the player's limit are derived
    /// from it, but the rocks (6.5 to 8.5) and hills (38 to 50) use their own numbers and have to
    /// be adjusted by hand if it changes.
    /// </summary>
    public const float Radius = 10f;
    private static readonly Vector3 PlayerStart = new(0f, 0f, -3f);

    /// <summary>
    /// Row order becomes the order of the level's Enemies list. The first imp stands almost
    /// straight ahead of the player's start, 0.4 to the side and 11 units on; all four stand inside
    /// the radius of 9 given to the controls.
    /// </summary>
    private static readonly (string name, Vector3 at, string skin, string belly)[] Imps =
    [
        ("ImpGreen", new(-0.4f, 0f, 8f), "#5FD068", "#D9F7D3"),
        ("ImpViolet", new(-2.6f, 0f, 4.5f), "#9B6BFF", "#E2D6FF"),
        ("ImpCoral", new(2.4f, 0f, 5.5f), "#FF8A65", "#FFE0D4"),
        ("ImpSky", new(5f, 0f, 2.5f), "#5EC8FF", "#D7F2FF"),
    ];

    public static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate(TemplateName);
        var level = root.AddComponent<ArenaLevel>();
        BuildGround(root.Transform);
        var (player, controls) = MalletPlayerBuilder.Build(root.Transform, PlayerStart);
        // Gives 9 for a Radius of 10, which leaves 1.1 units between that limit and the posts at
        // 10.1.
        controls.ArenaRadius = Radius - 1f;
        level.Player = player;
        foreach (var (name, at, skin, belly) in Imps)
        {
            var toPlayer = PlayerStart - at;
            // Yaw is measured from +Z towards +X, hence X before Z in Atan2. ImpSky at (5, 2.5)
            // sees the player's start at offset (-5, -5.5), which gives about -138 degrees.
            float yaw = MathF.Atan2(toPlayer.X, toPlayer.Z) * 180f / MathF.PI;
            level.Enemies.Add(ImpBuilder.Build(root.Transform, name, at, yaw, skin, belly, hp: 20f));
        }
        level.EnemyAttackClipId = ImpBuilder.AttackClipId;
        // A first go must be winnable: the imps come one at a time, the one in front first, and swing from a step
        // away instead of pressing into the camera, still within reach of the mallet.
        level.SetOffGap = 5f;
        // Keep MinDistance < AttackRange < AttackReach: an imp halted at 3 is still inside its own
        // 3.3 range, and the mallet's 3.8 covers both.
        level.AttackRange = 3.3f;
        level.MinDistance = 3f;
        controls.AttackReach = 3.8f;
        return root;
    }

    /// <summary>A soft sky over warm haze, for the level's background.</summary>
    public static Material Sky() => Sprout.Game.Core.BackgroundScript.Gradient("ArenaSky", Color.FromHex("#9FD8FF"), Color.FromHex("#FFE3EC"));

    private static void BuildGround(Transform root)
    {
        var grass = LowPoly.Lit("ArenaGrass", "#A8E08E");
        var rim = LowPoly.Lit("ArenaRim", "#7CC46A");
        var post = LowPoly.Lit("ArenaPost", "#FFF1DC");
        var cap = LowPoly.Lit("ArenaPostCap", "#FF9FC0");
        var leaves = LowPoly.Lit("ArenaLeaves", "#5FBF72");
        var leavesLight = LowPoly.Lit("ArenaLeavesLight", "#8ED88A");
        var trunk = LowPoly.Lit("ArenaTrunk", "#B98565");
        var rock = LowPoly.Lit("ArenaRock", "#C9BEDA");
        var petal = new[] { LowPoly.Lit("FlowerPink", "#FF7FAE"), LowPoly.Lit("FlowerGold", "#FFC93C"), LowPoly.Lit("FlowerWhite", "#FFFFFF") };

        var ground = LowPoly.Group("Ground", root, Vector3.Zero);
        var disc = MeshBuilder.Cylinder(0.5f, 1f, 40);
        // The three discs are stacked with their tops at 0, -0.06 and -0.25, so no two surfaces
        // share a height and flicker. The characters' feet rely on the meadow's top being at 0.
        LowPoly.Part("Meadow", ground.Transform, disc, grass, new Vector3(0f, -0.05f, 0f), new Vector3(Radius * 2f, 0.1f, Radius * 2f));
        LowPoly.Part("Rim", ground.Transform, disc, rim, new Vector3(0f, -0.12f, 0f), new Vector3(Radius * 2f + 1.2f, 0.12f, Radius * 2f + 1.2f));
        LowPoly.Part("Beyond", ground.Transform, LowPoly.Cylinder, LowPoly.Lit("ArenaFar", "#9FD88C"), new Vector3(0f, -0.3f, 0f), new Vector3(120f, 0.1f, 120f));

        for (int i = 0; i < 28; i++)
        {
            // Sine goes to X and cosine to Z, so index 0 lies on +Z and post 7, a quarter turn on,
            // lies on +X. The other rings below use the same convention.
            float a = i * MathF.Tau / 28f;
            var at = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * (Radius + 0.1f);
            var p = LowPoly.Group("Post" + i, ground.Transform, at);
            LowPoly.Part("Stake", p.Transform, LowPoly.Cylinder, post, new Vector3(0f, 0.35f, 0f), new Vector3(0.16f, 0.7f, 0.16f));
            LowPoly.Part("Cap", p.Transform, LowPoly.Ball, cap, new Vector3(0f, 0.74f, 0f), new Vector3(0.2f, 0.2f, 0.2f));
        }

        var hill = new[] { LowPoly.Lit("HillNear", "#8FD49A"), LowPoly.Lit("HillFar", "#B7E3C4") };
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12f;
            // Distance cycles by three and width by four, so the twelve hills pair each distance
            // with each width once. Hill 5 gets distance 50 and width 23.
            float r = 38f + (i % 3) * 6f;
            float w = 18f + (i % 4) * 5f;
            // Turning the hill by its own ring angle keeps its broad side towards the meadow and
            // its thinner depth pointing outwards.
            LowPoly.Part("Hill" + i, ground.Transform, LowPoly.Ball, hill[i % 2], new Vector3(MathF.Sin(a) * r, -1.5f, MathF.Cos(a) * r), new Vector3(w, 7f + (i % 3) * 2.5f, w * 0.6f), new Vector3(0f, a * 180f / MathF.PI, 0f));
        }

        // Trees, rocks and flowers draw from this one generator in turn, so adding, removing or
        // reordering a draw moves everything placed after it.
        var rng = new Random(7);
        for (int i = 0; i < 9; i++)
        {
            float a = i * MathF.Tau / 9f + 0.3f;
            // Between 12.5 and 16.5 units out, which keeps the trunks beyond the fence and the
            // rim's edge at 10.6.
            float r = Radius + 2.5f + (float)rng.NextDouble() * 4f;
            var tree = LowPoly.Group("Tree" + i, ground.Transform, new Vector3(MathF.Sin(a) * r, 0f, MathF.Cos(a) * r));
            float s = 1.4f + (float)rng.NextDouble() * 1.2f;
            tree.Transform.LocalScale = new Vector3(s, s, s);
            LowPoly.Part("Trunk", tree.Transform, LowPoly.Cylinder, trunk, new Vector3(0f, 0.5f, 0f), new Vector3(0.25f, 1f, 0.25f));
            LowPoly.Part("Crown", tree.Transform, LowPoly.Ball, i % 2 == 0 ? leaves : leavesLight, new Vector3(0f, 1.45f, 0f), new Vector3(1.3f, 1.3f, 1.3f));
            LowPoly.Part("Crown2", tree.Transform, LowPoly.Ball, i % 2 == 0 ? leavesLight : leaves, new Vector3(0.25f, 1.95f, 0.1f), new Vector3(0.8f, 0.8f, 0.8f));
        }

        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.Tau / 6f + 1.1f;
            float r = 6.5f + (float)rng.NextDouble() * 2f;
            float s = 0.4f + (float)rng.NextDouble() * 0.5f;
            LowPoly.Part("Rock" + i, ground.Transform, LowPoly.Ball, rock, new Vector3(MathF.Sin(a) * r, s * 0.25f, MathF.Cos(a) * r), new Vector3(s * 1.3f, s * 0.8f, s), new Vector3(0f, i * 40f, 0f));
        }

        for (int i = 0; i < 40; i++)
        {
            float a = (float)rng.NextDouble() * MathF.Tau;
            // Runs from 1.5 to 9.5. The radius itself is drawn evenly, not the area, so flowers
            // grow denser towards the middle.
            float r = 1.5f + (float)rng.NextDouble() * (Radius - 2f);
            LowPoly.Part("Flower" + i, ground.Transform, LowPoly.Ball, petal[i % petal.Length],
                new Vector3(MathF.Sin(a) * r, 0.05f, MathF.Cos(a) * r), new Vector3(0.12f, 0.08f, 0.12f));
        }
    }
}
