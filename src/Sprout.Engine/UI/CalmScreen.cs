namespace Sprout.Engine.UI;

/// <summary>
/// Marks its scene object (a start screen, a panel) as a calm screen while it is enabled in the hierarchy: nothing
/// on it moves faster than a slow pulse, so the window may run at its calm rate (see <see cref="FramePace"/>).
/// </summary>
public sealed class CalmScreen : Component
{
    protected override void OnEnable() => FramePace.CalmScreenShown(this);

    protected override void OnDisable() => FramePace.CalmScreenHidden(this);

    protected override void OnDestroyed() => FramePace.CalmScreenHidden(this);
}
