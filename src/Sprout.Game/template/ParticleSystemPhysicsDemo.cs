/*
 * Edits the particles as a whole array: each change takes an array from the system, alters it and
 * hands it back through SetParticles. The bulk edits share one path, Change, which receives the
 * edit as a delegate, while adding a particle builds a longer array. With no system assigned,
 * reads give zero or an empty array and edits do nothing.
 */
using System.Globalization;
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Logging;
using Sprout.Engine.Particles;

namespace Sprout.Game.Template;

/// <summary>A developer bench for reading and changing the live particles of a system.</summary>
public sealed class ParticleSystemPhysicsDemo : Component
{
    public ParticleSystem? Ps;
    public Vector3 VelocityToAdd;
    public Vector3 AddNewPos;

    public int GetParticlesCount()
    {
        int count = Ps?.ParticleCount ?? 0;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Count: {0}", count));
        return count;
    }

    public Particle[] GetAllParticles() => Ps == null ? [] : Ps.Particles.ToArray();

    public void MoveAll() => Change((ref Particle p) => p.Position += VelocityToAdd);
    public void VelocityAll() => Change((ref Particle p) => p.Velocity += VelocityToAdd);

    /// <summary>
    /// Passing by ref lets an edit write straight into the array element that Change later hands
    /// back.
    /// </summary>
    private delegate void Edit(ref Particle p);

    private void Change(Edit edit)
    {
        if (Ps == null) return;
        var all = GetAllParticles();
        for (int i = 0; i < all.Length; i++) edit(ref all[i]);
        Ps.SetParticles(all, all.Length);
    }

    public void AddParticle()
    {
        if (Ps == null) return;
        var all = GetAllParticles();
        // The new particle is modelled on the last one, so an empty system has nothing to copy and
        // stays empty.
        if (all.Length == 0) return;
        var last = all[^1];
        Log.Info(string.Format(CultureInfo.InvariantCulture, "{0}\n{1}\n{2}\n{3}\n{4}\n{5}\n{6}\n{7}",
            last.Color, last.RemainingLifetime, last.RemainingLifetime, last.Rotation, last.Size, last.StartLifetime, last.StartSize, last.Velocity));
        var copy = last;
        copy.Position = AddNewPos;
        var grown = new Particle[all.Length + 1];
        all.CopyTo(grown, 0);
        grown[^1] = copy;
        Ps.SetParticles(grown, grown.Length);
    }
}
