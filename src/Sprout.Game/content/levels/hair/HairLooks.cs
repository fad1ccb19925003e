namespace Sprout.Game.Content.Levels.Hair;

/// <summary>The heads of the hair level, in the order the level list hands them out.</summary>
public static class HairLooks
{
    /// <summary>The bowed head with chestnut hair combed back.</summary>
    public static readonly HairLook Chestnut = new("Chestnut");

    /// <summary>Long flaxen hair falling over the ears and down to the nape, fair freckled skin, wide blue eyes, a coral top.</summary>
    public static readonly HairLook Flaxen = new("Flaxen")
    {
        Skin = "#F7D3BC", SkinShade = "#F0BFA6", Blush = "#F5A0A0", Lips = "#D8707A", Brows = "#A8834E", Eyes = "#3C6FA8",
        Shirt = "#F07F6A", Collar = "#FFF4E8", HairDark = "#D9B46A", HairLight = "#F0D69A",
        HairLength = 2.3f, Fall = 0.8f, NapeDrop = 0.3f, EyeSize = 1.15f, BrowTilt = 3f, NoseSize = 0.85f, MouthWidth = 0.9f, Freckles = true,
    };

    /// <summary>Short black hair with blue-grey streaks, deep brown skin, round glasses, a mustard shirt.</summary>
    public static readonly HairLook Ink = new("Ink")
    {
        Skin = "#8A5A3C", SkinShade = "#7A4D32", Blush = "#9A5A48", Lips = "#6E3A34", Brows = "#1E1614", Eyes = "#1E1614",
        Shirt = "#E0B040", Collar = "#3A3A48", HairDark = "#1F1C22", HairLight = "#3A3D4C",
        HairLength = 0.85f, EyeSize = 0.9f, BrowTilt = -4f, NoseSize = 1.2f, MouthWidth = 1.15f, Glasses = true,
    };

    public static IReadOnlyList<HairLook> All { get; } = [Chestnut, Flaxen, Ink];
}
