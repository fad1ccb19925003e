/*
 * Runs WebGet against a local server and checks what the finished operation reports: status,
 * error, body and headers. Completion is delivered only through MainThread.Pump, so each test has
 * to pump, either once or in PumpUntilDone, before it reads results. Failures that get no HTTP
 * answer (timeout, refused connection, unsupported address) share status 0 and an error text. The
 * main-thread queue is process-wide, hence the non-parallel collection.
 */
using System.Diagnostics;
using System.Globalization;
using Sprout.Engine.Net;
using Sprout.Engine.Threading;

namespace Sprout.Engine.Tests.Net;

[Collection(GlobalStateCollection.Name)]
public sealed class WebGetTests : IDisposable
{
    private static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(10);
    /// <summary>
    /// xUnit creates the class anew for each test case, so each gets its own server and port.
    /// </summary>
    private readonly LocalHttpServer _server = new();

    public void Dispose() => _server.Dispose();

    /// <summary>Plays the frame loop until the operation is done, giving up after a generous bound.</summary>
    private static void PumpUntilDone(WebGetOperation operation)
    {
        var clock = Stopwatch.StartNew();
        // The 30 second bound exceeds the 10 second request timeout, so a slow request ends with
        // its own error before this loop gives up.
        while (!operation.isDone && clock.Elapsed < TimeSpan.FromSeconds(30))
        {
            MainThread.Pump();
            if (!operation.isDone) Thread.Sleep(5);
        }
        Assert.True(operation.isDone, "request did not complete");
    }

    [Fact]
    public void Ok_GivesStatusBodyAndHeaders_OnThePumpingThread()
    {
        var completions = new List<int>();
        var operation = WebGet.Start(_server.BaseUrl + "ok", RequestTimeout);
        // Subscribing after Start cannot miss the completion, because nothing is delivered until
        // this thread pumps.
        operation.completed += op => completions.Add(Environment.CurrentManagedThreadId);

        PumpUntilDone(operation);

        Assert.Equal(200, operation.status);
        Assert.Null(operation.error);
        Assert.Equal("hello sprout", operation.text);
        // One entry with this thread's id proves both that the handler ran once and that it ran on
        // the pumping thread.
        Assert.Equal(new[] { Environment.CurrentManagedThreadId }, completions);

        // Header names are looked up without regard to case, and a header that was not sent gives
        // null.
        Assert.Equal("yes", operation.GetResponseHeader("x-sprout-test"));
        Assert.Equal("12", operation.GetResponseHeader("CONTENT-LENGTH"));
        Assert.StartsWith("text/plain", operation.GetResponseHeader("Content-Type"));
        Assert.Null(operation.GetResponseHeader("X-Not-Sent"));

        var date = operation.GetResponseHeader("Date");
        Assert.NotNull(date);
        // The quoted 'GMT' is matched as plain text and carries no zone, so AssumeUniversal is
        // needed to read the time as UTC.
        var parsed = DateTime.ParseExact(date, "ddd, dd MMM yyyy HH:mm:ss 'GMT'", CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);
        Assert.InRange(parsed, DateTime.UtcNow.AddHours(-1), DateTime.UtcNow.AddHours(1));
    }

    [Fact]
    public void NotFound_KeepsStatusAndReportsError()
    {
        var operation = WebGet.Start(_server.BaseUrl + "missing", RequestTimeout);
        PumpUntilDone(operation);

        // An HTTP error is still an answer: the status and body stay readable beside the error
        // text.
        Assert.Equal(404, operation.status);
        Assert.Contains("404", operation.error);
        Assert.Equal("not here", operation.text);
    }

    [Fact]
    public void Timeout_CompletesWithStatusZeroAndError()
    {
        // The server never answers this path, so only the 200 ms limit can end the request.
        var operation = WebGet.Start(_server.BaseUrl + "hang", TimeSpan.FromMilliseconds(200));
        PumpUntilDone(operation);

        Assert.Equal(0, operation.status);
        Assert.Contains("timed out", operation.error);
        Assert.Null(operation.GetResponseHeader("Date"));
    }

    [Fact]
    public void ConnectionRefused_CompletesWithStatusZeroAndError()
    {
        var url = _server.BaseUrl + "ok";
        // The address is copied first, then the server is closed so that nothing listens on that
        // port any more.
        _server.Dispose();
        var operation = WebGet.Start(url, RequestTimeout);
        PumpUntilDone(operation);

        Assert.Equal(0, operation.status);
        Assert.NotNull(operation.error);
    }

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
        operation.completed += _ => calls++;
        // Even an address refused without any network traffic is not done until the pump, so
        // callers always have time to attach a handler.
        Assert.False(operation.isDone);

        MainThread.Pump();

        Assert.True(operation.isDone);
        Assert.Equal(0, operation.status);
        Assert.Contains("only http and https", operation.error);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void HandlerAddedAfterCompletion_RunsAtOnce()
    {
        // An unsupported scheme needs no server, so a single pump is enough to complete it.
        var operation = WebGet.Start("mailto:x@y", RequestTimeout);
        MainThread.Pump();

        WebGetOperation? seen = null;
        operation.completed += op => seen = op;
        Assert.Same(operation, seen);
    }
}
