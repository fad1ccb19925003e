using System.Numerics;
using Sprout.Engine;
using Sprout.Game.Core;
using Sprout.Game.Levels;
using Sprout.Game.Levels.Hair;

namespace Sprout.Game.Economy;

/// <summary>
/// The finger of an active AutoClick bonus: taps the embryo by itself a few times a second, and in the hair level
/// combs along the head in slow loops.
/// </summary>
public sealed class AutoClicker : Component
{
    public float TapsPerSecond = 4f;

    private float _timer;
    private float _combTime;

    protected override void OnUpdate()
    {
        if (!BonusController.IsActive(BonusType.AutoClick) || !MainData.Instance.IsPlaying || Level.Instance is not { } level)
        {
            _timer = 0f;
            return;
        }
        float dt = GameTime.DeltaTime;
        if (level is HairLevel hair) { Comb(hair, dt); return; }
        _timer += dt;
        float interval = 1f / MathF.Max(0.1f, TapsPerSecond);
        while (_timer >= interval)
        {
            _timer -= interval;
            Tap(level);
        }
    }

    /// <summary>A tap near the middle of the screen, where a player taps the embryo.</summary>
    private static void Tap(Level level)
    {
        var point = new Vector2(Screen.Width * (0.5f + Rng.Range(-0.04f, 0.04f)), Screen.Height * (0.5f + Rng.Range(-0.04f, 0.04f)));
        level.GetComponentInChildren<EmbryoClicker>()?.Click(point);
    }

    private void Comb(HairLevel hair, float dt)
    {
        if (hair._hairGrowthRaycaster is not { GameActive: true } grower) return;
        _combTime += dt;
        var point = new Vector2(Screen.Width * (0.5f + 0.2f * MathF.Sin(_combTime * 1.7f)),
            Screen.Height * (0.56f + 0.1f * MathF.Sin(_combTime * 2.9f)));
        grower.HairStep(point);
    }
}
