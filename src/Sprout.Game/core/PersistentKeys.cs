namespace Sprout.Game.Core;

/// <summary>Every key the game keeps in the store (bonus keys are the bonus's save string plus a suffix).</summary>
public static class PersistentKeys
{
    /// <summary>Money balance; double as text, through the cache.</summary>
    public const string Money = "money";
    /// <summary>Saved level number; int, through the cache.</summary>
    public const string CurrentLevel = "currentLevel";
    /// <summary>Mission counter; int, default 1, through the cache.</summary>
    public const string CurrentMission = "currentMission";
    public const string NetUpgradeLevel = "netUpgradeLevel";
    public const string EarningUpgradeLevel = "earningUpgradeLevel";
    public const string SpeedUpgradeLevel = "speedUpgradeLevel";
    /// <summary>Vibration setting; bool as int, default true.</summary>
    public const string IsVibration = "isVibration";
    /// <summary>Offline close time; int seconds since the Unix epoch.</summary>
    public const string CloseTime = "CloseTime";
    /// <summary>Last exit time; a double as text, default "0".</summary>
    public const string LastExitTime = "lastExitTime";
    public const string FreeSpinsCount = "freeSpinsCount";
    /// <summary>Free-spin refill point in time; Unix milliseconds as text.</summary>
    public const string FreeSpin = "FreeSpin";
    public const string CurrentGiftId = "currentGiftId";
    public const string Hours24Key = "hours24key";
    public const string NextTimeGiftKey = "nextTimeGiftKey";
    public const string LastRewardDateTime = "Last Reward Date Time";
    /// <summary>Suffix of a bonus's active flag, appended to its save string; bool as int.</summary>
    public const string BonusIsActiveSuffix = "isActive";
    /// <summary>Suffix of a bonus's active time, appended to its save string; float.</summary>
    public const string BonusActiveTimeSuffix = "activeTime";
    /// <summary>Whether a birth scene has been watched to its end, so a tap may skip the later ones; int 0 or 1.</summary>
    public const string BirthSceneSeen = "birthSceneSeen";
    /// <summary>Left over from older saves; only ever deleted.</summary>
    public const string Level = "level";
}
