namespace Sprout.Game.Core;

public sealed partial class MainData
{
    /// <summary>Where the game is in its flow; <see cref="PlayingAnimation"/> and <see cref="PlayingGame"/> count as playing.</summary>
    public enum GameState : int
    {
        TapToStartWindow = 0,
        PlayingAnimation = 1,
        PlayingGame = 2,
        LevelComplete = 3,
        LevelFail = 4,
        RewardReceived = 5,
        HoldInput = 6,
    }

    /// <summary>The kinds of reward the player can be paid.</summary>
    public enum RewardType : int
    {
        Level = 0,
        MiniGame = 1,
        Offline = 2,
    }
}
