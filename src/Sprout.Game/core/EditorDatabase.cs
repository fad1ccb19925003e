using Sprout.Engine;
using Sprout.Engine.Rendering;
using Sprout.Game.Framework;
using Sprout.Game.Levels.Dialogue;

namespace Sprout.Game.Core;

/// <summary>The authored lists of the game: the level templates in play order, the background of each level, dialogue texts.</summary>
public sealed class EditorDatabase : ManagerSingleton<EditorDatabase>
{
    public static bool IsInited;
    public static bool isDebug;
    public static Color debugColor;

    public List<TextData> textDatas = new();
    /// <summary>The levels in play order; each root carries a <see cref="Level"/>.</summary>
    public List<SceneObject?> levelDatas = new();
    /// <summary>The background of level index 0, 1, 2, ...</summary>
    public List<Material> backgroundColors = new();

    protected override bool LogsDuplicate => true;

    protected override void Initialize()
    {
        if (isDebug) DLog.D("EditorDatabase.DebugEnabled");
        enabled = true;
    }
}
