using Sprout.Engine;

namespace Sprout.Game.Economy;

/// <summary>Shows a small note beside the side buttons while the timed features wait for the internet clock.</summary>
public sealed class ClockWaitLabel : Component
{
    public SceneObject? Label;

    protected override void OnUpdate()
    {
        if (Label == null) return;
        bool waiting = !TimeManager.IsTimeReady();
        if (Label.ActiveSelf != waiting) Label.SetActive(waiting);
    }
}
