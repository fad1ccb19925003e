using System.Diagnostics.Tracing;
using System.Reflection;

namespace Sprout.Engine.Threading;

/// <summary>
/// Writes down, from the runtime's own compile events, which methods of the given assemblies are compiled from now
/// on, in that order, until <see cref="Stop"/>. The events come in on the runtime's thread a little after each compile.
/// Only the assemblies it is told are the game's own are looked into; methods of generic types are left out.
/// </summary>
public sealed class CompileRecorder : EventListener
{
    private const string RuntimeEvents = "Microsoft-Windows-DotNETRuntime";
    private const long CompileKeyword = 0x10;

    private readonly object _gate = new();
    // As the events give them (type name and token); looked up only when the recording stops, off the events' thread.
    private readonly List<(string Type, int Token)> _compiled = new();
    private Func<Assembly, bool>? _ours;
    private bool _stopped;

    /// <summary>Starts writing down the methods compiled from now on of the assemblies <paramref name="ours"/> accepts.</summary>
    public static CompileRecorder Start(Func<Assembly, bool> ours)
    {
        var recorder = new CompileRecorder();
        lock (recorder._gate) recorder._ours = ours;
        return recorder;
    }

    /// <summary>Whether a compile of the method with <paramref name="token"/> has been written down (before any is looked up).</summary>
    internal bool HasWritten(int token)
    {
        lock (_gate) return _compiled.Exists(c => c.Token == token);
    }

    /// <summary>Stops writing down (what comes in later is let go); <see cref="Stop"/> still makes the record.</summary>
    public void StopListening()
    {
        lock (_gate) _stopped = true;
        Dispose();
    }

    /// <summary>Stops, if not stopped yet, and returns the record of what was written down (the methods are looked up now).</summary>
    public CompileRecord Stop()
    {
        StopListening();
        List<(string Type, int Token)> compiled;
        Func<Assembly, bool>? ours;
        lock (_gate)
        {
            compiled = new List<(string, int)>(_compiled);
            ours = _ours;
        }
        var types = new Dictionary<string, Type?>(StringComparer.Ordinal);
        var assemblies = AppDomain.CurrentDomain.GetAssemblies().Where(a => ours?.Invoke(a) == true).ToArray();
        var methods = new List<MethodBase>(compiled.Count);
        foreach (var (typeName, token) in compiled)
        {
            if (!types.TryGetValue(typeName, out var type)) types[typeName] = type = Find(assemblies, typeName);
            if (type == null) continue;
            try
            {
                if (type.Module.ResolveMethod(token) is { } method) methods.Add(method);
            }
            catch (ArgumentException) { }
        }
        return CompileRecord.Of(methods);
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeEvents) EnableEvents(source, EventLevel.Verbose, (EventKeywords)CompileKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventName is not { } name || !name.StartsWith("MethodLoadVerbose", StringComparison.Ordinal) || e.Payload is not { } payload || e.PayloadNames is not { } names) return;
        int typeAt = names.IndexOf("MethodNamespace"), tokenAt = names.IndexOf("MethodToken");
        if (typeAt < 0 || tokenAt < 0 || payload[typeAt] is not string typeName || payload[tokenAt] is not { } token) return;
        lock (_gate)
        {
            // Events that come in while the listener is being made are let go: it does not know its assemblies yet.
            if (_stopped || _ours == null) return;
            _compiled.Add((typeName, Convert.ToInt32(token, System.Globalization.CultureInfo.InvariantCulture)));
        }
    }

    private static Type? Find(Assembly[] assemblies, string typeName)
    {
        foreach (var assembly in assemblies)
            if (assembly.GetType(typeName, throwOnError: false) is { } type) return type;
        return null;
    }
}
