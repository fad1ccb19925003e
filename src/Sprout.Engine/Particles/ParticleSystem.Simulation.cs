/*
 * Drives a particle system's play state and moves, removes and emits its particles. Control calls
 * go through ForTree to Apply on each system, while Simulate calls Integrate and then RunEmission,
 * so particles born in a step are not aged by that same step. RunEmission cuts the step into spans
 * of the emission cycle, EmitSpan turns a span into a count, and EmitOne fills one slot. Live
 * particles occupy the first _count slots of _particles, and EnsureCapacity must run before
 * emission because the buffer length is the limit. Every state change ends in UpdateListing, which
 * keeps the shared active list in step.
 */
using System.Numerics;

namespace Sprout.Engine.Particles;

public sealed partial class ParticleSystem
{
    private enum TreeOp { Play, Stop, StopAndClear, Pause, Clear }

    private void ForTree(bool withChildren, TreeOp op)
    {
        Apply(op);
        if (withChildren) ForChildren(transform, op);
    }

    /// <summary>
    /// Walks the transform tree depth first, passing through objects that hold no particle system.
    /// A destroyed child is skipped together with its whole subtree.
    /// </summary>
    private static void ForChildren(Transform parent, TreeOp op)
    {
        for (int i = 0; i < parent.childCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.sceneObject.IsDestroyed) continue;
            var comps = child.sceneObject.components;
            for (int c = 0; c < comps.Count; c++)
                if (comps[c] is ParticleSystem ps && !ps.IsDestroyed) ps.Apply(op);
            ForChildren(child, op);
        }
    }

    private void Apply(TreeOp op)
    {
        switch (op)
        {
            case TreeOp.Play: PlaySelf(); break;
            // Only a playing system can be paused, because Simulate does nothing while _paused is
            // set and a stopped system must still age its leftover particles.
            case TreeOp.Pause: if (_playing) _paused = true; break;
            case TreeOp.Clear: _count = 0; break;
            // Both stop operations land here. A plain stop keeps the particles, which Integrate
            // goes on ageing until they die.
            default:
                _playing = false;
                _paused = false;
                _emissionDone = true;
                if (op == TreeOp.StopAndClear) _count = 0;
                break;
        }
        UpdateListing();
    }

    private void PlaySelf()
    {
        // Playing a system that is already playing only lifts a pause; cycle time, delay and
        // accumulator keep their values.
        if (_playing)
        {
            _paused = false;
            return;
        }
        _playing = true;
        _paused = false;
        _emissionDone = false;
        _time = 0f;
        _delayLeft = MathF.Max(0f, startDelay);
        _emitAccumulator = 0f;
        EnsureCapacity();
        UpdateListing();
    }

    /// <summary>
    /// A stopped system stays listed while particles remain, so they can still be drawn as they
    /// fade out.
    /// </summary>
    private void UpdateListing() => SetListed(isActiveAndEnabled && (_playing || _count > 0));

    private void SetListed(bool listed)
    {
        // _listed mirrors membership in ActiveSystems, which prevents duplicate entries and saves
        // a list search when nothing changes.
        if (listed == _listed) return;
        _listed = listed;
        if (listed) ActiveSystems.Add(this); else ActiveSystems.Remove(this);
    }

    private void EnsureCapacity()
    {
        int max = Math.Max(0, maxParticles);
        if (_particles.Length == max) return;
        Array.Resize(ref _particles, max);
        // Shrinking the buffer drops the particles at its end, so _count must follow or later
        // slices would run past the array.
        _count = Math.Min(_count, max);
    }

    private void Integrate(float dt)
    {
        var gravity = new Vector3(0f, -Gravity * gravityModifier, 0f);
        bool local = simulationSpace == ParticleSimulationSpace.Local;
        // Gravity is defined as world down, so local simulation needs it turned into the system's
        // own axes.
        if (local && gravity != Vector3.Zero) gravity = transform.InverseTransformDirection(gravity);
        // With damping 0.5 and a step of 0.1 s the factor is 0.95. The floor at 0 keeps a long
        // step from reversing the velocity.
        float damping = velocityDamping > 0f ? MathF.Max(0f, 1f - velocityDamping * dt) : 1f;
        bool orbit = orbitalVelocity != 0f;
        var centre = local ? Vector3.Zero : transform.position;
        var spin = orbit ? Quaternion.CreateFromAxisAngle(local ? Vector3.UnitY : transform.up, orbitalVelocity * dt * MathX.Deg2Rad) : Quaternion.Identity;

        int i = 0;
        while (i < _count)
        {
            ref var p = ref _particles[i];
            p.remainingLifetime -= dt;
            if (p.remainingLifetime <= 0f)
            {
                // The last live particle fills the gap, so removal is cheap but order is not kept.
                // The index stays put because the moved particle has not been stepped yet.
                _particles[i] = _particles[--_count];
                continue;
            }
            p.velocity = (p.velocity + gravity * dt) * damping;
            p.position += p.velocity * dt;
            // The whirl turns the position only; the velocity keeps its direction.
            if (orbit) p.position = centre + Vector3.Transform(p.position - centre, spin);
            ApplyLifetimeLooks(ref p);
            i++;
        }
    }

    /// <summary>
    /// Works from the start values each time, so the tint and size factors do not compound from
    /// frame to frame. EmitOne calls it too, giving a newborn its looks before its first step.
    /// </summary>
    private void ApplyLifetimeLooks(ref Particle p)
    {
        float age = p.NormalizedAge;
        p.size = sizeOverLifetime != null ? p.startSize * sizeOverLifetime.Evaluate(age) : p.startSize;
        if (colorOverLifetime == null)
        {
            p.color = p.startColor;
            return;
        }
        var tint = colorOverLifetime.Evaluate(age);
        p.color = new Color(p.startColor.r * tint.r, p.startColor.g * tint.g, p.startColor.b * tint.b, p.startColor.a * tint.a);
    }

    private void RunEmission(float dt)
    {
        if (!_playing || _emissionDone) return;
        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f) return;
            // Only the time left after the delay is emitted: with 0.05 s of delay and a step of
            // 0.08 s, 0.03 s remain.
            dt = -_delayLeft;
            _delayLeft = 0f;
        }
        // The lower bound keeps a zero duration from making the wrap loop below endless.
        float cycle = MathF.Max(duration, 1e-4f);
        float start = _time;
        float end = _time + dt;
        if (end < cycle)
        {
            EmitSpan(start, end);
            _time = end;
            return;
        }
        // The step reaches the cycle's end, so it is split there. With a 5 s cycle at 4.9 s and a
        // step of 0.3 s, the spans are 4.9 to 5 and then 0 to 0.2.
        EmitSpan(start, cycle);
        if (!loop)
        {
            _time = cycle;
            // Emission ends here but _playing stays true; Simulate clears it once the last
            // particle is gone.
            _emissionDone = true;
            return;
        }
        // A frame longer than a whole cycle still emits every cycle it covers, bursts included.
        end -= cycle;
        while (end >= cycle)
        {
            EmitSpan(0f, cycle);
            end -= cycle;
        }
        EmitSpan(0f, end);
        _time = end;
    }

    /// <summary>Emits what falls into [from, to) of the cycle: the rate share and the bursts timed there.</summary>
    private void EmitSpan(float from, float to)
    {
        if (rateOverTime > 0f)
        {
            // The fraction carries over between spans: at 10 per second and 0.016 s steps each
            // adds 0.16, so the seventh reaches 1.12, emits one and keeps 0.12.
            _emitAccumulator += rateOverTime * (to - from);
            int n = (int)_emitAccumulator;
            // The whole count is subtracted even if the buffer fills up, so particles that find no
            // room are dropped rather than emitted later.
            _emitAccumulator -= n;
            for (int i = 0; i < n && _count < _particles.Length; i++) EmitOne();
        }
        for (int b = 0; b < bursts.Count; b++)
        {
            var burst = bursts[b];
            // The half-open span means a burst on the border of two spans fires in just one of
            // them.
            if (burst.time < from || burst.time >= to) continue;
            for (int i = 0; i < burst.count && _count < _particles.Length; i++) EmitOne();
        }
    }

    private void EmitOne()
    {
        if (_count >= _particles.Length) return;
        SampleShape(out var offset, out var direction);
        float speed = Rng.Range(startSpeedMin, startSpeedMax);
        Particle p = default;
        if (simulationSpace == ParticleSimulationSpace.World)
        {
            p.position = transform.TransformPoint(offset);
            p.velocity = transform.TransformDirection(direction) * speed;
        }
        else
        {
            p.position = offset;
            p.velocity = direction * speed;
        }
        // The minimum keeps startLifetime above zero, which NormalizedAge divides by.
        p.startLifetime = MathF.Max(1e-4f, Rng.Range(startLifetimeMin, startLifetimeMax));
        p.remainingLifetime = p.startLifetime;
        p.startSize = Rng.Range(startSizeMin, startSizeMax);
        p.startColor = Color.Lerp(startColorA, startColorB, Rng.Value);
        p.rotation = Rng.Range(startRotationMin, startRotationMax);
        ApplyLifetimeLooks(ref p);
        _particles[_count++] = p;
    }

    private void SampleShape(out Vector3 offset, out Vector3 direction)
    {
        switch (shape)
        {
            case ParticleShape.Sphere:
            case ParticleShape.Hemisphere:
            {
                var s = Rng.InsideUnitSphere;
                if (shape == ParticleShape.Hemisphere) s.Y = MathF.Abs(s.Y);
                offset = s * shapeRadius;
                // A sample almost at the centre has no usable direction and normalizing it could
                // give NaN, so a fixed axis is used.
                direction = s.LengthSquared() > 1e-8f ? Vector3.Normalize(s) : Vector3.UnitY;
                break;
            }
            case ParticleShape.Box:
                offset = new Vector3((Rng.Value - 0.5f) * shapeBoxSize.X, (Rng.Value - 0.5f) * shapeBoxSize.Y, (Rng.Value - 0.5f) * shapeBoxSize.Z);
                direction = Vector3.UnitY;
                break;
            case ParticleShape.Circle:
            {
                var c = Rng.InsideUnitCircle;
                offset = new Vector3(c.X * shapeRadius, 0f, c.Y * shapeRadius);
                direction = c.LengthSquared() > 1e-8f ? Vector3.Normalize(new Vector3(c.X, 0f, c.Y)) : Vector3.UnitX;
                break;
            }
            default:
            {
                var c = Rng.InsideUnitCircle;
                // The tangent grows without bound towards 90 degrees, hence the clamp.
                float spread = MathF.Tan(Math.Clamp(shapeAngle, 0f, 89.9f) * MathX.Deg2Rad);
                offset = new Vector3(c.X * shapeRadius, 0f, c.Y * shapeRadius);
                // The same disc sample sets offset and tilt, so the centre goes straight up and
                // the rim leans by shapeAngle. At 45 degrees a rim sample (1, 0) gives about
                // (0.71, 0.71, 0).
                direction = Vector3.Normalize(new Vector3(c.X * spread, 1f, c.Y * spread));
                break;
            }
        }
    }
}
