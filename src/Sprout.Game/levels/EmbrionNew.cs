/*
 * Shows tap progress (0 to 1) as the embryo's height, scale and current stage model.
 * OnProgressChanged sets the height directly and stores a target scale, which OnUpdate approaches
 * frame by frame. Reaching the last stage only stops further changes here; the level's ending is
 * driven by ClickerEmbrionNew when its progress reaches 1.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Particles;
using Sprout.Game.UI;

namespace Sprout.Game.Levels;

/// <summary>The growing embryo of the two-camera level: its scale, its height and its list of stage models.</summary>
public sealed class EmbrionNew : Component
{
    /// <summary>One growth stage: its model and the progress from which it is shown.</summary>
    public struct EmbrionStage
    {
        internal EmbrionModel? _embrionModel;
        internal float _requiredProgress;

        public EmbrionStage(EmbrionModel embrionModel, float requiredProgress)
        {
            _embrionModel = embrionModel;
            _requiredProgress = requiredProgress;
        }

        public readonly EmbrionModel? EmbrionModel => _embrionModel;
        public float RequiredProgress { readonly get => _requiredProgress; set => _requiredProgress = value; }
    }

    /// <summary>
    /// Must be in rising order of threshold, since only the entry after the current one is compared
    /// with the progress.
    /// </summary>
    internal List<EmbrionStage> _embrionStages = new();
    internal ParticleSystem? _stageUpdateChange;
    internal float _startScale = 0.5f;
    internal float _finalScale = 1f;
    internal float _scaleChangeSpeed = 1f;
    internal Vector3 _targetScale;
    internal float _finalEmbrionPositionY;
    internal float _startEmbrionPositionY;
    internal int _stageIndex;
    internal bool _growthEnded;

    public int StageIndex => _stageIndex;
    public bool GrowthEnded => _growthEnded;
    public IReadOnlyList<EmbrionStage> Stages => _embrionStages;

    /// <summary>
    /// This height stands for progress 0, so the object must already be in its starting place.
    /// </summary>
    protected override void OnCreate() => _startEmbrionPositionY = transform.position.Y;

    protected override void OnStart()
    {
        if (_embrionStages.Count > 0) _embrionStages[0].EmbrionModel?.ShowAtDefaultScale();
    }

    public void OnProgressChanged(float progress)
    {
        if (_growthEnded) return;
        // Checked once per call, so progress that passes two thresholds at once needs a second
        // call to reach the later stage. The bound test keeps the last stage from looking past the
        // list.
        if (_stageIndex + 1 < _embrionStages.Count && progress >= _embrionStages[_stageIndex + 1].RequiredProgress) ChangeStage();
        float scale = Utility.Remap(progress, 0f, 1f, _startScale, _finalScale);
        _targetScale = new Vector3(scale);
        var p = transform.position;
        transform.position = new Vector3(p.X, Utility.Remap(progress, 0f, 1f, _startEmbrionPositionY, _finalEmbrionPositionY), p.Z);
    }

    /// <summary>
    /// The outgoing model is taken before the index moves on, because its resize time is also the
    /// delay before the next one grows. The lambda looks up the stage only after that delay.
    /// </summary>
    private void ChangeStage()
    {
        _stageUpdateChange?.Play();
        var shrinking = _embrionStages[_stageIndex].EmbrionModel;
        shrinking?.ScaleDown();
        _stageIndex++;
        EmbrionStages.GrowCurrentLater(this, shrinking, () => _embrionStages[_stageIndex].EmbrionModel);
        if (_stageIndex == _embrionStages.Count - 1) _growthEnded = true;
    }

    /// <summary>Authoring command: spreads the stage thresholds evenly, stage 0 at 0 and the last at 1.</summary>
    public void CalculateProgressLinearly()
    {
        int n = _embrionStages.Count;
        // One stage would divide by zero below, so a list of fewer than two keeps its thresholds.
        // Five stages get 0, 0.25, 0.5, 0.75 and 1.
        if (n < 2) return;
        for (int i = 0; i < n; i++)
        {
            var s = _embrionStages[i];
            s.RequiredProgress = i * (1f / (n - 1));
            // The stage was changed in a copy, so it has to be written back to the list.
            _embrionStages[i] = s;
        }
    }

    /// <summary>
    /// EmbrionStages.Step adds 1 to the remaining gap, so the step does not fade out near the
    /// target: at speed 1, a 0.02 s frame, scale 0.5 and target 0.6, the limit is 0.022.
    /// </summary>
    protected override void OnUpdate() => EmbrionStages.StepScale(transform, _targetScale, _scaleChangeSpeed);
}
