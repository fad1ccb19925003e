/*
 * Plays the woman's part in an embryo level through animator triggers, sounds and a turn on the
 * spot. StartRotation only sets a flag and starts the particles; OnUpdate then turns her frame by
 * frame until the time is up. The belly and newborn calls act at once, without waiting for the
 * turn.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Animation;

namespace Sprout.Game.Levels;

/// <summary>The woman of the embryo levels: her belly, her one turn in a whirl of particles, and the newborn.</summary>
public sealed class PregnantWoman : Component
{
    internal SceneObject? _newBorn;
    internal string _animationNewbornTrigger = "AddNewborn";
    internal string _animationBellyTrigger = "AddBelly";
    internal float _animationBellySpeed = 1f;
    internal float _targetAnimTime;
    internal Animator? _womanAnimator;
    internal RotationEffect? _rotationEffect;
    internal float _rotationAngle = 360f;
    internal float _rotationTime = 1f;
    internal bool _isRotating;
    internal float _rotationTimer;

    public float TargetAnimTime => _targetAnimTime;
    public bool IsRotating => _isRotating;

    protected override void OnCreate() => _womanAnimator = GetComponent<Animator>();

    public void AddBelly() => _womanAnimator?.SetTrigger(_animationBellyTrigger);

    public void AddNewBorn()
    {
        _womanAnimator?.SetTrigger(_animationNewbornTrigger);
        Sound.GameSound.Play(Sound.SoundEffect.Birth);
        if (_newBorn.IsAlive()) _newBorn.SetActive(true);
    }

    public void StartRotation()
    {
        _isRotating = true;
        _rotationEffect?.Play();
    }

    public void UpdateTargetAnimTime(float progress) => _targetAnimTime = progress;

    public void RemoveBelly()
    {
        _targetAnimTime = 0f;
        Sound.GameSound.Play(Sound.SoundEffect.Birth);
    }

    protected override void OnUpdate()
    {
        if (!_isRotating) return;
        float dt = GameTime.DeltaTime;
        _rotationTimer += dt;
        // Each frame turns its share of the angle: 360 degrees over 1 s gives 7.2 in a 0.02 s
        // frame. With a time of zero the whole angle is turned in one frame.
        float degrees = _rotationTime > 0f ? _rotationAngle * dt / _rotationTime : _rotationAngle;
        // Multiplying on the right turns her about her own Y axis, and normalizing keeps rounding
        // errors from building up.
        Transform.Rotation = Quaternion.Normalize(Transform.Rotation * MathX.AngleAxis(degrees, Vector3.UnitY));
        if (_rotationTimer >= _rotationTime) _isRotating = false;
    }
}
