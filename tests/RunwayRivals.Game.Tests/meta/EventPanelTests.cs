/*
 * Plays the hub's two events, Christmas and Halloween, from opening the panel to the battle they
 * lead to. Joining costs two tickets and saves a flag per event; an event battle then costs 50
 * gems. That fee is also noted as owed until the battle scene opens, so a start that still finds
 * the note gives the gems back. EventPanelWorking takes the payments and hands the event's slider
 * to MainMenu, which goes on to the battle.
 */
using RunwayRivals.Engine;
using RunwayRivals.Game.Meta;
using RunwayRivals.Game.State;

namespace RunwayRivals.Game.Tests.Meta;

public sealed class EventPanelTests
{
    /// <summary>The hub with events unlocked and the panel opened.</summary>
    private static GameFixture Open(Action<PrefStore>? seed = null, PrefStore? prefs = null)
    {
        var g = new GameFixture(prefs: prefs);
        g.Prefs.SetInt(PrefKeys.EventMode, 1);
        g.Prefs.SetInt(PrefKeys.InitializeGems, 1);
        // Seeding comes before the load, since the hub reads the joined flags and balances when it
        // starts. The wait after the click lets the bar and cards finish moving in.
        seed?.Invoke(g.Prefs);
        return g.Load("MainMenu").Click("EventBg").Wait(0.9f);
    }

    private static EventPanelWorking Panel(GameFixture g) => g.Behaviour<EventPanelWorking>();

    private static float Scale(GameFixture g, string name) => g.FindAny(name).LocalScale.X;

    /// <summary>
    /// Open means both that the popup's image is on and that its box has grown to full size, so a
    /// popup caught while still growing counts as closed.
    /// </summary>
    private static bool PopupOpen(GameFixture g, string popup) =>
        g.FindAny(popup).GetComponent<Image>()!.Enabled && Scale(g, popup + "Box") > 0.99f;

    private static Dictionary<string, string> Snapshot(PrefStore p) => p.AllEntries().ToDictionary(e => e.Key, e => e.ToString());

    [Fact]
    public void OpeningThePanelSlidesTheBarInAndShowsBothCards()
    {
        using var g = Open(p =>
        {
            p.SetInt(PrefKeys.Trophies, 3);
            p.SetInt(PrefKeys.FirstCheck, 3);
        });
        // the map pointed at the events button on this visit; opening the panel puts the pointer away
        Assert.Equal(4, g.Prefs.GetInt(PrefKeys.FirstCheck));
        Assert.False(g.FindAny("EventIndicator").ActiveSelf);
        var group = g.Find("EventPanel").GetComponent<CanvasGroup>()!;
        Assert.True(group.Alpha > 0.99f && group.Interactable && group.BlocksRaycasts);
        Assert.Equal(-0.6f, g.Find("EventBar").LocalPosition.X, 2);
        var (left, right) = CanvasExtent.Of(g.Find("EventBar"));
        // The canvas runs from -540 to 540, so both edges of the bar must lie within that.
        Assert.True(left >= -540f && right <= 540f, $"the bar spans x {left}..{right} when shown");
        Assert.Equal(1f, Scale(g, "EventBarStar"), 2);
        Assert.Equal((1f, 1f), (Scale(g, "ChristmasCard"), Scale(g, "HalloweenCard")));

        g.Click("EventClose").Wait(1.2f);
        Assert.Equal(0f, group.Alpha, 3);
        // A panel at alpha zero could still take taps, so both input flags must be off too.
        Assert.False(group.Interactable || group.BlocksRaycasts);
        Assert.Equal(-968f, g.FindAny("EventBar").LocalPosition.X, 1);
        // parked, not a pixel of it shows while the panel fades
        Assert.True(CanvasExtent.Of(g.FindAny("EventBar")).Right <= -540f, "the parked bar reaches onto the canvas");
        Assert.Equal(0f, Scale(g, "ChristmasCard"));
    }

    [Fact]
    public void JoiningWithExactlyTwoTicketsLeavesNoneAndBringsInPlayNow()
    {
        // Two is the exact price of joining, the edge of the check: 2 - 2 = 0.
        using var g = Open(p => p.SetInt(PrefKeys.TicketBar, 2));
        g.Click("ChristmasCard").Wait(1f);
        Assert.True(g.Find("EventTicketBar").ActiveSelf);
        Assert.Equal("2", g.Text("EventTicketBarText"));
        Assert.Equal(1f, Scale(g, "ChristmasJoinPart"), 2);
        Assert.Equal(0f, Scale(g, "ChristmasJoinedPart"));

        g.Click("ChristmasButton").Wait(0.7f);
        Assert.Equal(0, g.Prefs.GetInt(PrefKeys.TicketBar));
        Assert.Equal(1, g.Prefs.GetInt(PrefKeys.ChristmasJoinEvent));
        Assert.False(g.Prefs.HasKey(PrefKeys.HalloweenJoinEvent));
        Assert.Equal(0f, Scale(g, "ChristmasButton"));
        Assert.Equal(1f, Scale(g, "PlayNowChristmas"), 3);
        // Three labels show the ticket balance in different places, and a payment has to refresh
        // them together.
        Assert.All(new[] { "EventTicketBarText", "MapTicketText", "TicketText" }, l => Assert.Equal("0", GameFixture.Text(g.FindAny(l))));
        Assert.False(PopupOpen(g, "PopupForLessTickets"));
    }

