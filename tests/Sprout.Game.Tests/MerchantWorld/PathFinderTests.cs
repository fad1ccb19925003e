/*
 * Exercises the route service on small lettered graphs built with WayGraph. A test places points,
 * links them, and then calls InitPathPointsFromWaypointSystem, which turns the built links into
 * movements; links changed later are not part of what these tests cover. BuildPath then reports
 * success as its result and writes the hops into the caller's list. The remaining tests pin the
 * failures, which are logged for a bad route request but thrown for too few points, and the point
 * lookups.
 */
using Sprout.Engine;
using Sprout.Game.MerchantWorld;

namespace Sprout.Game.Tests.MerchantWorld;

public sealed class PathFinderTests : IDisposable
{
    private readonly WayGraph _g = new();

    public void Dispose() => _g.Dispose();

    /// <summary>
    /// Each call starts with an empty list, so the letters hold just this route, with both ends
    /// included.
    /// </summary>
    private string Route(char from, char to, out bool found)
    {
        var path = new List<PathFindingPoint>();
        found = _g.Finder.BuildPath(_g.Route(from), _g.Route(to), path);
        return WayGraph.Letters(path);
    }

    /// <summary>
    /// The route holds the start and then each hop up to the target, so a point routed to itself
    /// appears twice, as "CC".
    /// </summary>
    [Theory]
    [InlineData('A', 'D', "ABCD")]
    [InlineData('D', 'B', "DCB")]
    [InlineData('C', 'C', "CC")]
    public void A_line_is_walked_hop_by_hop(char from, char to, string route)
    {
        _g.Point('A', 0, 0); _g.Point('B', 1, 0); _g.Point('C', 2, 0); _g.Point('D', 3, 0);
        _g.Links("AB BC CD");
        _g.Finder.InitPathPointsFromWaypointSystem();

        Assert.True(_g.Finder.IsInitialized);
        Assert.Equal(route, Route(from, to, out var found));
        Assert.True(found);
    }

    /// <summary>
    /// The search runs backwards from C. With "AB BC CD DA" C's movements list B before D, so B is
    /// expanded first and reaches A, giving ABC. With "AB CD BC DA" D comes first, giving ADC. Link
    /// order therefore decides ties, and reordering movements changes routes.
    /// </summary>
    [Theory]
    [InlineData("AB BC CD DA", "ABC")]
    [InlineData("AB CD BC DA", "ADC")]
    public void Of_two_equal_routes_the_search_from_the_target_takes_the_one_its_movement_lists_reach_first(string links, string route)
    {
        _g.Point('A', 0, 0); _g.Point('B', 1, 0); _g.Point('C', 1, 1); _g.Point('D', 0, 1);
        _g.Links(links);
        _g.Finder.InitPathPointsFromWaypointSystem();
        Assert.Equal(route, Route('A', 'C', out _));
    }

    [Fact]
    public void Only_built_links_become_movements()
    {
        _g.Point('A', 0, 0); _g.Point('B', 1, 0); _g.Point('C', 1, 1); _g.Point('D', 0, 1);
        _g.Links("AB BC CD DA");
        // The link is taken down before the movements are read, so A and B are still linked but
        // the walk must take the three remaining sides.
        _g['A'].TryGetLinkToPoint(_g['B'])!.Destruct();
        _g.Finder.InitPathPointsFromWaypointSystem();
        Assert.Equal("ADCB", Route('A', 'B', out _));
    }

    [Fact]
    public void An_unreachable_target_reports_no_route_and_leaves_the_path_as_it_was()
    {
        _g.Point('A', 0, 0); _g.Point('B', 1, 0); _g.Point('C', 5, 0); _g.Point('D', 6, 0);
        _g.Links("AB CD");
        _g.Finder.InitPathPointsFromWaypointSystem();
        // The list starts with an unrelated point, D, to show that a failed search neither clears
        // the list nor leaves a partial route in it.
        var path = new List<PathFindingPoint> { _g.Route('D') };

        bool found = _g.Finder.BuildPath(_g.Route('A'), _g.Route('C'), path);

        Assert.False(found);
        Assert.Equal("D", WayGraph.Letters(path));
        Assert.True(_g.HasError("No route from (A (PathFindingPoint)) to (C (PathFindingPoint))"));
    }

    /// <summary>
    /// A null target gives a logged error and false, not an exception, and this holds even though
    /// the service was never initialized here.
    /// </summary>
    [Fact]
    public void A_missing_end_is_reported_and_builds_nothing()
    {
        _g.Point('A', 0, 0);
        var path = new List<PathFindingPoint>();
        Assert.False(_g.Finder.BuildPath(_g.Route('A'), null, path));
        Assert.Empty(path);
        Assert.True(_g.HasError("Target Point is null, sorry"));
    }

    /// <summary>
    /// Three points are the minimum. Zero points log "Empty waypoints" in addition to the
    /// exception, while one or two only throw; the service stays uninitialized in each case.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    public void Fewer_than_three_points_are_not_enough(int count, bool empty)
    {
        for (int i = 0; i < count; i++) _g.Point((char)('A' + i), i, 0);
        if (count == 2) _g.Links("AB");

        var error = Assert.Throws<InvalidOperationException>(() => _g.Finder.InitPathPointsFromWaypointSystem());

        Assert.Equal("Not enough points to build a path", error.Message);
        Assert.Equal(empty, _g.HasError("Empty waypoints"));
        Assert.False(_g.Finder.IsInitialized);
    }

    [Fact]
    public void The_points_below_the_service_are_taken_as_they_are_but_two_are_not_enough()
    {
        for (int i = 0; i < 2; i++) new SceneObject("Child" + i, _g.Finder.Transform).AddComponent<PathFindingPoint>();
        var error = Assert.Throws<InvalidOperationException>(() => _g.Finder.InitFromChildrenPathPoints());
        Assert.Equal("Not enough points to build a path", error.Message);

        // The third child reaches the minimum, and the retry on the same service lists each child
        // once, in child order, with nothing left over from the failed attempt. IsInitialized
        // stays false on this path even after success.
        new SceneObject("Child2", _g.Finder.Transform).AddComponent<PathFindingPoint>();
        _g.Finder.InitFromChildrenPathPoints();
        Assert.Equal("Child0 Child1 Child2", string.Join(" ", _g.Finder.Points.Select(p => p.Name)));
        Assert.False(_g.Finder.IsInitialized);
    }

    [Fact]
    public void Random_points_are_never_the_current_one_and_the_spider_point_is_the_first()
    {
        _g.Point('A', 0, 0); _g.Point('B', 1, 0); _g.Point('C', 2, 0);
        _g.Links("AB BC");
        _g.Finder.InitPathPointsFromWaypointSystem();
        Rng.Seed(3);
        // The seed makes the draws repeatable. If B could be drawn evenly with the other two,
        // fifty draws would miss it about twice in a billion runs, so a pass is not luck.
        for (int i = 0; i < 50; i++) Assert.NotSame(_g.Route('B'), _g.Finder.GetNextRandomPoint(_g.Route('B')));
        Assert.Same(_g.Route('A'), _g.Finder.GetSpiderPoint());
        Assert.Same(_g.Route('C'), _g.Finder.GetTheNearestPathFindingPoint(_g['C'].Transform));
    }
}
