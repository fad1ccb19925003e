using Sprout.Game.Core;
using Sprout.Game.Framework;

namespace Sprout.Game.Economy;

/// <summary>The roulette's free spins: regenerate one per period on internet time while below the cap.</summary>
[Serializable]
public sealed class FreeSpin
{
    public int FreeSpins = 1;
    public int MaxFreeSpins = 3;
    public int HoursToNew = 2;
    public int SecondsToNew = 5;
    public bool IsActive;
    public DateTimeOffset NextFreeSpinTime;

    public TimeSpan Period => new(HoursToNew, 0, SecondsToNew);

    private static TimeManager? Time => TimeManager.Instance;

    /// <summary>The most free spins a save can hold: prizes may go past <see cref="MaxFreeSpins"/>, not past this.</summary>
    public const int MostSavedSpins = 999;

    public void Load() => FreeSpins = SavedRange.Clamp(PersistentKeys.FreeSpinsCount, CacheUtil.Get(PersistentKeys.FreeSpinsCount, 1), 0, MostSavedSpins);

    public bool IsReached() =>
        FreeSpins < MaxFreeSpins && Time is { } time && time.IsNetDateReached(PersistentKeys.FreeSpin);

    public TimeSpan GetTimeToReward() =>
        FreeSpins < MaxFreeSpins && Time is { } time && time.InternetTime.HasValue
            ? time.GetDifference(PersistentKeys.FreeSpin, false)
            : TimeSpan.Zero;

    public void AddFreeSpin()
    {
        if (RouletteGame.IsDebug) DLog.D("AddFreeSpin");
        FreeSpins += 1;
        Save();
        Time?.SetAvailableIn(PersistentKeys.FreeSpin, Period, false);
    }

    public void ConsumeFreeSpin()
    {
        if (FreeSpins >= MaxFreeSpins) Time?.SetAvailableIn(PersistentKeys.FreeSpin, Period, true);
        FreeSpins -= 1;
        Save();
    }

    /// <summary>Spins won as a prize; they may go above the cap (up to <see cref="MostSavedSpins"/>), and are saved at once so none is lost.</summary>
    public void AddPrizeSpins(int count)
    {
        FreeSpins = (int)Math.Clamp((long)FreeSpins + count, 0, MostSavedSpins);
        Save();
    }

    /// <summary>
    /// Starts the refill once the clock is known. A missing refill point, or one further ahead than a period (set on
    /// a wrong clock), is set a period from now.
    /// </summary>
    public void Activate()
    {
        IsActive = true;
        if (Time is not { } time) return;
        if (!time.IsDateExist(PersistentKeys.FreeSpin) || time.IsPointBeyondReach(PersistentKeys.FreeSpin, Period))
            time.SetAvailableIn(PersistentKeys.FreeSpin, Period, true);
    }

    private void Save() => CacheUtil.Set(PersistentKeys.FreeSpinsCount, FreeSpins);
}
