/*
 * Checks how rigid bodies move by advancing a headless host in fixed steps of 0.02 seconds and
 * comparing velocity and position with values worked out by hand. Pushes and moves requested on a
 * body show their effect at the next step, so the usual order is to create the body, set its
 * properties, request the push, step and then compare. The bodies live in the static world, which
 * the constructor resets before each test case.
 */
using System.Numerics;
using Sprout.Engine.Hosting;
using Sprout.Engine.Physics;
using static Sprout.Engine.Tests.Physics.Shapes;

namespace Sprout.Engine.Tests.Physics;

[Collection("World")]
public class RigidbodyTests
{
    private const float Dt = 0.02f;
    /// <summary>
    /// Field initialisers run before the constructor body, so the host already exists when the
    /// world is reset.
    /// </summary>
    private readonly HeadlessHost _host = new(Dt);

    public RigidbodyTests() { HeadlessHost.ResetWorld(); }

    /// <summary>
    /// Without the sphere the body has no collider, so forces, gravity and requested moves are what
    /// can shift it.
    /// </summary>
    private static Rigidbody Body(Vector3 position, bool withSphere = false)
    {
        var o = new SceneObject("body");
        o.Transform.Position = position;
        if (withSphere) o.AddComponent<SphereCollider>().Radius = 0.5f;
        return o.AddComponent<Rigidbody>();
    }

    [Fact]
    public void Gravity_fall_matches_semi_implicit_steps()
    {
        var rb = Body(new Vector3(0, 100, 0));
        // Fifty steps make one second: the speed is -9.81 and the drop 9.81 * 0.0004 * 1275, about
        // 5.00. Moving before updating the velocity would give 1225 in place of 1275 and a drop of
        // about 4.81, which the two decimals tell apart. The formula has no drag term.
        _host.Step(50);
        // After n steps: v = n g dt, y = y0 + g dt^2 n (n + 1) / 2.
        Assert.Equal(-9.81f * Dt * 50, rb.Velocity.Y, 3);
        Assert.Equal(100f - 9.81f * Dt * Dt * 50 * 51 / 2, rb.Position.Y, 2);
        Assert.Equal(0f, rb.Position.X);
    }

    /// <summary>
    /// The push is 100 and the mass 2: Force gives 100 / 2 * 0.02 = 1, Acceleration 100 * 0.02 = 2,
    /// Impulse 100 / 2 = 50, and VelocityChange the full 100.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 1f)]          // F / m * dt
    [InlineData(ForceMode.Acceleration, 2f)]   // a * dt
    [InlineData(ForceMode.Impulse, 50f)]       // J / m
    [InlineData(ForceMode.VelocityChange, 100f)]
    public void Force_modes_change_velocity_by_their_rule(ForceMode mode, float expected)
    {
        var rb = Body(Vector3.Zero);
        rb.UseGravity = false;
        rb.Mass = 2f;
        rb.AddForce(new Vector3(100, 0, 0), mode);
        _host.Step();
        Assert.Equal(expected, rb.Velocity.X, 3);
        _host.Step(); // each push lasts one step
        Assert.Equal(expected, rb.Velocity.X, 3);
    }

    [Fact]
    public void Continuous_force_is_applied_once_per_step_it_was_added()
    {
        var rb = Body(Vector3.Zero);
        rb.UseGravity = false;
        rb.AddForce(new Vector3(10, 0, 0));
        _host.Step();
        var after = rb.Velocity.X;
        _host.Step(3);
        // 10 * 0.02 = 0.2, which holds for a mass of 1, since the test leaves the mass at its
        // default.
        Assert.Equal(10f * Dt, after, 4);
        Assert.Equal(after, rb.Velocity.X, 5);
        // The count is 4, not 3, because the velocity changes before the position does, so the
        // step that applies the force already moves the body.
        Assert.Equal(after * 4 * Dt, rb.Position.X, 4);
    }

    [Fact]
    public void Move_position_and_rotation_take_effect_at_the_next_step_even_when_kinematic()
    {
        var rb = Body(Vector3.Zero);
        rb.IsKinematic = true;
        rb.MovePosition(new Vector3(1, 2, 3));
        rb.MoveRotation(MathX.Euler(new Vector3(0, 90, 0)));
        // The move is only requested so far; the position must not change before the step.
        Assert.Equal(Vector3.Zero, rb.Position);
        _host.Step();
        Near(new Vector3(1, 2, 3), rb.Position);
        // A yaw of 90 degrees turns forward from +z to +x.
        Near(Vector3.UnitX, rb.Transform.Forward);
        _host.Step(10); // kinematic: no gravity
        Near(new Vector3(1, 2, 3), rb.Position);
    }

    /// <summary>
    /// At distance 2 of a radius of 4 the push is 10 * (1 - 2 / 4) = 5. With an upwards value of 2
    /// the direction runs from (0, -2, 0) to (2, 0, 0), hence 0.7071 on both axes. The length stays
    /// 5 in both rows, so the falloff is measured from the true centre; from the lowered point it
    /// would be about 2.93.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 0f)]     // body straight to +x
    [InlineData(2f, 0.7071f, 0.7071f, 0f)] // taken from 2 below the centre: up and out at 45 degrees
    public void Explosion_pushes_away_from_its_centre_with_upwards_modifier(float upwards, float dx, float dy, float dz)
    {
        var rb = Body(new Vector3(2, 0, 0));
        rb.UseGravity = false;
        rb.AddExplosionForce(10f, Vector3.Zero, 4f, upwards, ForceMode.VelocityChange);
        _host.Step();
        var v = rb.Velocity;
        Near(new Vector3(dx, dy, dz), Vector3.Normalize(v), 1e-3f);
        Assert.Equal(5f, v.Length(), 3); // half way to the radius: half the force
    }

