using Sprout.Game.Economy;

namespace Sprout.Simulation;

/// <summary>An advertising network whose rewarded advertisements are always ready and always watched to the end at once.</summary>
public sealed class WatchedAds : IAdNetwork
{
    /// <summary>Rewarded advertisements watched so far.</summary>
    public int Watched { get; private set; }

    public void ShowRewarded(string placementName, Action onWatched, Action? onFailed)
    {
        Watched++;
        onWatched();
    }

    public bool IsRewardedReady() => true;

    public void ShowInterstitial() { }

    public bool IsInterstitialReady() => false;
}
