using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Rendering;
using Sprout.Engine.UI;

namespace Sprout.Game.UI;

/// <summary>Fits an image into its parent rectangle while keeping its picture's aspect ratio.</summary>
public static class CanvasExtension
{
    public static void SizeToParent(Image image, float padding) => SizeToParent(image.RectTransform, PictureSize(image), padding);
    public static void SizeToParent(RawImage rawImage, float padding) => SizeToParent(rawImage.RectTransform, PictureSize(rawImage), padding);
    public static void SizeToParentHeight(Image image, float padding) => Fit(image.RectTransform, PictureSize(image), padding, byWidth: false);
    public static void SizeToParentHeight(RawImage rawImage, float padding) => Fit(rawImage.RectTransform, PictureSize(rawImage), padding, byWidth: false);
    public static void SizeToParentWidth(Image image, float padding) => Fit(image.RectTransform, PictureSize(image), padding, byWidth: true);
    public static void SizeToParentWidth(RawImage rawImage, float padding) => Fit(rawImage.RectTransform, PictureSize(rawImage), padding, byWidth: true);

    private static Vector2? PictureSize(Image image)
    {
        var texture = image.Sprite?.Texture;
        return texture == null ? null : new Vector2(texture.Width, texture.Height);
    }

    private static Vector2? PictureSize(RawImage rawImage)
    {
        if (rawImage.Texture is { } t) return new Vector2(t.Width, t.Height);
        if (rawImage.RenderTexture is { } r) return new Vector2(r.Width, r.Height);
        return null;
    }

    /// <summary>Fits to the height, then to the width, and keeps whichever fit is smaller.</summary>
    private static void SizeToParent(RectTransform? rect, Vector2? picture, float padding)
    {
        float w1 = Fit(rect, picture, padding, byWidth: false);
        float w2 = Fit(rect, picture, padding, byWidth: true);
        if (w1 < w2) Fit(rect, picture, padding, byWidth: false);
    }

    /// <summary>Sets the widget's size to the fit and returns its width; NaN when there is nothing to fit.</summary>
    private static float Fit(RectTransform? rect, Vector2? picture, float padding, bool byWidth)
    {
        if (rect == null || rect.Parent is not RectTransform parent || picture is not { } size || size.Y <= 0f) return float.NaN;
        float aspect = size.X / size.Y;
        var parentSize = parent.Rect.Size;
        float boxW = byWidth ? parentSize.X : float.PositiveInfinity;
        float boxH = byWidth ? float.PositiveInfinity : parentSize.Y;
        int z = (int)MathF.Round(rect.LocalEulerAngles.Z);
        if (((z % 180) + 180) % 180 == 90) (boxW, boxH) = (boxH, boxW);
        float f = 1f - padding;
        float h = f * boxH;
        float w = aspect * h;
        if (w > f * boxW)
        {
            w = f * boxW;
            h = w / aspect;
        }
        // The size is the rectangle's, whatever the anchors: a stretched widget takes part of it from its parent.
        rect.SetSizeWithCurrentAnchors(0, w);
        rect.SetSizeWithCurrentAnchors(1, h);
        return w;
    }
}
