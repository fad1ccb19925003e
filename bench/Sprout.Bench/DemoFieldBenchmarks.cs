/*
 * Compares the time of one demo scene frame drawn by the engine with the same mesh renderers drawn
 * through plain Raylib calls. Setup opens the window, loads the scene, runs ten engine frames and
 * then copies the active renderers' meshes, colours and matrices into arrays, which BareRaylib
 * replays unchanged. EngineFrame hands Draw to the frame loop, so its time covers the update of
 * the world as well as the drawing. Both sides rely on the open window and on static world state,
 * which Setup prepares and Cleanup takes down.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Perfolizer.Horology;
using Raylib_cs;
using Sprout.Demo;
using Sprout.Desktop;
using Sprout.Desktop.Canvas;
using Sprout.Desktop.Particles;
using Sprout.Desktop.Rendering;
using Sprout.Engine;
using Sprout.Engine.Hosting;
using Sprout.Engine.Rendering;
using Camera = Sprout.Engine.Rendering.Camera;

namespace Sprout.Bench;

/// <summary>
/// The demo scene with 3,000 small primitives (`--demo --field 3000`) at 540 x 960, as the game's window draws it
/// (scene, particles, panel; levels of detail and culling), against a bare Raylib loop drawing every one of its mesh
/// renderers at full detail, instanced per mesh and colour, under the same camera and light. Both in this one process,
/// with the allocator as the game tunes it; no multisampling, no vsync. Run under a display, e.g. xvfb-run.
/// </summary>
[Config(typeof(Config))]
public class DemoFieldBenchmarks
{
    private const int Count = 3000;

    private SceneRenderer _renderer = null!;
    private Action _draw = null!;
    private Camera _camera = null!;
    private LitShader _bareShader = null!;
    private Raylib_cs.Material _bareMaterial;
    private Camera3D _bareCamera;
    /// <summary>
    /// These three arrays run in parallel: index g in each belongs to one pair of mesh and colour,
    /// which is one instanced draw call.
    /// </summary>
    private Raylib_cs.Mesh[] _bareMeshes = null!;
    private Raylib_cs.Color[] _bareColors = null!;
    private Matrix4x4[][] _bareTransforms = null!;

    private sealed class Config : ManualConfig
    {
        public Config() => AddJob(Job.Default.WithToolchain(InProcessEmitToolchain.Instance).WithWarmupCount(4).WithIterationCount(20)
            .WithIterationTime(TimeInterval.FromSeconds(1)).WithId("InProcess"));
    }

    [GlobalSetup]
    public void Setup()
    {
        NativeAllocator.Tune();
        HeadlessHost.ResetWorld();
        DesktopHost.OpenWindow(new DesktopHostOptions { VSync = false, Msaa = false });
        _renderer = new SceneRenderer();
        ParticleDrawing.Install();
        CanvasRenderer.Install();
        // Converting the method to a delegate once spares EngineFrame an allocation per call, and
        // the frames run below already need it.
        _draw = Draw;
        // Registration has to follow ResetWorld, which forgets registered scenes, and precede the
        // load by name.
        DemoScene.Register(Count);
        SceneManager.LoadSceneNow(DemoScene.Name);
        // These frames run before the snapshot, so the bare loop copies the scene as it stands
        // after ten updates. The last of them also supplies the counts printed below.
        for (int i = 0; i < 10; i++) EngineFrame();
        _camera = Camera.Main ?? throw new InvalidOperationException("The demo scene has no camera");
        SetupBare();
        Console.WriteLine($"Engine frame: {_renderer.DrawCalls} draw calls, {_renderer.Culled} of {MeshRenderer.Active.Count} renderers culled; bare loop: {_bareMeshes.Length} draw calls");
    }

    /// <summary>
    /// Takes a snapshot of the scene and needs _camera to be set. Whatever moves afterwards changes
    /// the engine's picture only, as the bare matrices and camera stay fixed.
    /// </summary>
    private void SetupBare()
    {
        var groups = new Dictionary<(Sprout.Engine.Rendering.Mesh, Sprout.Engine.Color), List<Matrix4x4>>();
        foreach (var r in MeshRenderer.Active)
        {
            if (r.Mesh == null) continue;
            // Renderers with an equal mesh and colour share a group, so 500 red cubes and 20 blue
            // ones give two draw calls. A renderer without a material counts as white.
            var key = (r.Mesh, r.SharedMaterial?.Color ?? Sprout.Engine.Color.White);
            if (!groups.TryGetValue(key, out var list)) groups[key] = list = new List<Matrix4x4>();
            list.Add(Handedness.Model(r.Transform.LocalToWorldMatrix));
        }
        _bareMeshes = new Raylib_cs.Mesh[groups.Count];
        _bareColors = new Raylib_cs.Color[groups.Count];
        _bareTransforms = new Matrix4x4[groups.Count][];
        int g = 0;
        foreach (var ((mesh, color), list) in groups)
        {
            MeshCache.TryGet(mesh, out _bareMeshes[g]);
            _bareColors[g] = SceneRenderer.ToRl(color);
            // The index advances only here, after all three arrays have been filled for this
            // group.
            _bareTransforms[g++] = list.ToArray();
        }
        _bareShader = new LitShader();
        _bareMaterial = Raylib.LoadMaterialDefault();
        _bareMaterial.Shader = _bareShader.Shader;
        // The bare shader gets this one light, and First throws if the scene has none.
        var sun = World.FindAll<Light>().First();
        var sunColor = new Vector3(sun.Color.R, sun.Color.G, sun.Color.B) * sun.Intensity;
        _bareShader.SetLight(Handedness.Direction(Vector3.Transform(Vector3.UnitZ, sun.Transform.Rotation)), sunColor,
            new Vector3(Light.Ambient.R, Light.Ambient.G, Light.Ambient.B));
        _bareShader.SetSurface(Vector3.Zero, false);
        var t = _camera.Transform;
        // Raylib's side has Z reversed, so position, target and up vector are all mirrored. A
        // camera at (0, 2, -5) facing +Z becomes one at (0, 2, 5) looking at (0, 2, 4).
        var mirror = new Vector3(1f, 1f, -1f);
        _bareCamera = new Camera3D(t.Position * mirror, (t.Position + Vector3.Transform(Vector3.UnitZ, t.Rotation)) * mirror,
            Vector3.Transform(Vector3.UnitY, t.Rotation) * mirror, _camera.FieldOfView, CameraProjection.Perspective);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // Graphics resources are released while the window still exists, because closing it
        // destroys their context.
        _renderer.Dispose();
        _bareShader.Dispose();
        CanvasFonts.Unload();
        Raylib.CloseWindow();
        HeadlessHost.ResetWorld();
    }

    [Benchmark(Baseline = true)]
    public void BareRaylib()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(SceneRenderer.ToRl(_camera.BackgroundBottom));
        Raylib.DrawRectangleGradientV(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), SceneRenderer.ToRl(_camera.BackgroundTop), SceneRenderer.ToRl(_camera.BackgroundBottom));
        Raylib.BeginMode3D(_bareCamera);
        for (int g = 0; g < _bareMeshes.Length; g++)
        {
            // Map 0 holds the diffuse colour that Raylib passes to the shader. Maps points to
            // native memory, so the write shows through the material passed by value and must come
            // before the draw.
            unsafe { _bareMaterial.Maps[0].Color = _bareColors[g]; }
            Raylib.DrawMeshInstanced(_bareMeshes[g], _bareMaterial, _bareTransforms[g], _bareTransforms[g].Length);
        }
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }

    /// <summary>One whole window frame of the demo: the frame loop with scene, particles and panel drawn.</summary>
    [Benchmark]
    public void EngineFrame() => FrameLoop.Tick(1f / 60f, _draw);

    private void Draw()
    {
        // The overlay is drawn after the scene so that it lands on top, and EndDrawing then
        // presents the frame.
        Raylib.BeginDrawing();
        _renderer.Render();
        DrawHooks.RunOverlay();
        Raylib.EndDrawing();
    }
}
