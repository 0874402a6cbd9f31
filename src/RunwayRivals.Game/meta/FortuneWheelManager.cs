using System.Collections;
using System.Globalization;
using System.Numerics;
using RunwayRivals.Engine;
using RunwayRivals.Game.Frontend;
using RunwayRivals.Game.State;
using RunwayRivals.Game.Ui;

namespace RunwayRivals.Game.Meta;

/// <summary>
/// The daily wheel: a four-second spin to a sector drawn when it starts, the prize of the sector it
/// rests on, a congratulation, and a 24-hour lock on the spin button.
/// </summary>
public sealed class FortuneWheelManager : Behaviour
{
    public const float SpinSeconds = 4f;
    public const int LockMinutes = 1440;

    public float[] _sectorsAngles = new float[8];
    public float _finalAngle;
    public float _startAngle;
    public float _currentLerpRotationTime;
    public bool helper;

    public SceneObject Circle = null!;
    public SceneObject RewardButton = null!;
    public SceneObject WheelCanvas = null!;
    public SceneObject ComeBackText = null!;
    public SceneObject redCirlce = null!;
    public SceneObject CongratsPanel = null!;
    public SceneObject RewardImg = null!;
    public SceneObject Confetti = null!;
    public SceneObject CongText = null!;
    public SceneObject Amount = null!;

    protected override void Awake() => StartRoutine(CheckTimer());

    // ---- buttons --------------------------------------------------------------------------------
    /// <summary>The hub's wheel button: the wheel once the road has unlocked it, its locked notice before.</summary>
    public void SpinPanelOn(SceneObject popup)
    {
        if (Prefs.HasKey(PrefKeys.DailySpin)) CanvasFade.In(WheelCanvas.GetComponent<CanvasGroup>()!);
        else MainMenu.ShowLockedNotice(popup, 0.5f);
    }

    public void SpinPanelOff() => CanvasFade.Out(WheelCanvas.GetComponent<CanvasGroup>()!);

    public void TurnWheel()
    {
        RewardButton.TweenScale(0f, 0.5f).SetEase(Ease.InBack);
        _currentLerpRotationTime = 0;
        for (int i = 0; i < 8; i++) _sectorsAngles[i] = 45 * (i + 1);
        float sector = _sectorsAngles[Random.Range(0, 7)];
        helper = true;
        _finalAngle = -(sector + 2160);
    }

    /// <summary>Collect: the lock starts now, and a congratulation still playing ends at once.</summary>
    public void GetReward()
    {
        DateTimeExtension.SaveDate(Context, WallClockRange.Deadline(Context.LocalNow, TimeSpan.FromMinutes(LockMinutes)), PrefKeys.SavedDate);
        StopAllRoutines();
        EndCongratulation();
        StartRoutine(CheckTimer());
    }

    // ---- the spin -------------------------------------------------------------------------------
    protected override void Update()
    {
        _currentLerpRotationTime += Time.DeltaTime;
        if (_currentLerpRotationTime > SpinSeconds)
        {
            _currentLerpRotationTime = SpinSeconds;
            _startAngle = _finalAngle % 360f; // C fmod: the sign of the dividend, so 0 or negative
            GiveAwardByAngle();
        }
        float s = _currentLerpRotationTime / SpinSeconds;
        float e = Math.Clamp(s * s * s * (s * (6f * s - 15f) + 10f), 0f, 1f);
        Circle.LocalEulerAngles = new Vector3(0, 0, _startAngle + (_finalAngle - _startAngle) * e);
    }

    public void GiveAwardByAngle()
    {
        if (!helper) return;
        helper = false;
        var prize = WheelPrize.AtRestingAngle((int)_startAngle);
        if (prize == null) return;

        Pay(prize);
        if (SceneObject.Find(prize.BalanceLabel)?.GetComponent<TextLabel>() is { } balance)
            balance.Text = Prefs.GetInt(prize.BalanceKey).ToString(CultureInfo.InvariantCulture);
        if (RewardImg.GetComponent<Image>() is { } picture) picture.Sprite = Resources.Load<Sprite>(prize.Picture);
        if (Amount.GetComponent<TextLabel>() is { } amount) amount.Text = prize.AmountText;
        StartRoutine(CongratsAnimation());
    }

