/*
 * Renders the scene for each active camera and owns the shader and material used for it. Render
 * sorts the cameras, sets the light once, then for each camera clears, loads matrices, gathers
 * renderers into batches and draws them. Gather fills _used and _blended through BatchFor, and
 * Draw resolves each batch's mesh and textures through the static GPU caches. Batches and their
 * arrays survive between cameras and frames; only their counts are reset.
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
/// Draws every enabled camera in depth order: gradient background, then the active mesh renderers grouped by mesh
/// and surface into instanced draws (opaque first, blended after), then the 3D draw hooks. Main thread only;
/// call between BeginDrawing and EndDrawing.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private static readonly Vector3 DefaultLightDirection = Vector3.Normalize(new Vector3(0.35f, -0.8f, 0.5f));
    private static readonly EngineMaterial FallbackMaterial = new("Default");

    private readonly LitShader _shader;
    private RlMaterial _material;
    /// <summary>
    /// Taken from the default material before Draw starts overwriting that texture slot; it stands
    /// in for a missing texture so the material colour shows unchanged.
    /// </summary>
    private readonly Raylib_cs.Texture2D _white;
    private readonly Dictionary<BatchKey, Batch> _batches = new();
    private readonly List<Batch> _used = new();
    private readonly List<Batch> _blended = new();
    private readonly List<Camera> _cameras = new();
    private readonly SkinnedMeshDrawing _skinned = new();
    private Light? _light;
    /// <summary>
    /// Starts far enough back that the first frame without a light searches at once.
    /// </summary>
    private int _lightSearchFrame = -1000;

    public SceneRenderer()
    {
        _shader = new LitShader();
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader.Shader;
        unsafe { _white = _material.Maps[0].Texture; }
    }

    /// <summary>Instanced draw calls issued by the last <see cref="Render"/>.</summary>
    public int DrawCalls { get; private set; }

    public void Render()
    {
        DrawCalls = 0;
        SortCameras();
        ApplyLight();
        foreach (var camera in _cameras) RenderCamera(camera);
    }

    private void SortCameras()
    {
        _cameras.Clear();
        var all = Camera.allCameras;
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (c.IsDestroyed || !c.isActiveAndEnabled) continue;
            // Insertion sort with a strict comparison, so cameras of equal depth keep their list
            // order: depths 0, 0, -1 put the last one first and leave the other two as they were.
            int at = _cameras.Count;
            while (at > 0 && _cameras[at - 1].depth > c.depth) at--;
            _cameras.Insert(at, c);
        }
    }

    private void RenderCamera(Camera camera)
    {
        var target = camera.targetTexture;
        int w = camera.pixelWidth, h = camera.pixelHeight;
        if (target != null)
        {
            Raylib.BeginTextureMode(RenderTargets.Get(target));
            Rlgl.DisableScissorTest(); // the window's letterbox clip is not the target's; restored after the target
        }
        ClearBackground(camera, w, h);
        Begin3D(camera, w, h);
        Gather(camera);
        for (int i = 0; i < _used.Count; i++) if (!_used[i].Key.Blended) Draw(_used[i]);
        if (_blended.Count > 0)
        {
            // Farthest batch first, so nearer surfaces blend over those behind. The order is
            // between batches; instances inside one are drawn in the order they were gathered.
            _blended.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
            // The depth mask is switched only after queued work is flushed, and switched back
            // before the hooks run so they start with depth writes on.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthMask();
            for (int i = 0; i < _blended.Count; i++) Draw(_blended[i]);
            Rlgl.EnableDepthMask();
        }
        DrawHooks.RunWorld3D(camera);
        // Pops the projection matrix that Begin3D pushed, so the two must stay paired.
        Raylib.EndMode3D();
        if (target != null)
        {
            Raylib.EndTextureMode();
            GameViewport.Apply();
            // A render during frame 0 is recorded as 1, so the stamp written here is at least 1.
            target.lastRenderedFrame = Math.Max(1, GameTime.frameCount);
        }
    }

    private static void ClearBackground(Camera camera, int w, int h)
    {
        if (camera.clearBackground)
        {
            Raylib.ClearBackground(ToRl(camera.backgroundBottom));
            Raylib.DrawRectangleGradientV(0, 0, w, h, ToRl(camera.backgroundTop), ToRl(camera.backgroundBottom));
            // The gradient is only queued until this flush, which draws it with the 2D matrices
            // before Begin3D loads the camera's.
            Rlgl.DrawRenderBatchActive();
            return;
        }
        // Keep the colour of earlier cameras but start with a fresh depth buffer.
        Rlgl.DrawRenderBatchActive();
        // ClearScreenBuffers clears colour and depth together; masking colour writes limits it to
        // depth. The mask must be reopened or later draws would leave no colour.
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    /// <summary>
    /// Does the work of Raylib's BeginMode3D with the engine's own matrices, which Handedness
    /// returns already mirrored and transposed.
    /// </summary>
    private static void Begin3D(Camera camera, int w, int h)
    {
        // A zero height would divide by zero, so the aspect falls back to 1.
        float aspect = h == 0 ? 1f : (float)w / h;
        var projection = camera.orthographic
            ? Handedness.Orthographic(camera.orthographicSize, aspect, camera.nearClipPlane, camera.farClipPlane)
            : Handedness.Perspective(camera.fieldOfView, aspect, camera.nearClipPlane, camera.farClipPlane);
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(Handedness.View(camera.worldToCameraMatrix));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
    }

    private void Gather(Camera camera)
    {
        // Must come before any BatchFor call, which reads a count of zero as the batch's first use
        // for this camera. The transform arrays are kept to avoid reallocating.
        foreach (var b in _used) b.Count = 0;
        _used.Clear();
        _blended.Clear();
        var camPos = camera.transform.position;
        var forward = Vector3.Transform(Vector3.UnitZ, camera.transform.rotation);
        var active = MeshRenderer.Active;
        for (int i = 0; i < active.Count; i++)
        {
            var r = active[i];
            if ((camera.cullingMask & (1 << (r.sceneObject.layer & 31))) == 0) continue;
            var mesh = r.mesh;
            if (mesh != null) Add(r, mesh, r.transform.localToWorldMatrix, camPos, forward);
        }
        var skinned = SkinnedMeshRenderer.Active;
        for (int i = 0; i < skinned.Count; i++)
        {
            var r = skinned[i];
            if (r.IsDestroyed || (camera.cullingMask & (1 << (r.sceneObject.layer & 31))) == 0) continue;
            // The identity matrix means the baked vertices are taken as already being in world
            // space.
            if (_skinned.TryBake(r, out var mesh)) Add(r, mesh, Matrix4x4.Identity, camPos, forward);
        }
        var crowds = MeshInstances.Active;
        for (int i = 0; i < crowds.Count; i++)
        {
            var r = crowds[i];
            // Empty crowds are skipped before BatchFor, which would otherwise register a batch
            // with nothing in it.
            if ((camera.cullingMask & (1 << (r.sceneObject.layer & 31))) == 0 || r.mesh == null || r.count == 0) continue;
            var batch = BatchFor(r, r.mesh, out bool blended);
            var poses = r.WorldPoses();
            for (int k = 0; k < poses.Length; k++) batch.Add(Handedness.Model(poses[k]));
            // The whole crowd is sorted by its own transform's position, not by its single poses.
            if (blended) batch.Distance = MathF.Max(batch.Distance, Vector3.Dot(r.transform.position - camPos, forward));
        }
    }

    private void Add(Renderer r, Sprout.Engine.Rendering.Mesh mesh, Matrix4x4 world, Vector3 camPos, Vector3 forward)
    {
        var batch = BatchFor(r, mesh, out bool blended);
        batch.Add(Handedness.Model(world));
        // Skinned meshes arrive with an identity matrix, whose translation is zero, so their
        // sorting position comes from the transform.
        var at = r is SkinnedMeshRenderer ? r.transform.position : world.Translation;
        // Depth is measured along the view direction: from a camera at the origin looking down +Z,
        // an object at (3, 0, 4) counts as 4, not 5. The batch keeps its farthest instance.
        if (blended) batch.Distance = MathF.Max(batch.Distance, Vector3.Dot(at - camPos, forward));
    }

    /// <summary>The batch of this frame for the mesh in the renderer's material (its surface and textures).</summary>
    private Batch BatchFor(Renderer r, Sprout.Engine.Rendering.Mesh mesh, out bool blended)
    {
        var m = r.sharedMaterial ?? FallbackMaterial;
        blended = m.shading == ShadingModel.Transparent || m.renderQueue > 2500;
        // Keys compare by value, so renderers with different material objects still share a batch
        // when the mesh and these surface values are equal.
        var key = new BatchKey(mesh, m.mainTexture, m.color, m.emission, m.shading, blended, m.mainRenderTexture);
        if (!_batches.TryGetValue(key, out var batch)) _batches[key] = batch = new Batch(key);
        if (batch.Count == 0)
        {
            _used.Add(batch);
            // Starts at the lowest float so that an instance behind the camera, with a negative
            // distance, still replaces it.
            batch.Distance = float.MinValue;
            if (blended) _blended.Add(batch);
        }
        return batch;
    }

    private unsafe void Draw(Batch batch)
    {
        if (!MeshCache.TryGet(batch.Key.Mesh, out var mesh)) return;
        var key = batch.Key;
        // A render texture wins over an ordinary texture, and white is the last resort.
        _material.Maps[0].Texture = key.Target != null ? RenderTargets.GetTexture(key.Target) : key.Texture != null ? TextureCache.Get(key.Texture) : _white;
        _material.Maps[0].Color = ToRl(key.Color);
        _shader.SetSurface(new Vector3(key.Emission.r, key.Emission.g, key.Emission.b), key.Shading == ShadingModel.Unlit);
        // The array is usually longer than needed and may hold old matrices past Count, so the
        // count must be passed.
        Raylib.DrawMeshInstanced(mesh, _material, batch.Transforms, batch.Count);
        DrawCalls++;
    }

    private void ApplyLight()
    {
        // The cached light is checked again each frame, since it may have been destroyed, disabled
        // or changed to another kind.
        if (_light == null || _light.IsDestroyed || !_light.isActiveAndEnabled || _light.kind != LightKind.Directional)
        {
            _light = null;
            // Limits the scene search to once in 30 frames while no light is found: after a search
            // at frame 100 the next is at 130. The second test covers a frame counter that has
            // gone back.
            if (GameTime.frameCount - _lightSearchFrame >= 30 || GameTime.frameCount < _lightSearchFrame)
            {
                _lightSearchFrame = GameTime.frameCount;
                foreach (var l in World.FindAll<Light>())
                    if (l.isActiveAndEnabled && l.kind == LightKind.Directional) { _light = l; break; }
            }
        }
        var ambient = Light.ambient;
        // Without a directional light the scene is lit by a white one from the default direction.
        Vector3 dir = DefaultLightDirection, color = Vector3.One;
        if (_light != null)
        {
            dir = Vector3.Transform(Vector3.UnitZ, _light.transform.rotation);
            color = new Vector3(_light.color.r, _light.color.g, _light.color.b) * _light.intensity;
        }
        _shader.SetLight(Handedness.Direction(Vector3.Normalize(dir)), color, new Vector3(ambient.r, ambient.g, ambient.b));
    }

    /// <summary>
    /// Rounds and clamps each channel, so 1.2 becomes 255 instead of wrapping round in the byte
    /// cast.
    /// </summary>
    internal static Raylib_cs.Color ToRl(Color c) => new(
        (byte)Math.Clamp((int)MathF.Round(c.r * 255f), 0, 255), (byte)Math.Clamp((int)MathF.Round(c.g * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.b * 255f), 0, 255), (byte)Math.Clamp((int)MathF.Round(c.a * 255f), 0, 255));

    /// <summary>
    /// The three caches are static, so this releases GPU copies for all their users, and it must
    /// run before the window closes.
    /// </summary>
    public void Dispose()
    {
        _shader.Dispose();
        MeshCache.Clear();
        TextureCache.Clear();
        RenderTargets.Clear();
    }
}
