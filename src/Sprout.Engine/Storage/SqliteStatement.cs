using System.Globalization;
using System.Text;
using SQLitePCL;

namespace Sprout.Engine.Storage;

/// <summary>
/// One prepared statement kept for the life of a connection. Parameters are bound from a reused UTF-8 buffer, so
/// running it again costs no allocation beyond what the caller hands in.
/// </summary>
internal sealed class SqliteStatement : IDisposable
{
    private static readonly byte[] EmptyText = { 0 };
    private readonly sqlite3 _db;
    private sqlite3_stmt? _stmt;
    private byte[] _scratch = new byte[128];

    public SqliteStatement(sqlite3 db, string sql)
    {
        _db = db;
        int rc = raw.sqlite3_prepare_v2(db, sql, out var stmt);
        if (rc != raw.SQLITE_OK) throw new SaveWriteException(rc, raw.sqlite3_errmsg(db).utf8_to_string());
        _stmt = stmt;
    }

    private sqlite3_stmt Stmt => _stmt ?? throw new ObjectDisposedException(nameof(SqliteStatement));

    public void BindText(int index, string value)
    {
        if (value.Length == 0)
        {
            // A zero-length span would bind NULL; an empty NUL-terminated text binds ''.
            raw.sqlite3_bind_text(Stmt, index, utf8z.FromSpan(EmptyText));
            return;
        }
        int max = Encoding.UTF8.GetMaxByteCount(value.Length);
        if (_scratch.Length < max) _scratch = new byte[Math.Max(max, _scratch.Length * 2)];
        int n = Encoding.UTF8.GetBytes(value, _scratch);
        raw.sqlite3_bind_text(Stmt, index, _scratch.AsSpan(0, n));
    }

    /// <summary>Binds a float as its invariant round-trip text, formatted without allocating.</summary>
    public void BindFloatText(int index, float value)
    {
        Span<char> chars = stackalloc char[32];
        value.TryFormat(chars, out int written, "R", CultureInfo.InvariantCulture);
        Span<byte> bytes = stackalloc byte[32];
        for (int i = 0; i < written; i++) bytes[i] = (byte)chars[i];
        raw.sqlite3_bind_text(Stmt, index, bytes[..written]);
    }

    public void BindInt(int index, long value) => raw.sqlite3_bind_int64(Stmt, index, value);

    /// <summary>Runs the statement to its end and resets it; returns the SQLite result code.</summary>
    public int Run()
    {
        int rc = raw.sqlite3_step(Stmt);
        raw.sqlite3_reset(Stmt);
        return rc == raw.SQLITE_DONE || rc == raw.SQLITE_ROW ? raw.SQLITE_OK : rc;
    }

    /// <summary>Steps once: true while a row is there. Call <see cref="Reset"/> when done reading.</summary>
    public bool Step(out int rc)
    {
        rc = raw.sqlite3_step(Stmt);
        return rc == raw.SQLITE_ROW;
    }

    public void Reset() => raw.sqlite3_reset(Stmt);

    public int ColumnType(int column) => raw.sqlite3_column_type(Stmt, column);

    public long ColumnInt(int column) => raw.sqlite3_column_int64(Stmt, column);

    /// <summary>Text of a column, NUL characters included.</summary>
    public string ColumnText(int column) => Encoding.UTF8.GetString(raw.sqlite3_column_blob(Stmt, column));

    /// <summary>Whether a text column holds exactly <paramref name="expected"/> (ASCII), without making a string.</summary>
    public bool ColumnTextIs(int column, ReadOnlySpan<byte> expected) =>
        raw.sqlite3_column_type(Stmt, column) == raw.SQLITE_TEXT && raw.sqlite3_column_blob(Stmt, column).SequenceEqual(expected);

    public string LastError() => raw.sqlite3_errmsg(_db).utf8_to_string();

    public void Dispose()
    {
        _stmt?.Dispose();
        _stmt = null;
    }
}
