using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Sprout.Engine.Storage;

/// <summary>Gets what can still be read out of a save file that cannot be used as it is, and moves it aside.</summary>
internal static class SaveSalvage
{
    public readonly record struct Row(string Key, string Type, object? Value);

    /// <summary>
    /// Every row a plain scan of the entries table still returns, stopping at the first unreadable page. Opens the
    /// file read-only, and as unchangeable when its side files cannot be made.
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
        // Side files made just for this read belong to nobody.
        if (!hadShm) DeleteQuietly(path + "-shm");
        if (!hadWal && File.Exists(path + "-wal") && new FileInfo(path + "-wal").Length == 0) DeleteQuietly(path + "-wal");
        return rows;
    }

    /// <summary>Builds a complete save holding <paramref name="rows"/> at <paramref name="path"/>, replacing any file there.</summary>
    public static void WriteFresh(string path, IReadOnlyList<Row> rows)
    {
        foreach (var suffix in new[] { "", "-wal", "-shm", "-journal" }) DeleteQuietly(path + suffix);
        var builder = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = false };
        using var connection = new SqliteConnection(builder.ToString());
        connection.Open();
        using (var cmd = connection.CreateCommand())
        {
            cmd.CommandText = "PRAGMA synchronous=FULL; CREATE TABLE entries " + SqliteKeyValueStore.EntriesColumns;
            cmd.ExecuteNonQuery();
        }
        InsertRows(connection, rows);
    }

    public static void InsertRows(SqliteConnection connection, IReadOnlyList<Row> rows)
    {
        using var transaction = connection.BeginTransaction();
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
        transaction.Commit();
    }

    /// <summary>Renames the file (and its journal) to "save.db.corrupt-STAMP"; returns the new name.</summary>
    public static string MoveAside(string path)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{path}.corrupt-{stamp}";
        for (var n = 1; File.Exists(target); n++) target = $"{path}.corrupt-{stamp}-{n}";
        File.Move(path, target);
        // The journals belong to the bad file; left behind they could be replayed into the fresh one.
        foreach (var suffix in new[] { "-wal", "-journal" })
        {
            if (File.Exists(path + suffix)) File.Move(path + suffix, target + suffix);
        }
        DeleteQuietly(path + "-shm");
        return target;
    }

    public static void DeleteQuietly(string path)
    {
        try { File.Delete(path); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
