using System.Numerics;
using Sprout.Engine;
using Sprout.Game.Core;

namespace Sprout.Game.Template;

/// <summary>
/// Drives the first-person player from the desktop: dragging the mouse looks around, W A S D (or the arrows) walk,
/// Shift runs, a click swings at the enemy in front. Only while the level is being played and the player lives.
/// </summary>
public sealed class FirstPersonControls : Component
{
    public FirstPersonPlayer? player;
    /// <summary>Degrees turned per pixel dragged.</summary>
    public float lookSpeed = 0.3f;
    public float pitchLimit = 55f;
    /// <summary>How far and how wide around the view a swing reaches an enemy.</summary>
    public float attackReach = 3.1f;
    public float attackHalfAngle = 50f;
    /// <summary>The player's clip number of the swing.</summary>
    public int attackClipId;
    /// <summary>The player stays inside this distance from the arena's centre.</summary>
    public float arenaRadius = 9f;

    private float _yaw, _pitch;
    private Vector2 _lastPointer;

    /// <summary>The enemy the last click swung at (null for a swing at the air).</summary>
    public EnemyBase? lastTarget { get; private set; }

    protected override void OnStart()
    {
        if (player == null) return;
        _yaw = player.transform.eulerAngles.Y;
    }

    protected override void OnUpdate()
    {
        if (player == null || !player.stat.isAlive || !(MainData.Instance?.IsPlaying ?? false)) return;
        Look();
        Move();
        if (Input.pointerDown && !Input.pointerOverUI) Swing();
    }

    private void Look()
    {
        if (Input.pointerDown) _lastPointer = Input.pointerPosition;
        if (!Input.pointer) return;
        var delta = Input.pointerPosition - _lastPointer;
        _lastPointer = Input.pointerPosition;
        _yaw += delta.X * lookSpeed;
        _pitch = Math.Clamp(_pitch - delta.Y * lookSpeed, -pitchLimit, pitchLimit);
        player!.transform.rotation = MathX.Euler(new Vector3(0f, _yaw, 0f));
        if (player.cameraXTr != null) player.cameraXTr.localEulerAngles = new Vector3(_pitch, 0f, 0f);
    }

    private void Move()
    {
        var p = player!;
        var input = Vector2.Zero;
        if (Input.GetKey(Key.W) || Input.GetKey(Key.Up)) input.Y += 1f;
        if (Input.GetKey(Key.S) || Input.GetKey(Key.Down)) input.Y -= 1f;
        if (Input.GetKey(Key.D) || Input.GetKey(Key.Right)) input.X += 1f;
        if (Input.GetKey(Key.A) || Input.GetKey(Key.Left)) input.X -= 1f;
        bool run = Input.GetKey(Key.LeftShift);
        if (input == Vector2.Zero)
        {
            if (!p.stat.isAttacking) p.PlayAnimationIfNot(p.idleClip, 0.15f);
            return;
        }
        input = Vector2.Normalize(input);
        var yaw = MathX.Euler(new Vector3(0f, _yaw, 0f));
        var direction = Vector3.Transform(new Vector3(input.X, 0f, input.Y), yaw);
        var next = p.transform.position + direction * (run ? p.stat.runSpeed : p.stat.walkSpeed) * GameTime.deltaTime;
        var flat = new Vector2(next.X, next.Z);
        if (flat.Length() > arenaRadius) { flat = Vector2.Normalize(flat) * arenaRadius; next = new Vector3(flat.X, next.Y, flat.Y); }
        p.transform.position = next;
        if (!p.stat.isAttacking) p.PlayAnimationIfNot(run ? p.runClip : p.walkClip, 0.15f);
    }

    private void Swing()
    {
        var p = player!;
        if (p.stat.isAttacking) return;
        lastTarget = FindTarget(p.transform.position, p.transform.forward);
        if (lastTarget != null) p.HitWithAnimation(lastTarget, attackClipId);
        else p.SetAttackAnimation(attackClipId);
    }

    /// <summary>The nearest living enemy within reach and inside the swing's angle of the view.</summary>
    public EnemyBase? FindTarget(Vector3 from, Vector3 forward)
    {
        EnemyBase? best = null;
        float bestDistance = float.MaxValue;
        forward.Y = 0f;
        if (forward.LengthSquared() < 1e-8f) return null;
        forward = Vector3.Normalize(forward);
        foreach (var e in EnemyBase.enemies)
        {
            if (!e.IsAlive() || !e.stat.isAlive) continue;
            var to = e.transform.position - from;
            to.Y = 0f;
            float d = to.Length();
            if (d > attackReach || d >= bestDistance) continue;
            if (d > 1e-4f && Vector3.Dot(to / d, forward) < MathF.Cos(attackHalfAngle * MathF.PI / 180f)) continue;
            best = e;
            bestDistance = d;
        }
        return best;
    }
}
