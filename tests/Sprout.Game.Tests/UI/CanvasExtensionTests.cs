/*
 * Checks the sizing of pictures to their parent rectangle: inside both sides, or by height or
 * width alone, always keeping the picture's aspect. Parent and PictureIn build the two rectangles,
 * Apply picks the method under test and AssertSize reads the resulting rectangle. The cases cover
 * padding, quarter turns, stretched anchors, raw images and the inputs for which the size must
 * stay as it was.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Hosting;
using Sprout.Engine.Rendering;
using Sprout.Engine.UI;
using Sprout.Game.UI;

namespace Sprout.Game.Tests.UI;

public class CanvasExtensionTests
{
    public enum Fit { Both, Height, Width }

    public CanvasExtensionTests() => HeadlessHost.ResetWorld();

    /// <summary>
    /// The frame has no parent of its own, so its size delta is its full size.
    /// </summary>
    private static RectTransform Parent(float width, float height)
    {
        var parent = SceneObject.CreateUI("Frame").Transform as RectTransform;
        parent!.SizeDelta = new Vector2(width, height);
        return parent;
    }

    private static Image PictureIn(Transform? parent, int width, int height, float rotation = 0f)
    {
        var o = SceneObject.CreateUI("Picture", parent);
        o.Transform.LocalEulerAngles = new Vector3(0f, 0f, rotation);
        var image = o.AddComponent<Image>();
        image.Sprite = Sprite.Create(new Texture2D(width, height));
        return image;
    }

    private static void Apply(Fit fit, Image image, float padding)
    {
        switch (fit)
        {
            case Fit.Both: CanvasExtension.SizeToParent(image, padding); break;
            case Fit.Height: CanvasExtension.SizeToParentHeight(image, padding); break;
            default: CanvasExtension.SizeToParentWidth(image, padding); break;
        }
    }

    /// <summary>
    /// Reads the final rectangle rather than the size delta, which depends on the anchors and would
    /// mislead for a stretched picture.
    /// </summary>
    private static void AssertSize(float width, float height, RectTransform rect)
    {
        Assert.Equal(width, rect.Rect.Width, 2);
        Assert.Equal(height, rect.Rect.Height, 2);
    }

    /// <summary>
    /// Padding takes its share off the parent's side: 300 * (1 - 0.1) = 270, and a 2:1 picture then
    /// gets 270 by 135. In the last row the quarter turn lays the picture's height along the
    /// parent's width of 400, so its own width becomes 800.
    /// </summary>
    [Theory]
    // Both: the smaller of the two fits, entirely inside the parent.
    [InlineData(Fit.Both, 200, 100, 300, 300, 0.1f, 0f, 270f, 135f)]
    [InlineData(Fit.Both, 100, 200, 300, 300, 0.1f, 0f, 135f, 270f)]
    [InlineData(Fit.Both, 200, 100, 400, 100, 0f, 0f, 200f, 100f)]
    [InlineData(Fit.Both, 200, 100, 400, 200, 0f, 0f, 400f, 200f)]
    [InlineData(Fit.Both, 200, 100, 400, 200, 0f, 180f, 400f, 200f)]
    // Turned a quarter, the picture's width runs along the parent's height.
    [InlineData(Fit.Both, 200, 100, 400, 200, 0f, 90f, 200f, 100f)]
    [InlineData(Fit.Both, 200, 100, 400, 200, 0f, 270f, 200f, 100f)]
    [InlineData(Fit.Both, 200, 100, 400, 200, 0f, -90f, 200f, 100f)]
    // One side only: the other side may overflow.
    [InlineData(Fit.Height, 200, 100, 300, 300, 0.1f, 0f, 540f, 270f)]
    [InlineData(Fit.Height, 100, 200, 300, 300, 0.5f, 0f, 75f, 150f)]
    [InlineData(Fit.Height, 200, 100, 400, 200, 0f, 90f, 200f, 100f)]
    [InlineData(Fit.Width, 200, 100, 300, 300, 0.1f, 0f, 270f, 135f)]
    [InlineData(Fit.Width, 100, 200, 300, 300, 0.1f, 0f, 270f, 540f)]
    [InlineData(Fit.Width, 200, 100, 400, 200, 0f, 90f, 800f, 400f)]
    public void A_picture_keeps_its_aspect_inside_its_parent(Fit fit, int texW, int texH, float parentW, float parentH,
        float padding, float rotation, float width, float height)
    {
        var image = PictureIn(Parent(parentW, parentH), texW, texH, rotation);
        Apply(fit, image, padding);
        AssertSize(width, height, image.RectTransform!);
    }

    [Theory]
    [InlineData(Fit.Both)]
    [InlineData(Fit.Height)]
    [InlineData(Fit.Width)]
    public void A_picture_stretched_over_its_parent_still_ends_at_the_fitted_size(Fit fit)
    {
        var image = PictureIn(Parent(300, 300), 200, 100);
        // Stretched anchors make the size delta relative to the parent, so writing the fitted size
        // there alone would add it to the parent's 300.
        image.RectTransform!.Stretch();
        Apply(fit, image, 0.1f);
        var expected = fit == Fit.Height ? (540f, 270f) : (270f, 135f);
        AssertSize(expected.Item1, expected.Item2, image.RectTransform);
    }

    [Fact]
    public void Raw_images_fit_by_their_texture_or_render_texture()
    {
        var parent = Parent(300, 300);
        var raw = SceneObject.CreateUI("Raw", parent).AddComponent<RawImage>();
        raw.Texture = new Texture2D(200, 100);
        CanvasExtension.SizeToParent(raw, 0.1f);
        AssertSize(270f, 135f, raw.RectTransform!);

        // The 200 by 100 texture is still set, so the expected 1:2 shape shows that the render
        // texture takes precedence.
        raw.RenderTexture = new RenderTexture(100, 200);
        CanvasExtension.SizeToParentWidth(raw, 0.1f);
        AssertSize(270f, 540f, raw.RectTransform!);
    }

    [Theory]
    [InlineData(Fit.Both)]
    [InlineData(Fit.Height)]
    [InlineData(Fit.Width)]
    public void Without_a_parent_rectangle_or_a_picture_nothing_changes(Fit fit)
    {
        // Three ways to lack an input: no parent at all, a parent without a rectangle, and a
        // proper parent but no sprite.
        var loose = PictureIn(null, 200, 100);
        var underPlainObject = PictureIn(new SceneObject("Plain").Transform, 200, 100);
        var blank = PictureIn(Parent(300, 300), 200, 100);
        blank.Sprite = null;
        foreach (var image in new[] { loose, underPlainObject, blank })
        {
            Apply(fit, image, 0.1f);
            // 100 by 100 is the size the picture was created with, so nothing was written.
            Assert.Equal(new Vector2(100, 100), image.RectTransform!.SizeDelta);
        }
    }
}
