using Sprout.Engine;
using Sprout.Game.Content;
using Sprout.Game.Content.Levels;
using Sprout.Game.Content.Levels.Hair;
using Sprout.Game.Tests.Support;

namespace Sprout.Game.Tests.Levels;

[Collection(GlobalStateCollection.Name)]
public class LevelListTests
{
    private const string Growth = LevelTemplates.EmbrionGrowthLevelName;
    private const string Clicker = LevelTemplates.EmbrionClickerLevelName;
    private const string Hair = HairLevelTemplate.TemplateName;

    public static TheoryData<int, string[]> Orders => new()
    {
        { 3, [Growth, Hair, "D0", Clicker, "D1", Hair, "D2"] },
        { 2, [Growth, Hair, "D0", Clicker, "D1", Hair] },
        { 0, [Growth, Hair, Clicker, Hair] },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Mini_games_take_turns_with_the_dialogues_that_could_be_read(int dialogueCount, string[] expected)
    {
        _ = new LevelWorld();
        var dialogues = new List<SceneObject>();
        for (int i = 0; i < dialogueCount; i++) dialogues.Add(SceneObject.CreateTemplate("D" + i));

        var list = LevelList.Build(dialogues);

        Assert.Equal(expected, list.ConvertAll(t => t.name));
        Assert.All(list, t => Assert.True(t.IsTemplate));
        var hairs = list.FindAll(t => t.name == Hair);
        Assert.Same(hairs[0], hairs[1]);
    }
}
