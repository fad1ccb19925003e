namespace Sprout.Game.Content.Levels;

/// <summary>How the mother wears her hair in the embryo levels.</summary>
public enum MotherHair { Bun, Curly, Long }

/// <summary>
/// How one embryo level looks: the mother's skin, dress, shoes and hair, the colours of the womb the embryo camera
/// shows, and the background gradient behind the mother. The level list picks one per embryo slot.
/// </summary>
/// <param name="Name">Names the look in the template's name, so two embryo levels in the list are told apart.</param>
public sealed record MotherLook(
    string Name,
    string Skin,
    string Dress,
    string Belly,
    string Trim,
    string Shoes,
    string Hair,
    MotherHair HairStyle,
    string Accent,
    string WombTop,
    string WombBottom,
    string Cord,
    string BackgroundTop,
    string BackgroundBottom);
