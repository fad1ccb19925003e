using System.Numerics;

namespace Sprout.Engine.Physics;

/// <summary>
/// A body moved by the physics step: gravity, forces, torques and drag, integrated at the fixed rate. Kinematic
/// bodies move only through <see cref="MovePosition"/>, <see cref="MoveRotation"/> or their transform.
/// Its colliders are the ones on the same object; they are pushed out of static colliders.
/// </summary>
public sealed class Rigidbody : Component
{
    private float _mass = 1f;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private Vector3? _inertia;
    [NotCopied] private Vector3 _force, _torque, _deltaV, _deltaW;
    [NotCopied] private bool _sleeping;
    [NotCopied] private Vector3? _movePosition;
    [NotCopied] private Quaternion? _moveRotation;

    public float Mass { get => _mass; set => _mass = MathF.Max(value, 1e-7f); }
    public bool UseGravity = true;
    public bool IsKinematic;
    /// <summary>Linear damping per second (0 = none).</summary>
    public float Drag;
    public float AngularDrag = 0.05f;
    public float MaxAngularVelocity = 7f;
    public RigidbodyConstraints Constraints;
    /// <summary>Tangential slow-down on contact, as a share of the velocity lost into the surface.</summary>
    public float Friction = 0.4f;
    /// <summary>Centre of mass in the object's local space.</summary>
    public Vector3 CenterOfMass;

    public Vector3 Velocity { get => _velocity; set { _velocity = value; WakeUp(); } }
    /// <summary>World angular velocity in radians per second.</summary>
    public Vector3 AngularVelocity { get => _angularVelocity; set { _angularVelocity = value; WakeUp(); } }

    /// <summary>Principal moments of inertia in local axes; by default those of a solid box filling the object's collider.</summary>
    public Vector3 InertiaTensor { get => _inertia ?? DefaultInertia(); set => _inertia = value; }

    public Vector3 Position { get => Transform.Position; set => Transform.Position = value; }
    public Quaternion Rotation { get => Transform.Rotation; set => Transform.Rotation = value; }
    public Vector3 WorldCenterOfMass => Transform.TransformPoint(CenterOfMass);

    protected override void OnEnable() => PhysicsWorld.Register(this);
    protected override void OnDisable() => PhysicsWorld.Unregister(this);

