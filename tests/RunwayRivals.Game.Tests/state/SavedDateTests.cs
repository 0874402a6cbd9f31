/*
 * Covers deadlines stored as text in the preferences, the labels that count down to them, and the
 * ticket video reward. The date tests save and read through DateTimeExtension and DateTimeClass
 * against a fixture clock, including its far end, another culture and unreadable text. The label
 * tests check the formatting, the allocation-free updates and the end of the countdown routine.
 * The last test plays from the start-up scene to the hub, because it needs the ad facade.
 */
using System.Globalization;
using RunwayRivals.Engine;
using RunwayRivals.Game.Meta;
using RunwayRivals.Game.Scenes;
using RunwayRivals.Game.State;
using RunwayRivals.Game.Tests.Meta;

namespace RunwayRivals.Game.Tests.State;

public sealed class SavedDateTests
{
    [Fact]
    public void A_missing_key_reads_now_and_a_saved_deadline_reads_back_to_the_second()
    {
        using var game = new GameFixture(now: new DateTime(2024, 3, 7, 14, 5, 9, 400));
        var ctx = game.Context;
        Assert.Equal(ctx.LocalNow, DateTimeExtension.GetSavedDate(ctx, "SavedDate"));

        // 1440 minutes is one day. The clock starts 400 ms into a second and the expected value
        // has no fraction, since the stored text keeps whole seconds only. Saving through one
        // class and reading through the other shows that they agree on the format.
        var deadline = ctx.LocalNow.AddMinutes(1440);
        DateTimeExtension.SaveDate(ctx, deadline, "SavedDate");
        Assert.Equal(new DateTime(2024, 3, 8, 14, 5, 9), DateTimeClass.GetSavedDate(ctx, "SavedDate"));
    }

    [Theory]
    [InlineData("9999-12-31T23:59:59")] // past the clock's range: it starts at the range's end
    [InlineData("9999-12-30T23:59:58")]
    public void At_the_far_end_of_the_clock_the_days_deadlines_are_kept_as_the_largest_time_and_nothing_throws(string start)
    {
        var now = DateTime.ParseExact(start, "yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture);
        using var world = new DailyWorld(now: now, serverNow: now, profile: p => p.SetInt("DailySpin", 1));
        var game = world.Game;
        world.Wheel.TurnWheel();
        // The collect button is clicked only after the full spin time and half a second more have
        // passed.
        game.Wait(FortuneWheelManager.SpinSeconds + 0.5f).Click("CollectButton");
        world.Tasks.GetReward();
        game.Click("ChestButton").Wait(3);
        // Reloading makes the scene read back the deadlines that the wheel, the tasks and the
        // chest have just stored.
        world.Reload();
        game.Wait(2);

        // Several seconds have been waited out by now, yet the clock stands at its last value
        // instead of running over.
        Assert.Equal(WallClockRange.Last, game.Context.LocalNow);
        Assert.Equal(DateTime.MaxValue.ToString(DateTimeClass.StoredFormat, CultureInfo.InvariantCulture), game.Prefs.GetString("SavedDate"));
        Assert.True(DateTimeClass.GetSavedDate(game.Context, "TaskDate") > WallClockRange.Last, "the task list's day ends past the clock's reach");
        Assert.Equal(0f, world.Wheel.RewardButton.LocalScale.X); // locked, and stays so
        // Both rows end on 30 December as a yyyyMMdd number, even the one that asked to start on
        // the 31st.
        Assert.Equal(99991230, game.Prefs.GetInt("_date"));
    }

    [Fact]
    public void A_date_saved_in_one_language_reads_the_same_in_another()
    {
        using var game = new GameFixture();
        var before = CultureInfo.CurrentCulture;
        try
        {
            // The ar-SA culture uses a Hijri calendar by default, so formatting with the current
            // culture would store a different year, which en-US would then misread.
            CultureInfo.CurrentCulture = new CultureInfo("ar-SA");
            DateTimeClass.SaveDate(game.Context, new DateTime(2024, 12, 31, 23, 59, 58), "TaskDate");
            CultureInfo.CurrentCulture = new CultureInfo("en-US");
            Assert.Equal(new DateTime(2024, 12, 31, 23, 59, 58), DateTimeClass.GetSavedDate(game.Context, "TaskDate"));
        }
        finally { CultureInfo.CurrentCulture = before; }
    }

    [Fact]
    public void An_unreadable_date_counts_as_due_now()
    {
        using var game = new GameFixture();
        game.Prefs.SetString("SavedDate", "next tuesday-ish");
        Assert.Equal(game.Context.LocalNow, DateTimeClass.GetSavedDate(game.Context, "SavedDate"));
    }

    /// <summary>
    /// Hours are not rolled into days: 90061 is 25 × 3600 + 60 + 1, which reads 25:01:01.
    /// </summary>
    [Theory]
    [InlineData(3725, "01:02:05")]
    [InlineData(0, "00:00:00")]
    [InlineData(90061, "25:01:01")]
    public void A_countdown_label_shows_hours_minutes_and_seconds(int seconds, string text) =>
        Assert.Equal(text, CountDownTimer.Format(seconds));

    [Fact]
    public void A_clock_label_told_the_time_it_already_reads_keeps_its_text()
    {
        var label = new TextLabel();
        RunwayRivals.Game.Ui.ClockText.Show(label, 0, 4, 59);
        var shown = label.Text;
        RunwayRivals.Game.Ui.ClockText.Show(label, 0, 4, 59);
        // Same compares references, so a repeat of the same time must not build a new string, even
        // an equal one.
        Assert.Same(shown, label.Text);
        RunwayRivals.Game.Ui.ClockText.Show(label, 0, 4, 58);
        // The string read earlier must still say 59 after the label moves on; in-place writing may
        // not alter text already handed out.
        Assert.Equal(("00:04:59", "00:04:58"), (shown, label.Text));

        // a clock that ticks unread writes in place: no string each second
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int s = 57; s >= 0; s--) RunwayRivals.Game.Ui.ClockText.Show(label, 0, 4, s);
        // Text is not read between the two counts, because producing the string for a reader would
        // allocate.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("00:04:00", label.Text);
    }

