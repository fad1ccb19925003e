/*
 * Compares two route finders on the same pair of way points. On start it prepares the graph, then
 * shows a first route; afterwards pointer presses are turned into rays, and a hit way point goes
 * to Tap, which collects a pair and calls Show. Show replaces the previous bars, places the rings,
 * asks both finders and writes their results. The bars are owned by two lists that Clear empties
 * before a new route is drawn.
 */
using System.Globalization;
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Physics;
using Sprout.Engine.Rendering;
using Sprout.Engine.UI;
using Sprout.Game.Content.Levels;
using Sprout.Game.MerchantWorld;

namespace Sprout.Game.Content.Showcases;

/// <summary>
/// Tapping two way points shows the route of the next-hop table (gold, with its length) beside the route of the
/// hop-by-hop service (violet, with its hop count), drawn on the square and written on the board.
/// </summary>
internal sealed class RouteBoard : Component
{
    /// <summary>
    /// Sideways shift of a route's bars from the line between its points. Gold uses -0.11 and
    /// violet +0.11, so where both routes take the same edge they lie 0.22 apart instead of on top
    /// of each other.
    /// </summary>
    private const float Offset = 0.11f;

    public WayPointSystem? System;
    public PathFinder? Finder;
    public Text? MapText;
    public Text? ServiceText;
    public char FirstFrom = 'A', FirstTo = 'D';

    private readonly List<SceneObject> _mapBars = new();
    private readonly List<SceneObject> _serviceBars = new();
    private readonly Material _gold = DialoguePalette.Glow("#FFB800", 0.3f);
    private readonly Material _violet = DialoguePalette.Glow("#7B4DFF", 0.2f);
    private SceneObject? _fromRing, _toRing;
    /// <summary>
    /// Start of a half-finished pair, null when the next tap begins a new one. It differs from
    /// From, which holds the start of the routes last shown.
    /// </summary>
    private WayPoint? _from;
    /// <summary>
    /// Kept so that OnDisable unsubscribes from the very pointer OnEnable subscribed to.
    /// </summary>
    [NotCopied] private WorldPointer? _pointer;

    public WayPoint? From { get; private set; }
    public WayPoint? To { get; private set; }

    protected override void OnStart()
    {
        if (System == null || Finder == null) return;
        // The system builds its paths before the finder sets up its points from that system, and
        // both must be done before the first Show queries them.
        System.BuildPath();
        Finder.InitPathPointsFromWaypointSystem();
        // Rings have to exist before Show, because PlaceRing silently skips a null ring.
        _fromRing = Ring("FromRing", _gold);
        _toRing = Ring("ToRing", _violet);
        Show(Named(FirstFrom), Named(FirstTo));
    }

    protected override void OnEnable()
    {
        _pointer = WorldPointer.Of(SceneObject);
        _pointer.Pressed += Pressed;
    }

    protected override void OnDisable()
    {
        if (_pointer != null) _pointer.Pressed -= Pressed;
        _pointer = null;
    }

    private void Pressed(WorldPointerEvent press)
    {
        var camera = Camera.Main;
        if (camera == null) return;
        if (!PhysicsWorld.Raycast(camera.ScreenPointToRay(press.Position), out var hit, 200f)) return;
        // Only a way point on the same object as the hit collider counts; a press that hits
        // anything else leaves a half-finished pair as it was.
        var point = hit.Collider?.GetComponent<WayPoint>();
        if (point != null) Tap(point);
    }

    /// <summary>The first tap picks the start, the second the end of the routes shown.</summary>
    public void Tap(WayPoint point)
    {
        if (_from == null)
        {
            _from = point;
            Clear();
            PlaceRing(_fromRing, point);
            PlaceRing(_toRing, null);
            if (MapText != null) MapText.Content = "From " + point.Name + ": tap another way point";
            if (ServiceText != null) ServiceText.Content = "";
            return;
        }
        // The pair is complete, so the pending start is dropped and a third tap begins afresh: B,
        // E, C shows B to E and then waits with C as the new start.
        Show(_from, point);
        _from = null;
    }

