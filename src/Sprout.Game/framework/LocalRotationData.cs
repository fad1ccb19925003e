using System.Numerics;

namespace Sprout.Game.Framework;

/// <summary>A turn in the parent's space.</summary>
public sealed class LocalRotationData : RotationData
{
    private protected override void Place(float way) => Target.LocalRotation = Quaternion.Lerp(StartRotation, TargetRotation, way);
}
