/*
 * Builds the square's fixed ground and, separately, two LevelLocation objects whose props and
 * markers share the same plaza. BuildLocations passes Location a side and a dress callback; the
 * side mirrors the merchants' routes in x, and the callback adds that location's props. Location
 * then creates marker transforms, stores them on the component and finally has Dots draw beads
 * from those stored lists, so the lists must be filled first. Roots sit at the parent's origin,
 * which lets marker positions be written as plaza coordinates.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Game.Content.Levels;
using Sprout.Game.MerchantWorld;

namespace Sprout.Game.Content.Showcases;

/// <summary>
/// The market square: a tiled plaza framed by hedges, and two locations on it, the fruit market and the harbour
/// bazaar, each with its stalls, its merchants' entry and exit routes (dotted green and red) and their target point.
/// </summary>
internal static class MarketScenery
{
    /// <summary>
    /// The width of 6.4 takes four tile columns of 1.6, centred at x = -2.4, -0.8, 0.8 and 2.4.
    /// </summary>
    public const float HalfWidth = 3.2f;
    public const float Near = -1.6f, Far = 10.4f;
    /// <summary>
    /// Both locations use this one stopping place, so switching location leaves the meeting spot
    /// unchanged. PlayerPoint lies 1.55 nearer along z.
    /// </summary>
    public static readonly Vector3 TargetPoint = new(0f, 0f, 2.7f);
    public static readonly Vector3 PlayerPoint = new(0f, 0f, 1.15f);

    public static void BuildPlaza(Transform parent)
    {
        var plaza = LowPoly.Group("Plaza", parent, Vector3.Zero).Transform;
        LowPoly.Part("Ground", plaza, LowPoly.Box, DialoguePalette.Lit("#9ED37A"), new Vector3(0f, -0.3f, 4f), new Vector3(16f, 0.5f, 24f));
        const float tile = 1.6f;
        int ix = 0;
        // Integer counters run beside the float coordinates because the colour below needs an
        // exact parity.
        for (float x = -HalfWidth + tile / 2; x < HalfWidth; x += tile, ix++)
        {
            int iz = 0;
            for (float z = Near + tile / 2; z < Far; z += tile, iz++)
            {
                var colour = (ix + iz) % 2 == 0 ? "#F1E2CF" : "#E6D0B8";
                // Tiles are 0.05 smaller than their pitch, leaving joints where the ground shows;
                // half the 0.08 thickness puts their tops at y = 0.
                LowPoly.Part("Tile", plaza, LowPoly.Box, DialoguePalette.Lit(colour), new Vector3(x, -0.04f, z), new Vector3(tile - 0.05f, 0.08f, tile - 0.05f));
            }
        }
        for (int side = -1; side <= 1; side += 2)
        {
            // The centre 4.4 is the midpoint of Near and Far written out, so it must change along
            // with them, whereas the length follows by itself.
            LowPoly.Part("Kerb", plaza, LowPoly.Box, DialoguePalette.Lit("#CDB79E"), new Vector3((HalfWidth + 0.1f) * side, 0.02f, 4.4f), new Vector3(0.2f, 0.16f, Far - Near));
            // Bushes start at z = 0, 2.4, 4.8 and 7.2, and the remainder by 4.8 alternates their
            // two greens. The shift of 0.6 times side staggers the two rows by 1.2.
            for (float z = 0f; z < 9.5f; z += 2.4f)
                LowPoly.Part("Bush", plaza, LowPoly.Ball, DialoguePalette.Lit(z % 4.8f < 1f ? "#5FB35A" : "#6CC463"),
                    new Vector3((HalfWidth + 0.7f) * side, 0.3f, z + 0.6f * side), new Vector3(0.9f, 0.7f, 0.9f));
        }
    }

    /// <summary>The two locations, hidden or shown by the location manager.</summary>
    public static List<LevelLocation> BuildLocations(Transform parent) =>
    [
        Location(parent, "FruitMarket", side: -1,
            dress: loc =>
            {
                MarketProps.Stall(loc, "StallLeft", new Vector3(-1.6f, 0f, 9.3f), "#FF7FAE", "#FFF7F0", ["#FF5C6C", "#FFC93C", "#8BD45A"]);
                MarketProps.Stall(loc, "StallRight", new Vector3(1.6f, 0f, 9.3f), "#FF8A65", "#FFF7F0", ["#FF8A65", "#C46BFF", "#FF5C6C"]);
                MarketProps.Lantern(loc, new Vector3(-2.9f, 0f, 7.4f), "#FFC93C");
                MarketProps.Lantern(loc, new Vector3(2.9f, 0f, 7.4f), "#FFC93C");
                MarketProps.Barrel(loc, new Vector3(-0.3f, 0f, 9.9f), "#C98B54");
            }),
        Location(parent, "HarbourBazaar", side: 1,
            dress: loc =>
            {
                LowPoly.Part("Water", loc, LowPoly.Box, DialoguePalette.Glow("#5EC8FF", 0.15f), new Vector3(0f, -0.12f, 12.6f), new Vector3(16f, 0.1f, 4f));
                LowPoly.Part("Pier", loc, LowPoly.Box, DialoguePalette.Lit("#B7794A"), new Vector3(0f, 0.02f, 10.7f), new Vector3(7f, 0.14f, 0.8f));
                MarketProps.Boat(loc, new Vector3(-1.4f, -0.1f, 12.2f), "#FF7FAE");
                MarketProps.Stall(loc, "StallRight", new Vector3(1.7f, 0f, 9.1f), "#5EC8FF", "#FFF7F0", ["#FFC93C", "#FF8A65", "#5EC8FF"]);
                // The bound of 3.1 lets the last bollard at x = 3 through, giving four: -3, -1, 1
                // and 3.
                for (float x = -3f; x <= 3.1f; x += 2f) MarketProps.Bollard(loc, new Vector3(x, 0f, 10.9f));
                MarketProps.Barrel(loc, new Vector3(-2.6f, 0f, 8.6f), "#6E8FB8");
                MarketProps.Barrel(loc, new Vector3(-2.0f, 0f, 9.0f), "#6E8FB8");
                MarketProps.Lantern(loc, new Vector3(2.9f, 0f, 6.6f), "#9B6BFF");
            }),
    ];

    /// <summary>
    /// A location whose merchants enter from the back on <paramref name="side"/> and leave by the other back corner.
    /// </summary>
    private static LevelLocation Location(Transform parent, string name, int side, Action<Transform> dress)
    {
        var root = LowPoly.Group(name, parent, Vector3.Zero);
        var location = root.AddComponent<LevelLocation>();
        location.IsShowGizmo = true;
        dress(root.Transform);
        // Points are listed in walking order, from the far corner toward the target. With side -1
        // the first is x = -3.9, and the exit below ends at x = 4.2 on the opposite side.
        foreach (var p in new[] { new Vector3(3.9f * side, 0f, 9.6f), new Vector3(2.2f * side, 0f, 7.4f), new Vector3(0.7f * side, 0f, 4.4f) })
            location.EnterMerchantPoints.Add(Mark(root.Transform, "Enter", p));
        location.TargetMerchantPoint = Mark(root.Transform, "Target", TargetPoint);
        // Figures face +z, so the half turn makes this marker look back toward PlayerPoint.
        location.TargetMerchantPoint.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        foreach (var p in new[] { new Vector3(-1.0f * side, 0f, 4.6f), new Vector3(-2.4f * side, 0f, 7.2f), new Vector3(-4.2f * side, 0f, 9.4f) })
            location.ExitMerchantPoints.Add(Mark(root.Transform, "Exit", p));
        location.PlayerDropZone = Mark(root.Transform, "PlayerDrop", PlayerPoint + new Vector3(0.6f, 0f, 0.6f));
        location.BotDropZone = Mark(root.Transform, "BotDrop", TargetPoint + new Vector3(-0.6f, 0f, -0.6f));
        location.BigTr = Mark(root.Transform, "Big", TargetPoint + new Vector3(0f, 0f, 0.8f));
        // The entry list ends beside the target, so it is reversed for drawing; otherwise the
        // first beads would run straight from the target to the far corner. The exit list already
        // runs outward.
        Dots(root.Transform, TargetPoint, location.EnterMerchantPoints, "#5FD068", reverse: true);
        Dots(root.Transform, TargetPoint, location.ExitMerchantPoints, "#FF5C6C", reverse: false);
        return location;
    }

    private static Transform Mark(Transform parent, string name, Vector3 position) => LowPoly.Group(name, parent, position).Transform;

    /// <summary>Beads along a route, from the target point outward.</summary>
    private static void Dots(Transform parent, Vector3 target, List<Transform> route, string colour, bool reverse)
    {
        // ToList makes a separate list, so the reversal and insertion below leave the location's
        // route untouched. Local positions suit because marks and beads share one parent.
        var points = route.Select(t => t.LocalPosition).ToList();
        if (reverse) points.Reverse();
        points.Insert(0, target);
        var material = DialoguePalette.Glow(colour, 0.4f);
        for (int i = 1; i < points.Count; i++)
        {
            var a = points[i - 1]; var b = points[i];
            // From the target to (0.7, 0, 4.4) is about 1.84, which gives 5 beads some 0.37 apart.
            // The minimum of 1 keeps a bead on the end of a very short segment.
            int steps = Math.Max(1, (int)(Vector3.Distance(a, b) / 0.32f));
            // Counting from 1 leaves the target itself clear and avoids a second bead where two
            // segments meet.
            for (int s = 1; s <= steps; s++)
                LowPoly.Part("Dot", parent, DialoguePalette.Bead, material, Vector3.Lerp(a, b, s / (float)steps) + new Vector3(0f, 0.03f, 0f), new Vector3(0.2f, 0.05f, 0.2f));
        }
    }
}
