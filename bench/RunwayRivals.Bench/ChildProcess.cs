using System.Diagnostics;
using System.Globalization;

namespace RunwayRivals.Bench;

/// <summary>
/// A program the benchmarks start and watch: its output lines as they come, and what Linux says of
/// it meanwhile (resident memory, its peak, processor time).
/// </summary>
public sealed class ChildProcess : IDisposable
{
    public const string StampPrefix = "first frame presented at stamp ";

    private readonly Process _process;
    private readonly List<string> _lines = new();
    private readonly TaskCompletionSource _exited = new(TaskCreationOptions.RunContinuationsAsynchronously);

    private ChildProcess(Process process) => _process = process;

    public long SpawnedAt { get; private set; }
    public int Id => _process.Id;

    /// <summary>Called on a reader thread with each line of standard output or error.</summary>
    public Action<ChildProcess, string>? OnLine { get; set; }

    public static ChildProcess Start(string dll, IEnumerable<string> args, Action<ChildProcess, string>? onLine = null)
    {
        var psi = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        psi.ArgumentList.Add(dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        var p = new Process { StartInfo = psi, EnableRaisingEvents = true };
        var child = new ChildProcess(p) { OnLine = onLine };
        p.OutputDataReceived += (_, e) => child.Take(e.Data);
        p.ErrorDataReceived += (_, e) => child.Take(e.Data);
        child.SpawnedAt = Stopwatch.GetTimestamp();
        p.Start();
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return child;
    }

    private void Take(string? line)
    {
        if (line == null) return;
        lock (_lines) _lines.Add(line);
        OnLine?.Invoke(this, line);
    }

    public string Output
    {
        get { lock (_lines) return string.Join('\n', _lines); }
    }

    public IReadOnlyList<string> Lines
    {
        get { lock (_lines) return _lines.ToArray(); }
    }

    /// <summary>Waits for the exit and returns the exit code; a program that hangs is killed.</summary>
    public int WaitForExit(int timeoutMs = 120_000)
    {
        if (!_process.WaitForExit(timeoutMs))
        {
            _process.Kill(true);
            throw new TimeoutException($"{_process.StartInfo.ArgumentList[0]} did not exit:\n{Output}");
        }
        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>Milliseconds from the spawn to the first presented frame the program reported, and its processor time then (NaN if not said).</summary>
    public (double FirstFrameMs, double CpuMs) FirstFrame()
    {
        var line = Lines.FirstOrDefault(l => l.Contains(StampPrefix, StringComparison.Ordinal))
                   ?? throw new InvalidOperationException($"{_process.StartInfo.ArgumentList[0]} reported no first frame:\n{Output}");
        var m = FirstFrameLine.Match(line);
        long stamp = long.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
        double cpu = m.Groups[2].Success ? double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture) : double.NaN;
        return (Ms(stamp - SpawnedAt), cpu);
    }

    private static readonly System.Text.RegularExpressions.Regex FirstFrameLine = new(@"at stamp (\d+)(?:.*?cpu (\d+) ms)?");

    /// <summary>Resident and peak resident memory in MB, from /proc.</summary>
    public (double Rss, double Peak) Memory() => MemoryOf(_process.Id);

    public static (double Rss, double Peak) MemoryOf(int pid)
    {
        double rss = double.NaN, peak = double.NaN;
        foreach (var line in File.ReadLines($"/proc/{pid}/status"))
        {
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal)) rss = Kb(line) / 1024.0;
            else if (line.StartsWith("VmHWM:", StringComparison.Ordinal)) peak = Kb(line) / 1024.0;
        }
        return (rss, peak);
    }

    /// <summary>Starts a new peak from the current resident size (Linux's clear_refs 5), so the next peak is one phase's own.</summary>
    public void ResetPeak()
    {
        try { File.WriteAllText($"/proc/{_process.Id}/clear_refs", "5"); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>User plus system processor time in ms, from /proc.</summary>
    public double CpuMs()
    {
        var stat = File.ReadAllText($"/proc/{_process.Id}/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        // utime and stime are fields 14 and 15 of the line, 12 and 13 after the name
        long ticks = long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
        return ticks * 1000.0 / 100; // USER_HZ
    }

    /// <summary>
    /// Processor time in ms split by thread: the main thread, Mesa's software rasteriser threads
    /// (named llvmpipe-N), and the rest (the runtime's workers, the services, audio).
    /// </summary>
    public (double Main, double Raster, double Other) CpuByThread()
    {
        double main = 0, raster = 0, other = 0;
        foreach (var task in Directory.EnumerateDirectories($"/proc/{_process.Id}/task"))
        {
            string stat;
            try { stat = File.ReadAllText(Path.Combine(task, "stat")); }
            catch (IOException) { continue; } // the thread ended meanwhile
            int open = stat.IndexOf('('), close = stat.LastIndexOf(')');
            var fields = stat[(close + 2)..].Split(' ');
            double ms = (long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture)) * 1000.0 / 100;
            if (Path.GetFileName(task) == _process.Id.ToString(CultureInfo.InvariantCulture)) main += ms;
            else if (stat.AsSpan(open + 1, close - open - 1).StartsWith("llvmpipe", StringComparison.Ordinal)) raster += ms;
            else other += ms;
        }
        return (main, raster, other);
    }

    /// <summary>The one-minute load average, from /proc.</summary>
    public static double LoadAverage() =>
        double.Parse(File.ReadAllText("/proc/loadavg").Split(' ')[0], CultureInfo.InvariantCulture);

    private static long Kb(string line) => long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);

    public static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    public static double Median(IEnumerable<double> values)
    {
        var s = values.Where(v => !double.IsNaN(v)).Order().ToArray();
        if (s.Length == 0) return double.NaN;
        return s.Length % 2 == 1 ? s[s.Length / 2] : (s[s.Length / 2 - 1] + s[s.Length / 2]) / 2;
    }

    public static string List(IEnumerable<double> values) =>
        string.Join(", ", values.Select(v => v.ToString("0", CultureInfo.InvariantCulture)));

    public void Dispose() => _process.Dispose();
}
