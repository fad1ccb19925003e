using System.Net;
using System.Net.Sockets;

namespace Sprout.EndToEnd.Tests;

/// <summary>
/// A time server on 127.0.0.1 built on the framework's HTTP listener: answers every request with 200 and a Date
/// header that runs <see cref="Offset"/> ahead of the real clock (the listener's own date when the offset is zero).
/// </summary>
internal sealed class LocalTimeServer : IDisposable
{
    private readonly HttpListener _listener = new();

    public LocalTimeServer()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        Url = $"http://127.0.0.1:{port}/";
        _listener.Prefixes.Add(Url);
        _listener.Start();
        _ = Task.Run(ServeAsync);
    }

    public string Url { get; }

    /// <summary>How far the server's clock runs ahead of the real one.</summary>
    public TimeSpan Offset { get; set; }

    private async Task ServeAsync()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try { context = await _listener.GetContextAsync(); }
            catch { return; }
            try
            {
                var response = context.Response;
                if (Offset != TimeSpan.Zero)
                    response.Headers[HttpResponseHeader.Date] = (DateTime.UtcNow + Offset).ToString("r", System.Globalization.CultureInfo.InvariantCulture);
                response.StatusCode = 200;
                var body = "ok"u8.ToArray();
                response.ContentLength64 = body.Length;
                await response.OutputStream.WriteAsync(body);
                response.Close();
            }
            catch { /* a client that went away */ }
        }
    }

    public void Dispose()
    {
        _listener.Stop();
        _listener.Close();
    }
}
