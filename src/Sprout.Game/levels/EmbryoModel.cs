using System.Numerics;
using Sprout.Engine;

namespace Sprout.Game.Levels;

/// <summary>One embryo stage's model: grows in from nothing and shrinks away again over <see cref="TimeToResize"/>.</summary>
public sealed class EmbryoModel : Component
{
    public enum ResizeStatus : int
    {
        None = 0,
        ScaleUp = 1,
        ScaleDown = 2,
    }

    internal float _timeToResize = 0.2f;
    internal EmbryoAnimation? _embryoAnimation;
    internal Vector3 _defaultScale;
    internal Vector3 _startScale;
    internal Vector3 _targetScale;
    internal ResizeStatus _resizeStatus = ResizeStatus.None;
    internal float _timer;

    /// <summary>Seconds of one grow-in or shrink-out.</summary>
    public float TimeToResize => _timeToResize;

    public ResizeStatus Status => _resizeStatus;

    protected override void OnCreate()
    {
        _embryoAnimation = GetComponent<EmbryoAnimation>();
        _defaultScale = Transform.LocalScale;
        SceneObject.SetActive(false);
    }

    public void ScaleUp()
    {
        SceneObject.SetActive(true);
        PlayIdleAnimation();
        Transform.LocalScale = Vector3.Zero;
        BeginResize(Vector3.Zero, _defaultScale, ResizeStatus.ScaleUp);
    }

    /// <summary>Shrinks from the default scale (not from the current one) to nothing, then hides the model.</summary>
    public void ScaleDown() => BeginResize(_defaultScale, Vector3.Zero, ResizeStatus.ScaleDown);

    /// <summary>Shows the model at its default scale at once.</summary>
    internal void ShowAtDefaultScale()
    {
        SceneObject.SetActive(true);
        Transform.LocalScale = _defaultScale;
        PlayIdleAnimation();
    }

    public void PlayIdleAnimation()
    {
        _embryoAnimation ??= GetComponent<EmbryoAnimation>();
        _embryoAnimation?.Play();
    }

    private void BeginResize(Vector3 from, Vector3 to, ResizeStatus status)
    {
        _startScale = from;
        _targetScale = to;
        _resizeStatus = status;
        _timer = 0f;
    }

    protected override void OnUpdate()
    {
        if (_resizeStatus == ResizeStatus.None) return;
        _timer += _timeToResize > 0f ? GameTime.DeltaTime / _timeToResize : 1f;
        Transform.LocalScale = Vector3.Lerp(_startScale, _targetScale, Math.Clamp(_timer, 0f, 1f));
        if (_timer < 1f) return;
        if (_resizeStatus == ResizeStatus.ScaleDown) SceneObject.SetActive(false);
        _resizeStatus = ResizeStatus.None;
        _timer = 0f;
    }
}
