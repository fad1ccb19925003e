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

    /// <summary>Registers the scene and loads it now, with the template of the saved level built.</summary>
    public static Scene Load()
    {
        Register();
        var scene = SceneManager.LoadSceneNow(Name);
        if (LevelManager.TryGet(out var levels)) levels.PrepareCurrentTemplate();
        return scene;
    }

    private static void Build() => Build(LevelList.Build());

    /// <summary>
    /// Builds the game's scene around another level list (side scenes that play their own levels through the
    /// usual flow); <paramref name="backgrounds"/> replaces the level backgrounds when given.
    /// </summary>
    public static void Build(IEnumerable<SceneObject> levels, IEnumerable<Material>? backgrounds = null)
    {
        Sound.SoundBank.Prepare();
        Sound.GameSound.Listen();
        var camera = BuildCamera();
        BuildLight();

        var systems = new SceneObject("GameSystems");
        var collector = systems.AddComponent<CollectorScript>();
        var swipes = systems.AddComponent<SwipeSystem>();

        var data = new SceneObject("MainData").AddComponent<MainData>();
        TuneProgress(data);
        var game = new SceneObject("GameManager").AddComponent<GameManager>();
        var levelManager = new SceneObject("LevelManager").AddComponent<LevelManager>();
        var database = new SceneObject("EditorDatabase").AddComponent<EditorDatabase>();
        database.LevelDatas.AddRange(levels);
        database.BackgroundColors.AddRange(backgrounds ?? Backgrounds.All(database.LevelDatas));

        var adsObject = new SceneObject("Ads");
        var ads = adsObject.AddComponent<ShowAds>();
        var adsTimer = adsObject.AddComponent<AdsTimer>();

        var uiRoot = new SceneObject("UIManager");
        var ui = uiRoot.AddComponent<UIManager>();
        var canvasObject = MainCanvasBuilder.Build(ui, uiRoot.Transform);
        var canvas = canvasObject.GetComponent<Canvas>()!;

        var effects = new SceneObject("EffectsManager").AddComponent<EffectsManager>();
        EffectTemplates.Fill(effects, canvas, camera.Transform);

        var economy = EconomyManagers.Build(data, game, ui);

        var explosionObject = new SceneObject("LevelCompleteExplosion", camera.Transform);
        explosionObject.Transform.LocalPosition = new Vector3(0f, -0.4f, 4f);
        var explosion = explosionObject.AddComponent<LevelCompleteExplosion>();
        EffectTemplates.Explosion(explosion);

        var rig = camera.SceneObject;
        var mover = rig.GetComponent<CameraMover>()!;
        var background = rig.GetComponent<BackgroundScript>()!;
        var bonuses = Panel<BonusController>(canvasObject);
        var gifts = Panel<TimeGiftPanel>(canvasObject);
        var roulette = Panel<RouletteGame>(canvasObject);
        // Each manager is handed the others it works with before the set-up (the economy's own when they are built);
        // those it cannot start without are its needs, set up before it in the order below.
        game.Wire(data, levelManager, ui, mover, explosion, effects);
        levelManager.Wire(data, database, background);
        adsTimer.Wire(data);
        ui.Wire(collector, game, data);
        gifts.Wire(economy.Time, ui);
        roulette.Wire(ui);
        // The set-up order, and why: the clock first, at once (it needs no live object), so that the gifts find the
        // time asked for; then, as their objects come alive, the camera rig (its mover keeps the default view the
        // levels return to) with the explosion that hangs under it; the collector before anything that links its
        // fields by name, and the swipes; the saved data before the flow, which
        // reads the vibration switch from it; the flow, the level list and its database; the ads before the
        // interface whose reward buttons ask them; the interface before the managers that hook its panels' buttons
        // (bonuses, gifts, roulette); the effects, the upgrades and the click boost last. The objects are built in
        // this same order, as each one initialises once it and the ones before it are alive.
        ManagerSetup.SetUp(
            economy.Time,
            mover, rig.GetComponent<CameraShake>()!, rig.GetComponent<CameraShot>()!,
            background, explosion,
            collector, swipes,
            data, game, levelManager, database,
            ads, adsTimer,
            ui, bonuses, gifts, roulette,
            effects, economy.Upgrades, economy.ClickBoost);
    }

    /// <summary>The manager that sits on one of the canvas's panels.</summary>
    private static T Panel<T>(SceneObject canvas) where T : Component =>
        canvas.GetComponentInChildren<T>(true) ?? throw new InvalidOperationException($"The main canvas has no {typeof(T).Name}");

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
    public const int UpgradeCap = 110;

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
