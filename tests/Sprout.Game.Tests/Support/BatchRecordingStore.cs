using Sprout.Engine.Storage;

namespace Sprout.Game.Tests.Support;

/// <summary>An in-memory store that notes, for every write, the batch it was made in (0 for a write outside any batch).</summary>
public sealed class BatchRecordingStore : IKeyValueStore
{
    private readonly MemoryKeyValueStore _inner = new();
    private int _batches;
    private int _open;

    /// <summary>Each write: its key and the number of the batch it was in, 0 when none.</summary>
    public List<(string Key, int Batch)> Writes { get; } = new();

    public bool HasKey(string key) => _inner.HasKey(key);
    public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => _inner.GetFloat(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => _inner.GetString(key, defaultValue);
    public void SetInt(string key, int value) { Note(key); _inner.SetInt(key, value); }
    public void SetFloat(string key, float value) { Note(key); _inner.SetFloat(key, value); }
    public void SetString(string key, string value) { Note(key); _inner.SetString(key, value); }
    public void DeleteKey(string key) { Note(key); _inner.DeleteKey(key); }
    public void DeleteAll() => _inner.DeleteAll();
    public void Save() { }

    public void Batch(Action writes)
    {
        if (_open > 0) { writes(); return; }
        _open = ++_batches;
        try { writes(); }
        finally { _open = 0; }
    }

    private void Note(string key) => Writes.Add((key, _open));
}
