using Raylib_cs;

namespace Sprout.Desktop;

/// <summary>
/// The window library writes a screenshot of its own ("screenshot000.png") on F12, into the working folder it last
/// asked for, and has no switch to stop it. F12 is the game's key: the library is pointed at a fresh private folder
/// of its own, so its copy lands there and is deleted when the window closes, and only the game's capture is written
/// where the player runs the game.
/// </summary>
internal static class WindowLibraryScratch
{
    private static readonly object Gate = new();
    private static DirectoryInfo? _folder;

    /// <summary>The private folder the last window was pointed at (kept after it is deleted, so a check can see it went).</summary>
    internal static string? LastFolder { get; private set; }

    /// <summary>
    /// Points the library's own capture at a new private folder. The library keeps the answer of its last
    /// working-folder query, so the process's working folder is the private one only for that query, not for the
    /// whole opening of the window (work on other threads meanwhile resolves relative paths as usual).
    /// </summary>
    public static unsafe void PointCaptures()
    {
        lock (Gate)
        {
            var working = Environment.CurrentDirectory;
            DirectoryInfo? folder = null;
            try { folder = Directory.CreateTempSubdirectory("sprout-window-"); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { /* no scratch: the library keeps the working folder */ }
            if (folder != null)
            {
                Environment.CurrentDirectory = folder.FullName;
                try { _ = Raylib.GetWorkingDirectory(); }
                finally { Environment.CurrentDirectory = working; }
            }
            Clear();
            _folder = folder;
            LastFolder = folder?.FullName;
        }
    }

    /// <summary>Deletes the private folder and whatever the library wrote into it.</summary>
    public static void Clear()
    {
        lock (Gate)
        {
            if (_folder == null) return;
            try { _folder.Delete(recursive: true); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { /* left for the system's temporary-file cleaning */ }
            _folder = null;
        }
    }
}
