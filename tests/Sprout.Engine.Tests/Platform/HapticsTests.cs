/*
 * Checks that Haptics records pulses in a bounded history and passes them to an installed player.
 * Both are static, so the world is reset around each test and the player's handle is disposed
 * before the final reset. The tests send pulses and read History, which lists the oldest first.
 */
using Sprout.Engine.Hosting;
using Sprout.Engine.Platform;

namespace Sprout.Engine.Tests.Platform;

[Collection(GlobalStateCollection.Name)]
public sealed class HapticsTests : IDisposable
{
    private IDisposable? _player;

    public HapticsTests() => HeadlessHost.ResetWorld();

    public void Dispose()
    {
        _player?.Dispose();
        HeadlessHost.ResetWorld();
    }

    [Fact]
    public void Pulse_IsRecordedAndPlayed_InOrder()
    {
        var played = new List<HapticPulse>();
        _player = Haptics.Install(played.Add);

        Haptics.Pulse(HapticPulse.Light);
        Haptics.Pulse(HapticPulse.Medium);

        Assert.Equal(new[] { HapticPulse.Light, HapticPulse.Medium }, Haptics.History);
        Assert.Equal(new[] { HapticPulse.Light, HapticPulse.Medium }, played);

        Haptics.ClearHistory();
        Assert.Empty(Haptics.History);
    }

    [Fact]
    public void FailingPlayer_DoesNotReachTheCaller()
    {
        // The player throws on its only call; the pulse must still be recorded and the message
        // logged, with nothing thrown to the caller.
        _player = Haptics.Install(_ => throw new IOException("audio device gone"));
        using var log = new LogCapture();

        Haptics.Pulse(HapticPulse.Medium);

        Assert.Equal(new[] { HapticPulse.Medium }, Haptics.History);
        Assert.True(log.Sink.Contains("audio device gone"));
    }

    [Fact]
    public void History_KeepsOnlyTheLatestPulses()
    {
        Haptics.Pulse(HapticPulse.Medium);
        // Together with the pulses around it this makes HistoryLength + 2, so the two oldest must
        // drop out: the first Medium and one Light. That leaves a single Medium, at the end.
        for (int i = 0; i < Haptics.HistoryLength; i++) Haptics.Pulse(HapticPulse.Light);
        Haptics.Pulse(HapticPulse.Medium);

        var history = Haptics.History;
        Assert.Equal(Haptics.HistoryLength, history.Count);
        Assert.Equal(HapticPulse.Medium, history[^1]);
        Assert.Equal(1, history.Count(p => p == HapticPulse.Medium));
    }
}
