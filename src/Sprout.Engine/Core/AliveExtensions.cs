namespace Sprout.Engine;

/// <summary>Null-safe "is it still there" checks: a destroyed object counts as absent everywhere.</summary>
public static class AliveExtensions
{
    public static bool IsAlive(this SceneObject? obj) => obj is not null && !obj.IsDestroyed;
    public static bool IsAlive(this Component? component) => component is not null && !component.IsDestroyed;
    public static bool IsAlive(this Transform? transform) => transform is not null && !transform.sceneObject.IsDestroyed;
}
