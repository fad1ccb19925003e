namespace Sprout.Game.Economy;

/// <summary>Kinds of prize; <see cref="Boost"/> and <see cref="AutoClick"/> are also the timed bonuses.</summary>
public enum BonusType : int
{
    Boost = 0,
    AutoClick = 1,
    Vip = 2,
    Money = 3,
    FreeSpin = 4,
}
