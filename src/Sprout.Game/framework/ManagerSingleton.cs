using Sprout.Engine;
using Sprout.Engine.Logging;

namespace Sprout.Game.Framework;

/// <summary>
/// A manager placed once in the scene and reached through <see cref="Instance"/>, which finds and initialises it on
/// first use. A second copy destroys its own scene object when it is created.
/// </summary>
public abstract class ManagerSingleton<T> : Component where T : ManagerSingleton<T>
{
    // A fresh world finds its own.
    static ManagerSingleton() => World.Resetting += ForgetInstance;

    private static T? _instance;

    /// <summary>The manager found so far, without looking for one.</summary>
    protected static T? Found => _instance;

    /// <summary>The manager of the loaded scenes, found and initialised on first use; null when the scene has none.</summary>
    public static T? Instance
    {
        get
        {
            if (!_instance.IsAlive()) Init();
            return _instance;
        }
        private set => _instance = value;
    }

    /// <summary>Finds the first active manager of this kind and initialises it.</summary>
    protected static void Init()
    {
        _instance = World.FindFirst<T>();
        if (_instance != null) _instance.Initialize();
    }

    /// <summary>The manager's own set-up.</summary>
    protected virtual void Initialize() { }

    /// <summary>Whether a duplicate writes "Destroying ..." before it destroys itself.</summary>
    protected virtual bool LogsDuplicate => false;

    /// <summary>Some managers re-run <see cref="Init"/> at every creation and never destroy a second copy.</summary>
    protected virtual bool ReinitializesOnCreate => false;

    protected override void OnCreate()
    {
        if (ReinitializesOnCreate) { Init(); return; }
        if (!_instance.IsAlive()) { Init(); return; }
        if (!ReferenceEquals(_instance, this))
        {
            if (LogsDuplicate) Log.Info("Destroying " + SceneObject.Name + ", caused by one singleton instance");
            World.Destroy(SceneObject);
        }
    }

    /// <summary>Forgets the found instance (a fresh world in tests).</summary>
    public static void ForgetInstance() => _instance = null;
}
