/*
 * Steps, emits and lists the particles. Play, Stop, Pause and Clear pass through ForTree to Apply,
 * which changes state but moves nothing; Simulate then runs EnsureCapacity, Integrate and
 * RunEmission in that order, so particles born in a step are first aged in the next. The live ones
 * fill _particles from 0 up to _count without gaps and in no lasting order. UpdateListing must
 * follow changes to _playing or _count, to keep ActiveSystems in step.
 */
using System.Numerics;

namespace Sprout.Engine.Particles;

public sealed partial class ParticleSystem
{
    private enum TreeOp { Play, Stop, StopAndClear, Pause, Clear }

    private void ForTree(bool withChildren, TreeOp op)
    {
        Apply(op);
        if (withChildren) ForChildren(Transform, op);
    }

    /// <summary>
    /// Walks the whole subtree depth first, passing through objects that hold no ParticleSystem. A
    /// destroyed object is skipped together with everything below it.
    /// </summary>
    private static void ForChildren(Transform parent, TreeOp op)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.SceneObject.IsDestroyed) continue;
            var comps = child.SceneObject.Components;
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
            case TreeOp.Pause: if (_playing) _paused = true; break;
            case TreeOp.Clear: _count = 0; break;
            // Both stops end here. Without the clear, live particles remain and, as _paused is
            // reset, Simulate goes on ageing them until the last one dies.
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
        // A system already playing only has its pause lifted; its clock, delay and accumulator
        // carry on.
        if (_playing)
        {
            _paused = false;
            return;
        }
        _playing = true;
        _paused = false;
        _emissionDone = false;
        _time = 0f;
        _delayLeft = MathF.Max(0f, StartDelay);
        _emitAccumulator = 0f;
        EnsureCapacity();
        UpdateListing();
    }

    private void UpdateListing() => SetListed(IsActiveAndEnabled && (_playing || _count > 0));

    private void SetListed(bool listed)
    {
        if (listed == _listed) return;
        _listed = listed;
        if (listed) ActiveSystems.Add(this); else ActiveSystems.Remove(this);
    }

    /// <summary>
    /// Follows later changes of MaxParticles. Shrinking from 1000 to 100 with 300 alive keeps the
    /// first 100, and _count must drop too or loops would index past the array.
    /// </summary>
    private void EnsureCapacity()
    {
        int max = Math.Max(0, MaxParticles);
        if (_particles.Length == max) return;
        Array.Resize(ref _particles, max);
        _count = Math.Min(_count, max);
    }

    private void Integrate(float dt)
    {
        var gravity = new Vector3(0f, -Gravity * GravityModifier, 0f);
        bool local = SimulationSpace == ParticleSimulationSpace.Local;
        if (local && gravity != Vector3.Zero) gravity = Transform.InverseTransformDirection(gravity);
        // The floor at 0 stops a long step from reversing the velocity: damping 2 over 0.1 s gives
        // a factor of 0.8, over 1 s it gives 0 rather than -1.
        float damping = VelocityDamping > 0f ? MathF.Max(0f, 1f - VelocityDamping * dt) : 1f;
        bool orbit = OrbitalVelocity != 0f;
        var centre = local ? Vector3.Zero : Transform.Position;
        var spin = orbit ? Quaternion.CreateFromAxisAngle(local ? Vector3.UnitY : Transform.Up, OrbitalVelocity * dt * MathX.Deg2Rad) : Quaternion.Identity;

        int i = 0;
        while (i < _count)
        {
            ref var p = ref _particles[i];
            p.RemainingLifetime -= dt;
            if (p.RemainingLifetime <= 0f)
            {
                // The last live particle fills the hole, and i stays put because that one has not
                // been stepped yet.
                _particles[i] = _particles[--_count];
                continue;
            }
            p.Velocity = (p.Velocity + gravity * dt) * damping;
            p.Position += p.Velocity * dt;
            if (orbit) p.Position = centre + Vector3.Transform(p.Position - centre, spin);
            ApplyLifetimeLooks(ref p);
            i++;
        }
    }

    /// <summary>
    /// Works from the start values each time, so the factors do not compound over frames. EmitOne
    /// calls it too, so a newborn has its look before its first step.
    /// </summary>
    private void ApplyLifetimeLooks(ref Particle p)
    {
        float age = p.NormalizedAge;
        p.Size = SizeOverLifetime != null ? p.StartSize * SizeOverLifetime.Evaluate(age) : p.StartSize;
        if (ColorOverLifetime == null)
        {
            p.Color = p.StartColor;
            return;
        }
        var tint = ColorOverLifetime.Evaluate(age);
        p.Color = new Color(p.StartColor.R * tint.R, p.StartColor.G * tint.G, p.StartColor.B * tint.B, p.StartColor.A * tint.A);
    }

    private void RunEmission(float dt)
    {
        if (!_playing || _emissionDone) return;
        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f) return;
            // Only the overshoot is left for emitting: a delay of 0.1 s and a step of 0.25 s leave
            // 0.15 s.
            dt = -_delayLeft;
            _delayLeft = 0f;
        }
        // The floor lets the wrapping loop below end even when Duration is zero or negative.
        float cycle = MathF.Max(Duration, 1e-4f);
        float start = _time;
        float end = _time + dt;
        if (end < cycle)
        {
            EmitSpan(start, end);
            _time = end;
            return;
        }
        // When looping with a 5 s cycle, a 0.3 s step from 4.9 emits over [4.9, 5) and [0, 0.2),
        // leaving _time at 0.2.
        EmitSpan(start, cycle);
        if (!Loop)
        {
            _time = cycle;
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
        if (RateOverTime > 0f)
        {
            // The fraction carries over: at 10 per second, steps of 0.04 s add 0.4 each, so the
            // third reaches 1.2, emits one and keeps 0.2. Particles that find the buffer full are
            // subtracted as well, so no backlog builds up.
            _emitAccumulator += RateOverTime * (to - from);
            int n = (int)_emitAccumulator;
            _emitAccumulator -= n;
            for (int i = 0; i < n && _count < _particles.Length; i++) EmitOne();
        }
        for (int b = 0; b < Bursts.Count; b++)
        {
            var burst = Bursts[b];
            // The half-open test lets a burst on the border between two spans fire in just one of
            // them.
            if (burst.Time < from || burst.Time >= to) continue;
            for (int i = 0; i < burst.Count && _count < _particles.Length; i++) EmitOne();
        }
    }

    private void EmitOne()
    {
        if (_count >= _particles.Length) return;
        SampleShape(out var offset, out var direction);
        float speed = Rng.Range(StartSpeedMin, StartSpeedMax);
        Particle p = default;
        if (SimulationSpace == ParticleSimulationSpace.World)
        {
            p.Position = Transform.TransformPoint(offset);
            p.Velocity = Transform.TransformDirection(direction) * speed;
        }
        else
        {
            p.Position = offset;
            p.Velocity = direction * speed;
        }
        // NormalizedAge divides by this lifetime, so it is kept above 0.
        p.StartLifetime = MathF.Max(1e-4f, Rng.Range(StartLifetimeMin, StartLifetimeMax));
        p.RemainingLifetime = p.StartLifetime;
        p.StartSize = Rng.Range(StartSizeMin, StartSizeMax);
        p.StartColor = Color.Lerp(StartColorA, StartColorB, Rng.Value);
        p.Rotation = Rng.Range(StartRotationMin, StartRotationMax);
        ApplyLifetimeLooks(ref p);
        _particles[_count++] = p;
    }

    private void SampleShape(out Vector3 offset, out Vector3 direction)
    {
        switch (Shape)
        {
            case ParticleShape.Sphere:
            case ParticleShape.Hemisphere:
            {
                var s = Rng.InsideUnitSphere;
                if (Shape == ParticleShape.Hemisphere) s.Y = MathF.Abs(s.Y);
                offset = s * ShapeRadius;
                // A sample at the very centre has no direction to normalize, so it goes straight
                // up.
                direction = s.LengthSquared() > 1e-8f ? Vector3.Normalize(s) : Vector3.UnitY;
                break;
            }
            case ParticleShape.Box:
                offset = new Vector3((Rng.Value - 0.5f) * ShapeBoxSize.X, (Rng.Value - 0.5f) * ShapeBoxSize.Y, (Rng.Value - 0.5f) * ShapeBoxSize.Z);
                direction = Vector3.UnitY;
                break;
            case ParticleShape.Circle:
            {
                var c = Rng.InsideUnitCircle;
                offset = new Vector3(c.X * ShapeRadius, 0f, c.Y * ShapeRadius);
                direction = c.LengthSquared() > 1e-8f ? Vector3.Normalize(new Vector3(c.X, 0f, c.Y)) : Vector3.UnitX;
                break;
            }
            default:
            {
                var c = Rng.InsideUnitCircle;
                // Samples further out lean more: at 45 degrees spread is 1, so a rim sample (1, 0)
                // heads along (1, 1, 0) and the centre straight up. The clamp stays short of 90,
                // where the tangent has no finite value.
                float spread = MathF.Tan(Math.Clamp(ShapeAngle, 0f, 89.9f) * MathX.Deg2Rad);
                offset = new Vector3(c.X * ShapeRadius, 0f, c.Y * ShapeRadius);
                direction = Vector3.Normalize(new Vector3(c.X * spread, 1f, c.Y * spread));
                break;
            }
        }
    }
}
