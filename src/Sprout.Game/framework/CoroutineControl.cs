using Sprout.Engine;

namespace Sprout.Game.Framework;

/// <summary>Record of a keyed routine: its id, its handle and the frame in which it was requested.</summary>
public sealed class CoroutineControl
{
    public int Id;
    public Routine? Coroutine;
    public int Frame;
}
