using Sprout.Engine;
using Sprout.Engine.Rendering;
using Sprout.Game.Core;

namespace Sprout.Game.Content;

/// <summary>The soft two-colour backgrounds of the levels, one per level number, pastel top over a deeper bottom.</summary>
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

    /// <summary>Enough backgrounds for the first thirty levels; later levels keep the last one shown.</summary>
    public const int Count = 30;

    public static List<Material> All()
    {
        var list = new List<Material>(Count);
        for (int i = 0; i < Count; i++)
        {
            var (top, down) = Pairs[i % Pairs.Length];
            list.Add(BackgroundScript.Gradient("Background" + i, Color.FromHex(top), Color.FromHex(down)));
        }
        return list;
    }
}
