using System.Collections;
using System.Globalization;
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Logging;
using Sprout.Engine.Physics;
using Sprout.Engine.Rendering;
using Sprout.Engine.Storage;
using Sprout.Engine.UI;
using Sprout.Game.Framework;

namespace Sprout.Game.Levels.Painting;

/// <summary>
/// Paints on an object with the finger. Where a press on the world begins and, while it is held, once a frame where
/// the finger is (a press on a button paints nothing), the texture coordinates of the object under it place a brush
/// splat in a flat container that the paint camera films into the paint texture, which the object's material shows. Splats can be baked into the background picture, the picture stored in the base material and
/// written to "UserCanvas/CanvasTexture.png" in the game's data folder, next to the save.
/// </summary>
public sealed class SpritePainter : ManagerSingleton<SpritePainter>
{
    public const string FolderName = "UserCanvas";
    public const string FileName = "CanvasTexture.png";
    private const float RayLength = 200f;

    /// <summary>Render layers new splats can go on.</summary>
    public enum Layer : int { TransparentFX = Layers.TransparentFX }

    public static bool IsDebug;
    public static Color DebugColor = Color.FromHex("#FF7FAE");

    /// <summary>Bake the splats into the background before each new splat (at most once a frame).</summary>
    public bool ConvertToSingleTex;
    /// <summary>The splat: a template with a sprite renderer.</summary>
    public SceneObject? BrushPrefab;
    public Color BrushColor = Color.White;
    /// <summary>Scale of new splats.</summary>
    public float BrushSize = 1f;
    public Layer SplatLayer = Layer.TransparentFX;
    /// <summary>Parent of the splats; its local plane is the texture's coordinate space.</summary>
    public Transform? SpritesContainer;
    /// <summary>The camera rays are cast from; the main camera when empty.</summary>
    public Camera? MeshRaycastCamera;
    /// <summary>The orthographic camera that films the container.</summary>
    public Camera? PaintCamera;
    public RenderTexture? PaintRT;
    /// <summary>Shows the baked picture behind the splats.</summary>
    public SpriteRenderer? Background;
    /// <summary>The material whose main picture is baked.</summary>
    public Material? QuadMaterial;
    /// <summary>Receives the saved picture.</summary>
    public Material? BaseMaterial;
    /// <summary>Frame of the last bake.</summary>
    public int FrameCount = -1;

    private Texture2D? _baked;
    private Sprite? _bakedSprite;
    [NotCopied] private WorldPointer? _pointer;
    private int _pressFrame = -1;

    protected override void Initialize()
    {
        if (MeshRaycastCamera == null) MeshRaycastCamera = Camera.Main;
    }

    public void SetBrushColor(Color color) => BrushColor = color;

    protected override void OnEnable()
    {
        _pointer = WorldPointer.Of(SceneObject);
        _pointer.Pressed += StrokeBegins;
    }

    protected override void OnDisable()
    {
        if (_pointer != null) _pointer.Pressed -= StrokeBegins;
        _pointer = null;
    }

    // Each press paints where it begins, also several in one frame or one let go in the frame it began; a held
    // press goes on painting once a frame where the finger is.
    private void StrokeBegins(WorldPointerEvent press)
    {
        _pressFrame = GameTime.FrameCount;
        DrawSplats(press.Position);
    }

    protected override void OnUpdate()
    {
        if (_pointer is { IsHeld: true } pointer && _pressFrame != GameTime.FrameCount) DrawSplats(pointer.Position);
    }

    /// <summary>A splat under a screen point, when it is over a mesh.</summary>
    public void DrawSplats(Vector2 screenPoint)
    {
        if (RaycastUV(screenPoint, out var uvPos)) SpawnSpriteOfSplat(uvPos);
    }

    /// <summary>The container position for the texture coordinates under a screen point, when it is over a mesh.</summary>
    public bool RaycastUV(Vector2 screenPoint, out Vector3 uvPos)
    {
        uvPos = Vector3.Zero;
        if (MeshRaycastCamera == null) MeshRaycastCamera = Camera.Main;
        if (MeshRaycastCamera == null || PaintCamera == null) return false;
        var ray = MeshRaycastCamera.ScreenPointToRay(screenPoint);
        if (!PhysicsWorld.Raycast(ray, out var hit, RayLength, Layers.GetMask("Default", "TransparentFX")))
        {
            if (IsDebug) DLog.D("miss");
            return false;
        }
        if (hit.Collider is not MeshCollider mesh || mesh.Triangles.Length == 0)
        {
            if (IsDebug) DLog.D("not mesh collider");
            return false;
        }
        var uv = hit.TextureCoord;
        if (IsDebug) DLog.D(string.Format(CultureInfo.InvariantCulture, "pixelUV:{0}", uv));
        float s = PaintCamera.OrthographicSize;
        uvPos = new Vector3(uv.X - s, uv.Y - s, 0f);
        return true;
    }

