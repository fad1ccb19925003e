using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Sprout.Engine.Storage;

/// <summary>Gets what can still be read out of a save file that cannot be used as it is, and moves it aside.</summary>
internal static class SaveSalvage
{
    public readonly record struct Row(string Key, string Type, object? Value);

    /// <summary>
    /// Every row a plain scan of the entries table still returns, stopping at the first unreadable page, and when
    /// SQLite gives up, the rest its pages still hold. Opens the file read-only, and as unchangeable when its side
    /// files cannot be made.
    /// </summary>
    public static List<Row> ReadRows(string path, out string? error)
    {
        var rows = new List<Row>();
        error = null;
        bool hadShm = File.Exists(path + "-shm"), hadWal = File.Exists(path + "-wal");
        foreach (var source in new[] { path, new Uri(path).AbsoluteUri + "?immutable=1" })
        {
            rows.Clear();
            var builder = new SqliteConnectionStringBuilder { DataSource = source, Mode = SqliteOpenMode.ReadOnly, Pooling = false, DefaultTimeout = 1 };
            try
            {
                using var connection = new SqliteConnection(builder.ToString());
                connection.Open();
                using var cmd = connection.CreateCommand();
                cmd.CommandText = "SELECT key, type, value FROM entries";
                using var reader = cmd.ExecuteReader();
                while (reader.Read())
                {
                    if (reader.IsDBNull(0)) continue;
                    rows.Add(new Row(reader.GetString(0), reader.IsDBNull(1) ? "" : reader.GetString(1), reader.IsDBNull(2) ? null : reader.GetValue(2)));
                }
                error = null;
                break;
            }
            catch (SqliteException ex)
            {
                error = ex.Message.ReplaceLineEndings(" ");
                // Rows read before a damaged page are still good.
                if (rows.Count > 0) break;
            }
        }
        if (error != null)
        {
            // SQLite gave up: the table's pages may hold more than it got to.
            var known = rows.Select(r => r.Key).ToHashSet(StringComparer.Ordinal);
            var before = rows.Count;
            rows.AddRange(SavePageReader.ReadRows(path).Where(r => known.Add(r.Key)));
            if (rows.Count > before) error = null;
        }
        // Side files made just for this read belong to nobody.
        if (!hadShm) DeleteQuietly(path + "-shm");
        if (!hadWal && File.Exists(path + "-wal") && new FileInfo(path + "-wal").Length == 0) DeleteQuietly(path + "-wal");
        return rows;
    }

    /// <summary>The repaired save is built under this name beside the save, then renamed over it.</summary>
    public const string RepairSuffix = ".salvage";

