namespace Sprout.Engine.Platform;

/// <summary>Settings given on the command line that game services read later.</summary>
public static class LaunchOptions
{
    /// <summary>Where the time service asks for the current time; null uses its built-in address.</summary>
    public static string? TimeUrl { get; set; }
}
