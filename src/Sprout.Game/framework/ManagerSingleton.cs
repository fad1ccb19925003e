using System.Diagnostics.CodeAnalysis;
using Sprout.Engine;
using Sprout.Engine.Logging;

namespace Sprout.Game.Framework;

/// <summary>
/// A manager placed once in the scene, set up by the scene through <see cref="ManagerSetup"/> and reached through
/// <see cref="Instance"/>. A second copy destroys its own scene object when it is created.
/// </summary>
public abstract class ManagerSingleton<T> : Component, IManager where T : ManagerSingleton<T>
{
    /// <summary>The manager the scene set up; throws, naming the manager, when none was.</summary>
    public static T Instance => ManagerRegistry.Get<T>();

    /// <summary>The manager the scene set up, for callers that also run in scenes without one.</summary>
    public static bool TryGet([NotNullWhen(true)] out T? manager) => ManagerRegistry.TryGet(out manager);

    /// <summary>Whether the scene set this manager up.</summary>
    public static bool IsSet => ManagerRegistry.IsSet<T>();

    /// <summary>The manager's own set-up, run by <see cref="ManagerSetup"/> in the scene's order once it is alive.</summary>
    protected virtual void Initialize() { }

    void IManager.Initialize() => Initialize();

    /// <summary>The other managers this one cannot work without.</summary>
    protected virtual IReadOnlyList<Type> Needs => Array.Empty<Type>();

    IReadOnlyList<Type> IManager.Needs => Needs;

    /// <summary>The other managers its scene handed this one, null where its world has none.</summary>
    protected virtual IReadOnlyList<Component?> Collaborators => Array.Empty<Component?>();

    IReadOnlyList<Component?> IManager.Collaborators => Collaborators;

    /// <summary>Whether the set-up may initialise it while its scene is still being built (it starts no routine).</summary>
    protected virtual bool StartsBeforeAlive => false;

    bool IManager.StartsBeforeAlive => StartsBeforeAlive;

    /// <summary>Whether a duplicate writes "Destroying ..." before it destroys itself.</summary>
    protected virtual bool LogsDuplicate => false;

    /// <summary>Some managers leave a second copy alone instead of destroying it.</summary>
    protected virtual bool ReinitializesOnCreate => false;

    protected override void OnCreate()
    {
        if (!ReinitializesOnCreate && TryGet(out var registered) && !ReferenceEquals(registered, this))
        {
            if (LogsDuplicate) Log.Info("Destroying " + SceneObject.Name + ", caused by one singleton instance");
            World.Destroy(SceneObject);
            return;
        }
        ManagerSetup.CameAlive(this);
    }

    /// <summary>Forgets the set-up manager. A fresh world forgets every manager through the registry already.</summary>
    public static void ForgetInstance() => ManagerRegistry.Forget(typeof(T));
}
