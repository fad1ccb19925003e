/*
 * Sets up the world for tests of fighting characters: the constructor loads the managers with one
 * level template, and Enemy and Player build characters on demand. Both go through Dress, which
 * gives a character its animator, collider, body and clips, and then set the stats. Clips, states
 * and list positions depend on each other, so a change to one has to be carried through the rest.
 */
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
        // The level is in the database, and the other managers exist, before GameManager is added
        // last.
        Load(() =>
        {
            new SceneObject("LevelManager").AddComponent<LevelManager>();
            var level = SceneObject.CreateTemplate("Arena");
            level.AddComponent<Level>();
            new SceneObject("EditorDatabase").AddComponent<EditorDatabase>().levelDatas.Add(level);
            new SceneObject("Ads").AddComponent<ShowAds>();
            Game = new SceneObject("GameManager").AddComponent<GameManager>();
        });
    }

    private static AnimationClip Clip(string name, float length)
    {
        var clip = new AnimationClip(name);
        // The curve holds the scale at 1, so the clip has a length to time against but no visible
        // effect.
        clip.AddTrack("", AnimatedProperty.ScaleY, AnimationCurve.Linear(0f, 1f, length, 1f));
        return clip;
    }

    private static Animator Animated(SceneObject o)
    {
        var controller = new AnimatorController("Fighter");
        // Stray is left out, so it is a clip without a state in this controller.
        foreach (var c in new[] { Idle, Walk, Run, Attack, Death }) controller.AddState(c.name, c);
        var animator = o.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        return animator;
    }

    private static void Dress(ActionCharacter c)
    {
        c.animator = Animated(c.sceneObject);
        c.bc = c.sceneObject.AddComponent<BoxCollider>();
        c.rb = c.sceneObject.AddComponent<Rigidbody>();
        // A kinematic body isn't moved by forces or gravity, so position changes come from the
        // character's code.
        c.rb.isKinematic = true;
        c.idleClip = Idle; c.walkClip = Walk; c.runClip = Run; c.deathClip = Death;
        // The positions are the clip numbers: Idle 0, Attack 1, Walk 2. Run and Death are left
        // out, so they can only be played as clips.
        c.animations.AddRange([Idle, Attack, Walk]);
    }

    protected static EnemyBase Enemy(Vector3 at, float hp = 10f, float damage = 4f, float delay = 0.5f)
    {
        var o = new SceneObject("Enemy");
        o.transform.position = at;
        var e = o.AddComponent<EnemyBase>();
        Dress(e);
        e.stat = new EnemyBase.EnemyData
        {
            damage = damage, attackDelay = delay, maxHp = hp, currentHp = hp,
            walkSpeed = 1f, runSpeed = 3f, isCanMove = true, isAlive = true,
        };
        return e;
    }

    protected static FirstPersonPlayer Player(float hp = 10f, float damage = 5f, float delay = 0.3f)
    {
        var o = new SceneObject("Player");
        var p = o.AddComponent<FirstPersonPlayer>();
        Dress(p);
        p.stat = new FirstPersonPlayer.PlayerData { damage = damage, attackDelay = delay, maxHp = hp, currentHp = hp, walkSpeed = 2f, runSpeed = 4f, isAlive = true };
        return p;
    }

    /// <summary>
    /// Index of Attack in the animations list filled by Dress; the two must change together.
    /// </summary>
    protected const int AttackId = 1;
}
