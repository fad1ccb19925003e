using System.Globalization;
using Sprout.Engine;
using Sprout.Engine.Physics;
using Sprout.Engine.Rendering;
using Sprout.Engine.UI;
using Sprout.Game.Template;

namespace Sprout.Game.Content.Showcases.Physics;

/// <summary>
/// Runs the physics toys: a tap on a jelly pokes it towards the tapped point (a poke while it wobbles waits its turn), the buttons drive the
/// benches, and while nobody plays the toys take turns by themselves.
/// </summary>
internal sealed class PhysicsShowcaseDriver : Component
{
    private const float IdleBeforeDemo = 4f;

    public List<PingPongPhysics> Pokes = new();
    public RigidbodyReuse? Crates;
    public PhysicsDemo? BlastDemo;
    public BoxCollider? TeddyBox;
    public PhysicsDemo? Spinner;
    public ParticleSystemPhysicsDemo? Particles;
    public Text? PokeNote, CrateNote, SpinNote, ParticleNote;

    private int _pokes, _stops;
    [NotCopied] private WorldPointer? _pointer;
    private float _idle = IdleBeforeDemo - 0.5f, _demoClock;
    private int _demoStep;

    protected override void OnStart()
    {
        foreach (var p in Pokes) p.OnStoppedEvent.AddListener(() => _stops++);
    }

    protected override void OnEnable()
    {
        _pointer = WorldPointer.Of(SceneObject);
        _pointer.Pressed += TapJelly;
    }

    protected override void OnDisable()
    {
        if (_pointer != null) _pointer.Pressed -= TapJelly;
        _pointer = null;
    }

    protected override void OnUpdate()
    {
        // Any press, on a button or on the world, means somebody plays.
        if (Input.PointerDown) _idle = 0f; else _idle += GameTime.DeltaTime;
        if (_idle >= IdleBeforeDemo) Demo();
        ShowNotes();
    }

    private void TapJelly(WorldPointerEvent tap)
    {
        var camera = Camera.Main;
        if (camera == null || !PhysicsWorld.Raycast(camera.ScreenPointToRay(tap.Position), out var hit)) return;
        foreach (var p in Pokes)
        {
            if (p.TargetTr == null || hit.Collider == null || !hit.Collider.Transform.IsChildOf(p.TargetTr)) continue;
            // A poke by pointer pushes the jelly towards the point tapped and queues a second wobble.
            p.ExecuteRaycast(tap.Position);
            _pokes++;
        }
    }

    /// <summary>The toys take turns on their own: each jelly, the blast and the put-back, a spin, a lift of the drops.</summary>
    private void Demo()
    {
        _demoClock += GameTime.DeltaTime;
        if (_demoClock < 0.7f) return;
        _demoClock = 0f;
        switch (_demoStep++ % 10)
        {
            case 0: case 1: case 2: Pokes[(_demoStep - 1) % 3].Execute(); _pokes++; break;
            case 3: Blast(); break;
            case 5: Spin(); break;
            case 6: LiftParticles(); break;
            case 9: PutBack(); break;
        }
    }

    public void Blast()
    {
        if (Crates == null || BlastDemo == null) return;
        foreach (var rb in Crates.Rigidbodies) rb.IsKinematic = false;
        BlastDemo.ExplosionPosition = Crates.Transform.Position + new System.Numerics.Vector3(0.1f, -0.3f, 0.4f);
        foreach (var rb in Crates.Rigidbodies)
        {
            BlastDemo.Rb = rb;
            BlastDemo.Action();
        }
        BlastDemo.Rb = null;
    }

    /// <summary>Switches the crate row off and on: the pose restore puts every crate back where it started.</summary>
    public void PutBack()
    {
        if (Crates == null) return;
        Crates.SceneObject.SetActive(false);
        Crates.SceneObject.SetActive(true);
        foreach (var rb in Crates.Rigidbodies) rb.IsKinematic = true;
    }

    public void Spin() => Spinner?.EnableFor1SecAndFreeze();

    public void LiftParticles()
    {
        Particles?.VelocityAll();
        Particles?.AddParticle();
    }

    private void ShowNotes()
    {
        if (PokeNote != null) PokeNote.Content = $"pokes {_pokes} · back at rest {_stops}";
        if (CrateNote != null && Crates != null)
            CrateNote.Content = Crates.Rigidbodies.TrueForAll(r => r.IsKinematic) ? "crates in their first poses" : "blasted: put back restores them";
        if (SpinNote != null && Spinner != null)
            SpinNote.Content = Spinner.Enabled ? "spinning..." : Spinner.ExecTime <= 0f ? "press Spin 1 s" : string.Format(CultureInfo.InvariantCulture, "last spin {0:0.00} s", Spinner.ExecTime);
        if (ParticleNote != null && Particles?.Ps != null) ParticleNote.Content = $"{Particles.Ps.ParticleCount} drops";
    }
}
