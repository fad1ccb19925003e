using Sprout.Engine.Storage;
using Sprout.Game.Core;

namespace Sprout.EndToEnd.Tests;

/// <summary>
/// The scripted player answers a conversation as a player who wants to win: each time the answers are offered it taps
/// the one that can still win, so a talk can be scripted to its end from the command line.
/// </summary>
public sealed class AutoplayTalkTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Theory]
    [InlineData("reward", 2)]   // the cake: one choice, won on the right
    [InlineData("reward", 6)]   // the boss: two choices deep
    [InlineData("x3", 12)]      // the soup: a win pays without a reward panel, so there is no x3 to press
    public void Reward_and_x3_answer_a_conversation_to_its_win(string plan, int level)
    {
        string save = Path.Combine(_dir.Path, plan + level);
        var (code, output, errors) = GameProcess.Run("--headless", "--level", level.ToString(), "--autoplay", plan, "--frames", "1500", "--data-dir", save);

        Assert.True(code == 0, output + errors);
        using var store = SqliteKeyValueStore.Open(save);
        Assert.Equal(level + 1, store.GetInt(PersistentKeys.CurrentLevel, -1));
        double money = double.Parse(store.GetString(PersistentKeys.Money, "0"), System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(money > 200d, $"the talk's reward was paid (money {money})");
    }
}
