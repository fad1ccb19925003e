using Sprout.Engine;
using Sprout.Game.Core;

namespace Sprout.Game.UI;

/// <summary>Shows its mark while the game's progress is not on disk (the disk refuses writes, or the save is in use).</summary>
public sealed class UnsavedMark : Component
{
    public SceneObject? Mark;

    protected override void OnUpdate()
    {
        if (!Mark.IsAlive()) return;
        bool show = PrefsGateway.HasUnsavedChanges;
        if (Mark.ActiveSelf != show) Mark.SetActive(show);
    }
}
