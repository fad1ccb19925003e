namespace Sprout.Simulation;

/// <summary>A scripted way of playing: what the player does each time they open the game, and when they come back.</summary>
public interface IPlayerStrategy
{
    /// <summary>The name <c>--strategy</c> takes.</summary>
    string Name { get; }

    /// <summary>Whether the player watches every rewarded advertisement offered.</summary>
    bool WatchesAds { get; }

    /// <summary>
    /// Plays one sitting on the open game (<paramref name="sampler"/> is told after every step) and returns when the
    /// player opens the game next.
    /// </summary>
    DateTimeOffset PlaySitting(SimulatedGame game, Sampler sampler);
}
