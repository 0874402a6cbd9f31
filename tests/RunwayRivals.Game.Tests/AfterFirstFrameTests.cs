/*
 * Checks that AfterFirstFrame holds work until FirstFrameShown, then runs it in the order added,
 * and runs work added afterwards at once.
 */
namespace RunwayRivals.Game.Tests;

public sealed class AfterFirstFrameTests
{
    [Fact]
    public void Work_held_for_the_first_frame_runs_once_it_is_shown_and_later_work_runs_at_once()
    {
        var ran = new List<string>();
        var later = new AfterFirstFrame();
        later.Add(() => ran.Add("menu art"));
        later.Add(() => ran.Add("glyphs"));
        Assert.Empty(ran);
        later.FirstFrameShown();
        Assert.Equal(["menu art", "glyphs"], ran);
        later.Add(() => ran.Add("late"));
        // A repeated call must not run anything a second time.
        later.FirstFrameShown();
        Assert.Equal(["menu art", "glyphs", "late"], ran);
    }
}
