using System.Globalization;
using Microsoft.Data.Sqlite;
using Sprout.Engine.Logging;
using SQLitePCL;

namespace Sprout.Engine.Storage;

/// <summary>
/// The saved values in one SQLite file. Every set and delete is committed on its own, and the writes of a
/// <see cref="Batch"/> are committed together, so a crash or kill loses nothing that was already set and never
/// keeps half of a batch. A write the disk refuses (full, locked, read-only) is kept and retried once per frame and
/// at quit; until it lands <see cref="HasUnsavedChanges"/> is true. Opening never throws away a readable save:
/// see <see cref="Open"/>.
/// </summary>
public sealed partial class SqliteKeyValueStore : IKeyValueStore, IDisposable
{
    public const string FileName = "save.db";

    private const string IntType = SavedEntry.IntType;
    private const string FloatType = SavedEntry.FloatType;
    private const string StringType = SavedEntry.StringType;
    /// <summary>The step name the fault hook sees when a batch commits.</summary>
    internal const string CommitStep = "COMMIT";
    /// <summary>The step name the fault hook sees when everything is deleted.</summary>
    internal const string DeleteAllStep = "*";

    // Set again when a run that started on a disk it could not write reaches its save file.
    private SqliteConnection _connection;
    private sqlite3 _db;
    private SqliteStatement _select, _upsert, _delete, _deleteAll, _begin, _commit, _rollback, _checkpoint, _foldLog;
    private readonly Dictionary<string, PendingWrite> _pending = new(StringComparer.Ordinal);
    /// <summary>The keys reported unreadable this run, with what they were expected to hold.</summary>
    private readonly Dictionary<string, string> _reported = new(StringComparer.Ordinal);
    private readonly object _gate = new();
    private bool _pendingDeleteAll;
    private int _batchDepth;
    private string? _failure;
    private bool _disposed;

    private SqliteKeyValueStore(SqliteConnection connection, string? filePath)
    {
        FilePath = filePath;
        Use(connection);
    }

