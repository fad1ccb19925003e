/*
 * Holds the daily gifts as plain data: All makes a new list on each call, and Gift turns each row
 * into a reward.
 */
using Sprout.Game.Economy;

namespace Sprout.Game.Content;

/// <summary>The day's five gifts in order, each with its wait after the previous one.</summary>
internal static class TimeGifts
{
    /// <summary>
    /// Order matters, as each wait counts from the gift before: taken without delay, they come due
    /// after 5, 20, 50, 110 and 230 minutes.
    /// </summary>
    public static List<TimeGiftReward> All() =>
    [
        Gift(TimeGiftReward.IconEnum.Booster, BonusType.Boost, 30f, 0, 5),
        Gift(TimeGiftReward.IconEnum.Money, BonusType.Money, 1f, 0, 15),
        Gift(TimeGiftReward.IconEnum.Freespin, BonusType.FreeSpin, 1f, 0, 30),
        Gift(TimeGiftReward.IconEnum.AutoTap, BonusType.AutoClick, 60f, 1, 0),
        Gift(TimeGiftReward.IconEnum.Money, BonusType.Money, 3f, 2, 0),
    ];

    private static TimeGiftReward Gift(TimeGiftReward.IconEnum icon, BonusType type, float amount, int hours, int minutes) => new()
    {
        IconKind = icon,
        BonusDescription = new BonusDescription(type, amount),
        AvailableHour = hours,
        AvailableMin = minutes,
    };
}
