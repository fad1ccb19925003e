using Raylib_cs;
using Sprout.Engine.Logging;

namespace Sprout.Desktop;

/// <summary>Saves what is in the back buffer as a PNG (call before the frame is presented).</summary>
internal static class Screenshots
{
    public static bool Save(string path)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var image = Raylib.LoadImageFromScreen();
        try
        {
            bool ok = Raylib.ExportImage(image, full);
            if (ok) Log.Info($"Screenshot saved to {full}");
            else Log.Error($"Screenshot could not be written to {full}");
            return ok;
        }
        finally { Raylib.UnloadImage(image); }
    }

    /// <summary>The back buffer as an engine texture (bottom row first, opaque).</summary>
    public static unsafe Sprout.Engine.Rendering.Texture2D CaptureScreen()
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            int w = image.Width, h = image.Height;
            var texture = new Sprout.Engine.Rendering.Texture2D(w, h) { name = "ScreenCapture" };
            var src = new ReadOnlySpan<Sprout.Engine.Rendering.Color32>(image.Data, w * h);
            var dst = texture.RawPixels;
            for (int y = 0; y < h; y++)
            {
                // Images come top row first; textures keep the bottom row first.
                var row = src.Slice((h - 1 - y) * w, w);
                for (int x = 0; x < w; x++) { var p = row[x]; dst[y * w + x] = p with { a = 255 }; }
            }
            texture.Apply();
            return texture;
        }
        finally { Raylib.UnloadImage(image); }
    }

    /// <summary>A file name in the working folder stamped with the local time.</summary>
    public static string TimestampedName() => Path.Combine(Directory.GetCurrentDirectory(), $"sprout-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");
}
