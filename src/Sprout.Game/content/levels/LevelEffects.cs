/*
 * Builds the three particle effects in code, each on its own object under a given parent.
 * NewSystem supplies a silent, one-shot, world-space baseline, and each effect method then adds
 * its emission, shape, motion and colours or overrides that baseline. The systems are returned
 * without being started, so the caller decides when they play.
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
    /// With a rate of zero and no bursts the result emits nothing; each effect has to add one or
    /// the other.
    /// </summary>
    private static ParticleSystem NewSystem(string name, Transform parent, Vector3 position)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = position;
        var ps = o.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        ps.Loop = false;
        ps.RateOverTime = 0f;
        // Particles already released stay where they are if the parent moves.
        ps.SimulationSpace = ParticleSimulationSpace.World;
        return ps;
    }

    /// <summary>A soft pink-and-gold puff at every change of the embryo's stage.</summary>
    public static ParticleSystem StageChange(Transform parent, Vector3 position)
    {
        var ps = NewSystem("StageChangeParticles", parent, position);
        ps.Duration = 0.6f;
        // All 60 come out at once, and the last is gone after at most 0.9 seconds, later than the
        // 0.6 second duration.
        ps.Bursts.Add(new ParticleBurst(0f, 60));
        ps.Shape = ParticleShape.Sphere;
        ps.ShapeRadius = 0.35f;
        ps.StartLifetimeMin = 0.5f; ps.StartLifetimeMax = 0.9f;
        ps.StartSpeedMin = 1.2f; ps.StartSpeedMax = 2.6f;
        ps.StartSizeMin = 0.1f; ps.StartSizeMax = 0.24f;
        ps.StartColorA = Color.FromHex("#FFFFFF"); ps.StartColorB = Color.FromHex("#FFE27A");
        ps.VelocityDamping = 2f;
        ps.ColorOverLifetime = new Gradient(Color.White, Color.White.WithAlpha(0f));
        // Shrinks each particle to a fifth of its starting size while it fades, so a 0.24 one ends
        // near 0.05.
        ps.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0.2f);
        ps.RenderMode = ParticleRenderMode.MeshSphere;
        return ps;
    }

    /// <summary>A swirling column around the woman while she turns.</summary>
    public static ParticleSystem Tornado(Transform parent, Vector3 position)
    {
        var ps = NewSystem("Tornado", parent, position);
        // Unlike the other two it emits steadily until stopped: 170 a second living 0.85 on
        // average keeps about 145 in the air.
        ps.Loop = true;
        ps.Duration = 1f;
        ps.RateOverTime = 170f;
        ps.Shape = ParticleShape.Circle;
        ps.ShapeRadius = 0.7f;
        ps.OrbitalVelocity = 540f;
        ps.StartLifetimeMin = 0.6f; ps.StartLifetimeMax = 1.1f;
        ps.StartSpeedMin = 0.1f; ps.StartSpeedMax = 0.3f;
        // Negative gravity lifts the particles, which turns the flat circle they start from into a
        // column.
        ps.GravityModifier = -0.7f;
        ps.StartSizeMin = 0.06f; ps.StartSizeMax = 0.18f;
        ps.StartColorA = Color.FromHex("#FFB3D1"); ps.StartColorB = Color.FromHex("#D9C8FF");
        ps.ColorOverLifetime = new Gradient(Color.White, Color.White.WithAlpha(0f));
        // Overrides the world-space baseline so the column travels and turns with its parent.
        ps.SimulationSpace = ParticleSimulationSpace.Local;
        return ps;
    }

    /// <summary>Golden star sparkles after the turn.</summary>
    public static ParticleSystem Sparkles(Transform parent, Vector3 position)
    {
        var ps = NewSystem("Sparkles", parent, position);
        ps.Duration = 1.2f;
        ps.Bursts.Add(new ParticleBurst(0f, 60));
        // A smaller second wave makes 90 sparkles in all; the last can live until 1.65 seconds.
        ps.Bursts.Add(new ParticleBurst(0.25f, 30));
        ps.Shape = ParticleShape.Hemisphere;
        ps.ShapeRadius = 0.9f;
        ps.StartLifetimeMin = 0.7f; ps.StartLifetimeMax = 1.4f;
        ps.StartSpeedMin = 1.5f; ps.StartSpeedMax = 3.5f;
        ps.GravityModifier = 0.4f;
        ps.StartSizeMin = 0.05f; ps.StartSizeMax = 0.14f;
        ps.StartColorA = Color.FromHex("#FFD54A"); ps.StartColorB = Color.FromHex("#FFF6C2");
        ps.ColorOverLifetime = new Gradient(Color.White, Color.White.WithAlpha(0f));
        ps.RenderMode = ParticleRenderMode.MeshCube;
        return ps;
    }
}
