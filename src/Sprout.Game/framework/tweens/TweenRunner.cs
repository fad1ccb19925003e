using System.Numerics;
using Sprout.Engine;

namespace Sprout.Game.Framework.Tweens;

/// <summary>
/// Runs tweens on transforms. Making a tween returns a <see cref="Tween"/> handle to set it up; <see cref="Step"/>
/// advances them all on a double clock. Slots live in arrays reused from tween to tween, so a step allocates nothing.
/// A tween starts from wherever its object is when it starts (after its delay, or when the part before it ends).
/// </summary>
public sealed partial class TweenRunner
{
    private TweenState[] _slots = new TweenState[64];
    /// <summary>Where each slot's transform tween starts (taken when it starts) and ends: a position or scale in XYZ, or a rotation.</summary>
    private Quaternion[] _from = new Quaternion[64];
    private Quaternion[] _to = new Quaternion[64];
    private int _used;
    private int[] _free = new int[64];
    private int _freeCount;
    /// <summary>Released this frame; reused only after the next step has dropped them from the running list.</summary>
    private int[] _released = new int[64];
    private int _releasedCount;
    private int[] _fresh = new int[64];
    private int _freshCount;
    private int[] _running = new int[64];
    private int _runningCount;
    private TweenState _stale;

    /// <summary>Tweens waiting in a sequence, delaying or playing.</summary>
    public int ActiveCount { get; private set; }

    /// <summary>Moves to a world position in <paramref name="seconds"/>.</summary>
    public Tween Move(Transform target, Vector3 to, double seconds) => Make(target, TweenChannel.Position, new Quaternion(to, 0f), seconds);

    /// <summary>Moves to a position in the parent's space in <paramref name="seconds"/>.</summary>
    public Tween MoveLocal(Transform target, Vector3 to, double seconds) => Make(target, TweenChannel.LocalPosition, new Quaternion(to, 0f), seconds);

    /// <summary>Turns to a world rotation in <paramref name="seconds"/>.</summary>
    public Tween Rotate(Transform target, Quaternion to, double seconds) => Make(target, TweenChannel.Rotation, to, seconds);

    /// <summary>Turns to a rotation in the parent's space in <paramref name="seconds"/>.</summary>
    public Tween RotateLocal(Transform target, Quaternion to, double seconds) => Make(target, TweenChannel.LocalRotation, to, seconds);

    /// <summary>Scales to <paramref name="to"/> in <paramref name="seconds"/>.</summary>
    public Tween Scale(Transform target, Vector3 to, double seconds) => Make(target, TweenChannel.LocalScale, new Quaternion(to, 0f), seconds);

    /// <summary>
    /// Drives <paramref name="driven"/> for <paramref name="seconds"/>: it is handed the eased share every step. The
    /// tween ends without completion when <paramref name="owner"/> dies.
    /// </summary>
    public Tween Drive(Transform owner, ITweenDriven driven, double seconds)
    {
        var t = Make(owner, TweenChannel.Driven, Quaternion.Identity, seconds);
        _slots[t.Slot].Driven = driven;
        return t;
    }

    private Tween Make(Transform target, TweenChannel channel, Quaternion to, double seconds)
    {
        int slot = _freeCount > 0 ? _free[--_freeCount] : NewSlot();
        ref var s = ref _slots[slot];
        s = new TweenState
        {
            Phase = TweenPhase.Delaying, Version = s.Version, Target = target, Channel = channel,
            Duration = Math.Max(0.0, seconds), Plays = 1, Next = -1, Fresh = true,
        };
        _to[slot] = to;
        Push(ref _fresh, ref _freshCount, slot);
        ActiveCount++;
        return new Tween(this, slot, s.Version);
    }

    private int NewSlot()
    {
        if (_used == _slots.Length)
        {
            Array.Resize(ref _slots, _used * 2);
            Array.Resize(ref _from, _used * 2);
            Array.Resize(ref _to, _used * 2);
        }
        return _used++;
    }

    internal bool IsLive(Tween t) => t.Slot < _used && _slots[t.Slot].Version == t.Version && _slots[t.Slot].Phase != TweenPhase.Free;

    /// <summary>The tween's slot to set up, or a throwaway one when the tween is over.</summary>
    internal ref TweenState Edit(Tween t)
    {
        if (IsLive(t)) return ref _slots[t.Slot];
        _stale = default;
        return ref _stale;
    }

    /// <summary>Queues <paramref name="next"/> behind the end of <paramref name="first"/>'s sequence; only a tween made since the last step can be queued.</summary>
    internal void Chain(Tween first, Tween next)
    {
        if (!IsLive(first) || !IsLive(next) || first.Slot == next.Slot) return;
        ref var queued = ref _slots[next.Slot];
        if (!queued.Fresh || queued.Phase != TweenPhase.Delaying) return;
        int last = first.Slot;
        while (IsLiveSlot(_slots[last].Next, _slots[last].NextVersion)) last = _slots[last].Next;
        if (last == next.Slot) return;
        queued.Phase = TweenPhase.Queued;
        _slots[last].Next = next.Slot;
        _slots[last].NextVersion = next.Version;
    }

    internal void Cancel(Tween t)
    {
        if (IsLive(t)) Drop(t.Slot);
    }

    /// <summary>Ends every tween at once, without completions.</summary>
    public void Clear()
    {
        for (int i = 0; i < _used; i++)
            if (_slots[i].Phase != TweenPhase.Free) Release(i);
    }

    private bool IsLiveSlot(int slot, int version) => slot >= 0 && _slots[slot].Version == version && _slots[slot].Phase != TweenPhase.Free;

    /// <summary>Ends a tween and the parts queued after it, without completions.</summary>
    private void Drop(int slot)
    {
        while (true)
        {
            int next = _slots[slot].Next, version = _slots[slot].NextVersion;
            Release(slot);
            if (!IsLiveSlot(next, version)) return;
            slot = next;
        }
    }

    private void Release(int slot)
    {
        ref var s = ref _slots[slot];
        s.Phase = TweenPhase.Free;
        s.Version++;
        s.Target = null!;
        s.OnComplete = null;
        s.Curve = null;
        s.Driven = null;
        ActiveCount--;
        Push(ref _released, ref _releasedCount, slot);
    }

    private static void Push(ref int[] list, ref int count, int slot)
    {
        if (count == list.Length) Array.Resize(ref list, count * 2);
        list[count++] = slot;
    }
}
