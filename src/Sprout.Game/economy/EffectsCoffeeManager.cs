/*
 * Plays a particle burst in two phases that share the Particles array. PlayEffect fills it with
 * particles flying in random directions and hands it to the particle system; 0.4 s later
 * SteerToIcon reads their current state back and aims them at the icon. Both phases divide screen
 * positions by Aspect.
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
    public Transform? AspectTr;
    public IntPair ParticleCount = new(10, 20);
    public RectTransform? EnergyIconTr;
    public float ParticlesSize = 25f;
    public ParticleSystem? RewardPS;
    public Particle[] Particles = Array.Empty<Particle>();

    protected override void OnCreate() => RewardPS ??= GetComponent<ParticleSystem>();

    public void PlayEffect()
    {
        var ps = RewardPS;
        if (ps == null) return;
        ps.Play();
        int n = Math.Max(0, Rng.Range(ParticleCount.X, ParticleCount.Y));
        Particles = new Particle[n];
        var cam = Camera.Main;
        float w = cam?.PixelWidth ?? Screen.Width, h = cam?.PixelHeight ?? Screen.Height;
        float a = Aspect;
        var start = new Vector3(w / a * 0.5f, h / a / 1.8f, 0f);
        for (int i = 0; i < n; i++)
        {
            Particles[i].Position = start;
            // Long enough that no particle expires before SteerToIcon sets the real remaining
            // time.
            Particles[i].RemainingLifetime = 1000f;
            Particles[i].StartLifetime = 1000f;
            Particles[i].StartSize = ParticlesSize;
            Particles[i].Size = ParticlesSize;
            Particles[i].StartColor = Color.White;
            Particles[i].Color = Color.White;
            Particles[i].Velocity = Rng.InsideUnitSphere * 30f;
        }
        ps.SetParticles(Particles, n);
        CoroutineActions.ExecuteAction(this, 0.4f, SteerToIcon);
    }

    private float Aspect
    {
        get
        {
            float a = AspectTr?.Position.X ?? 1f;
            // A missing transform or a nearly zero X counts as 1, since the result is used as a
            // divisor.
            return MathF.Abs(a) < 1e-6f ? 1f : a;
        }
    }

    private void SteerToIcon()
    {
        var ps = RewardPS;
        // The particle system may have been destroyed during the delay, and a burst of zero
        // particles has nothing to steer.
        if (!ps.IsAlive() || Particles.Length == 0) return;
        int n = ps.GetParticles(Particles);
        float a = Aspect;
        var icon = EnergyIconTr?.Position ?? Vector3.Zero;
        for (int i = 0; i < n; i++)
        {
            // Velocity is the remaining way divided by the lifetime of 12 set below, so both must
            // change together. With icon X 600, a = 2 and position 60 it is 20, and 12 units of
            // time lead to 300, which is 600 / 2.
            Particles[i].Velocity = (icon - Particles[i].Position * a) / a / 12f;
            Particles[i].RemainingLifetime = 12f;
        }
        ps.SetParticles(Particles, n);
    }
}
