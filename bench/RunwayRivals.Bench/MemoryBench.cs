using System.Collections.Concurrent;
using RunwayRivals.Engine;

namespace RunwayRivals.Bench;

/// <summary>
/// Resident memory of the game in its window (at the hub, its peak up to there, the peak of a battle
/// and of painting in it) and the hub's processor time per frame at 60 frames a second, against a
/// bare raylib program showing the hub's recorded draw list; runs interleaved, medians.
/// </summary>
public static class MemoryBench
{
    private const string Mark = "bench: ";
    // long enough that the processor time's 10 ms ticks and a stray collection weigh little
    public const int HubSeconds = 6;
    private const int HubFrames = HubSeconds * 60;

    // the hub settles, three seconds at the hub, a battle opened, the lipstick brushed over the lips
    private const string Journey = """
        seed 3
        wait-scene MainMenu 30
        wait 4
        log bench: hub-a
        wait 6
        log bench: hub-b
        click StartButton
        wait 7
        click ThemeStart
        wait-scene DressUpMakeUp 15
        wait 3
        log bench: battle
        click MakeUp
        wait 1.2
        click LipstickTab
        wait 1.2
        click LipstickColour2
        wait 0.5
        press LipstickT
        move 0 20 0.1
        wait 0.4
        move 374 114 0.5
        move 150 0 0.5
        move 150 0 0.5
        move 0 -30 0.2
        move -300 0 0.8
        release
        log bench: painting
        quit
        """;

    public static void Run(int runs = 5)
    {
        if (!StartupBench.HasDisplay("memory")) return;
        var here = AppContext.BaseDirectory;
        var game = Path.Combine(here, "RunwayRivals.dll");
        var bench = Path.Combine(here, "RunwayRivals.Bench.dll");
        var work = Directory.CreateTempSubdirectory("rr-bench-memory-").FullName;
        var games = new List<Dictionary<string, Sample>>();
        var bares = new List<Dictionary<string, Sample>>();
        double loadBefore = ChildProcess.LoadAverage();
        try
        {
            var script = Path.Combine(work, "memory.script");
            File.WriteAllText(script, Journey);
            var dump = Path.Combine(work, "hub.drawlist");
            HubDrawList.Write(dump);
            var warm = Path.Combine(work, "warm");
            // one untimed run draws the art into the warm folder's cache, as a player's second start finds it
            Watch(game, ["--data-dir", warm, "--seed", "1", "--max-seconds", "0.3"]);
            // the game opened its window at the size that suits this screen and kept it: the bare one opens the same
            var size = GameSettings.Load(warm, new DiagnosticLog());
            string w = (size.WindowWidth > 0 ? size.WindowWidth : 540).ToString(System.Globalization.CultureInfo.InvariantCulture);
            string h = (size.WindowHeight > 0 ? size.WindowHeight : 960).ToString(System.Globalization.CultureInfo.InvariantCulture);
            for (int i = 0; i < runs; i++)
            {
                bares.Add(Watch(bench, ["host-bare-replay", dump, w, h]));
                var dir = Path.Combine(work, "run" + i);
                Copy(warm, dir);
                games.Add(Watch(game, ["--script", script, "--data-dir", dir]));
                StartupBench.Delete(dir);
            }
        }
        finally { StartupBench.Delete(work); }

        double M(List<Dictionary<string, Sample>> all, string mark, Func<Sample, double> f) =>
            ChildProcess.Median(all.Where(d => d.ContainsKey(mark)).Select(d => f(d[mark])));
        double bareRss = M(bares, "hub-b", s => s.Rss), barePeak = M(bares, "hub-b", s => s.Peak);
        double bareCpu = ChildProcess.Median(bares.Select(d => CpuPerFrame(d, s => s.CpuMs))), gameCpu = ChildProcess.Median(games.Select(d => CpuPerFrame(d, s => s.CpuMs)));
        // each game run against the bare run just before it: the two met the same load
        var ratios = games.Zip(bares, (g, b) => CpuPerFrame(g, s => s.CpuMs) / CpuPerFrame(b, s => s.CpuMs)).Where(r => !double.IsNaN(r)).Order().ToArray();
        Console.WriteLine($"  memory in the window, median of {runs} interleaved runs (MB; the bare program replays the hub's draw list):");
        Console.WriteLine($"    bare replay: {bareRss:0} resident, peak {barePeak:0}");
        void Line(string label, double value) => Console.WriteLine($"    {label}: {value:0} ({value / bareRss:0.00}× bare)");
        Line("game at the hub, resident", M(games, "hub-b", s => s.Rss));
        Line("game, peak up to the hub", M(games, "hub-b", s => s.Peak));
        Line("game, peak in a battle", M(games, "battle", s => s.Peak));
        Line("game, peak while painting", M(games, "painting", s => s.Peak));
        Console.WriteLine($"    hub at 60 fps, processor time per frame over {HubSeconds} s: game {gameCpu:0.00} ms, bare replay {bareCpu:0.00} ms ({gameCpu / bareCpu:0.00}× bare)");
        Console.WriteLine($"      each run against the bare run before it: median {ChildProcess.Median(ratios):0.00}×, from {ratios.FirstOrDefault():0.00}× to {ratios.LastOrDefault():0.00}×   [{string.Join(", ", ratios.Select(r => r.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture)))}]");
        void Split(string label, List<Dictionary<string, Sample>> all) =>
            Console.WriteLine($"      {label}: main thread {ChildProcess.Median(all.Select(d => CpuPerFrame(d, s => s.MainMs))):0.00} ms, "
                              + $"rasteriser threads {ChildProcess.Median(all.Select(d => CpuPerFrame(d, s => s.RasterMs))):0.00} ms, "
                              + $"other threads {ChildProcess.Median(all.Select(d => CpuPerFrame(d, s => s.OtherMs))):0.00} ms");
        Split("game", games);
        Split("bare", bares);
        Console.WriteLine($"      load average {loadBefore:0.0} before, {ChildProcess.LoadAverage():0.0} after");
    }

