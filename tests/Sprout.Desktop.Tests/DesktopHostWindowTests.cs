/*
 * Runs the desktop host on small scenes for a fixed number of frames and checks the pixels that
 * come out by three routes: a screenshot file, a camera's render target and a screen capture. Each
 * test registers and loads its scene before calling Run, then inspects the results once Run has
 * returned. World and scene state is static, so it is reset before and after each test.
 */
using Raylib_cs;
using Sprout.Demo;
using Sprout.Engine;
using Sprout.Engine.Hosting;
using Sprout.Engine.Rendering;
using Camera = Sprout.Engine.Rendering.Camera;
using Color = Sprout.Engine.Color;
using Texture2D = Sprout.Engine.Rendering.Texture2D;

namespace Sprout.Desktop.Tests;

/// <summary>
/// xUnit does not run tests of one collection in parallel, which keeps other tests in it from
/// touching the shared world meanwhile.
/// </summary>
[Collection("World")]
public sealed class DesktopHostWindowTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so each gets its own folder and no screenshot of
    /// another run can be mistaken for its own.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "sprout-desktop-" + Guid.NewGuid().ToString("N"));

    public DesktopHostWindowTests()
    {
        HeadlessHost.ResetWorld();
        Directory.CreateDirectory(_dir);
    }

    public void Dispose()
    {
        HeadlessHost.ResetWorld();
        Directory.Delete(_dir, true);
    }

    [DisplayFact]
    public void DemoSceneDrawsShadedObjectsOverTheGradient()
    {
        DemoScene.Register();
        SceneManager.LoadSceneNow(DemoScene.Name);
        var shot = Path.Combine(_dir, "demo.png");
        var host = new DesktopHost(new DesktopHostOptions { FixedStep = 1f / 60f, MaxFrames = 30, ScreenshotPath = shot, Audio = false, VSync = false });

        Assert.Equal(0, host.Run());
        Assert.Equal(30, host.FramesRun);
        Assert.True(World.IsQuitting);

        var pixels = ReadPng(shot, out int w, out int h);
        Assert.Equal((540, 960), (w, h));
        Assert.True(pixels.Distinct().Count() > 50, "the frame is nearly one flat colour");

        // Top row is sky; the middle band holds objects that are neither sky colour nor each other's colour.
        var sky = pixels[w / 2];
        // At 540 by 960 the band covers rows 384 to 575; every fourth pixel both ways gives 48
        // rows of 135, so 6480 samples, of which more than 2160 must differ from the sky.
        int differing = 0, total = 0;
        for (int y = h * 2 / 5; y < h * 3 / 5; y += 4)
            for (int x = 0; x < w; x += 4, total++)
                if (Distance(pixels[y * w + x], sky) > 60) differing++;
        Assert.True(differing > total / 3, $"only {differing} of {total} centre pixels differ from the background");
    }

    [DisplayFact]
    public void CameraTargetReadsBackWithTheBottomRowFirst()
    {
        var capture = new TargetCapture();
        SceneManager.Register("Target", _ =>
        {
            var o = new SceneObject("Offscreen");
            var cam = o.AddComponent<Camera>();
            cam.TargetTexture = new RenderTexture(64, 32);
            // Blue above and red below make the row order visible: a readback with its rows
            // flipped would swap the two colours.
            cam.BackgroundTop = new Color(0f, 0f, 1f);
            cam.BackgroundBottom = new Color(1f, 0f, 0f);
            o.AddComponent<TargetReader>().Capture = capture;
        });
        SceneManager.LoadSceneNow("Target");

        // The window's size differs from the 64 by 32 target, so reading back the window instead
        // would fail the size check.
        new DesktopHost(new DesktopHostOptions { Width = 200, Height = 300, FixedStep = 1f / 60f, MaxFrames = 4, Audio = false, VSync = false, Msaa = false }).Run();

        var tex = Assert.IsType<Texture2D>(capture.Texture);
        Assert.Equal((64, 32), (tex.Width, tex.Height));
        var bottom = tex.GetPixel(32, 0); var top = tex.GetPixel(32, 31);
        Assert.True(bottom.R > 0.8f && bottom.B < 0.2f, $"bottom row was {bottom}");
        Assert.True(top.B > 0.8f && top.R < 0.2f, $"top row was {top}");
    }

    [DisplayFact]
    public void ScreenCaptureKeepsTheBottomRowFirstAndIsOpaque()
    {
        Texture2D? captured = null;
        SceneManager.Register("Screen", _ =>
        {
            var cam = new SceneObject("Camera").AddComponent<Camera>();
            cam.BackgroundTop = new Color(0f, 0f, 1f);
            cam.BackgroundBottom = new Color(1f, 0f, 0f);
        });
        SceneManager.LoadSceneNow("Screen");
        // Requested before the loop starts; the callback has to come within the three frames, or
        // captured stays null and the type check fails.
        ScreenCapture.Request(t => captured = t);

        // A portrait window: the game fills it whole, so the capture is the whole window.
        new DesktopHost(new DesktopHostOptions { Width = 180, Height = 320, FixedStep = 1f / 60f, MaxFrames = 3, Audio = false, VSync = false, Msaa = false }).Run();

        var tex = Assert.IsType<Texture2D>(captured);
        Assert.Equal((180, 320), (tex.Width, tex.Height));
        var bottom = tex.GetPixel(90, 2); var top = tex.GetPixel(90, 317);
        Assert.True(bottom.R > 0.8f && bottom.B < 0.2f, $"bottom row was {bottom}");
        Assert.True(top.B > 0.8f && top.R < 0.2f, $"top row was {top}");
        Assert.Equal(1f, bottom.A);
    }

    /// <summary>
    /// Sum of the channel differences, from 0 to 765, with alpha left out.
    /// </summary>
    private static int Distance(Color32 a, Color32 b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);

    private static unsafe Color32[] ReadPng(string path, out int w, out int h)
    {
        Assert.True(File.Exists(path), "no screenshot was written");
        var image = Raylib.LoadImage(path);
        try
        {
            // The conversion must come before the cast below, which reads the buffer as four bytes
            // per pixel in red, green, blue, alpha order.
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            w = image.Width; h = image.Height;
            // ToArray copies the pixels into managed memory before the finally block frees the
            // native image.
            return new ReadOnlySpan<Color32>(image.Data, w * h).ToArray();
        }
        finally { Raylib.UnloadImage(image); }
    }
}
