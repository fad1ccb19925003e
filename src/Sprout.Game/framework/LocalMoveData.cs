namespace Sprout.Game.Framework;

/// <summary>A move in the parent's space.</summary>
public sealed class LocalMoveData : MoveData { }
