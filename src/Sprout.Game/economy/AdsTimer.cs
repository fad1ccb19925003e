using System.Globalization;
using Sprout.Engine;
using Sprout.Engine.Logging;
using Sprout.Game.Core;
using Sprout.Game.Framework;

namespace Sprout.Game.Economy;

/// <summary>
/// Paces interstitial requests: the first after the start delay, then one per interval, and after a rewarded
/// advertisement one after the after-reward delay. The delays come from <see cref="MainData"/>.
/// </summary>
public sealed class AdsTimer : ManagerSingleton<AdsTimer>
{
    public float Timer;
    public float RewardAdsTimer;
    public bool IsFirstAdRequested;
    /// <summary>A request is pending; the timer stands still until an advertisement was shown.</summary>
    public bool IsRequestedInterstitialAd;
    public bool IsRequestedRewardAd;
    public bool IsAfterReward;

    // The saved data holding the delays, handed over by its scene before the set-up.
    private MainData _data = null!;

    /// <summary>Hands over the saved data whose delays pace the requests.</summary>
    internal void Wire(MainData data) => _data = data;

    protected override IReadOnlyList<Type> Needs => [typeof(MainData)];

    protected override IReadOnlyList<Component?> Collaborators => [_data];

    protected override void Initialize() { }

    public void RequestInterstitialAd()
    {
        LogFlag();
        IsRequestedInterstitialAd = true;
        Timer = 0f;
    }

    public void InterstitialAdShowed()
    {
        LogFlag();
        IsRequestedInterstitialAd = false;
        Timer = 0f;
    }

    public void RewardAdShowed()
    {
        LogFlag();
        IsFirstAdRequested = false;
        IsRequestedInterstitialAd = false;
        IsAfterReward = true;
        Timer = 0f;
    }

    protected override void OnUpdate()
    {
        if (IsRequestedInterstitialAd) return;
        var data = _data;
        Timer += GameTime.DeltaTime;
        if (Timer > data.InterStartDelay)
        {
            RequestInterstitialAd();
            IsFirstAdRequested = true;
            Timer = 0f;
        }
        else if (IsAfterReward)
        {
            if (Timer > data.AfterRewardDelay && IsFirstAdRequested)
            {
                IsAfterReward = false;
                RequestInterstitialAd();
                Timer = 0f;
            }
        }
        else if (Timer > data.InterIntervalDelay && IsFirstAdRequested)
        {
            RequestInterstitialAd();
            Timer = 0f;
        }
    }

    private void LogFlag() =>
        Log.Info(string.Format(CultureInfo.InvariantCulture, "isRequestedInterstitialAd = {0} !!!!!!!!!!!!!!", IsRequestedInterstitialAd));
}
