/*
 * Starts the game on a script with a long wait, sends it a signal once it reports being ready, and
 * checks the exit code, the log and the saved profile. The headless and windowed tests share
 * CloseOn and differ only in the mode they pass.
 */
using System.Diagnostics;

namespace RunwayRivals.Desktop.Tests;

/// <summary>A kill from the shell closes the game as its window's close button does.</summary>
public class SignalTests
{
    // generous: the bound is for a loaded machine, not a promise of speed
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(20);

    /// <summary>
    /// The codes follow the shell's convention of 128 plus the signal number: TERM is 15, so 143,
    /// and INT is 2, so 130.
    /// </summary>
    [Theory]
    [InlineData("TERM", 143)]
    [InlineData("INT", 130)]
    public void A_headless_run_in_a_long_wait_closes_on_the_signal(string signal, int code) => CloseOn(signal, code, "--headless");

    [WindowTheory]
    [InlineData("TERM", 143)]
    [InlineData("INT", 130)]
    public void A_windowed_run_closes_on_the_signal(string signal, int code) => CloseOn(signal, code, "--fast");

    private static void CloseOn(string signal, int code, string mode)
    {
        using var folder = new TempDirectory();
        // "ready" is logged after Mark is set, so the signal can't arrive before there is a value
        // to keep.
        var script = folder.Write("long.script", "wait-scene MainMenu 60\nset-pref Mark int 7\nlog ready\nwait 80000\n");
        var data = folder.File("data");
        using var game = GameProcess.Start(false, "--script", script, mode, "--data-dir", data);
        try
        {
            // Ends with false when the output closes, so a game that dies early fails at once.
            var ready = Task.Run(() => { while (game.StandardOutput.ReadLine() is { } line) if (line == "ready") return true; return false; });
            Assert.True(ready.Wait(TimeSpan.FromSeconds(90)) && ready.Result, "the game never reached its long wait");
            var stderr = game.StandardError.ReadToEndAsync();
            var sent = Stopwatch.StartNew();
            // Process.Kill would send SIGKILL, which no program can handle, so the kill command
            // sends the named signal.
            using (var kill = Process.Start("kill", $"-{signal} {game.Id}")!) kill.WaitForExit();
            Assert.True(game.WaitForExit(Bound), $"SIG{signal} left the game running");
            Assert.True(code == game.ExitCode, $"exit {game.ExitCode} after {sent.Elapsed.TotalSeconds:0.0} s: {stderr.Result}");
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
        }

        // closed as a window closes: the services stopped after the signal, the lock is free, the profile kept
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        int received = log.IndexOf($"SIG{signal} received: closed as the window does, exit code {code}", StringComparison.Ordinal);
        Assert.True(received >= 0, "the log does not say the signal closed the game");
        // The search starts at the signal's own line, so an earlier stop doesn't count.
        Assert.True(log.IndexOf("services: stopped", received, StringComparison.Ordinal) > received, "the embedded services were not stopped");
        var dump = GameProcess.Run(TimeSpan.FromMinutes(1), "profile", "dump", "--data-dir", data);
        Assert.True(dump.Code == 0, dump.Err);
        Assert.Contains("Mark\tint\t7", dump.Out.Split('\n'));
    }
}
