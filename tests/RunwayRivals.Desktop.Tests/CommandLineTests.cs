/*
 * Runs the built game through GameProcess and judges it by its exit code, its error text, its
 * profile dump and the files it leaves. Each run gets a fresh data folder, and runs that belong
 * together share one, so later commands see what earlier ones saved. The codes checked are 0 for
 * success, 2 for a bad command line, 3 for a time limit reached and 4 for a data folder that
 * cannot be used.
 */
namespace RunwayRivals.Desktop.Tests;

public class CommandLineTests
{
    /// <summary>
    /// The wall-clock limit for one process, after which GameProcess kills it and throws. It is
    /// separate from --max-seconds, which the game itself obeys.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    [Fact]
    public void First_start_reaches_the_menu_grants_the_starting_gems_once_and_dumps_the_profile()
    {
        var dir = GameProcess.NewDataDir();
        var run = GameProcess.Run(Limit, "--headless", "--data-dir", dir, "--seed", "1", "--run-until-scene", "MainMenu");
        Assert.True(run.Code == 0, run.Err);

        var dump = GameProcess.Run(Limit, "profile", "dump", "--data-dir", dir);
        Assert.Equal(0, dump.Code);
        var lines = dump.Out.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // A dump line is key, type and value with tabs between them, so these match whole lines
        // and not parts of them.
        Assert.Contains("DiamondsBar\tint\t100", lines);
        Assert.Contains("TicketBar\tint\t0", lines);
        Assert.Contains("InitializeGems\tint\t1", lines);
        // The dump is sorted by key in ordinal order, so sorting it again must change nothing.
        Assert.Equal(lines.OrderBy(l => l.Split('\t')[0], StringComparer.Ordinal), lines);

        // With the gems set to 7, a second visit to the menu must leave 7. A repeated grant would
        // show as another number.
        Assert.Equal(0, GameProcess.Run(Limit, "profile", "set", "DiamondsBar", "int", "7", "--data-dir", dir).Code);
        Assert.Equal(0, GameProcess.Run(Limit, "--headless", "--data-dir", dir, "--run-until-scene", "MainMenu").Code);
        Assert.Contains("DiamondsBar\tint\t7", GameProcess.Run(Limit, "profile", "dump", "--data-dir", dir).Out.Split('\n'));
    }

    [Fact]
    public void The_time_limit_and_bad_arguments_end_with_a_clear_line_and_their_own_codes()
    {
        var dir = GameProcess.NewDataDir();
        // the battle is never reached without a player
        var timedOut = GameProcess.Run(Limit, "--headless", "--data-dir", dir, "--run-until-scene", "DressUpMakeUp", "--max-seconds", "1");
        Assert.Equal(3, timedOut.Code);
        Assert.Contains("DressUpMakeUp", timedOut.Err);

        // and without --max-seconds such a run still ends
        var unbounded = GameProcess.Run(Limit, "--headless", "--data-dir", dir, "--run-until-scene", "DressUpMakeUp");
        Assert.Equal(3, unbounded.Code);
        Assert.Equal("Stopped after 120 game seconds without reaching the scene \"DressUpMakeUp\" (the limit when no --max-seconds is given).", unbounded.Err.Trim());

        // a scene that does not exist would never be reached: refused before the game starts
        var nowhere = GameProcess.Run(Limit, "--headless", "--data-dir", dir, "--run-until-scene", "Nowhere");
        // Code 2 tells a refused argument from code 3, where the game did start and ran out of
        // time.
        Assert.Equal(2, nowhere.Code);
        Assert.Contains("\"Nowhere\"", nowhere.Err);

        var bad = GameProcess.Run(Limit, "--seed", "many");
        Assert.Equal(2, bad.Code);
        Assert.Contains("--seed", bad.Err);

        var help = GameProcess.Run(Limit, "--help");
        Assert.Equal(0, help.Code);
        Assert.Contains("--run-until-scene", help.Out);
        Assert.Contains("profile dump", help.Out);
    }

    [Theory]
    [InlineData("9999-12-31T23:59:59")]
    [InlineData("0001-01-01T00:00:00")]
    public void A_start_moment_the_clock_cannot_run_from_is_a_bad_command_line_in_one_line(string now)
    {
        // The two moments are the ends of what a DateTime holds to the second, and the accepted
        // range stops one day inside each. --max-seconds ends the run soon if the moment were
        // accepted.
        var run = GameProcess.Run(Limit, "--headless", "--data-dir", GameProcess.NewDataDir(), "--now", now, "--max-seconds", "2");
        Assert.Equal(2, run.Code);
        Assert.Equal($"--now {now}: the game's clock runs from 0001-01-02T00:00:00 to 9999-12-30T23:59:59.", run.Err.Trim());
    }

    [Fact]
    public void An_unusable_data_folder_stops_with_one_line_and_no_stack_trace()
    {
        // A plain file stands where the parent folder should be, so "sub" cannot be created by any
        // user, root included.
        var file = Path.Combine(GameProcess.NewDataDir(), "plain-file");
        File.WriteAllText(file, "x");
        var run = GameProcess.Run(Limit, "--headless", "--data-dir", Path.Combine(file, "sub"), "--run-until-scene", "MainMenu");
        Assert.Equal(4, run.Code);
        Assert.Single(run.Err.Trim().Split('\n'));
        // Stack trace frames start with "at", so its absence shows that no trace was printed.
        Assert.DoesNotContain(" at ", run.Err);
    }

    [Fact]
    public void A_broken_profile_is_kept_aside_and_a_fresh_one_starts_with_a_notice_in_the_log()
    {
        var dir = GameProcess.NewDataDir();
        File.WriteAllText(Path.Combine(dir, "profile.db"), "this is not a database");
        var run = GameProcess.Run(Limit, "--headless", "--data-dir", dir, "--run-until-scene", "MainMenu");
        Assert.Equal(0, run.Code);
        // The damaged file is renamed with a suffix that varies, hence the pattern. Its text must
        // survive unchanged.
        var aside = Directory.GetFiles(dir, "profile.db.broken-*");
        Assert.Single(aside);
        Assert.Equal("this is not a database", File.ReadAllText(aside[0]));
        var log = File.ReadAllText(Path.Combine(dir, "logs", "game.log"));
        Assert.Contains("notice shown", log);
        // The starting gems show that a new, working profile took the damaged one's place.
        Assert.Contains("DiamondsBar\tint\t100", GameProcess.Run(Limit, "profile", "dump", "--data-dir", dir).Out.Split('\n'));
    }
}
