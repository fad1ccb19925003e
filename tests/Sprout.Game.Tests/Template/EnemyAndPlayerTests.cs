/*
 * Checks how enemies and the player fight, die, animate and move in the world built by the base
 * class. A test creates its fighters, steps the host once, acts on them and then steps by whole
 * frames of 0.1 s, so frame counts stand for times. Enemies, the player instance and the debug
 * flag are static, which is why the class belongs to the collection that runs without parallel
 * tests.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Game.Core;
using Sprout.Game.Template;
using Sprout.Game.Tests.Support;

namespace Sprout.Game.Tests.Template;

[Collection(GlobalStateCollection.Name)]
public sealed class EnemyAndPlayerTests : ActionWorld
{
    /// <summary>
    /// The player starts with 10 hit points and the enemy deals 4, so a landed hit leaves 6. A
    /// delay of 1.25 s falls between two frames: after 12 frames (1.2 s) nothing has happened,
    /// after 13 (1.3 s) the hit has landed.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 4, 10f)]  // 0.4 s: not yet
    [InlineData(0.5f, 5, 6f)]   // 0.5 s: lands
    [InlineData(0f, 1, 6f)]     // no delay: the next frame
    [InlineData(1.25f, 12, 10f)]
    [InlineData(1.25f, 13, 6f)]
    public void An_enemy_hit_lands_after_its_attack_delay(float delay, int frames, float hpAfter)
    {
        var player = Player();
        var enemy = Enemy(new Vector3(0f, 0f, 1f), delay: delay);
        Host.Step();
        enemy.Hit(player);
        Host.Step(frames);
        Assert.Equal(hpAfter, player.Stat.CurrentHp, 3);
    }

    public enum Dies { Nobody, Attacker, Target }

    [Theory]
    [InlineData(Dies.Nobody, 5f)]
    [InlineData(Dies.Attacker, 10f)]
    [InlineData(Dies.Target, 0f)]
    public void A_scheduled_hit_is_dropped_when_either_side_dies_before_it_lands(Dies who, float enemyHpAfter)
    {
        // The hit is due after 5 frames and the death comes after 2, so the hit is still pending
        // then. The 10 further frames run well past its time. An enemy left alone ends at 10 - 5 =
        // 5; with the attacker dead it keeps 10.
        var player = Player(damage: 5f, delay: 0.5f);
        var enemy = Enemy(Vector3.UnitZ, hp: 10f);
        Host.Step();
        player.Hit(enemy);
        Host.Step(2);
        if (who == Dies.Attacker) player.TakeDamage(100f);
        if (who == Dies.Target) enemy.TakeDamage(10f);
        Host.Step(10);
        Assert.Equal(enemyHpAfter, enemy.Stat.CurrentHp, 3);
    }

    [Theory]
    [InlineData(10f, 10f, false)]   // exactly zero kills
    [InlineData(10f, 9.99f, true)]
    [InlineData(10f, 25f, false)]
    [InlineData(0.5f, 0.25f, true)]
    public void Damage_that_reaches_zero_hit_points_kills(float hp, float damage, bool alive)
    {
        var enemy = Enemy(Vector3.UnitZ, hp: hp);
        var player = Player(hp: hp);
        Host.Step();
        enemy.TakeDamage(damage);
        player.TakeDamage(damage);
        Assert.Equal(alive, enemy.Stat.IsAlive);
        Assert.Equal(alive, player.Stat.IsAlive);
        Assert.Equal(alive, enemy.Bc!.Enabled);
        Assert.Equal(alive ? "" : "Death", enemy.AnimationStrId);
        // A dead enemy must have lost the IsCanMove it was created with; a living one may keep it.
        Assert.False(enemy.Stat.IsCanMove && !alive);
    }

    [Fact]
    public void The_players_death_reaches_the_game_flow_once_and_the_lose_state_follows_two_seconds_later()
    {
        // The flag is static, so the finally block puts it back for later tests. The events are
        // counted through the log lines that name them.
        GameManager.IsDebug = true;
        try
        {
            var player = Player(hp: 5f);
            Host.Step();
            player.TakeDamage(5f);
            player.TakeDamage(5f); // already dead: nothing more
            Assert.Equal(1, LogLines.Lines.Count(l => l.Message.Contains("OnEvent_PlayerDied")));
            Assert.Equal("Death", player.AnimationStrId);

            // 19 frames make 1.9 s, just short of the two seconds; two more make 2.1 s, just past
            // them.
            Host.Step(19);
            Assert.NotEqual(MainData.GameState.LevelFail, MainData.Instance!.CurrentGameState);
            Host.Step(2);
            Assert.Equal(MainData.GameState.LevelFail, MainData.Instance!.CurrentGameState);
            Assert.Equal(1, LogLines.Lines.Count(l => l.Message.Contains("OnEvent_GameLose")));
        }
        finally { GameManager.IsDebug = false; }
    }

    [Fact]
    public void A_hit_during_the_attack_clip_does_nothing_but_the_hit_of_the_attack_itself_lands()
    {
        var player = Player(hp: 100f);
        // The hit is due at 0.2 s, inside the 0.5 s attack clip, so it has to land while the enemy
        // still counts as attacking.
        var enemy = Enemy(Vector3.UnitZ, damage: 4f, delay: 0.2f);
        Host.Step();
        enemy.HitWithAnimation(player, AttackId);
        Assert.True(enemy.Stat.IsAttacking);
        enemy.Hit(player);               // while the attack clip runs: ignored
        enemy.HitWithAnimation(player, AttackId);
        Host.Step(4);
        // Only the first call took effect: 100 - 4 = 96. Had either ignored call counted, 92 or
        // less would be left.
        Assert.Equal(96f, player.Stat.CurrentHp, 3);

        Host.Step(2);                    // the 0.5 s attack clip is over: idle again, ready to attack
        Assert.False(enemy.Stat.IsAttacking);
        Assert.Equal("Idle", enemy.AnimationStrId);
        enemy.HitWithAnimation(player, AttackId);
        Host.Step(3);
        Assert.Equal(92f, player.Stat.CurrentHp, 3);
    }

    [Fact]
    public void Clips_are_recorded_by_number_and_by_name_and_the_same_clip_is_not_restarted()
    {
        var enemy = Enemy(Vector3.UnitZ);
        Host.Step();
        // The return value is the length of the clip started, here 0.5 s for Attack, and 0 when
        // nothing is started.
        Assert.Equal(0.5f, enemy.PlayAnimation(AttackId, 0f), 3);
        Assert.Equal((1, "Attack"), (enemy.AnimationId, enemy.AnimationStrId));
        // Attack is playing already, so asking by number or by clip both return 0.
        Assert.Equal(0f, enemy.PlayAnimationIfNot(AttackId, 0f));
        Assert.Equal(0f, enemy.PlayAnimationIfNot(Attack, 0.2f));
        Assert.Equal(0f, enemy.PlayAnimation(7, 0f));     // outside the list
        Assert.Equal(0f, enemy.PlayAnimation(-1, 0f));

        Assert.Equal(1f, enemy.PlayAnimation(Run, 0.2f), 3); // not in the list: played, number -1
        Assert.Equal((-1, "Run"), (enemy.AnimationId, enemy.AnimationStrId));
        // Walk is third in the list, so playing it by clip still records number 2.
        Assert.Equal(1f, enemy.PlayAnimation(Walk, 0f), 3);  // in the list by name
        Assert.Equal((2, "Walk"), (enemy.AnimationId, enemy.AnimationStrId));
        Assert.True(enemy.Animator!.GetCurrentStateInfo(0).IsName("Walk"));

        enemy.TakeDamage(100f);
        Assert.Equal(0f, enemy.PlayAnimation(Idle, 0f)); // the dead play nothing
    }

    [Theory]
    [InlineData(false, true, true, 1f)]   // walking
    [InlineData(true, true, true, 3f)]    // running
    [InlineData(false, false, true, 0f)]  // may not move
    [InlineData(false, true, false, 0f)]  // dead
    public void An_enemy_walks_or_runs_towards_the_player_in_the_horizontal_plane(bool run, bool canMove, bool alive, float metresPerSecond)
    {
        var player = Player();
        player.Transform.Position = new Vector3(0f, 3f, 10f); // above the ground: height is ignored
        var enemy = Enemy(Vector3.Zero);
        Host.Step();
        enemy.Stat.IsCanMove = canMove;
        if (!alive) enemy.TakeDamage(100f);
        // Ten frames of 0.1 s make one second, so the distance covered equals the speed. The
        // player is 10 away, too far to be reached even at 3 per second.
        for (int i = 0; i < 10; i++) { enemy.TransformToPlayer(run); Host.Step(); }
        var p = enemy.Transform.Position;
        Assert.Equal(0f, p.Y, 3);
        Assert.Equal(metresPerSecond, p.Z, 1);
        if (metresPerSecond > 0f)
        {
            Assert.Equal(run ? "Run" : "Walk", enemy.AnimationStrId);
            Assert.Equal(1f, enemy.Transform.Forward.Z, 3);
        }
    }

    [Fact]
    public void Enemies_list_themselves_when_created_and_stop_their_bodies_every_frame()
    {
        var a = Enemy(Vector3.UnitX);
        var b = Enemy(Vector3.UnitZ);
        Host.Step();
        // The list keeps the order of creation.
        Assert.Equal([a, b], EnemyBase.Enemies);
        b.Rb!.Velocity = Vector3.One;
        Host.Step();
        Assert.Equal(Vector3.Zero, b.Rb.Velocity);
    }

    [Fact]
    public void A_fresh_world_forgets_the_enemies_and_the_player()
    {
        Enemy(Vector3.UnitX);
        var player = Player();
        // No frame has run yet: creating the player is enough to set the instance.
        Assert.Same(player, FirstPersonPlayer.Instance);
        Sprout.Engine.Hosting.HeadlessHost.ResetWorld();
        Assert.Empty(EnemyBase.Enemies);
        Assert.Null(FirstPersonPlayer.Instance);
    }
}
