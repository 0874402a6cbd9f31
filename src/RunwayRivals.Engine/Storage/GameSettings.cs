using System.Text.Json;

namespace RunwayRivals.Engine.Storage;

/// <summary>
/// The player-editable settings.json in the data folder. A missing file is written with the
/// defaults; a file that cannot be understood is moved aside and the defaults are used. A single
/// value out of range falls back to its default. Unknown fields are ignored, so older builds read
/// newer files.
/// </summary>
public sealed record GameSettings
{
    public const string FileName = "settings.json";
    internal const int MaxFileBytes = 64 * 1024;

    private static readonly GameSettings Defaults = new();

    /// <summary>Base address of the time service; empty starts the embedded one.</summary>
    public string TimeServiceBaseAddress { get; init; } = "";

    /// <summary>Base address of the ad-configuration server; empty starts the embedded one.</summary>
    public string AdConfigServerBaseAddress { get; init; } = "";

    /// <summary>Web address of the store; the game's and the developer's pages are paths under it.</summary>
    public string StoreBaseAddress { get; init; } = "https://store.example.com";

    public string DeveloperName { get; init; } = "Runway Rivals Studio";

    public string PrivacyPolicyAddress { get; init; } = "https://runwayrivals.example.com/privacy";

    /// <summary>File in the data folder that simulated analytics events are appended to.</summary>
    public string AnalyticsFileName { get; init; } = "analytics.jsonl";

    /// <summary>Share of simulated ad requests that get an ad, 0 to 1.</summary>
    public double AdFillRate { get; init; } = 1.0;

    public double AdLoadLatencySeconds { get; init; } = 0.5;

    /// <summary>False turns every simulated ad network off: no advertisement loads.</summary>
    public bool AdSimulationEnabled { get; init; } = true;

    /// <summary>Seconds a simulated interstitial runs before it closes by itself where nobody can close it (its close control is there at once).</summary>
    public double AdInterstitialLengthSeconds { get; init; } = 3.0;

    /// <summary>Real seconds after a shown interstitial during which the simulated networks skip the next.</summary>
    public double AdInterstitialMinIntervalSeconds { get; init; } = 90.0;

    /// <summary>Seconds a simulated rewarded video runs before it pays.</summary>
    public double AdRewardedLengthSeconds { get; init; } = 5.0;

    /// <summary>Per-network fill rates ("AdMob", "Audience Network", "AppLovin", "Engine Ads"), over <see cref="AdFillRate"/>.</summary>
    public Dictionary<string, double>? AdNetworkFillRates { get; init; }

    /// <summary>Per-network load latencies in seconds, over <see cref="AdLoadLatencySeconds"/>.</summary>
    public Dictionary<string, double>? AdNetworkLoadLatencySeconds { get; init; }

    /// <summary>The window's size when it opens; 0 opens it at the largest portrait size the screen's work area holds.</summary>
    public int WindowWidth { get; init; }

    public int WindowHeight { get; init; }

    /// <summary>Where the window was last, on the desktop; null centres it on its monitor.</summary>
    public int? WindowX { get; init; }

    public int? WindowY { get; init; }

    /// <summary>The monitor the window was last on (0 is the first).</summary>
    public int WindowMonitor { get; init; }

    /// <summary>Borderless fullscreen on the window's monitor.</summary>
    public bool Fullscreen { get; init; }

    /// <summary>The player's music and sound levels, 0 to 1 (the settings' switches still turn them off).</summary>
    public double MusicVolume { get; init; } = 1.0;

    public double SoundVolume { get; init; } = 1.0;

    public string ApplicationIdentifier { get; init; } = "com.runwayrivals.game";

    /// <summary>The player's "fewer ads" switch: no banners and no interstitials; rewarded videos are still offered.</summary>
    public bool FewerAds { get; init; }

    /// <summary>Reads settings.json from <paramref name="dataDir"/>; never throws for a bad or missing file.</summary>
    public static GameSettings Load(string dataDir, DiagnosticLog log) => Load(dataDir, log, clock: null);

