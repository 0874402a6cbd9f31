/*
 * Exercises the rating prompt on a headless game, from the star click to the store review and the
 * closing of the panel. Most tests start from Offered, which leaves the prompt open on the main
 * menu, then let time pass with Wait so that the animations and the review can finish. Results are
 * read from the stored preference, the platform's review counters and the panel itself. The last
 * two tests drive the popup's animation alone, without choosing a star.
 */
using System.Numerics;
using RunwayRivals.Game.Scenes;
using RunwayRivals.Game.Settings;
using RunwayRivals.Game.State;
using RunwayRivals.Game.Ui;

namespace RunwayRivals.Game.Tests.Settings;

public sealed class RateusTests
{
    /// <summary>
    /// The wait lets the opening animation finish before a test clicks a star. The caller disposes
    /// the fixture.
    /// </summary>
    private static GameFixture Offered()
    {
        var g = new GameFixture().Load("MainMenu");
        g.Behaviour<Rateus>().ShowRateusPanel();
        g.Wait(0.6f);
        return g;
    }

    /// <summary>
    /// The columns are the star clicked, the StarLit objects active at the end, and the reviews
    /// requested and launched. Choosing 4 ends with all five lit, not four; choosing 3 ends with
    /// none and no review.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 0)]
    [InlineData(4, 5, 1)]
    [InlineData(5, 5, 1)]
    public void StarChoiceEndsTheOfferAndHighChoicesRunOneReview(int stars, int lit, int launches)
    {
        using var g = Offered();
        var rateus = g.Behaviour<Rateus>();
        g.Click("Star" + stars);
        g.Wait(4f);

        // The flag is stored for low choices as well, so three stars also use up the offer.
        Assert.Equal(1, g.Prefs.GetInt(PrefKeys.IsRate));
        Assert.Equal(launches, g.Context.Platform.Review.LaunchCount);
        Assert.Equal(launches, g.Context.Platform.Review.RequestCount);
        // The list also holds RateGlow, which the name filter keeps out of the count.
        Assert.Equal(lit, rateus.stars.Count(s => s.ActiveSelf && s.Name.StartsWith("StarLit", StringComparison.Ordinal)));
        Assert.Null(rateus._playReviewInfo);
        Assert.False(rateus.panel.ActiveSelf);
        if (launches == 0) Assert.True(g.Context.Log.Contains("CloseThePanel"));

        // With the flag stored, asking for the panel again must leave it closed.
        rateus.ShowRateusPanel();
        g.Step();
        Assert.False(rateus.panel.ActiveSelf);
    }

    [Fact]
    public void TappingStarsAgainAndAgainStartsOneReviewAndTheListEndsWithTheGlow()
    {
        using var g = Offered();
        var rateus = g.Behaviour<Rateus>();
        Assert.Equal(new[] { "StarLit1", "StarLit2", "StarLit3", "StarLit4", "StarLit5", "RateGlow" }, rateus.stars.Select(s => s.Name));
        // Seven clicks in all, four on Star5 and then Star3 and Star4, land while the first choice
        // is still being handled; a count of one shows that the later ones start nothing.
        for (int i = 0; i < 4; i++) g.Click("Star5").Step();
        g.Click("Star3").Click("Star4");
        g.Wait(4f);
        Assert.Equal(1, g.Context.Platform.Review.RequestCount);
        Assert.Equal(1, g.Context.Platform.Review.LaunchCount);
    }

    [Fact]
    public void AnotherSceneCanBuildThePromptAndOfferIt()
    {
        using var g = new GameFixture();
        // This scene has only a camera and a canvas, so the prompt is shown to work without the
        // main menu's other objects.
        g.Context.Scenes.Register("Judging", ctx =>
        {
            UiKit.Camera();
            RatingPanelBuilder.Build(ctx, UiKit.Canvas("JudgingCanvas"));
        });
        g.Load("Judging");
        g.Behaviour<Rateus>().ShowRateusPanel();
        g.Wait(0.6f).Click("Star4").Wait(4f);
        Assert.Equal(1, g.Prefs.GetInt(PrefKeys.IsRate));
        Assert.Equal(1, g.Context.Platform.Review.LaunchCount);
        Assert.False(g.FindAny("RatePanel").ActiveSelf);
    }

