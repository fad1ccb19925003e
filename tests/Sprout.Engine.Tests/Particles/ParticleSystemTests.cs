/*
 * Steps particle systems through a headless host with a fixed frame time and checks emission,
 * ageing, motion and the list of active systems. Each test builds its system with Make, which
 * switches off default emission, speed and short lifetimes, so that only what the test sets can
 * change the counts. It then starts the system with Play, Emit or SetParticles and advances whole
 * frames. The world and the random generator are shared static state, so the constructor resets
 * the one and seeds the other.
 */
using System.Numerics;
using Sprout.Engine.Hosting;
using Sprout.Engine.Particles;

namespace Sprout.Engine.Tests.Particles;

[Collection("World")]
public class ParticleSystemTests
{
    /// <summary>
    /// One step is an eighth of a second, which a float holds exactly. Eight steps make exactly one
    /// second, so checks that fall on a time boundary are not upset by rounding.
    /// </summary>
    private readonly HeadlessHost _host = new(0.125f);

    public ParticleSystemTests()
    {
        HeadlessHost.ResetWorld();
        Rng.Seed(7);
    }

    private static ParticleSystem Make(Action<ParticleSystem> setup)
    {
        var obj = new SceneObject("Fx");
        // The object stays inactive while it is set up, so the system is first activated with
        // playOnAwake already off and the test's own values in place.
        obj.SetActive(false);
        var ps = obj.AddComponent<ParticleSystem>();
        ps.playOnAwake = false;
        ps.rateOverTime = 0f;
        ps.startSpeedMin = ps.startSpeedMax = 0f;
        // Ten seconds outlasts the tests that do not set their own lifetime, so their counts do
        // not drop through ageing.
        ps.startLifetimeMin = ps.startLifetimeMax = 10f;
        setup(ps);
        obj.SetActive(true);
        return ps;
    }

    [Fact]
    public void Bursts_emit_their_count_once_per_cycle()
    {
        var ps = Make(p =>
        {
            p.bursts.Add(new ParticleBurst(0f, 12));
            p.bursts.Add(new ParticleBurst(0.5f, 3));
            p.duration = 1f;
            p.loop = true;
        });
        ps.Play();
        // Time runs 0.125 s per step. The burst at 0 gives 12, five steps (0.625 s) pass the one
        // at 0.5 s for 15, and eight steps complete the cycle without adding more. The ninth
        // starts the next cycle: 15 + 12 = 27.
        _host.Step(1);
        Assert.Equal(12, ps.particleCount);
        _host.Step(4);
        Assert.Equal(15, ps.particleCount);
        _host.Step(3);
        Assert.Equal(15, ps.particleCount);
        _host.Step(1);
        Assert.Equal(27, ps.particleCount); // the next cycle's first burst
        Assert.Contains(ps, ParticleSystem.Active);
    }

    /// <summary>
    /// Eight frames are one second, so a rate of 8 gives 8, and 16 frames at 10 give 20. A rate of
    /// 100 would give 100 but stops at maxParticles, 50.
    /// </summary>
    [Theory]
    [InlineData(8f, 8, 8, false)]
    [InlineData(10f, 16, 20, false)]
    [InlineData(100f, 8, 50, true)] // capped by the maximum
    public void Rate_over_time_emits_rate_times_seconds(float rate, int frames, int expected, bool capped)
    {
        var ps = Make(p =>
        {
            p.rateOverTime = rate;
            p.maxParticles = 50;
            p.duration = 100f;
        });
        ps.Play();
        _host.Step(frames);
        Assert.Equal(expected, ps.particleCount);
        Assert.Equal(capped, ps.particleCount == ps.maxParticles);
    }

