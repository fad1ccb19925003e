using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Sprout.Game.Tests.Economy;

/// <summary>
/// A tiny HTTP server on 127.0.0.1 that answers every request with one chosen raw response, after a chosen delay,
/// so a test controls the status line and whether a Date header comes at all.
/// </summary>
public sealed class TimeServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly int _status;
    private readonly TimeSpan _delay;
    private int _requests;

    public TimeServer(int status, string? dateHeader, TimeSpan delay = default)
    {
        _status = status;
        DateHeader = dateHeader;
        _delay = delay;
        _listener.Start();
        Url = $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/";
        _ = Task.Run(ServeAsync);
    }

    /// <summary>A closed port on 127.0.0.1: connecting is refused.</summary>
    public static string RefusedUrl()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port}/";
    }

    public string Url { get; }

    /// <summary>The Date header of the next answers; none when null (it may be changed while the server runs).</summary>
    public volatile string? DateHeader;

    /// <summary>The requests that reached the server so far.</summary>
    public int Requests => Volatile.Read(ref _requests);

    private string Response()
    {
        var head = new StringBuilder($"HTTP/1.1 {_status} {(_status == 200 ? "OK" : "Error")}\r\n");
        if (DateHeader is { } date) head.Append("Date: ").Append(date).Append("\r\n");
        head.Append("Content-Length: 2\r\nConnection: close\r\n\r\nok");
        return head.ToString();
    }

    /// <summary>A Date header value for an instant.</summary>
    public static string DateOf(DateTimeOffset t) => t.UtcDateTime.ToString("r", System.Globalization.CultureInfo.InvariantCulture);

    private async Task ServeAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch { return; }
            _ = Task.Run(() => AnswerAsync(client));
        }
    }

    private async Task AnswerAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var buffer = new byte[4096];
                var seen = new StringBuilder();
                while (!seen.ToString().Contains("\r\n\r\n"))
                {
                    int n = await stream.ReadAsync(buffer, _stop.Token);
                    if (n == 0) return;
                    seen.Append(Encoding.ASCII.GetString(buffer, 0, n));
                }
                Interlocked.Increment(ref _requests);
                if (_delay > TimeSpan.Zero) await Task.Delay(_delay, _stop.Token);
                var bytes = Encoding.ASCII.GetBytes(Response());
                await stream.WriteAsync(bytes, _stop.Token);
            }
            catch { /* the test is over or the client gave up */ }
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }
}
