using System.Collections;
using System.Globalization;
using Sprout.Engine;

namespace Sprout.Game.Framework;

/// <summary>
/// Runs actions later or repeatedly on one shared component: after a delay, once a condition holds, every frame
/// while it holds, or with a float animated over time. Everything stops together with this component. The forms
/// that take an owner also end, without running the action again, once their owner is destroyed.
/// </summary>
public sealed class CoroutineActions : ManagerSingleton<CoroutineActions>
{
    // A fresh world starts without keyed routines.
    static CoroutineActions() => World.Resetting += () => CoroutineDict.Clear();

    public static bool IsDebug;
    public static Color DebugColor;

    /// <summary>Keyed routines by id; an entry is replaced or removed only by a later request for the same id.</summary>
    public static Dictionary<int, CoroutineControl> CoroutineDict = new();

    protected override bool ReinitializesOnCreate => true;

    public void Link() { }

    private static Routine? Run(IEnumerator routine, Func<bool>? ownerAlive = null)
    {
        // A level tested alone may set no host up: its timed actions then never run.
        if (!TryGet(out var host)) return null;
        return host.StartRoutine(ownerAlive == null ? routine : WhileAlive(ownerAlive, routine));
    }

    /// <summary>Steps <paramref name="routine"/> only while its owner lives: a destroyed owner ends it at its next step.</summary>
    private static IEnumerator WhileAlive(Func<bool> ownerAlive, IEnumerator routine)
    {
        while (ownerAlive() && routine.MoveNext()) yield return routine.Current;
    }

    /// <summary>Runs <paramref name="action"/> after <paramref name="delay"/> seconds, if <paramref name="owner"/> is still there then.</summary>
    public static Routine? ExecuteAction(Component? owner, float delay, Action action) =>
        ExecuteAction(delay, action, owner.IsAlive);

    /// <summary>Hands the still living <paramref name="owner"/> to <paramref name="action"/> after <paramref name="delay"/> seconds.</summary>
    public static Routine? ExecuteAction<T>(T? owner, float delay, Action<T> action) where T : Component =>
        ExecuteAction(delay, () => action(owner!), owner.IsAlive);

    public static Routine? ExecuteAction(float delay, Action action) => ExecuteAction(delay, action, null);

    private static Routine? ExecuteAction(float delay, Action action, Func<bool>? ownerAlive)
    {
        if (IsDebug) DLog.D(string.Format(CultureInfo.InvariantCulture, "ExecuteAction delay {0}", delay));
        return Run(ExecuteActionCoroutine(delay, action), ownerAlive);
    }

    private static IEnumerator ExecuteActionCoroutine(float delay, Action action)
    {
        yield return new WaitForSeconds(delay);
        if (IsDebug) DLog.D("ExecuteAction action");
        action();
    }

    public static Routine? WaitForConditionAndDoAction(Func<bool> condition, Action action) =>
        Run(WaitForConditionCoroutine(condition, action));

    /// <summary>Runs <paramref name="action"/> once <paramref name="condition"/> holds, unless <paramref name="owner"/> is gone by then.</summary>
    public static Routine? WaitForConditionAndDoAction(Component? owner, Func<bool> condition, Action action) =>
        Run(WaitForConditionCoroutine(condition, action), owner.IsAlive);

    private static IEnumerator WaitForConditionCoroutine(Func<bool> condition, Action action)
    {
        while (!condition()) yield return WaitForEndOfFrame.Instance;
        action();
    }

    public static Routine? DoActionUntilConditionIsTrue(Func<bool> condition, Action action) =>
        Run(WhileConditionCoroutine(condition, action, null));

    public static Routine? DoActionUntilConditionIsTrue(Func<bool> condition, Action action, Action endAction) =>
        Run(WhileConditionCoroutine(condition, action, endAction));

    /// <summary>Runs <paramref name="action"/> every frame while <paramref name="condition"/> holds and <paramref name="owner"/> is there.</summary>
    public static Routine? DoActionUntilConditionIsTrue(SceneObject? owner, Func<bool> condition, Action action) =>
        Run(WhileConditionCoroutine(condition, action, null), owner.IsAlive);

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

