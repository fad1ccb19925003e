using System.Diagnostics;
using Sprout.Engine.Storage;
using Sprout.Game.Core;

namespace Sprout.EndToEnd.Tests;

/// <summary>Ctrl+C and a termination request quit like Esc: quit callbacks run and the save is flushed.</summary>
[Collection("World")]
public sealed class QuitSignalTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Theory]
    [InlineData("INT")]
    [InlineData("TERM")]
    public void A_signal_runs_the_quit_step_and_keeps_the_save(string signal)
    {
        using var game = new GameProcess("--headless", "--frames", "100000000", "--data-dir", _dir.Path);
        game.WaitForOutput("Saves live in", TimeSpan.FromSeconds(60));
        Thread.Sleep(1500); // let the scene load and run some frames

        using (var kill = Process.Start("kill", $"-{signal} {game.Id}")) kill.WaitForExit();
        int code = game.WaitForExit(TimeSpan.FromSeconds(30));

        Assert.Equal(0, code);
        Assert.Contains($"SIG{signal} received: quitting", game.Output);
        Assert.Contains("Headless run finished", game.Output);
        using var save = SqliteKeyValueStore.Open(_dir.Path);
        // The quit callbacks record when the player left.
        Assert.NotEqual(0, save.GetInt(PersistentKeys.CloseTime));
    }
}
