/*
 * Plays whole battles through the fixture with clicks, key presses and clock waits, then reads the
 * scene, the preferences, the ads and the log to see what came of them. The path under test runs
 * from the opening through styling, preview and Tick to a submission, its staged countdown and the
 * scoring, with side paths to the makeup set and back to the menu. Waits are part of each test:
 * panels slide, popups scale and overlays fade over time, so asserting too early reads a half-way
 * value. Some tests call the battle's methods directly, to deliver a request that a covered button
 * could not.
 */
using System.Numerics;
using RunwayRivals.Engine;
using RunwayRivals.Game.Ads;
using RunwayRivals.Game.Dressup;
using RunwayRivals.Game.State;

namespace RunwayRivals.Game.Tests.Dressup;

/// <summary>
/// Each test opens its own battle and disposes it, but GetName and PlumoraAds.Instance are reached
/// statically, so their values are set or compared within the test that uses them.
/// </summary>
public sealed class BattleFlowTests
{
    /// <summary>Where a model stands, give or take the few hundredths her breathing and sway move her.</summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.06f, $"expected her at {expected}, found {actual}");

    /// <summary>
    /// Puts on a dress, hair, shoes and a bag, the four that Tick requires before it offers
    /// PreviewPopup2. The dress is picked without opening a tab, so call this on a newly opened
    /// battle, while the dress list is showing. The Bag tab is left open afterwards.
    /// </summary>
    private static void FullLook(GameFixture g)
    {
        g.Item("CasualD2");
        g.Tab("Hairstyle").Item("HairD2");
        g.Tab("Shoes").Item("ShoesD2");
        g.Tab("Bag").Item("BagsD1");
    }

