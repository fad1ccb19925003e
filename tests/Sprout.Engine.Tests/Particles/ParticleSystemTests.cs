/*
 * Runs particle systems in fixed steps of an eighth of a second and checks emission, ageing,
 * motion and the lists they leave. Make builds a quiet system, and a test then starts it with
 * Play, Emit or SetParticles, steps the host and reads the particles back. The world and the
 * random generator are static, so the constructor resets both before each test. Expected counts
 * depend on the step length, so changing it means working the numbers out again.
 */
using System.Numerics;
using Sprout.Engine.Hosting;
using Sprout.Engine.Particles;

namespace Sprout.Engine.Tests.Particles;

[Collection("World")]
public class ParticleSystemTests
{
    /// <summary>
    /// Eight steps make one second. 0.125 is exact in binary, so times such as 0.5 and 1 are
    /// reached without rounding error.
    /// </summary>
    private readonly HeadlessHost _host = new(0.125f);

    public ParticleSystemTests()
    {
        HeadlessHost.ResetWorld();
        Rng.Seed(7);
    }

    /// <summary>
    /// The object stays inactive while it is set up, so the component wakes with its final
    /// settings. The defaults give no emission, no speed and a ten-second life, so what a test sees
    /// comes from its own setup, which runs after them and may override them.
    /// </summary>
    private static ParticleSystem Make(Action<ParticleSystem> setup)
    {
        var obj = new SceneObject("Fx");
        obj.SetActive(false);
        var ps = obj.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        ps.RateOverTime = 0f;
        ps.StartSpeedMin = ps.StartSpeedMax = 0f;
        ps.StartLifetimeMin = ps.StartLifetimeMax = 10f;
        setup(ps);
        obj.SetActive(true);
        return ps;
    }

    [Fact]
    public void Bursts_emit_their_count_once_per_cycle()
    {
        var ps = Make(p =>
        {
            p.Bursts.Add(new ParticleBurst(0f, 12));
            p.Bursts.Add(new ParticleBurst(0.5f, 3));
            p.Duration = 1f;
            p.Loop = true;
        });
        ps.Play();
        // Step by step: the burst at 0 gives 12 in step 1, the burst at 0.5 makes 15 by step 5,
        // and step 8 completes the one-second cycle with nothing new. Step 9 opens the next cycle
        // and gives 15 + 12 = 27. Nothing dies, as the particles live ten seconds.
        _host.Step(1);
        Assert.Equal(12, ps.ParticleCount);
        _host.Step(4);
        Assert.Equal(15, ps.ParticleCount);
        _host.Step(3);
        Assert.Equal(15, ps.ParticleCount);
        _host.Step(1);
        Assert.Equal(27, ps.ParticleCount); // the next cycle's first burst
        Assert.Contains(ps, ParticleSystem.Active);
    }

    /// <summary>
    /// At 10 a second a step is due 1.25 particles, so the fraction must carry over: 16 steps give
    /// 20, while rounding down each step would give 16. At 100 a second, one second would give 100,
    /// but the maximum holds it at 50.
    /// </summary>
    [Theory]
    [InlineData(8f, 8, 8, false)]
    [InlineData(10f, 16, 20, false)]
    [InlineData(100f, 8, 50, true)] // capped by the maximum
    public void Rate_over_time_emits_rate_times_seconds(float rate, int frames, int expected, bool capped)
    {
        var ps = Make(p =>
        {
            p.RateOverTime = rate;
            p.MaxParticles = 50;
            p.Duration = 100f;
        });
        ps.Play();
        _host.Step(frames);
        Assert.Equal(expected, ps.ParticleCount);
        Assert.Equal(capped, ps.ParticleCount == ps.MaxParticles);
    }

