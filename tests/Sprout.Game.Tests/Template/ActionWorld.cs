/*
 * Builds a world holding the level list, one empty level, the ads manager and the game flow, then
 * offers factories for fighters in it. The constructor fills the world through Load, and a derived
 * test calls Enemy or Player when it needs one. Both factories pass through Dress, which gives the
 * fighter its animator, collider, body and clip list.
 */
using Sprout.Game.Tests.Support;
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.Physics;
using Sprout.Game.Core;
using Sprout.Game.Economy;
using Sprout.Game.Template;
using Sprout.Game.Tests.Core;

namespace Sprout.Game.Tests.Template;

/// <summary>The core managers with one empty level, plus enemies and a player with one-second clips named after their states.</summary>
public abstract class ActionWorld : CoreWorld
{
    protected static readonly AnimationClip Idle = Clip("Idle", 1f), Walk = Clip("Walk", 1f), Run = Clip("Run", 1f),
        Attack = Clip("Attack", 0.5f), Death = Clip("Death", 1f), Stray = Clip("Stray", 2f);

    protected GameManager Game = null!;

    protected ActionWorld()
    {
        Load(() =>
        {
            // The levels come first because the flow is handed the level list when it is set up.
            var (levels, database) = ManagerWorlds.AddLevels();
            var level = SceneObject.CreateTemplate("Arena");
            level.AddComponent<Level>();
            database.LevelDatas.Add(level);
            new SceneObject("Ads").AddManager<ShowAds>();
            Game = new SceneObject("GameManager").AddFlow(levels);
        });
    }

    private static AnimationClip Clip(string name, float length)
    {
        var clip = new AnimationClip(name);
        // The scale stays at 1 from start to end, so the track gives the clip its length without
        // changing the object's shape.
        clip.AddTrack("", AnimatedProperty.ScaleY, AnimationCurve.Linear(0f, 1f, length, 1f));
        return clip;
    }

    private static Animator Animated(SceneObject o)
    {
        var controller = new AnimatorController("Fighter");
        // Each state takes its clip's name, so a state can be checked by that name; Stray gets no
        // state.
        foreach (var c in new[] { Idle, Walk, Run, Attack, Death }) controller.AddState(c.Name, c);
        var animator = o.AddComponent<Animator>();
        animator.RuntimeAnimatorController = controller;
        return animator;
    }

    private static void Dress(ActionCharacter c)
    {
        c.Animator = Animated(c.SceneObject);
        c.Bc = c.SceneObject.AddComponent<BoxCollider>();
        c.Rb = c.SceneObject.AddComponent<Rigidbody>();
        c.Rb.IsKinematic = true;
        c.IdleClip = Idle; c.WalkClip = Walk; c.RunClip = Run; c.DeathClip = Death;
        // The order gives the clip numbers: Idle 0, Attack 1, Walk 2. Run and Death stay out, so
        // they have no number.
        c.Animations.AddRange([Idle, Attack, Walk]);
    }

    protected static EnemyBase Enemy(Vector3 at, float hp = 10f, float damage = 4f, float delay = 0.5f)
    {
        var o = new SceneObject("Enemy");
        o.Transform.Position = at;
        var e = o.AddComponent<EnemyBase>();
        Dress(e);
        e.Stat = new EnemyBase.EnemyData
        {
            Damage = damage, AttackDelay = delay, MaxHp = hp, CurrentHp = hp,
            WalkSpeed = 1f, RunSpeed = 3f, IsCanMove = true, IsAlive = true,
        };
        return e;
    }

    protected static FirstPersonPlayer Player(float hp = 10f, float damage = 5f, float delay = 0.3f)
    {
        var o = new SceneObject("Player");
        var p = o.AddComponent<FirstPersonPlayer>();
        Dress(p);
        p.Stat = new FirstPersonPlayer.PlayerData { Damage = damage, AttackDelay = delay, MaxHp = hp, CurrentHp = hp, WalkSpeed = 2f, RunSpeed = 4f, IsAlive = true };
        return p;
    }

    /// <summary>
    /// Position of Attack in the list filled by Dress; it must change with that order.
    /// </summary>
    protected const int AttackId = 1;
}
