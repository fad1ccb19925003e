using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.UI;
using Sprout.Game.Core;

namespace Sprout.Game.Template;

/// <summary>
/// Drives the first-person player from the desktop: dragging the mouse over the world looks around, W A S D (or the
/// arrows) walk, Shift runs, a click on the world swings at the enemy in front (presses on buttons do neither). Only
/// while the level is being played and the player lives.
/// </summary>
public sealed class FirstPersonControls : Component
{
    public FirstPersonPlayer? Player;
    /// <summary>Degrees turned per pixel dragged.</summary>
    public float LookSpeed = 0.3f;
    public float PitchLimit = 55f;
    /// <summary>How far and how wide around the view a swing reaches an enemy.</summary>
    public float AttackReach = 3.1f;
    public float AttackHalfAngle = 50f;
    /// <summary>The player's clip number of the swing.</summary>
    public int AttackClipId;
    /// <summary>The player stays inside this distance from the arena's centre.</summary>
    public float ArenaRadius = 9f;

    private float _yaw, _pitch;
    [NotCopied] private WorldPointer? _pointer;

    /// <summary>The enemy the last click swung at (null for a swing at the air).</summary>
    public EnemyBase? LastTarget { get; private set; }

    protected override void OnStart()
    {
        if (Player == null) return;
        _yaw = Player.Transform.EulerAngles.Y;
    }

    protected override void OnEnable()
    {
        _pointer = WorldPointer.Of(SceneObject);
        _pointer.Pressed += Pressed;
        _pointer.Dragged += Dragged;
    }

    protected override void OnDisable()
    {
        if (_pointer == null) return;
        _pointer.Pressed -= Pressed;
        _pointer.Dragged -= Dragged;
        _pointer = null;
    }

    // The arena's side scene sets no saved data up: there the controls stay still, as in a game that is not playing.
    private bool InPlay => Player != null && Player.Stat.IsAlive && MainData.TryGet(out var data) && data.IsPlaying;

    private void Pressed(WorldPointerEvent press)
    {
        if (InPlay) Swing();
    }

    private void Dragged(WorldPointerEvent drag)
    {
        if (InPlay) Look(drag.Delta);
    }

    protected override void OnUpdate()
    {
        if (InPlay) Move();
    }

    private void Look(Vector2 delta)
    {
        _yaw += delta.X * LookSpeed;
        _pitch = Math.Clamp(_pitch - delta.Y * LookSpeed, -PitchLimit, PitchLimit);
        Player!.Transform.Rotation = MathX.Euler(new Vector3(0f, _yaw, 0f));
        if (Player.CameraXTr != null) Player.CameraXTr.LocalEulerAngles = new Vector3(_pitch, 0f, 0f);
    }

    private void Move()
    {
        var p = Player!;
        var input = Vector2.Zero;
        if (Input.GetKey(Key.W) || Input.GetKey(Key.Up)) input.Y += 1f;
        if (Input.GetKey(Key.S) || Input.GetKey(Key.Down)) input.Y -= 1f;
        if (Input.GetKey(Key.D) || Input.GetKey(Key.Right)) input.X += 1f;
        if (Input.GetKey(Key.A) || Input.GetKey(Key.Left)) input.X -= 1f;
        bool run = Input.GetKey(Key.LeftShift);
        if (input == Vector2.Zero)
        {
            if (!p.Stat.IsAttacking) p.PlayAnimationIfNot(p.IdleClip, 0.15f);
            return;
        }
        input = Vector2.Normalize(input);
        var yaw = MathX.Euler(new Vector3(0f, _yaw, 0f));
        var direction = Vector3.Transform(new Vector3(input.X, 0f, input.Y), yaw);
        var next = p.Transform.Position + direction * (run ? p.Stat.RunSpeed : p.Stat.WalkSpeed) * GameTime.DeltaTime;
        var flat = new Vector2(next.X, next.Z);
        if (flat.Length() > ArenaRadius) { flat = Vector2.Normalize(flat) * ArenaRadius; next = new Vector3(flat.X, next.Y, flat.Y); }
        p.Transform.Position = next;
        if (!p.Stat.IsAttacking) p.PlayAnimationIfNot(run ? p.RunClip : p.WalkClip, 0.15f);
    }

    private void Swing()
    {
        var p = Player!;
        if (p.Stat.IsAttacking) return;
        LastTarget = FindTarget(p.Transform.Position, p.Transform.Forward);
        if (LastTarget != null) p.HitWithAnimation(LastTarget, AttackClipId);
        else p.SetAttackAnimation(AttackClipId);
    }

    /// <summary>The nearest living enemy within reach and inside the swing's angle of the view.</summary>
    public EnemyBase? FindTarget(Vector3 from, Vector3 forward)
    {
        EnemyBase? best = null;
        float bestDistance = float.MaxValue;
        forward.Y = 0f;
        if (forward.LengthSquared() < 1e-8f) return null;
        forward = Vector3.Normalize(forward);
        foreach (var e in EnemyBase.Enemies)
        {
            if (!e.IsAlive() || !e.Stat.IsAlive) continue;
            var to = e.Transform.Position - from;
            to.Y = 0f;
            float d = to.Length();
            if (d > AttackReach || d >= bestDistance) continue;
            if (d > 1e-4f && Vector3.Dot(to / d, forward) < MathF.Cos(AttackHalfAngle * MathF.PI / 180f)) continue;
            best = e;
            bestDistance = d;
        }
        return best;
    }
}
