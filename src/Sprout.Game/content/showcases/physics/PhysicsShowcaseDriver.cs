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

    public List<PingPongPhysic> pokes = new();
    public RigidbodyReuse? crates;
    public PhysicsDemo? blast;
    public BoxCollider? teddyBox;
    public PhysicsDemo? spinner;
    public ParticleSystemPhysicsDemo? particles;
    public Text? pokeNote, crateNote, spinNote, particleNote;

    private int _pokes, _stops;
    private float _idle = IdleBeforeDemo - 0.5f, _demoClock;
    private int _demoStep;

    protected override void OnStart()
    {
        foreach (var p in pokes) p.OnStoppedEvent.AddListener(() => _stops++);
    }

    protected override void OnUpdate()
    {
        if (Input.pointerDown && !Input.pointerOverUI) TapJelly();
        if (Input.pointerDown) _idle = 0f; else _idle += GameTime.deltaTime;
        if (_idle >= IdleBeforeDemo) Demo();
        ShowNotes();
    }

    private void TapJelly()
    {
        var camera = Camera.main;
        if (camera == null || !PhysicsWorld.Raycast(camera.ScreenPointToRay(Input.pointerPosition), out var hit)) return;
        foreach (var p in pokes)
        {
            if (p.targetTr == null || hit.collider == null || !hit.collider.transform.IsChildOf(p.targetTr)) continue;
            // A poke by pointer pushes the jelly towards the point tapped and queues a second wobble.
            p.ExecuteRaycast();
            _pokes++;
        }
    }

    /// <summary>The toys take turns on their own: each jelly, the blast and the put-back, a spin, a lift of the drops.</summary>
    private void Demo()
    {
        _demoClock += GameTime.deltaTime;
        if (_demoClock < 0.7f) return;
        _demoClock = 0f;
        switch (_demoStep++ % 10)
        {
            case 0: case 1: case 2: pokes[(_demoStep - 1) % 3].Execute(); _pokes++; break;
            case 3: Blast(); break;
            case 5: Spin(); break;
            case 6: LiftParticles(); break;
            case 9: PutBack(); break;
        }
    }

    public void Blast()
    {
        if (crates == null || blast == null) return;
        foreach (var rb in crates.rigidbodies) rb.isKinematic = false;
        blast.explosionPosition = crates.transform.position + new System.Numerics.Vector3(0.1f, -0.3f, 0.4f);
        foreach (var rb in crates.rigidbodies)
        {
            blast.rb = rb;
            blast.Action();
        }
        blast.rb = null;
    }

    /// <summary>Switches the crate row off and on: the pose restore puts every crate back where it started.</summary>
    public void PutBack()
    {
        if (crates == null) return;
        crates.sceneObject.SetActive(false);
        crates.sceneObject.SetActive(true);
        foreach (var rb in crates.rigidbodies) rb.isKinematic = true;
    }

    public void Spin() => spinner?.EnableFor1SecAndFreeze();

    public void LiftParticles()
    {
        particles?.VelocityAll();
        particles?.AddParticle();
    }

    private void ShowNotes()
    {
        if (pokeNote != null) pokeNote.text = $"pokes {_pokes} · back at rest {_stops}";
        if (crateNote != null && crates != null)
            crateNote.text = crates.rigidbodies.TrueForAll(r => r.isKinematic) ? "crates in their first poses" : "blasted: put back restores them";
        if (spinNote != null && spinner != null)
            spinNote.text = spinner.enabled ? "spinning..." : spinner.execTime <= 0f ? "press Spin 1 s" : string.Format(CultureInfo.InvariantCulture, "last spin {0:0.00} s", spinner.execTime);
        if (particleNote != null && particles?.ps != null) particleNote.text = $"{particles.ps.particleCount} drops";
    }
}