    [Fact]
    public void AStoreErrorEndsTheReviewQuietly()
    {
        using var g = Offered();
        // Set before the click, because the click is what leads to the request. The request is
        // counted although it fails, no launch follows, and the flag is stored all the same.
        g.Context.Platform.Review.FailRequests = true;
        g.Click("Star5").Wait(4f);
        Assert.Equal(1, g.Context.Platform.Review.RequestCount);
        Assert.Equal(0, g.Context.Platform.Review.LaunchCount);
        Assert.Equal(1, g.Prefs.GetInt(PrefKeys.IsRate));
    }

    [Fact]
    public void TheInWindowDialogHoldsTheLaunchUntilThePlayerClosesIt()
    {
        using var g = new GameFixture(options: new GameSetupOptions { InWindowReviewDialog = true });
        g.Load("MainMenu");
        var rateus = g.Behaviour<Rateus>();
        rateus.ShowRateusPanel();
        g.Wait(0.6f).Click("Star5").Wait(3f);
        Assert.Equal(1, g.Context.Platform.Review.LaunchCount);
        // The review info is held for as long as the dialog is open, whereas without the dialog it
        // is null again once the flow ends.
        Assert.NotNull(rateus._playReviewInfo);
        // the store's dialog covers the game as a full-screen advertisement does: the game waits beneath
        Assert.True(g.Context.Platform.CoversGame);
        // The host keeps stepping during the wait, but the game clock must stand still to the
        // exact value while the dialog covers the game.
        double at = g.Context.Clock.TimePrecise;
        g.Wait(1f);
        Assert.Equal(at, g.Context.Clock.TimePrecise);

        g.Click("ReviewDialogSubmit").Step(2);
        Assert.Null(rateus._playReviewInfo);
        // Find throws when no object has the name, which is how absence is asserted here.
        Assert.Throws<InvalidOperationException>(() => g.Find("ReviewDialogCanvas"));
        Assert.False(g.Context.Platform.CoversGame);
        g.Wait(0.5f);
        Assert.True(g.Context.Clock.TimePrecise > at);
    }

    [Fact]
    public void ScalePopupAnimatesOnRealTimeWhileTheGameIsPaused()
    {
        using var g = new GameFixture().Load("MainMenu");
        var panel = g.FindAny("RatePanel");
        var popup = panel.GetComponent<PopupAnimation>()!;
        // At time scale zero an animation driven by game time would never move, so reaching full
        // size proves that it runs on real time.
        g.Context.Clock.TimeScale = 0f;

        // Activating the panel is enough to start the opening animation; no show method is called.
        panel.SetActive(true);
        g.Step();
        Assert.NotNull(panel.GetComponent<RunwayRivals.Engine.Scene.Components.AudioSource>());
        Assert.NotNull(panel.Child(0)!.GetComponent<RunwayRivals.Engine.Scene.Components.AudioSource>());
        g.Wait(0.6f);
        Assert.Equal(new Vector3(1, 1, 0), popup.content!.LocalScale);
        Assert.Equal(0.65f, popup.background!.Color.A, 2);

        popup.OnHide();
        g.Wait(0.7f);
        Assert.False(panel.ActiveSelf);
        Assert.Equal(Vector3.Zero, popup.content.LocalScale);
    }

    [Fact]
    public void ContentScaleAnimationHidesWithoutTouchingTheBackdrop()
    {
        using var g = new GameFixture().Load("MainMenu");
        var panel = g.FindAny("RatePanel");
        var popup = panel.GetComponent<PopupAnimation>()!;
        panel.SetActive(true);
        g.Wait(0.6f);
        // The two waits bracket the end of the hiding: still active after 0.45 s, inactive after
        // 0.55 s. The backdrop keeps its 0.65 alpha because only the content is animated.
        popup.ContentScaleAnimation(false);
        g.Wait(0.45f);
        Assert.True(panel.ActiveSelf);
        g.Wait(0.1f);
        Assert.False(panel.ActiveSelf);
        Assert.Equal(0.65f, popup.background!.Color.A, 2);
    }
}
