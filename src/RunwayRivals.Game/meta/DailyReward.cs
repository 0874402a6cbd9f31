using System.Collections;
using System.Globalization;
using RunwayRivals.Engine;
using RunwayRivals.Game.State;

namespace RunwayRivals.Game.Meta;

/// <summary>
/// The timed reward chest, measured on the time service's clock rather than the device's: a claim
/// pays gems and starts a countdown; a new server date, or the countdown run out by server time,
/// opens the chest again. Without an answer from the service the chest stays shut and asks again.
/// </summary>
public sealed class DailyReward : Behaviour
{
    public const string Standby = "Standby";

    public TextLabel timeLabel = null!;
    public Button timerButton = null!;
    public Image _progress = null!;
    public Sprite? _closeTresr, _openTresr;
    public int hours = 4, minutes, seconds;
    public int RewardToEarn = 25;
    /// <summary>The top bar's gem balance, which shows a claim at once.</summary>
    public TextLabel? gemsText;

    public bool _timerComplete;
    public bool _timerIsReady;
    public TimeSpan _startTime, _endTime, _remainingTime;
    public float _value = 1f;

    /// <summary>Game seconds between two tries while the time service does not answer.</summary>
    public float RetrySeconds { get; set; } = 10f;

    private Routine? _checking;

    protected override void Start()
    {
        if (string.IsNullOrEmpty(Prefs.GetString(PrefKeys.ChestTimer)))
        {
            Log.Info("==> Enableing button");
            enableButton();
        }
        else
        {
            disableButton();
            StartCheck();
        }
    }

    protected override void Update()
    {
        if (!_timerIsReady || _timerComplete || string.IsNullOrEmpty(Prefs.GetString(PrefKeys.ChestTimer))) return;
        _value -= Time.DeltaTime / (float)_endTime.TotalSeconds;
        _progress.FillAmount = Math.Clamp(_value, 0f, 1f);
        if (_value <= 0f)
        {
            Log.Info("==> Validating time to make sure no speed hack!");
            StartCheck();
            _timerComplete = true;
        }
    }

    public void rewardClicked()
    {
        // the button is only pressable while ready; a second press in the same moment pays nothing more
        if (!timerButton.Interactable) return;
        disableButton();
        Log.Info("==> Claim Button Clicked");
        Log.Info("YOU EARN " + RewardToEarn + " REWARDS");
        bool saved = Prefs.WriteAll(p =>
        {
            p.SetInt(PrefKeys.DiamondsBar, p.GetInt(PrefKeys.DiamondsBar) + RewardToEarn);
            p.SetString(PrefKeys.ChestTimer, Standby);
        });
        if (!saved)
        {
            // nothing was paid and nothing started: the chest is still there to claim
            enableButton();
            return;
        }
        if (gemsText != null)
            gemsText.Text = Prefs.GetInt(PrefKeys.DiamondsBar).ToString(CultureInfo.InvariantCulture);
        StartCheck();
    }

    private void StartCheck()
    {
        StopRoutine(_checking);
        _checking = StartRoutine(CheckTime());
    }

    private IEnumerator CheckTime()
    {
        while (true)
        {
            disableButton();
            timeLabel.Text = "Checking the time";
            Log.Info("==> Checking for new time");
            var time = RealTime.sharedInstance;
            if (time != null) yield return time.getTime();
            // a countdown is never measured from a time that did not just arrive
            if (time is { LastFetchSucceeded: true }) break;
            yield return Wait.Seconds(RetrySeconds);
        }
        updateTime();
        Log.Info("==> Time check complete!");
    }

    private void updateTime()
    {
        var time = RealTime.sharedInstance!;
        var timer = Prefs.GetString(PrefKeys.ChestTimer);
        if (timer == Standby || !ServerTimeAnswer.TryReadTimeOfDay(timer, out _))
        {
            // an unreadable start (a damaged profile) starts the countdown afresh, like a claim
            Prefs.WriteAll(p =>
            {
                p.SetString(PrefKeys.ChestTimer, time.GetCurrentTimeNow());
                p.SetInt(PrefKeys.ChestDate, time.GetCurrentDateNow());
            });
            Log.Info("Day had passed - configuring now");
            _configTimerSettings();
            return;
        }
        int today = time.GetCurrentDateNow(), started = Prefs.GetInt(PrefKeys.ChestDate);
        if (today > started)
        {
            Log.Info("Day has passed");
            _timerComplete = true;
            enableButton();
        }
        else if (today == started)
        {
            Log.Info("Same Day - configuring now");
            _configTimerSettings();
        }
        else
        {
            Log.Info("error with date");
        }
    }

    private void _configTimerSettings()
    {
        ServerTimeAnswer.TryReadTimeOfDay(Prefs.GetString(PrefKeys.ChestTimer), out _startTime);
        _endTime = new TimeSpan(hours, minutes, seconds);
        ServerTimeAnswer.TryReadTimeOfDay(RealTime.sharedInstance!.GetCurrentTimeNow(), out var now);
        var elapsed = now - _startTime;
        _remainingTime = _endTime - elapsed;
        _value = _endTime.TotalSeconds > 0 ? (float)(_remainingTime.TotalSeconds / _endTime.TotalSeconds) : 0f;
        _progress.FillAmount = Math.Clamp(_value, 0f, 1f);
        if (elapsed >= _endTime)
        {
            _timerComplete = true;
            enableButton();
        }
        else
        {
            _timerComplete = false;
            disableButton();
            _timerIsReady = true;
        }
    }

    public void enableButton()
    {
        timerButton.GetComponent<Image>()!.Sprite = _openTresr;
        timerButton.Interactable = true;
        timeLabel.Text = "CLAIM REWARD";
    }

    public void disableButton()
    {
        timerButton.GetComponent<Image>()!.Sprite = _closeTresr;
        timerButton.Interactable = false;
        timeLabel.Text = "NOT READY";
    }
}
