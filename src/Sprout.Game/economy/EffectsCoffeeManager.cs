/*
 * Runs a two-stage particle burst on rewardPS. PlayEffect overwrites the system's particles with
 * its own array, all at one point with random velocities, and 0.4 seconds later SteerToIcon reads
 * them back and aims them at energyIconTr. Both stages divide by the same Aspect, which keeps the
 * start point and the target in one scale.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Particles;
using Sprout.Engine.Rendering;
using Sprout.Game.Framework;

namespace Sprout.Game.Economy;

/// <summary>Bursts a handful of particles from a point near the screen's centre and then steers them into an icon.</summary>
public sealed class EffectsCoffeeManager : Component
{
    public Transform? aspectTr;
    public IntPair particleCount = new(10, 20);
    public RectTransform? energyIconTr;
    public float particlesSize = 25f;
    public ParticleSystem? rewardPS;
    public Particle[] particles = Array.Empty<Particle>();

    protected override void OnCreate() => rewardPS ??= GetComponent<ParticleSystem>();

    public void PlayEffect()
    {
        var ps = rewardPS;
        if (ps == null) return;
        ps.Play();
        int n = Math.Max(0, Rng.Range(particleCount.x, particleCount.y));
        particles = new Particle[n];
        var cam = Camera.main;
        float w = cam?.pixelWidth ?? Screen.width, h = cam?.pixelHeight ?? Screen.height;
        float a = Aspect;
        var start = new Vector3(w / a * 0.5f, h / a / 1.8f, 0f);
        for (int i = 0; i < n; i++)
        {
            particles[i].position = start;
            // Long enough that no particle expires before SteerToIcon takes over.
            particles[i].remainingLifetime = 1000f;
            particles[i].startLifetime = 1000f;
            particles[i].startSize = particlesSize;
            particles[i].size = particlesSize;
            particles[i].startColor = Color.White;
            particles[i].color = Color.White;
            particles[i].velocity = Rng.InsideUnitSphere * 30f;
        }
        ps.SetParticles(particles, n);
        CoroutineActions.ExecuteAction(this, 0.4f, SteerToIcon);
    }

    /// <summary>
    /// The X position of aspectTr, used as a divisor, so a missing transform or a value near zero
    /// yields 1.
    /// </summary>
    private float Aspect
    {
        get
        {
            float a = aspectTr?.position.X ?? 1f;
            return MathF.Abs(a) < 1e-6f ? 1f : a;
        }
    }

    private void SteerToIcon()
    {
        var ps = rewardPS;
        if (!ps.IsAlive() || particles.Length == 0) return;
        // Refreshes the array with the positions reached since the burst.
        int n = ps.GetParticles(particles);
        float a = Aspect;
        var icon = energyIconTr?.position ?? Vector3.Zero;
        for (int i = 0; i < n; i++)
        {
            // Covers the remaining way in exactly the 12 seconds of life set below: with a = 2,
            // icon X 600 and particle X 120, velocity is (600 - 240) / 2 / 12 = 15, and 120 + 15 *
            // 12 = 300, which is 600 / 2.
            particles[i].velocity = (icon - particles[i].position * a) / a / 12f;
            particles[i].remainingLifetime = 12f;
        }
        ps.SetParticles(particles, n);
    }
}
