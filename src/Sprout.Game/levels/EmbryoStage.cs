namespace Sprout.Game.Levels;

/// <summary>One growth stage of an embryo: its model and the progress from which it is shown.</summary>
public struct EmbryoStage
{
    internal EmbryoModel? _embryoModel;
    internal float _requiredProgress;

    public EmbryoStage(EmbryoModel embryoModel, float requiredProgress)
    {
        _embryoModel = embryoModel;
        _requiredProgress = requiredProgress;
    }

    public readonly EmbryoModel? EmbryoModel => _embryoModel;
    public float RequiredProgress { readonly get => _requiredProgress; set => _requiredProgress = value; }
}
