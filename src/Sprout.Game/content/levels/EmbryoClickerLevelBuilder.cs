using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Rendering;
using Sprout.Game.Levels;

namespace Sprout.Game.Content.Levels;

/// <summary>
/// The one-camera embryo level: the main camera zooms in on the woman, whose embryo floats in a bubble in front
/// of her belly, while the embryo view of the interface grows with it.
/// </summary>
internal static class EmbryoClickerLevelBuilder
{
    public const string TemplateName = "EmbrionClickerLevel";

    /// <summary>About 29 taps to the last stage: the level takes about 20 seconds.</summary>
    public const float ClickFillAmount = 0.035f;

    private static readonly Vector3 EmbryoPosition = new(0f, 1.05f, -0.75f);

    /// <summary>
    /// A detached template of the level with the mother in <paramref name="look"/> (the first look when not given),
    /// built (and then <paramref name="tune"/>d) the first time it is copied or looked into.
    /// </summary>
    public static SceneObject BuildOnFirstUse(MotherLook? look = null, Action<SceneObject>? tune = null) =>
        EmbryoLevelTemplate.OnFirstUse(TemplateName, look, Fill, tune);

    private static void Fill(SceneObject root, MotherLook look)
    {
        var level = root.AddComponent<EmbryoLevel>();
        level.CameraPos = LevelCamera.Point(root.Transform, new Vector3(0f, 1.3f, -3.9f), new Vector3(0f, 1.05f, 0f));
        var woman = WomanBuilder.Build(root.Transform, Vector3.Zero, look);

        var bubble = new Material("EmbryoBubble") { Color = Color.Lerp(Color.FromHex(look.Outfit.Belly), Color.White, 0.6f).WithAlpha(0.4f), Shading = ShadingModel.Transparent };
        LowPoly.Part("EmbryoBubble", root.Transform, LowPoly.Ball, bubble, EmbryoPosition, new Vector3(0.5f));

        var embryoObject = LowPoly.Group("Embrion", root.Transform, EmbryoPosition, new Vector3(0.18f));
        var embryo = embryoObject.AddComponent<Embryo>();
        var models = EmbryoStageBuilder.BuildAll(embryoObject.Transform);
        for (int i = 0; i < models.Length; i++)
            embryo._embryoStages.Add(new EmbryoStage(models[i], EmbryoStageBuilder.Thresholds[i]));
        embryo._woman = woman;
        embryo._stageUpdateChange = LevelEffects.StageChange(root.Transform, EmbryoPosition);
        embryo._startScale = 0.18f;
        embryo._finalScale = 0.4f;
        embryo._scaleChangeSpeed = 1.5f;
        embryo._finalEmbryoPositionY = EmbryoPosition.Y + 0.1f;
        embryo._startGameFOV = 38f;
        embryo._finalGameFOV = 30f;
        embryo._afterGameFOV = 60f;
        embryo._fovSpeed = 2.5f;
        embryo._delayBeforeRotation = 1.5f;
        embryo._delayBeforeRemoveBelly = 1.9f;
        embryo._delayBeforeWinPanel = 4f;
        embryo._birthScene = BirthSceneBuilder.Build(root.Transform);

        var view = EmbryoView.Build(root.Transform);
        embryo._embryoCanvas = view.Canvas;
        embryo._sprite = view.Sprite;
        embryo._spriteFinalSize = 1.35f;
        embryo._spriteSizeChangeSpeed = 1.5f;

        var clicker = new SceneObject("ClickerEmbrion", root.Transform).AddComponent<ClickerEmbryo>();
        clicker._embryo = embryo;
        clicker._embryoImage = view.Image;
        clicker._clickFillAmount = ClickFillAmount;
        level._clickerEmbryo = clicker;
        TapHintBuilder.Build(root.Transform, clicker, null, embryoObject.Transform);
    }
}
