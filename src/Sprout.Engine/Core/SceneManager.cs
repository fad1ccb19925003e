using Sprout.Engine.Logging;

namespace Sprout.Engine;

/// <summary>Scenes by name and build index: replacement, additive loads and unloads.</summary>
public static class SceneManager
{
    private static readonly List<(string name, Action<Scene> build)> Registered = new();
    private static readonly List<Scene> Loaded = new();
    private static readonly Queue<Action> Pending = new();
    private static Scene? _active;
    private static Scene? _persistent;

    public static IReadOnlyList<Scene> LoadedScenes => Loaded;
    public static int SceneCountInBuildSettings => Registered.Count;

    /// <summary>Scene of the objects kept across scene loads; always loaded.</summary>
    public static Scene PersistentScene
    {
        get
        {
            if (_persistent == null) { _persistent = new Scene("KeepAcrossLoads") { IsLoaded = true }; }
            return _persistent;
        }
    }

    public static Scene? ActiveScene => _active;

    internal static Scene ActiveSceneOrDefault()
    {
        if (_active == null)
        {
            _active = new Scene("Untitled") { IsLoaded = true };
            Loaded.Add(_active);
        }
        return _active;
    }

    /// <summary>Makes a scene known under a name; its build index is the registration order.</summary>
    public static int Register(string name, Action<Scene> build)
    {
        int existing = Registered.FindIndex(r => r.name == name);
        if (existing >= 0) { Registered[existing] = (name, build); return existing; }
        Registered.Add((name, build));
        return Registered.Count - 1;
    }

    public static Scene? GetSceneByName(string name) => Loaded.Find(s => s.Name == name);

    /// <summary>Replaces every loaded scene (objects kept across loads stay) with the scene of the build index, now.</summary>
    public static Scene LoadSceneNow(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= Registered.Count) throw new ArgumentOutOfRangeException(nameof(buildIndex), $"No scene with build index {buildIndex}");
        foreach (var s in Loaded.ToArray()) UnloadNow(s);
        Loaded.Clear();
        var scene = Build(buildIndex);
        _active = scene;
        Activate(scene);
        return scene;
    }

    public static Scene LoadSceneNow(string name) => LoadSceneNow(IndexOf(name));

    /// <summary>Replaces the loaded scenes at the start of the next frame.</summary>
    public static SceneOperation LoadScene(int buildIndex)
    {
        var op = new SceneOperation(buildIndex >= 0 && buildIndex < Registered.Count ? Registered[buildIndex].name : buildIndex.ToString());
        Pending.Enqueue(() => { op.Scene = LoadSceneNow(buildIndex); op.Complete(); });
        return op;
    }

    public static SceneOperation LoadScene(string name) => LoadScene(IndexOf(name));

    /// <summary>Adds a scene beside the loaded ones; completes on a later frame.</summary>
    public static SceneOperation LoadSceneAdditive(string name)
    {
        var op = new SceneOperation(name);
        Pending.Enqueue(() =>
        {
            int index = IndexOf(name);
            if (index < 0) { Log.Error($"Scene '{name}' is not registered"); op.Complete(); return; }
            var scene = Build(index);
            _active ??= scene;
            Activate(scene);
            op.Scene = scene;
            op.Complete();
        });
        return op;
    }

    public static SceneOperation UnloadScene(string name)
    {
        var op = new SceneOperation(name);
        Pending.Enqueue(() =>
        {
            var scene = GetSceneByName(name);
            if (scene != null)
            {
                UnloadNow(scene);
                Loaded.Remove(scene);
                if (_active == scene) _active = Loaded.Count > 0 ? Loaded[0] : null;
            }
            op.Scene = scene;
            op.Complete();
        });
        return op;
    }

    private static int IndexOf(string name) => Registered.FindIndex(r => r.name == name);

    private static Scene Build(int index)
    {
        var (name, build) = Registered[index];
        var scene = new Scene(name, index);
        World.BuildInto(scene, build);
        return scene;
    }

    private static void Activate(Scene scene)
    {
        scene.IsLoaded = true;
        Loaded.Add(scene);
        foreach (var root in scene.RootObjects.ToArray()) World.Lifecycle.RefreshLive(root);
    }

    private static void UnloadNow(Scene scene)
    {
        foreach (var root in scene.RootObjects.ToArray()) World.DestroyImmediate(root);
        scene.IsLoaded = false;
    }

    /// <summary>Runs the loads and unloads requested in earlier frames (called by the frame loop).</summary>
    internal static void ProcessPending()
    {
        int n = Pending.Count;
        for (int i = 0; i < n; i++) Pending.Dequeue()();
    }

    internal static void Reset()
    {
        Loaded.Clear();
        Pending.Clear();
        _active = null;
        _persistent = null;
        Registered.Clear();
    }

    /// <summary>Forgets the registered scenes (also part of a world reset).</summary>
    public static void ClearRegistrations() => Registered.Clear();
}