    /// <summary>
    /// Builds a complete save holding <paramref name="rows"/> at <paramref name="path"/>, replacing any file there.
    /// The table and its rows are one transaction: a file cut while it is built holds no table at all.
    /// </summary>
    public static void WriteFresh(string path, IReadOnlyList<Row> rows)
    {
        foreach (var suffix in new[] { "", "-wal", "-shm", "-journal" }) DeleteQuietly(path + suffix);
        var builder = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = false };
        using var connection = new SqliteConnection(builder.ToString());
        connection.Open();
        using (var pragma = connection.CreateCommand())
        {
            pragma.CommandText = "PRAGMA synchronous=FULL";
            pragma.ExecuteNonQuery();
        }
        using var transaction = connection.BeginTransaction();
        using (var cmd = connection.CreateCommand())
        {
            cmd.Transaction = transaction;
            cmd.CommandText = "CREATE TABLE entries " + SqliteKeyValueStore.EntriesColumns;
            cmd.ExecuteNonQuery();
        }
        InsertRows(connection, transaction, rows);
        transaction.Commit();
    }

    /// <summary>Every row of a repaired file that is whole (passes the check, has the table), or null.</summary>
    public static List<Row>? ReadComplete(string path)
    {
        var builder = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false, DefaultTimeout = 1 };
        try
        {
            using var connection = new SqliteConnection(builder.ToString());
            connection.Open();
            using var check = connection.CreateCommand();
            check.CommandText = "PRAGMA quick_check";
            if (!string.Equals(check.ExecuteScalar() as string, "ok", StringComparison.Ordinal)) return null;
            var rows = new List<Row>();
            using var cmd = connection.CreateCommand();
            cmd.CommandText = "SELECT key, type, value FROM entries";
            using var reader = cmd.ExecuteReader();
            while (reader.Read()) rows.Add(new Row(reader.GetString(0), reader.GetString(1), reader.IsDBNull(2) ? null : reader.GetValue(2)));
            return rows;
        }
        catch (Exception ex) when (ex is SqliteException or InvalidCastException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public static void InsertRows(SqliteConnection connection, IReadOnlyList<Row> rows)
    {
        using var transaction = connection.BeginTransaction();
        InsertRows(connection, transaction, rows);
        transaction.Commit();
    }

    private static void InsertRows(SqliteConnection connection, SqliteTransaction transaction, IReadOnlyList<Row> rows)
    {
        using var cmd = connection.CreateCommand();
        cmd.Transaction = transaction;
        cmd.CommandText = "INSERT OR REPLACE INTO entries (key, type, value) VALUES ($key, $type, $value)";
        var key = cmd.Parameters.Add("$key", SqliteType.Text);
        var type = cmd.Parameters.Add("$type", SqliteType.Text);
        var value = cmd.Parameters.Add(new SqliteParameter { ParameterName = "$value" });
        foreach (var row in rows)
        {
            key.Value = row.Key;
            type.Value = row.Type;
            value.Value = row.Value ?? DBNull.Value;
            cmd.ExecuteNonQuery();
        }
    }

    /// <summary>Renames the file (and its journal) to "save.db.corrupt-STAMP"; returns the new name.</summary>
    public static string MoveAside(string path)
    {
        var target = MoveAsideAs(path, path + ".corrupt-");
        MoveJournals(path, target);
        return target;
    }

    /// <summary>
    /// Copies the file to "save.db.corrupt-STAMP" (whole or not at all) and moves its journals with it, leaving the
    /// file itself in place; returns the copy's name.
    /// </summary>
    public static string CopyAside(string path)
    {
        var target = FreeName(path + ".corrupt-");
        var part = target + ".part";
        File.Copy(path, part, overwrite: true);
        using (var written = new FileStream(part, FileMode.Open, FileAccess.ReadWrite)) written.Flush(flushToDisk: true);
        File.Move(part, target);
        MoveJournals(path, target);
        return target;
    }

    /// <summary>Renames the file to <paramref name="prefix"/> and the date and time; returns the new name.</summary>
    public static string MoveAsideAs(string path, string prefix)
    {
        var target = FreeName(prefix);
        File.Move(path, target);
        return target;
    }

    private static string FreeName(string prefix)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = prefix + stamp;
        for (var n = 1; File.Exists(target); n++) target = $"{prefix}{stamp}-{n}";
        return target;
    }

    private static void MoveJournals(string path, string target)
    {
        // The journals belong to the bad file; left behind they could be replayed into the fresh one.
        foreach (var suffix in new[] { "-wal", "-journal" })
        {
            if (!File.Exists(path + suffix)) continue;
            // One already kept with the copy: what is left was made since, by looking at the bad file.
            if (File.Exists(target + suffix)) File.Delete(path + suffix);
            else File.Move(path + suffix, target + suffix);
        }
        DeleteQuietly(path + "-shm");
    }

    /// <summary>A copy made aside of <paramref name="path"/> that holds exactly its bytes, or null.</summary>
    public static string? FindCopy(string path)
    {
        var length = new FileInfo(path).Length;
        var folder = Path.GetDirectoryName(path)!;
        foreach (var candidate in Directory.EnumerateFiles(folder, Path.GetFileName(path) + ".corrupt-*"))
        {
            if (candidate.EndsWith("-wal", StringComparison.Ordinal) || candidate.EndsWith("-journal", StringComparison.Ordinal)
                || candidate.EndsWith(".part", StringComparison.Ordinal) || new FileInfo(candidate).Length != length) continue;
            if (SameBytes(candidate, path)) return candidate;
        }
        return null;
    }

    private static bool SameBytes(string a, string b)
    {
        using FileStream first = File.OpenRead(a), second = File.OpenRead(b);
        var left = new byte[65536];
        var right = new byte[left.Length];
        while (true)
        {
            int read = first.ReadAtLeast(left, left.Length, throwOnEndOfStream: false);
            if (second.ReadAtLeast(right, right.Length, throwOnEndOfStream: false) != read) return false;
            if (read == 0) return true;
            if (!left.AsSpan(0, read).SequenceEqual(right.AsSpan(0, read))) return false;
        }
    }

    /// <summary>Moves the journals of the file at <paramref name="path"/> to those of its copy <paramref name="copy"/>.</summary>
    public static void MoveJournalsTo(string path, string copy) => MoveJournals(path, copy);

    public static void DeleteQuietly(string path)
    {
        try { File.Delete(path); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
