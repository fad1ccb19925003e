/*
 * Drives rigidbodies through a HeadlessHost with a fixed step of 0.02 s and compares velocity and
 * position with values worked out by hand. A test sets up a body, queues forces or moves, calls
 * Step, and only then reads the result, because queued input takes effect during a step. Most
 * bodies have no collider, so nothing but gravity and the queued input moves them; the ground test
 * adds shapes to exercise contacts. World and frame hooks are static, hence the reset in the
 * constructor and the shared "World" collection.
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
    /// Field initializers run before the constructor body, so the host already exists when
    /// ResetWorld is called.
    /// </summary>
    private readonly HeadlessHost _host = new(Dt);

    public RigidbodyTests() { HeadlessHost.ResetWorld(); }

    private static Rigidbody Body(Vector3 position, bool withSphere = false)
    {
        var o = new SceneObject("body");
        // Placed before the Rigidbody is added, so the body starts life at its test position.
        o.transform.position = position;
        if (withSphere) o.AddComponent<SphereCollider>().radius = 0.5f;
        return o.AddComponent<Rigidbody>();
    }

    [Fact]
    public void Gravity_fall_matches_semi_implicit_steps()
    {
        var rb = Body(new Vector3(0, 100, 0));
        _host.Step(50);
        // After n steps: v = n g dt, y = y0 + g dt^2 n (n + 1) / 2.
        Assert.Equal(-9.81f * Dt * 50, rb.velocity.Y, 3);
        // The velocity is updated before the position, so the first step already moves the body:
        // 9.81 * 0.0004 * 1275 = 5.00 down, to about 95.00. Moving first would use n (n - 1) / 2
        // and end near 95.19, outside the tolerance.
        Assert.Equal(100f - 9.81f * Dt * Dt * 50 * 51 / 2, rb.position.Y, 2);
        Assert.Equal(0f, rb.position.X);
    }

    /// <summary>
    /// With a push of 100, mass 2 and dt 0.02: 100 / 2 * 0.02 = 1, 100 * 0.02 = 2, 100 / 2 = 50,
    /// and 100 unchanged. A mass other than 1 is needed to tell the modes apart.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 1f)]          // F / m * dt
    [InlineData(ForceMode.Acceleration, 2f)]   // a * dt
    [InlineData(ForceMode.Impulse, 50f)]       // J / m
    [InlineData(ForceMode.VelocityChange, 100f)]
    public void Force_modes_change_velocity_by_their_rule(ForceMode mode, float expected)
    {
        var rb = Body(Vector3.Zero);
        rb.useGravity = false;
        rb.mass = 2f;
        rb.AddForce(new Vector3(100, 0, 0), mode);
        _host.Step();
        Assert.Equal(expected, rb.velocity.X, 3);
        _host.Step(); // each push lasts one step
        Assert.Equal(expected, rb.velocity.X, 3);
    }

    [Fact]
    public void Continuous_force_is_applied_once_per_step_it_was_added()
    {
        var rb = Body(Vector3.Zero);
        rb.useGravity = false;
        rb.AddForce(new Vector3(10, 0, 0));
        _host.Step();
        var after = rb.velocity.X;
        _host.Step(3);
        Assert.Equal(10f * Dt, after, 4);
        Assert.Equal(after, rb.velocity.X, 5);
        // The step that applies the force also moves the body, so all four steps count: 0.2 * 4 *
        // 0.02 = 0.016.
        Assert.Equal(after * 4 * Dt, rb.position.X, 4);
    }

    [Fact]
    public void Move_position_and_rotation_take_effect_at_the_next_step_even_when_kinematic()
    {
        var rb = Body(Vector3.Zero);
        rb.isKinematic = true;
        rb.MovePosition(new Vector3(1, 2, 3));
        rb.MoveRotation(MathX.Euler(new Vector3(0, 90, 0)));
        // The move is only queued; reading the position before the step must still give the old
        // one.
        Assert.Equal(Vector3.Zero, rb.position);
        _host.Step();
        Near(new Vector3(1, 2, 3), rb.position);
        Near(Vector3.UnitX, rb.transform.forward);
        _host.Step(10); // kinematic: no gravity
        Near(new Vector3(1, 2, 3), rb.position);
    }

    /// <summary>
    /// The modifier changes the direction only. With 2, the push is taken from (0, -2, 0) towards
    /// (2, 0, 0), which is 45 degrees, but the falloff still uses the real centre: 10 * (1 - 2 / 4)
    /// = 5. Measured from the lowered centre, 2.83 away, the speed would be about 2.9.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 0f)]     // body straight to +x
    [InlineData(2f, 0.7071f, 0.7071f, 0f)] // taken from 2 below the centre: up and out at 45 degrees
    public void Explosion_pushes_away_from_its_centre_with_upwards_modifier(float upwards, float dx, float dy, float dz)
    {
        var rb = Body(new Vector3(2, 0, 0));
        rb.useGravity = false;
        rb.AddExplosionForce(10f, Vector3.Zero, 4f, upwards, ForceMode.VelocityChange);
        _host.Step();
        var v = rb.velocity;
        Near(new Vector3(dx, dy, dz), Vector3.Normalize(v), 1e-3f);
        Assert.Equal(5f, v.Length(), 3); // half way to the radius: half the force
    }

    [Fact]
    public void Explosion_beyond_its_radius_does_nothing()
    {
        var rb = Body(new Vector3(5, 0, 0));
        rb.useGravity = false;
        rb.AddExplosionForce(10f, Vector3.Zero, 4f, 0f, ForceMode.Impulse);
        _host.Step();
        Assert.Equal(Vector3.Zero, rb.velocity);
    }

    [Fact]
    public void Torque_spins_and_frozen_axes_stay_still()
    {
        var rb = Body(Vector3.Zero);
        rb.useGravity = false;
        // Drag would slow the spin, and the checks below expect exactly one radian per second for
        // all five steps, or 0.1 rad = 5.7 degrees.
        rb.angularDrag = 0;
        rb.constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotationX;
        rb.AddTorque(new Vector3(1, 1, 0), ForceMode.VelocityChange);
        rb.AddForce(new Vector3(1, 1, 0), ForceMode.VelocityChange);
        _host.Step(5);
        Assert.Equal(0f, rb.angularVelocity.X);
        Assert.Equal(1f, rb.angularVelocity.Y, 4);
        Assert.Equal(0f, rb.position.Y);
        Assert.Equal(5 * Dt, rb.position.X, 4);
        Assert.Equal(5 * Dt * 180f / MathF.PI, rb.transform.eulerAngles.Y, 1);
    }

    [Fact]
    public void Sleeping_body_stays_until_woken()
    {
        var rb = Body(new Vector3(0, 10, 0));
        rb.Sleep();
        _host.Step(10);
        Assert.Equal(10f, rb.position.Y);
        rb.WakeUp();
        _host.Step();
        Assert.True(rb.position.Y < 10f);
    }

    [Theory]
    [InlineData("sphere", 0f)]
    [InlineData("box", 0f)]
    [InlineData("box", 20f)]
    public void Falling_body_comes_to_rest_on_a_static_ground_box(string shape, float groundTilt)
    {
        // The top face is at y = 0 when level, so a resting centre is 0.5 above it for both
        // shapes.
        var ground = Box(new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20), "ground");
        ground.transform.rotation = MathX.Euler(new Vector3(0, 0, groundTilt));
        var o = new SceneObject("falling");
        o.transform.position = new Vector3(0, 3, 0);
        if (shape == "sphere") o.AddComponent<SphereCollider>().radius = 0.5f;
        else o.AddComponent<BoxCollider>().size = Vector3.One;
        var rb = o.AddComponent<Rigidbody>();
        // Keeps the box upright, so on the slope it rests on an edge instead of turning flat.
        rb.constraints = RigidbodyConstraints.FreezeRotation;
        _host.Step(200);
        // Resting on the surface: no deeper than a step of gravity, and not flung away.
        float up = Vector3.Dot(rb.position, ground.transform.up);
        // Measured along the ground's own up axis, so sliding down the slope does not change it.
        // At 20 degrees the surface lies at 0.5 - 0.5 cos 20 = 0.03 and the unrotated box reaches
        // 0.5 (cos 20 + sin 20) = 0.64 below its centre, which gives about 0.67.
        Assert.InRange(up, 0.49f, 0.75f);
        Assert.True(rb.velocity.Y > -0.5f, $"still falling at {rb.velocity}");
    }

    [Fact]
    public void Bodies_keep_stepping_after_the_frame_loop_hooks_are_reset()
    {
        var rb = Body(new Vector3(0, 10, 0));
        // Drops the frame hooks, the physics step among them, so EnsureInstalled has to put it
        // back before the body can fall.
        FrameLoop.Reset();
        PhysicsWorld.EnsureInstalled();
        _host.Step(2);
        Assert.True(rb.position.Y < 10f);
        float y = rb.position.Y;
        PhysicsWorld.EnsureInstalled(); // a second call does not double the step
        _host.Step();
        // In its third step the body moves at 3 g dt, so it drops 3 g dt^2. A doubled step would
        // add another 4 g dt^2.
        Assert.Equal(y - 9.81f * Dt * Dt * 3, rb.position.Y, 4);
    }
}
