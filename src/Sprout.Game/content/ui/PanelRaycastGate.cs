using Sprout.Engine;
using Sprout.Engine.UI;

namespace Sprout.Game.Content;

/// <summary>
/// Lets taps through a panel while its animator holds it faded out, so a hidden panel never catches the
/// player's taps meant for the level or for the panels below.
/// </summary>
internal sealed class PanelRaycastGate : Component
{
    private CanvasGroup? _group;

    protected override void OnStart() => _group = GetComponent<CanvasGroup>();

    protected override void OnLateUpdate()
    {
        if (_group == null) return;
        bool visible = _group.Alpha > 0.5f;
        if (_group.BlocksRaycasts != visible) _group.BlocksRaycasts = visible;
    }
}
