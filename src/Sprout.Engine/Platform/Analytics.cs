using System.Globalization;
using System.Text;
using Sprout.Engine.Logging;

namespace Sprout.Engine.Platform;

/// <summary>
/// Analytics events of a kind the game names. Events are logged, kept in memory and handed to an installed
/// backend (<see cref="Install"/>), if any.
/// </summary>
public static class Analytics
{
    static Analytics() => World.Resetting += Clear;

    private static readonly List<AnalyticsEvent> Recorded = new();
    private static readonly object Gate = new();

    private static readonly Hosting.HostService<IAnalyticsBackend> Backend = new();

    /// <summary>Sends every event, after the log and the in-memory list, to <paramref name="backend"/> until the returned handle is disposed.</summary>
    public static IDisposable Install(IAnalyticsBackend backend) => Backend.Install(backend);

    public static bool IsInitialized { get; private set; }

    /// <summary>Every event since start or the last <see cref="Clear"/>, oldest first.</summary>
    public static IReadOnlyList<AnalyticsEvent> Events
    {
        get
        {
            lock (Gate) return Recorded.ToArray();
        }
    }

    public static void Initialize()
    {
        IsInitialized = true;
        Log.Info("Analytics initialized");
        Forward(b => b.Initialize());
    }

    public static void Clear()
    {
        lock (Gate) Recorded.Clear();
    }

    /// <summary>The parameters as "{k=v, ...}", in their own order, numbers in invariant form.</summary>
    public static string Format(IReadOnlyDictionary<string, object> parameters)
    {
        var text = new StringBuilder("{");
        var first = true;
        foreach (var (key, value) in parameters)
        {
            if (!first) text.Append(", ");
            first = false;
            text.Append(key).Append('=').Append(Convert.ToString(value, CultureInfo.InvariantCulture));
        }
        return text.Append('}').ToString();
    }

    /// <summary>Logs, keeps and forwards an event of <paramref name="kind"/> with a snapshot of <paramref name="parameters"/>.</summary>
    public static void Send(string kind, IReadOnlyDictionary<string, object>? parameters = null)
    {
        // A snapshot, so later changes to the caller's dictionary do not rewrite history.
        var snapshot = parameters is null
            ? new Dictionary<string, object>()
            : parameters.ToDictionary(p => p.Key, p => p.Value, StringComparer.Ordinal);
        var analyticsEvent = new AnalyticsEvent(kind, snapshot);
        lock (Gate) Recorded.Add(analyticsEvent);
        Log.Info($"Analytics: {kind} {Format(snapshot)}");
        Forward(b => b.Record(analyticsEvent));
    }

    private static void Forward(Action<IAnalyticsBackend> call)
    {
        var backend = Backend.Current;
        if (backend is null) return;
        try
        {
            call(backend);
        }
        catch (Exception ex)
        {
            Log.Warning($"Analytics: backend {backend.GetType().Name} failed: {ex.Message}");
        }
    }
}