    private static double CpuPerFrame(Dictionary<string, Sample> d, Func<Sample, double> of) =>
        d.TryGetValue("hub-a", out var a) && d.TryGetValue("hub-b", out var b) ? (of(b) - of(a)) / HubFrames : double.NaN;

    private readonly record struct Sample(double Rss, double Peak, double CpuMs, double MainMs, double RasterMs, double OtherMs);

    /// <summary>Runs a program to its end, sampling at each mark it prints; each phase's peak starts afresh at the mark before.</summary>
    private static Dictionary<string, Sample> Watch(string dll, string[] args)
    {
        var samples = new ConcurrentDictionary<string, Sample>();
        using var child = ChildProcess.Start(dll, args, (c, line) =>
        {
            int at = line.IndexOf(Mark, StringComparison.Ordinal);
            if (at < 0) return;
            try
            {
                var (rss, peak) = c.Memory();
                var (main, raster, other) = c.CpuByThread();
                samples[line[(at + Mark.Length)..].Trim()] = new Sample(rss, peak, c.CpuMs(), main, raster, other);
                // the hub's peak runs from the start; each later phase's from the mark before it
                if (!line.EndsWith("hub-a", StringComparison.Ordinal)) c.ResetPeak();
            }
            catch (IOException) { }
        });
        int code = child.WaitForExit(300_000);
        if (code != 0 && code != RunwayRivals.Desktop.GameRunner.ExitTimeLimit)
            throw new InvalidOperationException($"{Path.GetFileName(dll)} {string.Join(' ', args)} exited {code}:\n{child.Output}");
        return new Dictionary<string, Sample>(samples);
    }

    private static void Copy(string from, string to)
    {
        foreach (var dir in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            if (!file.EndsWith("game.lock", StringComparison.Ordinal)) File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }
}
