namespace RunwayRivals.Engine;

/// <summary>
/// The settings the game runs with and the settings.json they came from. A change made in play is
/// written at once (through a temporary file and a rename, so a kill leaves the old file or the new
/// one, never half of either) and handed to whoever listens; every writer goes through here, so one
/// change never undoes another.
/// </summary>
public sealed class SettingsFile
{
    private readonly string? _path;
    private readonly DiagnosticLog _log;

    /// <param name="dataDir">The data folder; null keeps changes in memory only (tests, tools).</param>
    public SettingsFile(string? dataDir, GameSettings current, DiagnosticLog log)
    {
        _path = dataDir == null ? null : Path.Combine(Path.GetFullPath(dataDir), GameSettings.FileName);
        _log = log;
        Current = current;
    }

    public GameSettings Current { get; private set; }

    /// <summary>The game's settings file; a context set up without one keeps its settings in memory.</summary>
    public static SettingsFile For(GameContext ctx) =>
        ctx.Service(() => new SettingsFile(null, ctx.TryService<GameSettings>() ?? new GameSettings(), ctx.Log));

    /// <summary>Raised after <see cref="Current"/> changed, with the new settings.</summary>
    public event Action<GameSettings>? Changed;

    /// <summary>
    /// Applies <paramref name="change"/>, writes the file and tells the listeners. The game plays on
    /// with the new settings even when the file cannot be written; false says so (and the log why).
    /// </summary>
    public bool Update(Func<GameSettings, GameSettings> change)
    {
        var next = change(Current);
        if (next == Current) return true;
        Current = next;
        bool saved = Write(next);
        Changed?.Invoke(next);
        return saved;
    }

    private bool Write(GameSettings settings)
    {
        if (_path == null) return true;
        var temp = _path + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(System.Text.Encoding.UTF8.GetBytes(settings.ToJson() + "\n"));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, _path, overwrite: true);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Warn($"settings: {_path} could not be written ({ex.Message}); the change holds until the game closes");
            try { File.Delete(temp); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            return false;
        }
    }
}
