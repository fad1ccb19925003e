namespace Sprout.Game.Content.Levels;

/// <summary>The looks of the embryo levels, in the order the level list hands them out.</summary>
public static class MotherLooks
{
    /// <summary>Pink dress with white trim, chestnut bun with a bow, on a pink wall; a rosy womb.</summary>
    public static readonly MotherLook Rose = new("Rose",
        Skin: "#F8CDB0", Dress: "#FF7FA8", Belly: "#FF9DBE", Trim: "#FFFFFF", Shoes: "#8A5CF0",
        Hair: "#7A4A2E", HairStyle: MotherHair.Bun, Accent: "#FF5C8A",
        WombTop: "#FF8FA3", WombBottom: "#B8325A", Cord: "#F28AA6",
        BackgroundTop: "#FFE3EC", BackgroundBottom: "#F7A8C4");

    /// <summary>Sunflower dress, black curls under a teal headband, deep brown skin, on a mint wall; a warm peach womb.</summary>
    public static readonly MotherLook Sunny = new("Sunny",
        Skin: "#8D5A3B", Dress: "#FFB636", Belly: "#FFD066", Trim: "#3FB5A8", Shoes: "#3FB5A8",
        Hair: "#1E1A18", HairStyle: MotherHair.Curly, Accent: "#3FB5A8",
        WombTop: "#FFB08A", WombBottom: "#C2503A", Cord: "#F29A7A",
        BackgroundTop: "#E6FFEF", BackgroundBottom: "#94DDB4");

    /// <summary>Lilac dress, long copper hair with a flower, golden skin, on a sky-blue wall; a violet womb.</summary>
    public static readonly MotherLook Lilac = new("Lilac",
        Skin: "#E8B894", Dress: "#A98BEA", Belly: "#C4B0F5", Trim: "#FFE27A", Shoes: "#E0607E",
        Hair: "#B5482E", HairStyle: MotherHair.Long, Accent: "#FFE27A",
        WombTop: "#E39BD8", WombBottom: "#7A3A9A", Cord: "#D98AD0",
        BackgroundTop: "#E3F1FF", BackgroundBottom: "#9CC8F2");

    public static IReadOnlyList<MotherLook> All { get; } = [Rose, Sunny, Lilac];
}
