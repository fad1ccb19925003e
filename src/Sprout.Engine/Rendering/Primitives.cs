using System.Numerics;

namespace Sprout.Engine.Rendering;

/// <summary>Procedural meshes (unit size, centred) and objects that draw them. Meshes are built once and shared.</summary>
public static class Primitives
{
    private static readonly Dictionary<PrimitiveKind, Mesh> Cache = new();

    public static Mesh GetMesh(PrimitiveKind kind)
    {
        if (Cache.TryGetValue(kind, out var m)) return m;
        m = kind switch
        {
            PrimitiveKind.Cube => MeshBuilder.Box(Vector3.One),
            PrimitiveKind.Sphere => MeshBuilder.Sphere(0.5f, 16, 24),
            PrimitiveKind.Cylinder => MeshBuilder.Cylinder(0.5f, 2f, 24),
            PrimitiveKind.Capsule => MeshBuilder.Capsule(0.5f, 2f, 16, 24),
            PrimitiveKind.Plane => MeshBuilder.Plane(10f, 10f),
            PrimitiveKind.Quad => MeshBuilder.Quad(1f, 1f),
            PrimitiveKind.Cone => MeshBuilder.Cone(0.5f, 1f, 24),
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };
        m.Name = kind.ToString();
        m.Levels = Levels(kind);
        Cache[kind] = m;
        return m;
    }

    /// <summary>
    /// The round primitives' coarser levels: 8 and 12 segments around against the full 24, and 4 and 8 rings against
    /// the full 16, so every vertex of a level is one of the full mesh's and its outline from any side has at least as
    /// many segments as around.
    /// </summary>
    private static MeshLevels? Levels(PrimitiveKind kind)
    {
        Mesh Level(int segments) => kind switch
        {
            PrimitiveKind.Sphere => MeshBuilder.Sphere(0.5f, RingsFor(segments), segments),
            PrimitiveKind.Cylinder => MeshBuilder.Cylinder(0.5f, 2f, segments),
            PrimitiveKind.Capsule => MeshBuilder.Capsule(0.5f, 2f, RingsFor(segments), segments),
            _ => MeshBuilder.Cone(0.5f, 1f, segments),
        };
        if (kind is not (PrimitiveKind.Sphere or PrimitiveKind.Cylinder or PrimitiveKind.Capsule or PrimitiveKind.Cone)) return null;
        var levels = new (Mesh, int)[LevelSegments.Length];
        for (int i = 0; i < levels.Length; i++)
        {
            var m = Level(LevelSegments[i]);
            m.Name = $"{kind} {LevelSegments[i]}";
            levels[i] = (m, LevelSegments[i]);
        }
        return new MeshLevels(1f, FullSegments, levels); // every round primitive is half a unit in radius
    }

    private const int FullSegments = 24;
    private static readonly int[] LevelSegments = [8, 12];

    private static int RingsFor(int segments) => segments == 8 ? 4 : 8;

    /// <summary>Creates an object that draws the primitive with a lit material of the colour.</summary>
    public static SceneObject Create(PrimitiveKind kind, string name, Transform? parent, Color color)
    {
        var o = parent == null ? new SceneObject(name) : new SceneObject(name, parent);
        Attach(o, kind, new Material(name) { Color = color });
        return o;
    }

    /// <summary>Adds the mesh filter and renderer of a primitive to an existing object.</summary>
    public static MeshRenderer Attach(SceneObject o, PrimitiveKind kind, Material material)
    {
        o.AddComponent<MeshFilter>().SharedMesh = GetMesh(kind);
        var r = o.AddComponent<MeshRenderer>();
        r.SharedMaterial = material;
        return r;
    }
}