    [Fact]
    public void JoiningWithOneTicketOpensThePopupAndChangesNothing()
    {
        using var g = Open(p => p.SetInt(PrefKeys.TicketBar, 1));
        // Taken after the panel has opened, as opening it can write to the profile itself.
        var before = Snapshot(g.Prefs);
        g.Click("HalloweenCard").Wait(1f).Click("HalloweenButton").Wait(0.4f);
        Assert.True(PopupOpen(g, "PopupForLessTickets"));
        Assert.Equal(before, Snapshot(g.Prefs));
        Assert.Equal(0f, Scale(g, "PlayNowHalloween"));
        Assert.Equal(1f, Scale(g, "HalloweenButton"));

        g.Click("PopupForLessTicketsOk").Wait(0.4f);
        Assert.False(PopupOpen(g, "PopupForLessTickets"));
        Assert.Equal(0f, Scale(g, "PopupForLessTicketsBox"), 3);
    }

    [Fact]
    public void AJoinedEventWithNoTicketsShowsPlayNowAndThePopupToo()
    {
        using var g = Open(p => p.SetInt(PrefKeys.HalloweenJoinEvent, 1));
        var before = Snapshot(g.Prefs);
        // The join button of a joined event is at scale zero, so the method is called directly. It
        // charges nothing, brings in Play Now and, with no tickets in hand, opens the popup as
        // well. That is why later tests dismiss the popup before they press Play Now.
        Panel(g).EventJoin("Halloween");
        g.Wait(0.4f);
        Assert.Equal(1f, Scale(g, "PlayNowHalloween"), 3);
        Assert.True(PopupOpen(g, "PopupForLessTickets"));
        Assert.Equal(before, Snapshot(g.Prefs));
    }

    [Fact]
    public void AfterARestartAJoinedEventsButtonIsHiddenAndItsPageShowsPlayNow()
    {
        using var g = Open(p => p.SetInt(PrefKeys.ChristmasJoinEvent, 1));
        Assert.Equal(0f, Scale(g, "ChristmasButton"));
        Assert.Equal(1f, Scale(g, "HalloweenButton"));
        g.Click("ChristmasCard").Wait(1.2f);
        Assert.Equal(1f, Scale(g, "ChristmasJoinedPart"), 2);
        Assert.Equal(0f, Scale(g, "ChristmasJoinPart"));
        Assert.Equal(1f, Scale(g, "ChristmasBanner"), 2);
        Assert.True(g.Find("ChristmasSparkles").GetComponent<ParticleSystem>()!.IsPlaying);

        g.Click("ChristmasBack").Wait(1.1f);
        var page = g.Find("ChristmasPage").GetComponent<CanvasGroup>()!;
        Assert.Equal(0f, page.Alpha, 3);
        Assert.False(page.Interactable || page.BlocksRaycasts);
        Assert.False(g.FindAny("EventGemBar").ActiveSelf);
        Assert.False(g.FindAny("ChristmasSparkles").ActiveSelf);
    }

    [Fact]
    public void PlayingAnEventBattleTakesFiftyGemsAndHandsTheEventsSliderToTheHub()
    {
        using var g = Open(p =>
        {
            p.SetInt(PrefKeys.HalloweenJoinEvent, 1);
            // Exactly the fee of one battle, so the balance must end at zero.
            p.SetInt(PrefKeys.DiamondsBar, 50);
        });
        g.Click("HalloweenCard").Wait(1f);
        Panel(g).EventJoin("Halloween");
        g.Wait(0.4f).Click("PopupForLessTicketsOk").Wait(0.4f).Click("PlayNowHalloween");
        Assert.Equal(0, g.Prefs.GetInt(PrefKeys.DiamondsBar));
        Assert.All(new[] { "EventGemBarText", "MapGemsText", "GemsText" }, l => Assert.Equal("0", GameFixture.Text(g.FindAny(l))));
        var menu = g.Behaviour<RunwayRivals.Game.Frontend.MainMenu>();
        // The panel tells the hub's menu what to run next through these fields: the event flag,
        // the slider and the start button. The slider's last picture has to be the event's own.
        Assert.True(menu.eventCheck);
        Assert.Equal("HalloweenSlider", menu.slider!.Name);
        Assert.Equal("EventStart", menu.start!.Name);
        Assert.StartsWith("Halloween", menu.slider.LastChild!.GetComponent<Image>()!.Sprite!.Name);
    }

