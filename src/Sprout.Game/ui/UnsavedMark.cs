using Sprout.Engine;
using Sprout.Game.Core;

namespace Sprout.Game.UI;

/// <summary>Shows its mark while the game's progress is not on disk (the disk refuses writes, or the save is in use).</summary>
public sealed class UnsavedMark : Component
{
    public SceneObject? mark;

    protected override void OnUpdate()
    {
        if (!mark.IsAlive()) return;
        bool show = PrefsGateway.HasUnsavedChanges;
        if (mark.activeSelf != show) mark.SetActive(show);
    }
}
