/*
 * Builds a test scene entirely in code. Register stores Build under Name together with the field
 * count, and Build runs when that scene is loaded, as Launcher does right after registering. The
 * camera, sun, floor, four primitives, particles and panel are made whatever the count; BuildField
 * adds its grid only for a positive one.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Rendering;

namespace Sprout.Demo;

/// <summary>A lit test scene: camera, sun, a few primitives on a floor, and optionally a large field of small ones.</summary>
public static class DemoScene
{
    public const string Name = "Demo";

    /// <summary>
    /// BuildField makes one material per entry and wraps by the array's length, so colours can be
    /// added or removed here alone, as long as one remains.
    /// </summary>
    private static readonly Color[] FieldColors =
    [
        new(0.95f, 0.55f, 0.45f), new(0.45f, 0.75f, 0.95f), new(0.55f, 0.85f, 0.5f), new(0.95f, 0.85f, 0.4f), new(0.75f, 0.55f, 0.9f),
    ];

    private static readonly PrimitiveKind[] FieldKinds = [PrimitiveKind.Cube, PrimitiveKind.Sphere, PrimitiveKind.Cylinder, PrimitiveKind.Capsule];

    /// <summary>Registers the scene; <paramref name="fieldCount"/> extra small primitives are laid out on the floor.</summary>
    public static int Register(int fieldCount = 0) => SceneManager.Register(Name, _ => Build(fieldCount));

    public static void Build(int fieldCount)
    {
        var cameraObject = new SceneObject("Main Camera") { tag = "MainCamera" };
        cameraObject.transform.position = new Vector3(0f, 4.5f, -8.5f);
        // The position is set first because the look direction depends on it.
        cameraObject.transform.LookAt(new Vector3(0f, 0.6f, 0.5f));
        var camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = 55f;

        var sun = new SceneObject("Sun");
        // The negative Y makes the light point downwards, onto the floor.
        sun.transform.rotation = MathX.LookRotation(Vector3.Normalize(new Vector3(0.45f, -0.8f, 0.4f)));
        sun.AddComponent<Light>().intensity = 0.9f;

        var floor = Primitives.Create(PrimitiveKind.Plane, "Floor", null, new Color(0.6f, 0.66f, 0.58f));
        floor.transform.localScale = new Vector3(0.8f, 1f, 1.2f);

        Spinning(Primitives.Create(PrimitiveKind.Cube, "Cube", null, new Color(0.95f, 0.45f, 0.4f)), new Vector3(-1.3f, 0.75f, -1.2f), 0.9f, 25f);
        Spinning(Primitives.Create(PrimitiveKind.Sphere, "Sphere", null, new Color(0.4f, 0.65f, 0.95f)), new Vector3(1.3f, 0.75f, -1.2f), 1.3f, 0f);
        Spinning(Primitives.Create(PrimitiveKind.Cylinder, "Cylinder", null, new Color(0.5f, 0.8f, 0.45f)), new Vector3(-1.3f, 0.8f, 1.6f), 0.8f, 15f);
        Spinning(Primitives.Create(PrimitiveKind.Capsule, "Capsule", null, new Color(0.95f, 0.8f, 0.35f)), new Vector3(1.3f, 0.8f, 1.6f), 0.8f, -20f);

        var sparkles = new SceneObject("Sparkles");
        sparkles.transform.position = new Vector3(0f, 0.3f, 0.2f);
        var ps = sparkles.AddComponent<Sprout.Engine.Particles.ParticleSystem>();
        ps.shape = Sprout.Engine.Particles.ParticleShape.Cone;
        ps.shapeAngle = 20f; ps.shapeRadius = 0.3f;
        ps.rateOverTime = 40f; ps.startLifetimeMin = 1.2f; ps.startLifetimeMax = 2f;
        ps.startSpeedMin = 1.5f; ps.startSpeedMax = 2.5f; ps.startSizeMin = 0.12f; ps.startSizeMax = 0.25f;
        ps.startColorA = new Color(1f, 0.9f, 0.4f); ps.startColorB = new Color(1f, 0.6f, 0.9f);
        ps.gravityModifier = 0.3f;

        Sprout.Desktop.Canvas.DemoPanel.Build(null, backdrop: false, panelY: -560f, panelScale: 0.7f);

        if (fieldCount > 0) BuildField(fieldCount);
    }

    /// <summary>
    /// A speed of 0 adds no Spinner, so the sphere stays still; a negative speed, like the
    /// capsule's -20, turns the other way.
    /// </summary>
    private static void Spinning(SceneObject o, Vector3 position, float scale, float degreesPerSecond)
    {
        o.transform.position = position;
        o.transform.localScale = new Vector3(scale);
        if (degreesPerSecond != 0f) o.AddComponent<Spinner>().degreesPerSecond = degreesPerSecond;
    }

    /// <summary>Small primitives in a grid over the floor, sharing a handful of materials.</summary>
    private static void BuildField(int count)
    {
        var materials = new Material[FieldColors.Length];
        for (int i = 0; i < materials.Length; i++) materials[i] = new Material($"Field {i}") { color = FieldColors[i] };
        var root = new SceneObject("Field");
        // Rounding the root up gives the grid enough cells: 10 primitives get side 4, filling two
        // rows and half of a third.
        int side = (int)MathF.Ceiling(MathF.Sqrt(count));
        // The columns share a width of 7.6, from -3.8 to 3.8, so more primitives means smaller
        // ones, not a wider field.
        float spacing = 7.6f / side;
        for (int i = 0; i < count; i++)
        {
            int x = i % side, z = i / side;
            var o = new SceneObject($"Field {i}", root.transform);
            // The kind changes with each primitive, the colour after every four and again with
            // each row. With side 4, i = 5 lies in row 1 and takes kind 1 (sphere) and material (1
            // + 1) % 5 = 2.
            Primitives.Attach(o, FieldKinds[i % FieldKinds.Length], materials[(i / FieldKinds.Length + z) % materials.Length]);
            // The added 0.5 centres each primitive in its cell, and rows lie 1.5 times as far
            // apart as columns. With side 4 the spacing is 1.9, so the first one sits at x -2.85,
            // z -4.075.
            o.transform.localPosition = new Vector3(-3.8f + (x + 0.5f) * spacing, 0.12f, -5.5f + (z + 0.5f) * spacing * 1.5f);
            o.transform.localScale = new Vector3(spacing * 0.45f);
        }
    }
}
