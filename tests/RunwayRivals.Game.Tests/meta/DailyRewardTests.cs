/*
 * Checks the daily chest against a time server whose clock the tests set by hand. Each test claims
 * at ten by that clock; the later ones then move a clock and reload the hub, which makes the chest
 * check the time afresh. The countdown lasts four hours, and the bar shows the share still left,
 * so it is full right after a claim.
 */
using System.Globalization;
using RunwayRivals.Game.Tests.Meta;

namespace RunwayRivals.Game.Tests.Meta;

public sealed class DailyRewardTests
{
    /// <summary>
    /// Hands out the same world twice: the return value is what the caller's using declaration
    /// disposes, the out parameter gives it a name to work with.
    /// </summary>
    private static DailyWorld ClaimedAtTen(out DailyWorld world)
    {
        world = new DailyWorld(serverNow: new DateTime(2024, 3, 7, 10, 0, 0));
        world.Game.Click("ChestButton").Wait(0.5f);
        return world;
    }

    [Fact]
    public void A_claim_pays_its_gems_at_once_and_starts_the_countdown_on_server_time()
    {
        using var world = new DailyWorld(serverNow: new DateTime(2024, 3, 7, 10, 0, 0));
        var game = world.Game;
        Assert.Equal("CLAIM REWARD", game.Text("ChestText"));
        int before = game.Prefs.GetInt("DiamondsBar");

        game.Click("ChestButton").Wait(0.5f);

        Assert.Equal(before + world.Chest.RewardToEarn, game.Prefs.GetInt("DiamondsBar"));
        Assert.Equal((before + world.Chest.RewardToEarn).ToString(CultureInfo.InvariantCulture), game.Text("GemsText"));
        Assert.Equal("10:00:00", game.Prefs.GetString("_timer"));
        // The date is saved as one number: year * 10000 + month * 100 + day.
        Assert.Equal(20240307, game.Prefs.GetInt("_date"));
        Assert.Equal("NOT READY", game.Text("ChestText"));
        Assert.False(world.Chest.timerButton.Interactable);

        // a second press while closed pays nothing
        game.Click("ChestButton");
        Assert.Equal(before + world.Chest.RewardToEarn, game.Prefs.GetInt("DiamondsBar"));
    }

    [Fact]
    public void Half_the_countdown_by_server_time_shows_a_half_bar_and_the_next_date_opens_the_chest()
    {
        using var _ = ClaimedAtTen(out var world);
        world.ServerClock.Set(new DateTime(2024, 3, 7, 12, 0, 0));
        world.Reload();
        // Two of the four hours have passed: 2 / 4 = 0.5.
        Assert.Equal(0.5f, world.Chest._progress.FillAmount, 0.01f);
        Assert.Equal("NOT READY", world.Game.Text("ChestText"));

        // Nine is an earlier hour than the claim's ten, so the hour alone would not open the
        // chest; the date has to count.
        world.ServerClock.Set(new DateTime(2024, 3, 8, 9, 0, 0));
        world.Reload();
        Assert.Equal("CLAIM REWARD", world.Game.Text("ChestText"));
        Assert.True(world.Chest.timerButton.Interactable);
    }

    [Fact]
    public void The_countdown_run_out_by_server_time_opens_the_chest_the_same_day()
    {
        using var _ = ClaimedAtTen(out var world);
        // One second past the four hours, with the date unchanged.
        world.ServerClock.Set(new DateTime(2024, 3, 7, 14, 0, 1));
        world.Reload();
        Assert.Equal("CLAIM REWARD", world.Game.Text("ChestText"));
    }

    [Fact]
    public void Moving_only_the_game_clock_or_speeding_up_frame_time_keeps_the_chest_closed()
    {
        using var _ = ClaimedAtTen(out var world);
        world.Game.WallClock.Advance(TimeSpan.FromDays(2));
        world.Reload();
        Assert.Equal("NOT READY", world.Game.Text("ChestText"));

        // four hours of frame time in about a second and a half: the bar runs dry, the server disagrees
        var clock = world.Game.Context.Clock;
        clock.TimeScale = 10000;
        world.Game.Host.RunUntil(() => world.Chest._timerComplete, 5, "the bar empties at speed");
        clock.TimeScale = 1;
        // Gives the chest time to ask the server again. The server clock still says ten, so all
        // four hours are left and the bar returns to full.
        world.Game.Wait(0.5f);
        Assert.Equal("NOT READY", world.Game.Text("ChestText"));
        Assert.False(world.Chest.timerButton.Interactable);
        Assert.True(world.Chest._progress.FillAmount > 0.99f, "the re-check puts the bar back where the server time says");
    }

    [Fact]
    public void A_server_date_before_the_claim_leaves_the_chest_closed()
    {
        using var _ = ClaimedAtTen(out var world);
        // The hour is later than the claim's but the date is a day earlier, and the chest must go
        // by the date.
        world.ServerClock.Set(new DateTime(2024, 3, 6, 18, 0, 0));
        world.Reload();
        Assert.False(world.Chest.timerButton.Interactable);
        Assert.Equal("10:00:00", world.Game.Prefs.GetString("_timer"));
    }
}
