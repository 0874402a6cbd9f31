/*
 * Checks the daily task list: how four tasks are drawn, how a counter turns into a claim, and how
 * the list is renewed when its period ends. The tests share prefs keys with the hub: Task0 to
 * Task3 hold template indices, and a task's name followed by current, number, gems or Clicked
 * holds its counter, target, reward and claim. FirstTime marks a period as drawn; RandomTasks
 * shows the stored list while it exists and draws a new one once it is gone. Changes made straight
 * to the prefs reach the rows after a Reload.
 */
using System.Globalization;
using RunwayRivals.Engine;
using RunwayRivals.Game.Meta;
using RunwayRivals.Game.State;

namespace RunwayRivals.Game.Tests.Meta;

public sealed class TaskTests
{
    /// <summary>
    /// Names of the rows on show, in display order. Rows that have been destroyed but are still
    /// attached to the parent are filtered out, so a redraw does not count the old list as well.
    /// </summary>
    private static List<string> Rows(DailyWorld world) =>
        world.Tasks.parentOfTasks.Children.Where(c => c.IsAlive).Select(c => c.Name).ToList();

    /// <summary>
    /// Removing FirstTime makes RandomTasks draw instead of repeating the stored list; the step
    /// lets the replaced rows go before a test reads them.
    /// </summary>
    private static void NewPeriod(DailyWorld world)
    {
        world.Game.Prefs.DeleteKey(PrefKeys.FirstTime);
        world.Tasks.RandomTasks();
        world.Game.Step();
    }

    [Fact]
    public void A_new_profile_sees_four_different_tasks_and_a_day_to_do_them()
    {
        using var world = new DailyWorld();
        var rows = Rows(world);
        Assert.Equal(4, rows.Distinct().Count());
        // The stored number is an index into taskTemplates, so the rows must follow the slots in
        // order, not just hold the same names.
        for (int i = 0; i < 4; i++)
            Assert.Equal(world.Tasks.taskTemplates[world.Game.Prefs.GetInt("Task" + i)].Name, rows[i]);
        Assert.True(world.Game.Prefs.HasKey("FirstTime"));
        // The deadline is one day, 1440 minutes, after opening; the tolerance covers the time
        // spent starting the hub.
        Assert.Equal(GameFixture.DefaultNow.AddMinutes(1440), DateTimeClass.GetSavedDate(world.Game.Context, world.Tasks.DateKey), TimeSpan.FromSeconds(2));
        Assert.All(rows, r => Assert.Equal(0, world.Game.Prefs.GetInt(r + "current")));
    }

    [Fact]
    public void Exactly_four_templates_give_the_same_four_tasks_in_some_order()
    {
        using var world = new DailyWorld();
        // With as many templates as slots there is no choice of task left, only of order, so
        // sorted names must match in all twelve periods.
        world.Tasks.taskTemplates = world.Tasks.taskTemplates.Take(4).ToList();
        var four = world.Tasks.taskTemplates.Select(t => t.Name).Order().ToList();
        var orders = new HashSet<string>();
        for (int period = 0; period < 12; period++)
        {
            NewPeriod(world);
            Assert.Equal(four, Rows(world).Order().ToList());
            orders.Add(string.Join(",", Rows(world)));
        }
        // Four tasks can stand in 24 orders, so twelve draws that all agree would mean a fixed
        // order.
        Assert.True(orders.Count > 1, "the order is drawn");
    }

    [Fact]
    public void A_task_of_a_locked_group_is_never_drawn_until_its_group_opens()
    {
        using var world = new DailyWorld();
        var seen = new HashSet<string>();
        // Forty draws give a locked task ample chance to turn up, which makes its absence
        // meaningful.
        for (int period = 0; period < 40; period++) { NewPeriod(world); seen.UnionWith(Rows(world)); }
        Assert.DoesNotContain("Necklace", seen);
        Assert.DoesNotContain("Blushon", seen);

        // Opens one group only. The next draws must pick up the new key without a reload, while
        // Blushon stays out because its own group is still locked.
        world.Game.Prefs.SetInt(PrefKeys.Necklace, 1);
        for (int period = 0; period < 40; period++) { NewPeriod(world); seen.UnionWith(Rows(world)); }
        Assert.Contains("Necklace", seen);
        Assert.DoesNotContain("Blushon", seen);
    }

    /// <summary>
    /// The second number is how many templates are open. With 6 and 2, both open ones appear plus
    /// two locked ones; with 6 and 0, all four rows come from locked ones; with 3 and 1, the list
    /// has just three rows.
    /// </summary>
    [Theory]
    [InlineData(6, 0)]
    [InlineData(6, 2)]
    [InlineData(6, 3)]
    [InlineData(3, 1)]
    public void Too_few_open_kinds_are_topped_up_from_the_others(int templates, int open)
    {
        using var world = new DailyWorld();
        world.Tasks.taskTemplates = world.Tasks.taskTemplates.Take(templates).Select((t, i) => new TaskTemplate
        {
            Name = t.Name,
            UnlockKey = i < open ? null : "NotYetWon",
            Instantiate = t.Instantiate,
        }).ToList();
        var opened = world.Tasks.taskTemplates.Take(open).Select(t => t.Name);
        for (int period = 0; period < 6; period++)
        {
            NewPeriod(world);
            var rows = Rows(world);
            Assert.Equal(Math.Min(4, templates), rows.Distinct().Count());
            // Open tasks must not be crowded out by locked ones. With none open the list is empty
            // and this check passes by itself, leaving the count above to decide.
            Assert.All(opened, name => Assert.Contains(name, rows));
        }
        world.Tasks.RandomTasks(); // the same period again: the stored list is shown
        world.Game.Step();
        // Counted without Distinct, so showing the stored list again must replace the rows and not
        // add a second set.
        Assert.Equal(Math.Min(4, templates), Rows(world).Count);
    }

