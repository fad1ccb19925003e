using Sprout.Engine;
using Sprout.Engine.Animation;

namespace Sprout.Game.Levels;

/// <summary>The looping animation of one embryo stage: plays the animator state named like its clip.</summary>
public sealed class EmbryoAnimation : Component
{
    internal AnimationClip? _clip;
    internal Animator? _animator;

    protected override void OnCreate() => _animator = GetComponent<Animator>();

    public void Play()
    {
        _animator ??= GetComponent<Animator>();
        if (_animator != null && _clip != null) _animator.Play(_clip.Name);
    }
}
