namespace Sprout.Engine.Hosting;

/// <summary>
/// The services one host installed, uninstalled together (last installed first) when the host disposes it.
/// </summary>
public sealed class HostServices : IDisposable
{
    private readonly List<IDisposable> _installed = new();

    /// <summary>Keeps an installation (the handle an <c>Install</c> returned) until <see cref="Dispose"/>; null is skipped.</summary>
    public void Add(IDisposable? installation)
    {
        if (installation != null) _installed.Add(installation);
    }

    public void Dispose()
    {
        for (int i = _installed.Count - 1; i >= 0; i--)
        {
            var installation = _installed[i];
            _installed.RemoveAt(i);
            try { installation.Dispose(); }
            catch (Exception ex) { Logging.Log.Error($"Uninstalling a host service failed: {ex}"); }
        }
    }
}
