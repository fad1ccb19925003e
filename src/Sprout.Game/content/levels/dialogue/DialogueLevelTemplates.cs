using Sprout.Engine;

namespace Sprout.Game.Content.Levels;

/// <summary>Builds one dialogue level template per conversation file of the game's content folder.</summary>
public static class DialogueLevelTemplates
{
    /// <summary>The levels of the conversation files shipped with the game, in file-name order.</summary>
    public static List<SceneObject> BuildAll() => BuildAll(DialogueFileLoader.DefaultFolder);

    /// <summary>
    /// The levels of the conversation files in <paramref name="folder"/>; unreadable files are logged and left out.
    /// Each level's scenery and figures are built the first time its template is copied or looked into.
    /// </summary>
    public static List<SceneObject> BuildAll(string folder)
    {
        var templates = new List<SceneObject>();
        foreach (var (fileName, data) in DialogueFileLoader.LoadAll(folder))
        {
            string name = string.IsNullOrWhiteSpace(data.Name) ? Path.GetFileNameWithoutExtension(fileName) : data.Name;
            templates.Add(SceneObject.CreateTemplate(name, root => DialogueLevelBuilder.Fill(root, name, data)));
        }
        return templates;
    }
}
