using System.Diagnostics;
using System.Globalization;
using System.Text;
using RunwayRivals.Engine;

namespace RunwayRivals.Desktop.Tests.Kills;

/// <summary>
/// Plays a flow's journey in a child game, SIGKILLs it just after a step chosen at random, starts the
/// game again on the same folder (which settles what was owed) and reads the ledger with
/// <c>profile dump</c>. Each step of the journey logs a marker, so a kill lands inside the next step.
/// </summary>
internal sealed class KillHarness(string executable, string workFolder)
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);
    private const string Marker = "@kill-step ";
    private const string Settle = "wait-scene MainMenu 30\nwait 1\nquit\n";

    /// <summary>The journey with a marker after every step that plays (the leading set-up steps run before any scene).</summary>
    public static (string Script, int Steps) Marked(string journey)
    {
        var sb = new StringBuilder();
        int steps = 0;
        bool playing = false;
        var lines = journey.Replace("\r\n", "\n").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var step = ScriptParser.ParseLine(lines[i], i + 1);
            // screenshots only cost time here
            if (step is { Kind: ScriptStepKind.Screenshot }) continue;
            sb.Append(lines[i]).Append('\n');
            if (step == null) continue;
            playing |= !step.IsSetup;
            if (playing) sb.Append("log ").Append(Marker).Append(++steps).Append('\n');
        }
        return (sb.ToString(), steps);
    }

    /// <summary>One kill after step <paramref name="step"/> (1-based), <paramref name="lateMs"/> ms after its marker, then the restart and the ledger.</summary>
    public KillOutcome KillAfter(KillFlow flow, int step, int lateMs)
    {
        var dir = Path.Combine(workFolder, $"{flow.Name}-{step}-{Guid.NewGuid().ToString("N")[..8]}");
        Directory.CreateDirectory(dir);
        var (script, steps) = Marked(flow.Script);
        var scriptFile = Path.Combine(dir, "journey.script");
        File.WriteAllText(scriptFile, script);
        var data = Path.Combine(dir, "data");

        bool ranToEnd;
        using (var game = Start("--script", scriptFile, "--headless", "--seed", "1", "--data-dir", data))
        {
            var err = game.StandardError.ReadToEndAsync();
            var target = Marker + step.ToString(CultureInfo.InvariantCulture);
            bool reached = false;
            try
            {
                for (string? line; (line = game.StandardOutput.ReadLine()) != null;)
                {
                    if (line.Trim() != target) continue;
                    reached = true;
                    if (lateMs > 0) Thread.Sleep(lateMs);
                    game.Kill(); // SIGKILL: no handler of the game's own runs
                    break;
                }
                if (!game.WaitForExit(Limit)) throw new TimeoutException($"{flow.Name} did not end in {Limit}");
            }
            finally
            {
                if (!game.HasExited) game.Kill(entireProcessTree: true);
            }
            ranToEnd = !reached || game.ExitCode == 0;
            if (!reached && game.ExitCode != 0)
                return Outcome(flow, step, steps, false, [$"the journey itself failed (exit {game.ExitCode}): {err.Result.Trim()}"], "");
        }

        var settleFile = Path.Combine(dir, "settle.script");
        File.WriteAllText(settleFile, Settle);
        var settled = Run(Start("--script", settleFile, "--headless", "--data-dir", data));
        if (settled.Code != 0) return Outcome(flow, step, steps, ranToEnd, [$"the restart failed (exit {settled.Code}): {settled.Err.Trim()}"], "");
        var dump = Run(Start("profile", "dump", "--data-dir", data));
        if (dump.Code != 0) return Outcome(flow, step, steps, ranToEnd, [$"the profile cannot be read (exit {dump.Code}): {dump.Err.Trim()}"], "");
        var ledger = Ledger.Parse(dump.Out);
        var outcome = Outcome(flow, step, steps, ranToEnd, flow.Check(ledger).ToList(), ledger.ToString());
        if (outcome.Held) TryDelete(dir);
        return outcome;
    }

    /// <summary>Steps in a flow's journey (kills aim at 1 to this).</summary>
    public static int StepsOf(KillFlow flow) => Marked(flow.Script).Steps;

    private static KillOutcome Outcome(KillFlow flow, int step, int steps, bool ranToEnd, List<string> broken, string ledger) =>
        new(flow.Name, step, steps, ranToEnd, broken, ledger);

    private Process Start(params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(executable);
        foreach (var a in args) psi.ArgumentList.Add(a);
        return Process.Start(psi)!;
    }

    private static (int Code, string Out, string Err) Run(Process started)
    {
        using var p = started;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(Limit))
        {
            p.Kill(entireProcessTree: true);
            return (-1, "", $"did not finish in {Limit}");
        }
        return (p.ExitCode, stdout.Result, stderr.Result);
    }

    private static void TryDelete(string dir)
    {
        try { Directory.Delete(dir, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
