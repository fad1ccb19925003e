/*
 * Tests WebGet against the local server, from plain answers to timeouts, redirects, endless bodies
 * and refused addresses. A request runs in the background, but its result is published only when
 * MainThread.Pump is called, so a test starts an operation, pumps until it is done and then reads
 * Status, Error, Text and headers. Status 0 with an error means that no answer came, while an HTTP
 * error keeps its real status and also sets Error.
 */
using System.Diagnostics;
using System.Globalization;
using Sprout.Engine.Net;
using Sprout.Engine.Threading;

namespace Sprout.Engine.Tests.Net;

/// <summary>
/// The main-thread queue is static, and xUnit does not run tests of one collection in parallel, so
/// no other test in it can pump this one's completions.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class WebGetTests : IDisposable
{
    private static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(10);
    /// <summary>
    /// xUnit builds a new instance for each test, so the server's counters start at zero.
    /// </summary>
    private readonly LocalHttpServer _server = new();

    public void Dispose() => _server.Dispose();

    /// <summary>Plays the frame loop until the operation is done, giving up after a generous bound.</summary>
    private static void PumpUntilDone(WebGetOperation operation)
    {
        // Completion happens inside Pump, so sleeping alone would never finish the operation. The
        // 30-second bound is longer than the 10-second request timeout, so a timed-out request can
        // still report its own error.
        var clock = Stopwatch.StartNew();
        while (!operation.IsDone && clock.Elapsed < TimeSpan.FromSeconds(30))
        {
            MainThread.Pump();
            if (!operation.IsDone) Thread.Sleep(5);
        }
        Assert.True(operation.IsDone, "request did not complete");
    }

    [Fact]
    public void Ok_GivesStatusBodyAndHeaders_OnThePumpingThread()
    {
        var completions = new List<int>();
        var operation = WebGet.Start(_server.BaseUrl + "ok", RequestTimeout);
        operation.Completed += op => completions.Add(Environment.CurrentManagedThreadId);

        PumpUntilDone(operation);

        Assert.Equal(200, operation.Status);
        Assert.Null(operation.Error);
        Assert.Equal("hello sprout", operation.Text);
        // Comparing with a one-element list proves two things: the handler ran exactly once, and
        // it ran on the thread that pumps.
        Assert.Equal(new[] { Environment.CurrentManagedThreadId }, completions);

        // Headers are looked up without regard to case, and one that was not sent gives null.
        Assert.Equal("yes", operation.GetResponseHeader("x-sprout-test"));
        Assert.Equal("12", operation.GetResponseHeader("CONTENT-LENGTH"));
        Assert.StartsWith("text/plain", operation.GetResponseHeader("Content-Type"));
        Assert.Null(operation.GetResponseHeader("X-Not-Sent"));

        var date = operation.GetResponseHeader("Date");
        Assert.NotNull(date);
        // The quoted 'GMT' is matched as plain text and sets no zone, so AssumeUniversal has to
        // supply it; AdjustToUniversal keeps the result in UTC for the comparison with UtcNow.
        var parsed = DateTime.ParseExact(date, "ddd, dd MMM yyyy HH:mm:ss 'GMT'", CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);
        Assert.InRange(parsed, DateTime.UtcNow.AddHours(-1), DateTime.UtcNow.AddHours(1));
    }

    [Fact]
    public void NotFound_KeepsStatusAndReportsError()
    {
        var operation = WebGet.Start(_server.BaseUrl + "missing", RequestTimeout);
        PumpUntilDone(operation);

        Assert.Equal(404, operation.Status);
        Assert.Contains("404", operation.Error);
        Assert.Equal("not here", operation.Text);
    }

    [Fact]
    public void Timeout_CompletesWithStatusZeroAndError()
    {
        var operation = WebGet.Start(_server.BaseUrl + "hang", TimeSpan.FromMilliseconds(200));
        PumpUntilDone(operation);

        Assert.Equal(0, operation.Status);
        Assert.Contains("timed out", operation.Error);
        Assert.Null(operation.GetResponseHeader("Date"));
    }

    [Fact]
    public void ConnectionRefused_CompletesWithStatusZeroAndError()
    {
        // The address is read first and the server then closed, which leaves a port with no
        // listener.
        var url = _server.BaseUrl + "ok";
        _server.Dispose();
        var operation = WebGet.Start(url, RequestTimeout);
        PumpUntilDone(operation);

        Assert.Equal(0, operation.Status);
        Assert.NotNull(operation.Error);
    }

    [Fact]
    public void An_endless_body_gives_the_status_and_date_at_once_and_only_its_first_bytes_are_read()
    {
        // The server never ends this body, so finishing before the timeout shows that the read
        // stopped at the size limit and not because time ran out. The body is all "x", one byte
        // each, so the text length can be compared with MaxBodyBytes.
        var timeout = TimeSpan.FromSeconds(4);
        var clock = Stopwatch.StartNew();
        var operation = WebGet.Start(_server.BaseUrl + "endless", timeout);
        PumpUntilDone(operation);
        var took = clock.Elapsed;

        Assert.Equal(200, operation.Status);
        Assert.Null(operation.Error);
        Assert.NotNull(operation.GetResponseHeader("Date"));
        Assert.True(took < timeout, $"took {took.TotalMilliseconds} ms");
        Assert.InRange(operation.Text.Length, 1, WebGet.MaxBodyBytes);
        Assert.Matches("^x+$", operation.Text);

        // Once the answer is in the connection is dropped: the server cannot send on.
        Thread.Sleep(500);
        // The first pause lets a write already under way finish or fail. Equal counts half a
        // second apart then show that sending has stopped; the 16 MiB bound leaves room for socket
        // buffers.
        long sent = _server.EndlessBytes;
        Thread.Sleep(500);
        Assert.Equal(sent, _server.EndlessBytes);
        Assert.True(sent < 16L * 1024 * 1024, $"{sent} bytes went out");
    }

    [Fact]
    public void A_redirect_to_itself_is_followed_three_times_and_the_last_answer_kept()
    {
        var operation = WebGet.Start(_server.BaseUrl + "loop", RequestTimeout);
        PumpUntilDone(operation);

        // The first request plus three followed redirects make four.
        Assert.Equal(4, _server.LoopRequests);
        Assert.Equal(302, operation.Status);
        Assert.Contains("302", operation.Error);
        Assert.NotNull(operation.GetResponseHeader("Date"));
    }

    /// <summary>
    /// Even an address refused without any network traffic completes through the pump, so a caller
    /// always has time to attach its handler after Start.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/x")]
    [InlineData("javascript:alert(1)")]
    [InlineData("127.0.0.1/ok")]
    [InlineData("")]
    public void NonHttpAddress_IsRefused_AndReportedOnlyAfterPump(string url)
    {
        var calls = 0;
        var operation = WebGet.Start(url, RequestTimeout);
        operation.Completed += _ => calls++;
        Assert.False(operation.IsDone);

        MainThread.Pump();

        Assert.True(operation.IsDone);
        Assert.Equal(0, operation.Status);
        Assert.Contains("only http and https", operation.Error);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void HandlerAddedAfterCompletion_RunsAtOnce()
    {
        // A refused address is the quickest way to a finished operation: one pump, no server.
        var operation = WebGet.Start("mailto:x@y", RequestTimeout);
        MainThread.Pump();

        WebGetOperation? seen = null;
        operation.Completed += op => seen = op;
        Assert.Same(operation, seen);
    }
}
