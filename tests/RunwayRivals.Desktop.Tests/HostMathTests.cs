/*
 * Checks the host's arithmetic without a window: how the 1080 by 1920 canvas is fitted and mapped
 * back from window points, and how elapsed time becomes fixed frames.
 */
using System.Numerics;

namespace RunwayRivals.Desktop.Tests;

public class HostMathTests
{
    [Theory]
    // window, letterbox origin and scale
    [InlineData(540, 960, 0, 0, 0.5f)]
    [InlineData(1080, 960, 270, 0, 0.5f)]
    [InlineData(540, 1200, 0, 120, 0.5f)]
    [InlineData(1920, 1080, 656, 0, 0.5625f)] // on a whole pixel
    [InlineData(1367, 769, 467, 0, 0.4005f)]
    public void The_canvas_fits_whole_and_centred(int w, int h, float x, float y, float scale)
    {
        // The smaller ratio wins: 1920 by 1080 gives 1080 / 1920 = 0.5625, a width of 607.5 and a
        // margin of 656.25, which lands on 656.
        var box = Letterbox.Fit(w, h, 1080, 1920);
        Assert.Equal(x, box.X, 2);
        Assert.Equal(y, box.Y, 2);
        Assert.Equal(scale, box.Scale, 4);
    }

    [Fact]
    public void Window_points_become_reference_pixels_with_y_up()
    {
        var box = Letterbox.Fit(1080, 960, 1080, 1920);
        Assert.Equal(new Vector2(0, 1920), box.WindowToReference(new Vector2(270, 0)));
        Assert.Equal(new Vector2(540, 960), box.WindowToReference(new Vector2(540, 480)));
        Assert.Equal(new Vector2(1080, 0), box.WindowToReference(new Vector2(810, 960)));
    }

    [Fact]
    public void The_pacer_runs_real_time_in_fixed_frames_and_drops_a_long_stall()
    {
        var p = new FramePacer(1 / 60.0, maxFramesPerPresent: 4);
        // 5 ms is less than a 16.7 ms frame, but it is kept: the next 12 ms make 17 and release
        // one.
        Assert.Equal(0, p.Advance(0.005));
        Assert.Equal(1, p.Advance(0.012));
        int total = 0;
        for (int i = 0; i < 600; i++) total += p.Advance(1 / 144.0);
        Assert.InRange(total, 248, 251); // 600 presents at 144 Hz ≈ 4.17 s ≈ 250 frames
        // Two seconds are worth 120 frames; four run and the rest are dropped, not owed to the
        // next call.
        Assert.Equal(4, p.Advance(2.0));
        Assert.True(p.DroppedFrames > 100);
        Assert.Equal(0, p.Advance(0.001));
    }
}
