using System.Text.Json;

namespace RunwayRivals.Engine.Platform;

/// <summary>
/// The analytics service's stand-in: a readiness check and events appended as JSON lines to a
/// local file (no network).
/// </summary>
public sealed class AnalyticsSdk
{
    private readonly object _gate = new();
    private readonly string? _file;
    private readonly DiagnosticLog? _log;

    public AnalyticsSdk(string? file, DiagnosticLog? log = null)
    {
        _file = file;
        _log = log;
    }

    /// <summary>What the readiness check reports; tests may set another status.</summary>
    public DependencyStatus Status { get; set; } = DependencyStatus.Available;

    public int Delivered { get; private set; }

    /// <summary>Events that could not be appended to the file (lost, and logged).</summary>
    public int Failed { get; private set; }

    /// <summary>Completes at once; the caller still sees it finish on a later frame.</summary>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(Status);

    public void LogEvent(string name, IReadOnlyDictionary<string, string>? parameters = null)
    {
        var line = JsonSerializer.Serialize(new { time = DateTimeOffset.UtcNow.ToString("O"), name, parameters = parameters ?? new Dictionary<string, string>() });
        lock (_gate)
        {
            if (_file != null)
            {
                try { File.AppendAllText(_file, line + "\n"); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Failed++;
                    // the first loss with its cause, then a count now and then: a full disk loses every event
                    if (LogSampling.IsPowerOfTen(Failed))
                        _log?.Warn($"analytics: event \"{name}\" could not be appended to {_file} ({e.Message}); {Failed} lost so far");
                    return;
                }
            }
            Delivered++;
        }
    }
}
