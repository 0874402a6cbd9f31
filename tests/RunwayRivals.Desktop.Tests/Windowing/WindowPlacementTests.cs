using RunwayRivals.Desktop.Windowing;

namespace RunwayRivals.Desktop.Tests.Windowing;

public sealed class WindowPlacementTests
{
    [Theory]
    // work area (a laptop's, less its panel; a 4K monitor's) -> the largest portrait window it holds
    [InlineData(1366, 768, 409, 728)]
    [InlineData(1366, 728, 387, 688)]
    [InlineData(3840, 2160, 1192, 2120)]
    [InlineData(800, 600, 315, 560)]
    public void The_first_size_is_the_largest_portrait_window_the_work_area_holds(int workW, int workH, int w, int h)
    {
        var work = new ScreenArea(0, 0, workW, workH);
        var (width, height) = WindowPlacement.FirstSize(work, 1080, 1920);
        Assert.Equal((w, h), (width, height));
        Assert.True(height + WindowPlacement.FrameAllowance <= workH);
        Assert.True(width <= workW);
        Assert.InRange(width / (double)height, 1080 / 1920.0 - 0.01, 1080 / 1920.0);
    }

    [Theory]
    [InlineData(600, 900, 1366, 768, 409, 728)] // too tall for this screen: shrunk, proportions kept
    [InlineData(700, 500, 1920, 1080, 700, 500)] // a size the player chose, which fits, stays
    [InlineData(4000, 700, 1366, 768, 393, 700)] // too wide: back to the game's proportions
    public void A_remembered_size_comes_back_unless_the_screen_no_longer_holds_it(int w, int h, int workW, int workH, int fitW, int fitH)
    {
        var (width, height) = WindowPlacement.Fit(w, h, new ScreenArea(0, 0, workW, workH), 1080, 1920);
        Assert.True(width <= workW && height + WindowPlacement.FrameAllowance <= workH);
        Assert.Equal((fitW, fitH), (width, height));
    }

    [Fact]
    public void A_remembered_place_off_every_screen_is_centred_again()
    {
        var work = new ScreenArea(1920, 0, 1920, 1040);
        Assert.Equal((2000, 100), WindowPlacement.Position(work, 500, 800, 2000, 100));
        Assert.Equal((1920 + 710, 20 + 100), WindowPlacement.Position(work, 500, 800, -3000, 100));
        Assert.Equal((1920 + 710, 20 + 100), WindowPlacement.Position(work, 500, 800, null, null));
    }
}
