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

    /// <summary>The game area of the back buffer as an engine texture (bottom row first, opaque).</summary>
    public static Sprout.Engine.Rendering.Texture2D CaptureScreen()
    {
        var image = Raylib.LoadImageFromScreen();
        if (image.Width != GameViewport.Width || image.Height != GameViewport.Height)
            Raylib.ImageCrop(ref image, new Rectangle(GameViewport.X, GameViewport.Y, GameViewport.Width, GameViewport.Height));
        try { return Rendering.ImageTextures.ToEngineTexture(image, "ScreenCapture", topRowFirst: true, opaque: true); }
        finally { Raylib.UnloadImage(image); }
    }

    /// <summary>A file name in the working folder stamped with the local time.</summary>
    public static string TimestampedName() => Path.Combine(Directory.GetCurrentDirectory(), $"sprout-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");
}
