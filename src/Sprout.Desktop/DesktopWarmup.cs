using Sprout.Desktop.Canvas;

namespace Sprout.Desktop;

/// <summary>Work the window host can do before its window exists, started early so the first frame waits less.</summary>
public static class DesktopWarmup
{
    /// <summary>Starts rasterising the label faces on worker threads.</summary>
    public static void Start() => CanvasFonts.Prepare();
}
