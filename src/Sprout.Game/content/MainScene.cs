using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Rendering;
using Sprout.Engine.UI;
using Sprout.Game.CameraRig;
using Sprout.Game.Content.Effects;
using Sprout.Game.Content.Levels;
using Sprout.Game.Core;
using Sprout.Game.Economy;
using Sprout.Game.Framework;
using Sprout.Game.UI;

namespace Sprout.Game.Content;

/// <summary>The game's one scene: the camera rig and light, every manager once, the main canvas and the level list.</summary>
public static class MainScene
{
    public const string Name = "Main";

    /// <summary>Makes the scene known to the scene manager; returns its build index.</summary>
    public static int Register() => SceneManager.Register(Name, _ => Build());

    /// <summary>Registers the scene and loads it now.</summary>
    public static Scene Load()
    {
        Register();
        return SceneManager.LoadSceneNow(Name);
    }

    private static void Build() => Build(LevelList.Build());

    /// <summary>
    /// Builds the game's scene around another level list (side scenes that play their own levels through the
    /// usual flow); <paramref name="backgrounds"/> replaces the level backgrounds when given.
    /// </summary>
    public static void Build(IEnumerable<SceneObject> levels, IEnumerable<Material>? backgrounds = null)
    {
        var camera = BuildCamera();
        BuildLight();

        var systems = new SceneObject("GameSystems");
        systems.AddComponent<CollectorScript>();
        systems.AddComponent<SwipeSystem>();

        var data = new SceneObject("MainData").AddComponent<MainData>();
        TuneProgress(data);
        new SceneObject("GameManager").AddComponent<GameManager>();
        new SceneObject("LevelManager").AddComponent<LevelManager>();
        var database = new SceneObject("EditorDatabase").AddComponent<EditorDatabase>();
        database.LevelDatas.AddRange(levels);
        database.BackgroundColors.AddRange(backgrounds ?? Backgrounds.All(database.LevelDatas));

        var ads = new SceneObject("Ads");
        ads.AddComponent<ShowAds>();
        ads.AddComponent<AdsTimer>();

        var uiRoot = new SceneObject("UIManager");
        var ui = uiRoot.AddComponent<UIManager>();
        var canvasObject = MainCanvasBuilder.Build(ui, uiRoot.Transform);
        var canvas = canvasObject.GetComponent<Canvas>()!;

        var effects = new SceneObject("EffectsManager").AddComponent<EffectsManager>();
        EffectTemplates.Fill(effects, canvas, camera.Transform);

        EconomyManagers.Build();

        var explosionObject = new SceneObject("LevelCompleteExplosion", camera.Transform);
        explosionObject.Transform.LocalPosition = new Vector3(0f, -0.4f, 4f);
        EffectTemplates.Explosion(explosionObject.AddComponent<LevelCompleteExplosion>());
    }

    /// <summary>The main camera carries the rig that the levels move and the gradient background.</summary>
    private static Camera BuildCamera()
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = "MainCamera" };
        cameraObject.Transform.Position = new Vector3(0f, 1.35f, -3.7f);
        cameraObject.Transform.LookAt(new Vector3(0f, 1.1f, 0f));
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 40f;
        var mover = cameraObject.AddComponent<CameraMover>();
        mover.Smooth = 2.5f;
        mover.IsAlwaysMoving = false;
        // Shake targets the camera itself; the shot has no preview images in this scene, so it only captures.
        cameraObject.AddComponent<CameraShake>().Targets.Add(cameraObject.Transform);
        cameraObject.AddComponent<CameraShot>();
        cameraObject.AddComponent<CameraFOV>();
        var background = cameraObject.AddComponent<BackgroundScript>();
        background.Background = camera;
        return camera;
    }

    private static void BuildLight()
    {
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = MathX.LookRotation(Vector3.Normalize(new Vector3(0.35f, -0.7f, 0.6f)));
        var light = sun.AddComponent<Light>();
        light.Intensity = 1.05f;
        light.Color = Color.FromHex("#FFF4E8");
    }

    /// <summary>The highest level shown on each upgrade button ("LEVEL 20"); the saved level then is one less.</summary>
    public const int UpgradeCap = 20;

    /// <summary>
    /// Reward growth 10 % per level; interstitials are asked for after 40 s, then every 60 s, and 30 s after a
    /// rewarded one; offline income pays in full; every upgrade goes up to level 20.
    /// </summary>
    private static void TuneProgress(MainData data)
    {
        data.BaseLevelReward = 600f;
        data.NextLevelRewardPercent = 0.1f;
        data.BaseMiniGameReward = 600f;
        data.NextMiniGameRewardPercent = 0.1f;
        data.InterStartDelay = 40f;
        data.InterIntervalDelay = 60f;
        data.AfterRewardDelay = 30f;
        data.OfflineIncomeMul = 1f;
        data.MaxNetUpgradeLevel = UpgradeCap;
        data.MaxEarningUpgradeLevel = UpgradeCap;
        data.MaxSpeedUpgradeLevel = UpgradeCap;
    }
}
