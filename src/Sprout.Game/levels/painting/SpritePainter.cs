using System.Collections;
using System.Globalization;
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Logging;
using Sprout.Engine.Physics;
using Sprout.Engine.Rendering;
using Sprout.Game.Framework;

namespace Sprout.Game.Levels.Painting;

/// <summary>
/// Paints on an object with the finger. While the pointer is held over the object, the hit's texture coordinates
/// place a brush splat in a flat container that the paint camera films into the paint texture, which the object's
/// material shows. Splats can be baked into the background picture, the picture stored in the base material and
/// written to "UserCanvas/CanvasTexture.png" under the current directory.
/// </summary>
public sealed class SpritePainter : ManagerSingleton<SpritePainter>
{
    public const string FolderName = "UserCanvas";
    public const string FileName = "CanvasTexture.png";
    private const float RayLength = 200f;

    /// <summary>Render layers new splats can go on.</summary>
    public enum Layer : int { TransparentFX = Layers.TransparentFX }

    public static bool isDebug;
    public static Color debugColor = Color.FromHex("#FF7FAE");

    /// <summary>Bake the splats into the background before each new splat (at most once a frame).</summary>
    public bool convertToSingleTex;
    /// <summary>The splat: a template with a sprite renderer.</summary>
    public SceneObject? brushPrefab;
    public Color brushColor = Color.White;
    /// <summary>Scale of new splats.</summary>
    public float brushSize = 1f;
    public Layer layer = Layer.TransparentFX;
    /// <summary>Parent of the splats; its local plane is the texture's coordinate space.</summary>
    public Transform? spritesContainer;
    /// <summary>The camera rays are cast from; the main camera when empty.</summary>
    public Camera? meshRaycastCamera;
    /// <summary>The orthographic camera that films the container.</summary>
    public Camera? paintCamera;
    public RenderTexture? paintRT;
    /// <summary>Shows the baked picture behind the splats.</summary>
    public SpriteRenderer? background;
    /// <summary>The material whose main picture is baked.</summary>
    public Material? quadMaterial;
    /// <summary>Receives the saved picture.</summary>
    public Material? baseMaterial;
    /// <summary>Frame of the last bake.</summary>
    public int frameCount = -1;

    private Texture2D? _baked;
    private Sprite? _bakedSprite;

    protected override void Initialize()
    {
        if (meshRaycastCamera == null) meshRaycastCamera = Camera.main;
    }

    public void SetBrushColor(Color color) => brushColor = color;

    protected override void OnUpdate()
    {
        if (Input.pointer && !Input.pointerOverUI) DrawSplats();
    }

    public void DrawSplats()
    {
        if (RaycastUV(out var uvPos)) SpawnSpriteOfSplat(uvPos);
    }

    /// <summary>The container position for the texture coordinates under the pointer, when it is over a mesh.</summary>
    public bool RaycastUV(out Vector3 uvPos) => RaycastUV(Input.pointerPosition, out uvPos);

    /// <summary>The container position for the texture coordinates under a screen point, when it is over a mesh.</summary>
    public bool RaycastUV(Vector2 screenPoint, out Vector3 uvPos)
    {
        uvPos = Vector3.Zero;
        if (meshRaycastCamera == null) meshRaycastCamera = Camera.main;
        if (meshRaycastCamera == null || paintCamera == null) return false;
        var ray = meshRaycastCamera.ScreenPointToRay(screenPoint);
        if (!PhysicsWorld.Raycast(ray, out var hit, RayLength, Layers.GetMask("Default", "TransparentFX")))
        {
            if (isDebug) DLog.D("miss");
            return false;
        }
        if (hit.collider is not MeshCollider mesh || mesh.triangles.Length == 0)
        {
            if (isDebug) DLog.D("not mesh collider");
            return false;
        }
        var uv = hit.textureCoord;
        if (isDebug) DLog.D(string.Format(CultureInfo.InvariantCulture, "pixelUV:{0}", uv));
        float s = paintCamera.orthographicSize;
        uvPos = new Vector3(uv.X - s, uv.Y - s, 0f);
        return true;
    }

    public SceneObject? SpawnSpriteOfSplat(Vector3 uvPos)
    {
        if (isDebug) DLog.D(string.Format(CultureInfo.InvariantCulture, "uvPos:{0}", uvPos));
        if (convertToSingleTex) SpritesToTexture();
        if (brushPrefab == null || spritesContainer == null) return null;
        var splat = World.Instantiate(brushPrefab, spritesContainer);
        var sprite = splat.GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.color = brushColor;
        splat.transform.localPosition = uvPos;
        splat.transform.localScale = new Vector3(brushSize, brushSize, 1f);
        SetLayer(splat.transform, (int)layer);
        return splat;
    }

    /// <summary>Bakes the painted picture into the background and removes the splats, at most once a frame.</summary>
    public void SpritesToTexture()
    {
        if (frameCount != GameTime.frameCount)
        {
            var source = quadMaterial == null ? null
                : quadMaterial.mainRenderTexture != null ? ToTexture2D(quadMaterial.mainRenderTexture)
                : quadMaterial.mainTexture != null ? quadMaterial.mainTexture : null;
            if (source != null && background != null) background.sprite = PaintTextures.CopyOpaqueInto(source, ref _baked, ref _bakedSprite);
            DestroySplats();
        }
        frameCount = GameTime.frameCount;
    }

    /// <summary>Stores the painted picture (without alpha) in the base material and removes the splats.</summary>
    public void SaveTexture()
    {
        if (paintRT == null) return;
        var read = ToTexture2D(paintRT);
        if (read == null)
        {
            Log.Warning("The paint texture could not be read");
            return;
        }
        var picture = PaintTextures.CopyInto(read, null, opaque: true);
        picture.name = "PaintedPicture";
        if (baseMaterial != null) baseMaterial.mainTexture = picture;
        DestroySplats();
    }

    /// <summary>The folder the picture is written to: "UserCanvas" in the current directory, ending with a separator.</summary>
    public static string CanvasFolder() =>
        Path.Combine(Directory.GetCurrentDirectory(), FolderName) + Path.DirectorySeparatorChar;

    /// <summary>Writes the texture as "CanvasTexture.png" into <see cref="CanvasFolder"/>, then waits a frame.</summary>
    public IEnumerator SaveTextureToFile(Texture2D texture)
    {
        var folder = CanvasFolder();
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(Path.Combine(folder, FileName), texture.EncodeToPNG());
            Log.Info("<color=orange>Saved Successfully!</color>" + folder + FileName);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error("Could not save " + folder + FileName + ": " + ex.Message);
        }
        yield return null;
    }

    public Texture2D ToTexture2D(Texture2D texture) => PaintTextures.ToTexture2D(texture);
    public Texture2D? ToTexture2D(RenderTexture texture) => PaintTextures.ToTexture2D(texture);
    public Sprite ToSprite(Texture2D texture) => PaintTextures.ToSprite(texture);

    private void DestroySplats()
    {
        if (spritesContainer == null) return;
        for (int i = 0; i < spritesContainer.childCount; i++) World.Destroy(spritesContainer.GetChild(i).sceneObject);
    }

    private static void SetLayer(Transform t, int value)
    {
        t.sceneObject.layer = value;
        for (int i = 0; i < t.childCount; i++) SetLayer(t.GetChild(i), value);
    }
}
