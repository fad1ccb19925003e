using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Particles;
using Sprout.Engine.Rendering;
using Sprout.Game.Framework;
using Sprout.Game.UI;

namespace Sprout.Game.Levels;

/// <summary>
/// The growing embryo of the one-camera level. Besides its stages, scale and height, the main camera's zoom and
/// the embryo picture in the interface follow the progress; reaching the last stage ends the game.
/// </summary>
public sealed class Embryo : Component
{
    internal List<EmbryoStage> _embryoStages = new();
    internal PregnantWoman? _woman;
    internal ParticleSystem? _stageUpdateChange;
    internal RectTransform? _embryoCanvas;
    internal float _startScale = 0.5f;
    internal float _finalScale = 1f;
    internal float _scaleChangeSpeed = 1f;
    internal Vector3 _targetScale;
    internal float _finalEmbryoPositionY;
    internal float _startEmbryoPositionY;
    /// <summary>The embryo picture of the interface; only its scale is driven.</summary>
    internal Transform? _sprite;
    internal float _spriteFinalSize = 1f;
    internal float _spriteSizeChangeSpeed = 1f;
    internal float _spriteStartSize;
    internal Vector3 _spriteTargetSize;
    internal float _startGameFOV = 40f;
    internal float _finalGameFOV = 30f;
    internal float _afterGameFOV = 60f;
    internal float _fovSpeed = 2f;
    internal float _targetFOV;
    internal float _delayBeforeRotation = 1.5f;
    internal float _delayBeforeRemoveBelly = 1.9f;
    internal float _delayBeforeWinPanel = 4f;
    internal int _stageIndex;
    internal bool _growthEnded;
    /// <summary>The scene from the last stage to the reward panel, which a player who has seen one may skip.</summary>
    internal BirthScene? _birthScene;

    public int StageIndex => _stageIndex;
    public bool GrowthEnded => _growthEnded;
    public float TargetFOV => _targetFOV;
    public IReadOnlyList<EmbryoStage> Stages => _embryoStages;

    protected override void OnCreate()
    {
        _targetScale = new Vector3(_startScale);
        _startEmbryoPositionY = Transform.Position.Y;
        _spriteStartSize = _sprite?.LocalScale.X ?? 1f;
        _spriteTargetSize = new Vector3(_spriteStartSize);
        _targetFOV = _afterGameFOV;
    }

    protected override void OnStart()
    {
        if (_embryoStages.Count > 0) _embryoStages[0].EmbryoModel?.ShowAtDefaultScale();
    }

    public void ZoomToEmbryo() => _targetFOV = _startGameFOV;

    public void OnProgressChanged(float progress)
    {
        if (_growthEnded) return;
        if (_stageIndex + 1 < _embryoStages.Count && progress >= _embryoStages[_stageIndex + 1].RequiredProgress) ChangeStage();
        _targetScale = new Vector3(Utility.Remap(progress, 0f, 1f, _startScale, _finalScale));
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, Utility.Remap(progress, 0f, 1f, _startEmbryoPositionY, _finalEmbryoPositionY), p.Z);
        _targetFOV = Utility.Remap(progress, 0f, 1f, _startGameFOV, _finalGameFOV);
        _spriteTargetSize = new Vector3(Utility.Remap(progress, 0f, 1f, _spriteStartSize, _spriteFinalSize));
        _woman?.UpdateTargetAnimTime(progress);
    }

    private void ChangeStage()
    {
        _stageUpdateChange?.Play();
        var shrinking = _embryoStages[_stageIndex].EmbryoModel;
        shrinking?.ScaleDown();
        _stageIndex++;
        EmbryoStages.GrowCurrentLater(this, shrinking, () => _embryoStages[_stageIndex].EmbryoModel);
        if (_stageIndex == _embryoStages.Count - 1) EndGrowth();
    }

    private void EndGrowth()
    {
        _growthEnded = true;
        var woman = _woman;
        _birthScene?.Play(SkipToNewborn);
        InScene(CoroutineActions.ExecuteAction(this, _delayBeforeRotation, () =>
        {
            _targetFOV = _afterGameFOV;
            if (woman.IsAlive()) woman.StartRotation();
        }));
        InScene(CoroutineActions.ExecuteAction(this, _delayBeforeRemoveBelly, () =>
        {
            if (_embryoCanvas.IsAlive()) _embryoCanvas.SceneObject.SetActive(false);
            if (woman.IsAlive()) woman.RemoveBelly();
        }));
        InScene(CoroutineActions.ExecuteAction(this, _delayBeforeWinPanel, () =>
        {
            _birthScene?.Finish();
            if (UIManager.TryGet(out var ui)) ui.ShowLevelRewardPanel(0f);
        }));
    }

    /// <summary>The end of the birth scene at once: zoomed back out, the embryo view gone, the reward panel open.</summary>
    private void SkipToNewborn()
    {
        _targetFOV = _afterGameFOV;
        if (Camera.Main is { } cam) cam.FieldOfView = _afterGameFOV;
        if (_embryoCanvas.IsAlive()) _embryoCanvas.SceneObject.SetActive(false);
        if (_woman.IsAlive()) _woman.RemoveBelly();
        if (UIManager.TryGet(out var ui)) ui.ShowLevelRewardPanel(0f);
    }

    /// <summary>Authoring command: spreads the stage thresholds evenly, stage 0 at 0 and the last at 1.</summary>
    public void CalculateProgressLinearly()
    {
        int n = _embryoStages.Count;
        if (n < 2) return;
        for (int i = 0; i < n; i++)
        {
            var s = _embryoStages[i];
            s.RequiredProgress = i * (1f / (n - 1));
            _embryoStages[i] = s;
        }
    }

    protected override void OnUpdate()
    {
        float dt = GameTime.DeltaTime;
        var cam = Camera.Main;
        if (cam != null)
        {
            float diff = _targetFOV - cam.FieldOfView;
            cam.FieldOfView = MathX.MoveTowards(cam.FieldOfView, _targetFOV, _fovSpeed * dt * MathF.Abs(diff));
        }
        EmbryoStages.StepScale(Transform, _targetScale, _scaleChangeSpeed);
        if (_sprite.IsAlive()) _sprite.LocalScale = EmbryoStages.Step(_sprite.LocalScale, _spriteTargetSize, _spriteSizeChangeSpeed, dt);
    }

    /// <summary>A timed step of the birth scene: it runs whether or not the level has a scene to skip it by.</summary>
    private void InScene(Routine? step) => _birthScene?.Add(step);
}
