using System.Globalization;
using Microsoft.Data.Sqlite;
using Sprout.Engine.Logging;
using SQLitePCL;

namespace Sprout.Engine.Storage;

public sealed partial class SqliteKeyValueStore
{
    /// <summary>Where stored values that could not be read are kept before the game writes over them.</summary>
    public const string QuarantineTable = "quarantine";

    /// <summary>
    /// Reports that the stored value of <paramref name="key"/> cannot be used as <paramref name="expected"/>: one
    /// line per key and run, and the row is copied into the quarantine table (once per distinct value).
    /// </summary>
    public void ReportUnreadable(string key, string expected)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            BindKey(_select, key);
            string found = _select.Step(out _) ? DescribeRow(_select) : "nothing";
            _select.Reset();
            ReportUnreadableLocked(key, expected, found);
        }
    }

    /// <summary>
    /// Reports that the stored value of <paramref name="key"/> is of its type but not <paramref name="expected"/>, and
    /// <paramref name="used"/> stands in for it: one line per key and run, and the row is copied into the quarantine
    /// table (once per distinct value) before the caller writes over it.
    /// </summary>
    public void ReportOutOfRange(string key, string expected, string used)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            if (!_reported.TryAdd(key, expected)) return;
            BindKey(_select, key);
            string found = _select.Step(out _) ? DescribeRow(_select) : "nothing";
            _select.Reset();
            string kept = KeepAside(key, expected) is { } failure ? $"it could not be kept aside ({failure})" : $"the original is kept in the {QuarantineTable} table";
            Log.Error($"Saved value '{key}' is not {expected} (found {found}); using {used}, {kept}");
        }
    }

    private void ReportUnreadableLocked(string key, string expected, string found)
    {
        if (!_reported.TryAdd(key, expected)) return;
        string kept = KeepAside(key, expected) is { } failure ? $"it could not be kept aside ({failure})" : $"the original is kept in the {QuarantineTable} table";
        Log.Error($"Saved value '{key}' cannot be read as {expected} (found {found}); using the default, {kept}");
    }

    /// <summary>Copies the row into the quarantine table; returns why not, or null.</summary>
    private string? KeepAside(string key, string expected)
    {
        try
        {
            using var cmd = _connection.CreateCommand();
            cmd.CommandText =
                $"CREATE TABLE IF NOT EXISTS {QuarantineTable} (key TEXT NOT NULL, type TEXT, value, expected TEXT NOT NULL, kept_at TEXT NOT NULL); " +
                $"INSERT INTO {QuarantineTable} (key, type, value, expected, kept_at) " +
                "SELECT key, type, value, $expected, $at FROM entries e WHERE e.key = $key AND NOT EXISTS " +
                $"(SELECT 1 FROM {QuarantineTable} q WHERE q.key = e.key AND q.type IS e.type AND q.value IS e.value)";
            cmd.Parameters.AddWithValue("$key", key);
            cmd.Parameters.AddWithValue("$expected", expected);
            cmd.Parameters.AddWithValue("$at", DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture));
            cmd.ExecuteNonQuery();
            return null;
        }
        catch (SqliteException ex)
        {
            return ex.Message.ReplaceLineEndings(" ");
        }
    }

    /// <summary>A short description of the positioned row: its type tag and value.</summary>
    private static string DescribeRow(SqliteStatement row)
    {
        string type = row.ColumnType(0) == raw.SQLITE_TEXT ? row.ColumnText(0) : "?";
        string value = row.ColumnType(1) switch
        {
            raw.SQLITE_NULL => "NULL",
            raw.SQLITE_INTEGER => row.ColumnInt(1).ToString(CultureInfo.InvariantCulture),
            raw.SQLITE_FLOAT => "a real number",
            raw.SQLITE_BLOB => "a blob",
            _ => Quote(row.ColumnText(1)),
        };
        return $"{type} {value}";
    }

    private static string Quote(string text) => "\"" + (text.Length > 40 ? text[..40] + "…" : text).ReplaceLineEndings(" ") + "\"";
}
