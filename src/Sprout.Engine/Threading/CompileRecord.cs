using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;

namespace Sprout.Engine.Threading;

/// <summary>
/// The methods a start compiled, as a list a later start compiles ahead on a few workers while it opens its window,
/// so the scene build and the first frame find their code ready. Each method is named by its assembly and metadata
/// token under the assembly's build id: a method of another build of that assembly is left out. The list is read from
/// a file the game wrote itself, and still checked as outside input: its size, every line, every token.
/// </summary>
public sealed class CompileRecord
{
    public const string Header = "sprout compile record 1";

    /// <summary>Largest record read, in bytes; a bigger file is not read at all.</summary>
    public const int MaxBytes = 1 << 20;

    /// <summary>Most methods a record holds.</summary>
    public const int MaxMethods = 50_000;

    private readonly List<(string Name, Guid Build)> _assemblies;
    private readonly List<(int Assembly, int Token)> _methods;

    private CompileRecord(List<(string, Guid)> assemblies, List<(int, int)> methods)
    {
        _assemblies = assemblies;
        _methods = methods;
    }

    /// <summary>Methods listed, in the order they were first compiled.</summary>
    public int Count => _methods.Count;

    /// <summary>The assemblies the methods belong to.</summary>
    public IEnumerable<string> AssemblyNames => _assemblies.Select(a => a.Name);

    /// <summary>A record of the methods of <paramref name="methods"/> (in that order) that are not generic.</summary>
    public static CompileRecord Of(IEnumerable<MethodBase> methods)
    {
        var assemblies = new List<(string, Guid)>();
        var index = new Dictionary<Module, int>();
        var listed = new List<(int, int)>();
        var seen = new HashSet<(int, int)>();
        foreach (var method in methods)
        {
            if (method.ContainsGenericParameters || method.DeclaringType is not { } type || type.Assembly.GetName().Name is not { } name) continue;
            if (!index.TryGetValue(method.Module, out int at))
            {
                at = assemblies.Count;
                index[method.Module] = at;
                assemblies.Add((name, method.Module.ModuleVersionId));
            }
            if (seen.Add((at, method.MetadataToken)) && listed.Count < MaxMethods) listed.Add((at, method.MetadataToken));
        }
        return new CompileRecord(assemblies, listed);
    }

    /// <summary>Writes the record to <paramref name="path"/> whole or not at all (a reader never meets half a file).</summary>
    public void Save(string path)
    {
        var text = new StringBuilder(Header).Append('\n');
        foreach (var (name, build) in _assemblies) text.Append("assembly ").Append(name).Append(' ').Append(build.ToString("N")).Append('\n');
        foreach (var (assembly, token) in _methods)
            text.Append(assembly.ToString(CultureInfo.InvariantCulture)).Append(' ').Append(token.ToString("x8", CultureInfo.InvariantCulture)).Append('\n');
        var temporary = path + ".new";
        File.WriteAllText(temporary, text.ToString());
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>The record at <paramref name="path"/>; null when there is none or it is not one (too big, or any line off).</summary>
    public static CompileRecord? Read(string path)
    {
        string text;
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists || file.Length > MaxBytes) return null;
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        var lines = text.Split('\n');
        if (lines[0] != Header) return null;
        var assemblies = new List<(string, Guid)>();
        var methods = new List<(int, int)>();
        for (int i = 1; i < lines.Length; i++)
        {
            var line = lines[i];
            if (line.Length == 0) continue;
            var parts = line.Split(' ');
            if (parts.Length == 3 && parts[0] == "assembly" && methods.Count == 0 && Guid.TryParseExact(parts[2], "N", out var build))
                assemblies.Add((parts[1], build));
            else if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int assembly)
                && assembly < assemblies.Count && int.TryParse(parts[1], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out int token))
            {
                methods.Add((assembly, token));
                if (methods.Count == MaxMethods) break; // the rest is not read
            }
            else return null;
        }
        return new CompileRecord(assemblies, methods);
    }

    /// <summary>
    /// Whether every assembly the record lists is loadable here in the build it was recorded from (a record of no
    /// methods matches: nothing needed compiling, as in a build compiled ahead).
    /// </summary>
    public bool Matches(IEnumerable<Assembly> loaded) => ModulesIn(loaded).All(module => module != null);

    /// <summary>For each listed assembly, its module in <paramref name="loaded"/> when that is the build recorded; else null.</summary>
    private Module?[] ModulesIn(IEnumerable<Assembly> loaded)
    {
        var modules = new Module?[_assemblies.Count];
        var byName = loaded.GroupBy(a => a.GetName().Name ?? "").ToDictionary(g => g.Key, g => g.First().ManifestModule);
        for (int i = 0; i < modules.Length; i++)
            if (byName.TryGetValue(_assemblies[i].Name, out var module) && module.ModuleVersionId == _assemblies[i].Build)
                modules[i] = module;
        return modules;
    }

    /// <summary>
    /// Compiles the listed methods of <paramref name="loaded"/>'s matching builds on <paramref name="workers"/>
    /// background threads, in the recorded order dealt out in turn; the task ends with the number compiled.
    /// </summary>
    public Task<int> CompileAhead(IEnumerable<Assembly> loaded, int workers)
    {
        var modules = ModulesIn(loaded);
        workers = Math.Max(1, workers);
        var done = new Task<int>[workers];
        for (int w = 0; w < workers; w++)
        {
            int first = w;
            done[w] = BackgroundThread.Run("Compile ahead", () => CompileEvery(modules, first, workers));
        }
        return Task.WhenAll(done).ContinueWith(t => t.Result.Sum(), TaskScheduler.Default);
    }

    private int CompileEvery(Module?[] modules, int first, int step)
    {
        int compiled = 0;
        for (int i = first; i < _methods.Count; i += step)
        {
            var (assembly, token) = _methods[i];
            if (modules[assembly] is not { } module) continue;
            try
            {
                var method = module.ResolveMethod(token);
                if (method == null || method.IsAbstract || method.ContainsGenericParameters) continue;
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
                compiled++;
            }
            catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException or MissingMethodException
                or NotSupportedException or InvalidOperationException or MemberAccessException or FileNotFoundException)
            {
                // Compiled on first use instead.
            }
        }
        return compiled;
    }
}
