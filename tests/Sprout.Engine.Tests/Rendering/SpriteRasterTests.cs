/*
 * Paints tinted squares through an orthographic camera into a 40 x 40 target and compares single
 * pixels of the result. The constructor resets the world and builds the camera anew for each test
 * case, Splat places one square, and ReadBack then gives the image to check. One world unit spans
 * 40 pixels and rows count upward from the bottom, so world (x, y) lands on pixel ((x + 0.5) * 40,
 * (y + 0.5) * 40).
 */
using System.Numerics;
using Sprout.Engine.Hosting;
using Sprout.Engine.Physics;
using Sprout.Engine.Rendering;

namespace Sprout.Engine.Tests.Rendering;

[Collection("World")]
public class SpriteRasterTests
{
    private readonly RenderTexture _target = new(40, 40);
    private readonly Camera _camera;

    public SpriteRasterTests()
    {
        HeadlessHost.ResetWorld();
        Screen.SetSize(540, 960);
        _camera = new SceneObject("Paint camera").AddComponent<Camera>();
        _camera.Orthographic = true;
        // Half the view height: the view is one unit high, which makes 40 pixels to the unit.
        _camera.OrthographicSize = 0.5f;
        _camera.TargetTexture = _target;
        _camera.BackgroundTop = _camera.BackgroundBottom = Color.White;
        _camera.CullingMask = 1 << Layers.TransparentFX;
    }

    private static Sprite Solid(int size)
    {
        var t = new Texture2D(size, size);
        t.Fill(Color.White);
        return Sprite.Create(t);
    }

    private SpriteRenderer Splat(Vector2 at, Color color, float z = 1f, int layer = Layers.TransparentFX)
    {
        var o = new SceneObject("Splat") { Layer = layer };
        o.Transform.Position = new Vector3(at, z);
        var s = o.AddComponent<SpriteRenderer>();
        s.PixelsPerUnit = 40f; // 4 texels = 0.1 units = 4 target pixels
        s.Sprite = Solid(4);
        s.Color = color;
        return s;
    }

    [Theory]
    [InlineData(-0.25f, -0.25f, 10, 10)]
    [InlineData(0f, 0f, 20, 20)]
    [InlineData(0.3f, -0.4f, 32, 4)]
    public void A_sprite_covers_the_pixels_under_it_and_nothing_else(float x, float y, int px, int py)
    {
        Splat(new Vector2(x, y), Color.FromHex("#FF0000"));
        var image = _target.ReadBack()!;

        // For (0.3, -0.4) the centre is pixel (32, 4) and the square covers columns 30 to 33 and
        // rows 2 to 5, so offset -2 is its first pixel while -3 and +2 fall just outside.
        Assert.Equal(new Color32(255, 0, 0, 255), image.GetPixels32()[py * 40 + px]);
        Assert.Equal(new Color32(255, 0, 0, 255), image.GetPixels32()[(py - 2) * 40 + px - 2]);
        Assert.Equal(new Color32(255, 255, 255, 255), image.GetPixels32()[(py - 3) * 40 + px - 3]);
        Assert.Equal(new Color32(255, 255, 255, 255), image.GetPixels32()[(py + 2) * 40 + px + 2]);
    }

    [Fact]
    public void Nearer_sprites_cover_farther_ones_and_other_layers_stay_out()
    {
        // The nearer square is added first, so painting in order of creation would leave red on
        // top and fail.
        Splat(Vector2.Zero, Color.FromHex("#0000FF"), z: 0.5f);
        Splat(Vector2.Zero, Color.FromHex("#FF0000"), z: 1f);
        Splat(new Vector2(0.3f, 0.3f), Color.FromHex("#00FF00"), layer: Layers.Default);
        var image = _target.ReadBack()!;
        Assert.Equal(new Color32(0, 0, 255, 255), image.GetPixels32()[20 * 40 + 20]);
        Assert.Equal(new Color32(255, 255, 255, 255), image.GetPixels32()[32 * 40 + 32]);
    }

    [Fact]
    public void Half_transparent_sprites_blend_like_the_graphics_device()
    {
        Splat(Vector2.Zero, new Color(1f, 0f, 0f, 0.5f));
        var pixel = _target.ReadBack()!.GetPixels32()[20 * 40 + 20];
        // Over opaque white, green and blue become 0.5 * 0 + 0.5 * 1, or 128. Alpha goes through
        // the same factors: 0.5 * 0.5 + 0.5 * 1 = 0.75, or 191.
        Assert.Equal(new Color32(255, 128, 128, 191), pixel);
    }

    [Fact]
    public void A_target_no_camera_draws_into_reads_as_nothing()
    {
        Assert.Null(new RenderTexture(8, 8).ReadBack());
    }
}