    [Fact]
    public void Particles_die_when_their_lifetime_runs_out_and_a_finished_system_leaves_the_active_list()
    {
        var ps = Make(p =>
        {
            p.startLifetimeMin = p.startLifetimeMax = 0.5f;
            p.bursts.Add(new ParticleBurst(0f, 5));
            p.duration = 0.25f;
            p.loop = false;
        });
        ps.Play();
        _host.Step(1);
        Assert.Equal(5, ps.particleCount);
        // Four steps make 0.5 s. The 0.25 s of emission is over, so isEmitting is false, but the
        // particles still exist; the fifth step removes them, and only then does the system stop
        // playing and leave the active list.
        _host.Step(3);
        Assert.Equal(5, ps.particleCount);
        Assert.False(ps.isEmitting);
        _host.Step(1);
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.isPlaying);
        Assert.DoesNotContain(ps, ParticleSystem.Active);
    }

    [Fact]
    public void Get_and_set_particles_round_trip_and_the_set_values_are_simulated()
    {
        // Play is not called here: particles that were set by hand must be simulated all the same.
        var ps = Make(_ => { });
        var buffer = new Particle[4];
        buffer[0] = new Particle { position = new Vector3(1, 2, 3), velocity = new Vector3(8, 0, 0), remainingLifetime = 2f, startLifetime = 4f, startSize = 2f, startColor = Color.Red };
        buffer[1] = new Particle { position = Vector3.Zero, remainingLifetime = 0.1f, startLifetime = 1f, startSize = 1f };
        // The count of 2 limits what is taken, so the two unused slots of the buffer do not become
        // particles.
        ps.SetParticles(buffer, 2);

        var read = new Particle[8];
        Assert.Equal(2, ps.GetParticles(read));
        Assert.Equal(new Vector3(1, 2, 3), read[0].position);
        Assert.Equal(2, ps.particles.Length);
        Assert.Equal(2, ps.GetParticles(new Particle[2]));
        // A buffer that is too small receives only as many particles as it holds, and the return
        // value is the number written.
        Assert.Equal(1, ps.GetParticles(new Particle[1]));

        _host.Step(1); // the short-lived one dies, the other moves 1 unit along x
        Assert.Equal(1, ps.GetParticles(read));
        Assert.Equal(new Vector3(2, 2, 3), read[0].position);
        // One step of 0.125 s is taken off the 2 s that were set.
        Assert.Equal(1.875f, read[0].remainingLifetime, 4);
        Assert.Equal(Color.Red, read[0].color);
    }

    [Fact]
    public void Stop_ends_emission_keeps_the_particles_and_with_clear_removes_them()
    {
        // 16 per second over two steps (0.25 s) gives 4.
        var ps = Make(p => { p.rateOverTime = 16f; p.duration = 10f; });
        ps.Play();
        _host.Step(2);
        Assert.Equal(4, ps.particleCount);

        ps.Stop();
        _host.Step(2);
        Assert.False(ps.isPlaying);
        Assert.Equal(4, ps.particleCount);

        // The system plays again before the clearing stop, so that call has to end emission as
        // well as remove particles.
        ps.Play();
        _host.Step(1);
        ps.Stop(true, clear: true);
        Assert.Equal(0, ps.particleCount);
        Assert.True(ps.isStopped);
        Assert.DoesNotContain(ps, ParticleSystem.Active);
    }

    [Fact]
    public void Play_and_stop_reach_child_systems()
    {
        var parent = Make(p => p.bursts.Add(new ParticleBurst(0f, 1)));
        // The child has its own burst of 2 and does not play by itself, so a count of 2 shows that
        // the parent's Play reached it.
        var child = new SceneObject("Sparks", parent.transform).AddComponent<ParticleSystem>();
        child.playOnAwake = false;
        child.rateOverTime = 0f;
        child.bursts.Add(new ParticleBurst(0f, 2));

        parent.Play();
        _host.Step(1);
        Assert.Equal(2, child.particleCount);

        parent.Stop(withChildren: false, clear: true);
        Assert.Equal(2, child.particleCount);
        parent.Stop(withChildren: true, clear: true);
        Assert.Equal(0, child.particleCount);
    }

    [Theory]
    [InlineData(ParticleSimulationSpace.Local)]
    [InlineData(ParticleSimulationSpace.World)]
    public void Gravity_pulls_particles_down(ParticleSimulationSpace space)
    {
        var ps = Make(p =>
        {
            p.gravityModifier = 1f;
            p.simulationSpace = space;
            p.shape = ParticleShape.Box;
            // A box of no size makes every particle start at the same point, so the height check
            // needs no allowance for spread.
            p.shapeBoxSize = Vector3.Zero;
        });
        ps.transform.position = new Vector3(0, 10, 0);
        ps.Emit(3);
        _host.Step(4);

        var read = new Particle[3];
        Assert.Equal(3, ps.GetParticles(read));
        // Particle positions are given in the simulation space: World starts at the object's
        // height of 10, Local at 0 relative to the object.
        float startY = space == ParticleSimulationSpace.World ? 10f : 0f;
        foreach (var p in read)
        {
            // Four steps are 0.5 s. At 9.81 m/s² that gives a speed of about 4.9 and a fall of
            // about 1.2, so the limits of 4 and 1 leave room for the error of stepping.
            Assert.True(p.velocity.Y < -4f, $"falling speed {p.velocity.Y}");
            Assert.True(p.position.Y < startY - 1f, $"height {p.position.Y}");
        }
    }

    [Fact]
    public void Colour_and_size_follow_the_lifetime_gradient_and_curve()
    {
        var ps = Make(p =>
        {
            p.startLifetimeMin = p.startLifetimeMax = 1f;
            p.startSizeMin = p.startSizeMax = 2f;
            p.colorOverLifetime = new Gradient(Color.White, new Color(1f, 0f, 0f, 0f));
            p.sizeOverLifetime = Sprout.Engine.Animation.AnimationCurve.Linear(0f, 1f, 1f, 0f);
        });
        // Emit creates the particle at once, without Play or a step, so its values at birth can be
        // read directly.
        ps.Emit(1);
        Assert.Equal(Color.White, ps.particles[0].color);
        Assert.Equal(2f, ps.particles[0].size);

        _host.Step(4); // half its life
        var p = ps.particles[0];
        // Halfway between opaque white and transparent red, green, blue and alpha are each 0.5.
        // The size is the start size times the curve: 2 * 0.5 = 1.
        Assert.Equal(new Color(1f, 0.5f, 0.5f, 0.5f), p.color);
        Assert.Equal(1f, p.size, 4);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        Vector3[] Run()
        {
            // Both runs start from a fresh world and the same seed; otherwise the second would
            // continue the random sequence where the first left off.
            HeadlessHost.ResetWorld();
            Rng.Seed(42);
            var ps = Make(p => { p.shape = ParticleShape.Sphere; p.startSpeedMin = 1f; p.startSpeedMax = 3f; });
            ps.Emit(5);
            _host.Step(2);
            var buffer = new Particle[5];
            ps.GetParticles(buffer);
            return Array.ConvertAll(buffer, b => b.position);
        }

        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void Orbital_velocity_whirls_particles_around_the_up_axis_at_the_same_radius()
    {
        var ps = Make(p => p.orbitalVelocity = 90f);
        ps.SetParticles(new[] { new Particle { position = new Vector3(2, 1, 0), remainingLifetime = 5f, startLifetime = 5f } }, 1);
        _host.Step(8); // one second: a quarter turn
        var p = ps.particles[0];
        Assert.Equal(1f, p.position.Y, 4);
        // The distance from the axis must stay 2, which a step along the tangent alone would let
        // grow. With X back at 0, the particle lies at Z of 2 or -2; the direction of the turn is
        // not checked.
        Assert.Equal(2f, new Vector2(p.position.X, p.position.Z).Length(), 4);
        Assert.Equal(0f, p.position.X, 3);
    }
}
