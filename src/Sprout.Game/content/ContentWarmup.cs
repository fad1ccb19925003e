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
    private static int _started;

    /// <summary>Starts the work; later calls do nothing.</summary>
    public static void Start()
    {
        if (Interlocked.Exchange(ref _started, 1) != 0) return;
        DialogueFileLoader.Prefetch(DialogueFileLoader.DefaultFolder);
        Task.Run(DrawPictures);
        Sound.SoundBank.Prepare();
    }

    /// <summary>Workers drawing the pictures side by side (each picture is drawn once, whoever asks first).</summary>
    private const int PictureWorkers = 3;

    private static void DrawPictures()
    {
        var pictures = new[] { typeof(UiIcons), typeof(UiShapes) }
            .SelectMany(type => type.GetProperties(BindingFlags.Public | BindingFlags.Static))
            .Where(property => property.PropertyType == typeof(Sprite) && property.GetIndexParameters().Length == 0)
            .ToArray();
        Parallel.ForEach(pictures, new ParallelOptions { MaxDegreeOfParallelism = PictureWorkers }, property => property.GetValue(null));
    }
}
