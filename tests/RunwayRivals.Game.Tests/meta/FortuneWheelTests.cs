/*
 * Drives the fortune wheel through a simulated daily hub and checks what the player sees and what
 * is stored. Spin starts a real turn, swaps the random resting angle for a chosen one and waits
 * until the wheel has stopped; the tests then read prefs, labels, images and angles. The unlock
 * key DailySpin must be in the profile before the badge or the wheel is available, while
 * ButtonCheck and SavedDate carry the day's lock across a reload. The last test compares the drawn
 * face with the prize table without a world.
 */
using System.Globalization;
using RunwayRivals.Art;
using RunwayRivals.Engine;
using RunwayRivals.Game.Meta;
using RunwayRivals.Game.State;

namespace RunwayRivals.Game.Tests.Meta;

public sealed class FortuneWheelTests
{
    /// <summary>
    /// TurnWheel has to run first, because it draws the final angle that is overwritten here. The
    /// 2160 degrees are six full turns, so sector 45 ends at -2205 and rests at -45. The extra 0.1
    /// s carries the wait past the end of the turn, when the prize is paid.
    /// </summary>
    private static void Spin(DailyWorld world, float sector)
    {
        var wheel = world.Wheel;
        wheel.TurnWheel();
        // the draw was random; the sector under test replaces it before the first frame turns the wheel
        wheel._finalAngle = -(sector + 2160);
        world.Game.Wait(FortuneWheelManager.SpinSeconds + 0.1f);
    }

    /// <summary>
    /// Sectors are 45 degrees apart, and the amounts follow no order, so a shifted table would
    /// fail. Only sector 315 pays into TicketBar.
    /// </summary>
    [Theory]
    [InlineData(45, "DiamondsBar", 45, "×45", "DiamondSpin")]
    [InlineData(90, "DiamondsBar", 100, "×100", "DiamondSpin")]
    [InlineData(135, "DiamondsBar", 20, "×20", "DiamondSpin")]
    [InlineData(180, "DiamondsBar", 25, "×25", "DiamondSpin")]
    [InlineData(225, "DiamondsBar", 35, "×35", "DiamondSpin")]
    [InlineData(270, "DiamondsBar", 30, "×30", "DiamondSpin")]
    [InlineData(315, "TicketBar", 1, "×1", "TicketSpin")]
    [InlineData(360, "DiamondsBar", 50, "×50", "DiamondSpin")]   // rests at -0: still a prize
    public void Each_sector_pays_its_prize_once(int sector, string key, int amount, string amountText, string picture)
    {
        using var world = new DailyWorld(profile: p => { p.SetInt("DailySpin", 1); p.SetInt("DiamondsBar", 100); });
        var game = world.Game;
        Spin(world, sector);

        // The profile starts with 100 diamonds and no tickets: sector 45 must give 145 diamonds,
        // sector 315 a single ticket.
        int expected = (key == "DiamondsBar" ? 100 : 0) + amount;
        Assert.Equal(expected, game.Prefs.GetInt(key));
        Assert.Equal(expected.ToString(CultureInfo.InvariantCulture), game.Text(key == "DiamondsBar" ? "GemsText" : "TicketText"));
        Assert.Equal(amountText, game.Text("Amount"));
        Assert.Equal(picture, game.FindAny("RewardImg").GetComponent<Image>()!.Sprite!.Name);
        // The whole turns are dropped from the stored angle: 360 % 360 is 0, and -0 equals 0 as a
        // float.
        Assert.Equal(-(sector % 360), world.Wheel._startAngle);

        // Six more seconds let the rest of the reward sequence play out; an unchanged total shows
        // that nothing in it pays again.
        game.Wait(6);
        Assert.Equal(expected, game.Prefs.GetInt(key));
    }

    [Fact]
    public void A_second_spin_starts_from_the_last_resting_angle_and_still_lands_on_its_own_sector()
    {
        using var world = new DailyWorld(profile: p => p.SetInt("DailySpin", 1));
        var circle = world.Game.FindAny("Circle");
        Spin(world, 45);
        Assert.Equal(-2205f, circle.LocalEulerAngles.Z, 0.01f);

        // Read after the first prize has been paid, so the final check sees the second prize
        // alone.
        int gems = world.Game.Prefs.GetInt("DiamondsBar");
        world.Wheel.TurnWheel();
        world.Wheel._finalAngle = -(90 + 2160);
        world.Game.Step();
        // One frame into the turn the wheel must have barely left -45. A spin that restarted from
        // 0 or from the unreduced -2205 would fall outside this range.
        Assert.InRange(circle.LocalEulerAngles.Z, -46f, -45f);

        world.Game.Wait(FortuneWheelManager.SpinSeconds);
        Assert.Equal(-2250f, circle.LocalEulerAngles.Z, 0.01f);
        Assert.Equal(-90f, world.Wheel._startAngle);
        Assert.Equal(gems + 100, world.Game.Prefs.GetInt("DiamondsBar"));
    }

