/*
 * Checks the script steps that set and move the game's clock and the server's clock, from the text
 * of a span to the failure at the ends of the range. Parsing cases call WallClockText and
 * ScriptParser directly. Step cases run a whole script through Play, which drives a headless host
 * until the runner has an exit code. The remaining cases use VirtualWallClock, OffsetClock and
 * WallClockRange without a script.
 */
using RunwayRivals.Engine;

namespace RunwayRivals.Engine.Tests.Scripting;

public sealed class WallClockStepTests
{
    private static readonly DateTime Start = new(2024, 3, 7, 10, 0, 0);

    /// <summary>
    /// Hours are not limited to 24: 25h3m4s is 90000 + 180 + 4 = 90184 seconds. Units may be left
    /// out, and a leading minus makes the span negative.
    /// </summary>
    [Theory]
    [InlineData("25h3m4s", 25 * 3600 + 3 * 60 + 4)]
    [InlineData("1d", 86400)]
    [InlineData("-90m", -5400)]
    [InlineData("2d0h1s", 2 * 86400 + 1)]
    public void Spans_read_as_days_hours_minutes_and_seconds(string text, int seconds)
    {
        Assert.True(WallClockText.TryParseSpan(text, out var span));
        Assert.Equal(TimeSpan.FromSeconds(seconds), span);
    }

    /// <summary>
    /// 3s2m is refused because its units are out of order, a lone minus because no unit follows,
    /// and 1.5h because of the fraction. The space in "2024-03-07 10:00:00" splits the moment into
    /// two arguments, so that case gets the usage message and not the one about the format.
    /// </summary>
    [Theory]
    [InlineData("advance-now", "expected: advance-now SPAN")]
    [InlineData("advance-now 3s2m", "a span is days, hours, minutes and seconds")]
    [InlineData("advance-now -", "a span is days")]
    [InlineData("advance-now 1.5h", "a span is days")]
    [InlineData("set-now 2024-03-07 10:00:00", "expected: set-now yyyy-MM-ddTHH:mm:ss")]
    [InlineData("set-server-now 07/03/2024", "a moment is written yyyy-MM-ddTHH:mm:ss")]
    [InlineData("load-scene", "expected: load-scene NAME [TIMEOUT]")]
    public void Bad_clock_and_scene_steps_are_refused(string line, string problem)
    {
        var e = Assert.Throws<ScriptParseException>(() => ScriptParser.ParseLine(line, 1));
        Assert.Contains(problem, e.Problem);
    }

    [Fact]
    public void The_virtual_wall_clock_moves_with_the_frames_and_the_steps_set_and_move_each_clock()
    {
        // Two separate clocks with the same start, so a step that moved the wrong one would show
        // in the asserts below.
        var wall = new VirtualWallClock(Start);
        var server = new VirtualWallClock(Start);
        using var ctx = new GameContext(new GameContextOptions { RethrowExceptions = true, WallClock = wall }) { ServerClock = server };
        int loads = 0;
        // The builder counts its runs: one for the load in Play and one for the load-scene step,
        // which makes the 2 expected below.
        ctx.Scenes.Register("Menu", _ => { loads++; new SceneObject("Thing"); });
        var run = Play(ctx, "set-now 2030-01-02T03:04:05\nwait-scene Menu\nadvance-now 25h3m4s\nadvance-server-now -1d\nload-scene Menu\nexpect-scene Menu");

        Assert.Null(run.Failure);
        Assert.Equal(2, loads);
        // the game clock also moved by the frames the script ran
        Assert.InRange(ctx.LocalNow - new DateTime(2030, 1, 3, 4, 7, 9), TimeSpan.Zero, TimeSpan.FromSeconds(1));
        // Compared exactly, because the frames move only the game's clock and the server's clock
        // moves by its own step alone.
        Assert.Equal(Start.AddDays(-1), server.LocalNow);
    }

    [Fact]
    public void A_service_clock_that_is_not_the_games_cannot_be_moved_by_a_script()
    {
        using var ctx = new GameContext(new GameContextOptions { WallClock = new VirtualWallClock(Start) });
        ctx.Scenes.Register("Menu", _ => { });
        var run = Play(ctx, "wait-scene Menu\nset-server-now 2024-03-08T00:00:00");
        Assert.Equal("t.script:2: set-server-now 2024-03-08T00:00:00: the time service is an outside host; its clock is not the game's to move", run.Failure);
    }

    /// <summary>
    /// Set fixes the reading and the source supplies the pace: three minutes on the source turn
    /// 07:08:09 into 07:11:09. Advance then shifts the reading by a day while the source stays
    /// where it is.
    /// </summary>
    [Fact]
    public void The_offset_clock_keeps_its_source_s_pace_from_the_moment_it_is_set()
    {
        var source = new VirtualWallClock(Start);
        var clock = new OffsetClock(source);
        clock.Set(new DateTime(2031, 5, 6, 7, 8, 9));
        source.Advance(TimeSpan.FromMinutes(3));
        Assert.Equal(new DateTime(2031, 5, 6, 7, 11, 9), clock.LocalNow);
        clock.Advance(TimeSpan.FromDays(-1));
        Assert.Equal(new DateTime(2031, 5, 5, 7, 11, 9), clock.LocalNow);
    }

