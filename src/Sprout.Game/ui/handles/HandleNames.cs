using Sprout.Engine;

namespace Sprout.Game.UI;

/// <summary>Shared name bookkeeping of the widget handles.</summary>
internal static class HandleNames
{
    /// <summary>The name of the scene object that holds a bound value, or null when it is absent or destroyed.</summary>
    public static SceneObject? OwnerOf(object? value) => value switch
    {
        SceneObject o => o.IsAlive() ? o : null,
        Component c => c.IsAlive() ? c.SceneObject : null,
        _ => null,
    };

    public static string Saved(object? value, string? current)
    {
        var owner = OwnerOf(value);
        if (owner != null) return owner.Name;
        return string.IsNullOrEmpty(current) ? "" : current;
    }
}
