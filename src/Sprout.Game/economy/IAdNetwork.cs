namespace Sprout.Game.Economy;

/// <summary>What an advertising network must offer to serve <see cref="ShowAds"/>.</summary>
public interface IAdNetwork
{
    /// <summary>Shows a rewarded advertisement; <paramref name="onWatched"/> runs once if it was watched to the end, <paramref name="onFailed"/> (if any) otherwise.</summary>
    void ShowRewarded(string placementName, Action onWatched, Action? onFailed);
    bool IsRewardedReady();
    void ShowInterstitial();
    bool IsInterstitialReady();
}
