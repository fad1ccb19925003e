namespace Sprout.Engine.Storage;

/// <summary>Finds the folder that holds the player's save data.</summary>
public static class DataFolder
{
    /// <summary>
    /// The folder to use, first match wins: <paramref name="overrideDir"/> (the <c>--data-dir</c> option), the
    /// variable of <paramref name="names"/>, <c>$XDG_DATA_HOME/</c> and the folder name, <c>~/.local/share/</c> and
    /// the folder name.
    /// Empty values are skipped, as is a relative <c>XDG_DATA_HOME</c> (the base-directory rules ignore those).
    /// The result is an absolute path; the folder is not created here.
    /// </summary>
    public static string Resolve(DataFolderNames names, string? overrideDir)
    {
        ArgumentNullException.ThrowIfNull(names);
        if (!string.IsNullOrWhiteSpace(overrideDir)) return Path.GetFullPath(overrideDir);

        var fromEnv = Environment.GetEnvironmentVariable(names.EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnv)) return Path.GetFullPath(fromEnv);

        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.GetFullPath(Path.Combine(xdg, names.FolderName));

        return Path.GetFullPath(Path.Combine(HomeFolder(), ".local", "share", names.FolderName));
    }

    private static string HomeFolder()
    {
        var home = Environment.GetEnvironmentVariable("HOME");
        if (!string.IsNullOrWhiteSpace(home)) return home;
        var profile = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        // Without any home folder the save lands next to the working directory rather than failing.
        return string.IsNullOrEmpty(profile) ? Directory.GetCurrentDirectory() : profile;
    }
}
