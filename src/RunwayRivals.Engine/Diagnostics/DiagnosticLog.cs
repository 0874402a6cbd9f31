using System.Globalization;

namespace RunwayRivals.Engine.Diagnostics;

/// <summary>
/// The platform's text log: a file in the data folder (and stderr when verbose). Never shown to the
/// player. Thread-safe, since web requests and asset generation may log from worker threads.
/// </summary>
public sealed class DiagnosticLog : IDisposable
{
    private readonly object _gate = new();
    private readonly StreamWriter? _file;
    private readonly List<string> _recent = new();

    public DiagnosticLog(string? filePath = null, bool echoToStderr = false)
    {
        EchoToStderr = echoToStderr;
        if (filePath != null)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath))!);
            _file = new StreamWriter(new FileStream(filePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
    }

    public bool EchoToStderr { get; set; }

    /// <summary>Lines written so far in this run (bounded), for tests and the scripted runner.</summary>
    public IReadOnlyList<string> Recent { get { lock (_gate) return _recent.ToArray(); } }

    public void Info(string message) => Write("INFO", message);
    public void Warn(string message) => Write("WARN", message);
    public void Error(string message) => Write("ERROR", message);

    /// <summary>A plain line, as the game's behaviours write them ("connecting to php").</summary>
    public void Log(string message) => Write("GAME", message);

    private void Write(string level, string message)
    {
        var line = $"{DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture)} {level} {message}";
        lock (_gate)
        {
            _recent.Add(message);
            if (_recent.Count > 2000) _recent.RemoveRange(0, 1000);
            try { _file?.WriteLine(line); } catch (IOException) { }
            if (EchoToStderr) Console.Error.WriteLine(line);
        }
    }

    public bool Contains(string fragment) { lock (_gate) return _recent.Any(l => l.Contains(fragment, StringComparison.Ordinal)); }

    public void Dispose() { lock (_gate) _file?.Dispose(); }
}
