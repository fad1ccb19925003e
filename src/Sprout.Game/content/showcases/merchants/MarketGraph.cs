using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Physics;
using Sprout.Game.Content.Levels;
using Sprout.Game.MerchantWorld;

namespace Sprout.Game.Content.Showcases;

/// <summary>
/// The square's way point graph, drawn: round markers (tappable) and links as flat bars. A ring of eight points
/// with a far point at the back linked to both front corners, so the shortest route and the route of fewest hops
/// differ between the corners.
/// </summary>
internal static class MarketGraph
{
    public static readonly (char Name, Vector3 Position)[] Points =
    [
        ('A', new(-2.4f, 0f, 3.1f)), ('B', new(-0.9f, 0f, 3.6f)), ('C', new(0.9f, 0f, 3.6f)), ('D', new(2.4f, 0f, 3.1f)),
        ('E', new(2.4f, 0f, 6.2f)), ('F', new(0.9f, 0f, 6.8f)), ('G', new(-0.9f, 0f, 6.8f)), ('H', new(-2.4f, 0f, 6.2f)),
        ('P', new(0f, 0f, 8.3f)),
    ];

    public const string Links = "AB BC CD DE EF FG GH HA PA PD";

    /// <summary>Builds the registry, the points, the links and the route service under <paramref name="parent"/>.</summary>
    public static (WayPointSystem system, PathFinder finder, List<WayPoint> points) Build(Transform parent)
    {
        var graph = LowPoly.Group("WayGraph", parent, Vector3.Zero).Transform;
        var system = graph.SceneObject.AddComponent<WayPointSystem>();
        system.WayLinksTr = LowPoly.Group("Links", graph, Vector3.Zero).Transform;
        var pointsRoot = LowPoly.Group("Points", graph, Vector3.Zero).Transform;
        var finder = pointsRoot.SceneObject.AddComponent<PathFinder>();

        var byName = new Dictionary<char, WayPoint>();
        foreach (var (name, position) in Points)
        {
            var point = system.AddPoint(pointsRoot);
            point.Name = name.ToString();
            point.Transform.LocalPosition = position;
            point.AddComponent<PathFindingPoint>();
            var collider = point.AddComponent<SphereCollider>();
            collider.Radius = 0.45f;
            collider.Center = new Vector3(0f, 0.1f, 0f);
            Marker(point.Transform);
            byName[name] = point;
        }
        foreach (var pair in Links.Split(' '))
        {
            var link = system.AddLink(byName[pair[0]], byName[pair[1]])!;
            link.Name = "WayLink" + pair;
            link.Build();
            Bar(link.Transform, byName[pair[0]].Transform.LocalPosition, byName[pair[1]].Transform.LocalPosition, 0.09f, 0.02f,
                DialoguePalette.Lit("#B9A7C9"));
        }
        return (system, finder, byName.Values.ToList());
    }

    private static void Marker(Transform point)
    {
        LowPoly.Part("Ring", point, LowPoly.Cylinder, DialoguePalette.Lit("#7D7088"), new Vector3(0f, 0.03f, 0f), new Vector3(0.44f, 0.06f, 0.44f));
        LowPoly.Part("Face", point, LowPoly.Cylinder, DialoguePalette.Lit("#FFF7F0"), new Vector3(0f, 0.05f, 0f), new Vector3(0.34f, 0.06f, 0.34f));
        LowPoly.Part("Pin", point, LowPoly.Ball, DialoguePalette.Glow("#9B6BFF", 0.25f), new Vector3(0f, 0.12f, 0f), new Vector3(0.14f, 0.1f, 0.14f));
    }

    /// <summary>A flat bar from <paramref name="a"/> to <paramref name="b"/> just above the ground.</summary>
    public static SceneObject Bar(Transform parent, Vector3 a, Vector3 b, float width, float lift, Sprout.Engine.Rendering.Material material)
    {
        var bar = LowPoly.Part("Bar", parent, LowPoly.Box, material, Vector3.Zero, Vector3.One);
        Place(bar.Transform, a, b, width, lift);
        return bar;
    }

    public static void Place(Transform bar, Vector3 a, Vector3 b, float width, float lift)
    {
        var d = b - a;
        bar.LocalPosition = (a + b) * 0.5f + new Vector3(0f, lift, 0f);
        bar.LocalRotation = MathX.LookRotation(d.LengthSquared() > 1e-8f ? d : Vector3.UnitZ, Vector3.UnitY);
        bar.LocalScale = new Vector3(width, 0.02f, d.Length());
    }
}
