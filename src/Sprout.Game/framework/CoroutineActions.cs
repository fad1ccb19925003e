using System.Collections;
using Sprout.Engine;

namespace Sprout.Game.Framework;

/// <summary>
/// The game's timed actions, a thin front on the routines of their owner: after a delay
/// (<see cref="Component.After"/>), once a condition holds, every frame while it holds, or with a float animated over
/// time. Every form takes the component that wants the action as its owner and runs on it, so the action ends with
/// that owner like the owner's other routines: once it is disabled (itself or through its object) or destroyed, and
/// enabling it again does not bring the action back. An owner that is missing or already destroyed gets no action
/// (the forms then return null); one that is not active gets a stopped handle.
/// </summary>
public static class CoroutineActions
{
    /// <summary>Runs <paramref name="action"/> on <paramref name="owner"/> after <paramref name="delay"/> seconds of scaled time.</summary>
    public static Routine? ExecuteAction(Component? owner, double delay, Action action) =>
        owner.IsAlive() ? owner.After(delay, action) : null;

    /// <summary>Hands <paramref name="owner"/> to <paramref name="action"/> after <paramref name="delay"/> seconds, while it is still active.</summary>
    public static Routine? ExecuteAction<T>(T? owner, double delay, Action<T> action) where T : Component =>
        owner.IsAlive() ? owner.After(delay, () => action(owner)) : null;

    /// <summary>Runs <paramref name="action"/> once <paramref name="condition"/> holds: at once when it already does, else in the routine pass of the first frame it does.</summary>
    public static Routine? WaitForConditionAndDoAction(Component? owner, Func<bool> condition, Action action) =>
        Run(owner, WaitForConditionCoroutine(condition, action));

    private static IEnumerator WaitForConditionCoroutine(Func<bool> condition, Action action)
    {
        while (!condition()) yield return WaitForEndOfFrame.Instance;
        action();
    }

    /// <summary>
    /// Runs <paramref name="action"/> once a frame (the first time at once) while <paramref name="condition"/> holds, then
    /// <paramref name="endAction"/> once; a condition false from the start runs only the end action. Stopped, or ended
    /// with its owner, it runs no end action.
    /// </summary>
    public static Routine? DoActionUntilConditionIsTrue(Component? owner, Func<bool> condition, Action action, Action? endAction = null) =>
        Run(owner, WhileConditionCoroutine(condition, action, endAction));

    private static IEnumerator WhileConditionCoroutine(Func<bool> condition, Action action, Action? endAction)
    {
        int frame = -1;
        if (!condition()) { endAction?.Invoke(); yield break; }
        while (true)
        {
            while (frame == GameTime.FrameCount) yield return WaitForEndOfFrame.Instance;
            frame = GameTime.FrameCount;
            action();
            yield return WaitForEndOfFrame.Instance;
            if (!condition()) { endAction?.Invoke(); yield break; }
        }
    }

    /// <summary>Runs the action in every frame in which the condition is true, until stopped or its owner ends.</summary>
    public static Routine? OnValueChangeEndless(Component? owner, Func<bool> condition, Action action) =>
        Run(owner, EndlessCoroutine(condition, action));

    private static IEnumerator EndlessCoroutine(Func<bool> condition, Action action)
    {
        while (true)
        {
            if (condition()) action();
            yield return WaitForEndOfFrame.Instance;
        }
    }

    /// <summary>
    /// Feeds the action values running linearly from <paramref name="from"/> to exactly <paramref name="to"/> over
    /// <paramref name="time"/> seconds, once a frame, after <paramref name="delayBefore"/> seconds (<paramref name="from"/>
    /// at once first when <paramref name="isInstaSet"/>). The elapsed time is summed in double precision.
    /// </summary>
    public static Routine? ChangeFloat(Component? owner, Action<float> action, float from, float to, double delayBefore, double time, bool isInstaSet) =>
        Run(owner, ChangeFloatCoroutine(action, from, to, delayBefore, time, isInstaSet));

    private static IEnumerator ChangeFloatCoroutine(Action<float> action, float from, float to, double delayBefore, double time, bool isInstaSet)
    {
        if (isInstaSet) action(from);
        yield return new WaitForSeconds(delayBefore);
        double timer = 0, percent = 0;
        int frame = -1;
        if (!(time > 0)) { action(to); yield break; }
        do
        {
            while (frame == GameTime.FrameCount) yield return WaitForEndOfFrame.Instance;
            frame = GameTime.FrameCount;
            action((float)(from + percent * ((double)to - from)));
            timer += GameTime.DeltaTime;
            percent = timer / time;
            yield return WaitForEndOfFrame.Instance;
        } while (timer < time);
        action(to);
    }

    /// <summary>Stops a timed action; an absent or finished handle is ignored.</summary>
    public static void Stop(Routine? handle) => handle?.Stop();

    private static Routine? Run(Component? owner, IEnumerator body) =>
        owner.IsAlive() ? owner.StartRoutine(WhileAlive(owner, body)) : null;

    /// <summary>
    /// Steps <paramref name="body"/> only while its owner is not destroyed: the engine stops the owner's routines when the
    /// destruction is carried out at the end of the frame, and this keeps an owner destroyed earlier in the frame from
    /// getting its action in between (as <see cref="Component.After"/> does).
    /// </summary>
    private static IEnumerator WhileAlive(Component owner, IEnumerator body)
    {
        while (owner.IsAlive() && body.MoveNext()) yield return body.Current;
    }
}
