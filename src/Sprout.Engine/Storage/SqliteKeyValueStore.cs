using System.Globalization;
using Microsoft.Data.Sqlite;
using Sprout.Engine.Logging;

namespace Sprout.Engine.Storage;

/// <summary>
/// The saved values in one SQLite file. Every set and delete is its own committed transaction,
/// so a crash or kill loses nothing that was already set. Unreadable save files are moved aside
/// and replaced by a fresh store; the game never fails because of bad save data.
/// </summary>
public sealed class SqliteKeyValueStore : IKeyValueStore, IDisposable
{
    public const string FileName = "save.db";

    private const string IntType = "int";
    private const string FloatType = "float";
    private const string StringType = "string";

    private readonly SqliteConnection _connection;
    private readonly object _gate = new();
    private bool _disposed;

    private SqliteKeyValueStore(SqliteConnection connection, string? filePath)
    {
        _connection = connection;
        FilePath = filePath;
    }

    /// <summary>The save file, or null when the store had to fall back to memory.</summary>
    public string? FilePath { get; }

    /// <summary>Opens (or creates) "save.db" in <paramref name="dataDir"/>, creating the folder as needed.</summary>
    public static SqliteKeyValueStore Open(string dataDir)
    {
        var path = Path.Combine(Path.GetFullPath(dataDir), FileName);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return InMemory($"Save folder {Path.GetDirectoryName(path)} cannot be created ({ex.Message}); progress will not be kept this session.");
        }

        if (TryOpenFile(path, out var connection, out var reason)) return new SqliteKeyValueStore(connection!, path);

        if (!File.Exists(path))
            return InMemory($"Save file {path} cannot be created ({reason}); progress will not be kept this session.");

        string movedTo;
        try
        {
            movedTo = MoveAside(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return InMemory($"Save file {path} cannot be read ({reason}) and cannot be moved aside ({ex.Message}); progress will not be kept this session.");
        }

        if (TryOpenFile(path, out connection, out var freshReason))
        {
            Log.Error($"Save file {path} cannot be read ({reason}); moved it to {movedTo} and started a fresh save.");
            return new SqliteKeyValueStore(connection!, path);
        }
        return InMemory($"Save file {path} cannot be read ({reason}); moved it to {movedTo}, but a fresh save cannot be created either ({freshReason}); progress will not be kept this session.");
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return Read(key, "HasKey", (_, _) => true, false);
    }

    public int GetInt(string key, int defaultValue = 0) =>
        Read(key, "GetInt", (type, value) => type == IntType && value is long l ? (int)l : defaultValue, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) =>
        Read(key, "GetFloat", (type, value) =>
            type == FloatType && value is string s && float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : defaultValue,
            defaultValue);

    public string GetString(string key, string defaultValue = "") =>
        Read(key, "GetString", (type, value) => type == StringType && value is string s ? s : defaultValue, defaultValue);

    public void SetInt(string key, int value) => Upsert(key, IntType, (long)value);

    /// <summary>Floats are kept as invariant round-trip text, so every value (NaN, infinities, -0) comes back bit for bit.</summary>
    public void SetFloat(string key, float value) => Upsert(key, FloatType, value.ToString("R", CultureInfo.InvariantCulture));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Upsert(key, StringType, value);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        Execute("DeleteKey", key, "DELETE FROM entries WHERE key = $key", ("$key", key));
    }

    public void DeleteAll() => Execute("DeleteAll", "*", "DELETE FROM entries");

    /// <summary>Every change is committed already; this only folds the write-ahead log back into the file.</summary>
    public void Save() => Execute("Save", "*", "PRAGMA wal_checkpoint(PASSIVE)");

    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed) return;
            _disposed = true;
            _connection.Dispose();
        }
    }

    private static SqliteKeyValueStore InMemory(string errorLine)
    {
        Log.Error(errorLine);
        var connection = new SqliteConnection("Data Source=:memory:");
        connection.Open();
        CreateSchema(connection);
        return new SqliteKeyValueStore(connection, null);
    }

    private static bool TryOpenFile(string path, out SqliteConnection? connection, out string reason)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // No pooling: a disposed store really lets go of the file, so it can be moved or reopened.
            Pooling = false,
        };
        connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            using (var cmd = connection.CreateCommand())
            {
                cmd.CommandText = "PRAGMA journal_mode=WAL; PRAGMA synchronous=FULL; PRAGMA busy_timeout=2000;";
                cmd.ExecuteNonQuery();
            }
            CheckIntegrity(connection);
            CreateSchema(connection);
            CheckSchema(connection);
            reason = "";
            return true;
        }
        catch (Exception ex) when (ex is SqliteException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            reason = ex.Message.ReplaceLineEndings(" ");
            connection.Dispose();
            connection = null;
            return false;
        }
    }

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

    private static void CreateSchema(SqliteConnection connection)
    {
        using var cmd = connection.CreateCommand();
        // The value column has no declared type, so SQLite keeps each value exactly as bound.
        cmd.CommandText = "CREATE TABLE IF NOT EXISTS entries (key TEXT PRIMARY KEY NOT NULL, type TEXT NOT NULL, value)";
        cmd.ExecuteNonQuery();
    }

    private static void CheckSchema(SqliteConnection connection)
    {
        // A file from something else that happens to hold an "entries" table is as unusable as garbage.
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT key, type, value FROM entries LIMIT 1";
        using var reader = cmd.ExecuteReader();
        reader.Read();
    }

    private T Read<T>(string key, string operation, Func<string, object?, T> convert, T missing)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            try
            {
                using var cmd = _connection.CreateCommand();
                cmd.CommandText = "SELECT type, value FROM entries WHERE key = $key";
                cmd.Parameters.AddWithValue("$key", key);
                using var reader = cmd.ExecuteReader();
                if (!reader.Read()) return missing;
                var type = reader.GetString(0);
                var value = reader.IsDBNull(1) ? null : reader.GetValue(1);
                return convert(type, value);
            }
            catch (SqliteException ex)
            {
                Log.Error($"Save store {operation}({key}) failed: {ex.Message}");
                return missing;
            }
        }
    }

    private void Upsert(string key, string type, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        Execute("Set", key,
            "INSERT INTO entries (key, type, value) VALUES ($key, $type, $value) " +
            "ON CONFLICT(key) DO UPDATE SET type = excluded.type, value = excluded.value",
            ("$key", key), ("$type", type), ("$value", value));
    }

    private void Execute(string operation, string key, string sql, params (string Name, object Value)[] parameters)
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            try
            {
                using var cmd = _connection.CreateCommand();
                cmd.CommandText = sql;
                foreach (var (name, value) in parameters) cmd.Parameters.AddWithValue(name, value);
                // Outside an explicit transaction each statement is committed as soon as it completes.
                cmd.ExecuteNonQuery();
            }
            catch (SqliteException ex)
            {
                // A failing disk must not take the game down; the line says what was not saved.
                Log.Error($"Save store {operation}({key}) failed: {ex.Message}");
            }
        }
    }

    private static string MoveAside(string path)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{path}.corrupt-{stamp}";
        for (var n = 1; File.Exists(target); n++) target = $"{path}.corrupt-{stamp}-{n}";
        File.Move(path, target);
        // The journal files belong to the bad file; left behind they could be replayed into the fresh one.
        foreach (var suffix in new[] { "-wal", "-shm", "-journal" })
        {
            if (File.Exists(path + suffix)) File.Move(path + suffix, target + suffix);
        }
        return target;
    }
}
