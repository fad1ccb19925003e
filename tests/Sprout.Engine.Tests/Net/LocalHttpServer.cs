/*
 * Gives HTTP client tests a real loopback server with canned answers. The constructor binds a port
 * and starts the accept loop, which hands each request to its own task, so a hanging or endless
 * answer does not hold up the next one. One cancellation source ends the loop, the hang and the
 * endless body. Handler tasks update the two counters while the test thread reads them, so both
 * sides go through Interlocked or Volatile.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Sprout.Engine.Tests.Net;

/// <summary>
/// A tiny HTTP server on 127.0.0.1: "/ok" answers 200 with a body, "/missing" 404, "/hang" never answers
/// until the server is disposed, "/endless" answers 200 and sends a body without end, "/loop" redirects to itself.
/// </summary>
public sealed class LocalHttpServer : IDisposable
{
    private readonly HttpListener _listener;
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _loop;

    public LocalHttpServer()
    {
        (_listener, BaseUrl) = StartOnFreePort();
        // Started last, because ServeAsync uses the listener as soon as it runs.
        _loop = Task.Run(ServeAsync);
    }

    public string BaseUrl { get; }

    private int _loopRequests;
    private long _endlessBytes;

    /// <summary>How many requests "/loop" has had.</summary>
    public int LoopRequests => Volatile.Read(ref _loopRequests);

    /// <summary>How many body bytes "/endless" got out so far, across all its requests.</summary>
    public long EndlessBytes => Interlocked.Read(ref _endlessBytes);

    /// <summary>
    /// HttpListener needs a definite port in its prefix, so a probe socket bound to port 0 lets the
    /// system pick a free one. Another process can take that port between the probe's stop and the
    /// listener's start, hence the retry: failures on attempts 0 to 4 are caught, and a sixth one
    /// reaches the caller.
    /// </summary>
    private static (HttpListener, string) StartOnFreePort()
    {
        for (var attempt = 0; ; attempt++)
        {
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            var port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();

            var url = $"http://127.0.0.1:{port}/";
            var listener = new HttpListener();
            listener.Prefixes.Add(url);
            try
            {
                listener.Start();
                return (listener, url);
            }
            catch (HttpListenerException) when (attempt < 5)
            {
                listener.Close();
            }
        }
    }

    private async Task ServeAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            // This wait takes no token. Closing the listener in Dispose makes it throw, and that
            // ends the loop.
            try { context = await _listener.GetContextAsync(); }
            catch (Exception) { return; }
            _ = Task.Run(() => HandleAsync(context));
        }
    }

    private async Task HandleAsync(HttpListenerContext context)
    {
        var response = context.Response;
        try
        {
            switch (context.Request.Url?.AbsolutePath)
            {
                case "/ok":
                    response.StatusCode = 200;
                    response.Headers["X-Sprout-Test"] = "yes";
                    await WriteBody(response, "hello sprout", "text/plain");
                    break;
                case "/endless":
                    response.StatusCode = 200;
                    response.ContentType = "text/plain";
                    // Chunked sending needs no Content-Length, so the client cannot know that the
                    // body has no end.
                    response.SendChunked = true;
                    var chunk = new byte[64 * 1024];
                    Array.Fill(chunk, (byte)'x');
                    while (!_stop.IsCancellationRequested)
                    {
                        await response.OutputStream.WriteAsync(chunk, _stop.Token);
                        // Counted after the write returns, in steps of 65536, so a write that
                        // fails adds nothing.
                        Interlocked.Add(ref _endlessBytes, chunk.Length);
                    }
                    break;
                case "/loop":
                    Interlocked.Increment(ref _loopRequests);
                    response.StatusCode = 302;
                    response.RedirectLocation = BaseUrl + "loop";
                    break;
                case "/hang":
                    // Can end only by cancellation, which throws into the catch below; the finally
                    // block then closes the response.
                    await Task.Delay(Timeout.Infinite, _stop.Token);
                    break;
                default:
                    response.StatusCode = 404;
                    await WriteBody(response, "not here", "text/plain");
                    break;
            }
        }
        catch (Exception)
        {
            // The client gave up or the server is stopping.
        }
        finally
        {
            try { response.Close(); } catch (Exception) { }
        }
    }

    private static async Task WriteBody(HttpListenerResponse response, string body, string contentType)
    {
        var bytes = Encoding.UTF8.GetBytes(body);
        response.ContentType = contentType;
        // The length is in UTF-8 bytes, not characters; "hello sprout" gives 12.
        response.ContentLength64 = bytes.Length;
        await response.OutputStream.WriteAsync(bytes);
    }

    private bool _disposed;

    public void Dispose()
    {
        // A test may dispose the server early and its class disposes it again; without this guard
        // the second call would cancel a disposed token source.
        if (_disposed) return;
        _disposed = true;
        _stop.Cancel();
        _listener.Close();
        // Waits for the accept loop alone, and for five seconds at most, so a stuck loop cannot
        // hang the test run.
        try { _loop.Wait(TimeSpan.FromSeconds(5)); } catch (AggregateException) { }
        _stop.Dispose();
    }
}
