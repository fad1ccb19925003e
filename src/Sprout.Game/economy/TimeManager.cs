using System.Collections;
using System.Diagnostics;
using Sprout.Engine;
using Sprout.Engine.Net;
using Sprout.Engine.Hosting;
using Sprout.Game.Framework;

namespace Sprout.Game.Economy;

/// <summary>
/// A clock the player cannot wind forward by changing the device's date: asks a web server for the time once at
/// start (the Date header of its answer) and advances that time with a monotonic stopwatch every frame. The
/// request never holds up a frame; its answer is handed back on the main thread.
/// </summary>
public sealed partial class TimeManager : ManagerSingleton<TimeManager>
{
    public static bool IsDebug;
    public static Color DebugColor = new(0.4f, 0.8f, 1f);

    /// <summary>Asked when neither the command line nor the environment names a time server.</summary>
    public const string DefaultTimeUrl = "https://www.wikipedia.org/";
    /// <summary>The environment variable that names a time server.</summary>
    public const string TimeUrlVariable = "SPROUT_TIME_URL";
    /// <summary>The address given on the command line (or by a test), if any; it comes before the environment's.</summary>
    private static readonly HostService<GivenUrl> GivenTimeUrl = new();

    private sealed record GivenUrl(string? Url);

    /// <summary>How long the time request may take before it counts as failed.</summary>
    public static TimeSpan RequestTimeout = TimeSpan.FromSeconds(5);

    /// <summary>
    /// The installed clock, if any: the time comes from there instead of the time server and the stopwatch, so
    /// recorded, replayed and simulated runs play on a clock of their own, the same on every run. No request is sent.
    /// </summary>
    private static readonly HostService<Func<DateTimeOffset>> GivenClock = new();

    /// <summary>The installed device clock, if any; the device's own otherwise.</summary>
    private static readonly HostService<Func<DateTimeOffset>> GivenLocalClock = new();

    /// <summary>Takes the time from <paramref name="clock"/> instead of the time server until the returned handle is disposed.</summary>
    public static IDisposable UseClock(Func<DateTimeOffset> clock) => GivenClock.Install(clock);

    /// <summary>Reads the device's time from <paramref name="localNow"/> until the returned handle is disposed.</summary>
    public static IDisposable UseLocalClock(Func<DateTimeOffset> localNow) => GivenLocalClock.Install(localNow);

    /// <summary>The device's time: the installed device clock's, else the machine's.</summary>
    public static DateTimeOffset LocalNow() => GivenLocalClock.Current is { } localNow ? localNow() : DateTimeOffset.Now;

    public DateTimeOffset? InternetTime;
    public bool IsInternetTimeExist;
    public bool IsHaveInternet;
    public TimeSpan CurrentTimeDif;
    // The monotonic timestamp the clock was last moved on from.
    private long _advancedAt = Stopwatch.GetTimestamp();
    private int _pendingFetches;

    protected override bool LogsDuplicate => true;

    // It only asks for the time: it starts while the scene is built, so the gifts find the clock asked.
    protected override bool StartsBeforeAlive => true;

    /// <summary>True while a time request is on its way.</summary>
    public bool IsFetching => _pendingFetches > 0;

    /// <summary>True when the timed features have a clock to run on.</summary>
    public bool HasTime => IsInternetTimeExist && InternetTime.HasValue;

    /// <summary>
    /// Asks <paramref name="url"/> for the time, ahead of the environment's address, until the returned handle is
    /// disposed; a null or blank address leaves the choice to the environment and the built-in address.
    /// </summary>
    public static IDisposable UseTimeUrl(string? url) => GivenTimeUrl.Install(new GivenUrl(url));

    /// <summary>The command line's address, else the environment's, else the built-in one.</summary>
    public static string ResolveTimeUrl()
    {
        var given = GivenTimeUrl.Current?.Url;
        if (!string.IsNullOrWhiteSpace(given)) return given;
        var fromEnvironment = Environment.GetEnvironmentVariable(TimeUrlVariable);
        return string.IsNullOrWhiteSpace(fromEnvironment) ? DefaultTimeUrl : fromEnvironment;
    }

    /// <summary>True once a fresh world has an internet time.</summary>
    public static bool IsTimeReady() => Instance is { } time && time.HasTime;

    protected override void Initialize()
    {
        if (IsDebug) DLog.D("TimeManager.DebugEnabled");
        IsInternetTimeExist = false;
        Enabled = true;
        IsReachable();
        StartFetch(null, null);
    }

    /// <summary>Asks for the time again; either callback may be null.</summary>
    public void GetInternetTime(Action? success, Action? fail) => StartFetch(success, fail);

    public DateTimeOffset? GetCurrentTime() => InternetTime;

    public bool IsReachable()
    {
        IsHaveInternet = Network.IsReachable;
        return IsHaveInternet;
    }

    public bool IsReachableCache() => IsHaveInternet;

    private void StartFetch(Action? success, Action? fail)
    {
        if (GivenClock.Current is { } clock)
        {
            SetInternetTime(clock());
            success?.Invoke();
            return;
        }
        _pendingFetches++;
        var request = WebGet.Start(ResolveTimeUrl(), RequestTimeout);
        request.Completed += op =>
        {
            _pendingFetches--;
            if (IsDestroyed) return;
            OnAnswer(op, success, fail);
        };
    }

    /// <summary>
    /// An answer with a readable Date header sets the clock, whatever its status. No answer, or an answer without
    /// a readable Date, leaves the clock cleared: there is no time to run on.
    /// </summary>
    private void OnAnswer(WebGetOperation op, Action? success, Action? fail)
    {
        if (op.Status == 0 || !DateHeader.TryParse(op.GetResponseHeader("date"), out var time))
        {
            if (IsDebug) DLog.D(op.Status == 0 ? "NETWORK ERROR" : "NO DATE");
            InternetTime = null;
            fail?.Invoke();
            return;
        }
        SetInternetTime(time);
        success?.Invoke();
    }

    /// <summary>Starts the clock at <paramref name="time"/>.</summary>
    public void SetInternetTime(DateTimeOffset time)
    {
        InternetTime = time;
        if (IsDebug) DLog.D("Global UTC time: " + time.ToString("u", System.Globalization.CultureInfo.InvariantCulture));
        IsInternetTimeExist = true;
        var dif = LocalNow() - time;
        CurrentTimeDif = new TimeSpan(dif.Days, dif.Hours, dif.Minutes, dif.Seconds);
        _advancedAt = Stopwatch.GetTimestamp();
    }

    protected override void OnUpdate()
    {
        if (!IsInternetTimeExist || !InternetTime.HasValue) return;
        if (GivenClock.Current is { } clock)
        {
            InternetTime = clock();
            return;
        }
        // The whole time since the last frame, to the tick: moving on by whole milliseconds dropped the rest of
        // every frame, and at 60 frames a second the clock ran 4 % slow (a two-hour spin took five minutes more).
        long now = Stopwatch.GetTimestamp();
        InternetTime = InternetTime.Value + Stopwatch.GetElapsedTime(_advancedAt, now);
        _advancedAt = now;
    }

    protected override void OnPause(bool paused)
    {
        if (!paused) IsReachable();
    }
}
