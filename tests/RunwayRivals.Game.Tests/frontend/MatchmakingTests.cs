/*
 * Drives the hub from the PLAY button through the opponent shuffle, the theme card and the versus
 * screen into the DressUpMakeUp scene, and checks what each stage shows and hands on. Hub prepares
 * a fixture with a saved name, and PlayToBattle walks the route with doubled presses, while the
 * other tests go only as far as the stage they examine. Stages that appear after a delay are
 * awaited with RunUntil, which takes a time limit and a description of what is awaited. The
 * hand-off to the battle is read from GameManager1.Instance and the stored preferences as well as
 * from the screen.
 */
using RunwayRivals.Engine;
using RunwayRivals.Game.Frontend;
using RunwayRivals.Game.State;

namespace RunwayRivals.Game.Tests.Frontend;

public sealed class MatchmakingTests
{
    /// <summary>
    /// The preferences are written before MainMenu loads, so the scene starts with the name already
    /// in place. The Save flag is set with it, just as confirming a typed name sets it to 1.
    /// </summary>
    private static GameFixture Hub(string name)
    {
        var g = new GameFixture();
        g.Prefs.SetString(PrefKeys.SaveName, name);
        g.Prefs.SetInt(PrefKeys.Save, 1);
        return g.Load("MainMenu");
    }

    /// <summary>From PLAY to the battle's opening, pressing every button twice on the way.</summary>
    private static int PlayToBattle(GameFixture g)
    {
        int battles = 0;
        // Subscribed before the first press, so a second load caused by either doubled button is
        // counted too.
        g.Context.Scenes.SceneLoaded += s => { if (s.Name == "DressUpMakeUp") battles++; };
        g.Click("StartButton");
        g.Host.Click(g.Find("StartButton"));
        g.Step();
        g.Host.RunUntil(() => g.FindAny("ThemeStart").GetComponent<Image>()!.Enabled, 6f, "the start button shows");
        // Looked up before the theme is started, because the direct VsScreen call below takes it
        // as its argument.
        var black = g.Find("BlackScreen");
        g.Click("ThemeStart");
        // The repeated start comes in two ways: the handler called directly, then one more click
        // on the button itself.
        g.Behaviour<MainMenu>().VsScreen(black);
        g.Host.Click(g.FindAny("ThemeStart"));
        g.Step();
        g.Host.RunUntil(() => g.Context.Scenes.Active.Name == "DressUpMakeUp", 10f, "the battle loads");
        // The extra three seconds leave room for a late second load to show up in the count before
        // it is returned.
        g.Wait(3f);
        return battles;
    }

    /// <summary>
    /// The twelve characters of "Alexandrinaa" become the first eight plus three dots, exactly ten
    /// stay whole, and an empty name stays empty.
    /// </summary>
    [Theory]
    [InlineData("Alexandrinaa", "Alexandr...")]
    [InlineData("Alexandrin", "Alexandrin")]
    [InlineData("", "")]
    public void TheNameIsShortenedPastTenCharactersOnTheCardTheVersusScreenAndInTheBattle(string name, string shown)
    {
        using var g = Hub(name);
        g.Click("StartButton").Wait(0.8f);
        Assert.Equal(shown, g.Text("PlayerName"));
        Assert.Equal("1", GameManager1.Instance.PlayerIcon);
        g.Host.RunUntil(() => g.FindAny("ThemeStart").GetComponent<Image>()!.Enabled, 6f, "the start button shows");
        // The shortened form is what gets stored, not just what is drawn, and it is there before
        // the versus is started.
        Assert.Equal(shown, g.Prefs.GetString(PrefKeys.Char1Name));
        g.Click("ThemeStart");
        var plateName = g.FindAny("Player1Name").GetComponent<TextMesh>()!;
        g.Host.RunUntil(() => plateName.RendererEnabled, 8f, "the versus names show");
        Assert.Equal(shown, plateName.Text);
        g.Host.RunUntil(() => g.Context.Scenes.Active.Name == "DressUpMakeUp", 5f, "the battle loads");
        g.Step(2);
        Assert.Equal(shown, g.FindAny("Char1Icon").Child(0)!.GetComponent<TextMesh>()!.Text);
    }

