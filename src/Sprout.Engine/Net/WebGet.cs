using System.Net;
using Sprout.Engine.Threading;

namespace Sprout.Engine.Net;

/// <summary>
/// HTTP GET requests that run off the main thread and report back through <see cref="MainThread"/>. The status and
/// headers are the answer; of the body only its first few KB are read.
/// </summary>
public static class WebGet
{
    /// <summary>Used when a caller passes a zero or negative timeout.</summary>
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(30);

    /// <summary>At most this many bytes of a body are read; the rest is never fetched (the connection is dropped).</summary>
    public const int MaxBodyBytes = 4096;

    /// <summary>A redirect is followed at most this many times: one GET leads to at most four requests.</summary>
    public const int MaxRedirects = 3;

    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        AutomaticDecompression = DecompressionMethods.All,
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        MaxAutomaticRedirections = MaxRedirects,
        // A response left unread is dropped, not drained: a server sending without end costs nothing more.
        MaxResponseDrainSize = 0,
        // In KB, the status line and headers together.
        MaxResponseHeadersLength = 64,
    })
    {
        // Each request carries its own timeout.
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    /// <summary>
    /// Starts a GET of <paramref name="url"/>. Only absolute http and https addresses are requested;
    /// anything else completes with an error without touching the network.
    /// </summary>
    public static WebGetOperation Start(string url, TimeSpan timeout)
    {
        var operation = new WebGetOperation(url ?? "");
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            const string reason = "not asked: only http and https addresses are allowed";
            MainThread.Post(() => operation.Complete(0, reason, Empty(), ""));
            return operation;
        }
        if (timeout <= TimeSpan.Zero) timeout = DefaultTimeout;
        _ = Task.Run(() => RunAsync(operation, uri, timeout));
        return operation;
    }

    private static async Task RunAsync(WebGetOperation operation, Uri uri, TimeSpan timeout)
    {
        int status = 0;
        string? error;
        var headers = Empty();
        var body = "";
        using var cancel = new CancellationTokenSource(timeout);
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, uri);
            using var response = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
            status = (int)response.StatusCode;
            headers = CollectHeaders(response);
            error = response.IsSuccessStatusCode ? null : $"HTTP {status} {response.ReasonPhrase}".TrimEnd();
            body = await ReadBodyStartAsync(response, cancel.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            status = 0;
            error = $"timed out after {timeout.TotalSeconds:0.###} s";
        }
        catch (Exception ex)
        {
            // Whatever went wrong, the operation must still complete on the main thread.
            status = 0;
            error = ex.Message;
        }
        if (status == 0) { headers = Empty(); body = ""; }

        var (s, e, h, b) = (status, error, headers, body);
        MainThread.Post(() => operation.Complete(s, e, h, b));
    }

    /// <summary>
    /// The first <see cref="MaxBodyBytes"/> bytes of the body as text, read within what is left of the timeout. A body
    /// that stops coming, or breaks off, gives what had arrived: the status and headers are the answer.
    /// </summary>
    private static async Task<string> ReadBodyStartAsync(HttpResponseMessage response, CancellationToken cancel)
    {
        var buffer = new byte[MaxBodyBytes];
        int length = 0;
        try
        {
            using var stream = await response.Content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
            while (length < buffer.Length)
            {
                int read = await stream.ReadAsync(buffer.AsMemory(length), cancel).ConfigureAwait(false);
                if (read == 0) break;
                length += read;
            }
        }
        catch (OperationCanceledException) { }
        catch (HttpRequestException) { }
        catch (IOException) { }
        return BodyEncoding(response).GetString(buffer, 0, length);
    }

    private static System.Text.Encoding BodyEncoding(HttpResponseMessage response)
    {
        try
        {
            var charset = response.Content.Headers.ContentType?.CharSet?.Trim('"', ' ');
            return string.IsNullOrEmpty(charset) ? System.Text.Encoding.UTF8 : System.Text.Encoding.GetEncoding(charset);
        }
        catch (Exception)
        {
            // An unknown or malformed charset: the text is read as UTF-8.
            return System.Text.Encoding.UTF8;
        }
    }

    private static Dictionary<string, string> CollectHeaders(HttpResponseMessage response)
    {
        var headers = Empty();
        // The raw, non-validated view keeps header values exactly as the server sent them (the Date text matters).
        foreach (var header in response.Headers.NonValidated) headers[header.Key] = string.Join(", ", header.Value);
        foreach (var header in response.Content.Headers.NonValidated) headers[header.Key] = string.Join(", ", header.Value);
        return headers;
    }

    private static Dictionary<string, string> Empty() => new(StringComparer.OrdinalIgnoreCase);
}
