/*
 * Resolves a colour name from log markup to its RGB bytes by looking it up in one fixed table.
 */
namespace Sprout.Engine.Logging;

/// <summary>The colour names the log markup accepts besides <c>#RRGGBB</c>, in any letter case.</summary>
internal static class NamedColours
{
    /// <summary>
    /// The comparer ignores case and also supports the span lookup in TryGet; one without span
    /// support would make that lookup throw.
    /// </summary>
    private static readonly Dictionary<string, (byte R, byte G, byte B)> Table = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = (0, 0, 0),
        ["white"] = (255, 255, 255),
        ["red"] = (255, 0, 0),
        ["green"] = (0, 128, 0),
        ["blue"] = (0, 0, 255),
        ["yellow"] = (255, 255, 0),
        ["cyan"] = (0, 255, 255),
        ["aqua"] = (0, 255, 255),
        ["magenta"] = (255, 0, 255),
        ["fuchsia"] = (255, 0, 255),
        ["orange"] = (255, 165, 0),
        ["purple"] = (128, 0, 128),
        ["grey"] = (128, 128, 128),
        ["gray"] = (128, 128, 128),
        ["silver"] = (192, 192, 192),
        ["brown"] = (165, 42, 42),
        ["pink"] = (255, 192, 203),
        ["lime"] = (0, 255, 0),
        ["navy"] = (0, 0, 128),
        ["teal"] = (0, 128, 128),
        ["olive"] = (128, 128, 0),
        ["maroon"] = (128, 0, 0),
    };

    /// <summary>
    /// Looks the span up without allocating a string. An unknown name gives false and (0, 0, 0),
    /// the same bytes as "black", so check the result first.
    /// </summary>
    public static bool TryGet(ReadOnlySpan<char> name, out (byte R, byte G, byte B) rgb) =>
        Table.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out rgb);
}
