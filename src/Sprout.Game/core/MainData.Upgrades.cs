namespace Sprout.Game.Core;

public sealed partial class MainData
{
    /// <summary>Radius factor of the hair brush: five per cent wider per brush level.</summary>
    public float HairBrushScale => 1f + 0.05f * NetUpgradeLevel;

    /// <summary>Growth factor of one tap on an embryo, from the speed effect (1 at level 0).</summary>
    public float TapGrowthScale => MoveEffect / 1.6f;
}
