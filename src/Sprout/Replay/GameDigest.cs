using Sprout.Engine.Storage;
using Sprout.Game.Core;

namespace Sprout.Replay;

/// <summary>
/// The outcome of a run as the save holds it: money, level, the three upgrade levels, free spins, the gift index
/// and every bonus's active flag and time, each under its save key and as its saved text ("-" when not saved).
/// </summary>
public sealed class GameDigest : IEquatable<GameDigest>
{
    public const string Absent = "-";

    /// <summary>The keys every digest shows, in this order; the bonus keys follow, sorted.</summary>
    public static readonly IReadOnlyList<string> FixedKeys = new[]
    {
        PersistentKeys.Money, PersistentKeys.CurrentLevel, PersistentKeys.NetUpgradeLevel, PersistentKeys.SpeedUpgradeLevel,
        PersistentKeys.EarningUpgradeLevel, PersistentKeys.FreeSpinsCount, PersistentKeys.CurrentGiftId,
    };

    public GameDigest(IReadOnlyList<KeyValuePair<string, string>> values) { Values = values; }

    public IReadOnlyList<KeyValuePair<string, string>> Values { get; }

    /// <summary>The digest of what the store holds now.</summary>
    public static GameDigest Of(IKeyValueStore store) => Of(store.Entries());

    public static GameDigest Of(IReadOnlyList<SavedEntry> entries)
    {
        var byKey = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var e in entries) byKey[e.Key] = e.Value;
        var values = new List<KeyValuePair<string, string>>();
        foreach (var key in FixedKeys) values.Add(new(key, byKey.GetValueOrDefault(key, Absent)));
        foreach (var e in entries) // sorted by key already
        {
            if (IsBonusKey(e.Key)) values.Add(new(e.Key, e.Value));
        }
        return new GameDigest(values);
    }

    /// <summary>True for a key whose value a digest shows.</summary>
    public static bool Shows(string key) => IsBonusKey(key) || FixedKeys.Contains(key);

    private static bool IsBonusKey(string key) =>
        (key.EndsWith(PersistentKeys.BonusActiveTimeSuffix, StringComparison.Ordinal) && key.Length > PersistentKeys.BonusActiveTimeSuffix.Length)
        || (key.EndsWith(PersistentKeys.BonusIsActiveSuffix, StringComparison.Ordinal) && key.Length > PersistentKeys.BonusIsActiveSuffix.Length);

    /// <summary>The first value that is not the same in <paramref name="expected"/>: (key, this value, expected value); null when none.</summary>
    public (string Key, string Value, string Expected)? FirstDifference(GameDigest expected)
    {
        var theirs = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (k, v) in expected.Values) theirs[k] = v;
        var mine = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (key, value) in Values)
        {
            mine.Add(key);
            string other = theirs.GetValueOrDefault(key, Absent);
            if (other != value) return (key, value, other);
        }
        foreach (var (key, value) in expected.Values)
        {
            if (!mine.Contains(key) && value != Absent) return (key, Absent, value);
        }
        return null;
    }

    public bool Equals(GameDigest? other) => other != null && FirstDifference(other) == null;
    public override bool Equals(object? obj) => Equals(obj as GameDigest);
    public override int GetHashCode() => Values.Count;

    public override string ToString() => string.Join(", ", Values.Select(v => $"{v.Key} {v.Value}"));
}
