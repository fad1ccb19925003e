/*
 * Starts a pair's idle state on an animator, then polls that animator every frame until the idle
 * is about to end. RunAnim arms the watch by raising a flag and storing the loop step as a
 * callback; OnUpdate lowers the flag and invokes the callback, which plays the loop. A pair
 * without an idle goes straight to its loop.
 */
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.Logging;

namespace Sprout.Game.Rig;

/// <summary>
/// Plays numbered pairs of animator states named after clips: the idle state, watched until it ends, then the loop
/// state.
/// </summary>
public sealed class AnimatorControlEntity : Component
{
    public Animator? CustomAnimator;
    public List<AnimationClip?> IdleAnimations = new();
    public List<AnimationClip?> LoopAnimations = new();
    public int CurrentAnimationId;
    public bool IsListenForAnimationChange;
    public Action? OnIdleAnimationEnd;
    public Animator? Animator;

    protected override void OnCreate() => Animator = FindAnimator();

    private Animator? FindAnimator()
    {
        var found = CustomAnimator ?? GetComponent<Animator>() ?? FindInChildren();
        if (found == null) Log.Info(string.Format("Animator for {0} didn't found", SceneObject));
        return found;
    }

    private Animator? FindInChildren()
    {
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
            if (t.GetChild(i).SceneObject.GetComponentInChildren<Animator>(includeInactive: true) is { } a) return a;
        return null;
    }

    public void RunCustomAnim(AnimationClip clip)
    {
        // Searches again, so a CustomAnimator assigned after creation takes effect here and for
        // later RunAnim calls.
        Animator = FindAnimator();
        Log.Info(string.Format("Tap play on {0}, animation : {1}", SceneObject, clip.Name));
        Animator?.Play(clip.Name);
    }

    public void RunAnim(int id)
    {
        // The lists may differ in length, so an id is refused only when it lies beyond both: with
        // 2 idles and 3 loops, id 2 has no idle and plays its loop at once.
        if (id < 0 || (id >= IdleAnimations.Count && id >= LoopAnimations.Count)) return;
        CurrentAnimationId = id;
        var idle = id < IdleAnimations.Count ? IdleAnimations[id] : null;
        var loop = id < LoopAnimations.Count ? LoopAnimations[id] : null;
        if (idle != null)
        {
            Animator?.Play(idle.Name);
            Log.Info("Play idle " + idle.Name);
            IsListenForAnimationChange = true;
            OnIdleAnimationEnd = () => LoopStep(loop);
        }
        else if (loop != null)
        {
            // Drops the watch of an earlier idle, whose callback would otherwise fire during this
            // loop.
            IsListenForAnimationChange = false;
            Animator?.Play(loop.Name);
            Log.Info("No idle, but have loop animation to play " + loop.Name);
        }
    }

    private void LoopStep(AnimationClip? loop)
    {
        if (loop != null)
        {
            Animator?.Play(loop.Name);
            Log.Info("On animation idle end, loop " + loop.Name);
        }
        else Log.Info("On animation idle end, no loop to run");
    }

    protected override void OnUpdate()
    {
        if (!IsListenForAnimationChange || Animator == null) return;
        // Example: a 2 s state at normalized time 0.995 in a 0.02 s frame gives (0.02 + 1.99) / 2
        // = 1.005, so it ends now. A zero length counts as ended before the division is reached.
        var state = Animator.GetCurrentStateInfo(0);
        // Ends within this frame: what remains of the state is shorter than the frame.
        bool ends = state.Length <= 0f || (GameTime.DeltaTime + state.Length * state.NormalizedTime) / state.Length >= 1f;
        if (!ends) return;
        // Lowered before the callback runs, so a callback that calls RunAnim can arm a new watch.
        IsListenForAnimationChange = false;
        OnIdleAnimationEnd?.Invoke();
    }
}
