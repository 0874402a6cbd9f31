/*
 * Checks the city map: which checkpoints, pins and cities a trophy count opens, which one-time
 * bonuses it pays, where the map scrolls to, and how pin popups and first-time pointers behave.
 * The map does its bookkeeping while the menu loads, so Hub stores the profile first and many
 * tests read the outcome straight after loading. Loading again on the same store shows that
 * nothing is paid twice. Tests about scrolling or popups open the map with a tap on Country first.
 */
using System.Numerics;
using RunwayRivals.Engine;
using RunwayRivals.Game.Frontend;
using RunwayRivals.Game.State;

namespace RunwayRivals.Game.Tests.Frontend;

public sealed class MapScriptTests
{
    /// <summary>
    /// The preset runs before Load because progress and bonuses are worked out during loading. The
    /// caller disposes the fixture it gets back.
    /// </summary>
    private static GameFixture Hub(Action<PrefStore> preset)
    {
        var g = new GameFixture();
        preset(g.Prefs);
        return g.Load("MainMenu");
    }

    /// <summary>
    /// Tells whether checkpoint k, counted from 1, is marked as reached. It also asserts that a
    /// checkpoint shows either its image or its number label, never both or neither, so the callers
    /// test that rule as well.
    /// </summary>
    private static bool Reached(GameFixture g, int k)
    {
        var mark = g.FindAny("BarFillCheckers").Child(k)!.Child(0)!;
        bool shown = mark.GetComponent<Image>()!.Enabled;
        Assert.Equal(shown, !mark.Child(0)!.GetComponent<TextLabel>()!.Enabled);
        return shown;
    }

