namespace Sprout.Game.Framework;

/// <summary>A turn in the parent's space.</summary>
public sealed class LocalRotationData : RotationData { }
