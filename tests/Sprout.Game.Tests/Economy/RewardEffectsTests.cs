/*
 * Covers the short-lived effects around rewards: the explosion at the end of a level, the coin
 * burst and the floating earning label. Each test builds just the manager and templates it needs
 * inside the Load callback, triggers the effect and then steps frames of a tenth of a second to
 * see it start and clean up. Spawned copies are found by their template's name with "(Clone)"
 * added.
 */
using Sprout.Engine;
using Sprout.Engine.Particles;
using Sprout.Game.Economy;
using Sprout.Game.Tests.Core;
using Sprout.Game.Tests.Support;

namespace Sprout.Game.Tests.Economy;

[Collection(GlobalStateCollection.Name)]
public sealed class RewardEffectsTests : CoreWorld
{
    [Fact]
    public void Systems_play_after_their_delays_and_all_stop_at_the_end_of_the_lifetime()
    {
        LevelCompleteExplosion explosion = null!;
        Load(() =>
        {
            explosion = new SceneObject("Explosion").AddManager<LevelCompleteExplosion>();
            explosion.Lifetime = 1f;
            // Against a lifetime of 1 s these give a system that starts at once, one midway, one
            // just before the end and one that would start too late.
            foreach (var delay in new[] { 0f, 0.45f, 0.99f, 3f })
            {
                var ps = new SceneObject("Ps" + delay, explosion.Transform).AddComponent<ParticleSystem>();
                // Otherwise a system could play by itself and hide whether the explosion started
                // it.
                ps.PlayOnAwake = false;
                explosion.Entries.Add(new LevelCompleteExplosion.Data { Ps = ps, Delay = delay });
            }
        });
        explosion.PlayEffect();
        Host.Step(5);
        // At 0.5 s the delays 0 and 0.45 have passed. At 1.0 s 0.99 has too, while 3 never comes
        // due.
        Assert.Equal(new[] { true, true, false, false }, explosion.Entries.Select(d => d.Ps!.IsPlaying).ToArray());
        Host.Step(5);
        Assert.Equal(new[] { true, true, true, false }, explosion.Entries.Select(d => d.IsStarted).ToArray());
        Host.Step(2);
        Assert.All(explosion.Entries, d => Assert.False(d.Ps!.IsEmitting));
        // The started flags are cleared as well as the emission.
        Assert.All(explosion.Entries, d => Assert.False(d.IsStarted));
    }

    [Fact]
    public void Coins_that_already_sit_at_the_counter_end_the_burst_and_give_the_canvas_back()
    {
        EffectsManager effects = null!;
        Load(() =>
        {
            var camera = new SceneObject("Camera") { Tag = "MainCamera" };
            camera.AddComponent<Sprout.Engine.Rendering.Camera>();
            var canvas = Sprout.Engine.SceneObject.CreateUI("Canvas").AddComponent<Sprout.Engine.UI.Canvas>();
            effects = new SceneObject("Effects").AddManager<EffectsManager>();
            effects.Canvas = canvas;
            effects.CoinEffect = SceneObject.CreateTemplate("Burst");
            effects.CoinModel = SceneObject.CreateTemplate("Coin");
            effects.MoneyHolderTr = camera.Transform;
            // An equal minimum and maximum make the number of coins certain, so the burst must
            // have three children.
            effects.MoneyCount = new IntPair(3, 3);
            // With no flight time and a tiny start size the coins are at their target from the
            // outset, the case in which there is no distance left to cover.
            effects.TimeOfEffectFly = 0f;
            effects.StartSize = 0.01f;
            effects.WorldMoneyIconPos = new System.Numerics.Vector3(0f, 0f, 3f);
        });
        effects.SpawnMoneyEffect3D(100);
        // The canvas is switched to the camera only while the burst lives, and the last check
        // expects the overlay mode again.
        Assert.Equal(Sprout.Engine.UI.CanvasRenderMode.ScreenCamera, effects.Canvas!.RenderMode);
        var burst = World.Find("Burst(Clone)")!;
        Assert.Equal(3, burst.Transform.ChildCount);
        Host.Step();
        // The coins are switched off on the first frame, but the burst object itself is gone only
        // after the next two.
        Assert.All(burst.Transform.Children, c => Assert.False(c.SceneObject.ActiveSelf));
        Host.Step(2);
        Assert.False(burst.IsAlive());
        Assert.Equal(Sprout.Engine.UI.CanvasRenderMode.ScreenOverlay, effects.Canvas.RenderMode);
    }

    [Fact]
    public void A_coin_range_without_coins_makes_no_burst()
    {
        EffectsManager effects = null!;
        Load(() =>
        {
            effects = new SceneObject("Effects").AddManager<EffectsManager>();
            effects.CoinEffect = SceneObject.CreateTemplate("Burst");
            effects.CoinModel = SceneObject.CreateTemplate("Coin");
            // Both templates are set, so the empty range is what keeps the burst from being
            // created.
            effects.MoneyCount = new IntPair(0, 0);
        });
        effects.SpawnMoneyEffect3D(100);
        Assert.Null(World.Find("Burst(Clone)"));
    }

    [Fact]
    public void An_earning_label_shows_the_short_amount_and_is_gone_a_second_later()
    {
        EffectsManager effects = null!;
        Load(() =>
        {
            effects = new SceneObject("Effects").AddManager<EffectsManager>();
            var label = SceneObject.CreateUITemplate("Earning");
            // The item and its text sit on the same object, which is why the text can be read from
            // the spawned copy itself.
            label.AddComponent<EarningItem>().EarnText = label.AddComponent<Sprout.Engine.UI.Text>();
            effects.EarningPrefab = label;
        });
        effects.CreateEarningEffect(System.Numerics.Vector3.Zero, 12500);
        // Held from here on, because a search by name could not tell a label that ended from one
        // that never appeared.
        var item = World.Find("Earning(Clone)")!;
        Assert.Equal("12.5k", item.GetComponent<Sprout.Engine.UI.Text>()!.Content);
        Host.RunSeconds(0.9f);
        Assert.True(item.IsAlive());
        // 0.9 s and 0.2 s bracket the one second life: alive before it, gone at 1.1 s.
        Host.RunSeconds(0.2f);
        Assert.False(item.IsAlive());
    }
}