    /// <summary>
    /// Names are compared whole, so only a way point with a one-letter name can match. No match
    /// gives null, which Show ignores.
    /// </summary>
    private WayPoint? Named(char name) => System?.WayPoints.FirstOrDefault(p => p.Name == name.ToString());

    public void Show(WayPoint? from, WayPoint? to)
    {
        // Leaves before Clear, so a missing end keeps the routes already on the square.
        if (from == null || to == null || System == null || Finder == null) return;
        From = from;
        To = to;
        Clear();
        PlaceRing(_fromRing, from);
        PlaceRing(_toRing, to);

        var mapRoute = System.GetMovePath(from, to, false);
        var servicePath = new List<PathFindingPoint>();
        // The service fills the list passed in and reports success separately; on failure an empty
        // route is drawn, whatever the list holds.
        bool found = Finder.BuildPath(from.GetComponent<PathFindingPoint>(), to.GetComponent<PathFindingPoint>(), servicePath);
        var serviceRoute = found ? servicePath.Select(p => p.Transform).ToList() : new List<Transform>();

        Draw(mapRoute?.Select(p => p.Transform).ToList() ?? new List<Transform>(), _mapBars, _gold, -Offset);
        Draw(serviceRoute, _serviceBars, _violet, Offset);
        if (MapText != null)
            MapText.Content = mapRoute == null
                ? "Path map: no route"
                : string.Format(CultureInfo.InvariantCulture, "Path map: {0}  ({1:0.0} m)", Letters(mapRoute.Select(p => p.Name)), WayPointSystem.GetDistance(mapRoute));
        // Hops are the edges between points, one fewer than the points: A - B - C gives 2. The
        // maximum keeps an empty path at 0 instead of -1.
        if (ServiceText != null)
            ServiceText.Content = !found
                ? "Path service: no route"
                : string.Format(CultureInfo.InvariantCulture, "Path service: {0}  ({1} hops)", Letters(servicePath.Select(p => p.Name)), Math.Max(0, servicePath.Count - 1));
    }

    private static string Letters(IEnumerable<string> names) => string.Join(" - ", names);

    private void Draw(List<Transform> route, List<SceneObject> bars, Material material, float side)
    {
        // Starts at 1 to pair each point with the one before, so a route of no points or one point
        // draws nothing.
        for (int i = 1; i < route.Count; i++)
        {
            var a = route[i - 1].Position; var b = route[i].Position;
            // Skips points less than a millimetre apart (0.001 squared is 1e-6), as normalising a
            // zero-length direction would give NaN positions.
            if (Vector3.DistanceSquared(a, b) < 1e-6f) continue;
            // Up crossed with the walking direction points to the side: heading along +Z gives +X,
            // so violet lands at x + 0.11 and gold at x - 0.11.
            var across = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, b - a)) * side;
            var bar = MarketGraph.Bar(Transform, a + across, b + across, 0.12f, 0.05f, material);
            bars.Add(bar);
        }
    }

    private void Clear()
    {
        foreach (var bar in _mapBars) World.Destroy(bar);
        foreach (var bar in _serviceBars) World.Destroy(bar);
        _mapBars.Clear();
        _serviceBars.Clear();
    }

    private SceneObject Ring(string name, Material material)
    {
        var ring = LowPoly.Part(name, Transform, LowPoly.Cylinder, material, Vector3.Zero, new Vector3(0.62f, 0.03f, 0.62f));
        ring.SetActive(false);
        return ring;
    }

    /// <summary>
    /// A null point hides the ring; otherwise it is switched on and set 0.015 above the point.
    /// </summary>
    private static void PlaceRing(SceneObject? ring, WayPoint? point)
    {
        if (ring == null) return;
        ring.SetActive(point != null);
        if (point != null) ring.Transform.Position = point.Transform.Position + new Vector3(0f, 0.015f, 0f);
    }
}
