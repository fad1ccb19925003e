using Sprout.Engine;
using Sprout.Engine.Rendering;
using Sprout.Game.CameraRig;
using Sprout.Game.UI;

namespace Sprout.Game.Core;

/// <summary>
/// Root component of every level: places the main camera when the level enters the scene, loads the level's extra
/// scene, and starts the level's own game through <see cref="StartLevel"/>.
/// </summary>
public class Level : Component
{
    // A fresh world sets up its own.level.
    static Level() => World.Resetting += ResetStatics;

    /// <summary>The level now in the scene.</summary>
    public static Level? Instance;

    private static string _currentSceneName = "";

    /// <summary>Where the main camera rig goes when the level is created; optional.</summary>
    public SceneObject? CameraPos;
    /// <summary>The level's own camera; when set, the main camera rig is switched off.</summary>
    public Camera? Camera;
    /// <summary>The extra scene this level needs; empty for none.</summary>
    public string SceneName = "";

    /// <summary>The extra scene loaded for a level last; empty when none.</summary>
    public static string CurrentSceneName => _currentSceneName;

    /// <summary>Forgets the level and the loaded extra scene (a fresh world).</summary>
    public static void ResetStatics()
    {
        Instance = null;
        _currentSceneName = "";
    }

    protected override void OnCreate()
    {
        // The market square of its side scene and the levels tested alone come without the camera rig.
        CameraMover.TryGet(out var rig);
        RestoreCameraFieldOfView(rig);
        if (Camera != null)
        {
            rig?.SceneObject.SetActive(false);
            return;
        }
        if (rig == null) return;
        rig.SceneObject.SetActive(true);
        if (CameraPos != null) rig.SetAndMoveToTarget(CameraPos.Transform, true, -1f);
    }

    /// <summary>
    /// Whether the timed bonuses (growth boost, auto tap) act in this level: where they do nothing (a dialogue) their
    /// offers and countdowns stay off the screen.
    /// </summary>
    public virtual bool TakesBonuses => true;

    /// <summary>Starts the level; the level kinds call this first.</summary>
    public virtual void StartLevel()
    {
        if (!IsSceneLoaded(SceneName)) SwitchToNewScene();
    }

    /// <summary>Unloads the previous extra scene (if another) and loads this level's one.</summary>
    public void SwitchToNewScene()
    {
        if (string.IsNullOrWhiteSpace(SceneName) || SceneName == _currentSceneName) return;
        if (!string.IsNullOrEmpty(_currentSceneName))
        {
            var unload = SceneManager.UnloadScene(_currentSceneName);
            _currentSceneName = "";
            unload.Completed += LoadScene;
            return;
        }
        LoadScene(null);
    }

    /// <summary>Loads the extra scene additively; as the completion handler of an unload it detaches itself.</summary>
    public void LoadScene(SceneOperation? operation)
    {
        if (operation != null) operation.Completed -= LoadScene;
        SceneManager.LoadSceneAdditive(SceneName);
        _currentSceneName = SceneName;
    }

    /// <summary>Destroys the level with everything under it; the extra scene stays loaded.</summary>
    public void DestroySelf()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
        // A level tested alone may have neither the camera rig nor the interface set up.
        if (CameraMover.TryGet(out var rig)) RestoreCameraFieldOfView(rig);
        if (UIManager.TryGet(out var ui)) ui.DisableDialoguePanels();
        World.Destroy(SceneObject);
    }

    /// <summary>Every level starts from the main camera's own field of view, whatever the level before did to it.</summary>
    private static void RestoreCameraFieldOfView(CameraMover? rig)
    {
        if (rig.IsAlive()) rig.GetComponent<CameraFOV>()?.RestoreDefault();
    }

    private static bool IsSceneLoaded(string name)
    {
        if (string.IsNullOrWhiteSpace(name)) return false;
        var scene = SceneManager.GetSceneByName(name);
        return scene != null && scene.IsLoaded;
    }
}
