using Sprout.Game.Economy;

namespace Sprout.Game.Content;

/// <summary>The six prizes of the wheel, sector by sector.</summary>
internal static class RoulettePrizes
{
    public static List<BonusDescription> All() =>
    [
        new(BonusType.Money, 1f),
        new(BonusType.Boost, 60f),
        new(BonusType.FreeSpin, 1f),
        new(BonusType.AutoClick, 45f),
        new(BonusType.Vip, 30f),
        new(BonusType.Money, 2f),
    ];
}
