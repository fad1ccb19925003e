/*
 * Launches the game repeatedly on one save folder to check the two startup files it leaves there.
 * The first start must produce both. Each later start finds both damaged in one particular way and
 * must still show a frame, then leave a non-empty record and a list that opens with the expected
 * header.
 */
namespace Sprout.EndToEnd.Tests;

/// <summary>The records of what a window start compiled, kept in the save folder for the next start to compile ahead.</summary>
public sealed class StartProfileTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [DisplayFact]
    public void A_window_start_leaves_its_records_and_damaged_ones_neither_stop_the_next_nor_stay()
    {
        var data = Path.Combine(_dir.Path, "data");
        var record = Path.Combine(data, Sprout.StartupProfile.FileName);
        var list = Path.Combine(data, Sprout.StartupProfile.CompileListName);
        Start(data);
        Assert.True(new FileInfo(record).Length > 0, "no record after a window start");
        Assert.StartsWith(Sprout.Engine.Threading.CompileRecord.Header, File.ReadAllText(list));

        // Each damage works on the bytes it is given. In the first scramble byte 0 is XORed with
        // 11 and byte 1 with 48, and the cast keeps the low eight bits.
        var damages = new (string What, Func<byte[], byte[]> Damage)[]
        {
            ("cut in half", b => b[..(b.Length / 2)]),
            ("its bytes scrambled", b => b.Select((x, i) => (byte)(x ^ (i * 37 + 11))).ToArray()),
            ("its header kept, the rest scrambled", b => b.Select((x, i) => i < 64 ? x : (byte)(i * 13)).ToArray()),
            ("empty", _ => []),
        };
        foreach (var (what, damage) in damages)
        {
            // The bytes read here are what the previous start left, so the damage always falls on
            // files that have just passed the checks.
            File.WriteAllBytes(record, damage(File.ReadAllBytes(record)));
            File.WriteAllBytes(list, damage(File.ReadAllBytes(list)));
            Start(data, what);
            Assert.True(new FileInfo(record).Length > 0, $"no new record after a start with one {what}");
            Assert.StartsWith(Sprout.Engine.Threading.CompileRecord.Header, File.ReadAllText(list));
        }
    }

    private static void Start(string data, string? after = null)
    {
        var (code, output, errors) = GameProcess.Run("--data-dir", data, "--frames", "3", "--fixed-step", "0.0166667");
        Assert.True(code == 0, $"exit {code} {(after == null ? "" : "with a record " + after)}:\n{output}\n{errors}");
        Assert.Contains("First frame shown", output + errors);
    }
}