    [Fact]
    public void Particles_die_when_their_lifetime_runs_out_and_a_finished_system_leaves_the_active_list()
    {
        // Emission lasts two steps and the particles live for four. After step 4 all five are
        // still there though emission is over; step 5 removes them, and only then does the system
        // stop playing and leave the active list.
        var ps = Make(p =>
        {
            p.StartLifetimeMin = p.StartLifetimeMax = 0.5f;
            p.Bursts.Add(new ParticleBurst(0f, 5));
            p.Duration = 0.25f;
            p.Loop = false;
        });
        ps.Play();
        _host.Step(1);
        Assert.Equal(5, ps.ParticleCount);
        _host.Step(3);
        Assert.Equal(5, ps.ParticleCount);
        Assert.False(ps.IsEmitting);
        _host.Step(1);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
        Assert.DoesNotContain(ps, ParticleSystem.Active);
    }

    [Fact]
    public void Get_and_set_particles_round_trip_and_the_set_values_are_simulated()
    {
        // The system is never played: particles put in by SetParticles are simulated all the same.
        // The count of 2 leaves the other two slots of the buffer out.
        var ps = Make(_ => { });
        var buffer = new Particle[4];
        buffer[0] = new Particle { Position = new Vector3(1, 2, 3), Velocity = new Vector3(8, 0, 0), RemainingLifetime = 2f, StartLifetime = 4f, StartSize = 2f, StartColor = Color.Red };
        buffer[1] = new Particle { Position = Vector3.Zero, RemainingLifetime = 0.1f, StartLifetime = 1f, StartSize = 1f };
        ps.SetParticles(buffer, 2);

        var read = new Particle[8];
        Assert.Equal(2, ps.GetParticles(read));
        Assert.Equal(new Vector3(1, 2, 3), read[0].Position);
        Assert.Equal(2, ps.Particles.Length);
        // The result is the number written, the smaller of the live count and the array length: 2
        // of 2 here, then 1 of 2.
        Assert.Equal(2, ps.GetParticles(new Particle[2]));
        Assert.Equal(1, ps.GetParticles(new Particle[1]));

        _host.Step(1); // the short-lived one dies, the other moves 1 unit along x
        Assert.Equal(1, ps.GetParticles(read));
        Assert.Equal(new Vector3(2, 2, 3), read[0].Position);
        // 2 - 0.125 = 1.875. The other particle had 0.1 left, less than one step. Color comes out
        // red although only StartColor was set.
        Assert.Equal(1.875f, read[0].RemainingLifetime, 4);
        Assert.Equal(Color.Red, read[0].Color);
    }

    [Fact]
    public void Stop_ends_emission_keeps_the_particles_and_with_clear_removes_them()
    {
        // 16 a second is 2 a step, so two steps give 4.
        var ps = Make(p => { p.RateOverTime = 16f; p.Duration = 10f; });
        ps.Play();
        _host.Step(2);
        Assert.Equal(4, ps.ParticleCount);

        // Without clear, Stop ends emission and the particles live out their time; two more steps
        // add and remove none.
        ps.Stop();
        _host.Step(2);
        Assert.False(ps.IsPlaying);
        Assert.Equal(4, ps.ParticleCount);

        ps.Play();
        _host.Step(1);
        ps.Stop(true, clear: true);
        Assert.Equal(0, ps.ParticleCount);
        Assert.True(ps.IsStopped);
        Assert.DoesNotContain(ps, ParticleSystem.Active);
    }

    [Fact]
    public void Play_and_stop_reach_child_systems()
    {
        // The child is built by hand because Make cannot give it a parent. Its object is already
        // active when the component is added, so PlayOnAwake is turned off before the first step
        // and only the parent's Play can start it.
        var parent = Make(p => p.Bursts.Add(new ParticleBurst(0f, 1)));
        var child = new SceneObject("Sparks", parent.Transform).AddComponent<ParticleSystem>();
        child.PlayOnAwake = false;
        child.RateOverTime = 0f;
        child.Bursts.Add(new ParticleBurst(0f, 2));

        parent.Play();
        _host.Step(1);
        Assert.Equal(2, child.ParticleCount);

        // Clearing the parent alone must leave the child's two particles; the next call reaches
        // the child as well.
        parent.Stop(withChildren: false, clear: true);
        Assert.Equal(2, child.ParticleCount);
        parent.Stop(withChildren: true, clear: true);
        Assert.Equal(0, child.ParticleCount);
    }

