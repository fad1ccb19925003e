using System.Globalization;
using Sprout.Engine;
using Sprout.Engine.Logging;
using Sprout.Engine.Platform;
using Sprout.Game.Framework;
using Sprout.Game.Levels.Dialogue;

namespace Sprout.Game.Core;

/// <summary>
/// Creates the level for the player's level number from the level list (wrapping around) and destroys it again.
/// At most one level exists at a time.
/// </summary>
public sealed class LevelManager : ManagerSingleton<LevelManager>
{
    public static bool IsDebug;
    public static Color DebugColor;

    /// <summary>Root component of the level now in the scene.</summary>
    public Level? CurrentLevel;
    /// <summary>The index requested last, before wrapping.</summary>
    public int CurrentIndex;
    /// <summary>A developer setting: when not -1 every creation uses this index.</summary>
    public int AlwaysLoadLevelId = -1;

    // The managers it works with, handed over by its scene before the set-up. The database is set up after it (the
    // scene's order), so it is not among its needs, though every world that creates levels hands one over.
    private MainData _data = null!;
    private EditorDatabase? _database;
    private BackgroundScript? _background;

    /// <summary>
    /// Hands over the saved data (the level number it reads and writes), the database holding the level list and
    /// backgrounds, and the camera background, which a world without the camera rig leaves out.
    /// </summary>
    internal void Wire(MainData data, EditorDatabase database, BackgroundScript? background)
    {
        _data = data;
        _database = database;
        _background = background;
    }

    protected override IReadOnlyList<Type> Needs => [typeof(MainData)];

    protected override IReadOnlyList<Component?> Collaborators => [_data, _database, _background];

    protected override void Initialize()
    {
        if (IsDebug) DLog.D("LevelManager.DebugEnabled");
        Enabled = true;
    }

    private EditorDatabase Database =>
        _database ?? throw new InvalidOperationException("LevelManager was not handed its EditorDatabase (Wire)");

    private List<SceneObject?>? LevelDatas => Database.LevelDatas;

    /// <summary>Creates the level of the saved level number and loads its extra scene.</summary>
    public void CreateCurrentLevel()
    {
        var data = _data;
        CreateLevel(data.CurrentLevel, true);
        var level = Level.Instance;
        if (!level.IsAlive()) return;
        level.SwitchToNewScene();
        if (level is ChooserLevel) MissionAnalytics.Started(new Dictionary<string, object>
        {
            ["Mission"] = data.CurrentMission,
        });
    }