    internal static GameSettings Load(string dataDir, DiagnosticLog log, Func<DateTime>? clock)
    {
        var path = Path.Combine(Path.GetFullPath(dataDir), FileName);
        byte[] bytes;
        try
        {
            if (!File.Exists(path))
            {
                WriteDefaults(path, log);
                return new GameSettings();
            }
            bytes = ReadBounded(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warn($"settings: {path} could not be read ({ex.Message}); the defaults are used");
            return new GameSettings();
        }

        string problem;
        if (bytes.Length > MaxFileBytes)
        {
            problem = $"larger than {MaxFileBytes / 1024} KiB";
        }
        else
        {
            try
            {
                var span = bytes.AsSpan();
                if (span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) span = span[3..];
                if (GameSettingsJson.Read(span) is { } read)
                    return read.Checked(log);
                problem = "it holds null";
            }
            catch (JsonException ex)
            {
                problem = ex.Message;
            }
        }

        try
        {
            var movedTo = FileSetAside.MoveAside(path, [], (clock ?? (() => DateTime.Now))());
            log.Warn($"settings: {path} could not be read ({problem}); it was moved to {movedTo} and the defaults are used");
            WriteDefaults(path, log);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warn($"settings: {path} could not be read ({problem}) nor moved aside ({ex.Message}); the defaults are used");
        }
        return new GameSettings();
    }

    internal string ToJson() => GameSettingsJson.Write(this);

    /// <summary>Changes the game's settings and keeps them in settings.json of its data folder (tests without one only change them).</summary>
    public static GameSettings Change(GameContext ctx, Func<GameSettings, GameSettings> change)
    {
        var next = change(ctx.TryService<GameSettings>() ?? new GameSettings());
        ctx.SetService(next);
        if (ctx.DataDirectory != null) next.Save(ctx.DataDirectory, ctx.Log);
        return next;
    }

    /// <summary>
    /// Writes these settings over settings.json in <paramref name="dataDir"/> (what the game itself changes:
    /// the window's place, fullscreen, the levels). Written beside it and moved over it, so a kill midway
    /// leaves the old file whole. False, with a line in the log, when it cannot be written.
    /// </summary>
    public bool Save(string dataDir, DiagnosticLog log)
    {
        var path = Path.Combine(Path.GetFullPath(dataDir), FileName);
        try
        {
            WriteWhole(path, path + ".new", ToJson(), overwrite: true);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warn($"settings: {path} could not be written ({ex.Message})");
            return false;
        }
    }

    // into a flushed file beside it, then renamed over it; the beside file does not outlive a failure
    private static void WriteWhole(string path, string temp, string json, bool overwrite)
    {
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write))
            {
                stream.Write(System.Text.Encoding.UTF8.GetBytes(json + "\n"));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temp); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            throw;
        }
    }

    // A hand-edited value that makes no sense falls back to its default, without losing the others.
    private GameSettings Checked(DiagnosticLog log)
    {
        var result = this;
        void Fix(string field, bool ok, Func<GameSettings, GameSettings> reset)
        {
            if (ok) return;
            log.Warn($"settings: {field} is not usable; the default is used");
            result = reset(result);
        }

        Fix("timeServiceBaseAddress", IsHttpAddress(TimeServiceBaseAddress, allowEmpty: true), s => s with { TimeServiceBaseAddress = Defaults.TimeServiceBaseAddress });
        Fix("adConfigServerBaseAddress", IsHttpAddress(AdConfigServerBaseAddress, allowEmpty: true), s => s with { AdConfigServerBaseAddress = Defaults.AdConfigServerBaseAddress });
        Fix("storeBaseAddress", IsHttpAddress(StoreBaseAddress, allowEmpty: false), s => s with { StoreBaseAddress = Defaults.StoreBaseAddress });
        Fix("privacyPolicyAddress", IsHttpAddress(PrivacyPolicyAddress, allowEmpty: false), s => s with { PrivacyPolicyAddress = Defaults.PrivacyPolicyAddress });
        Fix("developerName", !string.IsNullOrWhiteSpace(DeveloperName), s => s with { DeveloperName = Defaults.DeveloperName });
        Fix("applicationIdentifier", !string.IsNullOrWhiteSpace(ApplicationIdentifier), s => s with { ApplicationIdentifier = Defaults.ApplicationIdentifier });
        Fix("analyticsFileName", IsPlainFileName(AnalyticsFileName), s => s with { AnalyticsFileName = Defaults.AnalyticsFileName });
        Fix("adFillRate", AdFillRate is >= 0 and <= 1, s => s with { AdFillRate = Defaults.AdFillRate });
        Fix("adLoadLatencySeconds", IsSeconds(AdLoadLatencySeconds), s => s with { AdLoadLatencySeconds = Defaults.AdLoadLatencySeconds });
        Fix("adInterstitialLengthSeconds", IsSeconds(AdInterstitialLengthSeconds), s => s with { AdInterstitialLengthSeconds = Defaults.AdInterstitialLengthSeconds });
        Fix("adInterstitialMinIntervalSeconds", double.IsFinite(AdInterstitialMinIntervalSeconds) && AdInterstitialMinIntervalSeconds is >= 0 and <= 3600, s => s with { AdInterstitialMinIntervalSeconds = Defaults.AdInterstitialMinIntervalSeconds });
        Fix("adRewardedLengthSeconds", IsSeconds(AdRewardedLengthSeconds), s => s with { AdRewardedLengthSeconds = Defaults.AdRewardedLengthSeconds });
        Fix("adNetworkFillRates", AdNetworkFillRates?.Values.All(v => v is >= 0 and <= 1) ?? true, s => s with { AdNetworkFillRates = null });
        Fix("adNetworkLoadLatencySeconds", AdNetworkLoadLatencySeconds?.Values.All(IsSeconds) ?? true, s => s with { AdNetworkLoadLatencySeconds = null });
        Fix("windowWidth", WindowWidth is 0 or (>= 100 and <= 16384), s => s with { WindowWidth = Defaults.WindowWidth });
        Fix("windowHeight", WindowHeight is 0 or (>= 100 and <= 16384), s => s with { WindowHeight = Defaults.WindowHeight });
        Fix("windowMonitor", WindowMonitor is >= 0 and < 64, s => s with { WindowMonitor = Defaults.WindowMonitor });
        Fix("windowX", WindowX is null or (>= -65536 and <= 65536), s => s with { WindowX = null });
        Fix("windowY", WindowY is null or (>= -65536 and <= 65536), s => s with { WindowY = null });
        Fix("musicVolume", double.IsFinite(MusicVolume) && MusicVolume is >= 0 and <= 1, s => s with { MusicVolume = Defaults.MusicVolume });
        Fix("soundVolume", double.IsFinite(SoundVolume) && SoundVolume is >= 0 and <= 1, s => s with { SoundVolume = Defaults.SoundVolume });
        return result;
    }

    private static bool IsSeconds(double value) => double.IsFinite(value) && value is >= 0 and <= 60;

    private static bool IsHttpAddress(string? value, bool allowEmpty)
    {
        if (value is null) return false;
        if (value.Length == 0) return allowEmpty;
        return Uri.TryCreate(value, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
    }

    private static bool IsPlainFileName(string? value) =>
        !string.IsNullOrWhiteSpace(value) && value is not ("." or "..") &&
        value.IndexOfAny(['/', '\\', '\0']) < 0 && value.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;

    private static byte[] ReadBounded(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        // One byte past the limit is enough to know the file is too large.
        var buffer = new byte[MaxFileBytes + 1];
        var total = 0;
        int read;
        while (total < buffer.Length && (read = stream.Read(buffer, total, buffer.Length - total)) > 0)
            total += read;
        return buffer[..total];
    }

    private static void WriteDefaults(string path, DiagnosticLog log)
    {
        // whole or not at all: a kill mid-write must not leave an empty settings.json in the player's folder
        try
        {
            // no overwrite: if a file appeared meanwhile, it is the player's and stays as it is
            WriteWhole(path, path + ".tmp", new GameSettings().ToJson(), overwrite: false);
            log.Info($"settings: wrote the defaults to {path}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warn($"settings: the defaults could not be written to {path} ({ex.Message})");
        }
    }
}
