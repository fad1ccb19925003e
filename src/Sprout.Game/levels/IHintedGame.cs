namespace Sprout.Game.Levels;

/// <summary>A level's mini-game as its <see cref="TapHint"/> sees it: whether it takes input, and whether any input has counted yet.</summary>
public interface IHintedGame
{
    /// <summary>Whether the game takes the player's taps or sweeps now.</summary>
    bool IsGameActive { get; }

    /// <summary>Whether the player's first tap or sweep has counted.</summary>
    bool HasBegun { get; }
}
