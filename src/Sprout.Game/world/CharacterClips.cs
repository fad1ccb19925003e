using System.Diagnostics.CodeAnalysis;
using Sprout.Engine;
using Sprout.Engine.Animation;

namespace Sprout.Game.MerchantWorld;

/// <summary>Playing a clip by its name as an animator state, the way the merchants and the player do it.</summary>
internal static class CharacterClips
{
    public static bool CanPlay([NotNullWhen(true)] Animator? animator, [NotNullWhen(true)] AnimationClip? clip) => animator.IsAlive() && clip != null;

    public static void Play(Animator? animator, AnimationClip? clip, float normalizedTime = 0f)
    {
        if (CanPlay(animator, clip)) animator.Play(clip.Name, 0, normalizedTime);
    }

    public static void CrossFade(Animator? animator, AnimationClip? clip, float seconds)
    {
        if (CanPlay(animator, clip)) animator.CrossFade(clip.Name, seconds, 0);
    }

    public static float Length(AnimationClip? clip) => clip?.Length ?? 0f;

    /// <summary>Shows or hides every direct child of the slot.</summary>
    public static void SetActiveChildren(Transform? slot, bool value)
    {
        if (!slot.IsAlive()) return;
        for (int i = 0; i < slot.ChildCount; i++) slot.GetChild(i).SceneObject.SetActive(value);
    }

    /// <summary>Destroys every direct child of the slot.</summary>
    public static void DestroyChildren(Transform? slot)
    {
        if (!slot.IsAlive()) return;
        for (int i = 0; i < slot.ChildCount; i++) World.Destroy(slot.GetChild(i).SceneObject);
    }
}
