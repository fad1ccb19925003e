using Sprout.Engine;

namespace Sprout.Game.Framework;

/// <summary>
/// Sets a scene's managers up once, in the order given. Each is registered behind its <c>Instance</c> at once and
/// initialised as soon as every manager before it in the list is and it has come alive in the loaded scene (or, for
/// one that starts before it is alive, at once), so the initialisations run strictly in that order, each with its
/// object live where it starts routines. The scenes and the test worlds go through here alike.
/// </summary>
public static class ManagerSetup
{
    // A fresh world starts with nothing waiting.
    static ManagerSetup() => World.Resetting += Forget;

    private static readonly List<IManager> Waiting = new();
    private static readonly HashSet<IManager> Alive = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Registers <paramref name="managers"/> and initialises them in order. Before any of them is registered, a manager
    /// whose needs are neither set up already nor earlier in the list, or two managers of one kind in the list, fail
    /// the set-up with a message naming it. A manager of a kind that is set up already (one kept across loads) is left
    /// out: as a second copy it destroys itself when it comes alive.
    /// </summary>
    public static void SetUp(params IManager[] managers)
    {
        Check(managers);
        foreach (var manager in managers)
        {
            var component = (Component)manager;
            if (ManagerRegistry.IsSet(component.GetType())) continue;
            ManagerRegistry.Register(component.GetType(), component);
            Waiting.Add(manager);
        }
        InitializeReady();
    }

    /// <summary>
    /// Called by a manager when it comes alive in its scene. A manager that comes alive while one listed before it
    /// has not fails, naming both, and is never initialised: the scene's objects then disagree with its order.
    /// </summary>
    public static void CameAlive(IManager manager)
    {
        if (manager.StartsBeforeAlive) return;
        if (Waiting.IndexOf(manager) > 0)
            throw new InvalidOperationException(
                $"{Name(manager)} came alive before {Name(Waiting[0])}, which is set up before it: the scene's objects are not in the order of its managers");
        Alive.Add(manager);
        InitializeReady();
    }

    private static void InitializeReady()
    {
        while (Waiting.Count > 0 && (Alive.Remove(Waiting[0]) || Waiting[0].StartsBeforeAlive))
        {
            var manager = Waiting[0];
            Waiting.RemoveAt(0);
            manager.Initialize();
        }
    }

    private static void Check(IManager[] managers)
    {
        var before = new HashSet<Type>();
        foreach (var manager in managers)
        {
            if (manager is not Component component)
                throw new InvalidOperationException($"{manager.GetType().Name} is not a component and cannot be a manager");
            var kind = component.GetType();
            foreach (var need in manager.Needs)
                if (!before.Contains(need) && !ManagerRegistry.IsSet(need))
                    throw new InvalidOperationException($"{kind.Name} needs {need.Name}, which is not set up before it");
            if (!before.Add(kind)) throw new InvalidOperationException($"{kind.Name} is set up twice");
        }
    }

    private static string Name(IManager manager) => manager.GetType().Name;

    private static void Forget()
    {
        Waiting.Clear();
        Alive.Clear();
    }
}
