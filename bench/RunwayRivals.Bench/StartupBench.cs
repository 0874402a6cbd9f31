using System.Diagnostics;
using Raylib_cs;

namespace RunwayRivals.Bench;

/// <summary>
/// Process start to the first presented frame: the game on a warm data folder (its art cache made
/// by an earlier run), the game on a fresh one, and a bare raylib window, interleaved run by run so
/// the machine's load falls on all three alike. Also each one's processor time at that frame.
/// </summary>
public static class StartupBench
{
    public static void Run(int runs = 5)
    {
        if (!HasDisplay("start-up")) return;
        var here = AppContext.BaseDirectory;
        var game = Path.Combine(here, "RunwayRivals.dll");
        var bench = Path.Combine(here, "RunwayRivals.Bench.dll");
        var warm = Directory.CreateTempSubdirectory("rr-bench-warm-").FullName;
        var bare = new List<(double Ms, double Cpu)>();
        var hot = new List<(double Ms, double Cpu)>();
        var fresh = new List<(double Ms, double Cpu)>();
        string[] phases = [];
        try
        {
            // one untimed run fills the warm folder's art cache, profile and settings
            Time(game, GameArgs(warm));
            for (int i = 0; i < runs; i++)
            {
                bare.Add(Time(bench, ["host-bare-window"]));
                hot.Add(Time(game, GameArgs(warm), lines => phases = lines));
                var dir = Directory.CreateTempSubdirectory("rr-bench-fresh-").FullName;
                try { fresh.Add(Time(game, GameArgs(dir))); }
                finally { Delete(dir); }
            }
        }
        finally { Delete(warm); }

        double b = ChildProcess.Median(bare.Select(r => r.Ms)), bc = ChildProcess.Median(bare.Select(r => r.Cpu));
        Console.WriteLine($"  start-up to first presented frame, median of {runs} interleaved runs:");
        Report("game, warm data folder", hot, b, bc);
        Report("game, fresh data folder", fresh, b, bc);
        Console.WriteLine($"    bare raylib window: {b:0} ms, cpu {bc:0} ms   [{ChildProcess.List(bare.Select(r => r.Ms))}]");
        Console.WriteLine("    the last warm run's own account:");
        foreach (var line in phases.Where(l => l.Contains("start-up:", StringComparison.Ordinal)))
            Console.WriteLine("      " + line[line.IndexOf("start-up:", StringComparison.Ordinal)..]);
    }

    private static void Report(string label, List<(double Ms, double Cpu)> runs, double bare, double bareCpu)
    {
        double ms = ChildProcess.Median(runs.Select(r => r.Ms)), cpu = ChildProcess.Median(runs.Select(r => r.Cpu));
        Console.WriteLine($"    {label}: {ms:0} ms ({ms / bare:0.00}× bare), cpu {cpu:0} ms ({cpu / bareCpu:0.0}× bare)   [{ChildProcess.List(runs.Select(r => r.Ms))}]");
    }

    private static string[] GameArgs(string dir) => ["--data-dir", dir, "--seed", "1", "--max-seconds", "0.3", "--verbose"];

    private static (double Ms, double Cpu) Time(string dll, string[] args, Action<string[]>? lines = null)
    {
        using var child = ChildProcess.Start(dll, args);
        int code = child.WaitForExit();
        // a run cut by --max-seconds exits 3, as it should
        if (code != 0 && code != RunwayRivals.Desktop.GameRunner.ExitTimeLimit) throw new InvalidOperationException($"{Path.GetFileName(dll)} exited {code}:\n{child.Output}");
        lines?.Invoke(child.Lines.ToArray());
        return child.FirstFrame();
    }

    internal static bool HasDisplay(string what)
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return true;
        Console.WriteLine($"  {what}: skipped (no DISPLAY; run under xvfb-run -a -s \"-screen 0 1280x1024x24 +extension GLX\")");
        return false;
    }

    internal static void Delete(string dir)
    {
        try { Directory.Delete(dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    /// <summary>The reference: a window opened and one frame presented, nothing else.</summary>
    public static int BareWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(540, 960, "bare window");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Pink);
        Raylib.EndDrawing();
        Console.WriteLine($"{ChildProcess.StampPrefix}{Stopwatch.GetTimestamp()}, cpu {Process.GetCurrentProcess().TotalProcessorTime.TotalMilliseconds:0} ms");
        Raylib.CloseWindow();
        return 0;
    }
}
