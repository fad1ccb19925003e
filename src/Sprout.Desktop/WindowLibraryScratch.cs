namespace Sprout.Desktop;

/// <summary>
/// The window library writes a screenshot of its own ("screenshot000.png") on F12, into the working folder it saw when
/// the window opened, and has no switch to stop it. F12 is the game's key: the window is opened from a fresh private
/// folder of its own, so the library's copy lands there and is deleted when the window closes, and only the game's
/// capture is written where the player runs the game.
/// </summary>
internal static class WindowLibraryScratch
{
    private static readonly object Gate = new();
    private static DirectoryInfo? _folder;

    /// <summary>The private folder the last window was opened from (kept after it is deleted, so a check can see it went).</summary>
    internal static string? LastFolder { get; private set; }

    /// <summary>Runs <paramref name="open"/> with the working folder set to a new private folder, then puts it back.</summary>
    public static void OpenWindow(Action open)
    {
        lock (Gate)
        {
            var working = Environment.CurrentDirectory;
            DirectoryInfo? folder = null;
            try { folder = Directory.CreateTempSubdirectory("sprout-window-"); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { /* no scratch: the library keeps the working folder */ }
            if (folder != null) Environment.CurrentDirectory = folder.FullName;
            try { open(); }
            finally { if (folder != null) Environment.CurrentDirectory = working; }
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