    [Fact]
    public void TwentyOneTrophiesMarkTwelveCheckpointsAndScrollToItaly()
    {
        using var g = Hub(p => p.SetInt(PrefKeys.Trophies, 21));
        var map = g.Behaviour<MapScript>();
        // Of the 17 checkpoints, 1 to 12 must be marked and 13 to 17 must not.
        for (int k = 1; k <= 17; k++) Assert.Equal(k <= 12, Reached(g, k));
        // The marker stands at the last checkpoint reached. The position list counts from 0, so
        // checkpoint 12 is entry 11.
        Assert.Equal(map.BarPos[11], map.FrontBar.LocalPosition);
        Assert.Equal(3, g.Prefs.GetInt(PrefKeys.Avatar));
        Assert.Equal(3, g.Prefs.GetInt(PrefKeys.Country));
        Assert.Equal("Italy", g.Find("Country").Child(0)!.GetComponent<Image>()!.Sprite!.Name);

        // the hub shows the avatar level the map has just set
        Assert.True(g.Find("ContentOfAvatar").Child(2)!.GetComponent<Button>()!.Enabled);

        g.Click("Country");
        Assert.True(map.Map.ActiveSelf);
        var scroll = map.Map.Child(0, 0)!.GetComponent<ScrollView>()!;
        Assert.Equal(0.73f, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void NoTrophiesLeaveTheRoadUntouched()
    {
        using var g = Hub(_ => { });
        var map = g.Behaviour<MapScript>();
        for (int k = 1; k <= 17; k++) Assert.False(Reached(g, k));
        // With nothing reached the marker waits away from the first checkpoint, and the avatar
        // level is not written at all, which leaves the key missing instead of 0.
        Assert.NotEqual(map.BarPos[0], map.FrontBar.LocalPosition);
        Assert.False(g.Prefs.HasKey(PrefKeys.Avatar));
        Assert.True(map.London.Child(2)!.GetComponent<Image>()!.Enabled);
        g.Click("Country");
        // Position 0 is the starting end of the scroll, used while there is no current city.
        Assert.Equal(0f, map.Map.Child(0, 0)!.GetComponent<ScrollView>()!.VerticalNormalizedPosition, 3);
    }

    [Theory]
    [InlineData(1, 0.21f)]
    [InlineData(2, 0.472f)]
    [InlineData(4, 0.99f)]
    public void OpeningTheMapScrollsToTheCurrentCity(int country, float position)
    {
        // Only the country is stored and the trophies stay at zero. This works because loading
        // without trophies leaves the stored country alone, and the opening position follows from
        // that value.
        using var g = Hub(p => p.SetInt(PrefKeys.Country, country));
        g.Click("Country");
        Assert.Equal(position, g.Behaviour<MapScript>().Map.Child(0, 0)!.GetComponent<ScrollView>()!.VerticalNormalizedPosition, 3);
    }

    [Theory]
    [InlineData(1, "London")]
    [InlineData(2, "Brazil")]
    [InlineData(3, "Italy")]
    [InlineData(4, "NewYork")]
    public void EachCityStandsInTheMiddleOfTheViewWhereTheScrollStopsForIt(int country, string city)
    {
        using var g = Hub(p => p.SetInt(PrefKeys.Country, country));
        g.Click("Country").Step();
        var view = g.Find("MapScroll");
        float offset = g.Find(city).Position.Y - view.Position.Y;
        // The city may be up to 200 units off the centre of the view, as the scroll stops are set
        // by hand and not computed from the pins.
        Assert.InRange(offset, -200f, 200f);
        // the checkpoint that opens the city is on screen too
        var cp = g.FindAny("BarFillCheckers").Child(new[] { 2, 7, 12, 17 }[country - 1])!;
        // The checkpoints that open the four cities are 2, 7, 12 and 17, picked by country number
        // minus one. The checkpoint's origin has to fall within half a view height of the centre.
        Assert.InRange(cp.Position.Y - view.Position.Y, -view.Size.Y / 2, view.Size.Y / 2);
    }

    [Fact]
    public void GemBonusAt22TrophiesIsPaidOnce()
    {
        using var g = Hub(p =>
        {
            p.SetInt(PrefKeys.Trophies, 22);
            // Diamonds is the stage of the gem bonuses, not a balance; the balance is DiamondsBar.
            // At stage 2 with 22 trophies the load adds 1000 to the 250 and moves the stage to 3.
            p.SetInt(PrefKeys.Diamonds, 2);
            p.SetInt(PrefKeys.InitializeGems, 1);
            p.SetInt(PrefKeys.DiamondsBar, 250);
        });
        Assert.Equal(1250, g.Prefs.GetInt(PrefKeys.DiamondsBar));
        Assert.Equal(3, g.Prefs.GetInt(PrefKeys.Diamonds));
        // The label must already include the bonus, so the balance has to be shown after the map
        // has paid it.
        Assert.Equal("1250", g.Text("GemsText"));

        // The second load finds stage 3 and pays nothing more, although the trophy count is still
        // 22.
        g.Load("MainMenu");
        Assert.Equal(1250, g.Prefs.GetInt(PrefKeys.DiamondsBar));
    }

    [Fact]
    public void ABonusWhoseFlagCannotBeSavedIsNotPaid()
    {
        // The store is opened by the test and handed to the fixture, so that the same files can be
        // opened again after the game is gone.
        using var temp = new TempDirectory("rr-map-");
        var dir = temp.Path;
        using var log = new DiagnosticLog();
        using var prefs = PrefStore.Open(dir, log).Store;
        prefs.SetInt(PrefKeys.Trophies, 22);
        prefs.SetInt(PrefKeys.Diamonds, 2);
        prefs.SetInt(PrefKeys.InitializeGems, 1);
        prefs.SetInt(PrefKeys.DiamondsBar, 250);
        // A second connection puts a trigger into the database that refuses updates of the bonus
        // stage and lets other keys through. It acts on updates only, so it relies on the stage
        // having been stored by the SetInt above. Pooling is off so that the file is really
        // released when the connection closes.
        using (var sql = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={prefs.FilePath};Pooling=False"))
        {
            sql.Open();
            using var refuse = sql.CreateCommand();
            refuse.CommandText = $"CREATE TRIGGER refuse BEFORE UPDATE ON prefs WHEN NEW.key = '{PrefKeys.Diamonds}' BEGIN SELECT RAISE(ABORT, 'refused'); END";
            refuse.ExecuteNonQuery();
        }

        using (var g = new GameFixture(prefs: prefs).Load("MainMenu"))
        {
            // Paying and advancing the stage belong together. If the gems were kept while the
            // stage stayed at 2, the bonus would be paid again on the next visit.
            Assert.Equal(250, g.Prefs.GetInt(PrefKeys.DiamondsBar));
            Assert.Equal("250", g.Text("GemsText"));
        }
        // Closing and reopening makes the last two checks read what is on disk and not what the
        // first store holds in memory. The using declaration disposes the first store once more at
        // the end, so Dispose has to tolerate a second call.
        prefs.Dispose();
        using var reopened = PrefStore.Open(dir, log).Store;
        Assert.Equal(250, reopened.GetInt(PrefKeys.DiamondsBar));
        Assert.Equal(2, reopened.GetInt(PrefKeys.Diamonds));
    }

    /// <summary>
    /// Starting from 3 tickets, stage 2 pays 2 by 28 trophies and stage 3 pays 4 by 32. A player at
    /// stage 2 who already has 32 gets both in one load, 3 + 2 + 4 = 9. At stage 4 nothing is left
    /// to pay.
    /// </summary>
    [Theory]
    [InlineData(28, 2, 5, 3)]
    [InlineData(32, 3, 7, 4)]
    [InlineData(32, 2, 9, 4)]
    [InlineData(30, 4, 3, 4)]
    public void TicketBonusesArePaidOnceEach(int trophies, int stage, int ticketsAfter, int stageAfter)
    {
        using var g = Hub(p =>
        {
            p.SetInt(PrefKeys.Trophies, trophies);
            p.SetInt(PrefKeys.Ticket, stage);
            p.SetInt(PrefKeys.InitializeGems, 1);
            p.SetInt(PrefKeys.TicketBar, 3);
        });
        Assert.Equal(ticketsAfter, g.Prefs.GetInt(PrefKeys.TicketBar));
        Assert.Equal(stageAfter, g.Prefs.GetInt(PrefKeys.Ticket));
        g.Load("MainMenu");
        Assert.Equal(ticketsAfter, g.Prefs.GetInt(PrefKeys.TicketBar));
    }

    [Fact]
    public void ReachedPinsAndCitiesLoseTheirLocks()
    {
        // Four trophies are enough for the daily spin, the events, the decoration and London,
        // which opens at 2. Brazil needs 10, so it shows the locked state for comparison.
        using var g = Hub(p => p.SetInt(PrefKeys.Trophies, 4));
        var map = g.Behaviour<MapScript>();
        Assert.False(map.dailySpin!.Child(0)!.GetComponent<Image>()!.Enabled);
        Assert.Equal(Color.White, map.dailySpin.GetComponent<Image>()!.Color);
        foreach (var pin in new[] { "EventBg", "DecorBg" })
        {
            Assert.False(g.Find(pin).Child(1)!.GetComponent<Image>()!.Enabled);
            Assert.Equal(Color.White, g.Find(pin).Child(0)!.GetComponent<Image>()!.Color);
        }
        Assert.False(map.London.Child(2)!.GetComponent<Image>()!.Enabled);
        // A reached city loses the lock and the grayscale effect. The checks on Brazil below make
        // sure that this happens city by city.
        Assert.False(map.London.Child(0)!.GetComponent<GrayscaleEffect>()!.Enabled);
        Assert.Equal("London", map.London.Child(3)!.GetComponent<Image>()!.Sprite!.Name);
        Assert.True(map.Brazil.Child(2)!.GetComponent<Image>()!.Enabled);
        Assert.True(map.Brazil.Child(0)!.GetComponent<GrayscaleEffect>()!.Enabled);
    }

    [Fact]
    public void FirstTimePointersFollowTheGuidanceStages()
    {
        // FirstCheck is the guidance stage. Loading at stage 1 shows the pointer to the map and
        // stores 2 at once, before the player has done anything.
        using var g = Hub(p => p.SetInt(PrefKeys.FirstCheck, 1));
        var map = g.Behaviour<MapScript>();
        Assert.True(map.Indication!.ActiveSelf);
        Assert.Equal(2, g.Prefs.GetInt(PrefKeys.FirstCheck));

        g.Click("Country");
        Assert.False(map.Indication.ActiveSelf);
        g.Click("MapClose");
        // The pointer to the tasks appears only after the map has been opened and closed again.
        // Opening the tasks hides it and moves the stage to 3.
        Assert.True(map.taskInd!.ActiveSelf);

        g.Click("TaskButton").Wait(0.4f);
        Assert.False(map.taskInd.ActiveSelf);
        Assert.Equal(3, g.Prefs.GetInt(PrefKeys.FirstCheck));
        Assert.Equal(1f, g.FindAny("TaskPanel").LocalScale.X, 3);
        g.Click("TaskClose").Wait(0.4f);
        Assert.Equal(0f, g.FindAny("TaskPanel").LocalScale.X, 3);

        // reaching events and decoration at once shows both pointers and ends the guidance
        g.Prefs.SetInt(PrefKeys.Trophies, 4);
        g.Load("MainMenu");
        // Loading builds a new scene, so the behaviour has to be fetched again; the old reference
        // belongs to the previous one.
        map = g.Behaviour<MapScript>();
        Assert.True(map.eventInd!.ActiveSelf);
        Assert.True(map.decorInd!.ActiveSelf);
        // Events and decoration become available in the same load, so the stage goes from 3
        // straight to 5.
        Assert.Equal(5, g.Prefs.GetInt(PrefKeys.FirstCheck));
    }

    [Fact]
    public void PinPopupClosesOnTheNextTapAndThatTapDoesNotReopenIt()
    {
        using var g = Hub(p => p.SetInt(PrefKeys.Trophies, 2));
        g.Click("Country");
        var london = g.Find("London");
        g.Click(london).Wait(0.3f);
        Assert.Equal(1.17f, london.Child(1)!.LocalScale.X, 3);

        // The second tap lands on the pin itself, where one handler closes the popup and another
        // could open it again. The longer wait gives a wrong reopening time to show.
        g.Click(london).Wait(0.4f);
        Assert.Equal(0f, london.Child(1)!.LocalScale.X, 3);
        Assert.False(g.Behaviour<MapScript>().flag);

        // Opening it once more shows that the earlier close left the pin usable, and then a tap on
        // an empty spot has to close it too.
        g.Click(london).Wait(0.3f);
        g.TapEmpty().Wait(0.3f);
        Assert.Equal(0f, london.Child(1)!.LocalScale.X, 3);
    }

    [Fact]
    public void OpenPinPopupsStayInsideTheMapAndOverTheMarker()
    {
        using var g = Hub(p => p.SetInt(PrefKeys.Trophies, 0));
        var map = g.Behaviour<MapScript>();
        var content = map.FrontBar.Parent!;
        float halfView = content.Parent!.Size.X / 2;
        foreach (var pin in new[] { map.London, map.Brazil, map.Italy, map.NewYork })
        {
            var popup = pin.Child(1)!;
            // Popups are closed here, so their open width is computed with the open scale of 1.17.
            // The centre is the pin's offset plus the popup's own, for example a 400 wide popup
            // reaches 234 to either side.
            float centre = pin.LocalPosition.X + popup.LocalPosition.X, half = popup.Size.X * 1.17f / 2;
            Assert.InRange(centre - half, -halfView, halfView);
            Assert.InRange(centre + half, -halfView, halfView);
            // Later siblings are drawn on top, so a pin needs a higher index than the marker for
            // its popup to cover it.
            Assert.True(pin.SiblingIndex > map.FrontBar.SiblingIndex, pin.Name + " draws under the marker");
        }
    }

    [Theory]
    [InlineData(0, "Opens at 2 trophies", "Opens at 10 trophies")]
    [InlineData(2, "Reached with 2 trophies", "Opens at 10 trophies")]
    [InlineData(10, "Reached with 2 trophies", "Reached with 10 trophies")]
    public void PinPopupsSayWhetherTheCityIsStillToOpen(int trophies, string london, string brazil)
    {
        // The limit itself counts as reached: exactly 2 trophies open London and exactly 10 open
        // Brazil.
        using var g = Hub(p => p.SetInt(PrefKeys.Trophies, trophies));
        g.Click("Country").Step();
        Assert.Equal(london, g.FindAny("LondonPopupText").GetComponent<TextLabel>()!.Text);
        Assert.Equal(brazil, g.FindAny("BrazilPopupText").GetComponent<TextLabel>()!.Text);
    }

    /// <summary>At the view the map opens on for each "Country", every pin in view opens its popup wholly inside the view.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void OpenPinPopupsFitTheViewTheMapOpensOn(int country)
    {
        using var g = Hub(p => p.SetInt(PrefKeys.Country, country));
        g.Click("Country").Step(2);
        var map = g.Behaviour<MapScript>();
        var view = g.Find("MapScroll");
        // Opposite corners of the view in world space. The popups are measured the same way below,
        // so their open scale is already included.
        var (viewLow, viewHigh) = (view.TransformPoint(-view.Size / 2), view.TransformPoint(view.Size / 2));
        bool InView(Vector2 p) => p.X > viewLow.X && p.X < viewHigh.X && p.Y > viewLow.Y && p.Y < viewHigh.Y;
        int opened = 0;
        foreach (var pin in new[] { map.London, map.Brazil, map.Italy, map.NewYork })
        {
            // Pins outside the opening view cannot be tapped, so they are passed over.
            if (!InView(pin.TransformPoint(Vector2.Zero))) continue;
            g.Click(pin).Wait(0.3f);
            var popup = pin.Child(1)!;
            var (low, high) = (popup.TransformPoint(-popup.Size / 2), popup.TransformPoint(popup.Size / 2));
            Assert.True(InView(low) && InView(high), $"{pin.Name}'s popup leaves the view at Country {country}: {low}..{high} in {viewLow}..{viewHigh}");
            // The popup has to be closed before the next pin's turn, because the next tap would
            // only close it and open nothing.
            g.TapEmpty().Wait(0.3f);
            opened++;
        }
        // Without this the test would pass for a view that shows no pin at all.
        Assert.True(opened > 0);
    }
}
