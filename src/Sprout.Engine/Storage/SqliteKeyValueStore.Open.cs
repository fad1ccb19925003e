using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Sprout.Engine.Logging;

namespace Sprout.Engine.Storage;

public sealed partial class SqliteKeyValueStore
{
    /// <summary>How long opening keeps trying while another program holds the save.</summary>
    internal static TimeSpan BusyPatience { get; set; } = TimeSpan.FromSeconds(2);

    /// <summary>The line logged when another program holds the save file.</summary>
    public const string InUseLine = "save is in use by another program; progress of this run will not be kept";

    private enum OpenProblem { None, Busy, Damaged, Unwritable }

    /// <summary>
    /// Opens (or creates) "save.db" in <paramref name="dataDir"/>, creating the folder as needed. Never throws for a
    /// bad disk or file, and only a file SQLite finds damaged is replaced:
    /// busy (another program holds it): retried briefly, then the run plays on in memory and the file is left alone;
    /// damaged: every readable row is copied into a fresh save, then the damaged file is moved aside;
    /// not writable (read-only, cannot make its side files): the run plays on in memory with the saved values.
    /// A full disk does not stop an existing save from opening; its writes wait and are retried.
    /// </summary>
    public static SqliteKeyValueStore Open(string dataDir)
    {
        var folder = Path.GetFullPath(dataDir);
        var store = OpenIn(folder);
        store.Folder = folder;
        return store;
    }

    private static SqliteKeyValueStore OpenIn(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return InMemory($"Save folder {Path.GetDirectoryName(path)} cannot be created ({ex.Message}); progress will not be kept this session.");
        }

        if (FinishRepair(path) is { } repaired) return repaired;
        KeepEmptyAside(path);
        var (connection, problem, reason) = OpenWithPatience(path);
        if (connection != null) return new SqliteKeyValueStore(connection, path);

