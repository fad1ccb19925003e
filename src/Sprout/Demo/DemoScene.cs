/*
 * Builds a self-contained scene in code, without any game level. Register only stores the builder
 * under Name; the objects come into being when SceneManager loads that name, as Launcher does
 * right after registering. Build places the camera, light, floor, four showpieces, particles and a
 * UI panel, then hands over to BuildField when extra load was asked for.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Rendering;

namespace Sprout.Demo;

/// <summary>A lit test scene: camera, sun, a few primitives on a floor, and optionally a large field of small ones.</summary>
public static class DemoScene
{
    /// <summary>
    /// Registering and loading must use the same name, so both go through this constant.
    /// </summary>
    public const string Name = "Demo";

    private static readonly Color[] FieldColors =
    [
        new(0.95f, 0.55f, 0.45f), new(0.45f, 0.75f, 0.95f), new(0.55f, 0.85f, 0.5f), new(0.95f, 0.85f, 0.4f), new(0.75f, 0.55f, 0.9f),
    ];

    private static readonly PrimitiveKind[] FieldKinds = [PrimitiveKind.Cube, PrimitiveKind.Sphere, PrimitiveKind.Cylinder, PrimitiveKind.Capsule];

    /// <summary>Registers the scene; <paramref name="fieldCount"/> extra small primitives are laid out on the floor.</summary>
    public static int Register(int fieldCount = 0) => SceneManager.Register(Name, _ => Build(fieldCount));

    public static void Build(int fieldCount)
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = "MainCamera" };
        cameraObject.Transform.Position = new Vector3(0f, 4.5f, -8.5f);
        cameraObject.Transform.LookAt(new Vector3(0f, 0.6f, 0.5f));
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 55f;

        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = MathX.LookRotation(Vector3.Normalize(new Vector3(0.45f, -0.8f, 0.4f)));
        sun.AddComponent<Light>().Intensity = 0.9f;

        var floor = Primitives.Create(PrimitiveKind.Plane, "Floor", null, new Color(0.6f, 0.66f, 0.58f));
        floor.Transform.LocalScale = new Vector3(0.8f, 1f, 1.2f);

        Spinning(Primitives.Create(PrimitiveKind.Cube, "Cube", null, new Color(0.95f, 0.45f, 0.4f)), new Vector3(-1.3f, 0.75f, -1.2f), 0.9f, 25f);
        Spinning(Primitives.Create(PrimitiveKind.Sphere, "Sphere", null, new Color(0.4f, 0.65f, 0.95f)), new Vector3(1.3f, 0.75f, -1.2f), 1.3f, 0f);
        Spinning(Primitives.Create(PrimitiveKind.Cylinder, "Cylinder", null, new Color(0.5f, 0.8f, 0.45f)), new Vector3(-1.3f, 0.8f, 1.6f), 0.8f, 15f);
        Spinning(Primitives.Create(PrimitiveKind.Capsule, "Capsule", null, new Color(0.95f, 0.8f, 0.35f)), new Vector3(1.3f, 0.8f, 1.6f), 0.8f, -20f);

        var sparkles = new SceneObject("Sparkles");
        sparkles.Transform.Position = new Vector3(0f, 0.3f, 0.2f);
        var ps = sparkles.AddComponent<Sprout.Engine.Particles.ParticleSystem>();
        ps.Shape = Sprout.Engine.Particles.ParticleShape.Cone;
        ps.ShapeAngle = 20f; ps.ShapeRadius = 0.3f;
        ps.RateOverTime = 40f; ps.StartLifetimeMin = 1.2f; ps.StartLifetimeMax = 2f;
        ps.StartSpeedMin = 1.5f; ps.StartSpeedMax = 2.5f; ps.StartSizeMin = 0.12f; ps.StartSizeMax = 0.25f;
        ps.StartColorA = new Color(1f, 0.9f, 0.4f); ps.StartColorB = new Color(1f, 0.6f, 0.9f);
        ps.GravityModifier = 0.3f;

        Sprout.Desktop.Canvas.DemoPanel.Build(null, backdrop: false, panelY: -560f, panelScale: 0.7f);

        // Zero or a negative count must not reach BuildField, whose grid size comes from a square
        // root and is then divided by.
        if (fieldCount > 0) BuildField(fieldCount);
    }

    private static void Spinning(SceneObject o, Vector3 position, float scale, float degreesPerSecond)
    {
        o.Transform.Position = position;
        o.Transform.LocalScale = new Vector3(scale);
        // A speed of 0 adds no Spinner at all, so the sphere has no per-frame update; a negative
        // speed turns the other way, as for the capsule.
        if (degreesPerSecond != 0f) o.AddComponent<Spinner>().DegreesPerSecond = degreesPerSecond;
    }

    /// <summary>Small primitives in a grid over the floor, sharing a handful of materials.</summary>
    private static void BuildField(int count)
    {
        var materials = new Material[FieldColors.Length];
        // One material per colour, made once and shared by all the small objects, so their number
        // does not grow with the count.
        for (int i = 0; i < materials.Length; i++) materials[i] = new Material($"Field {i}") { Color = FieldColors[i] };
        var root = new SceneObject("Field");
        // The smallest square grid that holds the count: 10 objects give a square root of 3.16, so
        // side is 4 and spacing is 7.6 / 4 = 1.9. The last rows may stay partly or wholly empty;
        // here 10 objects fill rows 0 and 1 and half of row 2.
        int side = (int)MathF.Ceiling(MathF.Sqrt(count));
        float spacing = 7.6f / side;
        for (int i = 0; i < count; i++)
        {
            int x = i % side, z = i / side;
            var o = new SceneObject($"Field {i}", root.Transform);
            // The kind changes with every object, the colour after each run of four and again with
            // each row, so that neighbouring rows do not repeat the same pattern. With side 4,
            // object 5 is in row 1: kind 5 % 4 = 1, a sphere, and material (1 + 1) % 5 = 2.
            Primitives.Attach(o, FieldKinds[i % FieldKinds.Length], materials[(i / FieldKinds.Length + z) % materials.Length]);
            // The half step centres each object in its cell: with side 4, x runs from -2.85 to
            // 2.85. Rows lie 1.5 times as far apart as columns, so the grid covers 7.6 by 11.4
            // units whatever the count.
            o.Transform.LocalPosition = new Vector3(-3.8f + (x + 0.5f) * spacing, 0.12f, -5.5f + (z + 0.5f) * spacing * 1.5f);
            // Scaling with the spacing keeps gaps between the objects at any count.
            o.Transform.LocalScale = new Vector3(spacing * 0.45f);
        }
    }
}
