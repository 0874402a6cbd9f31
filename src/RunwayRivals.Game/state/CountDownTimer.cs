using RunwayRivals.Engine;
using RunwayRivals.Game.Ads;
using RunwayRivals.Game.Ui;

namespace RunwayRivals.Game.State;

/// <summary>A countdown label beside the free-ticket offer: a rewarded video gives one ticket.</summary>
public sealed class CountDownTimer : Behaviour
{
    public List<int> totalSeconds = new();
    public int currentSeconds;
    public TextLabel? timerText;
    /// <summary>The top bar's ticket balance.</summary>
    public TextLabel? ticketText;

    private Routine? _ticking;

    protected override void Start()
    {
        if (totalSeconds.Count > 0) currentSeconds = totalSeconds[Random.Range(0, totalSeconds.Count - 1)];
        Show();
        _ticking = InvokeRepeating(Tick, 1f, 1f);
    }

    private void Tick()
    {
        if (currentSeconds <= 0)
        {
            Log.Info("Countdown finished!");
            StopRoutine(_ticking);
            return;
        }
        currentSeconds--;
        Show();
    }

    private void Show()
    {
        if (timerText != null) ClockText.Show(timerText, currentSeconds / 3600, currentSeconds % 3600 / 60, currentSeconds % 60);
    }

    /// <summary>Hours, minutes and seconds with at least two digits each: 3725 reads 01:02:05.</summary>
    public static string Format(int seconds) => ClockText.Format(seconds / 3600, seconds % 3600 / 60, seconds % 60);

    public void TicketOffer() => PlumoraAds.Instance.ShowRewardedVideo(0, RewardTicket);

    public void RewardTicket()
    {
        Prefs.SetInt(PrefKeys.TicketBar, Prefs.GetInt(PrefKeys.TicketBar) + 1);
        // balances show their new number at once
        if (ticketText != null)
            ticketText.Text = Prefs.GetInt(PrefKeys.TicketBar).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
