using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Rendering;
using Sprout.Game.Core;

namespace Sprout.Game.Template;

/// <summary>
/// The first-person player of an action level: stats, hits on enemies after the attack delay, and a death that the
/// game flow hears about. When created it takes the scene's main camera into its camera holder.
/// </summary>
public class FirstPersonPlayer : ActionCharacter
{
    /// <summary>The player's stats, set on the template.</summary>
    public struct PlayerData
    {
        public float Damage;
        public float AttackDelay;
        public float MaxHp;
        public float CurrentHp;
        public float RunSpeed;
        public float WalkSpeed;
        public bool IsAlive;
        public bool IsAttacking;
    }

    // A fresh world has no player yet.
    static FirstPersonPlayer() => World.Resetting += () => Instance = null;

    /// <summary>The player created last.</summary>
    public static FirstPersonPlayer? Instance;

    public float CameraYOffset;
    public Transform? CameraYTr;
    public float CameraZOffset;
    public Transform? CameraXTr;
    /// <summary>The camera placed in the rig while authoring; the main camera takes its place.</summary>
    public Camera? CurrentCamera;

    public PlayerData Stat;

    private Camera? _mainCamera;
    private Transform? _cameraHolder;
    private Vector3 _mainCameraPosition;
    private Quaternion _mainCameraRotation;
    private float _mainCameraFieldOfView;

    protected override bool IsAliveNow => Stat.IsAlive;
    protected override bool IsAttackingNow { get => Stat.IsAttacking; set => Stat.IsAttacking = value; }

    protected override void OnCreate()
    {
        Instance = this;
        if (CurrentCamera == null) return;
        CurrentCamera.Enabled = false;
        _cameraHolder = CurrentCamera.Transform.Parent ?? CurrentCamera.Transform;
        _mainCamera = Camera.Main;
        if (_mainCamera == null) return;
        _mainCameraPosition = _mainCamera.Transform.Position;
        _mainCameraRotation = _mainCamera.Transform.Rotation;
        _mainCameraFieldOfView = _mainCamera.FieldOfView;
        _mainCamera.FieldOfView = CurrentCamera.FieldOfView; // the view the level was framed with
        FollowHolder();
    }

    // The main camera belongs to the scene, not to the level: rather than parenting it under the holder (which
    // would destroy it with the level), it takes the holder's pose after every update.
    protected override void OnLateUpdate() => FollowHolder();

    private void FollowHolder()
    {
        if (!_mainCamera.IsAlive() || !_cameraHolder.IsAlive()) return;
        _mainCamera.Transform.SetPositionAndRotation(_cameraHolder.Position, _cameraHolder.Rotation);
    }

    protected override void OnDestroyed()
    {
        if (_mainCamera.IsAlive())
        {
            _mainCamera.Transform.SetPositionAndRotation(_mainCameraPosition, _mainCameraRotation);
            _mainCamera.FieldOfView = _mainCameraFieldOfView;
        }
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>Hits the enemy after the attack delay, unless either side has died by then.</summary>
    public void Hit(EnemyBase? enemy) => HitTarget(enemy, Stat.AttackDelay, Stat.Damage);

    public void HitWithAnimation(EnemyBase? enemy, int id)
    {
        Hit(enemy);
        SetAttackAnimation(id);
    }

    public override void TakeDamage(float value)
    {
        if (!LoseHitPoints(ref Stat.CurrentHp, value)) return;
        Stat.IsAlive = false;
        Stat.IsAttacking = false;
        if (GameManager.TryGet(out var game)) game.OnEvent_PlayerDied();
    }

    public void ResetBool() => Stat.IsAttacking = false;
}
