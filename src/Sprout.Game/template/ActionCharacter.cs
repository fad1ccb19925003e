using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.Physics;

namespace Sprout.Game.Template;

/// <summary>
/// What enemies and the first-person player share: the model with its animator (states named after the clips),
/// the body and collider, the named clips, and the record of the clip started last.
/// </summary>
public abstract class ActionCharacter : Component
{
    public Animator? Animator;
    public SceneObject? Model;
    public BoxCollider? Bc;
    public Rigidbody? Rb;

    public AnimationClip? DeathClip, WalkClip, RunClip, IdleClip;
    /// <summary>The clips addressed by number.</summary>
    public List<AnimationClip?> Animations = new();

    /// <summary>Number of the clip started last, or -1 when that clip is not in <see cref="Animations"/>.</summary>
    public int AnimationId = -1;
    /// <summary>Name of the clip started last.</summary>
    public string AnimationStrId = "";

    /// <summary>Dead characters start no clips.</summary>
    protected abstract bool IsAliveNow { get; }
    /// <summary>The attacking flag of the character's stats.</summary>
    protected abstract bool IsAttackingNow { get; set; }

    /// <summary>Takes <paramref name="value"/> off the hit points; at zero or below the character dies.</summary>
    public abstract void TakeDamage(float value);

    /// <summary>
    /// Unless this character is attacking or dead, or the target is gone or dead: after <paramref name="delay"/>
    /// seconds the target takes <paramref name="damage"/>, if both are still alive then.
    /// </summary>
    protected void HitTarget(ActionCharacter? target, float delay, float damage)
    {
        if (IsAttackingNow || !IsAliveNow || !target.IsAlive() || !target.IsAliveNow) return;
        Sprout.Game.Framework.CoroutineActions.ExecuteAction(this, delay, () =>
        {
            if (IsAliveNow && target.IsAlive() && target.IsAliveNow) target.TakeDamage(damage);
        });
    }

    /// <summary>The shared part of a hit taken: false while alive afterwards; true (with the death clip started) when it killed.</summary>
    protected bool LoseHitPoints(ref float currentHp, float value)
    {
        if (!IsAliveNow) return false;
        currentHp -= value;
        if (currentHp > 0f) return false;
        PlayAnimation(DeathClip, 0.25f);
        return true;
    }

    /// <summary>Plays attack clip <paramref name="id"/> once; idle follows when it ends, unless the character died meanwhile.</summary>
    public void SetAttackAnimation(int id)
    {
        if (IsAttackingNow || !IsAliveNow) return;
        IsAttackingNow = true;
        float length = PlayAnimation(id, 0f);
        Sprout.Game.Framework.CoroutineActions.ExecuteAction(this, length, () =>
        {
            if (!IsAliveNow) return;
            IsAttackingNow = false;
            PlayAnimationIfNot(IdleClip, 0f);
        });
    }

    public float PlayAnimation(int id, float cross)
    {
        if (!IsAliveNow || Animator == null || id < 0 || id >= Animations.Count) return 0f;
        var clip = Animations[id];
        if (clip == null) return 0f;
        AnimationId = id;
        AnimationStrId = clip.Name;
        return GenericPlayAnimation(clip, cross);
    }

    public float PlayAnimation(AnimationClip? clip, float cross)
    {
        if (!IsAliveNow || Animator == null || clip == null) return 0f;
        SetAnimationState(clip);
        return GenericPlayAnimation(clip, cross);
    }

    public float PlayAnimationIfNot(int id, float cross) => id == AnimationId ? 0f : PlayAnimation(id, cross);

    public float PlayAnimationIfNot(AnimationClip? clip, float cross) =>
        clip != null && clip.Name == AnimationStrId ? 0f : PlayAnimation(clip, cross);

    /// <summary>Starts the clip's state on layer 0: at once from its start, or cross-faded over <paramref name="cross"/> seconds.</summary>
    public float GenericPlayAnimation(AnimationClip clip, float cross)
    {
        if (Animator == null) return 0f;
        if (cross <= 0f) Animator.Play(clip.Name, 0, 0f);
        else Animator.CrossFade(clip.Name, cross, 0, 0f);
        return clip.Length;
    }

    public void SetAnimationState(int clipId)
    {
        if (clipId < 0 || clipId >= Animations.Count || Animations[clipId] is not { } clip) return;
        AnimationId = clipId;
        AnimationStrId = clip.Name;
    }

    public void SetAnimationState(AnimationClip? clip)
    {
        if (clip == null) return;
        AnimationStrId = clip.Name;
        AnimationId = Animations.FindIndex(c => c != null && c.Name == clip.Name);
    }
}
