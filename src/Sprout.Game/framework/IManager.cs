namespace Sprout.Game.Framework;

/// <summary>A manager the scene builds once, registers and initialises through <see cref="ManagerSetup"/>.</summary>
public interface IManager
{
    /// <summary>The manager's own set-up, run once when its scene sets the managers up.</summary>
    void Initialize();

    /// <summary>The other managers this one cannot work without; the set-up refuses to start without them.</summary>
    IReadOnlyList<Type> Needs => Array.Empty<Type>();

    /// <summary>
    /// The other managers its scene handed this one before the set-up (see the manager's <c>Wire</c>), null where its
    /// world has none; every kind in <see cref="Needs"/> is among them.
    /// </summary>
    IReadOnlyList<Sprout.Engine.Component?> Collaborators => Array.Empty<Sprout.Engine.Component?>();

    /// <summary>Whether the set-up may initialise it while its scene is still being built (it starts no routine).</summary>
    bool StartsBeforeAlive => false;
}
