using Sprout.Engine.Logging;
using Sprout.Engine.Storage;

namespace Sprout;

/// <summary>Takes the data folder for this run and opens its save, or says why the run cannot start.</summary>
public static class SaveStartup
{
    /// <summary>Exit code when another copy of the game plays on the same save.</summary>
    public const int InUseExitCode = 3;

    /// <summary>
    /// Locks <paramref name="dir"/> (the real folder it leads to, through any links). Returns null (after one clear
    /// line on the error output) when another run holds the folder.
    /// </summary>
    public static SaveFolderLock? Lock(string dir)
    {
        if (SaveFolderLock.TryAcquire(dir, AppFolder.LockFileName, out var folderLock)) return folderLock;
        Console.Error.WriteLine($"The save in {dir} is in use by another Sprout window; close that one first.");
        return null;
    }

    /// <summary>Opens the save of a locked folder, installed as the current store until <c>Installed</c> is disposed.</summary>
    public static (SqliteKeyValueStore Store, IDisposable Installed) Open(SaveFolderLock folderLock)
    {
        var store = SqliteKeyValueStore.Open(folderLock.Folder);
        var installed = SaveStore.Install(store);
        Log.Info($"Saves live in {store.FilePath ?? folderLock.Folder}");
        return (store, installed);
    }
}
