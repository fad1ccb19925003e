using Sprout.Engine;

namespace Sprout.Game.UI;

/// <summary>A name-bound widget component, with its scene object at hand.</summary>
[Serializable]
public abstract class ComponentHandle<T> : WidgetHandle<T> where T : Component
{
    private SceneObject? _gameObject;

    /// <summary>The scene object of the bound widget (cached).</summary>
    public SceneObject GameObject
    {
        get
        {
            if (_gameObject.IsAlive()) return _gameObject;
            _gameObject = Target!.SceneObject;
            return _gameObject;
        }
    }

    public void SetActive(bool value) => GameObject.SetActive(value);
}
