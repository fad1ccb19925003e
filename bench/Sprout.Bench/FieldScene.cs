/*
 * Builds a grid of small primitives and offers two ways to draw it, BareFrame and RunEngineFrame,
 * for derived benchmarks to time. Setup opens the window, loads the field as a scene and keeps a
 * copy of the model matrices, grouped by shape and colour, for the bare loop. The engine draws the
 * live scene objects while the bare loop draws those copies, so the two match only as long as the
 * objects stay where they were placed. Derived classes supply the count and can hook in before the
 * window opens and before clean-up starts.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Raylib_cs;
using Sprout.Desktop;
using Sprout.Desktop.Rendering;
using Sprout.Engine;
using Sprout.Engine.Hosting;
using Sprout.Engine.Rendering;
using Camera = Sprout.Engine.Rendering.Camera;
using Color = Sprout.Engine.Color;

namespace Sprout.Bench;

/// <summary>
/// A field of small lit primitives drawn two ways in the same window, as the game ships (no multisampling, no vsync):
/// a whole engine frame through <see cref="FrameLoop.Tick"/> with the host's renderer and overlay, against the same
/// meshes drawn by a bare Raylib loop (instanced per mesh and colour, the best a hand-written loop does).
/// Run under a display, e.g. xvfb-run.
/// </summary>
public abstract class FieldScene
{
    /// <summary>
    /// The order of Kinds and Colors numbers the groups, as kind times the number of colours plus
    /// colour. Four kinds and five colours make 20 groups.
    /// </summary>
    private static readonly PrimitiveKind[] Kinds = [PrimitiveKind.Cube, PrimitiveKind.Sphere, PrimitiveKind.Cylinder, PrimitiveKind.Capsule];
    private static readonly Color[] Colors = [new(0.95f, 0.55f, 0.45f), new(0.45f, 0.75f, 0.95f), new(0.55f, 0.85f, 0.5f), new(0.95f, 0.85f, 0.4f), new(0.75f, 0.55f, 0.9f)];

    private SceneRenderer _renderer = null!;
    private LitShader _bareShader = null!;
    private Raylib_cs.Material _bareMaterial;
    private Raylib_cs.Mesh[] _bareMeshes = null!;
    /// <summary>
    /// Indexed by group, unlike _bareMeshes, which has one entry per kind. _bareCounts holds the
    /// length of each inner array.
    /// </summary>
    private Matrix4x4[][] _bareTransforms = null!;
    private int[] _bareCounts = null!;
    private Camera _camera = null!;
    private Action _drawFrame = null!;

    /// <summary>Primitives in the field.</summary>
    protected abstract int Count { get; }

    /// <summary>Runs before the window opens (process-wide settings).</summary>
    protected virtual void BeforeWindow() { }

    [GlobalSetup]
    public void Setup()
    {
        BeforeWindow();
        HeadlessHost.ResetWorld();
        DesktopHost.OpenWindow(new DesktopHostOptions { VSync = false, Msaa = false });
        _renderer = new SceneRenderer();
        // The delegate is made once so that a timed frame does not allocate one, and it must exist
        // before SetupBare runs its first engine frame.
        _drawFrame = DrawEngineFrame;
        List<Matrix4x4>[] groups = [];
        // Loading the scene runs this callback, which hands the matrices out through the captured
        // local. SetupBare therefore has to come after the load, as groups is empty until then.
        SceneManager.Register("Field", _ => groups = BuildField());
        SceneManager.LoadSceneNow("Field");
        // This frame has no draw step and only advances the new scene once before anything is
        // rendered.
        FrameLoop.Tick(1f / 60f);
        SetupBare(groups);
    }

    /// <summary>
    /// Creates the camera, the sun and Count primitives, and returns the matrices the bare loop
    /// needs, one list per group.
    /// </summary>
    private List<Matrix4x4>[] BuildField()
    {
        var camObj = new SceneObject("Camera");
        camObj.Transform.Position = new Vector3(0f, 6f, -9f);
        camObj.Transform.LookAt(new Vector3(0f, 0f, 1f));
        _camera = camObj.AddComponent<Camera>();
        new SceneObject("Sun").AddComponent<Light>().Transform.Rotation = MathX.LookRotation(new Vector3(0.45f, -0.8f, 0.4f));

        var materials = new Sprout.Engine.Rendering.Material[Colors.Length];
        for (int i = 0; i < Colors.Length; i++) materials[i] = new Sprout.Engine.Rendering.Material { Color = Colors[i] };
        var groups = new List<Matrix4x4>[Kinds.Length * Colors.Length];
        for (int i = 0; i < groups.Length; i++) groups[i] = new List<Matrix4x4>();
        for (int i = 0; i < Count; i++)
        {
            // The kind changes with each item and the colour after each run of four. Item 7 has
            // kind 3 and colour 1, so it goes to group 3 * 5 + 1 = 16. The pattern repeats after
            // 20 items, which gives each group 100 items at a count of 2,000.
            int kind = i % Kinds.Length, color = i / Kinds.Length % Colors.Length;
            var o = new SceneObject($"Item {i}");
            Primitives.Attach(o, Kinds[kind], materials[color]);
            // Rows hold 50 items, 0.16 apart in X and 0.2 apart in Z. Item 120 is in column 20 of
            // row 2, at X = -0.8 and Z = -2.6. The integer division i / 50 happens before the
            // multiplication, which keeps a row on one line.
            o.Transform.Position = new Vector3(-4f + i % 50 * 0.16f, 0.1f, -3f + i / 50 * 0.2f);
            o.Transform.LocalScale = new Vector3(0.08f);
            // The matrix is copied here, so position and scale must already be set.
            groups[kind * Colors.Length + color].Add(Handedness.Model(o.Transform.LocalToWorldMatrix));
        }
        return groups;
    }

    /// <summary>
    /// Prepares the bare loop's shader, meshes and matrices, then draws one engine frame as a
    /// check.
    /// </summary>
    private void SetupBare(List<Matrix4x4>[] groups)
    {
        _bareShader = new LitShader();
        _bareMaterial = Raylib.LoadMaterialDefault();
        _bareMaterial.Shader = _bareShader.Shader;
        _bareMeshes = new Raylib_cs.Mesh[Kinds.Length];
        for (int k = 0; k < Kinds.Length; k++) MeshCache.TryGet(Primitives.GetMesh(Kinds[k]), out _bareMeshes[k]);
        _bareTransforms = new Matrix4x4[groups.Length][];
        _bareCounts = new int[groups.Length];
        for (int g = 0; g < groups.Length; g++) { _bareTransforms[g] = groups[g].ToArray(); _bareCounts[g] = groups[g].Count; }
        // The direction repeats the sun's vector from BuildField, and the light and ambient
        // colours are written out instead of read from the scene. A change to the scene's light
        // has to be made here too, or the two sides are lit differently.
        _bareShader.SetLight(Handedness.Direction(Vector3.Normalize(new Vector3(0.45f, -0.8f, 0.4f))), Vector3.One, new Vector3(0.45f, 0.45f, 0.5f));
        _bareShader.SetSurface(Vector3.Zero, false);

        RunEngineFrame();
        // An engine frame without draw calls would make the comparison meaningless, so the setup
        // stops here.
        if (_renderer.DrawCalls == 0) throw new InvalidOperationException($"The engine frame drew nothing ({Camera.AllCameras.Count} cameras, {MeshRenderer.Active.Count} renderers)");
        Console.WriteLine($"Engine frame: {_renderer.DrawCalls} draw calls for {MeshRenderer.Active.Count} renderers");
    }

    /// <summary>Runs first in the clean-up, while the window is still open.</summary>
    protected virtual void BeforeCleanup() { }

    [GlobalCleanup]
    public void Cleanup()
    {
        BeforeCleanup();
        // The renderer and shader are released before the window closes, since closing it destroys
        // the graphics context they belong to.
        _renderer.Dispose();
        _bareShader.Dispose();
        Raylib.CloseWindow();
        HeadlessHost.ResetWorld();
    }

    /// <summary>One frame of the bare Raylib loop.</summary>
    public void BareFrame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(SceneRenderer.ToRl(_camera.BackgroundBottom));
        Raylib.DrawRectangleGradientV(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), SceneRenderer.ToRl(_camera.BackgroundTop), SceneRenderer.ToRl(_camera.BackgroundBottom));
        // This is BuildField's camera with Z negated: (0, 6, -9) looking at (0, 0, 1) becomes (0,
        // 6, 9) looking at (0, 0, -1). Moving one camera means moving the other.
        var cam = new Camera3D(new Vector3(0f, 6f, 9f), new Vector3(0f, 0f, -1f), Vector3.UnitY, _camera.FieldOfView, CameraProjection.Perspective);
        Raylib.BeginMode3D(cam);
        for (int g = 0; g < _bareTransforms.Length; g++)
        {
            // Remainder and quotient undo the group number: group 16 gives colour 1 and, in the
            // draw call below, mesh 3, the capsule. The colour goes into the material's native map
            // memory, so it has to be set before each draw.
            unsafe { _bareMaterial.Maps[0].Color = SceneRenderer.ToRl(Colors[g % Colors.Length]); }
            Raylib.DrawMeshInstanced(_bareMeshes[g / Colors.Length], _bareMaterial, _bareTransforms[g], _bareCounts[g]);
        }
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }

    /// <summary>One whole frame as the host runs it: the frame loop with the renderer and overlay as its draw step.</summary>
    public void RunEngineFrame() => FrameLoop.Tick(1f / 60f, _drawFrame);

    /// <summary>
    /// Draw step called by the frame loop. It opens and closes the Raylib frame itself, with the
    /// overlay after the scene so that it covers it.
    /// </summary>
    private void DrawEngineFrame()
    {
        Raylib.BeginDrawing();
        _renderer.Render();
        DrawHooks.RunOverlay();
        Raylib.EndDrawing();
    }
}
