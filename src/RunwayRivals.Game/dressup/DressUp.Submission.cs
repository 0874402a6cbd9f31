/*
 * Takes a battle from the finished look to its scores and back to the menu. PreviewB and Back
 * slide the styling controls away and in again, SubmitLook opens a popup, and SubmitAnyway commits
 * the look and starts SubmitLookWait. That routine sets the stage behind a loading overlay and
 * starts Char2Timer, which reveals the opponent and calls the scoring. Leaving runs through
 * BackToMainMenu. The flags _submitted and _leaving make late or repeated taps harmless, as the
 * routines span many frames.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using RunwayRivals.Engine;
using RunwayRivals.Game.Ads;

namespace RunwayRivals.Game.Dressup;

/// <summary>Preview, submission, the judging stage with its countdown, and the way back to the menu.</summary>
public sealed partial class DressUp
{
    public static readonly Vector3 PlayerStage = new(-1.81f, 1.13f, 10f), OpponentStage = new(1.68f, 1.13f, 10f);
    public static readonly Vector3 StageCamera = new(0f, 1.3f, 0f);
    public const float StageCameraSize = 7.7f;

    /// <summary>
    /// Raised by SubmitAnyway before its routine starts; preview, back, the submit popups and the
    /// leave question then return at once.
    /// </summary>
    private bool _submitted;
    /// <summary>
    /// Keeps a second tap from starting another overlay, ad request and scene load.
    /// </summary>
    private bool _leaving;

    /// <summary>True once the look has been submitted (taps on the styling controls no longer count).</summary>
    public bool Submitted => _submitted;

    // ---- preview --------------------------------------------------------------------------------
    public void PreviewB()
    {
        // Waits out a running switch, because ZoomIn and ZoomOut move the same bars and update
        // previewHelp part-way through; read too early, it would name the wrong set.
        if (_switching is { IsDone: false } || _submitted) return;
        if (GetName.previewHelp == "MakeUp")
        {
            SlideMakeUpSet(false, 0.3f, 0.3f);
            SlideX("ToolBar", ToolBarHiddenX, 0.3f, 0.3f);
            PoseModel("DressUpTransform", 0.5f, 0.3f);
        }
        else SlideDressUpSet(false, 0.3f, 0.3f);
        SlideX("Settings", SettingsOffX, 0.3f, 0.3f);
        backMainMenu.SetActive(false);
        SlideX("BackArrow", BackArrowPreviewX, 0.3f, 0.3f);
        SlideX("Preview", PreviewOffX, 0.3f, 0.3f);
        submitButton.TweenScale(1f, 0.3f).SetDelay(0.3f).SetEase(Ease.OutBack);
        saveLookButton.TweenScale(1f, 0.3f).SetDelay(0.3f).SetEase(Ease.OutBack);
    }

    /// <summary>
    /// Undoes PreviewB. It can tell which set to bring back because previewing leaves previewHelp
    /// unchanged.
    /// </summary>
    public void Back()
    {
        if (_submitted) return;
        if (GetName.previewHelp == "MakeUp")
        {
            SlideMakeUpSet(true, 0.5f);
            PoseModel("MakeUpTransform", 0.5f, 0.5f);
        }
        else SlideDressUpSet(true, 0.5f);
        SlideX("Settings", SettingsOnX, 0.3f, 0.3f);
        backMainMenu.SetActive(true);
        SlideX("BackArrow", BackArrowStylingX, 0.3f);
        SlideX("Preview", PreviewOnX, 0.3f);
        submitButton.TweenScale(0f, 0.3f).SetEase(Ease.Linear);
        saveLookButton.TweenScale(0f, 0.3f).SetEase(Ease.Linear);
    }

    // ---- submission -----------------------------------------------------------------------------
    /// <summary>A look needs a dress, a bag, shoes and hair before it can be submitted.</summary>
    public bool BasicComplete => saving.rBag >= 1 && saving.rShoes >= 1 && saving.rHair >= 1 && !string.IsNullOrEmpty(dressName);

    /// <summary>
    /// Commits nothing yet: it picks the popup by BasicComplete, so a look with bag, shoes and
    /// dress but no hair gets "PreviewPopup".
    /// </summary>
    public void SubmitLook()
    {
        if (_submitted) return;
        SetImage("PreviewPanel", true);
        var popup = SceneObject.Find(BasicComplete ? "PreviewPopup2" : "PreviewPopup");
        popup?.TweenScale(1f, 0.3f).SetEase(Ease.OutBack);
        SlideX("BackArrow", BackArrowHiddenX, 0.3f);
    }

    /// <summary>
    /// Returns to the preview. The popup is passed in because SubmitLook may have opened either of
    /// two, and the arrow waits 0.3 s while it shrinks.
    /// </summary>
    public void SubmitOk(SceneObject popup)
    {
        if (_submitted) return;
        SetImage("PreviewPanel", false);
        popup.TweenScale(0f, 0.3f).SetEase(Ease.Linear);
        SlideX("BackArrow", BackArrowPreviewX, 0.3f, 0.3f);
    }

    public void SubmitAnyway()
    {
        // one submission per battle, however many taps reach the button
        if (_submitted) return;
        _submitted = true;
        SetImage("PreviewPanel", false);
        submitConfirmPopup.TweenScale(0f, 0.3f).SetEase(Ease.Linear);
        StartRoutine(SubmitLookWait());
    }

    public IEnumerator SubmitLookWait()
    {
        yield return OverlayWithInterstitial();
        yield return Wait.Seconds(0.1f);
        // The overlay leaves the bar full; without this reset its next fill, on the way to the
        // menu, would show no movement.
        innerLoading.loadImgBar.FillAmount = 0f;
        yield return Wait.Seconds(0.2f);

        SetImage("DimScreen", true);
        if (Scenes.MainCamera is { } camera)
        {
            camera.OrthographicSize = StageCameraSize;
            camera.SceneObject.Position = StageCamera;
        }
        submitButton.TweenScale(0f, 0.3f).SetEase(Ease.Linear);
        saveLookButton.TweenScale(0f, 0.3f).SetEase(Ease.Linear);
        curtain.TweenLocalPositionY(2700f, 2f);
        SlideX("BackArrow", BackArrowHiddenX, 0.3f);
        character.Position = PlayerStage;
        BagSide.ToOuterHand(SceneObject.Find("BagsC"), SceneObject.Find("HandA"), SceneObject.Find("HandsA"));
        opponent.Position = OpponentStage;
        ShowCard(playerCard, true);
        ShowCard(opponentCard, true);
        yield return Wait.Seconds(0.5f);

        ShowWaitingPopup(true);
        // Not waited for: the opponent's saving and the poses below go ahead during the countdown,
        // seconds before she is revealed.
        StartRoutine(Char2Timer());
        saving.Character2SavingAll();
        StagePoses.Strike(Context, character, opponent);
    }

    /// <summary>
    /// Indexed by the seconds left, so the countdown must start at the last index, 3.
    /// </summary>
    private static readonly string[] WaitingDigits = ["0:00", "0:01", "0:02", "0:03"];

    /// <summary>The opponent is "still dressing": 0:03 down to 0:00, then she is revealed and both looks are scored.</summary>
    public IEnumerator Char2Timer()
    {
        // Four passes of one second, as 0:00 is also held. With the half second after it, the
        // reveal comes at about 4.5 s and scoring at about 5.5 s.
        for (int i = 3; i >= 0; i--)
        {
            if (waitingPopup.Child(0)?.GetComponent<TextMesh>() is { } digits) digits.Text = WaitingDigits[i];
            clockTick.Play();
            yield return Wait.Seconds(1f);
        }
        ShowWaitingPopup(false);
        yield return Wait.Seconds(0.5f);

        opponentSparkle.Play();
        FadeIn(opponent, Tween.DefaultEase);
        yield return Wait.Seconds(1f);
        saving.ScoringC1();
        saving.ScoringC2();
    }

    /// <summary>
    /// Switches renderers and leaves the objects active; child 0 holds the digits that Char2Timer
    /// writes.
    /// </summary>
    private void ShowWaitingPopup(bool shown)
    {
        var popup = waitingPopup;
        if (popup.GetComponent<SpriteRenderer>() is { } r) r.Enabled = shown;
        for (int i = 0; i <= 1; i++)
            if (popup.Child(i)?.GetComponent<TextMesh>() is { } t) t.RendererEnabled = shown;
    }

    /// <summary>
    /// A missing card is skipped, and a card without a first child switches just its own picture.
    /// </summary>
    private static void ShowCard(SceneObject? card, bool shown)
    {
        if (card == null) return;
        if (card.GetComponent<SpriteRenderer>() is { } r) r.Enabled = shown;
        if (card.Child(0) is not { } name) return;
        if (name.GetComponent<TextMesh>() is { } t) t.RendererEnabled = shown;
        // the name's backing goes with it
        foreach (var plate in name.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)) plate.Enabled = shown;
    }

    /// <summary>
    /// Finds the image by its scene name, so a renamed object is passed over silently.
    /// </summary>
    private static void SetImage(string name, bool enabled)
    {
        if (SceneObject.Find(name)?.GetComponent<Image>() is { } img) img.Enabled = enabled;
    }

    // ---- leaving --------------------------------------------------------------------------------
    /// <summary>
    /// The exit control while styling asks first: leaving loses the look, and the battle has already
    /// been counted as played. HOME after the rewards goes straight through <see cref="BackToMainMenu"/>.
    /// </summary>
    public void AskToLeave()
    {
        if (_submitted || _leaving) return;
        SetImage("PreviewPanel", true);
        leavePopup.TweenScale(1f, 0.3f).SetEase(Ease.OutBack);
    }

    /// <summary>
    /// Asking to leave changed nothing but the panel and popup, so hiding them is enough to resume
    /// styling.
    /// </summary>
    public void StayInBattle()
    {
        if (_leaving) return;
        SetImage("PreviewPanel", false);
        leavePopup.TweenScale(0f, 0.3f).SetEase(Ease.Linear);
    }

    public void LeaveAnyway()
    {
        if (_submitted || _leaving) return;
        SetImage("PreviewPanel", false);
        leavePopup.TweenScale(0f, 0.3f).SetEase(Ease.Linear);
        BackToMainMenu();
    }

    /// <summary>
    /// Does not test _submitted, since the way home after the rewards comes here with it already
    /// true.
    /// </summary>
    public void BackToMainMenu()
    {
        if (_leaving) return;
        _leaving = true;
        StartRoutine(BackToMainMenuWait());
    }

    private IEnumerator BackToMainMenuWait()
    {
        yield return OverlayWithInterstitial();
        FirebaseAnalytics.LogEvent("dressUpScene_end", "dressUpScene_end", "completed");
        yield return Wait.Seconds(0.1f);
        innerLoading.loadImgBar.FillAmount = 0f;
        Scenes.LoadScene("MainMenu");
    }

    /// <summary>The loading overlay fills in two seconds, asks for an interstitial and goes; its bar is left full.</summary>
    private IEnumerator OverlayWithInterstitial()
    {
        // The group may be absent: the bar still fills and the ad is still requested, and the
        // routine takes about 2.3 s either way.
        var group = innerLoading.canvasLoading.GetComponent<CanvasGroup>();
        group?.TweenAlpha(1f, 0.1f);
        innerLoading.loadImgBar.TweenFill(1f, 2f).SetEase(Ease.Linear);
        yield return Wait.Seconds(2f);
        PlumoraAds.Instance.ShowInterstitial(1);
        yield return Wait.Seconds(0.3f);
        if (group != null) group.Alpha = 0f;
    }
}
