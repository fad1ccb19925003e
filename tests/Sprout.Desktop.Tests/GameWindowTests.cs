/*
 * Runs the real game scene in a desktop window and checks its start screen, first untouched and
 * then after a resize followed by a real mouse click. The second test adds a ResizeThenClick
 * component to the loaded scene, which drives the window from inside the loop and ends the run.
 * Once Run returns, the test reads the values the component recorded, the game state and the
 * screenshot.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Sprout.Engine;
using Sprout.Engine.Hosting;
using Sprout.Engine.Rendering;
using Sprout.Engine.Storage;
using Sprout.Game.Content;
using Sprout.Game.Core;
using Sprout.Game.UI;
using Color32 = Sprout.Engine.Rendering.Color32;

namespace Sprout.Desktop.Tests;

[Collection("World")]
public sealed class GameWindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "sprout-game-window-" + Guid.NewGuid().ToString("N"));

    public GameWindowTests()
    {
        HeadlessHost.ResetWorld();
        Directory.CreateDirectory(_dir);
    }

    public void Dispose()
    {
        HeadlessHost.ResetWorld();
        Directory.Delete(_dir, true);
    }

    [DisplayFact]
    public void The_game_opens_on_the_tap_to_start_screen_over_the_first_level()
    {
        // The scene must be loaded before the host runs; the 40 frames then give the start panel
        // time to appear before the state is checked.
        MainScene.Load();
        var shot = Path.Combine(_dir, "start.png");
        var host = new DesktopHost(new DesktopHostOptions { FixedStep = 1f / 60f, MaxFrames = 40, ScreenshotPath = shot, Audio = false, VSync = false });
        Assert.Equal(0, host.Run());

        Assert.Equal(MainData.GameState.TapToStartWindow, MainData.Instance!.CurrentGameState);
        var panel = UIManager.Instance!.TapToStartPanel.Current;
        Assert.NotNull(panel);
        Assert.True(panel!.ActiveInHierarchy);
        Assert.NotNull(Level.Instance);

        var image = Raylib.LoadImage(shot);
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            Color32[] pixels;
            // The pixels are copied out here because the native buffer is gone after UnloadImage.
            unsafe { pixels = new ReadOnlySpan<Color32>(image.Data, image.Width * image.Height).ToArray(); }
            Assert.True(pixels.Distinct().Count() > 200, "the start screen is nearly one flat colour");
        }
        finally { Raylib.UnloadImage(image); }
    }

    /// <summary>
    /// Used both as the window's title and in xdotool's search pattern, so the click finds this
    /// window only while the two agree.
    /// </summary>
    private const string ResizeTitle = "Sprout resize";

    /// <summary>Resizes the window a few frames in, then clicks the start button where the window shows it.</summary>
    private sealed class ResizeThenClick : Component
    {
        /// <summary>
        /// Width and Height are set by the test before the run, since frame 5 reads them; the other
        /// fields are filled in during the run.
        /// </summary>
        public int Width, Height, Frames;
        public Vector2 ClickedAt;
        public (int w, int h) ScreenAfterResize;
        private Stopwatch? _clock;

        protected override void OnUpdate()
        {
            Frames++;
            if (Frames == 5) Raylib.SetWindowSize(Width, Height);
            // Fifteen frames after the resize request, so that the window and the canvas layout
            // have had time to take the new size before the button's position is read.
            if (Frames == 20)
            {
                ScreenAfterResize = (Screen.Width, Screen.Height);
                var button = UIManager.Instance!.TapToStartPanel.TapToPlayButton!;
                var canvas = button.SceneObject.GetComponentInParent<Sprout.Engine.UI.Canvas>()!;
                var game = canvas.WorldToScreenPoint(button.Transform.Position);
                // The canvas gives a point inside the game area with y up, while the mouse needs
                // window coordinates with y down. In an 800 by 500 window the area starts at x 259
                // and is 500 high, so game point (140, 100) becomes (399, 400).
                ClickedAt = new Vector2(GameViewport.X + game.X, GameViewport.Y + GameViewport.Height - game.Y);
                _clock = Stopwatch.StartNew();
                // Start does not wait for xdotool, so frames keep running and can receive the
                // click; disposing the Process object releases the handle without ending the
                // command.
                using var p = Process.Start(new ProcessStartInfo("xdotool",
                    $"search --sync --name \"^{ResizeTitle}$\" mousemove --window %1 {(int)ClickedAt.X} {(int)ClickedAt.Y} click 1") { UseShellExecute = false });
            }
            bool started = MainData.Instance!.CurrentGameState != MainData.GameState.TapToStartWindow;
            // The time limit keeps a lost click from hanging the run; the state is then still
            // TapToStartWindow and the test's assertion fails.
            if (started || (_clock != null && _clock.Elapsed.TotalSeconds > 15)) World.Quit();
        }
    }

    [XdotoolTheory]
    [InlineData(800, 500)]  // wider than the portrait game: bars at the sides
    [InlineData(400, 700)]
    [InlineData(720, 1000)]
    public void After_a_resize_the_start_screen_fills_the_new_window_and_its_button_takes_the_click(int width, int height)
    {
        MainScene.Load();
        var script = new SceneObject("ResizeScript").AddComponent<ResizeThenClick>();
        script.Width = width;
        script.Height = height;
        var shot = Path.Combine(_dir, "resized.png");
        // No MaxFrames is set, so the run relies on the script to quit.
        new DesktopHost(new DesktopHostOptions { Title = ResizeTitle, FixedStep = 1f / 60f, ScreenshotPath = shot, Audio = false, VSync = true }).Run();

        var (gx, _, gw, gh) = GameViewport.Fit(width, height);
        // Screen reports the game area without the side bars, whereas the screenshot checked below
        // has the size of the whole window.
        Assert.Equal((gw, gh), script.ScreenAfterResize);
        Assert.NotEqual(MainData.GameState.TapToStartWindow, MainData.Instance!.CurrentGameState);

        var image = Raylib.LoadImage(shot);
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            Assert.Equal((width, height), (image.Width, image.Height));
            Color32[] pixels;
            unsafe { pixels = new ReadOnlySpan<Color32>(image.Data, image.Width * image.Height).ToArray(); }
            // Rows are stored one after another from the top; using width as the row length is
            // valid because the image size was checked just before.
            Color32 At(int x, int y) => pixels[y * width + x];
            // Samples the middle of each side bar, which must be pure black. At 400 by 700 the bar
            // is only 3 pixels wide, so gx / 2 picks column 1 on the left and 398 on the right.
            if (gx > 0)
            {
                Assert.Equal((0, 0, 0), (At(gx / 2, height / 2).R, At(gx / 2, height / 2).G, At(gx / 2, height / 2).B));
                Assert.Equal((0, 0, 0), (At(width - 1 - gx / 2, height / 3).R, At(width - 1 - gx / 2, height / 3).G, At(width - 1 - gx / 2, height / 3).B));
            }
            // The game's background reaches all four corners of its area: nothing is left of the old size.
            foreach (var (x, y) in new[] { (gx + 2, 2), (gx + gw - 3, 2), (gx + 2, height - 3), (gx + gw - 3, height - 3) })
                Assert.True(At(x, y).R + At(x, y).G + At(x, y).B > 300, $"pixel {x},{y} is not the game's background");
        }
        finally { Raylib.UnloadImage(image); }
    }
}
