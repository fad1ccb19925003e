using System.Collections;
using System.Diagnostics;
using Sprout.Engine;
using Sprout.Engine.Net;
using Sprout.Engine.Hosting;
using Sprout.Engine.Logging;
using Sprout.Game.Framework;

namespace Sprout.Game.Economy;

/// <summary>
/// A clock the player cannot wind forward by changing the device's date: asks a web server for the time at start
/// (the Date header of its answer) and advances that time with a monotonic stopwatch every frame. The request never
/// holds up a frame; its answer is handed back on the main thread. While no answer has given a time, each failed try
/// logs one line and the server is asked again after a wait that doubles from <see cref="FirstRetryDelay"/> up to
/// <see cref="MaxRetryDelay"/>, and at once when the game resumes from a pause.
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

    /// <summary>The wait after the first failed try before the server is asked again.</summary>
    public static readonly TimeSpan FirstRetryDelay = TimeSpan.FromSeconds(15);
    /// <summary>The longest wait between two tries: the doubling stops here.</summary>
    public static readonly TimeSpan MaxRetryDelay = TimeSpan.FromMinutes(10);

    /// <summary>The wait before the next try after <paramref name="failedTries"/> tries in a row gave no time (1 or more).</summary>
    public static TimeSpan RetryDelay(int failedTries)
    {
        var delay = FirstRetryDelay;
        for (int i = 1; i < failedTries && delay < MaxRetryDelay; i++) delay += delay;
        return delay < MaxRetryDelay ? delay : MaxRetryDelay;
    }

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
    // The tries in a row that gave no time, and the wait for the next one.
    private int _failedTries;
    private Routine? _retry;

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

    /// <summary>Asks for the time again; either callback may be null. A failed answer clears the clock.</summary>
    public void GetInternetTime(Action? success, Action? fail) => StartFetch(success, fail, true);

    public DateTimeOffset? GetCurrentTime() => InternetTime;

    public bool IsReachable()
    {
        IsHaveInternet = Network.IsReachable;
        return IsHaveInternet;
    }

    public bool IsReachableCache() => IsHaveInternet;

    /// <summary>
    /// One GET to the time server. A try the game makes by itself (at start, again while there is no clock, on
    /// resume) never clears a clock that came meanwhile; an asked-for one (<paramref name="clearsOnFailure"/>) does.
    /// </summary>
    private void StartFetch(Action? success, Action? fail, bool clearsOnFailure = false)
    {
        if (GivenClock.Current is { } clock)
        {
            SetInternetTime(clock());
            success?.Invoke();
            return;
        }
        _pendingFetches++;
        string url = ResolveTimeUrl();
        var request = WebGet.Start(url, RequestTimeout);
        request.Completed += op =>
        {
            _pendingFetches--;
            if (IsDestroyed) return;
            OnAnswer(url, op, success, fail, clearsOnFailure);
        };
    }

    /// <summary>
    /// An answer with a readable Date header sets the clock, whatever its status. No answer, or an answer without
    /// a readable Date, gives no time: one log line names the address and the reason, and while there is no clock
    /// the next try is set.
    /// </summary>
    private void OnAnswer(string url, WebGetOperation op, Action? success, Action? fail, bool clearsOnFailure)
    {
        if (op.Status == 0 || !DateHeader.TryParse(op.GetResponseHeader("date"), out var time))
        {
            if (IsDebug) DLog.D(op.Status == 0 ? "NETWORK ERROR" : "NO DATE");
            if (clearsOnFailure || !HasTime) InternetTime = null;
            string reason = op.Status == 0
                ? op.Error ?? "no answer"
                : string.Format(System.Globalization.CultureInfo.InvariantCulture, "HTTP {0} without a readable Date header", op.Status);
            if (HasTime)
                Log.Warning($"No time from {url}: {reason}");
            else
            {
                _failedTries = _failedTries == int.MaxValue ? _failedTries : _failedTries + 1;
                var wait = RetryDelay(_failedTries);
                Log.Warning($"No time from {url}: {reason}; asking again in {WaitText(wait)}");
                RetryIn(wait);
            }
            fail?.Invoke();
            return;
        }
        SetInternetTime(time);
        success?.Invoke();
    }

    private static string WaitText(TimeSpan wait) => wait < TimeSpan.FromMinutes(1)
        ? string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} s", (int)wait.TotalSeconds)
        : string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} min", (int)wait.TotalMinutes);

    /// <summary>Asks again after <paramref name="wait"/>, unless a clock has come or a try is on its way by then.</summary>
    private void RetryIn(TimeSpan wait)
    {
        _retry?.Stop();
        _retry = this.After(wait.TotalSeconds, () =>
        {
            _retry = null;
            if (!HasTime && !IsFetching) StartFetch(null, null);
        });
    }

    /// <summary>Starts the clock at <paramref name="time"/>.</summary>
    public void SetInternetTime(DateTimeOffset time)
    {
        _failedTries = 0;
        _retry?.Stop();
        _retry = null;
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
        if (paused) return;
        IsReachable();
        // Back from a pause without a clock (the network may have come back meanwhile): ask at once, and wait from
        // the first wait again should that fail too.
        if (HasTime || IsFetching || GivenClock.Current != null) return;
        _retry?.Stop();
        _retry = null;
        _failedTries = 0;
        StartFetch(null, null);
    }
}
