namespace Sprout.Engine.Hosting;

/// <summary>
/// One service the host provides to the engine or the game (a store, a measurer, a sound player). Every
/// <see cref="Install"/> hands back its own uninstall; the latest installation still in place is the current one,
/// so installations may end in any order and an earlier one comes back when a later one ends.
/// </summary>
public sealed class HostService<T> where T : class
{
    private readonly List<Installation> _installed = new();
    private readonly object _gate = new();
    private volatile T? _current;

    /// <summary>The service in use, or null when none is installed.</summary>
    public T? Current => _current;

    public bool IsInstalled => _current != null;

    /// <summary>Raised after <see cref="Current"/> changed (on the thread that installed or uninstalled).</summary>
    public event Action? Changed;

    /// <summary>Puts <paramref name="service"/> in use until the returned handle is disposed.</summary>
    public IDisposable Install(T service)
    {
        ArgumentNullException.ThrowIfNull(service);
        var installation = new Installation(this, service);
        lock (_gate)
        {
            _installed.Add(installation);
            _current = service;
        }
        Changed?.Invoke();
        return installation;
    }

    private void Uninstall(Installation installation)
    {
        bool changed;
        lock (_gate)
        {
            if (!_installed.Remove(installation)) return;
            var next = _installed.Count > 0 ? _installed[^1].Service : null;
            changed = !ReferenceEquals(next, _current);
            _current = next;
        }
        if (changed) Changed?.Invoke();
    }

    private sealed class Installation(HostService<T> owner, T service) : IDisposable
    {
        public readonly T Service = service;

        public void Dispose() => owner.Uninstall(this);
    }
}
