/*
 * Compares two route services on the same pair of way points. OnStart prepares both services and
 * shows a first pair; after that OnUpdate turns pointer presses into way points, Tap collects them
 * in twos, and Show queries both services, draws the bars and writes the texts. The bar lists, the
 * two rings and the pending start are the state these steps share. The services must be prepared
 * before Show is called.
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
    /// Sideways shift of each route from the line between its points: gold takes -0.11 and violet
    /// +0.11, so shared stretches show two bars 0.22 apart.
    /// </summary>
    private const float Offset = 0.11f;

    public WayPointSystem? system;
    public PathFinder? finder;
    public Text? mapText;
    public Text? serviceText;
    /// <summary>
    /// Each must equal the whole name of a way point; if one matches nothing, Show returns and no
    /// first route appears.
    /// </summary>
    public char firstFrom = 'A', firstTo = 'D';

    private readonly List<SceneObject> _mapBars = new();
    private readonly List<SceneObject> _serviceBars = new();
    private readonly Material _gold = DialoguePalette.Glow("#FFB800", 0.3f);
    private readonly Material _violet = DialoguePalette.Glow("#7B4DFF", 0.2f);
    private SceneObject? _fromRing, _toRing;
    /// <summary>
    /// Start waiting for its second tap, null between pairs. From and To differ: they hold the pair
    /// last shown and are not changed by a first tap.
    /// </summary>
    private WayPoint? _from;

    public WayPoint? From { get; private set; }
    public WayPoint? To { get; private set; }

    protected override void OnStart()
    {
        if (system == null || finder == null) return;
        // The finder is set up from the way point system, so the system builds its paths first.
        // The rings come before Show, which places them.
        system.BuildPath();
        finder.InitPathPointsFromWaypointSystem();
        _fromRing = Ring("FromRing", _gold);
        _toRing = Ring("ToRing", _violet);
        Show(Named(firstFrom), Named(firstTo));
    }

    protected override void OnUpdate()
    {
        // Presses on the UI are dropped, so a button does not also pick a way point behind it.
        if (!Input.pointerDown || Input.pointerOverUI) return;
        var camera = Camera.main;
        if (camera == null) return;
        if (!PhysicsWorld.Raycast(camera.ScreenPointToRay(Input.pointerDownPosition), out var hit, 200f)) return;
        var point = hit.collider?.GetComponent<WayPoint>();
        if (point != null) Tap(point);
    }

    /// <summary>The first tap picks the start, the second the end of the routes shown.</summary>
    public void Tap(WayPoint point)
    {
        // Tapping A and then C stores A and clears the old bars, then shows A to C and resets the
        // start, so a third tap opens a new pair.
        if (_from == null)
        {
            _from = point;
            Clear();
            PlaceRing(_fromRing, point);
            PlaceRing(_toRing, null);
            if (mapText != null) mapText.text = "From " + point.name + ": tap another way point";
            if (serviceText != null) serviceText.text = "";
            return;
        }
        Show(_from, point);
        _from = null;
    }

    private WayPoint? Named(char name) => system?.WayPoints.FirstOrDefault(p => p.name == name.ToString());

    public void Show(WayPoint? from, WayPoint? to)
    {
        // Leaves before anything is changed, so an incomplete request keeps the routes already on
        // the square.
        if (from == null || to == null || system == null || finder == null) return;
        From = from;
        To = to;
        Clear();
        PlaceRing(_fromRing, from);
        PlaceRing(_toRing, to);

        // The services report failure differently: the map returns null, the finder returns false.
        // Each way point must also carry a PathFindingPoint for the second query.
        var mapRoute = system.GetMovePath(from, to, false);
        var servicePath = new List<PathFindingPoint>();
        bool found = finder.BuildPath(from.GetComponent<PathFindingPoint>(), to.GetComponent<PathFindingPoint>(), servicePath);
        var serviceRoute = found ? servicePath.Select(p => p.transform).ToList() : new List<Transform>();

        // A missing route becomes an empty list, for which Draw adds no bars.
        Draw(mapRoute?.Select(p => p.transform).ToList() ?? new List<Transform>(), _mapBars, _gold, -Offset);
        Draw(serviceRoute, _serviceBars, _violet, Offset);
        if (mapText != null)
            mapText.text = mapRoute == null
                ? "Path map: no route"
                : string.Format(CultureInfo.InvariantCulture, "Path map: {0}  ({1:0.0} m)", Letters(mapRoute.Select(p => p.name)), WayPointSystem.GetDistance(mapRoute));
        // Hops are points minus one, so A - B - D counts 2; Max keeps an empty path at 0 instead
        // of -1.
        if (serviceText != null)
            serviceText.text = !found
                ? "Path service: no route"
                : string.Format(CultureInfo.InvariantCulture, "Path service: {0}  ({1} hops)", Letters(servicePath.Select(p => p.name)), Math.Max(0, servicePath.Count - 1));
    }

    private static string Letters(IEnumerable<string> names) => string.Join(" - ", names);

    private void Draw(List<Transform> route, List<SceneObject> bars, Material material, float side)
    {
        for (int i = 1; i < route.Count; i++)
        {
            var a = route[i - 1].position; var b = route[i].position;
            // Points less than 0.001 apart are skipped, since normalising a zero vector would give
            // NaN positions.
            if (Vector3.DistanceSquared(a, b) < 1e-6f) continue;
            // The cross product with up gives the sideways direction: for a step of (0, 0, 2) it
            // is (1, 0, 0), so side -0.11 shifts the bar to x -0.11. Walking the same stretch
            // backwards flips the side.
            var across = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, b - a)) * side;
            var bar = MarketGraph.Bar(transform, a + across, b + across, 0.12f, 0.05f, material);
            bars.Add(bar);
        }
    }

    private void Clear()
    {
        // The bars are destroyed before the lists are emptied, as the lists hold the references
        // needed to find them.
        foreach (var bar in _mapBars) World.Destroy(bar);
        foreach (var bar in _serviceBars) World.Destroy(bar);
        _mapBars.Clear();
        _serviceBars.Clear();
    }

    private SceneObject Ring(string name, Material material)
    {
        var ring = LowPoly.Part(name, transform, LowPoly.Cylinder, material, Vector3.Zero, new Vector3(0.62f, 0.03f, 0.62f));
        ring.SetActive(false);
        return ring;
    }

    private static void PlaceRing(SceneObject? ring, WayPoint? point)
    {
        if (ring == null) return;
        // A null point hides the ring; otherwise it sits 0.015 above the point.
        ring.SetActive(point != null);
        if (point != null) ring.transform.position = point.transform.position + new Vector3(0f, 0.015f, 0f);
    }
}
