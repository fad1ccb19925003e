/*
 * Exercises four physics helpers: a push that moves a target out and back, a group that restores
 * its bodies, a box fitted around child meshes, and a bench that edits live particles. The world
 * is reset before and after each test, since frame count, screen and input are shared. Push tests
 * build their object with Poke, start it and step a host, then compare positions, states and the
 * frames on which events fired. The group, box and particle tests call their helper directly and
 * need no frames.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.Hosting;
using Sprout.Engine.Physics;
using Sprout.Engine.Rendering;
using Sprout.Game.Template;
using Sprout.Game.Tests.Support;

namespace Sprout.Game.Tests.Template;

[Collection(GlobalStateCollection.Name)]
public sealed class PhysicsToysTests : IDisposable
{
    /// <summary>
    /// An eighth of a second is exact in binary, so eight steps add up to exactly one second and
    /// four to exactly half.
    /// </summary>
    private readonly HeadlessHost _host = new(0.125f);

    public PhysicsToysTests()
    {
        HeadlessHost.ResetWorld();
    }

    public void Dispose() => HeadlessHost.ResetWorld();

    /// <summary>
    /// Compares by distance, so small rounding in any axis is tolerated; the message shows both
    /// vectors on failure.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Builds a push whose target rests at x = 1 and travels 2 units at most. Direction and Time
    /// keep their defaults, which the first test relies on: along +Z for one second.
    /// </summary>
    private static PingPongPhysics Poke(bool queue)
    {
        var target = new SceneObject("Target").Transform;
        target.LocalPosition = new Vector3(1f, 0f, 0f);
        var poke = new SceneObject("Poke").AddComponent<PingPongPhysics>();
        poke.TargetTr = target;
        poke.Distance = 2f;
        poke.IsQueueExecution = queue;
        // The curve rises from 0 to 1 at half time and falls back to 0. Its value times Distance
        // is the offset from rest, so at a quarter of the time the target is 0.5 * 2 = 1 unit out.
        poke.MoveCurve = AnimationCurve.Polyline((0f, 0f), (0.5f, 1f), (1f, 0f));
        return poke;
    }

    [Fact]
    public void A_one_second_push_reaches_the_far_point_at_half_time_and_rests_at_the_full_second()
    {
        var poke = Poke(queue: true);
        var events = new List<string>();
        // The frame number is stored with each event, so the final list checks order, timing and
        // that neither event fires twice.
        poke.OnMaxReachedEvent.AddListener(() => events.Add($"max@{GameTime.FrameCount}"));
        poke.OnStoppedEvent.AddListener(() => events.Add($"stop@{GameTime.FrameCount}"));
        poke.Execute();
        _host.Step(2); // a quarter: half way out along the curve
        Near(new Vector3(1f, 0f, 1f), poke.TargetTr!.LocalPosition);
        _host.Step(2);
        Near(new Vector3(1f, 0f, 2f), poke.TargetTr.LocalPosition);
        // The state has turned to Pong on the very frame of the far point.
        Assert.Equal(PingPongPhysics.State.Pong, poke.CurrentState);
        _host.Step(4);
        Near(new Vector3(1f, 0f, 0f), poke.TargetTr.LocalPosition);
        Assert.Equal(PingPongPhysics.State.None, poke.CurrentState);
        Assert.Equal(["max@4", "stop@8"], events);
    }

    [Theory]
    [InlineData(true, PingPongPhysics.State.Ping)]
    [InlineData(false, PingPongPhysics.State.None)]
    public void A_poke_during_a_push_waits_its_turn_only_with_queueing(bool queue, PingPongPhysics.State afterFirst)
    {
        var poke = Poke(queue);
        poke.Execute();
        _host.Step(2);
        poke.Execute();
        poke.Execute(); // one waiting poke at most
        // With the 2 steps before, this makes 8, the end of the first push. A queued poke has then
        // begun its own push (Ping); without queueing all is at rest.
        _host.Step(6);
        Assert.Equal(afterFirst, poke.CurrentState);
        // Eight more steps finish the second push. Had both extra pokes been kept, a third would
        // be running now.
        _host.Step(8);
        Assert.Equal(PingPongPhysics.State.None, poke.CurrentState);
        Assert.False(poke.IsExecutionQueued);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a parent away from the origin: the push stays in the parent's space
    public void Aiming_during_a_push_keeps_it_going_from_the_rest_position_towards_where_the_target_is(bool parented)
    {
        var poke = Poke(queue: false);
        var parentAt = Vector3.Zero;
        if (parented)
        {
            // The target keeps its local position (1, 0, 0) under the parent. The point aimed at
            // is (1, 4, 0) in the parent's space, which gives distance 4 straight up; mixing world
            // and local positions would give another result.
            parentAt = new Vector3(2f, 3.5f, 0f);
            var parent = new SceneObject("Jelly Stand").Transform;
            parent.Position = parentAt;
            poke.TargetTr!.SetParent(parent, false);
        }
        poke.ExecuteTargetPosition(parentAt + new Vector3(1f, 4f, 0f)); // at rest: towards the point
        Assert.Equal(4f, poke.Distance, 4);
        Near(Vector3.UnitY, poke.Direction);
        _host.Step(2);
        poke.TargetTr!.LocalPosition = new Vector3(4f, 0f, 0f);
        poke.ExecuteTargetPosition(new Vector3(100f, 100f, 100f)); // running: the point is not used
        // Measured from the rest position x = 1 to the target's new x = 4, hence 3 along X. The
        // point at 100 would have given far more.
        Assert.Equal(3f, poke.Distance, 4);
        Near(Vector3.UnitX, poke.Direction);
        Assert.Equal(PingPongPhysics.State.Ping, poke.CurrentState);
    }

    /// <summary>
    /// The stop frame is the seconds times 60 and the peak is half of that: 3 s gives 180 and 90. A
    /// step of 1/60 s is not exact in binary, so summed rounding could push an event one frame off;
    /// these rows guard against that.
    /// </summary>
    [Theory]
    [InlineData(1f, 30, 60)]
    [InlineData(2f, 60, 120)]
    [InlineData(3f, 90, 180)]
    public void At_sixty_frames_a_second_a_push_peaks_and_rests_on_the_frame_its_time_is_up(float seconds, int maxFrame, int stopFrame)
    {
        var host = new HeadlessHost(); // the headless host's own step, 1/60 s
        var poke = Poke(queue: false);
        poke.Time = seconds;
        var events = new List<string>();
        poke.OnMaxReachedEvent.AddListener(() => events.Add($"max@{GameTime.FrameCount}"));
        poke.OnStoppedEvent.AddListener(() => events.Add($"stop@{GameTime.FrameCount} {GameTime.TimeAsDouble:0.000}s"));
        poke.Execute();
        // The five extra frames let a late or repeated event show up in the list.
        host.Step(stopFrame + 5);
        Assert.Equal([$"max@{maxFrame}", $"stop@{stopFrame} {seconds:0.000}s"], events);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_poke_by_pointer_pushes_towards_the_point_hit_and_with_queueing_comes_again(bool queue, bool queued)
    {
        // With this size the pointer at (270, 480) is the screen's centre, so the ray runs
        // straight ahead from the camera.
        Screen.SetSize(540, 960);
        new SceneObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        var poke = Poke(queue);
        poke.TargetTr!.Position = new Vector3(0f, 0f, 5f);
        poke.TargetTr.SceneObject.AddComponent<Sprout.Engine.Physics.BoxCollider>();
        Input.QueuePointer(PointerEventKind.Move, new Vector2(270f, 480f));
        // The queued pointer move needs a frame to be taken in before the ray is cast from it.
        _host.Step();
        poke.ExecuteRaycast();
        Assert.Equal(PingPongPhysics.State.Ping, poke.CurrentState);
        Assert.Equal(queued, poke.IsExecutionQueued);
        // The target's centre is at z = 5 and the box's near face at 4.5, so the push goes back
        // towards the camera by 0.5, replacing the distance of 2 set by Poke.
        Near(-Vector3.UnitZ, poke.Direction); // towards the face the ray met, nearest the camera
        Assert.Equal(0.5f, poke.Distance, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Bodies_go_back_to_their_first_poses_when_the_group_is_enabled_again_or_when_asked(bool onEnable)
    {
        var group = new SceneObject("Group");
        // The group stays inactive until the list and the flag are set, so its first enabling
        // already finds them.
        group.SetActive(false);
        var body = new SceneObject("Block", group.Transform).AddComponent<Rigidbody>();
        body.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        var reuse = group.AddComponent<RigidbodyReuse>();
        reuse.IsReuseOnEnable = onEnable;
        reuse.Rigidbodies.Add(body);
        group.SetActive(true);

        body.Transform.LocalPosition = new Vector3(3f, 0f, 1f);
        body.Transform.LocalEulerAngles = new Vector3(0f, 0f, 70f);
        body.Velocity = new Vector3(5f, 0f, 0f);
        group.SetActive(false);
        group.SetActive(true);
        // Without the flag the body must still be where it was moved to after the group is enabled
        // again; only the call to Reuse below brings it back.
        Assert.Equal(onEnable, body.Transform.LocalPosition == new Vector3(0f, 2f, 0f));
        reuse.Reuse();
        Assert.Equal(new Vector3(0f, 2f, 0f), body.Transform.LocalPosition);
        Assert.True(MathX.Angle(Quaternion.Identity, body.Transform.LocalRotation) < 0.01f);
        Assert.Equal(Vector3.Zero, body.Velocity);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(10f, 5f, 0f, 0f)]   // the object far from the world's origin
    [InlineData(0f, 0f, 0f, 90f)]   // turned
    [InlineData(0f, 0f, 3f, 0f)]    // the model stands away from the pivot
    public void The_fitted_box_encloses_the_models_meshes_in_the_objects_own_space(float x, float y, float offset, float yaw)
    {
        var root = new SceneObject("Crate");
        root.Transform.Position = new Vector3(x, y, 0f);
        root.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        var model = new SceneObject("Model", root.Transform);
        model.Transform.LocalPosition = new Vector3(offset, 0.5f, 0f);
        Primitives.Attach(model, PrimitiveKind.Cube, new Material());
        var lid = new SceneObject("Lid", model.Transform);
        lid.Transform.LocalPosition = new Vector3(0f, 0.75f, 0f);
        lid.Transform.LocalScale = new Vector3(1f, 0.5f, 1f);
        Primitives.Attach(lid, PrimitiveKind.Cube, new Material());

        // The model's cube spans 0 to 1 in height. The lid is centred at 0.5 + 0.75 = 1.25 and is
        // half a unit high, so it spans 1 to 1.5. Together they reach from 0 to 1.5: centre 0.75,
        // height 1.5. The root's position and turn must not enter, while the model's offset moves
        // the centre.
        var box = root.AddComponent<CreateBoxColliderByInternals>().CreateBoxCollider();
        Near(new Vector3(offset, 0.75f, 0f), box.Center);
        Near(new Vector3(1f, 1.5f, 1f), box.Size);
    }

    [Fact]
    public void The_particle_bench_moves_speeds_up_counts_and_copies_the_live_particles()
    {
        var log = new Sprout.Engine.Logging.MemoryLogSink();
        var logged = Sprout.Engine.Logging.Log.Install(log);
        try
        {
            var o = new SceneObject("Fountain");
            var ps = o.AddComponent<Sprout.Engine.Particles.ParticleSystem>();
            ps.PlayOnAwake = false;
            // With no start speed, no gravity and no frames stepped, any change in the particles
            // comes from the bench.
            ps.StartSpeedMin = ps.StartSpeedMax = 0f;
            ps.GravityModifier = 0f;
            ps.Emit(3);
            var bench = o.AddComponent<ParticleSystemPhysicsDemo>();
            bench.Ps = ps;
            bench.VelocityToAdd = new Vector3(0f, 2f, 0f);
            bench.AddNewPos = new Vector3(5f, 5f, 5f);
            var before = bench.GetAllParticles();

            bench.MoveAll();
            bench.VelocityAll();
            // Added last, so the new particle takes over a velocity that VelocityAll has raised
            // already.
            bench.AddParticle();
            var after = bench.GetAllParticles();
            Assert.Equal(4, bench.GetParticlesCount());
            Assert.True(log.Contains("Count: 4"));
            for (int i = 0; i < 3; i++)
            {
                // The same vector serves twice: MoveAll adds it to the position and VelocityAll to
                // the velocity.
                Near(before[i].Position + new Vector3(0f, 2f, 0f), after[i].Position);
                Near(before[i].Velocity + new Vector3(0f, 2f, 0f), after[i].Velocity);
            }
            Assert.Equal(new Vector3(5f, 5f, 5f), after[3].Position);
            Assert.Equal(after[2].Velocity, after[3].Velocity);
        }
        finally { logged.Dispose(); }
    }
}