    public SceneObject? SpawnSpriteOfSplat(Vector3 uvPos)
    {
        if (IsDebug) DLog.D(string.Format(CultureInfo.InvariantCulture, "uvPos:{0}", uvPos));
        if (ConvertToSingleTex) SpritesToTexture();
        if (BrushPrefab == null || SpritesContainer == null) return null;
        var splat = World.Instantiate(BrushPrefab, SpritesContainer);
        var sprite = splat.GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.Color = BrushColor;
        splat.Transform.LocalPosition = uvPos;
        splat.Transform.LocalScale = new Vector3(BrushSize, BrushSize, 1f);
        SetLayer(splat.Transform, (int)SplatLayer);
        return splat;
    }

    /// <summary>Bakes the painted picture into the background and removes the splats, at most once a frame.</summary>
    public void SpritesToTexture()
    {
        if (FrameCount != GameTime.FrameCount)
        {
            var source = QuadMaterial == null ? null
                : QuadMaterial.MainRenderTexture != null ? ToTexture2D(QuadMaterial.MainRenderTexture)
                : QuadMaterial.MainTexture != null ? QuadMaterial.MainTexture : null;
            if (source != null && Background != null) Background.Sprite = PaintTextures.CopyOpaqueInto(source, ref _baked, ref _bakedSprite);
            DestroySplats();
        }
        FrameCount = GameTime.FrameCount;
    }

    /// <summary>Stores the painted picture (without alpha) in the base material and removes the splats.</summary>
    public void SaveTexture()
    {
        if (PaintRT == null) return;
        var read = ToTexture2D(PaintRT);
        if (read == null)
        {
            Log.Warning("The paint texture could not be read");
            return;
        }
        var picture = PaintTextures.CopyInto(read, null, opaque: true);
        picture.Name = "PaintedPicture";
        if (BaseMaterial != null) BaseMaterial.MainTexture = picture;
        DestroySplats();
    }

    /// <summary>
    /// The folder the picture is written to: "UserCanvas" in the game's data folder (where the save lives), ending
    /// with a separator; null while the save keeps no files.
    /// </summary>
    public static string? CanvasFolder() =>
        SaveStore.Current.Folder is { } data ? Path.Combine(data, FolderName) + Path.DirectorySeparatorChar : null;

    /// <summary>Writes the texture as "CanvasTexture.png" into <see cref="CanvasFolder"/>, then waits a frame.</summary>
    public IEnumerator SaveTextureToFile(Texture2D texture)
    {
        WriteTextureFile(texture, out _, out _);
        yield return null;
    }

    /// <summary>
    /// Writes the texture as "CanvasTexture.png" into <see cref="CanvasFolder"/> (through a temporary file and a
    /// rename). True with the full path written; false with why not, in one line.
    /// </summary>
    public bool WriteTextureFile(Texture2D texture, out string path, out string problem)
    {
        path = problem = "";
        if (CanvasFolder() is not { } folder)
        {
            problem = "the game has no data folder to save into";
            Log.Error("Could not save " + FileName + ": " + problem);
            return false;
        }
        try
        {
            Directory.CreateDirectory(folder);
            Sprout.Engine.Platform.ReplacingFile.WriteAllBytes(Path.Combine(folder, FileName), texture.EncodeToPNG());
            Log.Info("<color=orange>Saved Successfully!</color>" + folder + FileName);
            path = folder + FileName;
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error("Could not save " + folder + FileName + ": " + ex.Message);
            problem = OneLine(ex.Message);
            return false;
        }
    }

    private static string OneLine(string text) => string.Join(' ', text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));

    public Texture2D ToTexture2D(Texture2D texture) => PaintTextures.ToTexture2D(texture);
    public Texture2D? ToTexture2D(RenderTexture texture) => PaintTextures.ToTexture2D(texture);
    public Sprite ToSprite(Texture2D texture) => PaintTextures.ToSprite(texture);

    private void DestroySplats()
    {
        if (SpritesContainer == null) return;
        for (int i = 0; i < SpritesContainer.ChildCount; i++) World.Destroy(SpritesContainer.GetChild(i).SceneObject);
    }

    private static void SetLayer(Transform t, int value)
    {
        t.SceneObject.Layer = value;
        for (int i = 0; i < t.ChildCount; i++) SetLayer(t.GetChild(i), value);
    }
}
