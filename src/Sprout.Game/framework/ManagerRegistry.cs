using System.Diagnostics.CodeAnalysis;
using Sprout.Engine;

namespace Sprout.Game.Framework;

/// <summary>
/// The managers their scene set up, one per kind, behind every manager's <c>Instance</c>. Nothing here searches the
/// scene: a manager is there because <see cref="ManagerSetup"/> registered it. A fresh world forgets them all.
/// </summary>
public static class ManagerRegistry
{
    static ManagerRegistry() => World.Resetting += ForgetAll;

    private static readonly Dictionary<Type, Component> Registered = new();

    /// <summary>The registered manager of the kind; throws, naming the kind, when none was set up or it is gone.</summary>
    public static T Get<T>() where T : Component =>
        TryGet<T>(out var manager)
            ? manager
            : throw new InvalidOperationException(
                $"{typeof(T).Name} is not set up: the scene registers its managers when it is built (ManagerSetup.SetUp)");

    /// <summary>The registered manager of the kind, for the callers that also run where the scene sets none up.</summary>
    public static bool TryGet<T>([NotNullWhen(true)] out T? manager) where T : Component
    {
        manager = Find(typeof(T)) as T;
        return manager != null;
    }

    /// <summary>Whether a living manager of the kind is registered.</summary>
    public static bool IsSet<T>() where T : Component => Find(typeof(T)) != null;

    internal static bool IsSet(Type kind) => Find(kind) != null;

    /// <summary>The living manager registered for the kind, or null.</summary>
    internal static Component? Of(Type kind) => Find(kind);

    internal static void Register(Type kind, Component manager) => Registered[kind] = manager;

    /// <summary>Forgets the manager of one kind (its fresh-world reset).</summary>
    public static void Forget(Type kind) => Registered.Remove(kind);

    /// <summary>Forgets every manager (a fresh world).</summary>
    public static void ForgetAll() => Registered.Clear();

    private static Component? Find(Type kind) =>
        Registered.TryGetValue(kind, out var manager) && manager.IsAlive() ? manager : null;
}
