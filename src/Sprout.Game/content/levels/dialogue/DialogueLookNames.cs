namespace Sprout.Game.Content.Levels;

/// <summary>Reads the names of settings, haircuts, outfits and answer types as a writer types them in a conversation file.</summary>
internal static class DialogueLookNames
{
    /// <summary>A name of <typeparamref name="T"/> in any case ("waitingRoom", "WAITINGROOM"); numbers are not names.</summary>
    public static bool TryParse<T>(string? text, out T value) where T : struct, Enum
    {
        value = default;
        return !string.IsNullOrWhiteSpace(text) && !int.TryParse(text, out _)
            && Enum.TryParse(text.Trim(), true, out value) && Enum.IsDefined(value);
    }

    /// <summary>Null when the name is left out or known; otherwise the reason, listing the names that are.</summary>
    public static string? Check<T>(string what, string? text) where T : struct, Enum =>
        text == null || TryParse<T>(text, out _) ? null
            : what + " \"" + text + "\" is not one of " + string.Join(", ", Enum.GetNames<T>()).ToLowerInvariant();
}
