using Raylib_cs;
using Sprout.Desktop.Canvas;
using Sprout.Engine;
using Sprout.Engine.Hosting;

namespace Sprout.Desktop.Tests.Canvas;

/// <summary>
/// Draws a canvas once in a hidden window of its own and hands the drawn frame to a check: the world is fresh before,
/// the scene is built and stepped a frame, the frame is read back (and written to the file an environment variable
/// names, to look at), and the window, its textures and fonts are gone after.
/// </summary>
internal static class CanvasWindowShot
{
    public static void Check<TScene>(int width, int height, string title, string dumpVariable, Func<TScene> build, Action<Image, TScene> check)
    {
        HeadlessHost.ResetWorld();
        Screen.SetSize(width, height);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(width, height, title);
        try
        {
            using var canvasDrawing = CanvasRenderer.Install();
            var scene = build();
            new HeadlessHost().Step();

            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
            CanvasRenderer.Draw();
            Rlgl.DrawRenderBatchActive();
            var shot = Raylib.LoadImageFromScreen();
            Raylib.EndDrawing();
            try
            {
                var dump = Environment.GetEnvironmentVariable(dumpVariable);
                if (!string.IsNullOrEmpty(dump)) Raylib.ExportImage(shot, dump);
                check(shot, scene);
            }
            finally { Raylib.UnloadImage(shot); }
        }
        finally
        {
            CanvasTextures.UnloadAll();
            CanvasFonts.Unload();
            Raylib.CloseWindow();
            HeadlessHost.ResetWorld();
        }
    }
}
