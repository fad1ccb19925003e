using Sprout.Engine;

namespace Sprout.Desktop.Input;

/// <summary>Keyboard state as a device reports it between two samples.</summary>
public interface IKeySource
{
    bool IsDown(Key key);
    bool PressedSinceLastPoll(Key key);
    bool ReleasedSinceLastPoll(Key key);

    /// <summary>
    /// Moves the key presses seen since the last poll into <paramref name="presses"/>, oldest first, and returns how
    /// many; unlike the polled state it still has a key that went down and up inside one poll.
    /// </summary>
    int DrainPresses(Span<Key> presses) => 0;
}
