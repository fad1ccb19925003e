/*
 * Compares the way point registry and the route service with the slow searches in
 * PlainRouteSearches, graph by graph. Each theory takes a shape, builds one graph per seed with
 * Build, and asks both sides the same questions. Whole routes and hops are compared, not just
 * lengths, so a different choice between equal routes counts as a failure. Build replaces the
 * shared graph and resets the world, so points from one seed must not be used after the next call.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Game.MerchantWorld;

namespace Sprout.Game.Tests.MerchantWorld;

/// <summary>
/// The route service and the next-hop table give the plain searches' answers on many random graphs, ties included:
/// points on a unit grid (where equally long routes abound) and scattered ones, two-way and one-way movements, points
/// destroyed after the movements were taken, unbuilt links, graphs in pieces, and points standing on one another.
/// </summary>
public sealed class RouteSearchAgreementTests : IDisposable
{
    /// <summary>
    /// Not readonly, because Build swaps in a new graph for each seed; Dispose then releases the
    /// last one.
    /// </summary>
    private WayGraph _g = new();

    public void Dispose() => _g.Dispose();

    /// <summary>How a random graph is made: its size, where its points stand, and how it is linked.</summary>
    public sealed record Shape(string Name, int Points, bool OnGrid, float ExtraLinks, float Unbuilt, bool Connected, bool Stacked = false)
    {
        /// <summary>
        /// Replaces the record's long member listing, so that failure messages name the shape
        /// briefly.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// ExtraLinks counts attempts per point and Unbuilt is the chance that a link stays unbuilt.
    /// With 36 points and 0.6, the loop in Build runs 22 times, since k counts up while it is below
    /// 21.6.
    /// </summary>
    public static TheoryData<Shape> Shapes => new()
    {
        new Shape("grid, linked to grid neighbours", 30, OnGrid: true, ExtraLinks: 0f, Unbuilt: 0f, Connected: true),
        new Shape("grid, neighbours and long links", 36, OnGrid: true, ExtraLinks: 0.6f, Unbuilt: 0.2f, Connected: true),
        new Shape("scattered, sparse", 40, OnGrid: false, ExtraLinks: 0.3f, Unbuilt: 0.1f, Connected: true),
        new Shape("scattered, dense", 24, OnGrid: false, ExtraLinks: 2f, Unbuilt: 0.3f, Connected: true),
        new Shape("grid in pieces", 30, OnGrid: true, ExtraLinks: 0.3f, Unbuilt: 0.3f, Connected: false),
        new Shape("scattered in pieces", 30, OnGrid: false, ExtraLinks: 0.5f, Unbuilt: 0.3f, Connected: false),
        new Shape("grid with points stacked on others", 30, OnGrid: true, ExtraLinks: 0.5f, Unbuilt: 0.2f, Connected: true, Stacked: true),
    };

    /// <summary>
    /// Seeds run from 0 to 9, so the graphs are the same on each run and the seed in a failure
    /// message is enough to rebuild the failing one.
    /// </summary>
    private const int GraphsPerShape = 10;

    /// <summary>
    /// The order of random draws is part of the result: adding, removing or moving one changes the
    /// graphs behind the existing seeds.
    /// </summary>
    private List<WayPoint> Build(Shape shape, Random rng)
    {
        _g.Dispose();
        _g = new WayGraph();
        // The grid is as wide as the rounded-up square root. For 30 points that is 6, so point 8
        // stands at x = 8 % 6 = 2 and z = 8 / 6 = 1.
        int side = (int)MathF.Ceiling(MathF.Sqrt(shape.Points));
        var points = new List<WayPoint>();
        for (int i = 0; i < shape.Points; i++)
        {
            var p = _g.System.AddPoint(null);
            p.Name = "P" + i;
            // In a stacked shape about one point in four copies the position of an earlier one;
            // the first has none to copy, hence i > 0.
            p.Transform.Position = shape.Stacked && i > 0 && rng.Next(4) == 0 ? points[rng.Next(i)].Transform.Position // zero-length links
                : shape.OnGrid ? new Vector3(i % side, 0f, i / side) : new Vector3(rng.NextSingle() * 10f, 0f, rng.NextSingle() * 10f);
            p.AddComponent<PathFindingPoint>();
            points.Add(p);
        }
        void Link(int a, int b)
        {
            var link = _g.System.AddLink(points[a], points[b]);
            // AddLink gives null for a pair that is already linked, and then no number is drawn.
            // With Unbuilt at 0 each new link is built, since NextSingle is never below 0.
            if (link != null && rng.NextSingle() >= shape.Unbuilt) link.Build();
        }
        // In a connected shape each point gets a link to an earlier one, so by induction all of
        // them lead back to point 0. Whether those links are built is decided separately.
        for (int i = 1; i < points.Count; i++)
        {
            // Skipping about a fifth of the points tends to split the graph, though later points
            // or extra links may still join the pieces.
            if (!shape.Connected && rng.Next(5) == 0) continue;
            if (shape.OnGrid)
            {
                if (i % side > 0 && rng.Next(4) > 0) Link(i, i - 1);
                if (i >= side && rng.Next(4) > 0) Link(i, i - side);
                // The guaranteed grid link. In the first row i - side is negative, so Math.Max
                // turns it into a link to point 0, which may span several cells.
                if (shape.Connected) Link(i, i % side > 0 && rng.Next(2) == 0 ? i - 1 : Math.Max(0, i - side));
            }
            else Link(i, rng.Next(i));
        }
        for (int k = 0; k < shape.Points * shape.ExtraLinks; k++) Link(rng.Next(points.Count), rng.Next(points.Count));
        return points;
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_table_holds_the_plain_searchs_next_hop_for_every_pair(Shape shape)
    {
        for (int seed = 0; seed < GraphsPerShape; seed++)
        {
            var points = Build(shape, new Random(seed));
            var expected = PlainRouteSearches.Table(points);
            // The plain table carries on past pairs without a route, while BuildPath stops at the
            // first. The index of that pair, in the order in which pairs were added, is thus the
            // number of entries BuildPath should have stored.
            var firstMissing = expected.Select((e, i) => (e, i)).FirstOrDefault(x => x.e.Value == null);

            // FirstOrDefault returns a default entry when no pair is missing, and its Value is
            // null as well. Only the null point in its key tells it from a real missing pair.
            if (firstMissing.e.Value == null && firstMissing.e.Key.Item1 != null)
            {
                var error = Assert.Throws<InvalidOperationException>(() => _g.System.BuildPath());
                Assert.Equal($"No path from {firstMissing.e.Key.Item1.Name} to {firstMissing.e.Key.Item2.Name}", error.Message);
                Assert.Equal(firstMissing.i, _g.System.PathMap.Count);
            }
            else _g.System.BuildPath();

            foreach (var ((from, to), hop) in _g.System.PathMap)
                Assert.True(hop == expected[(from, to)], $"{shape} seed {seed}: {from.Name} to {to.Name} goes by {hop.Name}, not {expected[(from, to)]?.Name}");
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_shortest_route_of_a_pair_is_the_plain_searchs_route(Shape shape)
    {
        for (int seed = 0; seed < GraphsPerShape; seed++)
        {
            var points = Build(shape, new Random(seed));
            foreach (var from in points)
                foreach (var to in points)
                {
                    // Pairs of a point with itself are included. The plain search does not count
                    // the start as reached, so with a neighbour B it answers A to A with A, B, A,
                    // and the registry must do the same.
                    var (found, route) = _g.System.BuildFromPointToPoint(from, to);
                    var (expectedFound, expectedRoute) = PlainRouteSearches.Shortest(from, to);
                    Assert.Equal(expectedFound, found);
                    Assert.True(expectedRoute.SequenceEqual(route), $"{shape} seed {seed}: {Names(route)} instead of {Names(expectedRoute)}");
                }
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_route_service_walks_the_plain_searchs_hops(Shape shape)
    {
        for (int seed = 0; seed < GraphsPerShape; seed++)
        {
            var rng = new Random(seed);
            var points = Build(shape, rng);
            _g.Finder.InitPathPointsFromWaypointSystem();
            var routePoints = _g.Finder.Points;
            // Thinning comes after initialization, which would otherwise refill the lists.
            // Removing an entry from one side leaves the other side's entry, making a one-way
            // movement; counting down keeps RemoveAt from skipping entries.
            foreach (var p in routePoints)
                for (int i = p.AvailableMovements.Count - 1; i >= 0; i--)
                    if (rng.Next(6) == 0) p.AvailableMovements.RemoveAt(i); // some movements one-way
            // Destroyed points remain in the movement lists of their neighbours, so the search
            // itself has to pass over them.
            foreach (var p in routePoints)
                if (rng.Next(12) == 0) World.Destroy(p.SceneObject);
            // One point loses its list altogether; a search may still reach it but must not fail
            // when expanding it.
            routePoints[rng.Next(routePoints.Count)].AvailableMovements = null!;

            var path = new List<PathFindingPoint>();
            foreach (var start in routePoints)
                foreach (var target in routePoints)
                {
                    if (!start.IsAlive() || !target.IsAlive()) continue;
                    var expected = PlainRouteSearches.Route(start, target);
                    path.Clear();
                    // The start is put in beforehand to check that BuildPath appends. A route S to
                    // T leaves S, S, ..., T, and Skip(1) drops the seeded entry; without a route
                    // nothing may remain after it.
                    path.Add(start);
                    bool found = _g.Finder.BuildPath(start, target, path);
                    Assert.Equal(expected != null, found);
                    var walked = path.Skip(1).ToList();
                    Assert.True((expected ?? []).SequenceEqual(walked), $"{shape} seed {seed}: {Names(walked)} instead of {Names(expected ?? [])}");
                }
        }
    }

    private static string Names(IEnumerable<Component> route) => string.Join(" ", route.Select(p => p.Name));
}
