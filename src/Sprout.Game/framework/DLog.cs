using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using Sprout.Engine;
using Sprout.Engine.Logging;

namespace Sprout.Game.Framework;

/// <summary>
/// Builds the coloured, class-labelled debug lines of the managers. The calling class is found on the
/// call stack: lambdas, iterators and async methods count as their declaring class.
/// </summary>
public static class DLog
{
    private const string FallbackColor = "#ffffff";
    private const string ColorFieldName = "DebugColor";

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void D()
    {
        var caller = FindCallerType(typeof(DLog));
        Log.Info(GetString(null, ColorOf(caller), NameOf(caller)));
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void D(string? text)
    {
        var caller = FindCallerType(typeof(DLog));
        Log.Info(GetString(text, ColorOf(caller), NameOf(caller)));
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void D(Color color)
    {
        var caller = FindCallerType(typeof(DLog));
        Log.Info(GetString(null, GetColor(color), NameOf(caller)));
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void D(string? text, Color color)
    {
        var caller = FindCallerType(typeof(DLog));
        Log.Info(GetString(text, GetColor(color), NameOf(caller)));
    }

    /// <summary>"&lt;color=colorText&gt;caller: text&lt;/color&gt;", without ": text" when the text is empty.</summary>
    public static string GetString(string? text, string colorText, string caller) =>
        string.IsNullOrEmpty(text)
            ? "<color=" + colorText + ">" + caller + "</color>"
            : "<color=" + colorText + ">" + caller + ": " + text + "</color>";

    /// <summary>"#RRGGBB" from the colour's channels (each times 255, truncated); alpha is ignored.</summary>
    public static string GetColor(Color color) =>
        string.Format(CultureInfo.InvariantCulture, "#{0:X2}{1:X2}{2:X2}",
            (int)(color.R * 255), (int)(color.G * 255), (int)(color.B * 255));

    /// <summary>The colour of the calling class ("DebugColor"), or "#ffffff".</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static string TryGetColor() => ColorOf(FindCallerType(typeof(DLog)));

    /// <summary>The name of the calling class.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static string GetCaller() => NameOf(FindCallerType(typeof(DLog)));

    /// <summary>The colour text of a class: its public static "DebugColor" field, or "#ffffff".</summary>
    internal static string ColorOf(Type? type)
    {
        if (type is null) return FallbackColor;
        try
        {
            var field = type.GetField(ColorFieldName, BindingFlags.Public | BindingFlags.Static);
            return field?.GetValue(null) is Color color ? GetColor(color) : FallbackColor;
        }
        catch (Exception)
        {
            return FallbackColor;
        }
    }

    /// <summary>A class name as shown in the log: without the generic arity suffix; empty when unknown.</summary>
    internal static string NameOf(Type? type)
    {
        if (type is null) return "";
        var name = type.Name;
        var tick = name.IndexOf('`');
        return tick < 0 ? name : name[..tick];
    }

    /// <summary>
    /// The class of the nearest method on the stack that belongs to none of <paramref name="skip"/>,
    /// with compiler-generated nested types (closures, iterators, state machines) unwrapped.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    internal static Type? FindCallerType(params Type[] skip)
    {
        try
        {
            var frames = new StackTrace(1, false).GetFrames();
            foreach (var frame in frames)
            {
                var type = SourceClass(frame.GetMethod()?.DeclaringType);
                if (type is null || Array.IndexOf(skip, type) >= 0) continue;
                return type;
            }
        }
        catch (Exception)
        {
            // A stack that cannot be read leaves the caller unknown.
        }
        return null;
    }

    private static Type? SourceClass(Type? type)
    {
        while (type is { IsNested: true } && IsCompilerGenerated(type))
            type = type.DeclaringType;
        return type;
    }

    private static bool IsCompilerGenerated(Type type) =>
        type.Name.StartsWith('<') || type.IsDefined(typeof(CompilerGeneratedAttribute), false);
}
