using Sprout.Engine;
using Sprout.Engine.Animation;

namespace Sprout.Game.Framework;

/// <summary>Pokes an animator from scene controls: one bool parameter and the playback speed.</summary>
public sealed class TestAnimator : Component
{
    public Animator? TargetAnimator;
    public string BoolName = "";
    public bool BoolValue;
    public float Speed = 1f;

    public void SetBool() => TargetAnimator?.SetBool(BoolName, BoolValue);

    public void SetSpeed()
    {
        if (TargetAnimator != null) TargetAnimator.Speed = Speed;
    }
}
