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
    // room for all it keeps, so it never grows while the game plays
    private readonly List<string> _recent = new(MostRecent + 1);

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
        var now = DateTime.Now;
        lock (_gate)
        {
            _recent.Add(message);
            if (_recent.Count > MostRecent) _recent.RemoveRange(0, MostRecent / 2);
            if (_file == null && !EchoToStderr) return;
            // the line is put together in a buffer kept for it: a game that logs as it plays makes no garbage
            int length = Stamp.Length + level.Length + message.Length + 2;
            if (_line.Length < length) _line = new char[Math.Max(length, _line.Length * 2)];
            now.TryFormat(_line, out int n, Stamp, CultureInfo.InvariantCulture);
            _line[n++] = ' ';
            level.CopyTo(_line.AsSpan(n));
            n += level.Length;
            _line[n++] = ' ';
            message.CopyTo(_line.AsSpan(n));
            var line = _line.AsSpan(0, n + message.Length);
            try { _file?.WriteLine(line); } catch (IOException) { }
            if (EchoToStderr) Console.Error.WriteLine(line);
        }
    }

    private const string Stamp = "HH:mm:ss.fff";
    private const int MostRecent = 2000;
    private char[] _line = new char[256];

    public bool Contains(string fragment) { lock (_gate) return _recent.Any(l => l.Contains(fragment, StringComparison.Ordinal)); }

    public void Dispose() { lock (_gate) _file?.Dispose(); }
}
