using Sprout.Game.Core;

namespace Sprout.Game.Economy;

/// <summary>A once-a-day reward point kept under "Last Reward Date Time", counted on internet time.</summary>
public static class DailyReward
{
    private const string Key = PersistentKeys.LastRewardDateTime;
    private static readonly TimeSpan Day = TimeSpan.FromHours(24);

    private static TimeManager? Time => TimeManager.Instance;

    public static void Time_DailyTaken() => Time?.SaveWithNetTime(Key, Day);

    public static void Time_BackTo_ForFirstTime() => Time?.SaveWithNetTime(Key, TimeSpan.FromHours(-24));

    public static void Time_TestDebugSetActive() => Time?.SaveWithNetTime(Key, TimeSpan.FromSeconds(5));

    public static DateTimeOffset Time_GetBackTo() => TimeManager.DTOLoad(Key);

    public static bool Is24HoursLeft()
    {
        if (Time is not { } time) return false;
        SetAgainWhenBeyondReach(time);
        return time.IsNetTimeMoreThanSavedValue(Key);
    }

    public static TimeSpan GetCurrentTimeDifference()
    {
        var time = Time;
        if (time == null || !time.InternetTime.HasValue) return TimeSpan.Zero;
        SetAgainWhenBeyondReach(time);
        var d = time.GetTimeDifference(Key, false);
        return d.TotalSeconds < 0 ? TimeSpan.Zero : d;
    }

    /// <summary>A reward point further ahead than a day (set on a wrong clock) is set a day from now, as taking sets it.</summary>
    private static void SetAgainWhenBeyondReach(TimeManager time)
    {
        if (time.IsPointBeyondReach(Key, Day)) time.SaveWithNetTime(Key, Day);
    }
}
