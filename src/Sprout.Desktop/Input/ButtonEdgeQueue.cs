namespace Sprout.Desktop.Input;

/// <summary>
/// A fixed ring of button edges (true = press). When it is full the oldest edge goes, so the latest state of the
/// button is never lost even if nobody drained it for a while.
/// </summary>
internal sealed class ButtonEdgeQueue
{
    private readonly bool[] _edges;
    private int _start, _count;

    public ButtonEdgeQueue(int capacity = 64) { _edges = new bool[capacity]; }

    public int Count => _count;

    public void Add(bool press)
    {
        if (_count == _edges.Length)
        {
            _start = (_start + 1) % _edges.Length;
            _count--;
        }
        _edges[(_start + _count) % _edges.Length] = press;
        _count++;
    }

    public int Drain(Span<bool> into)
    {
        int n = Math.Min(into.Length, _count);
        for (int i = 0; i < n; i++) into[i] = _edges[(_start + i) % _edges.Length];
        _start = (_start + n) % _edges.Length;
        _count -= n;
        return n;
    }

    public void Clear() { _start = 0; _count = 0; }
}