    /// <summary>
    /// Starts from a stored count of 4 and expects 5, so opening a battle adds exactly one game.
    /// The names come from preferences set before the scene opens, since the icons are filled
    /// during the opening.
    /// </summary>
    [Fact]
    public void OpeningCountsTheBattleOnceAndHandsOverTheModelAndTheDressUpSet()
    {
        using var g = BattleFixture.Open(preset: p =>
        {
            p.SetInt(PrefKeys.TotalGames, 4);
            p.SetString(PrefKeys.Char1Name, "Alexandr...");
            p.SetString(PrefKeys.Char2Name, "Bella");
        });
        // Three seconds let the versus screen go and the bars slide in; the X positions below are
        // their resting places.
        g.Wait(3f);
        Assert.Equal(5, g.Prefs.GetInt(PrefKeys.TotalGames));
        Assert.Empty(g.Context.Scenes.FindAll("VSScreen"));
        Assert.Equal("DressUp", GetName.previewHelp);
        Assert.Equal(DressUp.OnScreenX, g.Find("BackBarDressUp").LocalPosition.X, 2);
        Assert.Equal(DressUp.SwitchOnX, g.Find("MakeUp").LocalPosition.X, 2);
        Assert.Equal(DressUp.SideOnX, g.Find("DressUpB").LocalPosition.X, 2);
        Assert.True(g.Find("Character").Child(0)!.ActiveSelf);
        Assert.False(g.Find("Character").Child(3)!.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.Equal(1f, g.Find("Character").GetComponent<SpriteRenderer>()!.Color.A, 3);
        Assert.Equal("Alexandr...", g.FindAny("Char1Icon").Child(0)!.GetComponent<TextMesh>()!.Text);
        Assert.Equal("Bella", g.FindAny("Char2Icon").Child(0)!.GetComponent<TextMesh>()!.Text);
        Assert.Equal("1", g.FindAny("Char1Icon").GetComponent<SpriteRenderer>()!.Sprite?.Name);
    }

    /// <summary>
    /// The first row has all four pieces and gets the confirming popup; each later row lacks a
    /// single one (dress, bag, shoes, hair) and gets the refusing popup instead.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true, "PreviewPopup2")]
    [InlineData(false, true, true, true, "PreviewPopup")]
    [InlineData(true, false, true, true, "PreviewPopup")]
    [InlineData(true, true, false, true, "PreviewPopup")]
    [InlineData(true, true, true, false, "PreviewPopup")]
    public void TickAsksForConfirmationOnlyWithDressBagShoesAndHair(bool dress, bool bag, bool shoes, bool hair, string popup)
    {
        using var g = BattleFixture.Open();
        var battle = g.Battle();
        var look = g.Look();
        // The look is written straight into the fields, with null for no dress and 0 for an empty
        // category, so that each row differs in one value and no item tap adds effects of its own.
        battle.dressName = dress ? "CasualD2" : null;
        look.rBag = bag ? 5 : 0;
        look.rShoes = shoes ? 7 : 0;
        look.rHair = hair ? 5 : 0;
        // The necklace is scored in all rows, which shows that it cannot make up for a missing
        // piece.
        look.rNecklace = 5;
        g.Click("Preview").Wait(0.7f).Click("Tick").Wait(0.5f);
        Assert.Equal(1f, g.Find(popup).LocalScale.X, 2);
        // The other popup has to stay at scale 0, so that the two answers are not open together.
        Assert.Equal(0f, g.Find(popup == "PreviewPopup" ? "PreviewPopup2" : "PreviewPopup").LocalScale.X, 2);
        Assert.True(g.Find("PreviewPanel").GetComponent<Image>()!.Enabled);
    }

    /// <summary>
    /// Nothing has been chosen in a new battle, so Tick brings up PreviewPopup. Its OK has to undo
    /// the popup and the panel behind it while leaving the preview open and the look unsubmitted.
    /// </summary>
    [Fact]
    public void ARefusedLookIsClosedBackIntoPreview()
    {
        using var g = BattleFixture.Open();
        g.Click("Preview").Wait(0.7f).Click("Tick").Wait(0.5f).Click("PreviewPopupOk").Wait(0.7f);
        Assert.Equal(0f, g.Find("PreviewPopup").LocalScale.X, 2);
        Assert.False(g.Find("PreviewPanel").GetComponent<Image>()!.Enabled);
        Assert.Equal(DressUp.BackArrowPreviewX, g.Find("BackArrow").LocalPosition.X, 2);
        Assert.False(g.Battle().Submitted);

        // from the preview Esc goes back to styling, as its arrow does
        g.Host.KeyPress(Key.Escape);
        g.Wait(0.8f);
        Assert.Equal(DressUp.BackArrowStylingX, g.Find("BackArrow").LocalPosition.X, 2);
        Assert.Equal(0f, g.Find("Tick").LocalScale.X, 2);
        g.Host.KeyPress(Key.Escape); // styling with nothing open: nothing
        g.Wait(0.8f);
        Assert.Equal(DressUp.BackArrowStylingX, g.Find("BackArrow").LocalPosition.X, 2);
    }

    /// <summary>
    /// Seven dresses bring the count to 7 and start nothing; the eighth reaches the limit of 8,
    /// raises checkerForAds and shows the overlay. After the ad the count is 0 again.
    /// </summary>
    [Fact]
    public void TheEighthChangeStartsThePacingAdOnce_AndTheCountStartsAgain()
    {
        using var g = BattleFixture.Open();
        var battle = g.Battle();
        // Fixes the limit for this run. The battle sets its own somewhere from 8 to 11, as the
        // range check at the end allows, and the test needs to know which change is the one that
        // triggers.
        battle.maxOfCount = 8;
        // The ads object is shared, so the test compares against the number shown so far instead
        // of expecting exactly one.
        int shown = PlumoraAds.Instance.InterstitialsShown;
        string[] dresses = { "CasualD1", "CasualD2", "CasualD4", "CasualD5", "CasualD6", "CasualD7", "CasualD9" };
        foreach (var d in dresses) g.Item(d);
        Assert.False(battle.checkerForAds);
        g.Item("CasualD1");
        Assert.True(battle.checkerForAds);
        Assert.True(g.Find("AdLoading").ActiveSelf);

        // the overlay swallows taps; a ninth change that lands during the countdown does not start a second ad
        g.Wait(0.9f);
        Assert.Equal("3", g.Text("AdText"));
        g.Item("CasualD2");
        // The tap landed on the overlay, so the count is still 8.
        Assert.Equal(8, battle.countForAds);
        // Goes round the overlay: the button is marked as selected and the handler is called with
        // just the layer to dress, as if the tap had got through. The count rises to 9, past the
        // limit, without a second ad.
        g.Context.Events.SetSelected(g.Button("CasualD2"));
        battle.AllItemsChangeDress(g.FindAny("DressC"));
        Assert.Equal(9, battle.countForAds);
        g.Wait(0.8f);
        // The text has gone on from 3 to 2, so the ninth change did not restart the countdown.
        Assert.Equal("2", g.Text("AdText"));

        // the battle waits beneath the interstitial, its cover still up, and goes on once it has closed
        var ads = g.Context.Platform.Ads;
        g.Host.RunUntil(() => ads.CoversScreen, 3f, "the pacing interstitial shows");
        g.Wait(1f);
        Assert.True(ads.CoversScreen);
        Assert.True(g.FindAny("AdLoading").ActiveSelf);
        g.Host.RunUntil(() => !ads.CoversScreen, 5f, "the interstitial closes");
        g.Wait(0.5f);
        Assert.False(battle.checkerForAds);
        Assert.False(g.FindAny("AdLoading").ActiveSelf);
        Assert.Equal(0, battle.countForAds);
        Assert.InRange(battle.maxOfCount, 8, 11);
        // One more than before, though two changes came at or beyond the limit.
        Assert.Equal(shown + 1, PlumoraAds.Instance.InterstitialsShown);
    }

    /// <summary>
    /// Follows one submission from the double tap to both scorings. Times are measured from the
    /// moment the waiting popup appears, so whatever delay precedes it does not disturb the
    /// expected 4.5 and 5.5 seconds.
    /// </summary>
    [Fact]
    public void SubmissionSetsTheStageCountsDownAndRevealsTheOpponentBeforeScoring()
    {
        using var g = BattleFixture.Open();
        FullLook(g);
        g.Click("Preview").Wait(0.7f).Click("Tick").Wait(0.5f);
        var yes = g.Find("PreviewPopup2Yes");
        // two taps in one frame submit once
        g.Host.Click(yes);
        // The second submission of the frame comes by a direct call. The single scoring line for
        // each model, counted at the end, proves that it was ignored.
        g.Battle().SubmitAnyway();
        g.Step();

        var popup = g.FindAny("WaitingPopup");
        g.Host.RunUntil(() => popup.GetComponent<SpriteRenderer>()!.Enabled, 5f, "the waiting popup shows");
        float shownAt = g.Context.Clock.Time;
        var camera = g.Context.Scenes.MainCamera!;
        Assert.Equal(DressUp.StageCameraSize, camera.OrthographicSize);
        Assert.Equal(new Vector3(0, 1.3f, 0), camera.SceneObject.Position);
        Near(DressUp.PlayerStage, g.Find("Character").Position);
        Near(DressUp.OpponentStage, g.Find("Character2").Position);
        Assert.True(g.FindAny("Char2Icon").GetComponent<SpriteRenderer>()!.Enabled);
        // The opponent's dress is already drawn while she is still invisible, so the reveal has
        // just to fade her in.
        Assert.True(g.Look().RDress is >= 1 and <= 9);

        var digits = new List<string>();
        var opponent = g.Find("Character2").GetComponent<SpriteRenderer>()!;
        // -1 means not seen yet; each time is taken at the first step where its condition holds
        // and then kept.
        float fadeAt = -1, scoredAt = -1;
        // These 420 steps have to outlast the scoring start at 5.5 seconds, or scoredAt would stay
        // at -1.
        for (int i = 0; i < 60 * 7; i++)
        {
            g.Step();
            var t = popup.Child(0)!.GetComponent<TextMesh>()!.Text;
            // Records a text just when it differs from the last one, so hundreds of steps shrink
            // to the four texts in the order shown.
            if (digits.Count == 0 || digits[^1] != t) digits.Add(t);
            if (fadeAt < 0 && opponent.Color.A > 0) fadeAt = g.Context.Clock.Time;
            if (scoredAt < 0 && g.Context.Log.Recent.Any(l => l.Contains("player's scoring starts", StringComparison.Ordinal))) scoredAt = g.Context.Clock.Time;
        }
        Assert.Equal(new[] { "0:03", "0:02", "0:01", "0:00" }, digits);
        // A precision of 1 compares after rounding to tenths, which leaves room for the event
        // falling on a step boundary: 4.52 passes and 4.6 does not.
        Assert.Equal(4.5f, fadeAt - shownAt, 1);
        Assert.Equal(5.5f, scoredAt - shownAt, 1);
        Assert.Equal(1f, opponent.Color.A, 2);
        Assert.False(popup.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.Equal(1, g.Context.Log.Recent.Count(l => l.Contains("player's scoring starts", StringComparison.Ordinal)));
        Assert.Equal(1, g.Context.Log.Recent.Count(l => l.Contains("opponent's scoring starts", StringComparison.Ordinal)));
    }

    /// <summary>
    /// With an ad covering the screen, neither the camera move nor the countdown may run, or the
    /// player would miss them.
    /// </summary>
    [Fact]
    public void TheStageAndItsCountdownWaitBeneathTheSubmissionsInterstitial()
    {
        using var g = BattleFixture.Open();
        var ads = g.Context.Platform.Ads;
        // The ad has to be loaded before the submission; without this wait there might be nothing
        // to show, and the stage would follow at once.
        g.Host.RunUntil(() => PlumoraAds.Instance.IsInterstitialLoaded(1), 10f, "an interstitial is ready for the battle");
        FullLook(g);
        g.Click("Preview").Wait(0.7f).Click("Tick").Wait(0.5f);
        g.Click("PreviewPopup2Yes");
        g.Host.RunUntil(() => ads.CoversScreen, 4f, "the submission's interstitial shows");

        // past where the stage would have been set and its countdown begun
        var popup = g.FindAny("WaitingPopup");
        g.Wait(2f);
        Assert.True(ads.CoversScreen);
        Assert.NotEqual(DressUp.StageCameraSize, g.Context.Scenes.MainCamera!.OrthographicSize);
        Assert.False(popup.GetComponent<SpriteRenderer>()!.Enabled);

        g.Host.RunUntil(() => !ads.CoversScreen, 5f, "the interstitial closes");
        g.Host.RunUntil(() => popup.GetComponent<SpriteRenderer>()!.Enabled, 2f, "the waiting popup shows");
        // A full 0:03 shows that no part of the countdown was spent beneath the ad.
        Assert.Equal("0:03", popup.Child(0)!.GetComponent<TextMesh>()!.Text);
    }

    /// <summary>
    /// Calls BackToMainMenu without the leave popup. The battle scene must stay active for as long
    /// as the ad covers it, then give way to the menu within a second.
    /// </summary>
    [Fact]
    public void TheMenuLoadsOnlyOnceTheWayBacksInterstitialHasClosed()
    {
        using var g = BattleFixture.Open();
        var ads = g.Context.Platform.Ads;
        g.Host.RunUntil(() => PlumoraAds.Instance.IsInterstitialLoaded(1), 10f, "an interstitial is ready for the battle");
        g.Battle().BackToMainMenu();
        g.Host.RunUntil(() => ads.CoversScreen, 4f, "the way back's interstitial shows");
        g.Wait(2f);
        Assert.True(ads.CoversScreen);
        Assert.Equal("DressUpMakeUp", g.Context.Scenes.Active.Name);
        g.Host.RunUntil(() => !ads.CoversScreen, 5f, "the interstitial closes");
        g.Host.RunUntil(() => g.Context.Scenes.Active.Name == "MainMenu", 1f, "the menu loads");
    }

    /// <summary>
    /// Covers two moments when input comes at an awkward time: during the slide into preview, where
    /// an item tap still counts, and during the countdown, where further submissions and previews
    /// must do nothing.
    /// </summary>
    [Fact]
    public void TapsWhileThePanelsSlideOrTheCountdownRunsStartNothingNew()
    {
        using var g = BattleFixture.Open();
        FullLook(g);
        g.Tab("Shoes");
        // 0.4 seconds is short of the 0.7 that other tests give the preview to settle, so the
        // drawer is still moving when the item is tapped.
        g.Click("Preview").Wait(0.4f);
        // the drawer is on its way out: a finger still reaches the item under it
        g.Item("ShoesD5");
        Assert.Equal("ShoesD5", g.Layer("ShoesC").Sprite?.Name);
        g.Wait(0.5f);
        // The drawer still ends at its place off to the right, so the tap changed the shoes
        // without stopping the slide.
        Assert.Equal(g.Battle().RightSideP.X, g.Find("BackBarDressUp").LocalPosition.X, 2);

        g.Click("Tick").Wait(0.5f).Click("PreviewPopup2Yes");
        g.Wait(3.5f);
        Assert.True(g.FindAny("WaitingPopup").GetComponent<SpriteRenderer>()!.Enabled);
        // Kept to show that the direct calls below do not draw the opponent's dress again, which
        // would change the rival after the submission.
        int dress = g.Look().RDress;
        g.Battle().SubmitLook();
        g.Battle().SubmitAnyway();
        g.Battle().PreviewB();
        g.Step();
        Assert.False(g.Find("PreviewPanel").GetComponent<Image>()!.Enabled);
        g.Wait(6f);
        Assert.Equal(dress, g.Look().RDress);
        Assert.Equal(1, g.Context.Log.Recent.Count(l => l.Contains("player's scoring starts", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The count is read after the opening has raised it. Staying must leave it unchanged, and the
    /// last assertion makes sure that it had been counted at all.
    /// </summary>
    [Fact]
    public void TheExitAsksFirstAndStayingKeepsTheBattleWhichStillCounts()
    {
        using var g = BattleFixture.Open();
        int games = g.Context.Prefs.GetInt("TotalGames");
        g.Click("BackMainMenu").Wait(0.5f);
        Assert.Equal(1f, g.Find("LeavePopup").LocalScale.X, 2);
        Assert.True(g.Find("PreviewPanel").GetComponent<Image>()!.Enabled);
        g.Host.KeyPress(Key.Escape); // Esc answers STAY
        // As long as the way back to the menu takes in the next test, so a wrongly started exit
        // would have changed the scene by now.
        g.Wait(3f);
        Assert.Equal(0f, g.Find("LeavePopup").LocalScale.X, 2);
        Assert.False(g.Find("PreviewPanel").GetComponent<Image>()!.Enabled);
        Assert.Equal("DressUpMakeUp", g.Context.Scenes.Active.Name);
        Assert.Equal(games, g.Context.Prefs.GetInt("TotalGames"));
        Assert.True(games >= 1);
    }

    /// <summary>
    /// Yes is clicked and then both exit methods are called at once, giving three requests for one
    /// departure. The overlay is opaque after one second and the menu has loaded after three, a
    /// single time.
    /// </summary>
    [Fact]
    public void TheWayBackGoesThroughTheOverlayToTheMenuOnceHoweverOftenItIsPressed()
    {
        using var g = BattleFixture.Open();
        int loads = 0;
        // Subscribes before the first request and counts menu loads, since the active scene's name
        // alone would not reveal a second load.
        g.Context.Scenes.SceneLoaded += s => { if (s.Name == "MainMenu") loads++; };
        g.Click("BackMainMenu").Wait(0.4f);
        g.Click("LeavePopupYes");
        g.Battle().BackToMainMenu();
        g.Battle().LeaveAnyway();
        g.Wait(1f);
        Assert.Equal(1f, g.Find("CanvasLoading").GetComponent<CanvasGroup>()!.Alpha, 2);
        g.Wait(2f);
        Assert.Equal("MainMenu", g.Context.Scenes.Active.Name);
        Assert.Equal(1, loads);
    }

    /// <summary>
    /// Goes to makeup, opens a tab, clears the tools and returns. The model's position tells which
    /// set is showing: she stands at MakeUpTransform for the face and at DressUpTransform for the
    /// clothes.
    /// </summary>
    [Fact]
    public void SwitchingToMakeupZoomsOnTheFaceAndATabArmsOnlyItsArea()
    {
        using var g = BattleFixture.Open();
        g.Click("MakeUp").Wait(1f);
        Assert.Equal("MakeUp", GetName.previewHelp);
        Near(g.Find("MakeUpTransform").Position, g.Find("Character").Position);
        Assert.Equal(DressUp.OnScreenX, g.Find("BackBarMakeUp").LocalPosition.X, 2);

        // Probes are attached to two paint areas before the tab is clicked, because a tab switches
        // the behaviours it finds on the areas: on for its own, off for the others.
        var probe = g.FindAny("EyebrowCanvas").AddComponent<ArmProbe>();
        var lips = g.FindAny("LipstickCanvas").AddComponent<ArmProbe>();
        g.Click("EyebrowTab").Wait(0.7f);
        Assert.True(probe.Enabled);
        Assert.False(lips.Enabled);
        Assert.Equal("Eyebrow", GetName.clickName);
        Assert.True(g.FindAny("EyebrowPencil").GetComponent<Image>()!.Enabled);
        Assert.False(g.FindAny("LipstickT").GetComponent<Image>()!.Enabled);
        Assert.True(g.FindAny("EyebrowPanel").ActiveSelf);

        // With a clickName that none of the bar's tools belongs to, SpriteSelection must hide them
        // all, not leave the eyebrow pencil showing.
        GetName.clickName = "Nails";
        g.Battle().SpriteSelection();
        g.Wait(0.5f);
        Assert.All(g.FindAny("ToolBar").Children, t => Assert.False(t.GetComponent<Image>()!.Enabled));

        g.Click("DressUp").Wait(1f);
        Assert.Equal("DressUp", GetName.previewHelp);
        Near(g.Find("DressUpTransform").Position, g.Find("Character").Position);
        Assert.Equal(DressUp.ToolBarHiddenX, g.FindAny("ToolBar").LocalPosition.X, 2);
    }

    /// <summary>
    /// An empty behaviour whose Enabled flag is all the test reads, so the check does not depend on
    /// what the real painting components do.
    /// </summary>
    private sealed class ArmProbe : Behaviour
    {
    }
}
