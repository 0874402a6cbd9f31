/*
 * Exercises one data folder with real game processes, because locks, file modes and a kill in
 * mid-write only show between processes. Tests prepare a folder, run or start the game through
 * GameProcess, then compare exit codes, error sentences and file hashes taken before and after.
 * FolderWithProfile supplies a profile whose gem grant is still to come, and Snapshot supplies the
 * hashes. The file modes and the prlimit command make these tests fit for Unix systems only.
 */
using System.Diagnostics;
using System.Security.Cryptography;

namespace RunwayRivals.Desktop.Tests;

/// <summary>The data folder and its profile as real processes see them: sharing, permissions, damage.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public class DataFolderProcessTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    /// <summary>
    /// Compared whole with the trimmed error output, so any further line printed by the game fails
    /// the test.
    /// </summary>
    private static string InUse(string dir) =>
        $"Another Runway Rivals is already using the data folder \"{dir}\"; close it first, or give this one its own folder with --data-dir.";

    [Fact]
    public async Task Four_games_started_together_on_a_fresh_folder_one_plays_and_three_stop_with_one_sentence()
    {
        var dir = GameProcess.NewDataDir();
        // No --run-until-scene is given, so the game that wins the folder keeps playing until the
        // finally block kills it.
        var games = Enumerable.Range(0, 4).Select(_ => GameProcess.Start(false, "--headless", "--data-dir", dir)).ToArray();
        try
        {
            // Reading starts at once so that a full error pipe cannot keep a refused game from
            // exiting.
            var errors = games.Select(g => g.StandardError.ReadToEndAsync()).ToArray();
            // Both waits below draw on this one stopwatch, so together they take no more than
            // about the two minutes of Limit.
            var deadline = Stopwatch.StartNew();
            while (games.Count(g => g.HasExited) < 3 && deadline.Elapsed < Limit) await Task.Delay(50);

            var stopped = games.Where(g => g.HasExited).ToArray();
            // Four exits would mean that nobody got the folder, and fewer than three that two
            // games share it.
            Assert.Equal(3, stopped.Length);
            foreach (var g in stopped)
            {
                Assert.Equal(4, g.ExitCode);
                Assert.Equal(InUse(dir), (await errors[Array.IndexOf(games, g)]).Trim());
            }

            var log = Path.Combine(dir, "logs", "game.log");
            // The log line proves that the fourth game really plays, so the profile command that
            // follows meets a folder in use.
            while (!(File.Exists(log) && File.ReadAllText(log).Contains("scene MainMenu loaded", StringComparison.Ordinal)) && deadline.Elapsed < Limit)
                await Task.Delay(50);

            // a profile command waits for no one either: it is refused while the game plays
            var set = GameProcess.Run(Limit, "profile", "set", "DiamondsBar", "int", "5", "--data-dir", dir);
            Assert.Equal(4, set.Code);
            Assert.Equal(InUse(dir), set.Err.Trim());
        }
        finally
        {
            // The winner is killed and waited for here, also after a failed assertion, so the
            // folder is free again before the dump below.
            foreach (var g in games) { if (!g.HasExited) g.Kill(entireProcessTree: true); g.WaitForExit(); g.Dispose(); }
        }
        // The dump shows the 100 granted gems and not 5, so the refused command wrote nothing.
        var dump = GameProcess.Run(Limit, "profile", "dump", "--data-dir", dir);
        Assert.Contains("DiamondsBar\tint\t100", dump.Out.Split('\n'));
    }

    [Fact]
    public void A_first_start_killed_while_writing_the_settings_leaves_no_half_file_and_the_next_start_writes_them_whole()
    {
        if (!File.Exists("/usr/bin/prlimit")) return; // util-linux; every Debian has it
        var dir = GameProcess.NewDataDir();
        // a 300-byte cap on any one file: the kernel kills the game (SIGXFSZ) inside its first larger
        // write, the defaults in settings.json, as a kill at that moment would
        var psi = new ProcessStartInfo("prlimit") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // prlimit sets the cap and then runs the rest of its arguments as a command, so the limit
        // holds for the game and not for this test process.
        foreach (var a in new[] { "--fsize=300", "dotnet", GameProcess.ExecutablePath, "--headless", "--data-dir", dir, "--run-until-scene", "MainMenu" })
            psi.ArgumentList.Add(a);
        psi.Environment["DOTNET_EnableWriteXorExecute"] = "0"; // the runtime's own double-mapped memory is a file too
        using (var capped = Process.Start(psi)!)
        {
            capped.StandardError.ReadToEndAsync();
            Assert.True(capped.WaitForExit(Limit));
            // A clean exit would mean that the cap never struck, and the checks below would then
            // prove nothing.
            Assert.NotEqual(0, capped.ExitCode);
        }
        var settings = Path.Combine(dir, "settings.json");
        // The message is built even when the check passes, and FileInfo.Length throws for a
        // missing file, hence the second look at whether it exists.
        Assert.False(File.Exists(settings), $"a settings.json of {(File.Exists(settings) ? new FileInfo(settings).Length : 0)} bytes was left");

        var again = GameProcess.Run(Limit, "--headless", "--data-dir", dir, "--run-until-scene", "MainMenu");
        Assert.True(again.Code == 0, again.Err);
        // The pattern also catches leftovers whose names begin with settings.json, such as a
        // temporary file from the killed run.
        Assert.Equal(["settings.json"], Directory.GetFiles(dir, "settings.json*").Select(Path.GetFileName));
        using var written = System.Text.Json.JsonDocument.Parse(File.ReadAllText(settings));
        Assert.True(written.RootElement.TryGetProperty("timeServiceBaseAddress", out _), "settings.json holds no defaults");
    }

    [Fact]
    public void A_profile_the_player_may_not_open_stops_the_game_with_one_sentence_and_stays_where_it_is()
    {
        var dir = FolderWithProfile();
        var profile = Path.Combine(dir, "profile.db");
        // a file of another user's that only its owner may read
        File.SetUnixFileMode(profile, GameProcess.RunsAsAnotherUser ? UnixFileMode.UserRead | UnixFileMode.UserWrite : UnixFileMode.None);
        var before = Snapshot(dir);

        // In a root test run the game runs as user 65534, who is not the owner. Otherwise it runs
        // as the same user.
        var run = GameProcess.Run(Limit, unprivileged: true, "--headless", "--data-dir", dir, "--run-until-scene", "MainMenu");
        Assert.Equal(4, run.Code);
        Assert.Equal($"The profile \"{profile}\" could not be opened: permission to open it is denied.", run.Err.Trim());
        // A denied permission must not be taken for damage, which would move the player's good
        // profile aside.
        Assert.Empty(Directory.GetFiles(dir, "profile.db.broken-*"));
        Assert.Equal(before[profile], Snapshot(dir)[profile]);
    }

    [Fact]
    public void A_read_only_profile_plays_on_tells_the_player_once_and_keeps_the_file_as_it_was()
    {
        var dir = FolderWithProfile();
        var profile = Path.Combine(dir, "profile.db");
        // Mode 0444: everyone may read the profile, and no one but root may write to it.
        File.SetUnixFileMode(profile, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        var before = Snapshot(dir)[profile];

        // the first visit's gem grant is the first write, and it cannot be saved
        var run = GameProcess.Run(Limit, unprivileged: true, "--headless", "--data-dir", dir, "--run-until-scene", "MainMenu", "--max-seconds", "60");
        // The game still reaches the menu with code 0, so a failed save is reported but does not
        // stop play.
        Assert.True(run.Code == 0, run.Err);
        var log = File.ReadAllLines(Path.Combine(dir, "logs", "game.log"));
        Assert.Single(log, l => l.Contains("notice shown: Your progress cannot be saved", StringComparison.Ordinal));
        Assert.Contains(log, l => l.Contains("profile: could not save", StringComparison.Ordinal));
        Assert.Equal(before, Snapshot(dir)[profile]);

        var set = GameProcess.Run(Limit, unprivileged: true, "profile", "set", "DiamondsBar", "int", "5", "--data-dir", dir);
        // The command has nothing to do but save, so for it the same failure ends with code 4.
        Assert.Equal(4, set.Code);
        Assert.StartsWith($"The value could not be saved in \"{profile}\": ", set.Err.Trim());
        // The key is missing altogether: neither the game's grant nor the command's value reached
        // the file.
        Assert.DoesNotContain("DiamondsBar", GameProcess.Run(Limit, "profile", "dump", "--data-dir", dir).Out);
    }

    [Fact]
    public void A_dump_of_a_damaged_profile_says_so_and_leaves_the_folder_exactly_as_it_was()
    {
        var dir = GameProcess.NewDataDir();
        File.WriteAllText(Path.Combine(dir, "profile.db"), "this is not a database");
        var before = Snapshot(dir);

        var dump = GameProcess.Run(Limit, "profile", "dump", "--data-dir", dir);
        Assert.Equal(4, dump.Code);
        Assert.StartsWith($"The profile \"{Path.Combine(dir, "profile.db")}\" cannot be read: ", dump.Err.Trim());
        Assert.Single(dump.Err.Trim().Split('\n'));
        // Equal dictionaries mean the same paths with the same hashes, so no file was added,
        // removed, renamed or altered.
        Assert.Equal(before, Snapshot(dir));
        // Snapshot lists files only, so a new empty folder such as one for logs has to be looked
        // for separately.
        Assert.Empty(Directory.GetDirectories(dir));
    }

    /// <summary>A folder anyone may write in, holding a real profile from before the first visit to the menu.</summary>
    private static string FolderWithProfile()
    {
        var dir = GameProcess.NewDataDir();
        // The command line creates the profile without opening the menu, so the gem grant is still
        // due and will be the game's first write.
        Assert.Equal(0, GameProcess.Run(Limit, "profile", "set", "saveName", "string", "Ada", "--data-dir", dir).Code);
        // The folder itself is appended to its subfolders, and all get mode 0777 so that another
        // user can create files there.
        foreach (var d in Directory.GetDirectories(dir).Append(dir))
            File.SetUnixFileMode(d, (UnixFileMode)0b111_111_111);
        // Other files get 0666 so that only the profile's own mode, which the caller sets, can
        // stand in the way.
        foreach (var f in Directory.GetFiles(dir, "*", SearchOption.AllDirectories).Where(f => !f.EndsWith("profile.db", StringComparison.Ordinal)))
            File.SetUnixFileMode(f, (UnixFileMode)0b110_110_110);
        return dir;
    }

    /// <summary>
    /// Maps each file's full path to the SHA-256 of its content, so a change of mode or time alone
    /// does not show.
    /// </summary>
    private static Dictionary<string, string> Snapshot(string dir) => Directory.GetFiles(dir, "*", SearchOption.AllDirectories)
        .ToDictionary(f => f, f => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(f))));
}