    [Fact]
    public void Without_the_unlock_the_wheel_button_opens_the_locked_notice_and_never_the_wheel()
    {
        // No profile is given, so the DailySpin key is missing and the wheel counts as locked.
        using var world = new DailyWorld();
        Assert.False(world.Game.FindAny("WheelBadge").ActiveSelf, "a locked wheel shows no badge");
        var notice = world.Game.FindAny("DailySpin");
        world.Game.Click("DailySpinButton").Wait(0.6f);
        Assert.Equal(1f, notice.LocalScale.X, 0.01f);
        Assert.True(notice.Parent!.GetComponent<Image>()!.Enabled);
        Assert.Equal(0f, world.Game.FindAny("WheelCanvas").GetComponent<CanvasGroup>()!.Alpha);

        world.Game.Click("DailySpinOk").Wait(0.6f);
        // The key is set without a reload, so this also shows that the button checks the unlock
        // when it is clicked, not just when the hub opens.
        world.Game.Prefs.SetInt("DailySpin", 1);
        world.Game.Click("DailySpinButton").Wait(0.4f);
        var group = world.Game.FindAny("WheelCanvas").GetComponent<CanvasGroup>()!;
        Assert.Equal(1f, group.Alpha, 0.01f);
        Assert.True(group.Interactable && group.BlocksRaycasts);
    }

    [Fact]
    public void Collecting_during_the_congratulation_cuts_it_short_and_locks_the_wheel_for_a_day()
    {
        using var world = new DailyWorld(profile: p => p.SetInt("DailySpin", 1));
        var game = world.Game;
        world.Wheel.SpinPanelOn(game.FindAny("DailySpin"));
        Spin(world, 180);
        // Two seconds after the spin the congratulation is still up, which is what makes the click
        // below an early one.
        game.Wait(2);
        var panel = game.FindAny("CongratsPanel").GetComponent<Image>()!;
        Assert.True(panel.Enabled);

        game.Click("CollectButton");
        var now = game.Context.LocalNow;
        Assert.False(panel.Enabled);
        // The lock lasts 1440 minutes, one day; the lower bound allows six seconds for time
        // passing around the click.
        Assert.InRange(DateTimeClass.GetSavedDate(game.Context, "SavedDate") - now, TimeSpan.FromMinutes(1439.9), TimeSpan.FromMinutes(1440));

        // Waits out the time the congratulation would have taken, to show that what is left of its
        // sequence neither reopens the panel nor undoes the lock.
        game.Wait(5);
        Assert.False(panel.Enabled);
        Assert.Equal(0f, world.Wheel.RewardButton.LocalScale.X);
        Assert.True(game.FindAny("ComeBackText").GetComponent<TextLabel>()!.Enabled);
        Assert.False(game.FindAny("WheelBadge").ActiveSelf);
        Assert.Equal(1, game.Prefs.GetInt("ButtonCheck"));
    }

    [Fact]
    public void A_prize_left_uncollected_still_locks_the_wheel()
    {
        using var world = new DailyWorld(profile: p => p.SetInt("DailySpin", 1));
        Spin(world, 45);
        // Nobody clicks CollectButton; the wait lets the sequence end by itself, and the reload
        // proves that the lock was stored and not just shown.
        world.Game.Wait(7);
        world.Reload();
        Assert.Equal(0f, world.Wheel.RewardButton.LocalScale.X);
        Assert.True(world.Game.FindAny("ComeBackText").GetComponent<TextLabel>()!.Enabled);
    }

    [Fact]
    public void A_lock_already_shown_hides_the_button_at_once_and_one_running_out_brings_it_back_with_the_badge()
    {
        using var world = new DailyWorld(profile: p =>
        {
            p.SetInt("DailySpin", 1);
            p.SetInt("ButtonCheck", 1);
            // The stored lock ends three seconds after the hub opens, so the five-second wait
            // below passes its end.
            p.SetString("SavedDate", DateTimeClass.Format(GameFixture.DefaultNow.AddSeconds(3)));
        });
        // Checked with no wait after opening: a lock already recorded in ButtonCheck must not play
        // a shrinking animation first.
        Assert.Equal(0f, world.Wheel.RewardButton.LocalScale.X);
        Assert.False(world.Game.FindAny("WheelBadge").ActiveSelf);

        world.Game.Wait(5);
        Assert.Equal(1.15f, world.Wheel.RewardButton.LocalScale.X);
        Assert.True(world.Game.FindAny("WheelBadge").ActiveSelf);
        Assert.False(world.Game.FindAny("ComeBackText").GetComponent<TextLabel>()!.Enabled);
        Assert.Equal(0, world.Game.Prefs.GetInt("ButtonCheck"));
    }

    [Fact]
    public void The_drawn_face_shows_the_prize_table_sector_for_sector()
    {
        // the face's sector i sits i eighths counter-clockwise from the pointer; the wheel turns clockwise to bring it up
        for (int i = 0; i < 8; i++)
        {
            var (amount, ticket) = ScreenArt.WheelSectors[i];
            // Angles are negative because the wheel turns clockwise: i = 1 looks up -45, the
            // sector that pays 45 diamonds, and i = 7 looks up -315, the ticket.
            var prize = WheelPrize.AtRestingAngle(-i * 45)!;
            Assert.Equal((prize.Amount, prize.IsTicket), (amount, ticket));
        }
    }
}
