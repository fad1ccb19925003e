/*
 * Checks that SaveFolderLock lets one holder at a time into a save folder, including folders that
 * cannot be written and folders reached through symbolic links. AssertTakenOnceAtATime runs the
 * cycle of take, refuse and take again, with two paths that may differ but mean the same folder.
 * The tests differ in how they prepare the folder, and they undo mounts and file modes before the
 * temp folder is deleted.
 */
using Sprout.Engine.Storage;

namespace Sprout.Engine.Tests.Storage;

/// <summary>One run per save folder: however the folder is reached, and also when it cannot be written.</summary>
public sealed class SaveFolderLockTests : IDisposable
{
    private const string LockName = "sprout.lock";
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string LockPath => Path.Combine(_folder.Path, LockName);

    /// <summary>The folder can be played on once at a time: taken, refused while held, taken again after.</summary>
    private static void AssertTakenOnceAtATime(string first, string second)
    {
        Assert.True(SaveFolderLock.TryAcquire(first, LockName, out var held));
        using (held)
        {
            Assert.False(SaveFolderLock.TryAcquire(second, LockName, out var refused));
            // A refused attempt hands out an object as well. It is disposed like a held one, and
            // its Folder is still read afterwards.
            refused.Dispose();
            Assert.Equal(held.Folder, refused.Folder);
        }
        // Taking the lock through the other path shows that disposing the first holder released
        // it.
        Assert.True(SaveFolderLock.TryAcquire(second, LockName, out var after));
        after.Dispose();
    }

    [ReadOnlyMountFact]
    public void A_folder_on_a_read_only_disk_that_still_holds_the_last_runs_lock_file_is_not_in_use()
    {
        // The lock file has to exist before the mount, since nothing can be created in the folder
        // afterwards.
        File.WriteAllBytes(LockPath, []);
        using var readOnly = ReadOnlyMount.Over(_folder.Path);
        // Proves that the mount really refuses writes; on a writable folder the check below would
        // show nothing about this case.
        Assert.Throws<IOException>(() => File.WriteAllText(Path.Combine(_folder.Path, "probe"), "x"));
        AssertTakenOnceAtATime(_folder.Path, _folder.Path);
    }

    [Fact]
    public void A_folder_and_lock_file_without_write_permission_are_not_in_use()
    {
        // Root ignores file modes, so under root this only checks nothing else broke; the mounted case above is the real one there.
        if (OperatingSystem.IsWindows()) return;
        // Created while the folder is still writable; both modes are narrowed only after that.
        File.WriteAllBytes(LockPath, []);
        File.SetUnixFileMode(LockPath, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        const UnixFileMode readAndList = UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;
        File.SetUnixFileMode(_folder.Path, readAndList);
        try
        {
            AssertTakenOnceAtATime(_folder.Path, _folder.Path);
        }
        finally
        {
            // Write permission comes back even after a failed assertion, so that the temp folder
            // can be deleted.
            File.SetUnixFileMode(_folder.Path, readAndList | UnixFileMode.UserWrite);
            File.SetUnixFileMode(LockPath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
    }

    /// <summary>
    /// These texts also select the setup in the test below, so a changed one has to be changed
    /// there too. The last has no arm of its own and falls to the default.
    /// </summary>
    public static TheoryData<string> Ways() => new() { "the folder and a link to it", "two links to it", "a link to its parent", "a relative link", "a link to a folder not made yet" };

    [Theory]
    [MemberData(nameof(Ways))]
    public void Two_paths_to_one_folder_share_one_lock_held_in_the_real_folder(string way)
    {
        var real = Path.Combine(_folder.Path, "real");
        // In the left-out case the links point at nothing until the first acquire.
        if (way != "a link to a folder not made yet") Directory.CreateDirectory(real);
        string Link(string name, string target)
        {
            var link = Path.Combine(_folder.Path, name);
            // A relative target such as "real" is resolved from the folder that holds the link,
            // not from the current directory.
            Directory.CreateSymbolicLink(link, target);
            return link;
        }
        var (first, second) = way switch
        {
            "the folder and a link to it" => (real, Link("a", real)),
            "two links to it" => (Link("a", real), Link("b", real)),
            "a link to its parent" => (real, Path.Combine(Link("parent", _folder.Path), "real")),
            "a relative link" => (Link("a", "real"), real),
            _ => (Link("a", real), Link("b", real)),
        };

        AssertTakenOnceAtATime(first, second);

        Assert.True(SaveFolderLock.TryAcquire(second, LockName, out var folderLock));
        using (folderLock)
        {
            // The lock reports the folder with its links resolved, whichever path was given; that
            // lets a refused holder name the same folder as the one in charge.
            Assert.Equal(Path.Combine(FolderOf(_folder.Path), "real"), folderLock.Folder);
            // For the folder not made yet, this also shows that acquiring created it at the link's
            // target.
            Assert.True(File.Exists(Path.Combine(real, LockName)));
        }
    }

    /// <summary>The temp folder as the system has it (the temp folder itself may sit behind a link).</summary>
    private static string FolderOf(string path) =>
        new DirectoryInfo(path).ResolveLinkTarget(true)?.FullName ?? Path.GetFullPath(path);
}
