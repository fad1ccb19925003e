using System.Globalization;
using Sprout.Engine;
using Sprout.Engine.Logging;
using Sprout.Game.Core;
using Sprout.Game.Framework;

namespace Sprout.Game.Economy;

/// <summary>Points in time kept in the store as the decimal text of their Unix time in milliseconds.</summary>
public sealed partial class TimeManager
{
    /// <summary>
    /// Points already read, answered from memory: the side buttons and the wheel look at theirs every frame, and the
    /// save is only ever changed through <see cref="Store"/>. Forgotten with the world and with the value cache.
    /// </summary>
    private static readonly Dictionary<string, (bool Exists, DateTimeOffset Point)> Points = new(StringComparer.Ordinal);

    static TimeManager()
    {
        World.Resetting += Points.Clear;
        CacheUtil.Cleared += Points.Clear;
    }

    public bool IsDateExist(string key) => Read(key).Exists;

    /// <summary>
    /// The key is checked first because a missing one loads as the minimum date, which would count
    /// as long reached.
    /// </summary>
    public bool IsNetDateReached(string key) => IsDateExist(key) && IsNetTimeMoreThanSavedValue(key);

    public bool IsLocalDateReached(string key) => IsDateExist(key) && IsCurrentTimeMoreThanSavedValue(key);

    public bool IsNetTimeMoreThanSavedValue(string key) =>
        InternetTime.HasValue && (InternetTime.Value - DTOLoad(key)).TotalHours >= 0;

    public bool IsCurrentTimeMoreThanSavedValue(string key) => (LocalNow() - DTOLoad(key)).TotalHours >= 0;

    public void SetAvailableExactTime(string key, DateTimeOffset dt) => Store(key, dt);

    /// <summary>How far two time servers may disagree before a point set on one looks out of reach on the other.</summary>
    public static readonly TimeSpan PointSlack = TimeSpan.FromMinutes(1);

    /// <summary>
    /// True when the point under <paramref name="key"/> lies further ahead of the net time than <paramref name="furthest"/>
    /// (and <see cref="PointSlack"/>), the most its rule ever sets: it was set on a wrong clock and would hold its
    /// feature back for as long. One line naming the key is logged; the caller sets the point again by its rule.
    /// False without a net time or a stored point.
    /// </summary>
    public bool IsPointBeyondReach(string key, TimeSpan furthest)
    {
        if (!InternetTime.HasValue || !IsDateExist(key)) return false;
        var ahead = DTOLoad(key) - InternetTime.Value;
        if (ahead <= furthest + PointSlack) return false;
        Log.Warning(string.Format(CultureInfo.InvariantCulture,
            "Time point {0} lay {1} d {2:hh\\:mm\\:ss} ahead of the net time, further than it is ever set; set again from now",
            key, (long)ahead.TotalDays, ahead));
        return true;
    }

    public void SetAvailableIn(string key, TimeSpan time, bool sinceCurrent)
    {
        if (IsDebug) DLog.D(string.Format(CultureInfo.InvariantCulture, "SetAvailableIn {0}", time));
        if (!IsDateExist(key) || sinceCurrent) SaveWithCurrentTime(key, time);
        else AddToExist(key, time);
    }

    public void SaveWithCurrentTime(string key, TimeSpan add)
    {
        if (IsDebug) DLog.D(string.Format(CultureInfo.InvariantCulture, "SaveWithCurrentTime {0} {1}", key, add));
        if (!InternetTime.HasValue)
        {
            Log.Error("Your value " + key + " cant be saved until you get net time!");
            return;
        }
        Store(key, InternetTime.Value + add);
    }

    public void SaveWithCurrentTime(string key)
    {
        if (!IsInternetTimeExist || !InternetTime.HasValue)
        {
            Log.Error("You are trying to use net time while it's not available yet! Or network is not reachable!");
            return;
        }
        Store(key, InternetTime.Value);
    }

    public void SaveWithNetTime(string key, TimeSpan add)
    {
        if (!InternetTime.HasValue)
        {
            Log.Error("Your value cant be saved until you get net time!");
            return;
        }
        Store(key, InternetTime.Value + add);
    }

