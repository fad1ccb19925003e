using System.Numerics;
using Sprout.Game.UI;
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.Rendering;
using Sprout.Game.Levels;

namespace Sprout.Game.Content.Levels;

/// <summary>
/// The two-camera embryo level: the woman in the main view, and far below her, out of the main camera's sight,
/// the warm womb with the embryo and its own camera.
/// </summary>
internal static class EmbryoGrowthLevelBuilder
{
    public const string TemplateName = "EmbrionGrowthLevel";

    /// <summary>25 to 26 taps fill the bar: with the two transitions and the finale the level takes about 25 seconds.</summary>
    public const float ClickFillAmount = 0.04f;

    private static readonly Vector3 WombCentre = new(0f, -40f, 0f);

    /// <summary>
    /// A detached template of the level with the mother and womb in <paramref name="look"/> (the first look when not
    /// given), built (and then <paramref name="tune"/>d) the first time it is copied or looked into.
    /// </summary>
    public static SceneObject BuildOnFirstUse(MotherLook? look = null, Action<SceneObject>? tune = null) =>
        EmbryoLevelTemplate.OnFirstUse(TemplateName, look, Fill, tune);

    private static void Fill(SceneObject root, MotherLook look)
    {
        var level = root.AddComponent<EmbryoLevelNew>();
        level.CameraPos = LevelCamera.Point(root.Transform, new Vector3(0f, 1.35f, -3.7f), new Vector3(0f, 1.1f, 0f));

        var woman = WomanBuilder.Build(root.Transform, Vector3.Zero, look);
        var embryo = BuildWomb(root.Transform, look, out var embryoCamera);

        var transitionObject = new SceneObject("EmbrionTransition", root.Transform);
        var transition = transitionObject.AddComponent<EmbryoTransition>();
        transition._embryoCamera = embryoCamera;
        transition._fadeInClip = new AnimationClip("FadeIn") { Length = PanelAnimations.FadeInSeconds };
        transition._mainCameraTargetFOV = 22f;
        transition._embryoCameraTargetFOV = 48f;
        transition._fovChangeTime = 2f;

        var clicker = new SceneObject("ClickerEmbrion", root.Transform).AddComponent<ClickerEmbryoNew>();
        clicker._embryo = embryo;
        clicker._clickFillAmount = ClickFillAmount;

        TapHintBuilder.Build(root.Transform, clicker, embryoCamera, embryo.Transform);

        level._clickerEmbryo = clicker;
        level._woman = woman;
        level._embryoTransition = transition;
        level._delayBeforeRotation = 1.5f;
        level._delayBeforeRemoveBelly = 1.9f;
        level._delayBeforeWinPanel = 4f;
        level._birthScene = BirthSceneBuilder.Build(root.Transform);
    }

    private static EmbryoNew BuildWomb(Transform root, MotherLook look, out Camera embryoCamera)
    {
        var womb = LowPoly.Group("Womb", root, WombCentre);
        var light = new SceneObject("WombLight", womb.Transform);
        light.Transform.LocalPosition = new Vector3(-1.2f, 1.6f, -2.2f);
        var l = light.AddComponent<Light>();
        l.Kind = LightKind.Point;
        l.Color = Color.FromHex("#FFE6D6");
        l.Intensity = 1.4f;
        l.Range = 9f;

        var camObject = new SceneObject("EmbrionCamera", womb.Transform);
        camObject.Transform.LocalPosition = new Vector3(0f, 0.25f, -3.3f);
        camObject.Transform.LookAt(WombCentre + new Vector3(0f, 0.1f, 0f));
        embryoCamera = camObject.AddComponent<Camera>();
        embryoCamera.FieldOfView = 72f;
        embryoCamera.BackgroundTop = Color.FromHex(look.Room.WombTop);
        embryoCamera.BackgroundBottom = Color.FromHex(look.Room.WombBottom);
        embryoCamera.Depth = 1f;
        embryoCamera.Enabled = false;

        WombDecor.Build(womb.Transform, look);

        var embryoObject = LowPoly.Group("Embrion", womb.Transform, Vector3.Zero, new Vector3(0.55f));
        var embryo = embryoObject.AddComponent<EmbryoNew>();
        var models = EmbryoStageBuilder.BuildAll(embryoObject.Transform);
        for (int i = 0; i < models.Length; i++)
            embryo._embryoStages.Add(new EmbryoStage(models[i], EmbryoStageBuilder.Thresholds[i]));
        embryo._stageUpdateChange = LevelEffects.StageChange(womb.Transform, Vector3.Zero);
        embryo._startScale = 0.55f;
        embryo._finalScale = 1.2f;
        embryo._scaleChangeSpeed = 0.8f;
        embryo._finalEmbryoPositionY = WombCentre.Y + 0.2f;
        return embryo;
    }
}
