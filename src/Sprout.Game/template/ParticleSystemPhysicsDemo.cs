/*
 * Edits a particle system's live particles by a round trip: GetAllParticles copies them into an
 * array, the edit changes that array, and SetParticles hands it back with its length. MoveAll and
 * VelocityAll share that path through Change, while AddParticle appends one element to the copy.
 * Without a system, counting gives zero and the edits do nothing.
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
    public ParticleSystem? ps;
    public Vector3 velocityToAdd;
    public Vector3 addNewPos;

    public int GetParticlesCount()
    {
        int count = ps?.particleCount ?? 0;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Count: {0}", count));
        return count;
    }

    public Particle[] GetAllParticles() => ps == null ? [] : ps.particles.ToArray();

    public void MoveAll() => Change((ref Particle p) => p.position += velocityToAdd);
    public void VelocityAll() => Change((ref Particle p) => p.velocity += velocityToAdd);

    /// <summary>
    /// The by-reference parameter lets the lambda write straight into the array element that
    /// SetParticles then receives.
    /// </summary>
    private delegate void Edit(ref Particle p);

    private void Change(Edit edit)
    {
        if (ps == null) return;
        var all = GetAllParticles();
        for (int i = 0; i < all.Length; i++) edit(ref all[i]);
        ps.SetParticles(all, all.Length);
    }

    public void AddParticle()
    {
        if (ps == null) return;
        var all = GetAllParticles();
        // The new particle takes everything but its position from the last one, so an empty system
        // offers nothing to copy.
        if (all.Length == 0) return;
        var last = all[^1];
        Log.Info(string.Format(CultureInfo.InvariantCulture, "{0}\n{1}\n{2}\n{3}\n{4}\n{5}\n{6}\n{7}",
            last.color, last.remainingLifetime, last.remainingLifetime, last.rotation, last.size, last.startLifetime, last.startSize, last.velocity));
        var copy = last;
        copy.position = addNewPos;
        var grown = new Particle[all.Length + 1];
        all.CopyTo(grown, 0);
        grown[^1] = copy;
        ps.SetParticles(grown, grown.Length);
    }
}
