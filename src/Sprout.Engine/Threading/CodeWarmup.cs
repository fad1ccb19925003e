using System.Reflection;
using System.Runtime.CompilerServices;

namespace Sprout.Engine.Threading;

/// <summary>
/// Compiles the methods of the given assemblies on a low-priority worker, so code first run later (a level kind
/// played for the first time, a panel opened once) does not stop its frame to be compiled. Nothing is run: methods
/// are only prepared; whatever cannot be prepared (open generics, abstract members) is left to be compiled on use.
/// </summary>
public static class CodeWarmup
{
    private static int _running;

    /// <summary>True while a warm-up is compiling: work that can wait (a template built ahead) waits for it to be warm.</summary>
    public static bool IsRunning => Volatile.Read(ref _running) > 0;

    /// <summary>Starts compiling on a background thread; the task ends with the number of methods prepared.</summary>
    public static Task<int> Start(params Assembly[] assemblies) => Start(TimeSpan.Zero, assemblies);

    /// <summary>
    /// Starts compiling on a background thread after <paramref name="delay"/> (counted as running meanwhile, so the
    /// first frames, busy with their own first-time work, do not share the processor with it).
    /// </summary>
    public static Task<int> Start(TimeSpan delay, params Assembly[] assemblies)
    {
        Interlocked.Increment(ref _running);
        // An unexpected failure here must not take the game down with it: what is left is compiled on use.
        return BackgroundThread.Run("Code warm-up", () =>
        {
            try
            {
                if (delay > TimeSpan.Zero) Thread.Sleep(delay);
                return PrepareAll(assemblies);
            }
            finally { Interlocked.Decrement(ref _running); }
        }, ThreadPriority.BelowNormal);
    }

    /// <summary>Prepares every method and constructor declared in <paramref name="assemblies"/> that can be.</summary>
    public static int PrepareAll(IEnumerable<Assembly> assemblies)
    {
        int prepared = 0;
        foreach (var assembly in assemblies)
        {
            Type[] types;
            try { types = assembly.GetTypes(); }
            catch (ReflectionTypeLoadException ex) { types = ex.Types.Where(t => t != null).ToArray()!; }
            prepared += PrepareTypes(types);
        }
        return prepared;
    }

    /// <summary>
    /// Prepares the methods and constructors declared by <paramref name="types"/> alone, on the calling thread: the
    /// few a known first frame is about to need, ahead of the whole warm-up.
    /// </summary>
    public static int PrepareTypes(IEnumerable<Type> types)
    {
        const BindingFlags declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static
            | BindingFlags.Public | BindingFlags.NonPublic;
        int prepared = 0;
        foreach (var type in types)
        {
            if (type.ContainsGenericParameters || type.IsInterface) continue;
            foreach (var method in type.GetMethods(declared)) prepared += Prepare(method);
            foreach (var constructor in type.GetConstructors(declared))
                if (!constructor.IsStatic) prepared += Prepare(constructor);
        }
        return prepared;
    }

    private static int Prepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters) return 0;
        if ((method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0) return 0;
        if ((method.Attributes & MethodAttributes.PinvokeImpl) != 0) return 0;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            return 1;
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or TypeLoadException
            or BadImageFormatException or InvalidOperationException or MemberAccessException)
        {
            return 0; // compiled on first use instead
        }
    }
}
