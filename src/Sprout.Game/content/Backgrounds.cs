using Sprout.Engine;
using Sprout.Engine.Rendering;
using Sprout.Game.Content.Levels;
using Sprout.Game.Core;

namespace Sprout.Game.Content;

/// <summary>
/// The soft two-colour backgrounds of the levels, one per level number: the gradient a level template asks for
/// (the embryo levels' looks), otherwise the pastel turn, pastel top over a deeper bottom.
/// </summary>
internal static class Backgrounds
{
    private static readonly (string top, string down)[] Pairs =
    [
        ("#FFE3EC", "#F7A8C4"),
        ("#E3F1FF", "#9CC8F2"),
        ("#FFF3D9", "#F7C58C"),
        ("#E6FFEF", "#94DDB4"),
        ("#F1E6FF", "#BFA2EE"),
        ("#FFE9E0", "#F4A58E"),
    ];

    /// <summary>Turns of the level list that get their own backgrounds; later levels keep the last one shown.</summary>
    public const int Turns = 10;

    /// <summary>At least this many backgrounds, however short the list.</summary>
    public const int MinCount = 30;

    /// <summary>
    /// Backgrounds for the first <see cref="Turns"/> turns of <paramref name="levels"/>, in level-number order. Templates
    /// built on first use are not built for this: they declare their gradient.
    /// </summary>
    public static List<Material> All(IReadOnlyList<SceneObject?> levels)
    {
        int count = Math.Max(MinCount, levels.Count * Turns);
        var list = new List<Material>(count);
        for (int i = 0; i < count; i++)
        {
            var template = levels.Count > 0 ? levels[i % levels.Count] : null;
            var backdrop = template != null ? LevelBackdrop.Of(template) : null;
            var (top, down) = Pairs[i % Pairs.Length];
            list.Add(backdrop is var (backdropTop, backdropBottom)
                ? BackgroundScript.Gradient("Background" + i, backdropTop, backdropBottom)
                : BackgroundScript.Gradient("Background" + i, Color.FromHex(top), Color.FromHex(down)));
        }
        return list;
    }
}
