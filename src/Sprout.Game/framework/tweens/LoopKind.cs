namespace Sprout.Game.Framework.Tweens;

/// <summary>What a looping tween does at the end of each play.</summary>
public enum LoopKind : byte
{
    /// <summary>Jumps back to where it started and plays forward again.</summary>
    Restart,
    /// <summary>Plays back to where it started, then forward again: there and back.</summary>
    PingPong,
}
