using System.Numerics;

namespace Sprout.Game.Framework;

/// <summary>A turn in world space from <see cref="StartRotation"/> to <see cref="TargetRotation"/> over the request's duration.</summary>
public class RotationData : TimedRequest
{
    public Quaternion StartRotation = Quaternion.Identity;
    public Quaternion TargetRotation = Quaternion.Identity;

    private protected override void Place(float way) => Target.Rotation = Quaternion.Lerp(StartRotation, TargetRotation, way);
}
