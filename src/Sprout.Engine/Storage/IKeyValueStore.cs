namespace Sprout.Engine.Storage;

/// <summary>The player's saved values: int, float and string entries under string keys.</summary>
public interface IKeyValueStore
{
    bool HasKey(string key);
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    void DeleteKey(string key);
    void DeleteAll();
    /// <summary>Flushes anything pending. Every set is already committed; this is a no-op safety net.</summary>
    void Save();
}
