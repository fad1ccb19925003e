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
        public float Damage;
        public float AttackDelay;
        public float MaxHp;
        public float CurrentHp;
        public float RunSpeed;
        public float WalkSpeed;
        public bool IsCanMove;
        public bool IsAlive;
        public bool IsAttacking;
    }

    // A fresh world starts without enemies.
    static EnemyBase() => World.Resetting += () => Enemies.Clear();

    /// <summary>Every enemy created so far, in order of creation (entries stay, dead or destroyed).</summary>
    public static List<EnemyBase> Enemies = new();

    public EnemyData Stat;

    protected override bool IsAliveNow => Stat.IsAlive;
    protected override bool IsAttackingNow { get => Stat.IsAttacking; set => Stat.IsAttacking = value; }

    protected override void OnCreate() => Enemies.Add(this);

    protected override void OnUpdate()
    {
        if (Rb == null) return;
        Rb.Velocity = Vector3.Zero;
        Rb.AngularVelocity = Vector3.Zero;
    }

    // ---- combat ------------------------------------------------------------------------------------

    /// <summary>Hits the player after the attack delay, unless either side has died by then.</summary>
    public void Hit(FirstPersonPlayer? fps) => HitTarget(fps, Stat.AttackDelay, Stat.Damage);

    /// <summary>The hit is scheduled before the attack flag goes up, so the flag does not block it.</summary>
    public void HitWithAnimation(FirstPersonPlayer? fps, int id)
    {
        Hit(fps);
        SetAttackAnimation(id);
    }

    public override void TakeDamage(float value)
    {
        if (!LoseHitPoints(ref Stat.CurrentHp, value)) return;
        if (Bc != null) Bc.Enabled = false;
        Stat.IsAttacking = false;
        Stat.IsCanMove = false;
        Stat.IsAlive = false;
    }

    public void ResetBool()
    {
        Stat.IsAttacking = false;
        Stat.IsCanMove = false;
    }

    // ---- movement ----------------------------------------------------------------------------------

    private bool CanMove => Stat.IsAlive && Stat.IsCanMove;

    private static FirstPersonPlayer? LivePlayer =>
        FirstPersonPlayer.Instance.IsAlive() && FirstPersonPlayer.Instance.Stat.IsAlive ? FirstPersonPlayer.Instance : null;

    /// <summary>The unit direction to <paramref name="target"/> in the horizontal plane (zero when straight above or below).</summary>
    public Vector3 GetDirection(Transform target)
    {
        var d = target.Position - Transform.Position;
        d.Y = 0f;
        return d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : Vector3.Zero;
    }

    public float GetSpeed(bool isRun) => isRun ? Stat.RunSpeed : Stat.WalkSpeed;

    public void LookAtPlayer()
    {
        if (!CanMove || Rb == null || LivePlayer is not { } player) return;
        var direction = GetDirection(player.Transform);
        if (direction != Vector3.Zero) Rb.Rotation = MathX.LookRotation(direction, Vector3.UnitY);
    }

    public void TransformToPlayer(bool isRun)
    {
        if (CanMove && LivePlayer is { } player) TransformTo(player.Transform, isRun);
    }

    public void TransformTo(Transform target, bool isRun)
    {
        if (CanMove) TransformAt(GetSpeed(isRun), GetDirection(target), isRun);
    }

    public void TransformAt(float speed, Vector3 direction, bool isRun)
    {
        if (!CanMove || Rb == null) return;
        Rb.MovePosition(Rb.Position + direction * speed * GameTime.DeltaTime);
        if (direction != Vector3.Zero) Rb.MoveRotation(MathX.LookRotation(direction, Vector3.UnitY));
        PlayAnimationIfNot(isRun ? RunClip : WalkClip, 0f);
    }

    public void ForceToPlayer(bool isRun)
    {
        if (CanMove && LivePlayer is { } player) ForceTo(player.Transform, isRun);
    }

    public void ForceTo(Transform target, bool isRun)
    {
        if (CanMove) ForceAt(GetSpeed(isRun), GetDirection(target), isRun);
    }

    public void ForceAt(float speed, Vector3 direction, bool isRun)
    {
        if (!CanMove || Rb == null) return;
        Rb.AddRelativeForce(direction * speed * GameTime.DeltaTime, ForceMode.Acceleration);
        PlayAnimationIfNot(isRun ? RunClip : WalkClip, 0f);
    }
}
