/*
 * Checks the order and overflow rule of ButtonEdgeQueue: Drain fills the given array from the
 * oldest edge on and returns how many it wrote.
 */
using Sprout.Desktop.Input;

namespace Sprout.Desktop.Tests;

public sealed class ButtonEdgeQueueTests
{
    [Fact]
    public void DrainHandsOutTheOldestFirstAndKeepsWhatDidNotFit()
    {
        var queue = new ButtonEdgeQueue(8);
        foreach (bool e in new[] { true, false, true }) queue.Add(e);

        var into = new bool[2];
        Assert.Equal(2, queue.Drain(into));
        Assert.Equal(new[] { true, false }, into);
        Assert.Equal(1, queue.Drain(into));
        Assert.True(into[0]);
        Assert.Equal(0, queue.Drain(into));
    }

    [Fact]
    public void WhenFullTheOldestEdgesGiveWayToTheLatest()
    {
        var queue = new ButtonEdgeQueue(4);
        // Six edges meet room for four, so the first true and false are dropped and true, false,
        // true, true remain.
        foreach (bool e in new[] { true, false, true, false, true, true }) queue.Add(e);

        var into = new bool[8];
        int n = queue.Drain(into);
        Assert.Equal(new[] { true, false, true, true }, into[..n]);
    }
}
