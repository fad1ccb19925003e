namespace Sprout.Game.Framework;

/// <summary>
/// How many requests of one kind of <see cref="IndependentMoveSystem"/> ended (arrived, finished a cycle or lost their
/// object) since the system last walked that kind's list; while none did, the list is not walked at all.
/// </summary>
internal sealed class RequestEnds
{
    public int Count;
}
