using Microsoft.Data.Sqlite;

namespace Sprout.Engine.Tests.Storage;

/// <summary>Raw access to save files, the way another program (or a damaged disk) would touch them.</summary>
internal static class SaveFileFixtures
{
    public static SqliteConnection Connect(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = 1 }.ToString());
        connection.Open();
        return connection;
    }

    public static void Exec(SqliteConnection connection, string sql)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    public static object? Scalar(string path, string sql)
    {
        using var connection = Connect(path);
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        return cmd.ExecuteScalar();
    }

    /// <summary>Stores a row as it stands, whatever its type tag and value.</summary>
    public static void PutRow(string path, string key, string type, object? value)
    {
        using var connection = Connect(path);
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "INSERT OR REPLACE INTO entries (key, type, value) VALUES ($k, $t, $v)";
        cmd.Parameters.AddWithValue("$k", key);
        cmd.Parameters.AddWithValue("$t", type);
        cmd.Parameters.AddWithValue("$v", value ?? DBNull.Value);
        cmd.ExecuteNonQuery();
    }

    /// <summary>
    /// Copies the save and its write-ahead log as they are on disk right now: what a kill at this moment leaves.
    /// Returns the folder holding the copy.
    /// </summary>
    public static string Snapshot(string saveFile, string into)
    {
        Directory.CreateDirectory(into);
        foreach (var suffix in new[] { "", "-wal" })
        {
            if (File.Exists(saveFile + suffix)) File.Copy(saveFile + suffix, Path.Combine(into, "save.db" + suffix), true);
        }
        return into;
    }
}
