namespace Sprout.Engine.Storage;

/// <summary>Turns a folder path into the one real folder it leads to, so two paths to one save are seen as one.</summary>
internal static class FolderLinks
{
    /// <summary>More links than this on one path is a loop (the kernel gives up at about the same count).</summary>
    private const int MaxLinks = 40;

    /// <summary>
    /// <paramref name="path"/> made absolute with every symbolic link in it (the folder and each parent) followed.
    /// The parts that do not exist yet are kept as written; a loop or an unreadable link leaves the rest unresolved.
    /// </summary>
    public static string Resolve(string path)
    {
        var full = Path.GetFullPath(path);
        var root = Path.GetPathRoot(full) ?? "";
        var rest = new Queue<string>(full[root.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries));
        var resolved = root;
        for (int links = 0; rest.Count > 0;)
        {
            var next = Path.Combine(resolved, rest.Dequeue());
            FileSystemInfo? target;
            try
            {
                var info = new DirectoryInfo(next);
                target = info.LinkTarget == null ? null : info.ResolveLinkTarget(returnFinalTarget: true);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                target = null;
            }
            if (target == null || ++links > MaxLinks)
            {
                resolved = next;
                continue;
            }
            // The target is resolved as far as it goes; its own parents may still hold links.
            var targetRoot = Path.GetPathRoot(target.FullName) ?? "";
            var parts = target.FullName[targetRoot.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries);
            rest = new Queue<string>(parts.Concat(rest));
            resolved = targetRoot;
        }
        return Path.GetFullPath(resolved);
    }
}
