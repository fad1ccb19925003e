/*
 * Raises the bottom edge of the listed panels by a banner's height and later sets it back to zero,
 * with isNormal recording which state holds. Activate and Deactivate check that flag and so ignore
 * repeated calls, while the two MovePanels methods act unconditionally. Both moves set the flag
 * before invoking their event, so a listener already sees the new state.
 */
using Sprout.Engine;
using Sprout.Engine.Logging;
using Sprout.Engine.UI;
using Sprout.Game.Framework;

namespace Sprout.Game.UI;

/// <summary>Lifts chosen panels above an advertising banner at the bottom of the screen, and puts them back.</summary>
public sealed class BannerManager : ManagerSingleton<BannerManager>
{
    public RectTransform? mainCanvas;
    public List<RectTransform> panelsToMove = new();
    /// <summary>The last computed lift, in screen pixels.</summary>
    public float offsetBannerRT;
    public bool isNormal = true;
    private bool _isOnDeactivateEventInited;
    private UIEvent? _onDeactivateEvent;
    private bool _isOnActivateEventInited;
    private UIEvent? _onActivateEvent;

    public UIEvent OnActivateEvent => Access(ref _onActivateEvent, ref _isOnActivateEventInited, "Event OnActivateEvent is called");
    public UIEvent OnDeactivateEvent => Access(ref _onDeactivateEvent, ref _isOnDeactivateEventInited, "Event OnDeactivateEvent is called");

    private static UIEvent Access(ref UIEvent? e, ref bool inited, string line)
    {
        // The first access creates the event silently; later ones log the line, whether they come
        // from a subscriber or from Invoke.
        if (!inited) { e = new UIEvent(); inited = true; }
        else Log.Info("<color=blue>" + line + "</color>");
        return e!;
    }

    /// <summary>Lifts the panels over a banner <paramref name="bannerHeight"/> density-independent units tall; nothing while lifted.</summary>
    public void Activate(float bannerHeight)
    {
        if (isNormal) MovePanelsBannered(bannerHeight);
    }

    public void Deactivate()
    {
        if (!isNormal) MovePanelsNormal();
    }

    public void MovePanelsBannered(float bannerHeight)
    {
        // One unit is one pixel at 160 dpi, so a banner of 50 at 320 dpi gives 100 pixels, plus
        // the safe area's Y.
        offsetBannerRT = Screen.dpi / 160f * bannerHeight + Screen.safeArea.Y;
        float scale = mainCanvas?.sceneObject.GetComponent<Canvas>()?.scaleFactor ?? 1f;
        if (scale <= 0f) scale = 1f;
        foreach (var panel in panelsToMove)
        {
            if (panel == null) continue;
            // Offsets are in canvas units, hence the division: 100 pixels at scale factor 2 become
            // 50.
            panel.offsetMin = new System.Numerics.Vector2(panel.offsetMin.X, offsetBannerRT / scale);
        }
        isNormal = false;
        OnActivateEvent.Invoke();
    }

    public void MovePanelsNormal()
    {
        foreach (var panel in panelsToMove)
        {
            if (panel == null) continue;
            // Zero is written rather than a remembered value, so listed panels are expected to
            // rest with a bottom offset of 0.
            panel.offsetMin = new System.Numerics.Vector2(panel.offsetMin.X, 0f);
        }
        isNormal = true;
        OnDeactivateEvent.Invoke();
    }
}