    /// <summary>The keyed form: a request replaces the running routine of the same id (at most one new routine per id per frame).</summary>
    public static Routine? DoActionUntilConditionIsTrue(int coroutineId, Func<bool> condition, Action action) =>
        DoActionUntilConditionIsTrue(coroutineId, condition, action, null);

    /// <summary>The keyed form owned by <paramref name="owner"/>: it also ends once the owner is destroyed.</summary>
    public static Routine? DoActionUntilConditionIsTrue(Component? owner, int coroutineId, Func<bool> condition, Action action) =>
        DoActionUntilConditionIsTrue(coroutineId, condition, action, owner.IsAlive);

    private static Routine? DoActionUntilConditionIsTrue(int coroutineId, Func<bool> condition, Action action, Func<bool>? ownerAlive)
    {
        if (IsDebug) DLog.D(string.Format(CultureInfo.InvariantCulture, "DoActionUntilConditionIsTrue id: {0}", coroutineId));
        if (!StopCoroutineById(coroutineId)) return null;
        var record = new CoroutineControl { Id = coroutineId, Frame = GameTime.FrameCount };
        // The record goes in before the routine starts: the routine's first step already checks for newer requests.
        AddCoroutineWithId(coroutineId, record);
        record.Coroutine = Run(KeyedCoroutine(record, condition, action), ownerAlive);
        return record.Coroutine;
    }

    private static IEnumerator KeyedCoroutine(CoroutineControl own, Func<bool> condition, Action action)
    {
        int frame = -1;
        if (!condition()) yield break;
        while (true)
        {
            while (frame == GameTime.FrameCount) yield return WaitForEndOfFrame.Instance;
            frame = GameTime.FrameCount;
            if (IsSuperseded(own)) yield break;
            action();
            if (IsSuperseded(own)) yield break;
            yield return WaitForEndOfFrame.Instance;
            if (!condition()) yield break;
        }
    }

    private static bool IsSuperseded(CoroutineControl own) =>
        CoroutineDict.TryGetValue(own.Id, out var current) && current.Frame > own.Frame;

    public static bool StopCoroutineById(int id)
    {
        if (!CoroutineDict.TryGetValue(id, out var entry)) return true;
        if (entry.Frame == GameTime.FrameCount) return false;
        if (entry.Coroutine != null) Stop(entry.Coroutine);
        CoroutineDict.Remove(id);
        return true;
    }

    public static void AddCoroutineWithId(int id, CoroutineControl control) => CoroutineDict[id] = control;

    /// <summary>Runs the action in every frame in which the condition is true, until stopped.</summary>
    public static Routine? OnValueChangeEndless(Func<bool> condition, Action action) => Run(EndlessCoroutine(condition, action));

    private static IEnumerator EndlessCoroutine(Func<bool> condition, Action action)
    {
        while (true)
        {
            if (condition()) action();
            yield return WaitForEndOfFrame.Instance;
        }
    }

    /// <summary>Feeds the action values running linearly from <paramref name="from"/> to exactly <paramref name="to"/> over <paramref name="time"/> seconds.</summary>
    public static Routine? ChangeFloat(Action<float> action, float from, float to, float delayBefore, float time, bool isInstaSet) =>
        Run(ChangeFloatCoroutine(action, from, to, delayBefore, time, isInstaSet));

    private static IEnumerator ChangeFloatCoroutine(Action<float> action, float from, float to, float delayBefore, float time, bool isInstaSet)
    {
        if (isInstaSet) action(from);
        yield return new WaitForSeconds(delayBefore);
        float timer = 0f, percent = 0f;
        int frame = -1;
        if (!(time > 0f)) { action(to); yield break; }
        do
        {
            while (frame == GameTime.FrameCount) yield return WaitForEndOfFrame.Instance;
            frame = GameTime.FrameCount;
            action(from + percent * (to - from));
            timer += GameTime.DeltaTime;
            percent = timer / time;
            yield return WaitForEndOfFrame.Instance;
        } while (timer < time);
        action(to);
    }

    public static void Stop(Routine? handle)
    {
        if (IsDebug) DLog.D("Stop");
        if (handle == null || !Found.IsAlive()) return;
        Found.StopRoutine(handle);
    }
}
