namespace Sprout.Game.Framework;

/// <summary>A move in the parent's space.</summary>
public sealed class LocalMoveData : MoveData
{
    private protected override void Place(float way) => Target.LocalPosition = Start + (End - Start) * way;
}
