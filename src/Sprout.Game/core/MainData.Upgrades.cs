namespace Sprout.Game.Core;

public sealed partial class MainData
{
    /// <summary>The brush's radius at most doubles, however high the level: a brush wider than the head would comb it in one stroke.</summary>
    public const float MostBrushGain = 1f;

    /// <summary>The brush level at which half of <see cref="MostBrushGain"/> is reached.</summary>
    public const float BrushHalfLevel = 30f;

    /// <summary>A tap grows the embryo at most 2.5 times as much: a level of one tap would be no game.</summary>
    public const float MostGrowthGain = 1.5f;

    /// <summary>The growth level at which half of <see cref="MostGrowthGain"/> is reached.</summary>
    public const float GrowthHalfLevel = 30f;

    /// <summary>
    /// Radius factor of the hair brush: 1 at level 0, each level adding a little less than the one before
    /// (1 + L / (L + 30), x1.5 at level 30, towards x2).
    /// </summary>
    public float HairBrushScale => 1f + Diminishing(NetUpgradeLevel, MostBrushGain, BrushHalfLevel);

    /// <summary>
    /// Growth factor of one tap on an embryo: 1 at level 0, each level adding a little less than the one before
    /// (1 + 1.5 L / (L + 30), x1.75 at level 30, towards x2.5).
    /// </summary>
    public float TapGrowthScale => 1f + Diminishing(SpeedUpgradeLevel, MostGrowthGain, GrowthHalfLevel);

    /// <summary><paramref name="most"/> × L / (L + <paramref name="half"/>): half of the most at the half level, never more than the most.</summary>
    private static float Diminishing(int level, float most, float half)
    {
        float l = Math.Max(0, level);
        return most * l / (l + half);
    }
}
