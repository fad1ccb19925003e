/*
 * Activate and Deactivate check IsNormal and pass on to the two move methods, which do the work
 * unconditionally, flip the flag and raise the matching event. Only the lower offset of each panel
 * is written, and going back sets it to zero rather than to an earlier value, so listed panels are
 * expected to rest at zero.
 */
using Sprout.Engine;
using Sprout.Engine.Logging;
using Sprout.Engine.UI;
using Sprout.Game.Framework;

namespace Sprout.Game.UI;

/// <summary>Lifts chosen panels above an advertising banner at the bottom of the screen, and puts them back.</summary>
public sealed class BannerManager : ManagerSingleton<BannerManager>
{
    public RectTransform? MainCanvas;
    public List<RectTransform> PanelsToMove = new();
    /// <summary>The last computed lift, in screen pixels.</summary>
    public float OffsetBannerRT;
    public bool IsNormal = true;
    private bool _isOnDeactivateEventInitialized;
    private UIEvent? _onDeactivateEvent;
    private bool _isOnActivateEventInitialized;
    private UIEvent? _onActivateEvent;

    public UIEvent OnActivateEvent => Access(ref _onActivateEvent, ref _isOnActivateEventInitialized, "Event OnActivateEvent is called");
    public UIEvent OnDeactivateEvent => Access(ref _onDeactivateEvent, ref _isOnDeactivateEventInitialized, "Event OnDeactivateEvent is called");

    /// <summary>
    /// Creates the event on first access and logs later ones. The Invoke calls in this class come
    /// through here too, so raising an event also logs, unless that is its first access.
    /// </summary>
    private static UIEvent Access(ref UIEvent? e, ref bool initialized, string line)
    {
        if (!initialized) { e = new UIEvent(); initialized = true; }
        else Log.Info("<color=blue>" + line + "</color>");
        return e!;
    }

    /// <summary>Lifts the panels over a banner <paramref name="bannerHeight"/> density-independent units tall; nothing while lifted.</summary>
    public void Activate(float bannerHeight)
    {
        if (IsNormal) MovePanelsBannered(bannerHeight);
    }

    public void Deactivate()
    {
        if (!IsNormal) MovePanelsNormal();
    }

    public void MovePanelsBannered(float bannerHeight)
    {
        // At 160 dpi one density-independent unit is one pixel. At 320 dpi, a height of 50 and a
        // safe area starting at 40 give 2 * 50 + 40 = 140 pixels.
        OffsetBannerRT = Screen.Dpi / 160f * bannerHeight + Screen.SafeArea.Y;
        float scale = MainCanvas?.SceneObject.GetComponent<Canvas>()?.ScaleFactor ?? 1f;
        // Offsets are in canvas units, so the pixels are divided by the scale: 140 at scale 2
        // gives 70. A zero or negative scale falls back to 1 to keep that division valid.
        if (scale <= 0f) scale = 1f;
        foreach (var panel in PanelsToMove)
        {
            if (panel == null) continue;
            panel.OffsetMin = new System.Numerics.Vector2(panel.OffsetMin.X, OffsetBannerRT / scale);
        }
        // Set before the event is raised, so a handler that calls Deactivate finds the panels
        // lifted and can lower them.
        IsNormal = false;
        OnActivateEvent.Invoke();
    }

    public void MovePanelsNormal()
    {
        foreach (var panel in PanelsToMove)
        {
            if (panel == null) continue;
            panel.OffsetMin = new System.Numerics.Vector2(panel.OffsetMin.X, 0f);
        }
        IsNormal = true;
        OnDeactivateEvent.Invoke();
    }
}
