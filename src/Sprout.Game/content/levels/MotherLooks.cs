namespace Sprout.Game.Content.Levels;

/// <summary>
/// The mothers of the embryo levels, in the order the level list hands them out: one for each embryo slot, told apart
/// by skin, dress, hairstyle and hair colour, and the room around them.
/// </summary>
public static class MotherLooks
{
    /// <summary>Pink dress with white trim, chestnut bun with a bow, on a pink wall; a rosy womb.</summary>
    public static readonly MotherLook Rose = new("Rose", Skin: "#F8CDB0",
        new MotherOutfit(Dress: "#FF7FA8", Belly: "#FF9DBE", Trim: "#FFFFFF", Shoes: "#8A5CF0"),
        new MotherHairstyle(MotherHair.Bun, Colour: "#7A4A2E", Accent: "#FF5C8A"),
        new MotherRoom(WombTop: "#FF8FA3", WombBottom: "#B8325A", Cord: "#F28AA6", BackgroundTop: "#FFE3EC", BackgroundBottom: "#F7A8C4"));

    /// <summary>Sunflower dress, black curls under a teal headband, deep brown skin, on a mint wall; a warm peach womb.</summary>
    public static readonly MotherLook Sunny = new("Sunny", Skin: "#8D5A3B",
        new MotherOutfit(Dress: "#FFB636", Belly: "#FFD066", Trim: "#3FB5A8", Shoes: "#3FB5A8"),
        new MotherHairstyle(MotherHair.Curly, Colour: "#1E1A18", Accent: "#3FB5A8"),
        new MotherRoom(WombTop: "#FFB08A", WombBottom: "#C2503A", Cord: "#F29A7A", BackgroundTop: "#E6FFEF", BackgroundBottom: "#94DDB4"));

    /// <summary>Lilac dress, long copper hair with a flower, golden skin, on a sky-blue wall; a violet womb.</summary>
    public static readonly MotherLook Lilac = new("Lilac", Skin: "#E8B894",
        new MotherOutfit(Dress: "#A98BEA", Belly: "#C4B0F5", Trim: "#FFE27A", Shoes: "#E0607E"),
        new MotherHairstyle(MotherHair.Long, Colour: "#B5482E", Accent: "#FFE27A"),
        new MotherRoom(WombTop: "#E39BD8", WombBottom: "#7A3A9A", Cord: "#D98AD0", BackgroundTop: "#E3F1FF", BackgroundBottom: "#9CC8F2"));

    /// <summary>Mint dress with coral trim, a golden ponytail with a coral clip, fair skin, on a peach wall.</summary>
    public static readonly MotherLook Mint = new("Mint", Skin: "#FCE0CC",
        new MotherOutfit(Dress: "#5CCFA8", Belly: "#9BE6CB", Trim: "#FF8A70", Shoes: "#FF8A70"),
        new MotherHairstyle(MotherHair.Ponytail, Colour: "#E8C15A", Accent: "#FF6F61"),
        new MotherRoom(WombTop: "#FF9E8F", WombBottom: "#B84A4A", Cord: "#F49A8E", BackgroundTop: "#FFF0E3", BackgroundBottom: "#FFC39E"));

    /// <summary>Navy dress with white trim, a glossy black bob with a red clip, warm beige skin, on a lemon wall.</summary>
    public static readonly MotherLook Navy = new("Navy", Skin: "#E9C3A0",
        new MotherOutfit(Dress: "#3D5BA8", Belly: "#6F8ED6", Trim: "#FFFFFF", Shoes: "#E2403F"),
        new MotherHairstyle(MotherHair.Bob, Colour: "#15131A", Accent: "#E2403F"),
        new MotherRoom(WombTop: "#FFA4B8", WombBottom: "#A83A66", Cord: "#F08CAA", BackgroundTop: "#FFFBE0", BackgroundBottom: "#FFE27A"));

    /// <summary>Coral dress with a cream hem, a dark brown bun with a green bow, rich brown skin, on a lavender wall.</summary>
    public static readonly MotherLook Coral = new("Coral", Skin: "#6E4429",
        new MotherOutfit(Dress: "#FF6F61", Belly: "#FF9A8F", Trim: "#FFF3D6", Shoes: "#FFF3D6"),
        new MotherHairstyle(MotherHair.Bun, Colour: "#3B2418", Accent: "#4CC27A"),
        new MotherRoom(WombTop: "#F7A1C0", WombBottom: "#9A3E78", Cord: "#E68EB6", BackgroundTop: "#F1EAFF", BackgroundBottom: "#C7B4F2"));

    /// <summary>Sky-blue dress with a yellow hem, long blonde hair with a white flower, fair rosy skin, on a pale green wall.</summary>
    public static readonly MotherLook Sky = new("Sky", Skin: "#FFD9C4",
        new MotherOutfit(Dress: "#6CB8F0", Belly: "#A6D6F7", Trim: "#FFD84D", Shoes: "#FFFFFF"),
        new MotherHairstyle(MotherHair.Long, Colour: "#F0D69A", Accent: "#FFFFFF"),
        new MotherRoom(WombTop: "#FFB39A", WombBottom: "#B8503E", Cord: "#F5A48E", BackgroundTop: "#F0FFE6", BackgroundBottom: "#B6E39A"));

    /// <summary>Plum dress with pink trim, auburn curls under a pink band, light olive skin, on a cream wall.</summary>
    public static readonly MotherLook Plum = new("Plum", Skin: "#D9A77E",
        new MotherOutfit(Dress: "#8E3B73", Belly: "#B86A9E", Trim: "#FFB3D1", Shoes: "#FFB3D1"),
        new MotherHairstyle(MotherHair.Curly, Colour: "#8A3A1E", Accent: "#FF8FC0"),
        new MotherRoom(WombTop: "#FF96A8", WombBottom: "#A8324E", Cord: "#EE8898", BackgroundTop: "#FFF8EC", BackgroundBottom: "#EED9B6"));

    /// <summary>Teal dress with an orange hem, a dark auburn ponytail with a yellow band, deep brown skin, on a blush wall.</summary>
    public static readonly MotherLook Teal = new("Teal", Skin: "#5C3A24",
        new MotherOutfit(Dress: "#1FA3A3", Belly: "#5CC7C2", Trim: "#FF9F43", Shoes: "#FF9F43"),
        new MotherHairstyle(MotherHair.Ponytail, Colour: "#2A1610", Accent: "#FFD84D"),
        new MotherRoom(WombTop: "#FFAE8C", WombBottom: "#B04A36", Cord: "#F29C80", BackgroundTop: "#FFEDEF", BackgroundBottom: "#F5B8C4"));

    /// <summary>Butter-yellow dress with a violet hem, a copper bob with a violet clip, golden skin, on a cool grey-blue wall.</summary>
    public static readonly MotherLook Butter = new("Butter", Skin: "#EAB98F",
        new MotherOutfit(Dress: "#FFE07A", Belly: "#FFEDAE", Trim: "#8A5CF0", Shoes: "#8A5CF0"),
        new MotherHairstyle(MotherHair.Bob, Colour: "#C0622E", Accent: "#8A5CF0"),
        new MotherRoom(WombTop: "#E9A0D6", WombBottom: "#82408F", Cord: "#D98CCB", BackgroundTop: "#EDF3FA", BackgroundBottom: "#B5C7DE"));

    public static IReadOnlyList<MotherLook> All { get; } = [Rose, Sunny, Lilac, Mint, Navy, Coral, Sky, Plum, Teal, Butter];
}
