using System.Numerics;
using Sprout.Engine.Animation;

namespace Sprout.Engine.Particles;

/// <summary>
/// Particles simulated on the CPU each frame: emitted over time and in bursts from a shape, pulled by gravity,
/// slowed, whirled around the system's up axis, and tinted and sized over their lifetime. The particle buffer is
/// allocated once for <see cref="MaxParticles"/>; playing systems with particles are listed in <see cref="Active"/>
/// for the renderer.
/// </summary>
public sealed partial class ParticleSystem : Component
{
    static ParticleSystem() => World.Resetting += ResetRegistry;

    private const float Gravity = 9.81f;
    private static readonly List<ParticleSystem> ActiveSystems = new();

    // ---- main --------------------------------------------------------------------------------------------
    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration = 5f;
    public bool Loop = true;
    public bool PlayOnAwake = true;
    /// <summary>Seconds between <see cref="Play"/> and the first emission.</summary>
    public float StartDelay;
    public float StartLifetimeMin = 5f;
    public float StartLifetimeMax = 5f;
    public float StartSpeedMin = 5f;
    public float StartSpeedMax = 5f;
    public float StartSizeMin = 1f;
    public float StartSizeMax = 1f;
    /// <summary>New particles take a colour between these two.</summary>
    public Color StartColorA = Color.White;
    public Color StartColorB = Color.White;
    public float StartRotationMin;
    public float StartRotationMax;
    /// <summary>Multiple of 9.81 units per second squared pulling down (world down).</summary>
    public float GravityModifier;
    public ParticleSimulationSpace SimulationSpace = ParticleSimulationSpace.Local;
    public int MaxParticles = 1000;

    // ---- emission ------------------------------------------------------------------------------------------
    /// <summary>Particles per second while emitting.</summary>
    public float RateOverTime = 10f;
    /// <summary>Counts emitted at once at times of each cycle.</summary>
    public List<ParticleBurst> Bursts = new();

    // ---- shape ---------------------------------------------------------------------------------------------
    public ParticleShape Shape = ParticleShape.Cone;
    public float ShapeRadius = 1f;
    /// <summary>Degrees between the cone's axis and its rim directions.</summary>
    public float ShapeAngle = 25f;
    public Vector3 ShapeBoxSize = Vector3.One;

    // ---- over lifetime -------------------------------------------------------------------------------------
    /// <summary>Multiplies the start colour from birth (0) to death (1); none keeps the start colour.</summary>
    public Gradient? ColorOverLifetime;
    /// <summary>Multiplies the start size from birth (0) to death (1); none keeps the start size.</summary>
    public AnimationCurve? SizeOverLifetime;
    /// <summary>Fraction of speed lost per second (0 keeps it, 1 stops a particle within a second).</summary>
    public float VelocityDamping;
    /// <summary>Degrees per second the particles circle the system's up axis (a whirl).</summary>
    public float OrbitalVelocity;

    // ---- rendering hints -----------------------------------------------------------------------------------
    public ParticleRenderMode RenderMode = ParticleRenderMode.Billboard;
    /// <summary>Tint the renderer multiplies every particle's colour by.</summary>
    public Color RenderColor = Color.White;

    [NotCopied] private Particle[] _particles = Array.Empty<Particle>();
    [NotCopied] private int _count;
    [NotCopied] private bool _playing;
    [NotCopied] private bool _paused;
    [NotCopied] private bool _emissionDone;
    [NotCopied] private float _time;
    [NotCopied] private float _delayLeft;
    [NotCopied] private float _emitAccumulator;
    [NotCopied] private bool _listed;

    /// <summary>Systems that are playing or still have particles, for the renderer to walk.</summary>
    public static IReadOnlyList<ParticleSystem> Active => ActiveSystems;

    /// <summary>The live particles, in <see cref="SimulationSpace"/>.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);
    /// <summary>Maps local-space particles to the world.</summary>
    public Matrix4x4 LocalToWorldMatrix => Transform.LocalToWorldMatrix;
    public int ParticleCount => _count;
    public bool IsPlaying => _playing && !_paused;
    public bool IsPaused => _paused;
    public bool IsEmitting => _playing && !_paused && !_emissionDone;
    public bool IsStopped => !_playing && !_paused && _count == 0;

    /// <summary>Seconds into the present emission cycle.</summary>
    public float Time
    {
        get => _time;
        set => _time = Math.Clamp(value, 0f, MathF.Max(0f, Duration));
    }

    // ---- control -------------------------------------------------------------------------------------------

    public void Play(bool withChildren = true) => ForTree(withChildren, TreeOp.Play);
    public void Stop(bool withChildren = true, bool clear = false) => ForTree(withChildren, clear ? TreeOp.StopAndClear : TreeOp.Stop);
    public void Pause(bool withChildren = true) => ForTree(withChildren, TreeOp.Pause);
    public void Clear(bool withChildren = true) => ForTree(withChildren, TreeOp.Clear);

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        EnsureCapacity();
        for (int i = 0; i < count && _count < _particles.Length; i++) EmitOne();
        UpdateListing();
    }

    /// <summary>Copies the live particles into <paramref name="buffer"/>; returns how many were copied.</summary>
    public int GetParticles(Particle[] buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        int n = Math.Min(buffer.Length, _count);
        Array.Copy(_particles, buffer, n);
        return n;
    }

    /// <summary>Replaces the live particles with the first <paramref name="count"/> of <paramref name="buffer"/> (up to the maximum).</summary>
    public void SetParticles(Particle[] buffer, int count)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        EnsureCapacity();
        int n = Math.Clamp(Math.Min(count, buffer.Length), 0, _particles.Length);
        Array.Copy(buffer, _particles, n);
        _count = n;
        UpdateListing();
    }

    /// <summary>Runs the simulation on by <paramref name="seconds"/> right now (previews and tools).</summary>
    public void Simulate(float seconds)
    {
        if (_paused || seconds <= 0f) return;
        EnsureCapacity();
        Integrate(seconds);
        RunEmission(seconds);
        if (_emissionDone && _count == 0) _playing = false;
        UpdateListing();
    }

    // ---- lifecycle -----------------------------------------------------------------------------------------

    protected override void OnEnable()
    {
        if (PlayOnAwake) PlaySelf();
        UpdateListing();
    }

    protected override void OnDisable()
    {
        _count = 0;
        _playing = false;
        _paused = false;
        UpdateListing();
    }

    protected override void OnDestroyed() => SetListed(false);

    protected override void OnUpdate() => Simulate(GameTime.DeltaTime);

    /// <summary>Forgets every listed system (a fresh world).</summary>
    internal static void ResetRegistry()
    {
        foreach (var s in ActiveSystems) s._listed = false;
        ActiveSystems.Clear();
    }
}
