using Sprout.Engine;
using Sprout.Game.Content.Levels;
using Sprout.Game.Content.Levels.Hair;

namespace Sprout.Game.Content;

/// <summary>
/// The level list in play order: the mini-games take turns with the dialogues. The hair head is played twice and
/// shares one template; a dialogue whose conversation file could not be read is left out, so the list gets shorter.
/// </summary>
public static class LevelList
{
    /// <summary>Slots of the list: a mini-game by name, or the dialogue at a position of the loaded conversations.</summary>
    private enum Kind { Growth, Clicker, Hair, Dialogue }

    private static readonly (Kind kind, int dialogue)[] Order =
    [
        (Kind.Growth, 0), (Kind.Hair, 0), (Kind.Dialogue, 0), (Kind.Clicker, 0),
        (Kind.Dialogue, 1), (Kind.Hair, 0), (Kind.Dialogue, 2),
    ];

    /// <summary>The list built from the game's own templates and conversation files.</summary>
    public static List<SceneObject> Build() => Build(DialogueLevelTemplates.BuildAll());

    /// <summary>The list with the given dialogue templates in the dialogue slots.</summary>
    public static List<SceneObject> Build(IReadOnlyList<SceneObject> dialogues)
    {
        var embryos = LevelTemplates.BuildAll();
        var hair = HairLevelTemplate.Build();
        var list = new List<SceneObject>(Order.Length);
        foreach (var (kind, dialogue) in Order)
        {
            switch (kind)
            {
                case Kind.Growth: list.Add(embryos[0]); break;
                case Kind.Clicker: list.Add(embryos[1]); break;
                case Kind.Hair: list.Add(hair); break;
                case Kind.Dialogue when dialogue < dialogues.Count: list.Add(dialogues[dialogue]); break;
            }
        }
        return list;
    }
}
