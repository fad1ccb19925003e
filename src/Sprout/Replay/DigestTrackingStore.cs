using Sprout.Engine.Storage;

namespace Sprout.Replay;

/// <summary>
/// Passes everything on to the store underneath and keeps its own copy of the values a <see cref="GameDigest"/>
/// shows, as the store would list them. A recorder or a replay takes the digest from that copy and looks only after
/// a frame that wrote one of them, so a save of any size costs nothing per frame.
/// </summary>
public sealed class DigestTrackingStore : IKeyValueStore
{
    private readonly IKeyValueStore _inner;
    private readonly SortedDictionary<string, SavedEntry> _digestValues = new(StringComparer.Ordinal);

    /// <param name="inner">The store in use.</param>
    /// <param name="entries">What <paramref name="inner"/> holds now, when the caller has listed it already.</param>
    public DigestTrackingStore(IKeyValueStore inner, IReadOnlyList<SavedEntry>? entries = null)
    {
        _inner = inner;
        foreach (var e in entries ?? inner.Entries())
        {
            if (GameDigest.Shows(e.Key)) _digestValues[e.Key] = e;
        }
    }

    /// <summary>Writes of values the digest shows so far; it only grows.</summary>
    public long DigestWrites { get; private set; }

    /// <summary>The digest of what the store holds now.</summary>
    public GameDigest Digest() => GameDigest.Of(_digestValues.Values.ToList());

    public bool HasKey(string key) => _inner.HasKey(key);
    public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => _inner.GetFloat(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => _inner.GetString(key, defaultValue);

    public void SetInt(string key, int value)
    {
        _inner.SetInt(key, value);
        Wrote(SavedEntry.OfInt(key, value));
    }

    public void SetFloat(string key, float value)
    {
        _inner.SetFloat(key, value);
        Wrote(SavedEntry.OfFloat(key, value));
    }

    public void SetString(string key, string value)
    {
        _inner.SetString(key, value);
        Wrote(SavedEntry.OfString(key, value));
    }

    public void DeleteKey(string key)
    {
        _inner.DeleteKey(key);
        if (!GameDigest.Shows(key)) return;
        _digestValues.Remove(key);
        DigestWrites++;
    }

    public void DeleteAll()
    {
        _inner.DeleteAll();
        _digestValues.Clear();
        DigestWrites++;
    }

    public void Save() => _inner.Save();
    public bool HasUnsavedChanges => _inner.HasUnsavedChanges;
    public void RetryPending() => _inner.RetryPending();
    public void Batch(Action writes) => _inner.Batch(writes);
    public IReadOnlyList<SavedEntry> Entries() => _inner.Entries();
    public void ReportUnreadable(string key, string expected) => _inner.ReportUnreadable(key, expected);

    private void Wrote(SavedEntry entry)
    {
        if (!GameDigest.Shows(entry.Key)) return;
        _digestValues[entry.Key] = entry;
        DigestWrites++;
    }
}