    [Fact]
    public void TheLoadingOverlayAndTheVersusShowTheChosenTheme()
    {
        using var g = Hub("Mia");
        var backdrop = g.FindAny("LoadingBackdrop").GetComponent<Image>()!;
        Assert.False(backdrop.Enabled);
        g.Click("StartButton");
        g.Host.RunUntil(() => g.FindAny("ThemeStart").GetComponent<Image>()!.Enabled, 6f, "the start button shows");
        g.Click("ThemeStart").Step();
        // The expected pictures are derived from the theme that was handed over, so the test holds
        // whichever theme the slider stopped on.
        var theme = GameManager1.Instance.bgName!;
        Assert.True(backdrop.Enabled);
        Assert.Same(g.Context.Resources.Load<Sprite>(RunwayRivals.Art.ArtPaths.LoadingBackdrop(theme)), backdrop.Sprite);
        var plateName = g.FindAny("Player1Name").GetComponent<TextMesh>()!;
        g.Host.RunUntil(() => plateName.RendererEnabled, 8f, "the versus names show");
        var card = g.FindAny("VsTheme").GetComponent<SpriteRenderer>()!;
        Assert.True(card.Enabled);
        Assert.Same(g.Context.Resources.Load<Sprite>(RunwayRivals.Art.ArtPaths.ThemeCardFor(theme)), card.Sprite);
    }

    [Fact]
    public void TheVersusEntranceHoldsUntilTheOverlaysInterstitialHasGone()
    {
        using var g = Hub("Mia");
        var ads = g.Context.Platform.Ads;
        g.Click("StartButton");
        g.Host.RunUntil(() => g.FindAny("ThemeStart").GetComponent<Image>()!.Enabled, 6f, "the start button shows");
        g.Click("ThemeStart");
        g.Host.RunUntil(() => ads.CoversScreen, 3f, "the overlay's interstitial shows");
        var vs = g.FindAny("VSScreen");
        var animator = vs.GetComponent<Animator>()!;
        // The first child's x before the entrance is the reference. An exact match a second later
        // shows that nothing has begun to slide, which a disabled animator alone would not prove.
        float parked = vs.Child(0)!.LocalPosition.X;

        // past the overlay's end: the versus would be sliding in beneath the advertisement
        g.Wait(1f);
        Assert.True(ads.CoversScreen);
        Assert.False(animator.Enabled);
        Assert.Equal(parked, vs.Child(0)!.LocalPosition.X);

        g.Host.RunUntil(() => !ads.CoversScreen, 5f, "the interstitial closes");
        g.Host.RunUntil(() => animator.Enabled, 1f, "the versus plays");
        g.Host.RunUntil(() => g.Context.Scenes.Active.Name == "DressUpMakeUp", 10f, "the battle loads");
    }

    [Fact]
    public void TheParkedVersusScreenShowsNothing_EvenWithTheThemeOfTheLastBattle()
    {
        using var g = Hub("Mia");
        // Stands in for a theme left over from an earlier battle, which could otherwise give the
        // parked card a picture to show.
        GameManager1.Instance.bgName = "Beach";
        g.Wait(0.5f);
        foreach (var r in g.FindAny("VSScreen").GetComponentsInChildren<SpriteRenderer>())
        {
            // Only renderers that can put something on the screen count: disabled, spriteless and
            // fully transparent ones are passed over wherever they lie.
            if (!r.Enabled || r.Sprite == null || r.Color.A <= 0f) continue;
            var (min, max) = WorldExtent.Of(r);
            // A renderer squeezed to almost no width draws nothing visible, so its position does
            // not matter.
            if (max.X - min.X < 0.001f) continue;
            // The visible width runs from -5.4 to 5.4. A sprite spanning -9 to -5.5 passes on the
            // left, while one spanning -6 to -5 fails because it reaches into view.
            Assert.True(max.X <= -5.4f || min.X >= 5.4f, $"{r.SceneObject.Path} reaches x {min.X:0.00}..{max.X:0.00} of the screen while parked");
        }

        // when the versus opens the card still rides in on the pink half
        g.Behaviour<MainMenu>().MoveToVs();
        g.Wait(0.5f);
        Assert.True(g.FindAny("VsTheme").GetComponent<SpriteRenderer>()!.Enabled);
    }

