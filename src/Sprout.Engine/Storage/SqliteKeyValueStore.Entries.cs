/*
 * Lists the saved values as they would stand once the waiting writes reach the file. Rows are read
 * first and the pending changes applied after, all under the store's lock, so a waiting change
 * wins over its row.
 */
using System.Globalization;
using SQLitePCL;

namespace Sprout.Engine.Storage;

public sealed partial class SqliteKeyValueStore
{
    /// <summary>Every saved value sorted by key: the file's rows with the writes still waiting laid over them.</summary>
    public IReadOnlyList<SavedEntry> Entries()
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            var byKey = new SortedDictionary<string, SavedEntry>(StringComparer.Ordinal);
            // A waiting delete-all makes the file's rows obsolete, so only the pending writes
            // count.
            if (!_pendingDeleteAll)
            {
                using var all = new SqliteStatement(_db, "SELECT key, type, value FROM entries");
                while (all.Step(out _))
                {
                    string key = all.ColumnText(0), type = all.ColumnText(1);
                    // Integers are formatted here in the invariant culture; any other column type
                    // is taken as SQLite's text.
                    string value = all.ColumnType(2) == raw.SQLITE_INTEGER
                        ? all.ColumnInt(2).ToString(CultureInfo.InvariantCulture)
                        : all.ColumnText(2);
                    byKey[key] = new SavedEntry(key, type, value);
                }
            }
            foreach (var (key, write) in _pending)
            {
                switch (write.What)
                {
                    // With 5 in the file, a pending 7 lists 7, and a pending deletion lists
                    // nothing for that key.
                    case PendingWrite.Kind.Delete: byKey.Remove(key); break;
                    case PendingWrite.Kind.Int: byKey[key] = SavedEntry.OfInt(key, write.Int); break;
                    case PendingWrite.Kind.Float: byKey[key] = SavedEntry.OfFloat(key, write.Float); break;
                    default: byKey[key] = SavedEntry.OfString(key, write.Text!); break;
                }
            }
            return byKey.Values.ToList();
        }
    }
}
