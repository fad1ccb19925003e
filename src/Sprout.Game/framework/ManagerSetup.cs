using Sprout.Engine;

namespace Sprout.Game.Framework;

/// <summary>
/// Sets a scene's managers up once, in the order given: each is registered behind its <c>Instance</c> and then
/// initialised before the next, so a manager may use the ones before it while it sets itself up. The scenes and the
/// test worlds go through here alike.
/// </summary>
public static class ManagerSetup
{
    /// <summary>
    /// Registers and initialises <paramref name="managers"/> in order. Before any of them starts, a manager whose
    /// needs are neither set up already nor earlier in the list, or two managers of one kind in the list, fail the
    /// set-up with a message naming it. A manager of a kind that is set up already (one kept across loads) is left
    /// out: as a second copy it destroys itself when it is created.
    /// </summary>
    public static void SetUp(params IManager[] managers)
    {
        Check(managers);
        foreach (var manager in managers)
        {
            var component = (Component)manager;
            if (ManagerRegistry.IsSet(component.GetType())) continue;
            ManagerRegistry.Register(component.GetType(), component);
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
}