    [Fact]
    public void AnEventBattleThePlayerCannotPayForIsRefusedWithAPopup()
    {
        using var g = Open(p =>
        {
            p.SetInt(PrefKeys.ChristmasJoinEvent, 1);
            p.SetInt(PrefKeys.DiamondsBar, 49);
        });
        var before = Snapshot(g.Prefs);
        var menu = g.Behaviour<RunwayRivals.Game.Frontend.MainMenu>();
        // Kept to show that a refusal, here at one gem under the fee, leaves the menu's slider as
        // it was.
        var slider = menu.slider;
        Panel(g).PlayNowEvent(g.FindAny("ChristmasSlider"));
        g.Wait(0.4f);
        Assert.True(PopupOpen(g, "PopupForLessGems"));
        Assert.Equal(before, Snapshot(g.Prefs));
        Assert.False(menu.eventCheck);
        Assert.Same(slider, menu.slider);
        g.Click("PopupForLessGemsOk").Wait(0.4f);
        Assert.False(PopupOpen(g, "PopupForLessGems"));
    }

    [Theory]
    [InlineData("Christmas")]
    [InlineData("Halloween")]
    public void AnEventBattleRunsOnTheEventsBackgroundAndLists(string e)
    {
        using var g = Open(p =>
        {
            p.SetInt(e + PrefKeys.JoinEventSuffix, 1);
            p.SetInt(PrefKeys.DiamondsBar, 60);
        });
        g.Click(e + "Card").Wait(1.2f);
        Panel(g).EventJoin(e);
        g.Wait(0.4f).Click("PopupForLessTicketsOk").Wait(0.4f).Click("PlayNow" + e);
        var start = g.FindAny("EventStart");
        g.Host.RunUntil(() => start.ActiveInHierarchy && start.GetComponent<Image>()!.Enabled, 8f, "the event's start button shows");
        Assert.True(g.Find(e + "Slider").ActiveSelf);
        Assert.False(g.FindAny("ThemeSlider").ActiveSelf);
        // the event page does not show through the matching screen, nor take its taps
        var page = g.FindAny("EventPanel").GetComponent<CanvasGroup>()!;
        Assert.Equal(0f, page.Alpha);
        Assert.False(page.BlocksRaycasts);
        g.Click(start);
        Assert.Equal(e, GameManager1.Instance.bgName);
        g.Host.RunUntil(() => g.Context.Scenes.Active.Name == "DressUpMakeUp", 15f, "the battle loads");
        g.Wait(1f);
        // 60 - 50 = 10: the fee was taken once, and opening the battle charges no more.
        Assert.Equal(10, g.Prefs.GetInt(PrefKeys.DiamondsBar));
        var bg = g.Find("Bg").GetComponent<SpriteRenderer>()!.Sprite!;
        // Loads the same picture name from the event's folder. Getting the very same sprite shows
        // that the background came from there and not from a like-named picture elsewhere.
        Assert.Same(g.Context.Resources.Load<Sprite>("Background/" + e + "/" + bg.Name), bg);
        // the dress panel shows the event's own list (the lists follow the themes' order)
        var dresses = g.Behaviour<RunwayRivals.Game.Dressup.DressUp>().PanelArray[0];
        int eventList = Array.IndexOf(RunwayRivals.Game.Scenes.Battle.WardrobeCatalogue.DressThemes, e);
        // Exactly one list may be active, and its child number must equal the event's place in
        // DressThemes.
        Assert.Equal(new[] { eventList }, Enumerable.Range(0, dresses.ChildCount).Where(i => dresses.Child(i)!.ActiveSelf));
    }

    /// <summary>
    /// The first two leave before the battle scene opens, when the fee is still owed back; the last
    /// leaves after it, when the fee is spent.
    /// </summary>
    public enum Quit { AfterPaying, DuringMatching, AfterTheBattleOpens }

