namespace Sprout.Game.Core;

public sealed partial class MainData
{
    /// <summary>Radius factor of the hair brush: five per cent wider per brush level.</summary>
    public float hairBrushScale => 1f + 0.05f * netUpgradeLevel;

    /// <summary>Growth factor of one tap on an embryo, from the speed effect (1 at level 0).</summary>
    public float tapGrowthScale => moveEffect / 1.6f;
}