    /// <summary>Creates the level for <paramref name="index"/> (modulo the list), replacing the current one.</summary>
    public void CreateLevel(int index, bool isRewriteMainDataLevelId)
    {
        if (IsDebug) DLog.D(string.Format(CultureInfo.InvariantCulture, "CreateLevel {0}/{1}", index, isRewriteMainDataLevelId));
        var list = LevelDatas;
        int n = list?.Count ?? 0;
        CurrentIndex = index;
        if (AlwaysLoadLevelId != -1)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture,
                "<color=yellow>Caution, alwaysLoadLevelId is not -1, so it will load always the same level! levelId: {0}</color>", AlwaysLoadLevelId));
            CurrentIndex = AlwaysLoadLevelId;
        }
        if (CurrentLevel != null) DestroyCurrentLevel();
        if (n == 0)
        {
            Log.Error("You forgot fill level data?");
            Log.Error("levelDatas is empty!");
            return;
        }
        if (IsDebug)
            DLog.D(string.Format(CultureInfo.InvariantCulture, "CreateLevel try with id {0} selected id : {1} max lvl: {2}", index, CurrentIndex, n - 1));
        int slot = SlotOf(CurrentIndex, n);
        var template = list![slot];
        if (template == null)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "levelDatas at index {0} is null", CurrentIndex));
            return;
        }
        var copy = World.Instantiate(template);
        CurrentLevel = copy.GetComponent<Level>();
        if (CurrentLevel == null)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "levelDatas at index {0} has no Level", CurrentIndex));
            World.Destroy(copy);
            return;
        }
        var background = _background;
        if (background != null)
        {
            var materials = Database.BackgroundColors;
            if (CurrentIndex >= 0 && CurrentIndex < materials.Count) background.SetMaterial(materials[CurrentIndex]);
            else Log.Info(string.Format(CultureInfo.InvariantCulture, "Cant create bg for level with index {0}", CurrentIndex));
        }
        Level.Instance = CurrentLevel;
        StartRoutine(PrepareNextLevelCoroutine(slot + 1 < n ? slot + 1 : 0));
        if (isRewriteMainDataLevelId)
        {
            _data.CurrentLevel = index;
            CacheUtil.Set(PersistentKeys.CurrentLevel, index);
        }
    }

    /// <summary>
    /// Frames after a level change before the template of the level after it is built: the change frame and the one
    /// after carry the new level's first steps and draws, so the build (a few milliseconds the first time) goes later,
    /// while the tap-to-start panel shows.
    /// </summary>
    public const int PrepareDelayFrames = 3;

    /// <summary>The most frames the build ahead waits, after <see cref="PrepareDelayFrames"/>, for the code warm-up to end.</summary>
    public const int PrepareWarmupFrames = 180;

    /// <summary>
    /// A few frames after a level was made, builds the template of the one after it if it is still unbuilt, so the next
    /// level change only copies it.
    /// </summary>
    private System.Collections.IEnumerator PrepareNextLevelCoroutine(int slot)
    {
        for (int i = 0; i < PrepareDelayFrames; i++) yield return null;
        // Right after start the code is still being compiled on a worker: built now, the template would stop its frame
        // for that; a little later it takes a few milliseconds.
        for (int i = 0; i < PrepareWarmupFrames && Sprout.Engine.Threading.CodeWarmup.IsRunning; i++) yield return null;
        var list = LevelDatas;
        if (list != null && slot < list.Count) list[slot]?.EnsureFilled();
    }

    /// <summary>
    /// Builds the template of the saved level's slot now, if it is still unbuilt, so the level's first creation (the
    /// start screen's first frame) only copies it.
    /// </summary>
    public void PrepareCurrentTemplate()
    {
        var list = LevelDatas;
        int n = list?.Count ?? 0;
        if (n == 0) return;
        int index = AlwaysLoadLevelId != -1 ? AlwaysLoadLevelId : _data.CurrentLevel;
        list![SlotOf(index, n)]?.EnsureFilled();
    }

    /// <summary>The place in a list of <paramref name="count"/> levels that level number <paramref name="index"/> plays, wrapping.</summary>
    private static int SlotOf(int index, int count) => ((index % count) + count) % count;

    /// <summary>A developer command: the second level, written back as the level number.</summary>
    public void CreateLevel1() => CreateLevel(1, true);

    public void DestroyCurrentLevel()
    {
        if (IsDebug) DLog.D(string.Format(CultureInfo.InvariantCulture, "DestroyCurrentLevel {0}", CurrentLevel));
        if (CurrentLevel == null) return;
        CurrentLevel.DestroySelf();
        CurrentLevel = null;
    }

    /// <summary>Where the current level's template sits in the list, by its copy's name; -1 when none.</summary>
    public int GetLevelIdInList()
    {
        if (!CurrentLevel.IsAlive()) return -1;
        var list = LevelDatas;
        if (list == null) return -1;
        string name = CurrentLevel.SceneObject.Name;
        for (int i = 0; i < list.Count; i++)
            if (list[i] != null && list[i]!.Name + "(Clone)" == name) return i;
        return -1;
    }

    public bool IsLevelValidLogs(int levelId)
    {
        if (IsDebug) DLog.D(string.Format(CultureInfo.InvariantCulture, "IsLevelValidLogs {0}", levelId));
        var list = LevelDatas;
        if (list != null && levelId >= 0 && levelId < list.Count && list[levelId] != null) return true;
        Log.Error(string.Format(CultureInfo.InvariantCulture, "levelDatas at index {0} is null", CurrentIndex));
        return false;
    }

    public void CheckAllLevels()
    {
        var list = LevelDatas;
        if (list == null || list.Count == 0)
        {
            Log.Error("levelDatas is empty!");
            return;
        }
        for (int i = 0; i < list.Count; i++) IsLevelValidLogs(i);
    }
}
