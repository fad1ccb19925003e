using Sprout.Desktop.Input;
using Sprout.Engine;

namespace Sprout.Desktop.Tests;

/// <summary>A keyboard whose presses the test queues; held keys are listed in <see cref="Held"/>.</summary>
internal sealed class FakeKeys : IKeySource
{
    private readonly Queue<Key> _presses = new();

    public HashSet<Key> Held { get; } = new();

    /// <summary>A press the device queued; <paramref name="stillDown"/> false is a key already let go when we look.</summary>
    public void Press(Key key, bool stillDown)
    {
        _presses.Enqueue(key);
        if (stillDown) Held.Add(key); else Held.Remove(key);
    }

    public bool IsDown(Key key) => Held.Contains(key);
    // Polled state as the window reports it after a poll: a press that came and went left no trace.
    public bool PressedSinceLastPoll(Key key) => false;
    public bool ReleasedSinceLastPoll(Key key) => false;

    public int DrainPresses(Span<Key> presses)
    {
        int n = 0;
        while (n < presses.Length && _presses.TryDequeue(out var key)) presses[n++] = key;
        return n;
    }
}
