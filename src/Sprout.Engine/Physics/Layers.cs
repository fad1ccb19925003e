namespace Sprout.Engine.Physics;

/// <summary>
/// The 32 object layers. Layers 0-7 are built in ("Default", "TransparentFX", "Ignore Raycast", "Water", "UI");
/// layers 8-31 can be named by the game at run time.
/// </summary>
public static class Layers
{
    public const int Count = 32;
    public const int FirstUserLayer = 8;
    public const int Default = 0;
    public const int TransparentFX = 1;
    public const int IgnoreRaycast = 2;
    public const int Water = 4;
    public const int UI = 5;

    private static readonly string[] Names = CreateBuiltIn();

    private static string[] CreateBuiltIn()
    {
        var names = new string[Count];
        for (int i = 0; i < Count; i++) names[i] = "";
        names[Default] = "Default";
        names[TransparentFX] = "TransparentFX";
        names[IgnoreRaycast] = "Ignore Raycast";
        names[Water] = "Water";
        names[UI] = "UI";
        return names;
    }

    /// <summary>Names a user layer (8-31); an empty name clears it.</summary>
    public static void SetName(int layer, string? name)
    {
        if (layer < FirstUserLayer || layer >= Count)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "Only user layers 8-31 can be named.");
        Names[layer] = name ?? "";
    }

    /// <summary>The layer with that name, or -1.</summary>
    public static int NameToLayer(string? name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        for (int i = 0; i < Count; i++) if (Names[i] == name) return i;
        return -1;
    }

    /// <summary>The layer's name, or an empty string for an unnamed or invalid layer.</summary>
    public static string LayerToName(int layer) => layer >= 0 && layer < Count ? Names[layer] : "";

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var n in layerNames)
        {
            int l = NameToLayer(n);
            if (l >= 0) mask |= 1 << l;
        }
        return mask;
    }

    /// <summary>Whether the layer is in the mask.</summary>
    public static bool InMask(int layer, int mask) => (uint)layer < Count && (mask & (1 << layer)) != 0;
}
