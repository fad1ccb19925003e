using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Rendering;

namespace Sprout.Game.Content.Levels;

/// <summary>Small helpers for building lit low-poly models out of shared meshes.</summary>
internal static class LowPoly
{
    private static readonly Dictionary<string, Mesh> Meshes = new();

    /// <summary>A low-poly ball (few rings and segments, so the facets show under the light).</summary>
    public static Mesh Ball => Cached("LowBall", () => MeshBuilder.Sphere(0.5f, 7, 10));
    public static Mesh Capsule => Cached("LowCapsule", () => MeshBuilder.Capsule(0.5f, 2f, 6, 10));
    public static Mesh Cylinder => Cached("LowCylinder", () => MeshBuilder.Cylinder(0.5f, 1f, 10));
    public static Mesh Cone => Cached("LowCone", () => MeshBuilder.Cone(0.5f, 1f, 10));
    /// <summary>An A-line skirt: a cone cut off below the waist.</summary>
    public static Mesh Skirt => Cached("LowSkirt", () => MeshBuilder.Frustum(0.5f, 0.14f, 1f, 10));
    public static Mesh Box => Cached("LowBox", () => MeshBuilder.Box(Vector3.One));

    private static Mesh Cached(string key, Func<Mesh> build)
    {
        if (!Meshes.TryGetValue(key, out var m)) { m = build(); m.Name = key; Meshes[key] = m; }
        return m;
    }

    public static Material Lit(string name, string hex) => new(name) { Color = Color.FromHex(hex) };

    public static Material Glow(string name, string hex, float emission)
    {
        var c = Color.FromHex(hex);
        return new Material(name) { Color = c, Emission = new Color(c.R * emission, c.G * emission, c.B * emission) };
    }

    /// <summary>A drawn part under <paramref name="parent"/>, placed in the parent's space.</summary>
    public static SceneObject Part(string name, Transform parent, Mesh mesh, Material material, Vector3 position, Vector3 scale, Vector3 euler = default)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<MeshFilter>().SharedMesh = mesh;
        o.AddComponent<MeshRenderer>().SharedMaterial = material;
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = scale;
        o.Transform.LocalEulerAngles = euler;
        return o;
    }

    /// <summary>An empty grouping object under <paramref name="parent"/>.</summary>
    public static SceneObject Group(string name, Transform parent, Vector3 position, Vector3 scale = default)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = scale == default ? Vector3.One : scale;
        return o;
    }
}
