using System.Reflection;
using System.Runtime;
using Sprout.Engine.Threading;

namespace Sprout;

/// <summary>
/// What a window start compiles, recorded in the save folder so the next start finds its code ready:
/// <list type="bullet">
/// <item>the game's own list (<see cref="CompileListName"/>, see <see cref="CompileRecord"/>), compiled ahead on a few
/// workers from the executable's first line, while the window opens and the command line is read;</item>
/// <item>the runtime's own record (<see cref="FileName"/>), which also covers generic code and plays back on one worker
/// once the folder is locked.</item>
/// </list>
/// A list of another build, or none, is recorded anew by that start (from the runtime's compile events, until a
/// moment after the first frame). The runtime drops a record of its own that does not match this build or cannot be
/// read; the game's list is checked line by line. Without a writable folder nothing is recorded and the start
/// compiles as it goes.
/// </summary>
public static class StartupProfile
{
    public const string FileName = "start.jitprofile";
    public const string CompileListName = "start.compiled";

    /// <summary>How long after the first frame the recording stops (the code warm-up that compiles everything starts later).</summary>
    public static readonly TimeSpan RecordAfterFirstFrame = TimeSpan.FromMilliseconds(120);

    /// <summary>
    /// How long after the first frame the list is made and written: the methods are looked up by reflection, which
    /// is kept away from the first frames (a run that ends sooner writes it as it closes).
    /// </summary>
    public static readonly TimeSpan WriteAfterFirstFrame = TimeSpan.FromSeconds(2);

    private static readonly object Gate = new();
    private static string? _aheadFrom;
    private static bool _aheadFound;
    private static CompileRecorder? _recorder;
    private static string? _recordInto;

    /// <summary>Workers compiling ahead: half the processors, at most four (on 15 cores four were quickest, and five no quicker).</summary>
    public static int Workers => Math.Clamp(Environment.ProcessorCount / 2, 1, 4);

    /// <summary>
    /// Starts compiling ahead what the list in <paramref name="folder"/> holds, if it matches this build, or else
    /// starts recording one; the list is read here (on the caller's thread), the compiling runs on workers.
    /// </summary>
    public static void CompileAhead(string folder)
    {
        folder = Path.GetFullPath(folder);
        var record = CompileRecord.Read(Path.Combine(folder, CompileListName));
        var assemblies = OwnAssemblies(record?.AssemblyNames ?? []);
        bool found = record != null && record.Matches(assemblies);
        lock (Gate)
        {
            _aheadFrom = folder;
            _aheadFound = found;
            if (!found) _recorder ??= CompileRecorder.Start(IsOwn);
        }
        if (found) _ = record!.CompileAhead(assemblies, Workers);
    }

    /// <summary>
    /// For the run that holds <paramref name="folder"/>: plays back and records the runtime's record, and keeps the
    /// game's list recording for this folder when it had none that matched (compiling ahead from it now when the
    /// start looked into another folder, or into none).
    /// </summary>
    public static void Start(string folder)
    {
        folder = Path.GetFullPath(folder);
        try
        {
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(FileName);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException) { }
        string? looked;
        lock (Gate) looked = _aheadFrom;
        if (looked != folder) CompileAhead(folder);
        CompileRecorder? unneeded = null;
        lock (Gate)
        {
            if (_aheadFound) (unneeded, _recorder) = (_recorder, null);
            else _recordInto = folder;
        }
        unneeded?.Stop();
    }

    /// <summary>Stops the recording listening, if one runs (the list is made and written later, by <see cref="FinishRecording"/>).</summary>
    public static void StopRecording()
    {
        CompileRecorder? recorder;
        lock (Gate) recorder = _recorder;
        recorder?.StopListening();
    }

    /// <summary>Ends the recording, if one runs, and writes the list into the folder it is for.</summary>
    public static void FinishRecording()
    {
        CompileRecorder? recorder;
        string? folder;
        lock (Gate)
        {
            recorder = _recorder;
            folder = _recordInto;
            _recorder = null;
        }
        if (recorder == null || folder == null) return;
        var record = recorder.Stop();
        try { record.Save(Path.Combine(folder, CompileListName)); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>
    /// The game's own assemblies whose code is compiled as it runs: those shipped beside the executable, less those
    /// compiled ahead (a package's, and the runtime's that a package ships beside it).
    /// </summary>
    private static bool IsOwn(Assembly assembly) =>
        !assembly.IsDynamic && assembly.Location is { Length: > 0 } location
        && string.Equals(Path.GetDirectoryName(location), Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory), StringComparison.Ordinal)
        && !IsCompiledAhead(location);

    /// <summary>Whether the assembly file carries code compiled ahead of time (a native code header in its runtime header).</summary>
    private static bool IsCompiledAhead(string path)
    {
        try
        {
            using var file = File.OpenRead(path);
            using var reader = new System.Reflection.PortableExecutable.PEReader(file);
            return reader.PEHeaders.CorHeader is { ManagedNativeHeaderDirectory.Size: > 0 };
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or BadImageFormatException) { return false; }
    }

    /// <summary>The listed assemblies that ship beside the executable, loaded (a name that is not a plain file name there is passed over).</summary>
    private static List<Assembly> OwnAssemblies(IEnumerable<string> names)
    {
        var found = new List<Assembly>();
        foreach (var name in names)
        {
            if (name.Length == 0 || name.Any(c => !(char.IsAsciiLetterOrDigit(c) || c is '.' or '-' or '_'))) continue;
            if (!File.Exists(Path.Combine(AppContext.BaseDirectory, name + ".dll"))) continue;
            try { found.Add(Assembly.Load(new AssemblyName(name))); }
            catch (Exception ex) when (ex is IOException or BadImageFormatException) { }
        }
        return found;
    }
}
