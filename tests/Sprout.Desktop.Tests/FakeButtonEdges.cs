using Sprout.Desktop.Input;

namespace Sprout.Desktop.Tests;

/// <summary>Button edges the test writes as text: P for a press, R for a release.</summary>
internal sealed class FakeButtonEdges : IButtonEdgeSource
{
    private readonly ButtonEdgeQueue _queue = new();

    public bool IsListening { get; set; } = true;

    public void Add(string edges)
    {
        foreach (char c in edges) _queue.Add(c == 'P');
    }

    public int Drain(Span<bool> edges) => _queue.Drain(edges);
}
