/*
 * Plays the action arena at 30 frames a second through a loss with a restart, a single attack and
 * a win. Each test opens a GameRun on its own temporary folder, presses the start panel and then
 * steps the host by hand, so game time passes only with those steps and the taps. The level, the
 * player and the camera are reached through static properties, which may name other objects after
 * a restart.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Rendering;
using Sprout.Game.Core;
using Sprout.Game.Template;

namespace Sprout.EndToEnd.Tests;

/// <summary>The action arena played through the game's own flow with a scripted finger.</summary>
[Collection("World")]
public sealed class ActionShowcaseTests : IDisposable
{
    private static readonly Vector2 Middle = new(270f, 480f);
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    private static ArenaLevel Arena => (ArenaLevel)Level.Instance!;

    private static void Start(GameRun run)
    {
        run.Press(run.UI.TapToStartPanel.TapToPlayButton);
        Assert.True(Arena.IsStarted);
    }

    [Fact]
    public void Standing_still_the_player_falls_to_the_imps_then_the_lose_panel_restarts_a_fresh_arena_with_the_camera_intact()
    {
        using var run = new GameRun(_dir.Path, "action");
        Start(run);
        var player = FirstPersonPlayer.Instance!;
        // The limit of 1800 frames is a minute of play, so a player who never falls fails the next
        // assertion and does not hang the test.
        int frames = 0;
        while (player.Stat.IsAlive && frames++ < 60 * 30) run.Host.Step();
        Assert.False(player.Stat.IsAlive);
        run.Host.Step();
        Assert.Equal("0", run.UI.PlayerStatusPanel.HealthText!.Content);

        run.Host.Step(50); // 1.7 s: the death clip, no panel yet
        Assert.False(GameRun.IsShown(run.UI.LevelLosePanel.Current));
        // With the single step above this makes 71 frames since the fall, so the panel has to open
        // between about 1.7 and 2.4 seconds after it.
        run.Host.Step(20);
        Assert.True(GameRun.IsShown(run.UI.LevelLosePanel.Current));
        Assert.Equal(MainData.GameState.LevelFail, run.Data.CurrentGameState);

        run.Host.Step(30);
        run.Press(run.UI.LevelLosePanel.LevelLoseRestartButton);
        run.Host.Step(10);
        // The restart puts a new player in place, so the instance is read again; the older
        // variable still holds the fallen one.
        var fresh = FirstPersonPlayer.Instance!;
        Assert.NotSame(player, fresh);
        Assert.True(fresh.Stat.IsAlive);
        Assert.All(Arena.Enemies, e => Assert.Equal(e.Stat.MaxHp, e.Stat.CurrentHp));
        var camera = Camera.Main!;
        Assert.False(camera.IsDestroyed);
        Assert.True(Vector3.Distance(fresh.CameraXTr!.Position, camera.Transform.Position) < 0.01f);
    }

    [Fact]
    public void A_click_in_the_middle_swings_at_the_imp_in_front_and_the_hit_lands_after_the_attack_delay()
    {
        using var run = new GameRun(_dir.Path, "action");
        Start(run);
        var player = FirstPersonPlayer.Instance!;
        var controls = player.GetComponent<FirstPersonControls>()!;
        EnemyBase? target = null;
        // Waits up to ten seconds for an imp to come where the controls would find it, looking
        // from the player's own place and direction.
        for (int i = 0; i < 30 * 10 && target == null; i++)
        {
            run.Host.Step();
            target = controls.FindTarget(player.Transform.Position, player.Transform.Forward);
        }
        Assert.NotNull(target);
        float hp = target!.Stat.CurrentHp;

        run.Tap(Middle);
        Assert.Same(target, controls.LastTarget);
        Assert.True(player.Stat.IsAttacking);
        // The swing has begun but the health is still whole; eight frames later, about 0.27
        // seconds, exactly one hit's damage must be gone.
        Assert.Equal(hp, target.Stat.CurrentHp);
        run.Host.Step(8);
        Assert.Equal(hp - player.Stat.Damage, target.Stat.CurrentHp);
    }

    [Fact]
    public void Beating_every_imp_fills_the_progress_and_opens_the_reward_panel()
    {
        using var run = new GameRun(_dir.Path, "action");
        Start(run);
        // Damage equal to full health fells each imp without any attack by the player, so this
        // tests the win alone and not the fighting.
        foreach (var e in Arena.Enemies) e.TakeDamage(e.Stat.MaxHp);
        run.Host.Step();
        Assert.Equal(1f, run.UI.PlayerStatusPanel.ProgressFill!.FillAmount, 3);
        // Progress is full a frame after the last imp falls, but the panel comes later and gets
        // three seconds to open.
        run.Host.Step(30 * 3);
        Assert.True(GameRun.IsShown(run.UI.LevelRewardPanel.Current));
        Assert.Equal(MainData.GameState.LevelComplete, run.Data.CurrentGameState);
    }
}
