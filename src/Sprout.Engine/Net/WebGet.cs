using System.Net;
using Sprout.Engine.Threading;

namespace Sprout.Engine.Net;

/// <summary>HTTP GET requests that run off the main thread and report back through <see cref="MainThread"/>.</summary>
public static class WebGet
{
    /// <summary>Used when a caller passes a zero or negative timeout.</summary>
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(30);

    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        AutomaticDecompression = DecompressionMethods.All,
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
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
            var reason = $"Refused request to \"{url}\": only http and https addresses are allowed";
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
            body = await response.Content.ReadAsStringAsync(cancel.Token).ConfigureAwait(false);
            error = response.IsSuccessStatusCode ? null : $"HTTP {status} {response.ReasonPhrase}".TrimEnd();
        }
        catch (OperationCanceledException)
        {
            status = 0;
            error = $"Request to {uri} timed out after {timeout.TotalSeconds:0.###} s";
        }
        catch (Exception ex)
        {
            // Whatever went wrong, the operation must still complete on the main thread.
            status = 0;
            error = $"Request to {uri} failed: {ex.Message}";
        }
        if (status == 0) { headers = Empty(); body = ""; }

        var (s, e, h, b) = (status, error, headers, body);
        MainThread.Post(() => operation.Complete(s, e, h, b));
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
