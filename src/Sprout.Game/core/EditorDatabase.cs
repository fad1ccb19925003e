using Sprout.Engine;
using Sprout.Engine.Rendering;
using Sprout.Game.Framework;
using Sprout.Game.Levels.Dialogue;

namespace Sprout.Game.Core;

/// <summary>The authored lists of the game: the level templates in play order, the background of each level, dialogue texts.</summary>
public sealed class EditorDatabase : ManagerSingleton<EditorDatabase>
{
    public static bool IsInitialized;
    public static bool IsDebug;
    public static Color DebugColor;

    public List<TextData> TextDatas = new();
    /// <summary>The levels in play order; each root carries a <see cref="Level"/>.</summary>
    public List<SceneObject?> LevelDatas = new();
    /// <summary>The background of level index 0, 1, 2, ...</summary>
    public List<Material> BackgroundColors = new();

    protected override bool LogsDuplicate => true;

    protected override void Initialize()
    {
        if (IsDebug) DLog.D("EditorDatabase.DebugEnabled");
        Enabled = true;
    }
}
