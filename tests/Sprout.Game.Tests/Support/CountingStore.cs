/*
 * Forwards to an in-memory store and counts each key check and typed get, so a test can tell a
 * cached value from one fetched again. Writes and deletes pass through uncounted.
 */
using Sprout.Engine.Storage;

namespace Sprout.Game.Tests.Support;

/// <summary>An in-memory store that counts how often it is read.</summary>
public sealed class CountingStore : IKeyValueStore
{
    private readonly MemoryKeyValueStore _inner = new();

    /// <summary>
    /// Nothing sets this back to zero, so a test that has already read must compare differences.
    /// HasKey followed by GetInt adds two.
    /// </summary>
    public int Reads { get; private set; }

    public bool HasKey(string key) { Reads++; return _inner.HasKey(key); }
    public int GetInt(string key, int defaultValue = 0) { Reads++; return _inner.GetInt(key, defaultValue); }
    public float GetFloat(string key, float defaultValue = 0f) { Reads++; return _inner.GetFloat(key, defaultValue); }
    public string GetString(string key, string defaultValue = "") { Reads++; return _inner.GetString(key, defaultValue); }
    public void SetInt(string key, int value) => _inner.SetInt(key, value);
    public void SetFloat(string key, float value) => _inner.SetFloat(key, value);
    public void SetString(string key, string value) => _inner.SetString(key, value);
    public void DeleteKey(string key) => _inner.DeleteKey(key);
    public void DeleteAll() => _inner.DeleteAll();
    public void Save() { }

    /// <summary>The raw entry, without counting a read.</summary>
    public MemoryKeyValueStore Raw => _inner;
}
