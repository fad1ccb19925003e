namespace Sprout.Engine.Storage;

/// <summary>
/// Holds a lock file in the data folder open and exclusively locked for the life of a run, so a second copy of
/// the game cannot play on the same save (each would keep its own balance and the last write would win).
/// </summary>
public sealed class SaveFolderLock : IDisposable
{
    private FileStream? _file;

    private SaveFolderLock(FileStream? file) { _file = file; }

    /// <summary>
    /// Takes the lock on <paramref name="dataDir"/>, held in its file <paramref name="fileName"/>. Returns false only when another run holds it. A folder where
    /// no lock file can be made (read-only, missing and not creatable) gives an empty lock: the store reports that
    /// folder's trouble itself.
    /// </summary>
    public static bool TryAcquire(string dataDir, string fileName, out SaveFolderLock folderLock)
    {
        var path = Path.Combine(Path.GetFullPath(dataDir), fileName);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            folderLock = new SaveFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            return true;
        }
        catch (IOException) when (File.Exists(path))
        {
            // The file is there and cannot be locked: another run holds it.
            folderLock = new SaveFolderLock(null);
            return false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            folderLock = new SaveFolderLock(null);
            return true;
        }
    }

    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
    }
}
