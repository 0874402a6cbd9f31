/*
 * Covers the time service's date/time answers and what the daily chest does with them. The parser
 * tests call ServerTimeAnswer directly. The others run a DailyWorld, some against a StandInPeer
 * whose behaviour can be changed between fetches, and follow a fetch from the service through the
 * time fields to the chest's label and stored claim.
 */
using RunwayRivals.Game.State;
using RunwayRivals.Game.Tests.Meta;

namespace RunwayRivals.Game.Tests.State;

public sealed class ServerTimeTests
{
    /// <summary>
    /// Both parts come back as text: a trailing newline is dropped, while a fourth date field is
    /// kept as it was sent.
    /// </summary>
    [Theory]
    [InlineData("2024-03-07/14:05:09", "2024-03-07", "14:05:09")]
    [InlineData("2024-03-07/14:05:09\n", "2024-03-07", "14:05:09")]
    [InlineData("2024-03-07-1/00:00:00", "2024-03-07-1", "00:00:00")]
    public void A_date_slash_time_answer_is_read(string body, string date, string time)
    {
        Assert.True(ServerTimeAnswer.TryRead(body, out var d, out var t));
        Assert.Equal((date, time), (d, t));
    }

    /// <summary>
    /// Passing means right shape and range together: three or more numeric date fields, one slash,
    /// and a full time whose hour is below 24.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("2024-03-07 14:05:09")]           // no slash
    [InlineData("2024-03/14:05:09")]              // two date fields
    [InlineData("2024-Mar-07/14:05:09")]          // letters
    [InlineData("2024-03-07/14:05")]              // no seconds
    [InlineData("2024-03-07/24:00:00")]
    [InlineData("2024-03-07/14:05:09/extra")]
    [InlineData("1234567-03-07/14:05:09")]        // a date number past what the chest can store
    [InlineData("<html>Service Unavailable</html>")]
    public void Anything_else_is_refused(string body) => Assert.False(ServerTimeAnswer.TryRead(body, out _, out _));

    [Fact]
    public void The_service_answer_gives_the_fields_and_the_date_number()
    {
        using var world = new DailyWorld(serverNow: new DateTime(2024, 3, 7, 14, 5, 9));
        var time = world.Time;
        Assert.True(time.LastFetchSucceeded);
        Assert.Equal("2024-03-07/14:05:09", time._timeDate);
        Assert.Equal("2024-03-07", time._currentDate);
        Assert.Equal("14:05:09", time.GetCurrentTimeNow());
        // The number is the date without its dashes, so 2024-03-07 becomes 20240307.
        Assert.Equal(20240307, time.GetCurrentDateNow());
    }

    /// <summary>
    /// The ways a fetch can go wrong; the switch in the test below turns each into a peer setting.
    /// </summary>
    public enum BadPeer { NoSlash, TwoDateFields, Letters, HugeBody, StalledBody, Refused }

    [Theory]
    [InlineData(BadPeer.NoSlash)]
    [InlineData(BadPeer.TwoDateFields)]
    [InlineData(BadPeer.Letters)]
    [InlineData(BadPeer.HugeBody)]
    [InlineData(BadPeer.StalledBody)]
    [InlineData(BadPeer.Refused)]
    public void A_bad_answer_keeps_the_last_good_time_and_the_chest_waits_for_a_good_one(BadPeer bad)
    {
        // The first fetch is good, and it supplies the last good time that the bad answer must not
        // replace. The profile holds a claim from 10:00 on that same day, so at 10:30 the chest is
        // not ready.
        using var peer = new StandInPeer { Body = "2024-03-07/10:30:00" };
        using var world = new DailyWorld(timeService: peer.BaseAddress, profile: p =>
        {
            p.SetString("_timer", "10:00:00");
            p.SetInt("_date", 20240307);
        });
        Assert.Equal("NOT READY", world.Game.Text("ChestText"));

        // The short limit makes the stalled body give up soon enough for the one-second wait after
        // the reload.
        world.Time.RequestTimeout = TimeSpan.FromSeconds(0.5);
        switch (bad)
        {
            case BadPeer.NoSlash: peer.Body = "2024-03-07 10:40:00"; break;
            case BadPeer.TwoDateFields: peer.Body = "2024-03/10:40:00"; break;
            case BadPeer.Letters: peer.Body = "2024-03-07/ten:40:00"; break;
            case BadPeer.HugeBody: peer.HugeBodyBytes = 4 * 1024 * 1024; break;
            case BadPeer.StalledBody: peer.Stall = true; break;
            // A disposed peer cannot be brought back, which is why this case returns before the
            // recovery part.
            case BadPeer.Refused: peer.Dispose(); break;
        }
        world.Reload().Game.Wait(1);

        Assert.False(world.Time.LastFetchSucceeded);
        Assert.Equal("2024-03-07/10:30:00", world.Time._timeDate);
        Assert.Equal("Checking the time", world.Game.Text("ChestText"));
        Assert.False(world.Chest.timerButton.Interactable);
        // The stored claim must survive the failure, since the retry is judged against it.
        Assert.Equal("10:00:00", world.Game.Prefs.GetString("_timer"));

        // it keeps asking, and a good answer settles it
        if (bad == BadPeer.Refused) return;
        // Both failure settings are cleared first, so that the peer can serve the new Body.
        peer.Stall = false;
        peer.HugeBodyBytes = null;
        peer.Body = "2024-03-08/09:00:00";
        // the short limit was for the bad answer; a loaded machine may need longer for the good one
        world.Time.RequestTimeout = TimeSpan.FromSeconds(10);
        // One retry interval plus a second leaves room for the next request. The new answer is
        // only 23 hours after the stored claim, so it is the later date that makes the chest
        // ready, not a full day gone by.
        world.Game.Wait(world.Chest.RetrySeconds + 1);
        Assert.Equal("CLAIM REWARD", world.Game.Text("ChestText"));
    }

    [Fact]
    public void With_no_time_service_at_all_the_chest_is_ready_only_for_a_first_claim()
    {
        // Nothing is stored in this world, so the chest can be claimed without knowing the time.
        // With no time to record, the claim leaves Standby in _timer, and from then on the chest
        // has to wait for an answer.
        using (var fresh = new DailyWorld(timeService: StandInPeer.Refusing()))
        {
            Assert.Equal("", fresh.Time._currentDate);
            Assert.Equal("CLAIM REWARD", fresh.Game.Text("ChestText"));
            fresh.Game.Click("ChestButton").Wait(1);
            Assert.Equal("Checking the time", fresh.Game.Text("ChestText"));
            Assert.Equal("Standby", fresh.Game.Prefs.GetString("_timer"));
        }
    }
}
