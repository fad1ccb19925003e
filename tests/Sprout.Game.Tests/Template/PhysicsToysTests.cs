/*
 * Tests small physics helpers: a curve-driven push, a group of bodies that returns to its first
 * poses, a box collider fitted to child meshes, a primitive maker and a particle bench. The push
 * tests share Poke and advance time through the host, while the others mostly check results
 * straight after a call. The constructor resets the world and then adds the CoroutineActions
 * object, so each test starts with a new one.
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
    /// An eighth of a second is exact in binary, so eight steps add up to precisely one second and
    /// the frame numbers in the push tests don't drift.
    /// </summary>
    private readonly HeadlessHost _host = new(0.125f);

    public PhysicsToysTests()
    {
        HeadlessHost.ResetWorld();
        // This has to come after the reset, which would otherwise clear it away with the old
        // world.
        new SceneObject("Actions").AddComponent<Sprout.Game.Framework.CoroutineActions>();
    }

    public void Dispose() => HeadlessHost.ResetWorld();

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    private static PingPongPhysic Poke(bool queue)
    {
        var target = new SceneObject("Target").transform;
        // The rest position is away from the origin, so a push that forgot to add it would be
        // noticed.
        target.localPosition = new Vector3(1f, 0f, 0f);
        var poke = new SceneObject("Poke").AddComponent<PingPongPhysic>();
        poke.targetTr = target;
        poke.distance = 2f;
        poke.isQueueExectution = queue;
        // The curve goes out to the full distance at half time and comes back to zero at the end,
        // in straight lines.
        poke.moveCurve = AnimationCurve.Polyline((0f, 0f), (0.5f, 1f), (1f, 0f));
        return poke;
    }

    [Fact]
    public void A_one_second_push_reaches_the_far_point_at_half_time_and_rests_at_the_full_second()
    {
        var poke = Poke(queue: true);
        var events = new List<string>();
        poke.OnMaxReachedEvent.AddListener(() => events.Add($"max@{GameTime.frameCount}"));
        poke.OnStoppedEvent.AddListener(() => events.Add($"stop@{GameTime.frameCount}"));
        poke.Execute();
        _host.Step(2); // a quarter: half way out along the curve
        // At 0.25 s the curve gives 0.5, and 0.5 * 2 = 1 along Z from the rest position. At 0.5 s
        // it gives 1 and so the full 2.
        Near(new Vector3(1f, 0f, 1f), poke.targetTr!.localPosition);
        _host.Step(2);
        Near(new Vector3(1f, 0f, 2f), poke.targetTr.localPosition);
        Assert.Equal(PingPongPhysic.State.Pong, poke.state);
        _host.Step(4);
        Near(new Vector3(1f, 0f, 0f), poke.targetTr.localPosition);
        Assert.Equal(PingPongPhysic.State.None, poke.state);
        // The frame numbers show that each event comes once, in the very frame that reaches the
        // far point or the end.
        Assert.Equal(["max@4", "stop@8"], events);
    }

    [Theory]
    [InlineData(true, PingPongPhysic.State.Ping)]
    [InlineData(false, PingPongPhysic.State.None)]
    public void A_poke_during_a_push_waits_its_turn_only_with_queueing(bool queue, PingPongPhysic.State afterFirst)
    {
        var poke = Poke(queue);
        poke.Execute();
        _host.Step(2);
        poke.Execute();
        poke.Execute(); // one waiting poke at most
        // Together with the two steps above this completes the first second, so a queued poke has
        // just begun.
        _host.Step(6);
        Assert.Equal(afterFirst, poke.state);
        // One more second ends the single waiting poke. If both extra calls had been kept, a third
        // push would be running now.
        _host.Step(8);
        Assert.Equal(PingPongPhysic.State.None, poke.state);
        Assert.False(poke.isExecutionQueued);
    }

    [Fact]
    public void Aiming_during_a_push_keeps_it_going_from_the_rest_position_towards_where_the_target_is()
    {
        var poke = Poke(queue: false);
        poke.ExecuteTargetPosition(new Vector3(1f, 4f, 0f)); // at rest: towards the point
        // The point is 4 above the rest position (1, 0, 0), so the distance becomes 4 and the
        // direction straight up.
        Assert.Equal(4f, poke.distance, 4);
        Near(Vector3.UnitY, poke.direction);
        _host.Step(2);
        // Moved by hand in mid-push. The new aim runs from the rest position (1, 0, 0) to this
        // place, which gives distance 3 along X.
        poke.targetTr!.localPosition = new Vector3(4f, 0f, 0f);
        poke.ExecuteTargetPosition(new Vector3(100f, 100f, 100f)); // running: the point is not used
        Assert.Equal(3f, poke.distance, 4);
        Near(Vector3.UnitX, poke.direction);
        Assert.Equal(PingPongPhysic.State.Ping, poke.state);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_poke_by_pointer_pushes_towards_the_point_hit_and_with_queueing_comes_again(bool queue, bool queued)
    {
        Screen.SetSize(540, 960);
        new SceneObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        var poke = Poke(queue);
        poke.targetTr!.position = new Vector3(0f, 0f, 5f);
        poke.targetTr.sceneObject.AddComponent<Sprout.Engine.Physics.BoxCollider>();
        // The middle of the 540 by 960 screen, so the ray from the camera runs straight along Z to
        // the target.
        Input.QueuePointer(PointerEventKind.Move, new Vector2(270f, 480f));
        _host.Step();
        poke.ExecuteRaycast();
        Assert.Equal(PingPongPhysic.State.Ping, poke.state);
        // With queueing, a single call both starts a push and leaves another waiting, even though
        // nothing was running before.
        Assert.Equal(queued, poke.isExecutionQueued);
        Near(-Vector3.UnitZ, poke.direction); // towards the face the ray met, nearest the camera
        // The face is half a unit in front of the target's centre at z = 5, so the push goes 0.5
        // back towards the camera.
        Assert.Equal(0.5f, poke.distance, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Bodies_go_back_to_their_first_poses_when_the_group_is_enabled_again_or_when_asked(bool onEnable)
    {
        var group = new SceneObject("Group");
        // The group is inactive until the body has its pose and is in the list, so the first
        // activation sees the pose to come back to.
        group.SetActive(false);
        var body = new SceneObject("Block", group.transform).AddComponent<Rigidbody>();
        body.transform.localPosition = new Vector3(0f, 2f, 0f);
        var reuse = group.AddComponent<RigidbodyReuse>();
        reuse.isReuseOnEnable = onEnable;
        reuse.rigidbodies.Add(body);
        group.SetActive(true);

        body.transform.localPosition = new Vector3(3f, 0f, 1f);
        body.transform.localEulerAngles = new Vector3(0f, 0f, 70f);
        body.velocity = new Vector3(5f, 0f, 0f);
        group.SetActive(false);
        group.SetActive(true);
        // Without the setting, enabling the group again must leave the body where it was moved;
        // only the direct call below puts it back.
        Assert.Equal(onEnable, body.transform.localPosition == new Vector3(0f, 2f, 0f));
        reuse.Reuse();
        Assert.Equal(new Vector3(0f, 2f, 0f), body.transform.localPosition);
        Assert.True(MathX.Angle(Quaternion.Identity, body.transform.localRotation) < 0.01f);
        // Going back also stops the body, or it would leave its first pose again at once.
        Assert.Equal(Vector3.Zero, body.velocity);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(10f, 5f, 0f, 0f)]   // the object far from the world's origin
    [InlineData(0f, 0f, 0f, 90f)]   // turned
    [InlineData(0f, 0f, 3f, 0f)]    // the model stands away from the pivot
    public void The_fitted_box_encloses_the_models_meshes_in_the_objects_own_space(float x, float y, float offset, float yaw)
    {
        // The cube covers heights 0 to 1. The lid is centred at 0.5 + 0.75 = 1.25 and is 0.5 high,
        // so it covers 1 to 1.5. Together that is a height of 1.5 centred at 0.75.
        var root = new SceneObject("Crate");
        root.transform.position = new Vector3(x, y, 0f);
        root.transform.eulerAngles = new Vector3(0f, yaw, 0f);
        var model = new SceneObject("Model", root.transform);
        model.transform.localPosition = new Vector3(offset, 0.5f, 0f);
        Primitives.Attach(model, PrimitiveKind.Cube, new Material());
        var lid = new SceneObject("Lid", model.transform);
        lid.transform.localPosition = new Vector3(0f, 0.75f, 0f);
        lid.transform.localScale = new Vector3(1f, 0.5f, 1f);
        Primitives.Attach(lid, PrimitiveKind.Cube, new Material());

        var box = root.AddComponent<CreateBoxColliderByInternals>().CreateBoxCollider();
        // The root's position and turn don't appear here because the box is measured in the root's
        // own space; only the model's offset moves the centre.
        Near(new Vector3(offset, 0.75f, 0f), box.center);
        Near(new Vector3(1f, 1.5f, 1f), box.size);
    }

    [Fact]
    public void A_primitive_is_made_at_the_position_with_the_size()
    {
        var made = new SceneObject("Maker").AddComponent<PrimitiveModule>().Create(PrimitiveKind.Sphere, new Vector3(1f, 2f, 3f), 0.5f);
        Assert.Equal(new Vector3(1f, 2f, 3f), made.transform.position);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), made.transform.localScale);
        // The mesh must be the shared one for that kind, not a copy made for each object.
        Assert.Same(Primitives.GetMesh(PrimitiveKind.Sphere), made.GetComponent<MeshFilter>()!.sharedMesh);
    }

    [Fact]
    public void The_particle_bench_moves_speeds_up_counts_and_copies_the_live_particles()
    {
        var log = new Sprout.Engine.Logging.MemoryLogSink();
        Sprout.Engine.Logging.Log.AddSink(log);
        try
        {
            var o = new SceneObject("Fountain");
            var ps = o.AddComponent<Sprout.Engine.Particles.ParticleSystem>();
            ps.playOnAwake = false;
            // Without start speed or gravity the particles don't move by themselves, so
            // differences come from the bench alone.
            ps.startSpeedMin = ps.startSpeedMax = 0f;
            ps.gravityModifier = 0f;
            ps.Emit(3);
            var bench = o.AddComponent<ParticleSystemPhysicsDemo>();
            bench.ps = ps;
            bench.velocityToAdd = new Vector3(0f, 2f, 0f);
            bench.addNewPos = new Vector3(5f, 5f, 5f);
            // The snapshot must hold its own values: if it followed the live particles, the
            // comparisons below would fail.
            var before = bench.GetAllParticles();

            bench.MoveAll();
            bench.VelocityAll();
            // The new particle goes to the end, at index 3, and takes the velocity of the one
            // before it. It is added after the moves, so its position is exactly addNewPos.
            bench.AddParticle();
            var after = bench.GetAllParticles();
            Assert.Equal(4, bench.GetParticlesCount());
            Assert.True(log.Contains("Count: 4"));
            for (int i = 0; i < 3; i++)
            {
                Near(before[i].position + new Vector3(0f, 2f, 0f), after[i].position);
                Near(before[i].velocity + new Vector3(0f, 2f, 0f), after[i].velocity);
            }
            Assert.Equal(new Vector3(5f, 5f, 5f), after[3].position);
            Assert.Equal(after[2].velocity, after[3].velocity);
        }
        finally { Sprout.Engine.Logging.Log.RemoveSink(log); }
    }
}
