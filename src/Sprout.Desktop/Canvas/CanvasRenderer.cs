using System.Numerics;
using Raylib_cs;
using Sprout.Engine;
using Sprout.Engine.Rendering;
using Sprout.Engine.UI;
using EngineCanvas = Sprout.Engine.UI.Canvas;
using Image = Sprout.Engine.UI.Image;

namespace Sprout.Desktop.Canvas;

/// <summary>
/// Draws every active canvas over the frame, lowest sorting order first: images, raw images and labels in
/// hierarchy order (children over parents, later siblings over earlier ones), faded by groups, clipped by rectangle
/// masks (the scissor) and masked by shaped ones (the stencil, see <see cref="MaskStencil"/>).
/// </summary>
public static class CanvasRenderer
{
    private static readonly List<EngineCanvas> Canvases = new();
    private static readonly Sprout.Engine.Hosting.HostService<Func<RenderTexture, Raylib_cs.Texture2D?>> RenderTargets = new();

    /// <summary>The GPU texture of a render target, when the window host hands them out.</summary>
    internal static Raylib_cs.Texture2D? RenderTargetTexture(RenderTexture target) => RenderTargets.Current?.Invoke(target);

    /// <summary>
    /// Adds canvas drawing to the overlay pass and installs the font measurer for label layout (and, when given,
    /// where raw images find the GPU texture of a render target); all of it ends when the returned handle is disposed.
    /// </summary>
    public static IDisposable Install(Func<RenderTexture, Raylib_cs.Texture2D?>? renderTargets = null)
    {
        var services = new Sprout.Engine.Hosting.HostServices();
        services.Add(DrawHooks.AddOverlay(Draw));
        services.Add(TextMetrics.Install(CanvasFonts.Measure, CanvasFonts.MeasureBold));
        if (renderTargets != null) services.Add(RenderTargets.Install(renderTargets));
        return services;
    }

    /// <summary>Draws all canvases; call between BeginDrawing and EndDrawing.</summary>
    public static void Draw()
    {
        CanvasFonts.EnsureLoaded();
        EngineCanvas.GetDrawOrder(Canvases);
        if (Canvases.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        MaskStencil.BeginFrame();
        GraphicsDrawn = 0;
        for (int i = 0; i < Canvases.Count; i++)
        {
            var canvas = Canvases[i];
            canvas.SyncLayout();
            var toScreen = canvas.Transform.WorldToLocalMatrix * canvas.CanvasToScreenMatrix();
            CanvasDrawList.Build(canvas, Items);
            DrawItems(toScreen);
        }
        MaskStencil.EndFrame();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private static readonly List<CanvasDrawItem> Items = new();
    private static readonly Stack<Clip> Clips = new();

    private readonly record struct Clip(bool Active, int X, int Y, int W, int H)
    {
        public static readonly Clip None = new(false, 0, 0, 0, 0);

        public Clip Intersect(Clip o)
        {
            if (!Active) return o;
            if (!o.Active) return this;
            int x0 = Math.Max(X, o.X), y0 = Math.Max(Y, o.Y), x1 = Math.Min(X + W, o.X + o.W), y1 = Math.Min(Y + H, o.Y + o.H);
            return new Clip(true, x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        }
    }

    private static void DrawItems(in Matrix4x4 toScreen)
    {
        Clips.Clear();
        var clip = Clip.None;
        for (int i = 0; i < Items.Count; i++)
        {
            var item = Items[i];
            var m = item.Node.LocalToWorldMatrix * toScreen;
            switch (item.Kind)
            {
                case CanvasDrawKind.Graphic:
                    MaskStencil.ForGraphic(item.Level, item.Inverse);
                    DrawGraphic(item.Graphic!, m, item.Alpha);
                    break;
                case CanvasDrawKind.BeginClip:
                    Clips.Push(clip);
                    var inner = item.Node is RectTransform rt ? clip.Intersect(ScreenBounds(rt.Rect, m)) : clip;
                    if (inner != clip) { clip = inner; BeginClip(clip); }
                    break;
                case CanvasDrawKind.EndClip:
                    var outer = Clips.Pop();
                    if (outer != clip) { clip = outer; Rlgl.DrawRenderBatchActive(); if (clip.Active) BeginClip(clip); else GameViewport.RestoreScissor(); }
                    break;
                case CanvasDrawKind.BeginMask:
                    MaskStencil.BeginMask(item, m);
                    break;
                case CanvasDrawKind.EndMask:
                    MaskStencil.EndMask(item);
                    break;
            }
        }
    }

    private static void BeginClip(Clip c)
    {
        GameViewport.BeginClip(c.X, c.Y, c.W, c.H);
    }

    private static Clip ScreenBounds(Rect r, in Matrix4x4 m)
    {
        var a = Vector2.Transform(new Vector2(r.XMin, r.YMin), m);
        var b = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        var c = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
        var d = Vector2.Transform(new Vector2(r.XMax, r.YMin), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        int x0 = (int)MathF.Floor(min.X), y0 = (int)MathF.Floor(min.Y);
        return new Clip(true, x0, y0, Math.Max(0, (int)MathF.Ceiling(max.X) - x0), Math.Max(0, (int)MathF.Ceiling(max.Y) - y0));
    }

    /// <summary>Graphics drawn in the last <see cref="Draw"/>; invisible ones (see <see cref="IsInvisible"/>) are not counted.</summary>
    internal static int GraphicsDrawn { get; private set; }

    private static void DrawGraphic(Graphic g, in Matrix4x4 m, float alpha)
    {
        if (IsInvisible(g, m, alpha))
        {
            // A hidden label is still laid out and a hidden picture's texture still uploaded (once, then only when
            // they change), so the frame that first shows them, a panel popping in, does not pay for that.
            if (g is Text hidden) { if (hidden.RectTransform is not { } box || (box.Rect.Width > 0 && box.Rect.Height > 0)) hidden.GetSpans(); }
            else if (g is Image { Sprite: { } sprite }) CanvasTextures.Get(sprite.Texture);
            else if (g is RawImage { Texture: { } texture }) CanvasTextures.Get(texture);
            return;
        }
        GraphicsDrawn++;
        switch (g)
        {
            case Image image: ImageDrawer.DrawImage(image, m, ToRaylib(image.DrawColor, alpha)); break;
            case RawImage raw: ImageDrawer.DrawRaw(raw, m, ToRaylib(raw.DrawColor, alpha)); break;
            case Text label: TextDrawer.Draw(label, m, label.DrawColor, alpha); break;
        }
    }

    /// <summary>
    /// A graphic that would change no pixel: fully transparent (a tap catcher over the whole screen), or of no area on
    /// the screen (a panel hidden by scaling it to nothing, a rectangle of zero width). Skipped, as it would cost a
    /// screen's worth of fill or its vertices for nothing.
    /// </summary>
    internal static bool IsInvisible(Graphic g, in Matrix4x4 m, float alpha)
    {
        if (ToByte(g.DrawColor.A * alpha) == 0) return true;
        if (!(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21) > 0)) return true;
        // A label may spill over its rectangle; a picture fills its own.
        return g is not Text && g.RectTransform is { } rt && !(rt.Rect.Width > 0 && rt.Rect.Height > 0);
    }

    internal static Raylib_cs.Color ToRaylib(Sprout.Engine.Color c, float alpha) =>
        new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A * alpha));

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
