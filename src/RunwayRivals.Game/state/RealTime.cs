using System.Collections;
using System.Globalization;
using RunwayRivals.Engine;

namespace RunwayRivals.Game.State;

/// <summary>
/// The time fetcher, kept across scenes: asks the time service for its date and time of day. The
/// first one that loads stays; a copy in a later scene removes its own object.
/// </summary>
public sealed class RealTime : Behaviour
{
    public const string MainPath = "/TimeApi/index.php";
    public const string DiagnosticPath = "/TimeApi";

    /// <summary>The one live time fetcher, or null before any scene placed one.</summary>
    public static RealTime? sharedInstance => SingletonSlot<RealTime>.Current;

    /// <summary>Shows the diagnostic answer (scene-set; may be absent).</summary>
    public TextLabel? Timetext;

    public string _url = "";
    public string _timeDate = "";
    public string _currentDate = "";
    public string _currentTime = "";

    private string _diagnosticUrl = "";

    /// <summary>How long one request may take, its body included.</summary>
    public TimeSpan RequestTimeout { get; set; } = TimeSpan.FromSeconds(5);

    /// <summary>Whether the latest fetch brought a readable answer; a failed one keeps the last good time.</summary>
    public bool LastFetchSucceeded { get; private set; }

    protected override void Awake()
    {
        if (!SingletonSlot<RealTime>.Claim(this)) return;
        SetAddress();
        StartRoutine(GetServerTime());
    }

    protected override void Start()
    {
        if (sharedInstance == this) StartRoutine(getTime());
    }

    private void SetAddress()
    {
        var options = Context.TryService<GameSetupOptions>();
        var settings = options?.Settings ?? new GameSettings();
        var address = ServiceAddress.Resolve(settings.TimeServiceBaseAddress, "timeServiceBaseAddress", options?.EmbeddedServicesAddress, "time service", "the time", out var problem);
        if (address == null)
        {
            Log.Warn($"time: {problem}; the reward chest waits for a time it cannot get");
            return;
        }
        _url = ServiceAddress.PathUnder(address, MainPath);
        _diagnosticUrl = ServiceAddress.PathUnder(address, DiagnosticPath);
    }

    public IEnumerator getTime()
    {
        Log.Info("connecting to php");
        var request = WebRequest.Get(_url, RequestTimeout);
        yield return request;
        if (!request.IsSuccess)
        {
            LastFetchSucceeded = false;
            Log.Warn($"Error: the time service did not answer ({request.Error})");
            yield break;
        }
        if (!ServerTimeAnswer.TryRead(request.Text, out var date, out var time))
        {
            LastFetchSucceeded = false;
            Log.Warn($"Error: the time service's answer is not a date and time ({Shorten(request.Text)})");
            yield break;
        }
        Log.Info("got the php information");
        _timeDate = request.Text.Trim();
        Log.Info("The date is: " + date);
        Log.Info("The time is: " + time);
        _currentDate = date;
        _currentTime = time;
        LastFetchSucceeded = true;
    }

    /// <summary>The date as one number that grows with the date (2024-03-07 reads 20240307); 0 before any answer.</summary>
    public int GetCurrentDateNow() => ServerTimeAnswer.DateNumber(_currentDate) ?? 0;

    public string GetCurrentTimeNow() => _currentTime;

    public IEnumerator GetServerTime()
    {
        var request = WebRequest.Get(_diagnosticUrl, RequestTimeout);
        yield return request;
        var text = request.IsSuccess ? request.Text : $"no answer ({request.Error})";
        Log.Info("time service: " + Shorten(text));
        if (Timetext != null) Timetext.Text = Shorten(text);
    }

    /// <summary>Shows the device's own date and time beside the service's.</summary>
    public void SaveTime()
    {
        if (Timetext != null) Timetext.Text = Context.LocalNow.ToString("G", CultureInfo.CurrentCulture);
    }

    // an answer may be anything; the log and the label get a short, single-line taste of it
    private static string Shorten(string text)
    {
        var line = new string(text.Take(80).Select(c => char.IsControl(c) ? ' ' : c).ToArray());
        return text.Length > 80 ? line + "…" : line;
    }
}
