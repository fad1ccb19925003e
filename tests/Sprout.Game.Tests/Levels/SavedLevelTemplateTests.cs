using Sprout.Game.Content;
using Sprout.Game.Core;
using Sprout.Game.Tests.Core;

namespace Sprout.Game.Tests.Levels;

/// <summary>The saved level's template is built with the main scene, so the start screen's first frame only copies it.</summary>
public sealed class SavedLevelTemplateTests : CoreWorld
{
    [Theory]
    [InlineData(0)]
    [InlineData(3)]   // odd: the game takes the player back to the level before
    [InlineData(36)]  // past the end of the list: its slot after wrapping
    public void Loading_the_main_scene_builds_the_saved_levels_template_and_no_other(int savedLevel)
    {
        Store.Raw.SetInt(PersistentKeys.CurrentLevel, savedLevel);
        MainScene.Load();

        var list = EditorDatabase.Instance!.LevelDatas;
        var saved = list[MainData.Instance!.CurrentLevel % list.Count]!;
        var built = list.Distinct().Where(t => t!.IsFilled).ToList();
        Assert.Equal([saved], built);

        Host.Step();
        Assert.Equal(saved.Name + "(Clone)", LevelManager.Instance.CurrentLevel!.SceneObject.Name);
    }
}