    // ---- forces --------------------------------------------------------------------------------------------

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force: _force += force; break;
            case ForceMode.Acceleration: _force += force * _mass; break;
            case ForceMode.Impulse: _deltaV += force / _mass; break;
            case ForceMode.VelocityChange: _deltaV += force; break;
        }
        WakeUp();
    }

    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    /// <summary>A force given in the body's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(Transform.TransformDirection(force), mode);

    /// <summary>A world torque; the force modes read it like <see cref="AddForce(Vector3, ForceMode)"/> with inertia for mass.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force: _torque += torque; break;
            case ForceMode.Acceleration: _torque += ApplyInertia(torque, inverse: false); break;
            case ForceMode.Impulse: _deltaW += ApplyInertia(torque, inverse: true); break;
            case ForceMode.VelocityChange: _deltaW += torque; break;
        }
        WakeUp();
    }

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AddTorque(Transform.TransformDirection(torque), mode);

    /// <summary>A force applied at a world point: moves the body and turns it around its centre of mass.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        AddTorque(Vector3.Cross(worldPoint - WorldCenterOfMass, force), mode);
    }

    /// <summary>
    /// Pushes the body away from <paramref name="explosionPosition"/>, fading linearly to nothing at
    /// <paramref name="explosionRadius"/> (a radius of 0 or less does not fade). The direction is taken from a point
    /// <paramref name="upwardsModifier"/> below the explosion, which throws bodies upwards.
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        var center = WorldCenterOfMass;
        float distance = Vector3.Distance(center, explosionPosition);
        if (explosionRadius > 0 && distance > explosionRadius) return;
        var from = explosionPosition - new Vector3(0f, upwardsModifier, 0f);
        var dir = center - from;
        dir = dir.LengthSquared() > 1e-12f ? Vector3.Normalize(dir) : Vector3.UnitY;
        float scale = explosionRadius > 0 ? 1f - distance / explosionRadius : 1f;
        AddForce(dir * (explosionForce * scale), mode);
    }

    /// <summary>Velocity of a world point that moves with the body.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) => _velocity + Vector3.Cross(_angularVelocity, worldPoint - WorldCenterOfMass);

    /// <summary>Moves the body to the world position at the next physics step.</summary>
    public void MovePosition(Vector3 target) { _movePosition = target; WakeUp(); }

    /// <summary>Turns the body to the world rotation at the next physics step.</summary>
    public void MoveRotation(Quaternion target) { _moveRotation = Quaternion.Normalize(target); WakeUp(); }

    /// <summary>Stops the body and leaves it out of the simulation until something wakes it.</summary>
    public void Sleep()
    {
        _sleeping = true;
        _velocity = _angularVelocity = Vector3.Zero;
        _force = _torque = _deltaV = _deltaW = Vector3.Zero;
    }

    public void WakeUp() => _sleeping = false;
    public bool IsSleeping() => _sleeping;

    // ---- step ----------------------------------------------------------------------------------------------

    internal void Integrate(float dt)
    {
        var t = Transform;
        if (IsKinematic || _sleeping)
        {
            if (_movePosition is { } kp) t.Position = kp;
            if (_moveRotation is { } kr) t.Rotation = kr;
            ClearAccumulators();
            return;
        }

        var v = _velocity + _deltaV + (_force / _mass + (UseGravity ? PhysicsWorld.Gravity : Vector3.Zero)) * dt;
        if (Drag > 0) v *= 1f / (1f + Drag * dt);
        _velocity = Freeze(v, RigidbodyConstraints.FreezePositionX, RigidbodyConstraints.FreezePositionY, RigidbodyConstraints.FreezePositionZ);

        var w = _angularVelocity + _deltaW + ApplyInertia(_torque, inverse: true) * dt;
        if (AngularDrag > 0) w *= 1f / (1f + AngularDrag * dt);
        float wl = w.Length();
        if (MaxAngularVelocity >= 0 && wl > MaxAngularVelocity) w *= MaxAngularVelocity / wl;
        _angularVelocity = Freeze(w, RigidbodyConstraints.FreezeRotationX, RigidbodyConstraints.FreezeRotationY, RigidbodyConstraints.FreezeRotationZ);

        t.Position = _movePosition ?? t.Position + _velocity * dt;
        if (_moveRotation is { } r) t.Rotation = r;
        else if (_angularVelocity.LengthSquared() > 0)
        {
            float angle = _angularVelocity.Length() * dt;
            var spin = Quaternion.CreateFromAxisAngle(Vector3.Normalize(_angularVelocity), angle);
            t.Rotation = Quaternion.Normalize(spin * t.Rotation);
        }
        ClearAccumulators();
    }

    /// <summary>Takes away the velocity into a contact surface (normal pointing out of it) and some of the sliding.</summary>
    internal void ResolveContact(Vector3 normal, float depth)
    {
        Transform.Position += normal * depth;
        float vn = Vector3.Dot(_velocity, normal);
        if (vn >= 0) return;
        var v = _velocity - normal * vn;
        var tangent = v - normal * Vector3.Dot(v, normal);
        float tl = tangent.Length();
        if (tl > 1e-9f)
        {
            float cut = MathF.Min(tl, Friction * -vn);
            v -= tangent * (cut / tl);
        }
        _velocity = v;
    }

    private void ClearAccumulators()
    {
        _force = _torque = _deltaV = _deltaW = Vector3.Zero;
        _movePosition = null; _moveRotation = null;
    }

    private Vector3 Freeze(Vector3 v, RigidbodyConstraints x, RigidbodyConstraints y, RigidbodyConstraints z)
    {
        if ((Constraints & x) != 0) v.X = 0;
        if ((Constraints & y) != 0) v.Y = 0;
        if ((Constraints & z) != 0) v.Z = 0;
        return v;
    }

    /// <summary>Multiplies a world vector by the inertia (or its inverse) expressed in world axes.</summary>
    private Vector3 ApplyInertia(Vector3 world, bool inverse)
    {
        var rot = Transform.Rotation;
        var local = Vector3.Transform(world, Quaternion.Inverse(rot));
        var i = InertiaTensor;
        local = inverse ? new Vector3(Div(local.X, i.X), Div(local.Y, i.Y), Div(local.Z, i.Z)) : local * i;
        return Vector3.Transform(local, rot);
    }

    private static float Div(float a, float b) => b > 1e-12f ? a / b : 0f;

    private Vector3 DefaultInertia()
    {
        var e = new Vector3(0.5f);
        var c = SceneObject.GetComponent<Collider>();
        if (c != null)
        {
            var b = c.Bounds;
            if (b.Extents.LengthSquared() > 1e-12f) e = b.Extents;
        }
        var s = e * e;
        return new Vector3(s.Y + s.Z, s.X + s.Z, s.X + s.Y) * (_mass / 3f);
    }
}
