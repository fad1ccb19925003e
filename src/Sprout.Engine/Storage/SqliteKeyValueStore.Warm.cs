using Microsoft.Data.Sqlite;

namespace Sprout.Engine.Storage;

public sealed partial class SqliteKeyValueStore
{
    /// <summary>
    /// Loads SQLite and compiles the store's own code on a database in memory (a schema, the statements, one write
    /// and one read), so the save's real opening, which follows soon, does not pay for that. Touches no file.
    /// </summary>
    public static void Warm()
    {
        var connection = new SqliteConnection("Data Source=:memory:");
        connection.Open();
        CreateSchema(connection);
        using var store = new SqliteKeyValueStore(connection, null);
        store.SetString("warm", "up");
        _ = store.GetString("warm");
        _ = store.HasKey("warm");
    }
}
