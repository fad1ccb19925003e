using Sprout.Engine;

namespace Sprout.Game.Content.Levels;

/// <summary>Builds the level templates in play order, for the level list.</summary>
public static class LevelTemplates
{
    public const string EmbryoGrowthLevelName = EmbryoGrowthLevelBuilder.TemplateName;
    public const string EmbryoClickerLevelName = EmbryoClickerLevelBuilder.TemplateName;

    /// <summary>
    /// The embryo growth level, then the embryo clicker level. Each is a detached template, built the first time it is
    /// copied or looked into.
    /// </summary>
    public static List<SceneObject> BuildAll() => new()
    {
        EmbryoGrowthLevelBuilder.BuildOnFirstUse(),
        EmbryoClickerLevelBuilder.BuildOnFirstUse(),
    };
}
