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
    public FirstPersonPlayer? player;
    public List<EnemyBase> enemies = new();
    /// <summary>The enemies' clip number of their attack.</summary>
    public int enemyAttackClipId;
    /// <summary>An enemy this close attacks; farther than <see cref="runDistance"/> it runs.</summary>
    public float attackRange = 2.3f;
    public float runDistance = 5f;
    /// <summary>Enemies keep this far apart while they close in.</summary>
    public float personalSpace = 1.4f;
    public float winDelay = 1.5f;

    private bool _started, _won;
    private float _shownHp = float.NaN;

    public bool isStarted => _started;

    public override void StartLevel()
    {
        base.StartLevel();
        _started = true;
        UIManager.Instance?.SetPlayerStatsPanel(true, true, true, true, true);
        ShowStatus(Beaten());
    }

    protected override void OnUpdate()
    {
        if (!_started || player == null) return;
        if (player.stat.isAlive && MainData.Instance is { IsPlaying: true })
            foreach (var e in enemies) Drive(e);
        int beaten = Beaten();
        ShowStatus(beaten);
        if (!_won && player.stat.isAlive && enemies.Count > 0 && beaten == enemies.Count)
        {
            _won = true;
            CoroutineActions.ExecuteAction(this, winDelay, () =>
            {
                if (!player.IsAlive() || !player.stat.isAlive) return;
                GameManager.Instance?.OnEvent_LevelCompleted();
            });
        }
    }

    private void Drive(EnemyBase e)
    {
        if (!e.IsAlive() || !e.stat.isAlive) return;
        var to = player!.transform.position - e.transform.position;
        to.Y = 0f;
        float distance = to.Length();
        if (distance <= attackRange)
        {
            e.LookAtPlayer();
            if (!e.stat.isAttacking) e.HitWithAnimation(player, enemyAttackClipId);
            return;
        }
        if (e.stat.isAttacking) return;
        var direction = e.GetDirection(player.transform) + Apart(e);
        if (direction.LengthSquared() < 1e-6f) return;
        e.TransformAt(e.GetSpeed(distance > runDistance), Vector3.Normalize(direction), distance > runDistance);
    }

    private Vector3 Apart(EnemyBase e)
    {
        var push = Vector3.Zero;
        foreach (var other in enemies)
        {
            if (other == e || !other.IsAlive() || !other.stat.isAlive) continue;
            var away = e.transform.position - other.transform.position;
            away.Y = 0f;
            float d = away.Length();
            if (d > 1e-4f && d < personalSpace) push += away / d * (personalSpace - d) / personalSpace;
        }
        return push;
    }

    /// <summary>How many of the enemies are dead.</summary>
    private int Beaten()
    {
        int beaten = 0;
        foreach (var e in enemies) if (!e.stat.isAlive) beaten++;
        return beaten;
    }

    private void ShowStatus(int beaten)
    {
        var ui = UIManager.Instance;
        if (ui == null || player == null) return;
        float hp = MathF.Max(0f, player.stat.currentHp);
        if (hp != _shownHp)
        {
            if (hp < _shownHp) ui.BlinkDamage();
            _shownHp = hp;
            if (ui.playerStatusPanel.healthText != null)
                ui.playerStatusPanel.healthText.text = MathF.Ceiling(hp).ToString(CultureInfo.InvariantCulture);
        }
        ui.FillProgress(enemies.Count == 0 ? 0f : (float)beaten / enemies.Count);
    }
}