    [Fact]
    public void A_counter_at_its_target_opens_claimable_and_a_claim_pays_once_and_stays_claimed()
    {
        using var world = new DailyWorld();
        var game = world.Game;
        var row = Rows(world)[0];
        // The target is stored in the prefs with the drawn task, so the counter is set from there
        // and not from a fixed number.
        game.Prefs.SetInt(row + "current", game.Prefs.GetInt(row + "number"));
        world.Reload();

        var system = game.Find(row).GetComponent<TaskSystem>()!;
        Assert.Equal(Rows(world)[0], row);
        Assert.Equal("Claim", system.progressText.Text);
        Assert.Equal(1f, system.fillBar.FillAmount);
        Assert.True(game.FindAny("TaskBadge").GetComponent<Image>()!.Enabled);

        // Trophies is the one task paid in tickets; both the balance and the label to check depend
        // on it.
        bool tickets = row == "Trophies";
        string key = tickets ? "TicketBar" : "DiamondsBar";
        int before = game.Prefs.GetInt(key), reward = game.Prefs.GetInt(row + "gems");
        game.Click("TaskButton").Wait(0.5f);
        // The second click comes straight after the first, before any frame has run, so the claim
        // has to close itself at once to pay only once.
        game.Click(row + "Claim").Click(row + "Claim");
        Assert.Equal(before + reward, game.Prefs.GetInt(key));
        Assert.Equal((before + reward).ToString(CultureInfo.InvariantCulture), game.Text(tickets ? "TicketText" : "GemsText"));
        Assert.Equal("Claimed", system.progressText.Text);
        Assert.False(game.FindAny("TaskBadge").GetComponent<Image>()!.Enabled);

        world.Reload();
        // The reload builds the rows anew, so the component has to be looked up again.
        system = game.Find(row).GetComponent<TaskSystem>()!;
        Assert.Equal("Claimed", system.progressText.Text);
        Assert.False(system.progressText.SceneObject.GetComponentInParent<Button>()!.Interactable);
    }

    [Fact]
    public void A_counter_moved_back_below_its_target_shows_progress_with_the_claim_off()
    {
        using var world = new DailyWorld();
        var game = world.Game;
        var row = Rows(world)[1];
        int target = game.Prefs.GetInt(row + "number");
        game.Prefs.SetInt(row + "current", target);
        // This reload shows the task as claimable once; the next one must go by the counter again.
        // With a target of 5 the row then reads 4/5.
        world.Reload();
        PlayerPrefAdd.GetPlayerPref(game.Prefs, row + "current", "-", 1);
        world.Reload();

        var system = game.Find(row).GetComponent<TaskSystem>()!;
        Assert.Equal($"{target - 1}/{target}", system.progressText.Text);
        Assert.False(system.progressText.SceneObject.GetComponentInParent<Button>()!.Interactable);
    }

    [Fact]
    public void When_the_period_ends_the_claims_go_and_a_fresh_list_with_zeroed_counters_arrives()
    {
        using var world = new DailyWorld();
        var game = world.Game;
        var first = Rows(world);
        // Counters far from zero and claim marks are planted on the old rows, so a task drawn
        // again shows whether both were cleared.
        foreach (var r in first) { game.Prefs.SetInt(r + "current", 99); game.Prefs.SetInt(r + "Clicked", 1); }

        game.WallClock.Advance(TimeSpan.FromHours(24));
        // the countdown looks at the clock once a second and acts on what it saw the time before
        game.Wait(2.5f);

        var second = Rows(world);
        Assert.Equal(4, second.Count);
        Assert.All(second, r => Assert.Equal(0, game.Prefs.GetInt(r + "current")));
        Assert.All(second, r => Assert.False(game.Prefs.HasKey(r + "Clicked")));
        // The new day runs from the moment of renewal, not from the old deadline; two seconds
        // cover the wait since then.
        Assert.Equal(game.Context.LocalNow.AddMinutes(1440), DateTimeClass.GetSavedDate(game.Context, world.Tasks.DateKey), TimeSpan.FromSeconds(2));
    }

    [Theory]
    [InlineData(25, 3, 4, "01:03:04")]
    [InlineData(0, 59, 59, "00:59:59")]
    [InlineData(23, 0, 0, "23:00:00")]
    public void The_renewal_countdown_shows_the_hours_of_the_day_part(int h, int m, int s, string text)
    {
        // Whole days are left out of the text: 25 h 3 min 4 s is one day and 01:03:04, and shows
        // as the latter.
        Assert.Equal(text, TaskManager.Countdown(new TimeSpan(h, m, s)));

        // the hub opens half a second before the whole-second deadline, so the first look sees the span itself
        using var world = new DailyWorld(now: GameFixture.DefaultNow.AddSeconds(-0.5), profile: p =>
        {
            // FirstTime and the four indices make this a period already under way, so the hub
            // keeps the given TaskDate instead of drawing a list with a deadline of its own.
            p.SetInt(PrefKeys.FirstTime, 1);
            for (int i = 0; i < 4; i++) p.SetInt("Task" + i, i);
            p.SetString("TaskDate", DateTimeClass.Format(GameFixture.DefaultNow + new TimeSpan(h, m, s)));
        });
        Assert.Equal(text, world.Game.Text("TaskTimeText"));
    }
}
