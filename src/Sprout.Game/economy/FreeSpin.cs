using Sprout.Game.Core;
using Sprout.Game.Framework;

namespace Sprout.Game.Economy;

/// <summary>The roulette's free spins: regenerate one per period on internet time while below the cap.</summary>
[Serializable]
public sealed class FreeSpin
{
    public int freeSpins = 1;
    public int maxFreeSpins = 3;
    public int hoursToNew = 2;
    public int secondsToNew = 5;
    public bool isActive;
    public DateTimeOffset nextFreeSpinTime;

    public TimeSpan Period => new(hoursToNew, 0, secondsToNew);

    private static TimeManager? Time => TimeManager.Instance;

    public void Load() => freeSpins = CacheUtil.Get(PersistentKeys.FreeSpinsCount, 1);

    public bool IsReached() =>
        freeSpins < maxFreeSpins && Time is { } time && time.IsNetDateReached(PersistentKeys.FreeSpin);

    public TimeSpan GetTimeToReward() =>
        freeSpins < maxFreeSpins && Time is { } time && time.internetTime.HasValue
            ? time.GetDifference(PersistentKeys.FreeSpin, false)
            : TimeSpan.Zero;

    public void AddFreeSpin()
    {
        if (RouletteGame.isDebug) DLog.D("AddFreeSpin");
        freeSpins += 1;
        Save();
        Time?.SetAvailableIn(PersistentKeys.FreeSpin, Period, false);
    }

    public void ConsumeFreeSpin()
    {
        if (freeSpins >= maxFreeSpins) Time?.SetAvailableIn(PersistentKeys.FreeSpin, Period, true);
        freeSpins -= 1;
        Save();
    }

    /// <summary>Spins won as a prize; they may go above the cap, and are saved at once so none is lost.</summary>
    public void AddPrizeSpins(int count)
    {
        freeSpins += count;
        Save();
    }

    public void Activate()
    {
        isActive = true;
        if (Time is { } time && !time.IsDateExist(PersistentKeys.FreeSpin)) time.SetAvailableIn(PersistentKeys.FreeSpin, Period, true);
    }

    private void Save() => CacheUtil.Set(PersistentKeys.FreeSpinsCount, freeSpins);
}
