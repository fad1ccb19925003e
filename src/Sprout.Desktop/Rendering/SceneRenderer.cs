/*
 * Renders a frame by ordering the live cameras, setting the light once, then running each camera
 * through clear, matrix setup, gathering and drawing. Gather sorts what the camera sees into
 * batches through BatchFor, and Draw turns each batch into one instanced call, with meshes and
 * textures coming from the static caches. Batches persist by key so their arrays are reused, while
 * the used and blended lists are rebuilt for each camera. Gather must therefore finish before that
 * camera's draws, and the next camera's Gather resets them.
 */
using System.Numerics;
using Raylib_cs;
using Sprout.Engine;
using Sprout.Engine.Rendering;
using Camera = Sprout.Engine.Rendering.Camera;
using Color = Sprout.Engine.Color;
using EngineMaterial = Sprout.Engine.Rendering.Material;
using RlMaterial = Raylib_cs.Material;

namespace Sprout.Desktop.Rendering;

/// <summary>
/// Draws every enabled camera in depth order: gradient background, then the active mesh renderers that the camera can
/// see, each round primitive at the level of detail its size on screen needs, grouped by mesh and surface into
/// instanced draws (opaque first, blended after), then the 3D draw hooks. Main thread only;
/// call between BeginDrawing and EndDrawing.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private static readonly Vector3 DefaultLightDirection = Vector3.Normalize(new Vector3(0.35f, -0.8f, 0.5f));
    private static readonly EngineMaterial FallbackMaterial = new("Default");

    private readonly LitShader _shader;
    private RlMaterial _material;
    private readonly Raylib_cs.Texture2D _white;
    /// <summary>
    /// Kept across cameras and frames; a batch belongs to the current camera only while it is in
    /// _used.
    /// </summary>
    private readonly Dictionary<BatchKey, Batch> _batches = new();
    private readonly List<Batch> _used = new();
    /// <summary>
    /// The subset of _used that needs sorting by distance before it is drawn.
    /// </summary>
    private readonly List<Batch> _blended = new();
    private readonly List<Camera> _cameras = new();
    private readonly SkinnedMeshDrawing _skinned = new();
    private Light? _light;
    /// <summary>
    /// Starts far in the past so that the first ApplyLight searches at once: frame 0 is already
    /// 1000 frames later.
    /// </summary>
    private int _lightSearchFrame = -1000;

    public SceneRenderer()
    {
        _shader = new LitShader();
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader.Shader;
        // Saved before Draw starts replacing the material's map texture, to serve surfaces that
        // have no texture.
        unsafe { _white = _material.Maps[0].Texture; }
    }

    /// <summary>Instanced draw calls issued by the last <see cref="Render"/>.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Mesh renderers the last <see cref="Render"/> left out because no camera could see them (counted per camera).</summary>
    public int Culled { get; private set; }

    /// <summary>Leave out the mesh renderers a camera cannot see (on unless a comparison turns it off).</summary>
    public bool CullOutOfView { get; set; } = true;

    /// <summary>Draw round primitives at the level of detail their size on screen needs (on unless a comparison turns it off).</summary>
    public bool UseLevels { get; set; } = true;

    public void Render()
    {
        DrawCalls = 0;
        Culled = 0;
        SortCameras();
        ApplyLight();
        foreach (var camera in _cameras) RenderCamera(camera);
    }

    private void SortCameras()
    {
        _cameras.Clear();
        var all = Camera.AllCameras;
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (c.IsDestroyed || !c.IsActiveAndEnabled) continue;
            // Inserting from the end with a strict comparison keeps cameras of equal depth in
            // their AllCameras order: depths 0, 2, 0 become first, third, second.
            int at = _cameras.Count;
            while (at > 0 && _cameras[at - 1].Depth > c.Depth) at--;
            _cameras.Insert(at, c);
        }
    }

    private void RenderCamera(Camera camera)
    {
        var target = camera.TargetTexture;
        int w = camera.PixelWidth, h = camera.PixelHeight;
        if (target != null)
        {
            Raylib.BeginTextureMode(RenderTargets.Get(target));
            Rlgl.DisableScissorTest(); // the window's letterbox clip is not the target's; restored after the target
        }
        ClearBackground(camera, w, h);
        Begin3D(camera, w, h);
        Gather(camera);
        // Opaque batches go first, filling the depth buffer that blended ones are then tested
        // against.
        for (int i = 0; i < _used.Count; i++) if (!_used[i].Key.Blended) Draw(_used[i]);
        if (_blended.Count > 0)
        {
            _blended.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
            // Flushes Raylib's queued geometry first, or it would be drawn with depth writes
            // already off.
            Rlgl.DrawRenderBatchActive();
            // Blended surfaces still test depth but do not write it, so one cannot hide another
            // drawn after it.
            Rlgl.DisableDepthMask();
            for (int i = 0; i < _blended.Count; i++) Draw(_blended[i]);
            Rlgl.EnableDepthMask();
        }
        // Hooks run while the camera's matrices are still loaded; EndMode3D then flushes their
        // drawing and pops the projection pushed in Begin3D.
        DrawHooks.RunWorld3D(camera);
        Raylib.EndMode3D();
        if (target != null)
        {
            Raylib.EndTextureMode();
            GameViewport.Apply();
            // Stores at least 1, so a render during frame 0 still leaves a non-zero mark.
            target.LastRenderedFrame = Math.Max(1, GameTime.FrameCount);
        }
    }

    private static void ClearBackground(Camera camera, int w, int h)
    {
        if (camera.ClearBackground)
        {
            Raylib.ClearBackground(ToRl(camera.BackgroundBottom));
            Raylib.DrawRectangleGradientV(0, 0, w, h, ToRl(camera.BackgroundTop), ToRl(camera.BackgroundBottom));
            // The gradient must be flushed while the 2D matrices are still in force and depth
            // testing is off.
            Rlgl.DrawRenderBatchActive();
            return;
        }
        // Keep the colour of earlier cameras but start with a fresh depth buffer.
        Rlgl.DrawRenderBatchActive();
        // ClearScreenBuffers clears colour and depth together; masking the colour channels limits
        // it to depth. The mask must be reopened afterwards or nothing drawn later would show.
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    private static void Begin3D(Camera camera, int w, int h)
    {
        // A target of zero height gets aspect 1 instead of a division by zero.
        float aspect = h == 0 ? 1f : (float)w / h;
        var projection = camera.Orthographic
            ? Handedness.Orthographic(camera.OrthographicSize, aspect, camera.NearClipPlane, camera.FarClipPlane)
            : Handedness.Perspective(camera.FieldOfView, aspect, camera.NearClipPlane, camera.FarClipPlane);
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(Handedness.View(camera.WorldToCameraMatrix));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
    }

    private void Gather(Camera camera)
    {
        // Only the previous camera's batches need resetting. A zero count is also what tells
        // BatchFor to enlist a batch again.
        foreach (var b in _used) b.Count = 0;
        _used.Clear();
        _blended.Clear();
        var camPos = camera.Transform.Position;
        var forward = Vector3.Transform(Vector3.UnitZ, camera.Transform.Rotation);
        var view = new ViewVolume(camera);
        var active = MeshRenderer.Active;
        for (int i = 0; i < active.Count; i++)
        {
            var r = active[i];
            // The layer is wrapped to 0..31 to pick a mask bit, so layer 33 tests bit 1.
            if ((camera.CullingMask & (1 << (r.SceneObject.Layer & 31))) == 0) continue;
            var mesh = r.Mesh;
            if (mesh == null) continue;
            var world = r.Transform.LocalToWorldMatrix;
            // A mesh without a bounding sphere skips both tests and is drawn as it is.
            if ((CullOutOfView || UseLevels) && mesh.TryGetBoundingSphere(out var center, out float radius))
            {
                // Scaling the radius by the longest axis keeps the sphere around an unevenly
                // scaled mesh: axis lengths 1, 3, 1 turn radius 0.5 into 1.5.
                float scale = LargestScale(world);
                bool seen = view.Sees(Vector3.Transform(center, world), radius * scale, out float pixelsPerUnit);
                if (!seen && CullOutOfView) { Culled++; continue; }
                // The level is chosen by pixels per mesh unit: 20 pixels per world unit at scale 3
                // gives 60. The chosen mesh becomes part of the batch key, so levels are drawn
                // separately.
                if (seen && UseLevels && mesh.Levels != null) mesh = mesh.Levels.For(mesh, pixelsPerUnit * scale);
            }
            Add(r, mesh, world, camPos, forward);
        }
        var skinned = SkinnedMeshRenderer.Active;
        for (int i = 0; i < skinned.Count; i++)
        {
            var r = skinned[i];
            if (r.IsDestroyed || (camera.CullingMask & (1 << (r.SceneObject.Layer & 31))) == 0) continue;
            // Baked vertices are already in world space, so any other matrix here would transform
            // them twice.
            if (_skinned.TryBake(r, out var mesh)) Add(r, mesh, Matrix4x4.Identity, camPos, forward);
        }
        var crowds = MeshInstances.Active;
        for (int i = 0; i < crowds.Count; i++)
        {
            var r = crowds[i];
            if ((camera.CullingMask & (1 << (r.SceneObject.Layer & 31))) == 0 || r.Mesh == null || r.Count == 0) continue;
            var batch = BatchFor(r, r.Mesh, out bool blended);
            var poses = r.WorldPoses();
            for (int k = 0; k < poses.Length; k++) batch.Add(Handedness.Model(poses[k]));
            // The whole crowd is sorted by its renderer's own position, not by its individual
            // poses.
            if (blended) batch.Distance = MathF.Max(batch.Distance, Vector3.Dot(r.Transform.Position - camPos, forward));
        }
    }

    /// <summary>How much the matrix stretches a length at most (the longest of its axes).</summary>
    private static float LargestScale(in Matrix4x4 m) => MathF.Sqrt(MathF.Max(
        MathF.Max(m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13, m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23),
        m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33));

    private void Add(Renderer r, Sprout.Engine.Rendering.Mesh mesh, Matrix4x4 world, Vector3 camPos, Vector3 forward)
    {
        var batch = BatchFor(r, mesh, out bool blended);
        batch.Add(Handedness.Model(world));
        // Skinned renderers arrive with an identity matrix, whose translation would always be the
        // origin, so their transform gives the sorting position.
        var at = r is SkinnedMeshRenderer ? r.Transform.Position : world.Translation;
        // Depth is measured along the view direction, and the farthest instance places the whole
        // batch: depths 4 and 9 sort it at 9.
        if (blended) batch.Distance = MathF.Max(batch.Distance, Vector3.Dot(at - camPos, forward));
    }

    /// <summary>The batch of this frame for the mesh in the renderer's material (its surface and textures).</summary>
    private Batch BatchFor(Renderer r, Sprout.Engine.Rendering.Mesh mesh, out bool blended)
    {
        var m = r.SharedMaterial ?? FallbackMaterial;
        // Either condition is enough; a queue of exactly 2500 still counts as opaque.
        blended = m.Shading == ShadingModel.Transparent || m.RenderQueue > 2500;
        var key = new BatchKey(mesh, m.MainTexture, m.Color, m.Emission, m.Shading, blended, m.MainRenderTexture);
        if (!_batches.TryGetValue(key, out var batch)) _batches[key] = batch = new Batch(key);
        if (batch.Count == 0)
        {
            _used.Add(batch);
            // The lowest float lets the first distance win the Max, even a negative one behind the
            // camera.
            batch.Distance = float.MinValue;
            if (blended) _blended.Add(batch);
        }
        return batch;
    }

    private unsafe void Draw(Batch batch)
    {
        if (!MeshCache.TryGet(batch.Key.Mesh, out var mesh)) return;
        var key = batch.Key;
        // A render texture takes precedence over an ordinary one; plain white leaves the material
        // colour unchanged.
        _material.Maps[0].Texture = key.Target != null ? RenderTargets.GetTexture(key.Target) : key.Texture != null ? TextureCache.Get(key.Texture) : _white;
        _material.Maps[0].Color = ToRl(key.Color);
        _shader.SetSurface(new Vector3(key.Emission.R, key.Emission.G, key.Emission.B), key.Shading == ShadingModel.Unlit);
        // The array may be longer than the batch and hold stale transforms past Count, so the
        // count must be passed.
        Raylib.DrawMeshInstanced(mesh, _material, batch.Transforms, batch.Count);
        DrawCalls++;
    }

    private void ApplyLight()
    {
        if (_light == null || _light.IsDestroyed || !_light.IsActiveAndEnabled || _light.Kind != LightKind.Directional)
        {
            _light = null;
            // Without a usable light, the world is searched at most once per 30 frames: after
            // frame 100, next at 130. The second test covers a frame counter that has restarted
            // below the last search.
            if (GameTime.FrameCount - _lightSearchFrame >= 30 || GameTime.FrameCount < _lightSearchFrame)
            {
                _lightSearchFrame = GameTime.FrameCount;
                foreach (var l in World.FindAll<Light>())
                    if (l.IsActiveAndEnabled && l.Kind == LightKind.Directional) { _light = l; break; }
            }
        }
        var ambient = Light.Ambient;
        Vector3 dir = DefaultLightDirection, color = Vector3.One;
        if (_light != null)
        {
            dir = Vector3.Transform(Vector3.UnitZ, _light.Transform.Rotation);
            color = new Vector3(_light.Color.R, _light.Color.G, _light.Color.B) * _light.Intensity;
        }
        // Shading happens in Raylib's mirrored space, so the engine direction has its Z flipped.
        _shader.SetLight(Handedness.Direction(Vector3.Normalize(dir)), color, new Vector3(ambient.R, ambient.G, ambient.B));
    }

    internal static Raylib_cs.Color ToRl(Color c) => new(
        (byte)Math.Clamp((int)MathF.Round(c.R * 255f), 0, 255), (byte)Math.Clamp((int)MathF.Round(c.G * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.B * 255f), 0, 255), (byte)Math.Clamp((int)MathF.Round(c.A * 255f), 0, 255));

    public void Dispose()
    {
        // The caches are static, so this also drops copies requested by code other than this
        // renderer.
        _shader.Dispose();
        MeshCache.Clear();
        TextureCache.Clear();
        RenderTargets.Clear();
    }
}
