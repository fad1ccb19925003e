using System.Runtime;

namespace Sprout;

/// <summary>
/// The methods a window start compiles are recorded into the save folder, and the next start compiles them ahead on
/// a worker, so the scene build and the first frame mostly find their code ready. The runtime writes the record when
/// the game closes and drops one that does not match this build (or cannot be read); without a writable folder
/// nothing is recorded and the start compiles as it goes.
/// </summary>
public static class StartupProfile
{
    public const string FileName = "start.jitprofile";

    /// <summary>Starts recording (and playing back the last record) for this process; only the first call counts.</summary>
    public static void Start(string folder)
    {
        try
        {
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(FileName);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException) { }
    }
}