    [Fact]
    public void Explosion_beyond_its_radius_does_nothing()
    {
        // The body is 5 away and the radius is 4, so its velocity must stay exactly zero.
        var rb = Body(new Vector3(5, 0, 0));
        rb.UseGravity = false;
        rb.AddExplosionForce(10f, Vector3.Zero, 4f, 0f, ForceMode.Impulse);
        _host.Step();
        Assert.Equal(Vector3.Zero, rb.Velocity);
    }

    [Fact]
    public void Torque_spins_and_frozen_axes_stay_still()
    {
        var rb = Body(Vector3.Zero);
        rb.UseGravity = false;
        // Drag would slow the spin, and the checks below expect exactly the speed that was added.
        rb.AngularDrag = 0;
        rb.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotationX;
        rb.AddTorque(new Vector3(1, 1, 0), ForceMode.VelocityChange);
        rb.AddForce(new Vector3(1, 1, 0), ForceMode.VelocityChange);
        _host.Step(5);
        Assert.Equal(0f, rb.AngularVelocity.X);
        Assert.Equal(1f, rb.AngularVelocity.Y, 4);
        Assert.Equal(0f, rb.Position.Y);
        Assert.Equal(5 * Dt, rb.Position.X, 4);
        // Angular velocity is in radians: 1 per second for 0.1 seconds is 0.1 radians, about 5.73
        // degrees.
        Assert.Equal(5 * Dt * 180f / MathF.PI, rb.Transform.EulerAngles.Y, 1);
    }

    [Fact]
    public void Sleeping_body_stays_until_woken()
    {
        var rb = Body(new Vector3(0, 10, 0));
        rb.Sleep();
        _host.Step(10);
        // An exact comparison: gravity neither moves a sleeping body nor wakes it.
        Assert.Equal(10f, rb.Position.Y);
        rb.WakeUp();
        _host.Step();
        Assert.True(rb.Position.Y < 10f);
    }

    [Theory]
    [InlineData("sphere", 0f)]
    [InlineData("box", 0f)]
    [InlineData("box", 20f)]
    public void Falling_body_comes_to_rest_on_a_static_ground_box(string shape, float groundTilt)
    {
        // Untilted, the top face is at y = 0. The body starts 2.5 above its resting height and
        // falls for about 36 steps, so 200 leave ample time to settle.
        var ground = Box(new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20), "ground");
        ground.Transform.Rotation = MathX.Euler(new Vector3(0, 0, groundTilt));
        var o = new SceneObject("falling");
        o.Transform.Position = new Vector3(0, 3, 0);
        if (shape == "sphere") o.AddComponent<SphereCollider>().Radius = 0.5f;
        else o.AddComponent<BoxCollider>().Size = Vector3.One;
        var rb = o.AddComponent<Rigidbody>();
        // A box that cannot turn rests on the 20 degree slope with an edge, so its centre sits
        // higher than 0.5 above the surface, at about 0.64. That is why the range below reaches
        // 0.75.
        rb.Constraints = RigidbodyConstraints.FreezeRotation;
        _host.Step(200);
        // Resting on the surface: no deeper than a step of gravity, and not flung away.
        float up = Vector3.Dot(rb.Position, ground.Transform.Up);
        Assert.InRange(up, 0.49f, 0.75f);
        // The body may slide down the tilted ground, so a bound is tested and not zero. After
        // falling through for four seconds the speed would be near -39.
        Assert.True(rb.Velocity.Y > -0.5f, $"still falling at {rb.Velocity}");
    }

    [Fact]
    public void Bodies_keep_stepping_after_the_frame_loop_hooks_are_reset()
    {
        var rb = Body(new Vector3(0, 10, 0));
        // The reset removes the hook that steps physics, and EnsureInstalled puts it back.
        FrameLoop.Reset();
        PhysicsWorld.EnsureInstalled();
        _host.Step(2);
        Assert.True(rb.Position.Y < 10f);
        float y = rb.Position.Y;
        PhysicsWorld.EnsureInstalled(); // a second call does not double the step
        _host.Step();
        // After two steps the speed is 2 g dt, so the third step moves the body by 3 g dt^2. If
        // physics ran twice per step, it would move by 3 + 4 = 7 of these.
        Assert.Equal(y - 9.81f * Dt * Dt * 3, rb.Position.Y, 4);
    }

    [Fact]
    public void A_reset_world_steps_only_its_own_bodies_once_a_step_on_the_default_settings()
    {
        var old = Body(new Vector3(0, 10, 0), withSphere: true);
        // Gravity and the trigger setting are moved off their defaults so that the reset has
        // something to restore.
        PhysicsWorld.Gravity = new Vector3(0, -1f, 0);
        PhysicsWorld.QueriesHitTriggers = false;
        _host.Step();
        float oldY = old.Position.Y;

        HeadlessHost.ResetWorld();
        Assert.Equal(0, PhysicsWorld.ColliderCount);
        Assert.Equal(new Vector3(0f, -9.81f, 0f), PhysicsWorld.Gravity);
        Assert.True(PhysicsWorld.QueriesHitTriggers);

        var fresh = Body(new Vector3(0, 10, 0));
        _host.Step();
        // The old object is still referenced here, but it must no longer be stepped.
        Assert.Equal(oldY, old.Position.Y);
        Assert.Equal(10f - 9.81f * Dt * Dt, fresh.Position.Y, 4);
        // The old sphere is still within 0.001 of this point and the fresh body has no collider,
        // so a hit would mean that the old collider survived the reset.
        Assert.False(PhysicsWorld.CheckSphere(new Vector3(0, 10, 0), 0.1f));
    }
}
