namespace Sprout.Game.Content.Levels.Hair;

/// <summary>How one hair-level head looks: the level list picks one per hair slot.</summary>
/// <param name="Name">Names the look in the template's name, so two heads in the list are told apart.</param>
public sealed record HairLook(string Name);
