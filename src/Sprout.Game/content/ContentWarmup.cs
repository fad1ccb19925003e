using System.Reflection;
using Sprout.Engine.Rendering;
using Sprout.Game.Content.Levels;

namespace Sprout.Game.Content;

/// <summary>
/// Work done on workers at start-up, while the save opens: the conversation files are read and the interface's drawn
/// pictures (icons, the embryo, the pointing hand...) are drawn, so neither the scene build nor a level's first visit
/// draws them. Both touch nothing but files and the pictures' own locked caches.
/// </summary>
public static class ContentWarmup
{
    public static void Start()
    {
        DialogueFileLoader.Prefetch(DialogueFileLoader.DefaultFolder);
        Task.Run(DrawPictures);
        Sound.SoundBank.Prepare();
    }

    private static void DrawPictures()
    {
        foreach (var type in new[] { typeof(UiIcons), typeof(UiShapes) })
            foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Static))
                if (property.PropertyType == typeof(Sprite) && property.GetIndexParameters().Length == 0)
                    _ = property.GetValue(null);
    }
}
