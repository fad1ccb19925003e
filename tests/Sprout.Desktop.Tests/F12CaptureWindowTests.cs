using Sprout.Engine;
using Sprout.Engine.Hosting;

namespace Sprout.Desktop.Tests;

/// <summary>F12 in a window writes the game's own capture into the working folder, and nothing of the window library's.</summary>
[Collection("World")]
public sealed class F12CaptureWindowTests : IDisposable
{
    private const string Title = "Sprout F12";
    private readonly string _working = Environment.CurrentDirectory;
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("sprout-f12-test-");

    public F12CaptureWindowTests() => HeadlessHost.ResetWorld();

    public void Dispose()
    {
        Environment.CurrentDirectory = _working;
        HeadlessHost.ResetWorld();
        _folder.Delete(recursive: true);
    }

    [XdotoolFact]
    public void F12_writes_only_the_games_capture_and_the_window_librarys_scratch_folder_goes_with_the_window()
    {
        Environment.CurrentDirectory = _folder.FullName;
        ClickCounter? counter = null;
        SceneManager.Register("F12", _ =>
        {
            counter = new SceneObject("Counter").AddComponent<ClickCounter>();
            counter.Command = "xdotool";
            counter.QuitAfterTap = false;
            // Held over a few frames, as a player presses it, so every key check of the frame sees it.
            counter.Arguments = $"search --sync --name \"^{Title}$\" windowfocus --sync %1 keydown F12 sleep 0.4 keyup F12 sleep 0.6 key Escape";
        });
        SceneManager.LoadSceneNow("F12");

        new DesktopHost(new DesktopHostOptions { Title = Title, Width = 180, Height = 320, FixedStep = 1f / 60f, Audio = false, VSync = true, Msaa = false }).Run();

        Assert.NotNull(counter);
        Assert.False(counter.GaveUp, "Esc did not close the window");
        var written = _folder.GetFiles().Select(f => f.Name).ToList();
        Assert.Contains(written, n => n.StartsWith("sprout-", StringComparison.Ordinal) && n.EndsWith(".png", StringComparison.Ordinal));
        Assert.DoesNotContain(written, n => n.StartsWith("screenshot", StringComparison.Ordinal));
        // The window's own scratch folder (other runs on the machine keep theirs): it was made, and it went with the window.
        var scratch = WindowLibraryScratch.LastFolder;
        Assert.NotNull(scratch);
        Assert.NotEqual(_folder.FullName, scratch);
        Assert.False(Directory.Exists(scratch), $"{scratch} was left behind");
    }
}
