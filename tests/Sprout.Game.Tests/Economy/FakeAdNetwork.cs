using Sprout.Game.Economy;

namespace Sprout.Game.Tests.Economy;

/// <summary>An advertising network the test drives: ready or not, and each shown advertisement watched on demand.</summary>
public sealed class FakeAdNetwork : IAdNetwork
{
    private readonly Queue<Action> _watched = new();

    public bool Ready { get; set; }
    public List<string> Placements { get; } = new();

    public void ShowRewarded(string placementName, Action onWatched, Action? onFailed)
    {
        Placements.Add(placementName);
        _watched.Enqueue(onWatched);
    }

    /// <summary>The oldest advertisement shown is watched to the end (nothing happens when none is showing).</summary>
    public void Watch()
    {
        if (_watched.Count > 0) _watched.Dequeue()();
    }

    public bool IsRewardedReady() => Ready;
    public void ShowInterstitial() { }
    public bool IsInterstitialReady() => false;
}
