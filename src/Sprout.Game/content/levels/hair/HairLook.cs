namespace Sprout.Game.Content.Levels.Hair;

/// <summary>How one hair-level head looks: the level list picks one per hair slot. Colours are hex texts.</summary>
/// <param name="Name">Names the look in the template's name, so two heads in the list are told apart.</param>
public sealed record HairLook(string Name)
{
    public string Skin { get; init; } = "#F0BF98";
    /// <summary>Ears and cheeks: the skin a little deeper.</summary>
    public string SkinShade { get; init; } = "#E8AE88";
    /// <summary>Blush on the cheeks.</summary>
    public string Blush { get; init; } = "#F29C8F";
    public string Lips { get; init; } = "#C65A5E";
    public string Brows { get; init; } = "#4A2C1A";
    public string Eyes { get; init; } = "#2A2630";
    public string Shirt { get; init; } = "#4C8ED8";
    public string Collar { get; init; } = "#F5F1E6";
    /// <summary>The hair's main colour and its streaks.</summary>
    public string HairDark { get; init; } = "#6A3D24";
    public string HairLight { get; init; } = "#8F5A35";

    /// <summary>Tuft length against the short cut (1); long hair runs about twice as far back over the head.</summary>
    public float HairLength { get; init; } = 1f;
    /// <summary>How much the hair falls down the sides instead of lying back (0 combed back, 1 hanging straight down).</summary>
    public float Fall { get; init; }
    /// <summary>How far the hairline reaches down the back of the head, in head units (long hair covers the nape).</summary>
    public float NapeDrop { get; init; }
    /// <summary>Size of the eyes against the first head.</summary>
    public float EyeSize { get; init; } = 1f;
    /// <summary>Degrees the brows slant up towards the middle (worried) or down (stern).</summary>
    public float BrowTilt { get; init; } = 8f;
    public float NoseSize { get; init; } = 1f;
    public float MouthWidth { get; init; } = 1f;
    /// <summary>Small dark dots over the nose and cheeks.</summary>
    public bool Freckles { get; init; }
    /// <summary>Round glasses over the eyes.</summary>
    public bool Glasses { get; init; }

    /// <summary>Strands on the scalp.</summary>
    public int StrandCount { get; init; } = HairLevelTemplate.StrandCount;
}
