using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Physics;

namespace Sprout.Game.Template;

/// <summary>
/// An enemy of an action level: stats, hits on the first-person player that land after the attack delay, a death
/// clip at zero hit points, and moves towards the player by position or by force.
/// </summary>
public class EnemyBase : ActionCharacter
{
    /// <summary>An enemy's stats, set on the template.</summary>
    public struct EnemyData
    {
        public float damage;
        public float attackDelay;
        public float maxHp;
        public float currentHp;
        public float runSpeed;
        public float walkSpeed;
        public bool isCanMove;
        public bool isAlive;
        public bool isAttacking;
    }

    // A fresh world starts without enemies.
    static EnemyBase() => World.Resetting += () => enemies.Clear();

    /// <summary>Every enemy created so far, in order of creation (entries stay, dead or destroyed).</summary>
    public static List<EnemyBase> enemies = new();

    public EnemyData stat;

    protected override bool IsAliveNow => stat.isAlive;
    protected override bool IsAttackingNow { get => stat.isAttacking; set => stat.isAttacking = value; }

    protected override void OnCreate() => enemies.Add(this);

    protected override void OnUpdate()
    {
        if (rb == null) return;
        rb.velocity = Vector3.Zero;
        rb.angularVelocity = Vector3.Zero;
    }

    // ---- combat ------------------------------------------------------------------------------------

    /// <summary>Hits the player after the attack delay, unless either side has died by then.</summary>
    public void Hit(FirstPersonPlayer? fps) => HitTarget(fps, stat.attackDelay, stat.damage);

    /// <summary>The hit is scheduled before the attack flag goes up, so the flag does not block it.</summary>
    public void HitWithAnimation(FirstPersonPlayer? fps, int id)
    {
        Hit(fps);
        SetAttackAnimation(id);
    }

    public override void TakeDamage(float value)
    {
        if (!LoseHitPoints(ref stat.currentHp, value)) return;
        if (bc != null) bc.enabled = false;
        stat.isAttacking = false;
        stat.isCanMove = false;
        stat.isAlive = false;
    }

    public void ResetBool()
    {
        stat.isAttacking = false;
        stat.isCanMove = false;
    }

    // ---- movement ----------------------------------------------------------------------------------

    private bool CanMove => stat.isAlive && stat.isCanMove;

    private static FirstPersonPlayer? LivePlayer =>
        FirstPersonPlayer.Instance.IsAlive() && FirstPersonPlayer.Instance.stat.isAlive ? FirstPersonPlayer.Instance : null;

    /// <summary>The unit direction to <paramref name="target"/> in the horizontal plane (zero when straight above or below).</summary>
    public Vector3 GetDirection(Transform target)
    {
        var d = target.position - transform.position;
        d.Y = 0f;
        return d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : Vector3.Zero;
    }

    public float GetSpeed(bool isRun) => isRun ? stat.runSpeed : stat.walkSpeed;

    public void LookAtPlayer()
    {
        if (!CanMove || rb == null || LivePlayer is not { } player) return;
        var direction = GetDirection(player.transform);
        if (direction != Vector3.Zero) rb.rotation = MathX.LookRotation(direction, Vector3.UnitY);
    }

    public void TransformToPlayer(bool isRun)
    {
        if (CanMove && LivePlayer is { } player) TransformTo(player.transform, isRun);
    }

    public void TransformTo(Transform target, bool isRun)
    {
        if (CanMove) TransformAt(GetSpeed(isRun), GetDirection(target), isRun);
    }

    public void TransformAt(float speed, Vector3 direction, bool isRun)
    {
        if (!CanMove || rb == null) return;
        rb.MovePosition(rb.position + direction * speed * GameTime.deltaTime);
        if (direction != Vector3.Zero) rb.MoveRotation(MathX.LookRotation(direction, Vector3.UnitY));
        PlayAnimationIfNot(isRun ? runClip : walkClip, 0f);
    }

    public void ForceToPlayer(bool isRun)
    {
        if (CanMove && LivePlayer is { } player) ForceTo(player.transform, isRun);
    }

    public void ForceTo(Transform target, bool isRun)
    {
        if (CanMove) ForceAt(GetSpeed(isRun), GetDirection(target), isRun);
    }

    public void ForceAt(float speed, Vector3 direction, bool isRun)
    {
        if (!CanMove || rb == null) return;
        rb.AddRelativeForce(direction * speed * GameTime.deltaTime, ForceMode.Acceleration);
        PlayAnimationIfNot(isRun ? runClip : walkClip, 0f);
    }
}
