using Sprout.Engine;

namespace Sprout.Game.Content.Levels;

/// <summary>
/// How much a mini-game asks of the player at a slot of the level list: taps to grow the embryo in the growth and
/// clicker levels, and the share of the hair level's own hair threshold (and bar) to grow. Rises evenly over the
/// first <see cref="RampSlots"/> slots, then holds.
/// </summary>
public readonly record struct LevelTuning(int GrowthTaps, int ClickerTaps, float HairShare)
{
    public const int RampSlots = 12;

    public static readonly LevelTuning Easiest = new(20, 22, 0.85f);
    public static readonly LevelTuning Held = new(28, 30, 1f);

    public static LevelTuning At(int slot)
    {
        float t = slot / (float)RampSlots; // the lerp holds at either end
        return new LevelTuning(
            (int)MathF.Round(MathX.Lerp(Easiest.GrowthTaps, Held.GrowthTaps, t)),
            (int)MathF.Round(MathX.Lerp(Easiest.ClickerTaps, Held.ClickerTaps, t)),
            MathF.Round(MathX.Lerp(Easiest.HairShare, Held.HairShare, t), 2));
    }
}