    private IEnumerator CongratsAnimation()
    {
        yield return Wait.Seconds(1f);
        SetImage(CongratsPanel, true);
        yield return Wait.Seconds(0.5f);
        SetImage(RewardImg, true);
        Confetti.GetComponent<ParticleSystem>()?.Play();
        CongText.TweenLocalPositionX(0f, 0.5f).SetEase(Ease.OutBack);
        Amount.TweenLocalPositionX(0f, 0.5f).SetEase(Ease.OutBack);
        yield return Wait.Seconds(3f);
        CongText.TweenLocalPositionX(-785f, 0.5f).SetEase(Ease.InBack);
        Amount.TweenLocalPositionX(601f, 0.5f).SetEase(Ease.InBack);
        yield return Wait.Seconds(1f);
        SetImage(CongratsPanel, false);
        SetImage(RewardImg, false);
        // not collected: the lock that started with the payout shows as collecting would show it
        StartRoutine(CheckTimer());
    }

    // where the sequence would have ended: panel away, texts back off to the sides
    private void EndCongratulation()
    {
        SetImage(CongratsPanel, false);
        SetImage(RewardImg, false);
        CongText.KillTweens();
        CongText.LocalPosition = CongText.LocalPosition with { X = -785f };
        Amount.KillTweens();
        Amount.LocalPosition = Amount.LocalPosition with { X = 601f };
    }

    private static void SetImage(SceneObject o, bool enabled)
    {
        if (o.GetComponent<Image>() is { } image) image.Enabled = enabled;
    }

    /// <summary>
    /// The prize is paid now, so the day's lock starts with it; collecting later only restarts the timer.
    /// (A method of its own: its closure would otherwise be made on every frame the wheel stands still.)
    /// </summary>
    private void Pay(WheelPrize prize) => Prefs.WriteAll(p =>
    {
        p.SetInt(prize.BalanceKey, p.GetInt(prize.BalanceKey) + prize.Amount);
        p.SetString(PrefKeys.SavedDate, DateTimeClass.Format(WallClockRange.Deadline(Context.LocalNow, TimeSpan.FromMinutes(LockMinutes))));
    });

    // ---- the lock -------------------------------------------------------------------------------
    private IEnumerator CheckTimer()
    {
        var remaining = DateTimeExtension.GetSavedDate(Context, PrefKeys.SavedDate) - Context.LocalNow;
        if (remaining.TotalMinutes > 0)
        {
            if (Prefs.GetInt(PrefKeys.ButtonCheck) == 0)
            {
                RewardButton.TweenScale(0f, 0.5f);
                yield return Wait.Seconds(0.6f);
                SetComeBack(true);
                redCirlce.SetActive(false);
                Prefs.SetInt(PrefKeys.ButtonCheck, 1);
            }
            else
            {
                RewardButton.LocalScale = Vector3.Zero;
                redCirlce.SetActive(false);
                SetComeBack(true);
            }
        }
        else
        {
            Available();
        }
        while (remaining.TotalMinutes > 0)
        {
            remaining = DateTimeExtension.GetSavedDate(Context, PrefKeys.SavedDate) - Context.LocalNow;
            yield return Wait.Seconds(1f);
        }
        Available();
    }

    private void Available()
    {
        RewardButton.LocalScale = new Vector3(1.15f, 1.15f, 1.15f);
        // a wheel the road has not unlocked yet has nothing to offer: no badge on the hub until it has
        redCirlce.SetActive(Prefs.HasKey(PrefKeys.DailySpin));
        SetComeBack(false);
        Prefs.SetInt(PrefKeys.ButtonCheck, 0);
    }

    private void SetComeBack(bool shown)
    {
        if (ComeBackText.GetComponent<TextLabel>() is { } label) label.Enabled = shown;
    }
}
