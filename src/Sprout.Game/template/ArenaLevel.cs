using System.Globalization;
using System.Numerics;
using Sprout.Engine;
using Sprout.Game.Core;
using Sprout.Game.Framework;
using Sprout.Game.UI;

namespace Sprout.Game.Template;

/// <summary>
/// An action level: once started, its enemies turn to the first-person player and walk, then run, to him and attack
/// when close. The status bar shows the player's hit points and the share of enemies beaten; beating them all
/// completes the level, the player's own death goes through the game flow's lose panel.
/// </summary>
public sealed class ArenaLevel : Level
{
    public FirstPersonPlayer? Player;
    public List<EnemyBase> Enemies = new();
    /// <summary>The enemies' clip number of their attack.</summary>
    public int EnemyAttackClipId;
    /// <summary>An enemy this close attacks; farther than <see cref="RunDistance"/> it runs.</summary>
    public float AttackRange = 2.3f;
    public float RunDistance = 5f;
    /// <summary>Enemies keep this far apart while they close in.</summary>
    public float PersonalSpace = 1.4f;
    public float WinDelay = 1.5f;
    /// <summary>No enemy comes nearer the player than this, so none walks into the camera (0: no limit).</summary>
    public float MinDistance;
    /// <summary>The enemies set off one after another, this many seconds apart, in list order (0: all at once).</summary>
    public float SetOffGap;

    private bool _started, _won;
    private float _playedSeconds;
    private float _shownHp = float.NaN;

    public bool IsStarted => _started;

    public override void StartLevel()
    {
        base.StartLevel();
        _started = true;
        if (UIManager.TryGet(out var ui)) ui.SetPlayerStatsPanel(true, true, true, true, true);
        ShowStatus(Beaten());
    }

    protected override void OnUpdate()
    {
        if (!_started || Player == null) return;
        if (Player.Stat.IsAlive && MainData.Instance is { IsPlaying: true })
        {
            _playedSeconds += GameTime.DeltaTime;
            for (int i = 0; i < Enemies.Count; i++)
                Drive(Enemies[i], _playedSeconds >= SetOffGap * i);
        }
        int beaten = Beaten();
        ShowStatus(beaten);
        if (!_won && Player.Stat.IsAlive && Enemies.Count > 0 && beaten == Enemies.Count)
        {
            _won = true;
            CoroutineActions.ExecuteAction(this, WinDelay, () =>
            {
                if (!Player.IsAlive() || !Player.Stat.IsAlive) return;
                if (GameManager.TryGet(out var game)) game.OnEvent_LevelCompleted();
            });
        }
    }

    /// <summary>Keeps the enemy out of the player's face, and once it has set off walks, runs and attacks.</summary>
    private void Drive(EnemyBase e, bool setOff)
    {
        if (!e.IsAlive() || !e.Stat.IsAlive) return;
        var to = Player!.Transform.Position - e.Transform.Position;
        to.Y = 0f;
        float distance = to.Length();
        if (distance < MinDistance) distance = KeepAway(e, to, distance);
        if (!setOff) return;
        if (distance <= AttackRange)
        {
            e.LookAtPlayer();
            if (!e.Stat.IsAttacking) e.HitWithAnimation(Player, EnemyAttackClipId);
            return;
        }
        if (e.Stat.IsAttacking) return;
        var direction = e.GetDirection(Player.Transform) + Apart(e);
        if (direction.LengthSquared() < 1e-6f) return;
        e.TransformAt(e.GetSpeed(distance > RunDistance), Vector3.Normalize(direction), distance > RunDistance);
    }

    /// <summary>Puts an enemy that came too near back at <see cref="MinDistance"/>, on its side of the player.</summary>
    private float KeepAway(EnemyBase e, Vector3 toPlayer, float distance)
    {
        var away = distance > 1e-4f ? -toPlayer / distance : -Player!.Transform.Forward with { Y = 0f };
        if (away.LengthSquared() < 1e-8f) away = -Vector3.UnitZ;
        var at = Player!.Transform.Position + Vector3.Normalize(away) * MinDistance;
        e.Transform.Position = new Vector3(at.X, e.Transform.Position.Y, at.Z);
        return MinDistance;
    }

    private Vector3 Apart(EnemyBase e)
    {
        var push = Vector3.Zero;
        foreach (var other in Enemies)
        {
            if (other == e || !other.IsAlive() || !other.Stat.IsAlive) continue;
            var away = e.Transform.Position - other.Transform.Position;
            away.Y = 0f;
            float d = away.Length();
            if (d > 1e-4f && d < PersonalSpace) push += away / d * (PersonalSpace - d) / PersonalSpace;
        }
        return push;
    }

    /// <summary>How many of the enemies are dead.</summary>
    private int Beaten()
    {
        int beaten = 0;
        foreach (var e in Enemies) if (!e.Stat.IsAlive) beaten++;
        return beaten;
    }

    private void ShowStatus(int beaten)
    {
        UIManager.TryGet(out var ui);
        if (ui == null || Player == null) return;
        float hp = MathF.Max(0f, Player.Stat.CurrentHp);
        if (hp != _shownHp)
        {
            if (hp < _shownHp) ui.BlinkDamage();
            _shownHp = hp;
            if (ui.PlayerStatusPanel.HealthText != null)
                ui.PlayerStatusPanel.HealthText.Content = MathF.Ceiling(hp).ToString(CultureInfo.InvariantCulture);
        }
        ui.FillProgress(Enemies.Count == 0 ? 0f : (float)beaten / Enemies.Count);
    }
}
