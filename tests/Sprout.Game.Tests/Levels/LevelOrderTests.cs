using Sprout.Game.Content;
using Sprout.Game.Content.Levels;

namespace Sprout.Game.Tests.Levels;

/// <summary>
/// The order a player meets the levels in, over the shipped conversations and across the wrap: the list reads as one
/// endless ring, so the last slots are followed by the first ones.
/// </summary>
public class LevelOrderTests
{
    /// <summary>Where each slot takes place: a conversation's setting, or the mini-game's own scene.</summary>
    private static List<string> Places()
    {
        var files = DialogueFileLoader.LoadAll(DialogueFileLoader.DefaultFolder);
        Assert.Equal(15, files.Count);
        var settings = files.Select(f => DialogueLook.For(string.IsNullOrWhiteSpace(f.Data.Name) ? f.FileName : f.Data.Name, f.Data).Setting.ToString()).ToList();
        return LevelList.SlotsFor(files.Count)
            .Select(s => s.Kind == LevelList.Kind.Dialogue ? settings[s.Variant] : s.Kind.ToString())
            .ToList();
    }

    [Fact]
    public void No_place_comes_twice_within_four_levels()
    {
        var places = Places();
        Assert.Equal(31, places.Count);
        for (int i = 0; i < places.Count; i++)
            for (int gap = 1; gap < 4; gap++)
                Assert.False(places[i] == places[(i + gap) % places.Count],
                    $"{places[i]} at level {i} and again at level {(i + gap) % places.Count}");
    }

    [Theory]
    [InlineData(15)]
    [InlineData(16)]
    [InlineData(19)]
    public void Conversations_are_at_most_half_of_any_eight_levels_in_a_row(int dialogueCount)
    {
        var slots = LevelList.SlotsFor(dialogueCount);
        Assert.Equal(dialogueCount, slots.Count(s => s.Kind == LevelList.Kind.Dialogue));
        for (int start = 0; start < slots.Count; start++)
        {
            int talks = Enumerable.Range(start, 8).Count(i => slots[i % slots.Count].Kind == LevelList.Kind.Dialogue);
            Assert.True(talks <= 4, $"{talks} conversations in the eight levels from level {start}");
        }
    }
}
