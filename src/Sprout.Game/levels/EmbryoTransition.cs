using System.Collections;
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.Rendering;
using Sprout.Game.UI;

namespace Sprout.Game.Levels;

/// <summary>
/// Switches between the main camera (the woman) and the embryo camera: the leaving camera zooms, a screen fade
/// covers the switch, and the arriving camera finishes its zoom.
/// </summary>
public sealed class EmbryoTransition : Component
{
    public enum TransitionStatus : int
    {
        None = 0,
        ToEmbryo = 1,
        ToWoman = 2,
    }

    /// <summary>A camera with the two ends of its zoom.</summary>
    public struct TransitionCamera
    {
        public Camera? Camera;
        public float StartFOV;
        public float TargetFOV;

        public TransitionCamera(Camera? camera, float targetFOV)
        {
            Camera = camera;
            StartFOV = camera?.FieldOfView ?? 60f;
            TargetFOV = targetFOV;
        }
    }

    /// <summary>Raised when a transition has finished, with the direction that finished.</summary>
    public event Action<TransitionStatus>? TransitionCompleted;

    internal Camera? _embryoCamera;
    internal AnimationClip? _fadeInClip;
    internal float _mainCameraTargetFOV = 40f;
    internal float _embryoCameraTargetFOV = 50f;
    internal float _fovChangeTime = 2f;
    internal float _fovChangeDuration;
    internal TransitionStatus _transitionStatus = TransitionStatus.None;
    internal bool _fadedIn;
    internal Routine? _transitionCoroutine;
    internal TransitionCamera _mainTransitionCamera;
    internal TransitionCamera _embryoTransitionCamera;

    public TransitionStatus Status => _transitionStatus;
    public bool FadedIn => _fadedIn;

    private float FadeLength => _fadeInClip?.Length ?? 0f;

    protected override void OnCreate() => _embryoTransitionCamera = new TransitionCamera(_embryoCamera, _embryoCameraTargetFOV);

    public void StartTransitionToEmbryo()
    {
        _mainTransitionCamera = new TransitionCamera(Camera.Main, _mainCameraTargetFOV);
        _transitionStatus = TransitionStatus.ToEmbryo;
    }

    public void StartTransitionToWoman() => _transitionStatus = TransitionStatus.ToWoman;

    /// <summary>Clears the running transition without raising <see cref="TransitionCompleted"/>.</summary>
    public void ResetTransition()
    {
        _transitionCoroutine = null;
        _fadedIn = false;
        _fovChangeDuration = 0f;
        _transitionStatus = TransitionStatus.None;
    }

    /// <summary>
    /// Ends at once where the way back to the woman ends, without raising <see cref="TransitionCompleted"/>: the main
    /// camera shows her at the field of view it had before the way in, the embryo camera is off and back at its own.
    /// </summary>
    public void EndAtWoman()
    {
        _transitionCoroutine?.Stop();
        if (_mainTransitionCamera.Camera.IsAlive()) _mainTransitionCamera.Camera.FieldOfView = _mainTransitionCamera.StartFOV;
        if (_embryoCamera.IsAlive()) _embryoCamera.FieldOfView = _embryoTransitionCamera.StartFOV;
        SetCameraEnabled(_mainTransitionCamera.Camera, true);
        SetCameraEnabled(_embryoCamera, false);
        ResetTransition();
    }

    protected override void OnUpdate()
    {
        switch (_transitionStatus)
        {
            case TransitionStatus.ToEmbryo: Step(_mainTransitionCamera, _embryoTransitionCamera, false); break;
            case TransitionStatus.ToWoman: Step(_embryoTransitionCamera, _mainTransitionCamera, true); break;
        }
    }

    private void Step(TransitionCamera before, TransitionCamera after, bool inverted)
    {
        _fovChangeDuration += GameTime.DeltaTime;
        float time = _fovChangeTime > 0f ? _fovChangeTime : 1e-6f;
        if (!_fadedIn)
        {
            SetZoom(before, inverted, 2f * _fovChangeDuration / time);
            if (_transitionCoroutine == null && _fovChangeDuration >= 0.5f * time - FadeLength)
                _transitionCoroutine = StartRoutine(FadeCoroutine());
            return;
        }
        float factor = Math.Clamp(_fovChangeDuration / time, 0f, 1f);
        SetZoom(after, inverted, factor);
        if (factor < 1f) return;
        var finished = _transitionStatus;
        ResetTransition();
        TransitionCompleted?.Invoke(finished);
    }

    private static void SetZoom(TransitionCamera cam, bool inverted, float factor)
    {
        if (!cam.Camera.IsAlive()) return;
        float from = inverted ? cam.TargetFOV : cam.StartFOV;
        float to = inverted ? cam.StartFOV : cam.TargetFOV;
        cam.Camera.FieldOfView = MathX.Lerp(from, to, factor);
    }

    private IEnumerator FadeCoroutine()
    {
        if (UIManager.TryGet(out var ui)) ui.PlayEmbryoTransition();
        yield return new WaitForSeconds(FadeLength);
        OnFadedIn();
    }

    private void OnFadedIn()
    {
        _fadedIn = true;
        bool toEmbryo = _transitionStatus == TransitionStatus.ToEmbryo;
        if (_transitionStatus == TransitionStatus.None) return;
        SetCameraEnabled(_mainTransitionCamera.Camera, !toEmbryo);
        SetCameraEnabled(_embryoCamera, toEmbryo);
    }

    private static void SetCameraEnabled(Camera? camera, bool value)
    {
        if (camera.IsAlive()) camera.Enabled = value;
    }
}