    [Theory]
    [InlineData(Quit.AfterPaying)]
    [InlineData(Quit.DuringMatching)]
    [InlineData(Quit.AfterTheBattleOpens)]
    public void AnEventFeeWhoseBattleNeverOpenedIsGivenBackOnceAtTheNextStart(Quit quit)
    {
        var g = Open(p =>
        {
            p.SetInt(PrefKeys.ChristmasJoinEvent, 1);
            p.SetInt(PrefKeys.DiamondsBar, 60);
        });
        g.Click("ChristmasCard").Wait(1.2f);
        Panel(g).EventJoin("Christmas");
        g.Wait(0.4f).Click("PopupForLessTicketsOk").Wait(0.4f).Click("PlayNowChristmas");
        Assert.Equal(10, g.Prefs.GetInt(PrefKeys.DiamondsBar));
        // The note is there as soon as the fee is taken, so a quit right after paying can already
        // be made good.
        Assert.Equal(50, g.Prefs.GetInt(PrefKeys.EventBattleOwed));
        // a second press while the hub goes on to the battle takes nothing more
        Panel(g).PlayNowEvent(g.FindAny("ChristmasSlider"));
        Assert.Equal(10, g.Prefs.GetInt(PrefKeys.DiamondsBar));
        if (quit == Quit.DuringMatching) g.Wait(3f);
        if (quit == Quit.AfterTheBattleOpens)
        {
            var start = g.FindAny("EventStart");
            g.Host.RunUntil(() => start.ActiveInHierarchy && start.GetComponent<Image>()!.Enabled, 8f, "the event's start button shows");
            g.Click(start);
            g.Host.RunUntil(() => g.Context.Scenes.Active.Name == "DressUpMakeUp", 15f, "the battle loads");
            g.Wait(0.5f);
            Assert.False(g.Prefs.HasKey(PrefKeys.EventBattleOwed));
        }
        // The profile is taken over before the first game is disposed, and written into the new
        // one before its hub loads, since the refund happens at that load.
        var carried = Judging.JudgingFixture.Carry(g.Prefs);
        g.Dispose();

        using var next = new GameFixture();
        carried(next.Prefs);
        next.Load("MainMenu");
        // With a refund the gems are 10 + 50 = 60; otherwise they stay at 10. The second load
        // below must not add another 50.
        bool refunded = quit != Quit.AfterTheBattleOpens;
        Assert.Equal(refunded ? 60 : 10, next.Prefs.GetInt(PrefKeys.DiamondsBar));
        Assert.False(next.Prefs.HasKey(PrefKeys.EventBattleOwed));
        Assert.Equal(refunded, next.Context.Scenes.Find("NoticeText") != null);
        if (refunded) Assert.Equal("Your event battle never started, so its 50 gems are back.", next.Text("NoticeText"));
        next.Load("MainMenu");
        Assert.Equal(refunded ? 60 : 10, next.Prefs.GetInt(PrefKeys.DiamondsBar));
    }

    /// <summary>
    /// The refused key is the record of what was bought: the joined flag in one row, the owed fee
    /// in the other. If it cannot be saved, the balance must not go down either.
    /// </summary>
    [Theory]
    [InlineData("Christmas" + PrefKeys.JoinEventSuffix)]
    [InlineData(PrefKeys.EventBattleOwed)]
    public void APaymentWhosePurchaseCannotBeSavedTakesNothing(string refusedKey)
    {
        using var temp = new RunwayRivals.Testing.TempDirectory("rr-event-");
        using var log = new DiagnosticLog();
        // A store on disk, because the refusal is made inside its database. The balances are
        // written before the trigger exists.
        using var prefs = PrefStore.Open(temp.Path, log).Store;
        prefs.SetInt(PrefKeys.TicketBar, 2);
        prefs.SetInt(PrefKeys.DiamondsBar, 60);
        // The battle row starts with the event joined, so EventJoin below takes no tickets and the
        // gem fee is the payment under test.
        if (refusedKey == PrefKeys.EventBattleOwed) prefs.SetInt(PrefKeys.ChristmasJoinEvent, 1);
        // A second connection to the same file; without pooling, disposing of it really closes it.
        using (var sql = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={prefs.FilePath};Pooling=False"))
        {
            sql.Open();
            using var refuse = sql.CreateCommand();
            // Aborts the insert of this one key and lets other keys through, so one half of a
            // payment fails while the other could still be written.
            refuse.CommandText = $"CREATE TRIGGER refuse BEFORE INSERT ON prefs WHEN NEW.key = '{refusedKey}' BEGIN SELECT RAISE(ABORT, 'refused'); END";
            refuse.ExecuteNonQuery();
        }
        using var g = Open(prefs: prefs);
        g.Click("ChristmasCard").Wait(1.2f);
        Panel(g).EventJoin("Christmas");
        if (refusedKey == PrefKeys.EventBattleOwed) Panel(g).PlayNowEvent(g.FindAny("ChristmasSlider"));
        Assert.Equal(2, g.Prefs.GetInt(PrefKeys.TicketBar));
        Assert.Equal(60, g.Prefs.GetInt(PrefKeys.DiamondsBar));
        Assert.False(g.Prefs.HasKey(refusedKey));
        Assert.False(g.Behaviour<RunwayRivals.Game.Frontend.MainMenu>().eventCheck);
    }
}
