using Sprout.Engine.Physics;

namespace Sprout.Game.Content.Levels.Hair;

/// <summary>The physics layer that holds the hair strands' colliders.</summary>
internal static class HairLayer
{
    public const string Name = "Hair";

    /// <summary>The "Hair" layer, naming the first free user layer for it when no layer has that name yet.</summary>
    public static int Ensure()
    {
        int layer = Layers.NameToLayer(Name);
        if (layer >= 0) return layer;
        for (int i = Layers.Count - 1; i >= Layers.FirstUserLayer; i--)
        {
            if (Layers.LayerToName(i).Length != 0) continue;
            Layers.SetName(i, Name);
            return i;
        }
        throw new InvalidOperationException("Every user layer is taken; the hair strands need one.");
    }
}
