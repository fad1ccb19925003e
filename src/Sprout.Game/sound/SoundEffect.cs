namespace Sprout.Game.Sound;

/// <summary>The game's sound effects, each rendered once by <see cref="Content.EffectRecipes"/>.</summary>
public enum SoundEffect
{
    Tap,
    StageChange,
    Birth,
    CoinPickup,
    RewardFanfare,
    RewardX3,
    ButtonClick,
    PanelOpen,
    PanelClose,
    UpgradeBought,
    WheelTick,
    WheelPrize,
    GiftReady,
    GiftTaken,
    BonusStart,
    BonusEnd,
    HairGrow,
    AnswerRight,
    AnswerWrong,
    Lose,
}
