/*
 * Gives the log tests classes to log from, so that DLog can work out the calling class and its
 * colour from real call sites. The classes differ in how DebugColor is declared: static, missing,
 * per object, of another type, left at its default or inside a generic class. Their methods just
 * forward to DLog, and the tests compare the resulting lines.
 */
using Sprout.Engine;
using Sprout.Game.Framework;

namespace Sprout.Game.Tests.Framework;

/// <summary>A class with its own colour that logs from plain methods, closures, iterators and async code.</summary>
internal static class Tinted
{
    public static Color DebugColor = new(1f, 0.5f, 0f);

    public static void Bare() => DLog.D();
    public static void Say(string? text) => DLog.D(text);
    public static void SayIn(Color color) => DLog.D(color);
    public static void SayIn(string text, Color color) => DLog.D(text, color);
    public static string Caller() => DLog.GetCaller();
    public static string OwnColor() => DLog.TryGetColor();

    public static void SayFromClosure(string text)
    {
        Action say = () => DLog.D(text);
        say();
    }

    public static void SayFromIterator(string text)
    {
        // An iterator body runs only while it is enumerated, so this empty loop is what drives
        // Steps past its yield to the log call.
        foreach (var _ in Steps(text)) { }
    }

    public static async Task SayFromAsync(string text)
    {
        // Yield makes the rest run as a continuation, so the log call no longer has the caller's
        // frames beneath it.
        await Task.Yield();
        DLog.D(text);
    }

    private static IEnumerable<int> Steps(string text)
    {
        yield return 0;
        DLog.D(text);
    }
}

internal static class Uncoloured
{
    public static void Say(string text) => DLog.D(text);
    public static string OwnColor() => DLog.TryGetColor();
}

/// <summary>Colour set per object, which the class-level lookup does not see.</summary>
internal sealed class ColourPerObject
{
    public Color DebugColor = Color.Green;
    public void Say(string text) => DLog.D(text);
}

internal static class ColourOfWrongType
{
    public static string DebugColor = "#123456";
    public static void Say(string text) => DLog.D(text);
}

internal static class ColourNeverSet
{
    /// <summary>
    /// This still counts as a colour: the line comes out in #000000, not in the #ffffff used when
    /// none is found.
    /// </summary>
    public static Color DebugColor = default;
    public static void Say(string text) => DLog.D(text);
}

internal static class Generic<T>
{
    public static Color DebugColor = Color.Blue;
    public static void Say(string text) => DLog.D(text + typeof(T).Name);
}
