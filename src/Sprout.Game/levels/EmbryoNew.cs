/*
 * Turns tap progress from 0 to 1 into the look of the embryo. OnProgressChanged sets the height at
 * once but only stores a target scale, which OnUpdate approaches frame by frame. When progress
 * reaches the next stage's threshold, the current model shrinks and the next grows in after it.
 * Entering the last stage ends the growth, and later progress is ignored.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Particles;
using Sprout.Game.UI;

namespace Sprout.Game.Levels;

/// <summary>The growing embryo of the two-camera level: its scale, its height and its list of stage models.</summary>
public sealed class EmbryoNew : Component
{
    internal List<EmbryoStage> _embryoStages = new();
    internal ParticleSystem? _stageUpdateChange;
    internal float _startScale = 0.5f;
    internal float _finalScale = 1f;
    internal float _scaleChangeSpeed = 1f;
    internal Vector3 _targetScale;
    internal float _finalEmbryoPositionY;
    internal float _startEmbryoPositionY;
    internal int _stageIndex;
    internal bool _growthEnded;

    public int StageIndex => _stageIndex;
    public bool GrowthEnded => _growthEnded;
    public IReadOnlyList<EmbryoStage> Stages => _embryoStages;

    protected override void OnCreate() => _startEmbryoPositionY = Transform.Position.Y;

    protected override void OnStart()
    {
        if (_embryoStages.Count > 0) _embryoStages[0].EmbryoModel?.ShowAtDefaultScale();
    }

    public void OnProgressChanged(float progress)
    {
        if (_growthEnded) return;
        // At most one stage is entered per call, so progress that jumps past two thresholds needs
        // a second call to catch up.
        if (_stageIndex + 1 < _embryoStages.Count && progress >= _embryoStages[_stageIndex + 1].RequiredProgress) ChangeStage();
        float scale = Utility.Remap(progress, 0f, 1f, _startScale, _finalScale);
        _targetScale = new Vector3(scale);
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, Utility.Remap(progress, 0f, 1f, _startEmbryoPositionY, _finalEmbryoPositionY), p.Z);
    }

    private void ChangeStage()
    {
        _stageUpdateChange?.Play();
        Sound.GameSound.Play(Sound.SoundEffect.StageChange);
        var shrinking = _embryoStages[_stageIndex].EmbryoModel;
        shrinking?.ScaleDown();
        _stageIndex++;
        // The lambda reads _stageIndex when the delay ends, so after two quick changes the newest
        // stage grows in.
        EmbryoStages.GrowCurrentLater(this, shrinking, () => _embryoStages[_stageIndex].EmbryoModel);
        if (_stageIndex == _embryoStages.Count - 1) _growthEnded = true;
    }

    /// <summary>Authoring command: spreads the stage thresholds evenly, stage 0 at 0 and the last at 1.</summary>
    public void CalculateProgressLinearly()
    {
        int n = _embryoStages.Count;
        if (n < 2) return;
        for (int i = 0; i < n; i++)
        {
            // EmbryoStage is a struct, so this is a copy that must be written back into the list.
            // Five stages get 0, 0.25, 0.5, 0.75 and 1.
            var s = _embryoStages[i];
            s.RequiredProgress = i * (1f / (n - 1));
            _embryoStages[i] = s;
        }
    }

    protected override void OnUpdate() => EmbryoStages.StepScale(Transform, _targetScale, _scaleChangeSpeed);
}
