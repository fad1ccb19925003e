using System.Globalization;

namespace Sprout.Game.Tests.Support;

public static class Cultures
{
    /// <summary>Desktops whose own number conventions differ from the game's (comma decimals).</summary>
    public static readonly string[] Desktop = { "en-US", "de-DE", "fr-FR" };

    public static void Use(string name) => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);
}
