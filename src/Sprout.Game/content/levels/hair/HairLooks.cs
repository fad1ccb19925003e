namespace Sprout.Game.Content.Levels.Hair;

/// <summary>The heads of the hair level, in the order the level list hands them out.</summary>
public static class HairLooks
{
    /// <summary>The bowed head with chestnut hair combed back.</summary>
    public static readonly HairLook Chestnut = new("Chestnut");

    public static IReadOnlyList<HairLook> All { get; } = [Chestnut];
}
