namespace Sprout.Engine.Storage;

/// <summary>
/// Holds a lock file in the data folder open and exclusively locked for the life of a run, so a second copy of
/// the game cannot play on the same save (each would keep its own balance and the last write would win).
/// </summary>
public sealed class SaveFolderLock : IDisposable
{
    private FileStream? _file;

    private SaveFolderLock(FileStream? file, string folder)
    {
        _file = file;
        Folder = folder;
    }

    /// <summary>The folder the lock guards, with every link on its way resolved: open the save from here.</summary>
    public string Folder { get; }

    /// <summary>
    /// Takes the lock on <paramref name="dataDir"/>, held in its file <paramref name="fileName"/>. The folder is
    /// resolved first, so two paths that lead to one folder (symbolic links of it or of a parent) share one lock.
    /// Returns false only when another run holds it. A lock file that cannot be written (read-only disk or file) is
    /// locked through a read-only handle; a folder where no lock file can be opened at all (read-only without one,
    /// missing and not creatable) gives an empty lock: the store reports that folder's trouble itself.
    /// </summary>
    public static bool TryAcquire(string dataDir, string fileName, out SaveFolderLock folderLock)
    {
        var folder = FolderLinks.Resolve(dataDir);
        var path = Path.Combine(folder, fileName);
        try
        {
            Directory.CreateDirectory(folder);
            folderLock = new SaveFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), folder);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (ex is IOException io && IsHeldElsewhere(io))
            {
                folderLock = new SaveFolderLock(null, folder);
                return false;
            }
            // Not writable (read-only disk or file): a read-only handle takes the same lock, so a second run on
            // the same read-only save is still kept out.
            try
            {
                folderLock = new SaveFolderLock(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None), folder);
                return true;
            }
            catch (IOException again) when (IsHeldElsewhere(again))
            {
                folderLock = new SaveFolderLock(null, folder);
                return false;
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                folderLock = new SaveFolderLock(null, folder);
                return true;
            }
        }
    }

    /// <summary>
    /// Whether opening failed only because another handle holds the lock: "would block" on Unix, a sharing or
    /// lock violation on Windows. Every other failure (read-only, missing, no permission) is the folder's trouble.
    /// </summary>
    private static bool IsHeldElsewhere(IOException ex) => ex.HResult switch
    {
        11 or 35 => !OperatingSystem.IsWindows(),
        unchecked((int)0x80070020) or unchecked((int)0x80070021) => true,
        _ => false,
    };

    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
    }
}
