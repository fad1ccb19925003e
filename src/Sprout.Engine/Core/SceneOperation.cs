namespace Sprout.Engine;

/// <summary>A scene load or unload in progress; it completes on a later frame, on the main thread.</summary>
public sealed class SceneOperation
{
    internal SceneOperation(string sceneName) { this.SceneName = sceneName; }

    public string SceneName { get; }
    public bool IsDone { get; private set; }
    public Scene? Scene { get; internal set; }
    public event Action<SceneOperation>? Completed;

    internal void Complete()
    {
        IsDone = true;
        Completed?.Invoke(this);
    }
}
