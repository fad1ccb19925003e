using System.Numerics;

namespace Sprout.Game.Framework;

/// <summary>A turn in world space from <see cref="startRotation"/> to <see cref="targetRotation"/> over the request's duration.</summary>
public class RotationData : TimedRequest
{
    public Quaternion startRotation = Quaternion.Identity;
    public Quaternion targetRotation = Quaternion.Identity;
}
