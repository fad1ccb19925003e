using Sprout.Game.Core;

namespace Sprout.Game.Economy;

/// <summary>A once-a-day reward point kept under "Last Reward Date Time", counted on internet time.</summary>
public static class DailyReward
{
    private const string Key = PersistentKeys.LastRewardDateTime;

    private static TimeManager? Time => TimeManager.Instance;

    public static void Time_DailyTaken() => Time?.SaveWithNetTime(Key, TimeSpan.FromHours(24));

    public static void Time_BackTo_ForFirstTime() => Time?.SaveWithNetTime(Key, TimeSpan.FromHours(-24));

    public static void Time_TestDebugSetActive() => Time?.SaveWithNetTime(Key, TimeSpan.FromSeconds(5));

    public static DateTimeOffset Time_GetBackTo() => TimeManager.DTOLoad(Key);

    public static bool Is24HoursLeft() => Time?.IsNetTimeMoreThanSavedValue(Key) ?? false;

    public static TimeSpan GetCurrentTimeDifference()
    {
        var time = Time;
        if (time == null || !time.InternetTime.HasValue) return TimeSpan.Zero;
        var d = time.GetTimeDifference(Key, false);
        return d.TotalSeconds < 0 ? TimeSpan.Zero : d;
    }
}
