/*
 * Pins the way point registry: the next-hop table that BuildPath fills, the walks that read it,
 * and the rules for links. BuildPath stores one hop for each ordered pair, and GetMovePath follows
 * those hops until it reaches the target. Some tests add entries by hand with TryAdd to get broken
 * tables that a normal build would not produce. The boolean argument of the lookups selects a
 * separate table for built links, while for IsLinkAdded it asks whether the link is built.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Game.MerchantWorld;

namespace Sprout.Game.Tests.MerchantWorld;

public sealed class WayPointSystemTests : IDisposable
{
    private readonly WayGraph _g = new();

    public void Dispose() => _g.Dispose();

    private void Line() { _g.Point('A', 0, 0); _g.Point('B', 1, 0); _g.Point('C', 2, 0); _g.Point('D', 3, 0); _g.Links("AB BC CD"); }

    /// <summary>A square ring: A and C are two equally long routes apart, through B or through D.</summary>
    private void Ring(string links) { _g.Point('A', 0, 0); _g.Point('B', 1, 0); _g.Point('C', 1, 1); _g.Point('D', 0, 1); _g.Links(links); }

    [Theory]
    [InlineData('A', 'D', "ABCD")]
    [InlineData('D', 'A', "DCBA")]
    [InlineData('B', 'C', "BC")]
    [InlineData('C', 'C', "C")]
    public void The_table_of_a_line_walks_every_point_in_order(char from, char to, string route)
    {
        Line();
        _g.System.BuildPath();

        // Four points give 4 x 4 = 16 ordered pairs, each point with itself included. A walk from
        // C to C yields C once, whereas the route service gives it twice.
        Assert.Equal(16, _g.System.PathMap.Count);
        Assert.Equal(route, WayGraph.Letters(_g.System.GetMovePath(_g[from], _g[to], false)));
        Assert.Contains(_g.Log.Lines, l => l.Message == "Created paths: 16");
    }

    /// <summary>
    /// Both ways round have length 2, and a later route replaces a known one only if it is shorter.
    /// A's neighbours are tried in link order, so B wins when AB is added first and D wins when DA
    /// is.
    /// </summary>
    [Theory]
    [InlineData("AB BC CD DA", 'B')]
    [InlineData("DA CD BC AB", 'D')]
    public void Of_two_equal_routes_the_one_found_first_stays(string links, char hop)
    {
        Ring(links);
        _g.System.BuildPath();
        Assert.Same(_g[hop], _g.System.GetNextMovePoint(_g['A'], _g['C'], false));
    }

    /// <summary>
    /// A to C measures 2 both directly and through B. AB is linked before AC, so this shows that a
    /// direct link wins regardless of link order.
    /// </summary>
    [Fact]
    public void Directly_linked_points_are_each_others_next_hop_even_with_an_equal_detour()
    {
        _g.Point('A', 0, 0); _g.Point('B', 1, 0); _g.Point('C', 2, 0);
        _g.Links("AB BC AC");
        _g.System.BuildPath();
        Assert.Same(_g['C'], _g.System.GetNextMovePoint(_g['A'], _g['C'], false));
        Assert.Equal((true, "AC"), Shortest('A', 'C'));
    }

    private (bool, string) Shortest(char from, char to)
    {
        var (found, path) = _g.System.BuildFromPointToPoint(_g[from], _g[to]);
        return (found, WayGraph.Letters(path));
    }

    [Fact]
    public void A_pair_without_a_route_stops_the_build_with_an_error_and_keeps_the_entries_before_it()
    {
        _g.Point('A', 0, 0); _g.Point('B', 1, 0); _g.Point('C', 5, 0); _g.Point('D', 6, 0);
        _g.Links("AB CD");

        var error = Assert.Throws<InvalidOperationException>(() => _g.System.BuildPath());

        Assert.Equal("No path from A to C", error.Message);
        // Pairs are taken in registration order: A to A and A to B are stored, then A to C fails.
        // The exception does not roll the table back, so callers are left with those two entries.
        Assert.Equal(2, _g.System.PathMap.Count);
        Assert.Equal((false, ""), Shortest('A', 'C'));
        Assert.Null(_g.System.GetMovePath(_g['A'], _g['C'], false));
    }

    [Fact]
    public void A_walk_that_meets_a_missing_entry_returns_nothing_and_built_only_lookups_use_their_own_table()
    {
        Line();
        // The hand-made entry sends A to B, but B has no entry towards D. The walk gives null and
        // not the partial route, and the built-only lookups do not see the entry at all.
        _g.System.TryAdd(_g['A'], _g['D'], _g['B']);
        Assert.Null(_g.System.GetMovePath(_g['A'], _g['D'], false));
        Assert.Null(_g.System.GetMovePath(_g['A'], _g['D'], true));
        Assert.Null(_g.System.GetNextMovePoint(_g['A'], _g['D'], true));
    }

    /// <summary>
    /// Going to D, A points to B and B points back to A. Each lookup succeeds, so the walk must
    /// notice by itself that it is not getting anywhere.
    /// </summary>
    [Fact]
    public void A_hand_made_table_with_a_loop_cannot_hang_the_walk()
    {
        Line();
        _g.System.TryAdd(_g['A'], _g['D'], _g['B']);
        _g.System.TryAdd(_g['B'], _g['D'], _g['A']);
        Assert.Null(_g.System.GetMovePath(_g['A'], _g['D'], false));
    }

    [Fact]
    public void The_nearest_point_on_a_tie_is_the_one_registered_first()
    {
        _g.Point('A', -1, 0); _g.Point('B', 1, 0);
        Assert.Same(_g['A'], _g.System.GetNearestPoint(Vector3.Zero));
        // Moving 0.1 towards B breaks the tie: the distances become 1.1 to A and 0.9 to B.
        Assert.Same(_g['B'], _g.System.GetNearestPoint(new Vector3(0.1f, 0, 0)));
    }

    [Fact]
    public void Linking_a_linked_pair_again_makes_nothing_and_a_link_needs_both_ends()
    {
        _g.Point('A', 0, 0); _g.Point('B', 1, 0);
        _g.Links("AB");
        int objects = World.AllObjects().Count();

        // The pair is given in reverse, as links have no direction. The unchanged object count
        // shows that a refused call leaves no half-made link object in the world.
        Assert.Null(_g.System.AddLink(_g['B'], _g['A']));
        Assert.Null(_g.System.AddLink(_g['A'], null));
        Assert.Equal(objects, World.AllObjects().Count());

        var loose = new SceneObject("Loose").AddComponent<WayLink>();
        loose.SetWayPoints(_g['A'], null);
        Assert.True(_g.HasError("Cant set empty p1, p2"));
        Assert.False(loose.IsInitialized);
    }

    [Fact]
    public void Only_the_first_of_two_links_between_a_pair_decides_whether_they_are_built_linked()
    {
        _g.Point('A', 0, 0); _g.Point('B', 1, 0);
        var first = _g.System.AddLink(_g['A'], _g['B'])!;
        // The second link is made by hand because AddLink refuses a pair that is already linked.
        var second = new SceneObject("Second").AddComponent<WayLink>();
        second.SetWayPoints(_g['A'], _g['B']);
        second.Build();

        Assert.True(_g.System.IsLinkAdded(_g['A'], _g['B'], false));
        Assert.False(_g.System.IsLinkAdded(_g['A'], _g['B'], true));
        first.Build();
        Assert.True(_g.System.IsLinkAdded(_g['A'], _g['B'], true));
        // Neighbours are listed once per link and not once per point, so two links to B give B
        // twice.
        Assert.Equal("BB", WayGraph.Letters(_g['A'].GetNeighborPoints()));
    }

    /// <summary>
    /// The line gives B two links, to A and to C, and both must survive the editor call.
    /// </summary>
    [Fact]
    public void Removing_links_does_nothing_in_the_running_game()
    {
        Line();
        _g['B'].Editor_RemoveLinks();
        Assert.Equal(2, _g['B'].WayLinks.Count);
    }
}
