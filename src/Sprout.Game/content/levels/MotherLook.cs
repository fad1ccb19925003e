namespace Sprout.Game.Content.Levels;

/// <summary>How the mother wears her hair in the embryo levels.</summary>
public enum MotherHair { Bun, Curly, Long, Ponytail, Bob }

/// <summary>
/// How one embryo level looks, in three parts laid over one body: her <see cref="Outfit"/>, her <see cref="Hair"/> and
/// the <see cref="Room"/> around her (the womb the embryo camera shows and the background gradient). The level list
/// picks one per embryo slot; a look with another outfit or hairstyle is <c>look with { Outfit = ... }</c>.
/// </summary>
/// <param name="Name">Names the look in the template's name, so two embryo levels in the list are told apart.</param>
public sealed record MotherLook(string Name, string Skin, MotherOutfit Outfit, MotherHairstyle Hair, MotherRoom Room);

/// <summary>What the mother wears: the dress (its belly panel a lighter shade), the trim at its hem, her shoes.</summary>
public sealed record MotherOutfit(string Dress, string Belly, string Trim, string Shoes);

/// <summary>Her hairstyle, its colour, and the colour of the bow, band, flower or clip that goes with it.</summary>
public sealed record MotherHairstyle(MotherHair Style, string Colour, string Accent);

/// <summary>The womb's gradient and cord colour, and the background gradient behind the mother.</summary>
public sealed record MotherRoom(string WombTop, string WombBottom, string Cord, string BackgroundTop, string BackgroundBottom);