        if (problem == OpenProblem.Busy) return InMemory($"Save file {path}: {InUseLine} ({reason}).");
        // SQLite may have made the file before the disk refused its first page: nothing is saved in it yet.
        if (!File.Exists(path) || new FileInfo(path).Length == 0)
            return InMemory($"Save file {path} cannot be created ({reason}); the changes of this run wait and are written once it can be.").WaitFor(path);
        if (problem == OpenProblem.Unwritable)
        {
            var saved = SaveSalvage.ReadRows(path, out var readError);
            return readError == null
                ? InMemory($"Save file {path} cannot be written ({reason}); the file is kept and this run plays on with its {saved.Count} saved values, its changes wait and are written once the file can be written.", saved).WaitFor(path)
                : InMemory($"Save file {path} cannot be opened ({reason}) nor read ({readError}); the file is kept, progress of this run will not be kept.", saved);
        }
        return Salvage(path, reason);
    }

    private static SqliteKeyValueStore Salvage(string path, string reason)
    {
        var rows = SaveSalvage.ReadRows(path, out _);
        var fresh = path + SaveSalvage.RepairSuffix;
        try
        {
            SaveSalvage.WriteFresh(fresh, rows);
        }
        catch (Exception ex) when (ex is SqliteException or IOException or UnauthorizedAccessException)
        {
            SaveSalvage.DeleteQuietly(fresh);
            return InMemory($"Save file {path} is damaged ({reason}) and a fresh save cannot be made ({ex.Message}); the file is kept, this run plays on with its {rows.Count} readable values but progress will not be kept.", rows);
        }
        RepairStepHook?.Invoke(RepairWrittenStep);
        return PutRepairInPlace(path, fresh, rows, reason, movedTo =>
            $"Save file {path} is damaged ({reason}); kept {rows.Count} of its values in a fresh save and moved the damaged file to {movedTo}.");
    }

    /// <summary>
    /// A save of 0 bytes (cut before its first page reached the disk) holds nothing, but it is said and kept aside
    /// rather than silently taken for a new game. Where it cannot be moved, the usual opening reports the folder.
    /// </summary>
    private static void KeepEmptyAside(string path)
    {
        try
        {
            if (!File.Exists(path) || new FileInfo(path).Length != 0) return;
            // Its pages may all still be in the write-ahead log: then it is no empty save.
            if (File.Exists(path + "-wal") && new FileInfo(path + "-wal").Length > 0) return;
            var movedTo = SaveSalvage.MoveAside(path);
            Log.Error($"Save file {path} is empty (0 bytes); moved it to {movedTo} and started a new game.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
        }
    }

    /// <summary>
    /// Finishes a repair a stopped run left half done: a complete repaired file beside a save that is damaged or
    /// gone takes its place. Returns null when there is nothing to finish and the save opens the usual way.
    /// </summary>
    private static SqliteKeyValueStore? FinishRepair(string path)
    {
        var fresh = path + SaveSalvage.RepairSuffix;
        if (!File.Exists(fresh)) return null;
        var rows = SaveSalvage.ReadComplete(fresh);
        if (rows == null)
        {
            // Cut while it was written: the save it came from is still in place and is repaired again.
            foreach (var suffix in new[] { "", "-journal", "-wal", "-shm" }) SaveSalvage.DeleteQuietly(fresh + suffix);
            return null;
        }
        if (File.Exists(path) && new FileInfo(path).Length > 0)
        {
            var (connection, problem, _) = TryOpenFile(path);
            connection?.Dispose();
            if (connection != null)
            {
                // A save in use again since: it is played on, and the old repair is kept beside it rather than lost.
                try
                {
                    var kept = SaveSalvage.MoveAsideAs(fresh, path + ".salvage-");
                    Log.Warning($"Save file {path} opens as it is; a repaired copy left by an earlier start is kept as {kept}.");
                }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
                {
                    Log.Warning($"Save file {path} opens as it is; a repaired copy left by an earlier start stays at {fresh} ({ex.Message}).");
                }
                return null;
            }
            if (problem != OpenProblem.Damaged) return null;
        }
        var reason = File.Exists(path) ? "still damaged" : "missing";
        return PutRepairInPlace(path, fresh, rows, reason, movedTo =>
            $"Save file {path} was being repaired when the game stopped; finished the repair, kept {rows.Count} values" +
            (movedTo == null ? "." : $" and moved the damaged file to {movedTo}."));
    }

    /// <summary>
    /// Copies the damaged save aside, then puts the repaired file in its place in one rename, so a save is on disk
    /// at every moment; a cut in between leaves the repaired file for the next start to finish with.
    /// </summary>
    private static SqliteKeyValueStore PutRepairInPlace(string path, string fresh, List<SaveSalvage.Row> rows, string reason, Func<string?, string> doneLine)
    {
        string? movedTo;
        try
        {
            // A copy made before the cut is used again rather than doubled.
            movedTo = File.Exists(path) ? SaveSalvage.FindCopy(path) : null;
            if (movedTo != null) SaveSalvage.MoveJournalsTo(path, movedTo);
            else if (File.Exists(path)) movedTo = SaveSalvage.CopyAside(path);
            RepairStepHook?.Invoke(RepairKeptAsideStep);
            File.Move(fresh, path, overwrite: true);
            RepairStepHook?.Invoke(RepairInPlaceStep);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return InMemory($"Save file {path} is damaged ({reason}) and cannot be moved aside ({ex.Message}); progress will not be kept this session.", rows);
        }

        var (connection, _, freshReason) = OpenWithPatience(path);
        if (connection == null)
            return InMemory($"Save file {path} is damaged ({reason}); moved it to {movedTo}, but the fresh save cannot be opened ({freshReason}); progress will not be kept this session.", rows);
        Log.Error(doneLine(movedTo));
        return new SqliteKeyValueStore(connection, path);
    }

    /// <summary>The steps of a repair a test can cut at, in order.</summary>
    internal const string RepairWrittenStep = "repair written", RepairKeptAsideStep = "damaged file kept aside", RepairInPlaceStep = "repair in place";

    /// <summary>Test hook run after each step of a repair; throwing from it stops the repair there, as a kill would.</summary>
    internal static Action<string>? RepairStepHook { get; set; }

    private static SqliteKeyValueStore InMemory(string errorLine, IReadOnlyList<SaveSalvage.Row>? rows = null)
    {
        Log.Error(errorLine);
        var connection = new SqliteConnection("Data Source=:memory:");
        connection.Open();
        CreateSchema(connection);
        if (rows != null) SaveSalvage.InsertRows(connection, rows);
        return new SqliteKeyValueStore(connection, null);
    }

    /// <summary>Opens the file, trying again for a short while when another connection holds it.</summary>
    private static (SqliteConnection? Connection, OpenProblem Problem, string Reason) OpenWithPatience(string path)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            var (connection, problem, reason) = TryOpenFile(path);
            if (problem != OpenProblem.Busy || clock.Elapsed >= BusyPatience) return (connection, problem, reason);
            Thread.Sleep(100);
        }
    }

    private static (SqliteConnection? Connection, OpenProblem Problem, string Reason) TryOpenFile(string path)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // No pooling: a disposed store really lets go of the file, so it can be moved or reopened.
            Pooling = false,
            // A held lock is retried by the caller; one statement must not wait the default half minute.
            DefaultTimeout = 1,
        };
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            using (var cmd = connection.CreateCommand())
            {
                cmd.CommandText = "PRAGMA busy_timeout=200; PRAGMA journal_mode=WAL; PRAGMA synchronous=FULL;";
                cmd.ExecuteNonQuery();
            }
            CheckIntegrity(connection);
            CreateSchema(connection);
            CheckSchema(connection);
            using (var cmd = connection.CreateCommand())
            {
                // Reading works while another program writes (the write-ahead log lets it), so only taking the
                // write lock once tells whether this run could save at all.
                cmd.CommandText = "BEGIN IMMEDIATE; ROLLBACK;";
                cmd.ExecuteNonQuery();
            }
            using (var cmd = connection.CreateCommand())
            {
                // During play a held lock fails a write at once instead of stalling the frame; the write waits
                // and is retried next frame.
                cmd.CommandText = "PRAGMA busy_timeout=0";
                cmd.ExecuteNonQuery();
            }
            return (connection, OpenProblem.None, "");
        }
        catch (Exception ex) when (ex is SqliteException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            connection.Dispose();
            return (null, Classify(ex), ex.Message.ReplaceLineEndings(" "));
        }
    }

    private static OpenProblem Classify(Exception ex) => ex switch
    {
        // The primary result code: 5 busy, 6 locked, 11 malformed, 26 not a database.
        SqliteException { SqliteErrorCode: var code } => (code & 0xFF) switch
        {
            5 or 6 => OpenProblem.Busy,
            11 or 26 => OpenProblem.Damaged,
            _ => OpenProblem.Unwritable,
        },
        InvalidDataException => OpenProblem.Damaged,
        _ => OpenProblem.Unwritable,
    };

    private static void CheckIntegrity(SqliteConnection connection)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "PRAGMA quick_check";
        var result = cmd.ExecuteScalar() as string;
        if (string.Equals(result, "ok", StringComparison.Ordinal)) return;
        // The report can run to many lines; the first concrete problem is enough to name the fault.
        var problem = (result ?? "no result").Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .FirstOrDefault(l => !l.StartsWith("***", StringComparison.Ordinal)) ?? result;
        throw new InvalidDataException($"integrity check failed: {problem}");
    }

    /// <summary>
    /// The columns of the entries table, for the store and for a salvaged save alike. The value column has no
    /// declared type, so SQLite keeps each value exactly as bound.
    /// </summary>
    internal const string EntriesColumns = "(key TEXT PRIMARY KEY NOT NULL, type TEXT NOT NULL, value)";

    private static void CreateSchema(SqliteConnection connection)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "CREATE TABLE IF NOT EXISTS entries " + EntriesColumns;
        cmd.ExecuteNonQuery();
    }

    private static void CheckSchema(SqliteConnection connection)
    {
        // A file from something else that happens to hold an "entries" table is as unusable as garbage.
        try
        {
            using var cmd = connection.CreateCommand();
            cmd.CommandText = "SELECT key, type, value FROM entries LIMIT 1";
            using var reader = cmd.ExecuteReader();
            reader.Read();
        }
        catch (SqliteException ex) when ((ex.SqliteErrorCode & 0xFF) == 1)
        {
            throw new InvalidDataException($"not a save of this game: {ex.Message}");
        }
    }
}
