/*
 * Checks how a save is boiled down to a digest and how two digests are compared. The digest has a
 * fixed key order, and that order decides which of several differences is reported, so the two
 * tests belong together.
 */
using Sprout.Engine.Storage;
using Sprout.Replay;

namespace Sprout.EndToEnd.Tests.Replay;

[Collection("World")]
public sealed class GameDigestTests
{
    private static readonly SavedEntry[] Save =
    {
        new("CloseTime", "int", "1766000000"),
        new("boostactiveTime", "float", "12.5"),
        new("boostisActive", "int", "1"),
        new("currentLevel", "int", "3"),
        new("freeSpinsCount", "int", "2"),
        new("isVibration", "int", "0"),
        new("money", "string", "1460"),
    };

    [Fact]
    public void A_digest_holds_the_progress_keys_in_order_then_the_bonus_keys_and_nothing_else()
    {
        var digest = GameDigest.Of(Save);

        // A progress key missing from the save still appears, with "-", while a missing bonus key
        // such as vipactiveTime is left out. CloseTime and isVibration are dropped.
        Assert.Equal(new[]
        {
            "money 1460", "currentLevel 3", "netUpgradeLevel -", "speedUpgradeLevel -", "earningUpgradeLevel -",
            "freeSpinsCount 2", "currentGiftId -", "boostactiveTime 12.5", "boostisActive 1",
        }, digest.Values.Select(v => $"{v.Key} {v.Value}"));
    }

    /// <summary>
    /// The expected text reads key, replayed value, recorded value. In the last row two keys
    /// differ, and money wins because it comes first in the digest.
    /// </summary>
    public static TheoryData<SavedEntry[], string?> Changes() => new()
    {
        { Save, null },
        { Save.Append(new SavedEntry("lastExitTime", "string", "5")).ToArray(), null },       // not part of the outcome
        { Save.Select(e => e.Key == "money" ? e with { Value = "1461" } : e).ToArray(), "money 1461 1460" },
        { Save.Where(e => e.Key != "freeSpinsCount").ToArray(), "freeSpinsCount - 2" },
        { Save.Where(e => e.Key != "boostisActive").ToArray(), "boostisActive - 1" },
        { Save.Append(new SavedEntry("vipactiveTime", "float", "3")).ToArray(), "vipactiveTime 3 -" },
        { Save.Select(e => e.Key == "money" || e.Key == "currentLevel" ? e with { Value = "9" } : e).ToArray(), "money 9 1460" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_first_difference_names_the_key_this_value_and_the_recorded_one(SavedEntry[] replayed, string? expected)
    {
        var difference = GameDigest.Of(replayed).FirstDifference(GameDigest.Of(Save));

        // A null difference fails the pattern and yields null, matching the rows that expect none.
        Assert.Equal(expected, difference is var (key, value, recorded) ? $"{key} {value} {recorded}" : null);
    }
}
