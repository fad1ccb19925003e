namespace Sprout.Game.Rig;

/// <summary>What a visible bone takes over from its animated twin; -1 (every flag, as a full selection is stored) means all four.</summary>
[Flags]
public enum SyncTypes
{
    Position = 1,
    Rotation = 2,
    Scale = 4,
    ActiveState = 8,
}
