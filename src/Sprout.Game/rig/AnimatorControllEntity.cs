/*
 * Plays an idle animator state and then its loop state, chosen by a shared index into two clip
 * lists. RunAnim starts the idle state and stores the loop step in onIdleAnimationEnd; OnUpdate
 * polls the animator while isListenForAnimationChange is set and invokes that step once the state
 * is about to end. States are played by clip name, so each clip's name must match a state in the
 * animator.
 */
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.Logging;

namespace Sprout.Game.Rig;

/// <summary>
/// Plays numbered pairs of animator states named after clips: the idle state, watched until it ends, then the loop
/// state.
/// </summary>
public sealed class AnimatorControllEntity : Component
{
    public Animator? customAnimator;
    public List<AnimationClip?> idleAnimations = new();
    public List<AnimationClip?> loopAnimations = new();
    public int currentAnimationId;
    public bool isListenForAnimationChange;
    public Action? onIdleAnimationEnd;
    public Animator? animator;

    protected override void OnCreate() => animator = FindAnimator();

    private Animator? FindAnimator()
    {
        var found = customAnimator ?? GetComponent<Animator>() ?? FindInChildren();
        if (found == null) Log.Info(string.Format("Animator for {0} didn't found", sceneObject));
        return found;
    }

    /// <summary>
    /// Searches the child branches in order, inactive objects included, and stops at the first
    /// animator.
    /// </summary>
    private Animator? FindInChildren()
    {
        var t = transform;
        for (int i = 0; i < t.childCount; i++)
            if (t.GetChild(i).sceneObject.GetComponentInChildren<Animator>(includeInactive: true) is { } a) return a;
        return null;
    }

    public void RunCustomAnim(AnimationClip clip)
    {
        animator = FindAnimator();
        Log.Info(string.Format("Tap play on {0}, animation : {1}", sceneObject, clip.name));
        animator?.Play(clip.name);
    }

    public void RunAnim(int id)
    {
        // An id is accepted if either list reaches it: with 2 idle and 3 loop clips, id 2 plays
        // its loop at once.
        if (id < 0 || (id >= idleAnimations.Count && id >= loopAnimations.Count)) return;
        currentAnimationId = id;
        var idle = id < idleAnimations.Count ? idleAnimations[id] : null;
        var loop = id < loopAnimations.Count ? loopAnimations[id] : null;
        if (idle != null)
        {
            animator?.Play(idle.name);
            Log.Info("Play idle " + idle.name);
            isListenForAnimationChange = true;
            onIdleAnimationEnd = () => LoopStep(loop);
        }
        else if (loop != null)
        {
            // Cancels a watch left by an earlier pair, whose loop would otherwise replace this
            // one.
            isListenForAnimationChange = false;
            animator?.Play(loop.name);
            Log.Info("No idle, but have loop animation to play " + loop.name);
        }
    }

    private void LoopStep(AnimationClip? loop)
    {
        if (loop != null)
        {
            animator?.Play(loop.name);
            Log.Info("On animation idle end, loop " + loop.name);
        }
        else Log.Info("On animation idle end, no loop to run");
    }

    protected override void OnUpdate()
    {
        if (!isListenForAnimationChange || animator == null) return;
        // With length 2, normalizedTime 0.995 and a 0.02 frame, (0.02 + 1.99) / 2 = 1.005, so the
        // state counts as ended; a zero length ends at once, before the division.
        var state = animator.GetCurrentStateInfo(0);
        // Ends within this frame: what remains of the state is shorter than the frame.
        bool ends = state.length <= 0f || (GameTime.deltaTime + state.length * state.normalizedTime) / state.length >= 1f;
        if (!ends) return;
        // Cleared before the callback, so that it runs once and may itself start a new watch
        // through RunAnim.
        isListenForAnimationChange = false;
        onIdleAnimationEnd?.Invoke();
    }
}
