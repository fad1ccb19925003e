using System.Globalization;
using Sprout.Engine.Storage;

namespace Sprout.Replay;

/// <summary>Puts a recording's start save into a data folder, so a replay starts where the recorded run started.</summary>
public static class StartSave
{
    public static void Write(string folder, IReadOnlyList<SavedEntry> entries)
    {
        Directory.CreateDirectory(folder);
        using var store = SqliteKeyValueStore.Open(folder);
        store.Batch(() => Restore(store, entries));
        store.Save();
        if (store.HasUnsavedChanges) throw new RecordingException($"the start save could not be written into {folder}");
    }

    /// <summary>Sets every entry in <paramref name="store"/>; an entry whose text is not of its type is a <see cref="RecordingException"/>.</summary>
    /// <remarks>Every entry is checked before the first is set, so a bad one leaves the store untouched.</remarks>
    public static void Restore(IKeyValueStore store, IReadOnlyList<SavedEntry> entries)
    {
        var writes = new List<Action>(entries.Count);
        foreach (var e in entries)
        {
            switch (e.Type)
            {
                case SavedEntry.IntType when int.TryParse(e.Value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int i):
                    writes.Add(() => store.SetInt(e.Key, i));
                    break;
                case SavedEntry.FloatType when float.TryParse(e.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out float f):
                    writes.Add(() => store.SetFloat(e.Key, f));
                    break;
                case SavedEntry.StringType:
                    writes.Add(() => store.SetString(e.Key, e.Value));
                    break;
                default:
                    throw new RecordingException($"saved value '{e.Key}' ({e.Type}) has the text '{e.Value}', which is not one");
            }
        }
        foreach (var write in writes) write();
    }
}
