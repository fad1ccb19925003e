namespace Sprout.Game.Framework.Tweens;

/// <summary>Where a tween slot is in its life.</summary>
internal enum TweenPhase : byte
{
    Free,
    /// <summary>Made as a later part of a sequence; starts when the part before it ends.</summary>
    Queued,
    Delaying,
    Playing,
}