    /// <summary>
    /// Expects an existing key, as SetAvailableIn ensures; a missing one would be counted from the
    /// minimum date.
    /// </summary>
    public void AddToExist(string key, TimeSpan add) => Store(key, DTOLoad(key) + add);

    public void SaveWithSpecifiedValue(string key, DateTimeOffset dto) => Store(key, dto);

    public DateTimeOffset GetExact(string key) => DTOLoad(key);

    /// <summary>The stored point; the minimum date when the key is missing, empty or unreadable.</summary>
    public static DateTimeOffset DTOLoad(string key) => Read(key).Point;

    private static (bool Exists, DateTimeOffset Point) Read(string key)
    {
        if (Points.TryGetValue(key, out var known)) return known;
        bool exists = PrefsGateway.HasKey(key);
        var read = (exists, exists ? Parse(PrefsGateway.GetString(key, "")) : DateTimeOffset.MinValue);
        Points[key] = read;
        return read;
    }

    private static DateTimeOffset Parse(string text)
    {
        if (text.Length == 0 || !long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var ms))
            return DateTimeOffset.MinValue;
        return ms < MinUnixMs ? DateTimeOffset.MinValue : DateTimeOffset.FromUnixTimeMilliseconds(Math.Min(ms, MaxUnixMs));
    }

    public static string StrLoad(string key) => PrefsGateway.HasKey(key) ? PrefsGateway.GetString(key, "") : "";

    private static readonly long MinUnixMs = DateTimeOffset.MinValue.ToUnixTimeMilliseconds();
    private static readonly long MaxUnixMs = DateTimeOffset.MaxValue.ToUnixTimeMilliseconds();

    private static void Store(string key, DateTimeOffset point)
    {
        long ms = point.ToUnixTimeMilliseconds();
        PrefsGateway.SetString(key, ms.ToString(CultureInfo.InvariantCulture));
        Points[key] = (true, DateTimeOffset.FromUnixTimeMilliseconds(ms));
    }

    /// <summary>
    /// Internet time minus the stored point (or the other way round), keeping only its hours, minutes and seconds:
    /// whole days are dropped.
    /// </summary>
    public TimeSpan GetTimeDifference(string key, bool isCurrentMore)
    {
        var now = ToDTONetTimeAsUnixTime();
        var saved = DTOLoad(key);
        var d = isCurrentMore ? now - saved : saved - now;
        // A difference of 1 day 02:03:04 gives 02:03:04. A negative difference keeps its sign in
        // each component.
        return new TimeSpan(d.Hours, d.Minutes, d.Seconds);
    }

    /// <summary>The countdown shown to the player: never negative, a point in the past reads 00:00:00.</summary>
    public TimeSpan GetDifference(string key, bool isCurrentMore)
    {
        var t = GetTimeDifference(key, isCurrentMore) + CurrentTimeDif;
        return new TimeSpan(Math.Max(0, t.Days), Math.Max(0, t.Hours), Math.Max(0, t.Minutes), Math.Max(0, t.Seconds));
    }

    public string? ToStrInternetTime(TimeSpan add)
    {
        if (!InternetTime.HasValue)
        {
            Log.Info("null time");
            return null;
        }
        return (InternetTime.Value + add).ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture);
    }

    public DateTimeOffset ToDTONetTimeAsUnixTime() =>
        DateTimeOffset.FromUnixTimeMilliseconds((InternetTime ?? DateTimeOffset.UnixEpoch).ToUnixTimeMilliseconds());

    public DateTimeOffset ToDTOCurrentTimeAsUnixTime() => DateTimeOffset.FromUnixTimeMilliseconds(LocalNow().ToUnixTimeMilliseconds());

    public string CurrentTime => ToDTOCurrentTimeAsUnixTime().ToString(CultureInfo.InvariantCulture);

    public string CurrentInternetTime => InternetTime.HasValue ? ToDTONetTimeAsUnixTime().ToString(CultureInfo.InvariantCulture) : "";

    public string FreeSpinTime => PointText(PersistentKeys.FreeSpin);

    public string Hours24UTC => PointText(PersistentKeys.Hours24Key);

    private string PointText(string key) =>
        !InternetTime.HasValue && IsDateExist(key) ? "" : DTOLoad(key).ToString(CultureInfo.InvariantCulture);
}
