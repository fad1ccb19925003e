using Sprout.Engine.Logging;

namespace Sprout.Engine.Storage;

public sealed partial class SqliteKeyValueStore
{
    /// <summary>How often a run that could not open its save for writing tries again (and always at quit).</summary>
    internal static TimeSpan ReopenInterval { get; set; } = TimeSpan.FromSeconds(1);

    /// <summary>The save file this run plays without until it can be opened for writing; null once it has it.</summary>
    private string? _waitingFor;
    private long _lastReopen;

    /// <summary>
    /// Keeps every write of this run waiting for <paramref name="path"/>, which could not be opened for writing
    /// (a full disk, a read-only file): the retries open it once it can be, and what waits then lands as in play.
    /// </summary>
    private SqliteKeyValueStore WaitFor(string path)
    {
        _waitingFor = path;
        _failure = "the save could not be opened for writing";
        _lastReopen = Environment.TickCount64;
        return this;
    }

    /// <summary>
    /// True when the store writes to its file: it always did, or the file it waits for opens now. Between
    /// frames it tries at most once per <see cref="ReopenInterval"/>; <paramref name="now"/> (at quit) tries at once.
    /// </summary>
    private bool TryReachFile(bool now)
    {
        if (_waitingFor is not { } path) return true;
        long at = Environment.TickCount64;
        if (!now && at - _lastReopen < (long)ReopenInterval.TotalMilliseconds) return false;
        _lastReopen = at;
        var (connection, _, _) = TryOpenFile(path);
        if (connection == null) return false;
        Release();
        Use(connection);
        FilePath = path;
        _waitingFor = null;
        // With nothing waiting there is no "written again" to say; a later refusal is reported afresh.
        if (!HasPending) _failure = null;
        // The rows found unreadable were only kept aside in memory; the file still holds them as they were.
        foreach (var (key, expected) in _reported) KeepAside(key, expected);
        Log.Info($"Save file {path} can be written now");
        return true;
    }
}
