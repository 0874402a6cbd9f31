using System.Text.Json;

namespace RunwayRivals.Engine;

/// <summary>
/// The analytics service's stand-in: a readiness check and events appended as JSON lines to a
/// local file (no network).
/// </summary>
public sealed class AnalyticsSdk
{
    private readonly object _gate = new();
    private readonly string? _file;

    public AnalyticsSdk(string? file) => _file = file;

    /// <summary>What the readiness check reports; tests may set another status.</summary>
    public DependencyStatus Status { get; set; } = DependencyStatus.Available;

    public int Delivered { get; private set; }

    /// <summary>Completes at once; the caller still sees it finish on a later frame.</summary>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(Status);

    public void LogEvent(string name, IReadOnlyDictionary<string, string>? parameters = null)
    {
        var line = JsonSerializer.Serialize(new { time = DateTimeOffset.UtcNow.ToString("O"), name, parameters = parameters ?? new Dictionary<string, string>() });
        lock (_gate)
        {
            Delivered++;
            if (_file == null) return;
            try { File.AppendAllText(_file, line + "\n"); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    }
}