    /// <summary>
    /// The range stops a day short of what DateTime can hold at either end, so adding or
    /// subtracting one day at a limit still gives a valid DateTime.
    /// </summary>
    private const string Range = "from 0001-01-02T00:00:00 to 9999-12-30T23:59:59";

    /// <summary>
    /// Setting a clock outside the range and moving it there give different messages. In the
    /// two-line cases the first step puts the clock on or near a limit and must succeed, so that
    /// the second is the one that fails.
    /// </summary>
    [Theory]
    [InlineData("set-now 9999-12-31T23:59:59", "set-now 9999-12-31T23:59:59: the clock would be set outside")]
    [InlineData("set-now 0001-01-01T00:00:00", "set-now 0001-01-01T00:00:00: the clock would be set outside")]
    [InlineData("set-now 0001-01-02T00:00:00\nadvance-now -1d", "advance-now -1d: the clock would move outside")]
    [InlineData("set-now 9999-12-30T00:00:00\nadvance-now 2d", "advance-now 2d: the clock would move outside")]
    [InlineData("advance-now -999999d", "advance-now -999999d: the clock would move outside")]
    [InlineData("set-server-now 9999-12-31T23:59:59", "set-server-now 9999-12-31T23:59:59: the clock would be set outside")]
    [InlineData("set-server-now 0001-01-02T00:00:00\nadvance-server-now -1s", "advance-server-now -1s: the clock would move outside")]
    public void A_clock_step_past_the_clocks_range_is_a_failed_step_not_a_crash(string steps, string failure)
    {
        using var ctx = new GameContext(new GameContextOptions { RethrowExceptions = true, WallClock = new VirtualWallClock(Start) })
        {
            ServerClock = new OffsetClock(TimeProvider.System),
        };
        ctx.Scenes.Register("Menu", _ => { });
        var run = Play(ctx, steps + "\nwait-scene Menu");
        Assert.Equal(1, run.ExitCode);
        // The failing step is the last line of steps, so its number is the count of line breaks
        // plus one. The wait-scene line added above comes after it and does not count.
        int line = steps.Count(c => c == '\n') + 1;
        Assert.Equal($"t.script:{line}: {failure} the moments it runs through ({Range})", run.Failure);
    }

    [Fact]
    public void Both_clocks_stop_at_the_ends_of_their_range_and_deadlines_past_it_are_the_largest_time()
    {
        // One second before the last allowed moment, so an advance of five seconds has to be cut
        // to one.
        var wall = new VirtualWallClock(new DateTime(9999, 12, 30, 23, 59, 58));
        wall.Advance(TimeSpan.FromSeconds(5));
        Assert.Equal(WallClockRange.Last, wall.LocalNow);
        wall.Advance(TimeSpan.MaxValue);
        Assert.Equal(WallClockRange.Last, wall.LocalNow);
        wall.Advance(TimeSpan.MinValue);
        Assert.Equal(WallClockRange.First, wall.LocalNow);
        // The constructor holds to the range too, not only Advance.
        Assert.Equal(WallClockRange.Last, new VirtualWallClock(DateTime.MaxValue).LocalNow);

        var source = new VirtualWallClock(WallClockRange.Last);
        var offset = new OffsetClock(source);
        for (int i = 0; i < 10; i++) offset.Advance(TimeSpan.MaxValue); // an offset that keeps growing must not wrap
        Assert.Equal(WallClockRange.Last, offset.LocalNow);
        offset.Set(Start); // and a clock run off the end is set back exactly
        Assert.Equal(Start, offset.LocalNow);
        offset.Advance(TimeSpan.MinValue);
        Assert.Equal(WallClockRange.First, offset.LocalNow);

        // The first argument is already 9999-12-31T13:59:59, beyond the clocks' range but still a
        // DateTime; one more day would overflow, so the deadline becomes DateTime.MaxValue.
        Assert.Equal(DateTime.MaxValue, WallClockRange.Deadline(WallClockRange.Last.AddHours(14), TimeSpan.FromDays(1)));
        Assert.Equal(DateTime.MaxValue, WallClockRange.Deadline(Start, TimeSpan.MaxValue));
        Assert.Equal(Start.AddDays(1), WallClockRange.Deadline(Start, TimeSpan.FromDays(1)));
    }

    /// <summary>
    /// Runs a script against a context whose Menu scene the caller has registered. Unlike the
    /// stage's Play, it does not throw at its frame limit: after 5000 frames it returns the runner
    /// with ExitCode still null, so the caller's asserts must catch an unfinished script. The host
    /// is disposed on return, while the context stays with the caller.
    /// </summary>
    private static ScriptRunner Play(GameContext ctx, string text)
    {
        using var host = new HeadlessHost(ctx);
        var runner = new ScriptRunner(ctx, Script.Parse(text, "t.script"));
        runner.Start();
        ctx.Scenes.LoadScene("Menu");
        for (int i = 0; i < 5000 && runner.ExitCode == null; i++)
        {
            runner.Feed(host.Input);
            host.Step();
            runner.AfterFrame();
        }
        return runner;
    }
}