    [Fact]
    public void PlayAndStartPressedTwiceStillLoadTheBattleOnce_WithTheHandOffFilled()
    {
        using var g = Hub("Mia");
        // ToList copies the first 21 names before PLAY, so nothing matchmaking does to the list
        // later can change the set the opponent is checked against.
        var names = g.Behaviour<MainMenu>().Names.Take(21).ToList();
        Assert.Equal(1, PlayToBattle(g));
        var hand = GameManager1.Instance;
        Assert.Equal("1", hand.PlayerIcon);
        Assert.Contains(hand.bgName, new[] { "Beach", "Casual", "Evening", "Modern", "Wedding" });
        Assert.NotNull(hand.AvatarC2Name);
        Assert.Contains(g.Prefs.GetString(PrefKeys.Char2Name), names);
        Assert.Equal("Mia", g.FindAny("Char1Icon").Child(0)!.GetComponent<TextMesh>()!.Text);
        Assert.Equal(hand.AvatarC2Name, g.FindAny("Char2Icon").GetComponent<SpriteRenderer>()!.Sprite?.Name);
        // The versus screen must not survive into the battle scene, and the game must be counted
        // once despite the doubled presses.
        Assert.Empty(g.Context.Scenes.FindAll("VSScreen"));
        Assert.Equal(1, g.Prefs.GetInt(PrefKeys.TotalGames));
    }

    [Fact]
    public void TheOpponentIsFoundAfterAShuffleOfTwoToFourSeconds()
    {
        for (int seed = 1; seed <= 4; seed++)
        {
            // Each seed gets its own fixture, so the time limits are tested against several
            // shuffles and not just one lucky draw.
            using var g = new GameFixture(seed);
            g.Load("MainMenu").Click("StartButton");
            float pressed = g.Context.Clock.Time;
            var name = g.FindAny("OpponentName").GetComponent<TextLabel>()!;
            var title = g.FindAny("MatchingTitle").GetComponent<TextLabel>()!;
            Assert.Equal("Finding your rival...", title.Text);
            // no bare START under the shuffle (the theme's nor the event's): a caption comes with its button
            var start = g.FindAny("ThemeStart");
            g.Step();
            // Collects enabled labels whose parent is a button with its image switched off, which
            // is a caption floating without its button. Paths are selected so that a failure names
            // the culprit.
            var bare = g.FindAny("BlackScreen").GetComponentsInChildren<TextLabel>()
                .Where(l => l.Enabled && l.SceneObject.Parent?.GetComponent<Button>() != null && l.SceneObject.Parent.GetComponent<Image>() is { Enabled: false })
                .Select(l => l.SceneObject.Path);
            Assert.Empty(bare);
            g.Host.RunUntil(() => name.Text.Length > 0, 6f, "the opponent is named");
            // The bounds add 0.5 to a shuffle of 2.1 to 4.05 seconds, so the name must appear 2.6
            // to 4.55 seconds after the press.
            Assert.InRange(g.Context.Clock.Time - pressed, 0.5f + 2.1f, 0.5f + 4.05f);
            Assert.Null(g.FindAny("OpponentCard").GetComponent<BlinkAnimation>());
            Assert.Equal("Your rival is here!", title.Text);
            g.Host.RunUntil(() => start.GetComponent<Image>()!.Enabled, 3f, "the start button appears");
            g.Step();
            Assert.True(start.GetComponentInChildren<TextLabel>()!.Enabled);
        }
    }

    /// <summary>
    /// An ordinary card hands over its whole name. With eventCheck set, the first nine characters
    /// are kept: "ChristmasEventSnowyNight" gives "Christmas" and "HalloweenEvent" gives
    /// "Halloween".
    /// </summary>
    [Theory]
    [InlineData(false, "Wedding", "Wedding")]
    [InlineData(true, "ChristmasEventSnowyNight", "Christmas")]
    [InlineData(true, "HalloweenEvent", "Halloween")]
    public void TheThemeIsTheSlidersLastCard_AnEventCardHandsOverItsFirstNineCharacters(bool eventBattle, string card, string theme)
    {
        using var g = new GameFixture();
        g.Load("MainMenu");
        var menu = g.Behaviour<MainMenu>();
        menu.eventCheck = eventBattle;
        var picture = g.Context.Resources.Load<Sprite>("Players/1")!;
        // Only the sprite's name varies between the cases, so any loaded texture will do. The
        // slider's last child is replaced because that is the card the check reads, and
        // ThemeCardCheck is called directly instead of waiting for the slider to stop.
        menu.slider!.LastChild!.GetComponent<Image>()!.Sprite = new Sprite(card, picture.Texture);
        menu.slider.GetComponent<AnimStopAndSave>()!.ThemeCardCheck();
        Assert.Equal(theme, GameManager1.Instance.bgName);
        Assert.True(menu.start!.GetComponent<Image>()!.Enabled);
    }
}
