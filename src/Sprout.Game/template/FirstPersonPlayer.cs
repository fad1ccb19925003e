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
        public float damage;
        public float attackDelay;
        public float maxHp;
        public float currentHp;
        public float runSpeed;
        public float walkSpeed;
        public bool isAlive;
        public bool isAttacking;
    }

    // A fresh world has no player yet.
    static FirstPersonPlayer() => World.Resetting += () => Instance = null;

    /// <summary>The player created last.</summary>
    public static FirstPersonPlayer? Instance;

    public float cameraYOffset;
    public Transform? cameraYTr;
    public float cameraZOffset;
    public Transform? cameraXTr;
    /// <summary>The camera placed in the rig while authoring; the main camera takes its place.</summary>
    public Camera? currentCamera;

    public PlayerData stat;

    private Camera? _mainCamera;
    private Transform? _cameraHolder;
    private Vector3 _mainCameraPosition;
    private Quaternion _mainCameraRotation;
    private float _mainCameraFieldOfView;

    protected override bool IsAliveNow => stat.isAlive;
    protected override bool IsAttackingNow { get => stat.isAttacking; set => stat.isAttacking = value; }

    protected override void OnCreate()
    {
        Instance = this;
        if (currentCamera == null) return;
        currentCamera.enabled = false;
        _cameraHolder = currentCamera.transform.parent ?? currentCamera.transform;
        _mainCamera = Camera.main;
        if (_mainCamera == null) return;
        _mainCameraPosition = _mainCamera.transform.position;
        _mainCameraRotation = _mainCamera.transform.rotation;
        _mainCameraFieldOfView = _mainCamera.fieldOfView;
        _mainCamera.fieldOfView = currentCamera.fieldOfView; // the view the level was framed with
        FollowHolder();
    }

    // The main camera belongs to the scene, not to the level: rather than parenting it under the holder (which
    // would destroy it with the level), it takes the holder's pose after every update.
    protected override void OnLateUpdate() => FollowHolder();

    private void FollowHolder()
    {
        if (!_mainCamera.IsAlive() || !_cameraHolder.IsAlive()) return;
        _mainCamera.transform.SetPositionAndRotation(_cameraHolder.position, _cameraHolder.rotation);
    }

    protected override void OnDestroyed()
    {
        if (_mainCamera.IsAlive())
        {
            _mainCamera.transform.SetPositionAndRotation(_mainCameraPosition, _mainCameraRotation);
            _mainCamera.fieldOfView = _mainCameraFieldOfView;
        }
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>Hits the enemy after the attack delay, unless either side has died by then.</summary>
    public void Hit(EnemyBase? enemy) => HitTarget(enemy, stat.attackDelay, stat.damage);

    public void HitWithAnimation(EnemyBase? enemy, int id)
    {
        Hit(enemy);
        SetAttackAnimation(id);
    }

    public override void TakeDamage(float value)
    {
        if (!LoseHitPoints(ref stat.currentHp, value)) return;
        stat.isAlive = false;
        stat.isAttacking = false;
        GameManager.Instance?.OnEvent_PlayerDied();
    }

    public void ResetBool() => stat.isAttacking = false;
}
