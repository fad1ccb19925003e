/*
 * Checks how log sinks are installed, removed and silenced by kind, through disposable handles.
 * Tests write marked lines, then read them back from memory sinks with Messages, which drops
 * unmarked lines and strips the mark. The last test repeats installs and holds on one task while
 * others write.
 */
using Sprout.Engine.Logging;

namespace Sprout.Engine.Tests.Logging;

/// <summary>Sinks put in and held back through handles, each of which undoes only its own change.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class LogSinkTests
{
    /// <summary>A sink of a kind of its own, so holding it back touches no other test's sinks.</summary>
    private sealed class QuietSink : ILogSink
    {
        public readonly MemoryLogSink Lines = new();

        public void Write(LogLevel level, string message) => Lines.Write(level, message);
    }

    // Tests outside this collection may log meanwhile: only this test's lines, which carry its mark, are counted.
    private const string Mark = "sink test: ";

    private static string[] Messages(MemoryLogSink sink) =>
        sink.Lines.Where(l => l.Message.StartsWith(Mark, StringComparison.Ordinal)).Select(l => l.Message[Mark.Length..]).ToArray();

    [Fact]
    public void A_sink_hears_the_lines_between_its_install_and_its_handle_and_each_handle_removes_one_install()
    {
        var sink = new MemoryLogSink();
        Log.Info(Mark + "before");
        var first = Log.Install(sink);
        var second = Log.Install(sink);
        Log.Info(Mark + "twice");
        first.Dispose();
        // Disposing a handle a second time must not take away the other install, so the warning
        // still arrives once.
        first.Dispose();
        Log.Warning(Mark + "once");
        second.Dispose();
        Log.Error(Mark + "after");
        Assert.Equal(new[] { "twice", "twice", "once" }, Messages(sink));
        Assert.Equal(LogLevel.Warning, sink.Lines.Last(l => l.Message == Mark + "once").Level);
    }

    [Fact]
    public void A_held_kind_hears_nothing_until_every_hold_on_it_ends_and_other_sinks_hear_everything()
    {
        var quiet = new QuietSink();
        var other = new MemoryLogSink();
        using var quietInstalled = Log.Install(quiet);
        using var otherInstalled = Log.Install(other);

        var outer = Log.HoldBack<QuietSink>();
        var inner = Log.HoldBack<QuietSink>();
        // Installed while its kind is already held: the hold goes by type, not by the sinks
        // present when it began.
        var late = new QuietSink();
        using var lateInstalled = Log.Install(late);
        Log.Info(Mark + "held");
        // Ends the first hold before the second, so the inner one alone must keep the kind silent.
        outer.Dispose();
        Log.Info(Mark + "still held");
        inner.Dispose();
        inner.Dispose();
        Log.Info(Mark + "heard");

        Assert.Equal(new[] { "heard" }, Messages(quiet.Lines));
        Assert.Equal(new[] { "heard" }, Messages(late.Lines));
        Assert.Equal(new[] { "held", "still held", "heard" }, Messages(other));
    }

    [Fact]
    public async Task Sinks_come_and_go_on_other_threads_while_lines_are_written()
    {
        var kept = new MemoryLogSink();
        using var keptInstalled = Log.Install(kept);
        const int writerCount = 4, lineCount = 500;
        var writers = Enumerable.Range(0, writerCount).Select(w => Task.Run(() =>
        {
            for (int i = 0; i < lineCount; i++) Log.Info($"{Mark}line {w}.{i}");
        })).ToArray();
        var churn = Task.Run(() =>
        {
            for (int i = 0; i < lineCount; i++)
            {
                // Each pass changes both the sinks and the holds. The using declarations dispose
                // in reverse order, so the hold ends before the sink is removed.
                using var passing = Log.Install(new QuietSink());
                using var hold = Log.HoldBack<QuietSink>();
            }
        });
        await Task.WhenAll([.. writers, churn]);
        // 4 writers times 500 lines is 2000. The kept sink is of another kind than the held one,
        // so the churn must neither lose nor double its lines.
        Assert.Equal(writerCount * lineCount, Messages(kept).Length);
    }
}
