using Sprout.Engine;

namespace Sprout.Game.Economy;

/// <summary>
/// A stand-in advertising network for playing and testing the rewarded paths without a real one: a rewarded
/// advertisement is always ready (except while one is on screen) and is shown as a <see cref="TestAdOverlay"/>.
/// It serves no interstitials, so nothing interrupts play on its own.
/// </summary>
public sealed class TestAdNetwork : IAdNetwork
{
    private readonly Func<TestAdOverlay> _createOverlay;
    private TestAdOverlay? _overlay;

    /// <param name="createOverlay">Builds the overlay in the running scene; called again when the scene it lived in is gone.</param>
    public TestAdNetwork(Func<TestAdOverlay> createOverlay) { _createOverlay = createOverlay; }

    /// <summary>The overlay of the last showing, if it still exists.</summary>
    public TestAdOverlay? Overlay => _overlay.IsAlive() ? _overlay : null;

    public bool IsRewardedReady() => Overlay is not { IsShowing: true };

    public void ShowRewarded(string placementName, Action onWatched, Action? onFailed)
    {
        if (!IsRewardedReady())
        {
            onFailed?.Invoke();
            return;
        }
        if (!_overlay.IsAlive()) _overlay = _createOverlay();
        _overlay.Show(onWatched, onFailed);
    }

    public void ShowInterstitial() { }

    public bool IsInterstitialReady() => false;
}
