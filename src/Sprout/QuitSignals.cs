using System.Runtime.InteropServices;
using Sprout.Engine;
using Sprout.Engine.Logging;
using Sprout.Engine.Threading;

namespace Sprout;

/// <summary>
/// Ctrl+C and a termination request quit the game the way Esc does: the quit callbacks run on the main thread and
/// the save is flushed before the process ends. A second signal while that is under way ends the process at once.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private int _received;

    private QuitSignals()
    {
        _registrations = new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM }.Select(s => PosixSignalRegistration.Create(s, OnSignal)).ToArray();
    }

    public static QuitSignals Install() => new();

    private void OnSignal(PosixSignalContext context)
    {
        if (Interlocked.Increment(ref _received) > 1) return; // the default action ends the process
        context.Cancel = true;
        var signal = context.Signal;
        MainThread.Post(() =>
        {
            Log.Info($"{signal} received: quitting");
            World.Quit();
        });
    }

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
    }
}