    [Fact]
    public void A_countdown_from_1_shows_1_then_0_then_stops()
    {
        using var game = new GameFixture();
        game.Context.Scenes.Register("Countdown", _ =>
        {
            var canvas = UiKit.Canvas("C");
            var label = UiKit.Label(canvas, "Time", "", 0, 0, 300, 60);
            canvas.AddComponent(new CountDownTimer { totalSeconds = [1], timerText = label });
        });
        game.Load("Countdown");
        Assert.Equal("00:00:01", game.Text("Time"));
        game.Wait(1);
        Assert.Equal("00:00:00", game.Text("Time"));
        // Counted while the label shows 0 and the routine is still alive, so the drop by one below
        // shows that it ended by itself.
        int routines = game.Context.Routines.Count;
        game.Wait(1.1f);
        Assert.Equal("00:00:00", game.Text("Time"));
        Assert.Equal(routines - 1, game.Context.Routines.Count);
        Assert.Equal(0, game.Behaviour<CountDownTimer>().currentSeconds);
    }

    [Fact]
    public void Each_ticket_video_watched_to_the_end_adds_one_ticket()
    {
        // the ad facade comes with the start-up scene, so this game starts there
        using var game = new GameFixture();
        // Latency and length add up to 0.6 s, so the two-second wait after each click covers a
        // whole video.
        game.Context.Platform.Ads.LoadLatencySeconds = 0.1;
        game.Context.Platform.Ads.RewardedLengthSeconds = 0.5;
        game.Load(SceneNames.Loading);
        game.Host.RunUntil(() => game.Context.Scenes.Active.Name == SceneNames.MainMenu, 30, "the hub after the start-up screen");
        game.Wait(6);
        for (int watched = 1; watched <= 2; watched++)
        {
            game.Click("TicketOffer").Wait(2);
            Assert.Equal(watched, game.Prefs.GetInt("TicketBar"));
            Assert.Equal(watched.ToString(CultureInfo.InvariantCulture), game.Text("TicketText"));
        }
    }
}
