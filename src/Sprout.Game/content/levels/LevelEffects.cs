/*
 * Builds the particle effects of the embryo levels in code, each on its own child object of the
 * given parent. Every public method starts from NewSystem, which returns an idle, one-shot,
 * world-space system with no emission, and then overrides what its effect needs: bursts for the
 * puff and the sparkles, a steady looping rate for the column. Nothing here starts playback; the
 * caller receives the system and has to see that it is played.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.Particles;

namespace Sprout.Game.Content.Levels;

/// <summary>The particle effects of the embryo levels.</summary>
internal static class LevelEffects
{
    /// <summary>
    /// With a zero rate and no bursts, a system fresh from here emits nothing, so each effect must
    /// add one or the other.
    /// </summary>
    private static ParticleSystem NewSystem(string name, Transform parent, Vector3 position)
    {
        var o = new SceneObject(name, parent);
        o.transform.localPosition = position;
        var ps = o.AddComponent<ParticleSystem>();
        ps.playOnAwake = false;
        ps.loop = false;
        ps.rateOverTime = 0f;
        ps.simulationSpace = ParticleSimulationSpace.World;
        return ps;
    }

    /// <summary>A soft pink-and-gold puff at every change of the embryo's stage.</summary>
    public static ParticleSystem StageChange(Transform parent, Vector3 position)
    {
        var ps = NewSystem("StageChangeParticles", parent, position);
        ps.duration = 0.6f;
        // The rate stays at 0, so this burst is the whole puff: 60 particles at time 0, the last
        // gone after 0.9 seconds.
        ps.bursts.Add(new ParticleBurst(0f, 60));
        ps.shape = ParticleShape.Sphere;
        ps.shapeRadius = 0.35f;
        ps.startLifetimeMin = 0.5f; ps.startLifetimeMax = 0.9f;
        ps.startSpeedMin = 1.2f; ps.startSpeedMax = 2.6f;
        ps.startSizeMin = 0.1f; ps.startSizeMax = 0.24f;
        ps.startColorA = Color.FromHex("#FFFFFF"); ps.startColorB = Color.FromHex("#FFE27A");
        ps.velocityDamping = 2f;
        ps.colorOverLifetime = new Gradient(Color.White, Color.White.WithAlpha(0f));
        ps.sizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0.2f);
        ps.renderMode = ParticleRenderMode.MeshSphere;
        return ps;
    }

    /// <summary>A swirling column around the woman while she turns.</summary>
    public static ParticleSystem Tornado(Transform parent, Vector3 position)
    {
        var ps = NewSystem("Tornado", parent, position);
        ps.loop = true;
        ps.duration = 1f;
        // With lifetimes of 0.6 to 1.1 seconds, 170 a second keeps between 102 and 187 particles
        // alive once the column has filled.
        ps.rateOverTime = 170f;
        ps.shape = ParticleShape.Circle;
        ps.shapeRadius = 0.7f;
        ps.orbitalVelocity = 540f;
        ps.startLifetimeMin = 0.6f; ps.startLifetimeMax = 1.1f;
        ps.startSpeedMin = 0.1f; ps.startSpeedMax = 0.3f;
        // Negative gravity pulls the particles upwards; the start speed of at most 0.3 would
        // hardly raise a column by itself.
        ps.gravityModifier = -0.7f;
        ps.startSizeMin = 0.06f; ps.startSizeMax = 0.18f;
        ps.startColorA = Color.FromHex("#FFB3D1"); ps.startColorB = Color.FromHex("#D9C8FF");
        ps.colorOverLifetime = new Gradient(Color.White, Color.White.WithAlpha(0f));
        // Replaces the world space set by NewSystem, so the column moves along with its object.
        ps.simulationSpace = ParticleSimulationSpace.Local;
        return ps;
    }

    /// <summary>Golden star sparkles after the turn.</summary>
    public static ParticleSystem Sparkles(Transform parent, Vector3 position)
    {
        var ps = NewSystem("Sparkles", parent, position);
        ps.duration = 1.2f;
        ps.bursts.Add(new ParticleBurst(0f, 60));
        // A second, smaller wave follows the first, 90 particles in all; its longest-lived ones
        // end at 0.25 + 1.4 = 1.65 seconds, after the 1.2 second duration.
        ps.bursts.Add(new ParticleBurst(0.25f, 30));
        ps.shape = ParticleShape.Hemisphere;
        ps.shapeRadius = 0.9f;
        ps.startLifetimeMin = 0.7f; ps.startLifetimeMax = 1.4f;
        ps.startSpeedMin = 1.5f; ps.startSpeedMax = 3.5f;
        ps.gravityModifier = 0.4f;
        ps.startSizeMin = 0.05f; ps.startSizeMax = 0.14f;
        ps.startColorA = Color.FromHex("#FFD54A"); ps.startColorB = Color.FromHex("#FFF6C2");
        ps.colorOverLifetime = new Gradient(Color.White, Color.White.WithAlpha(0f));
        ps.renderMode = ParticleRenderMode.MeshCube;
        return ps;
    }
}
