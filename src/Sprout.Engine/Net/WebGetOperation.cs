namespace Sprout.Engine.Net;

/// <summary>
/// One HTTP GET started by <see cref="WebGet.Start"/>. Its results appear on the main thread, all at once,
/// during the <see cref="Threading.MainThread.Pump"/> after the request finished; read them only there.
/// </summary>
public sealed class WebGetOperation
{
    private static readonly IReadOnlyDictionary<string, string> NoHeaders = new Dictionary<string, string>();

    private IReadOnlyDictionary<string, string> _headers = NoHeaders;
    private Action<WebGetOperation>? _completed;

    internal WebGetOperation(string url) => this.Url = url;

    public string Url { get; }

    /// <summary>True once the request has finished, successfully or not.</summary>
    public bool IsDone { get; private set; }

    /// <summary>The HTTP status code; 0 when no response arrived (refused address, network failure, timeout).</summary>
    public int Status { get; private set; }

    /// <summary>
    /// Null on a 2xx response, otherwise what went wrong (including non-success HTTP codes), without the address,
    /// which <see cref="Url"/> holds.
    /// </summary>
    public string? Error { get; private set; }

    /// <summary>
    /// The start of the response body as text, at most <see cref="WebGet.MaxBodyBytes"/> bytes of it ("" when none
    /// arrived).
    /// </summary>
    public string Text { get; private set; } = "";

    /// <summary>Raised once, on the main thread, when the request finishes. A handler added afterwards runs at once.</summary>
    public event Action<WebGetOperation> Completed
    {
        add
        {
            if (IsDone) value(this);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    /// <summary>A response or content header by name, ignoring case; null when absent or before completion.</summary>
    public string? GetResponseHeader(string name) =>
        name is not null && _headers.TryGetValue(name, out var value) ? value : null;

    internal void Complete(int statusCode, string? errorText, IReadOnlyDictionary<string, string> headers, string body)
    {
        if (IsDone) return;
        Status = statusCode;
        Error = errorText;
        _headers = headers;
        Text = body;
        IsDone = true;
        var handlers = _completed;
        _completed = null;
        handlers?.Invoke(this);
    }
}