    /// <summary>Prepares the statements of <paramref name="connection"/>, which the store uses from now on.</summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(_connection), nameof(_db), nameof(_select), nameof(_upsert), nameof(_delete),
        nameof(_deleteAll), nameof(_begin), nameof(_commit), nameof(_rollback), nameof(_checkpoint), nameof(_foldLog))]
    private void Use(SqliteConnection connection)
    {
        _connection = connection;
        _db = connection.Handle!;
        _select = new SqliteStatement(_db, "SELECT type, value FROM entries WHERE key = ?1");
        _upsert = new SqliteStatement(_db,
            "INSERT INTO entries (key, type, value) VALUES (?1, ?2, ?3) " +
            "ON CONFLICT(key) DO UPDATE SET type = excluded.type, value = excluded.value");
        _delete = new SqliteStatement(_db, "DELETE FROM entries WHERE key = ?1");
        _deleteAll = new SqliteStatement(_db, "DELETE FROM entries");
        _begin = new SqliteStatement(_db, "BEGIN IMMEDIATE");
        _commit = new SqliteStatement(_db, "COMMIT");
        _rollback = new SqliteStatement(_db, "ROLLBACK");
        _checkpoint = new SqliteStatement(_db, "PRAGMA wal_checkpoint(PASSIVE)");
        _foldLog = new SqliteStatement(_db, "PRAGMA wal_checkpoint(TRUNCATE)");
    }

    /// <summary>Lets go of the connection and its statements.</summary>
    private void Release()
    {
        foreach (var s in new[] { _select, _upsert, _delete, _deleteAll, _begin, _commit, _rollback, _checkpoint, _foldLog }) s.Dispose();
        _connection.Dispose();
    }

    /// <summary>The folder <see cref="Open"/> was given, made absolute (null for a store made without one).</summary>
    public string? Folder { get; private set; }

    /// <summary>The save file, or null while the store plays on in memory.</summary>
    public string? FilePath { get; private set; }

    /// <summary>
    /// True while changes of this run are not on disk: writes wait for a retry, or the store runs in memory.
    /// </summary>
    public bool HasUnsavedChanges
    {
        get { lock (_gate) return FilePath == null || HasPending; }
    }

    /// <summary>
    /// Test hook run before each statement of a write with the key it writes (<see cref="CommitStep"/> before a
    /// batch commits): a non-zero SQLite result code makes that statement fail as the disk would.
    /// </summary>
    internal Func<string, int>? FaultHook { get; set; }

    private bool HasPending => _pending.Count > 0 || _pendingDeleteAll;

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            if (TryPending(key, out var pending)) return pending.What != PendingWrite.Kind.Delete;
            BindKey(_select, key);
            bool found = _select.Step(out _);
            _select.Reset();
            return found;
        }
    }

    public int GetInt(string key, int defaultValue = 0) => Read(key, IntType, defaultValue, static (s, pending) =>
    {
        if (s == null) return pending.What == PendingWrite.Kind.Int ? ((int)pending.Int, true) : (0, false);
        bool ok = s.ColumnTextIs(0, "int"u8) && s.ColumnType(1) == raw.SQLITE_INTEGER;
        long value = ok ? s.ColumnInt(1) : 0;
        return value is >= int.MinValue and <= int.MaxValue && ok ? ((int)value, true) : (0, false);
    });

    public float GetFloat(string key, float defaultValue = 0f) => Read(key, FloatType, defaultValue, static (s, pending) =>
    {
        if (s == null) return pending.What == PendingWrite.Kind.Float ? (pending.Float, true) : (0f, false);
        bool ok = s.ColumnTextIs(0, "float"u8) && s.ColumnType(1) == raw.SQLITE_TEXT;
        float value = 0f;
        ok = ok && float.TryParse(s.ColumnText(1), NumberStyles.Float, CultureInfo.InvariantCulture, out value);
        return (value, ok);
    });

    public string GetString(string key, string defaultValue = "") => Read(key, StringType, defaultValue, static (s, pending) =>
    {
        if (s == null) return pending.What == PendingWrite.Kind.String ? (pending.Text!, true) : ("", false);
        bool ok = s.ColumnTextIs(0, "string"u8) && s.ColumnType(1) == raw.SQLITE_TEXT;
        return ok ? (s.ColumnText(1), true) : ("", false);
    });

    public void SetInt(string key, int value) => Write(key, PendingWrite.OfInt(value));

    /// <summary>Floats are kept as invariant round-trip text, so every value (NaN, infinities, -0) comes back bit for bit.</summary>
    public void SetFloat(string key, float value) => Write(key, PendingWrite.OfFloat(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(key, PendingWrite.OfString(value));
    }

    public void DeleteKey(string key) => Write(key, PendingWrite.Deletion);

    public void DeleteAll()
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            _pending.Clear();
            _pendingDeleteAll = true;
            if (_batchDepth == 0) Flush();
        }
    }

    /// <summary>Runs <paramref name="writes"/> and commits everything they set in one transaction.</summary>
    public void Batch(Action writes)
    {
        ArgumentNullException.ThrowIfNull(writes);
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            _batchDepth++;
            try { writes(); }
            finally
            {
                if (--_batchDepth == 0) Flush();
            }
        }
    }

    /// <summary>
    /// Tries the waiting writes once more (the frame loop calls this once per frame). The write-ahead log is folded
    /// back into the file first: on a nearly full disk the log itself can hold the last free space.
    /// </summary>
    public void RetryPending()
    {
        lock (_gate)
        {
            if (_disposed || _batchDepth > 0 || (!HasPending && _waitingFor == null)) return;
            if (!TryReachFile(false)) return;
            FoldLog();
            Flush();
        }
    }

    /// <summary>Writes what is waiting, then folds the write-ahead log back into the file.</summary>
    public void Save()
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            if (_batchDepth == 0 && HasPending && TryReachFile(true))
            {
                FoldLog();
                Flush();
            }
            if (_checkpoint.Run() is var rc and not raw.SQLITE_OK)
                Log.Warning($"Save file {FilePath} could not be checkpointed: {_checkpoint.LastError()} (SQLite code {rc})");
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed) return;
            if (HasPending && _batchDepth == 0 && TryReachFile(true))
            {
                FoldLog();
                Flush();
            }
            if (HasPending) Log.Error($"Save file {FilePath ?? _waitingFor}: {PendingCount()} change(s) of this run could not be written and are lost");
            _disposed = true;
            Release();
        }
    }

    /// <summary>
    /// Copies the write-ahead log into the file and empties it, so the space it took is free again. Quiet when it
    /// cannot (another program reads the save, or the file itself has no room): the writes then go on waiting.
    /// </summary>
    private void FoldLog() => _foldLog.Run();

    private int PendingCount() => _pending.Count + (_pendingDeleteAll ? 1 : 0);

    private bool TryPending(string key, out PendingWrite pending)
    {
        if (_pending.TryGetValue(key, out pending)) return true;
        if (!_pendingDeleteAll) return false;
        pending = PendingWrite.Deletion;
        return true;
    }

    private static void BindKey(SqliteStatement statement, string key) => statement.BindText(1, key);

    /// <summary>
    /// Reads one value: <paramref name="convert"/> gets the positioned statement (or null and the waiting write)
    /// and says whether the value is of the asked type. A stored value that is not is reported once and kept aside.
    /// </summary>
    private T Read<T>(string key, string type, T defaultValue, Func<SqliteStatement?, PendingWrite, (T Value, bool Ok)> convert)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            if (TryPending(key, out var pending))
            {
                if (pending.What == PendingWrite.Kind.Delete) return defaultValue;
                var (value, ok) = convert(null, pending);
                return ok ? value : defaultValue;
            }
            BindKey(_select, key);
            if (!_select.Step(out int rc))
            {
                _select.Reset();
                if (rc != raw.SQLITE_DONE) Log.Error($"Save file {FilePath}: reading '{key}' failed: {_select.LastError()}");
                return defaultValue;
            }
            var (read, readable) = convert(_select, default);
            string? found = readable ? null : DescribeRow(_select);
            _select.Reset();
            if (readable) return read;
            ReportUnreadableLocked(key, type, found!);
            return defaultValue;
        }
    }

    private void Write(string key, in PendingWrite write)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            if (_batchDepth > 0 || HasPending || _waitingFor != null)
            {
                // Waits for the batch's commit or for the next retry, so the file never sees writes out of order.
                _pending[key] = write;
                return;
            }
            int rc = RunWrite(key, write);
            if (rc == raw.SQLITE_OK) return;
            _pending[key] = write;
            Failed(rc == FaultCode ? _faultMessage! : raw.sqlite3_errmsg(_db).utf8_to_string());
        }
    }

    private const int FaultCode = -1;

    private int RunWrite(string key, in PendingWrite write)
    {
        if (FaultHook is { } hook && hook(key) is var fault and not 0) return Fault(fault);
        if (write.What == PendingWrite.Kind.Delete)
        {
            _delete.BindText(1, key);
            return _delete.Run();
        }
        _upsert.BindText(1, key);
        switch (write.What)
        {
            case PendingWrite.Kind.Int:
                _upsert.BindText(2, IntType);
                _upsert.BindInt(3, write.Int);
                break;
            case PendingWrite.Kind.Float:
                _upsert.BindText(2, FloatType);
                _upsert.BindFloatText(3, write.Float);
                break;
            default:
                _upsert.BindText(2, StringType);
                _upsert.BindText(3, write.Text!);
                break;
        }
        return _upsert.Run();
    }

    private string? _faultMessage;

    private int Fault(int code)
    {
        _faultMessage = $"injected fault, SQLite code {code}";
        return FaultCode;
    }

    /// <summary>Commits everything waiting in one transaction; on failure it all stays waiting.</summary>
    private void Flush()
    {
        if (!HasPending || _waitingFor != null) return;
        _faultMessage = null;
        int rc = _begin.Run();
        if (rc == raw.SQLITE_OK && _pendingDeleteAll)
            rc = FaultHook is { } hook && hook(DeleteAllStep) is var fault and not 0 ? Fault(fault) : _deleteAll.Run();
        foreach (var (key, write) in _pending)
        {
            if (rc != raw.SQLITE_OK) break;
            rc = RunWrite(key, write);
        }
        if (rc == raw.SQLITE_OK)
            rc = FaultHook is { } commitHook && commitHook(CommitStep) is var fault and not 0 ? Fault(fault) : _commit.Run();
        if (rc != raw.SQLITE_OK)
        {
            string reason = _faultMessage ?? raw.sqlite3_errmsg(_db).utf8_to_string();
            if (raw.sqlite3_get_autocommit(_db) == 0) _rollback.Run();
            Failed(reason);
            return;
        }
        int written = PendingCount();
        _pending.Clear();
        _pendingDeleteAll = false;
        if (_failure == null) return;
        _failure = null;
        Log.Info($"Save file {FilePath} is written again; {written} waiting change(s) saved");
    }

    private void Failed(string reason)
    {
        if (_failure != null) return;
        _failure = reason;
        Log.Error($"Save file {FilePath} could not be written ({reason}); {PendingCount()} change(s) wait and are retried every frame and at quit");
    }
}
