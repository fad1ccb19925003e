namespace Sprout.Engine;

/// <summary>A scene load or unload in progress; it completes on a later frame, on the main thread.</summary>
public sealed class SceneOperation
{
    internal SceneOperation(string sceneName) { this.sceneName = sceneName; }

    public string sceneName { get; }
    public bool isDone { get; private set; }
    public Scene? scene { get; internal set; }
    public event Action<SceneOperation>? completed;

    internal void Complete()
    {
        isDone = true;
        completed?.Invoke(this);
    }
}
