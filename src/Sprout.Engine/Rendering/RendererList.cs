namespace Sprout.Engine.Rendering;

/// <summary>
/// The enabled renderers of one kind, for the host to draw without searching: each renderer remembers its slot, and
/// leaving swaps the last one into it.
/// </summary>
internal sealed class RendererList<T> where T : Renderer
{
    private readonly List<T> _items = new();

    public IReadOnlyList<T> Items => _items;

    public void Add(T r)
    {
        r.ActiveSlot = _items.Count;
        _items.Add(r);
    }

    public void Remove(T r)
    {
        int slot = r.ActiveSlot;
        if (slot < 0) return;
        int last = _items.Count - 1;
        if (slot <= last && _items[slot] == r)
        {
            _items[slot] = _items[last];
            _items[slot].ActiveSlot = slot;
            _items.RemoveAt(last);
        }
        else _items.Remove(r);
        r.ActiveSlot = -1;
    }

    public void Clear() => _items.Clear();
}
