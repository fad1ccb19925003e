using Sprout.Engine;
using Sprout.Engine.Hosting;
using Sprout.Game.Core;
using Sprout.Game.Framework;

namespace Sprout.Game.Economy;

/// <summary>
/// The one door to advertising. With no advertising network connected it records the callbacks it is given and
/// answers that nothing is ready: no advertisement is shown and no reward callback runs. An
/// <see cref="IAdNetwork"/> connected with <see cref="Install"/> takes over every call.
/// </summary>
public sealed class ShowAds : ManagerSingleton<ShowAds>
{
    public static bool IsDebug;
    public static Color DebugColor;

    private static readonly HostService<IAdNetwork> Connected = new();

    /// <summary>The connected advertising network; null while there is none.</summary>
    public static IAdNetwork? Network => Connected.Current;

    /// <summary>Connects <paramref name="network"/> until the returned handle is disposed.</summary>
    public static IDisposable Install(IAdNetwork network) => Connected.Install(network);

    /// <summary>Every success callback handed to <see cref="ShowRewardAd"/>, in call order.</summary>
    public Action? SuccessCallback;
    /// <summary>Every failure callback handed to <see cref="ShowRewardAd"/>, in call order.</summary>
    public Action? FailureCallback;

    protected override void Initialize()
    {
        if (IsDebug) DLog.D("ShowAds.DebugEnabled");
        Enabled = true;
    }

    /// <summary>Asks for a rewarded advertisement; the success callback runs only once it has been watched to the end.</summary>
    public void ShowRewardAd(Action onSuccess, string placementName, Action? onFailure)
    {
        if (IsDebug) DLog.D("ShowRewardAd " + placementName);
        SuccessCallback += onSuccess;
        if (onFailure != null) FailureCallback += onFailure;
        // A watched advertisement's reward (CLAIM x3, a doubled gift or prize, a bonus) rings out before it is paid.
        Network?.ShowRewarded(placementName, () =>
        {
            Sound.GameSound.Play(Sound.SoundEffect.RewardX3);
            onSuccess();
        }, onFailure);
    }

    /// <summary>
    /// Asks for a rewarded advertisement and reports to <paramref name="done"/> whether it was watched; false at once
    /// when there is no advertising facade.
    /// </summary>
    public static void ShowRewarded(Action<bool> done, string placementName)
    {
        var ads = Instance;
        if (ads == null) { done(false); return; }
        ads.ShowRewardAd(() => done(true), placementName, () => done(false));
    }

    public bool IsRewardAdsReady()
    {
        bool ready = Network?.IsRewardedReady() ?? false;
        if (IsDebug) DLog.D(ready ? "IsRewardAdsReady true" : "IsRewardAdsReady false");
        return ready;
    }

    public void ShowInterstitialAd()
    {
        if (IsDebug) DLog.D("ShowInterstitialAd");
        Network?.ShowInterstitial();
    }

    public bool InterstitialAdsIsReady()
    {
        if (IsDebug) DLog.D("InterstitialAdsIsReady");
        return Network?.IsInterstitialReady() ?? false;
    }
}
