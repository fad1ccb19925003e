/*
 * Keeps the ordered roots of one scene, which SceneObject adds and removes, beside a loaded flag
 * that SceneManager sets on activation and clears after destroying the roots.
 */
namespace Sprout.Engine;

/// <summary>A set of root objects that is loaded and unloaded together.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();

    public Scene(string name, int buildIndex = -1) { this.name = name; this.buildIndex = buildIndex; }

    public string name { get; }
    public int buildIndex { get; }
    public bool isLoaded { get; internal set; }
    public IReadOnlyList<SceneObject> rootObjects => _roots;

    /// <summary>
    /// A repeated add is ignored, so a root keeps its first position.
    /// </summary>
    internal void AddRoot(SceneObject o) { if (!_roots.Contains(o)) _roots.Add(o); }
    internal void RemoveRoot(SceneObject o) => _roots.Remove(o);
    internal int RootIndexOf(SceneObject o) => _roots.IndexOf(o);

    public override string ToString() => name;
}
