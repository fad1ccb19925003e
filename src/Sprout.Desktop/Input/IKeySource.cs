using Sprout.Engine;

namespace Sprout.Desktop.Input;

/// <summary>Keyboard state as a device reports it between two samples.</summary>
public interface IKeySource
{
    bool IsDown(Key key);
    bool PressedSinceLastPoll(Key key);
    bool ReleasedSinceLastPoll(Key key);
}
