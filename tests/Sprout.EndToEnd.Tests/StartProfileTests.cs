namespace Sprout.EndToEnd.Tests;

/// <summary>The record of what a window start compiled, kept in the save folder for the next start to compile ahead.</summary>
public sealed class StartProfileTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [DisplayFact]
    public void A_window_start_leaves_its_record_and_a_damaged_or_foreign_record_does_not_stop_the_next()
    {
        var data = Path.Combine(_dir.Path, "data");
        var record = Path.Combine(data, Sprout.StartupProfile.FileName);
        Start(data);
        Assert.True(new FileInfo(record).Length > 0, "no record after a window start");

        var damages = new (string What, Func<byte[], byte[]> Damage)[]
        {
            ("cut in half", b => b[..(b.Length / 2)]),
            ("its bytes scrambled", b => b.Select((x, i) => (byte)(x ^ (i * 37 + 11))).ToArray()),
            ("its header kept, the rest scrambled", b => b.Select((x, i) => i < 64 ? x : (byte)(i * 13)).ToArray()),
            ("empty", _ => []),
        };
        foreach (var (what, damage) in damages)
        {
            File.WriteAllBytes(record, damage(File.ReadAllBytes(record)));
            Start(data, what);
            Assert.True(new FileInfo(record).Length > 0, $"no new record after a start with one {what}");
        }
    }

    private static void Start(string data, string? after = null)
    {
        var (code, output, errors) = GameProcess.Run("--data-dir", data, "--frames", "3", "--fixed-step", "0.0166667");
        Assert.True(code == 0, $"exit {code} {(after == null ? "" : "with a record " + after)}:\n{output}\n{errors}");
        Assert.Contains("First frame shown", output + errors);
    }
}