    [Theory]
    [InlineData(ParticleSimulationSpace.Local)]
    [InlineData(ParticleSimulationSpace.World)]
    public void Gravity_pulls_particles_down(ParticleSimulationSpace space)
    {
        var ps = Make(p =>
        {
            p.GravityModifier = 1f;
            p.SimulationSpace = space;
            p.Shape = ParticleShape.Box;
            // A box of zero size starts all particles at one point, so the starting height is
            // known.
            p.ShapeBoxSize = Vector3.Zero;
        });
        ps.Transform.Position = new Vector3(0, 10, 0);
        ps.Emit(3);
        _host.Step(4);

        var read = new Particle[3];
        Assert.Equal(3, ps.GetParticles(read));
        // World-space particles hold world positions and start at the object's height of 10; local
        // ones are relative to the object and start at 0. Four steps are half a second, in which a
        // pull of 9.81 gives a speed of about 4.9, so the bounds of 4 and 1 leave some slack.
        float startY = space == ParticleSimulationSpace.World ? 10f : 0f;
        foreach (var p in read)
        {
            Assert.True(p.Velocity.Y < -4f, $"falling speed {p.Velocity.Y}");
            Assert.True(p.Position.Y < startY - 1f, $"height {p.Position.Y}");
        }
    }

    [Fact]
    public void Colour_and_size_follow_the_lifetime_gradient_and_curve()
    {
        var ps = Make(p =>
        {
            p.StartLifetimeMin = p.StartLifetimeMax = 1f;
            p.StartSizeMin = p.StartSizeMax = 2f;
            p.ColorOverLifetime = new Gradient(Color.White, new Color(1f, 0f, 0f, 0f));
            p.SizeOverLifetime = Sprout.Engine.Animation.AnimationCurve.Linear(0f, 1f, 1f, 0f);
        });
        ps.Emit(1);
        Assert.Equal(Color.White, ps.Particles[0].Color);
        Assert.Equal(2f, ps.Particles[0].Size);

        // Halfway between white and (1, 0, 0, 0) every channel but red is 0.5. The size curve
        // multiplies the start size: 2 x 0.5 = 1.
        _host.Step(4); // half its life
        var p = ps.Particles[0];
        Assert.Equal(new Color(1f, 0.5f, 0.5f, 0.5f), p.Color);
        Assert.Equal(1f, p.Size, 4);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        // Resets the world and the seed itself, since the first run has used up random numbers and
        // left its system in the world. Without that the second run would start from another
        // state.
        Vector3[] Run()
        {
            HeadlessHost.ResetWorld();
            Rng.Seed(42);
            var ps = Make(p => { p.Shape = ParticleShape.Sphere; p.StartSpeedMin = 1f; p.StartSpeedMax = 3f; });
            ps.Emit(5);
            _host.Step(2);
            var buffer = new Particle[5];
            ps.GetParticles(buffer);
            return Array.ConvertAll(buffer, b => b.Position);
        }

        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void Orbital_velocity_whirls_particles_around_the_up_axis_at_the_same_radius()
    {
        // 90 is in degrees per second, so one second takes (2, 1, 0) to x = 0 with y unchanged.
        // The sign of z is left open. The radius check would catch motion along a straight
        // tangent, which drifts outwards.
        var ps = Make(p => p.OrbitalVelocity = 90f);
        ps.SetParticles(new[] { new Particle { Position = new Vector3(2, 1, 0), RemainingLifetime = 5f, StartLifetime = 5f } }, 1);
        _host.Step(8); // one second: a quarter turn
        var p = ps.Particles[0];
        Assert.Equal(1f, p.Position.Y, 4);
        Assert.Equal(2f, new Vector2(p.Position.X, p.Position.Z).Length(), 4);
        Assert.Equal(0f, p.Position.X, 3);
    }
}
