namespace Sprout.Desktop.Tests;

public sealed class GameViewportTests
{
    [Theory]
    [InlineData(540, 960, 0, 540)]      // exactly portrait
    [InlineData(400, 700, 3, 394)]      // a little wider: thin bars
    [InlineData(800, 500, 259, 281)]    // landscape: a centred column
    [InlineData(1280, 1024, 352, 576)]  // a maximised window on a 5:4 screen
    [InlineData(360, 960, 0, 360)]      // taller than portrait: the whole window
    [InlineData(800, 600, 231, 338)]    // the panels' fit is checked in these game areas too
    [InlineData(1920, 1080, 656, 608)]
    [InlineData(432, 936, 0, 432)]
    [InlineData(0, 0, 0, 1)]            // a minimised window never gives an empty area
    public void The_game_keeps_a_portrait_column_in_windows_wider_than_nine_by_sixteen(int w, int h, int x, int width)
    {
        var area = GameViewport.Fit(w, h);
        Assert.Equal((x, 0, width, Math.Max(1, h)), area);
    }
}
