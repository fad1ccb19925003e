using System.Collections.Concurrent;
using Sprout.Engine.Rendering;

namespace Sprout.Engine.UI;

/// <summary>
/// Sprites drawn in code, each drawn once under its key and then shared. Safe from any thread: two threads asking
/// for the same key get one drawing (the later one waits for it), while different keys are drawn side by side, so
/// a worker drawing pictures ahead never holds up a builder that needs another one.
/// </summary>
public sealed class DrawnSpriteCache
{
    private readonly ConcurrentDictionary<string, Lazy<Sprite>> _sprites = new(StringComparer.Ordinal);

    /// <summary>The sprite under <paramref name="key"/>, drawn by <paramref name="draw"/> the first time and named after the key.</summary>
    public Sprite Get(string key, Func<Sprite> draw)
    {
        if (_sprites.TryGetValue(key, out var drawn)) return drawn.Value;
        return _sprites.GetOrAdd(key, k => new Lazy<Sprite>(() =>
        {
            var sprite = draw();
            sprite.Name = k;
            sprite.Texture.Name = k;
            return sprite;
        }, LazyThreadSafetyMode.ExecutionAndPublication)).Value;
    }
}
