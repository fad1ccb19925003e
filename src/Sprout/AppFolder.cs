using Sprout.Engine.Storage;

namespace Sprout;

/// <summary>Where this game keeps the player's save: the folder's names and the lock file that guards it.</summary>
public static class AppFolder
{
    public static readonly DataFolderNames Names = new("sprout", "SPROUT_DATA_DIR");

    /// <summary>Held by the run that plays on the folder's save.</summary>
    public const string LockFileName = "sprout.lock";
}
