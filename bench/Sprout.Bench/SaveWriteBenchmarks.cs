using BenchmarkDotNet.Attributes;
using Sprout.Engine.Storage;

namespace Sprout.Bench;

/// <summary>
/// Writes to the SQLite save as the game makes them: one value set and committed on its own, and a batch of two
/// committed together, then the save folded back into its file as at quit. Bytes per write are the figure to watch.
/// </summary>
[MemoryDiagnoser]
public class SaveWriteBenchmarks
{
    private string _dir = "";
    private SqliteKeyValueStore _store = null!;
    private int _value;

    [GlobalSetup]
    public void Setup()
    {
        _dir = Path.Combine(Path.GetTempPath(), "sprout-bench-save-" + Environment.ProcessId);
        _store = SqliteKeyValueStore.Open(_dir);
        _store.SetInt("CurrentLevel", 0);
        _store.SetFloat("Coins", 0f);
        _store.SetString("LastVisit", "2026-01-01T00:00:00Z");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _store.Dispose();
        Directory.Delete(_dir, true);
    }

    /// <summary>An int set and committed on its own (a switch in the settings, the level number).</summary>
    [Benchmark]
    public void SetInt() => _store.SetInt("CurrentLevel", ++_value);

    /// <summary>A float set on its own: stored as round-trip text.</summary>
    [Benchmark]
    public void SetFloat() => _store.SetFloat("Coins", ++_value * 0.5f);

    /// <summary>A reward and the level it pays for, committed in one transaction.</summary>
    [Benchmark]
    public void BatchOfTwo() => _store.Batch(_batch ??= () =>
    {
        _store.SetFloat("Coins", ++_value * 0.5f);
        _store.SetInt("CurrentLevel", _value);
    });

    private Action? _batch;

    /// <summary>A set followed by folding the write-ahead log back into the file.</summary>
    [Benchmark]
    public void SetAndSave()
    {
        _store.SetInt("CurrentLevel", ++_value);
        _store.Save();
    }
}
