using RunwayRivals.Art;
using RunwayRivals.Engine;
using RunwayRivals.Game.Ads;
using RunwayRivals.Game.Frontend;
using RunwayRivals.Game.State;
using RunwayRivals.Game.Ui;
using static RunwayRivals.Game.Scenes.HubStyle;

namespace RunwayRivals.Game.Scenes.Hub;

/// <summary>What the play button leads to: the opponent names, the matching screen with its shuffle, the theme slider and start, and the loading overlay.</summary>
internal static class MatchingBuilder
{
    public static readonly string[] OpponentNames =
    {
        "Amelia", "Bella", "Chloe", "Daisy", "Emma", "Freya", "Grace", "Hannah", "Isla", "Jade", "Kiara",
        "Luna", "Mia", "Nora", "Olivia", "Poppy", "Ruby", "Sofia", "Tilly", "Violet", "Zara", "Ava", "Lily",
    };

    private static SceneObject Card(GameContext ctx, SceneObject cards, string name, float x, string avatar, string label, string frame)
    {
        var card = UiKit.Image(cards, name, x, 40, 340, 340, Load(ctx, avatar));
        UiKit.Node(card, label, 0, -250, 420, 80).AddComponent(new StyledText { Text = "", FontSize = 50, Color = Color.White, Bold = true });
        UiKit.Image(card, name + "Frame", 0, 0, 390, 390, Load(ctx, frame));
        return card;
    }

    /// <summary>Builds the matching screen and the loading overlay; the hub's play button opens the matching screen.</summary>
    public static SceneObject Build(HubContext hub, Button play)
    {
        var ctx = hub.Ctx;
        var menu = hub.Menu;
        menu.Names = OpponentNames.ToList();
        menu.matchBell = UiKit.Sound(hub.Canvas, "MatchBell", ctx.Resources.Load<AudioClip>(SoundPaths.MatchBell));

        var black = Backdrop(hub.Canvas, "BlackScreen", shown: true, new Color(0.1f, 0.02f, 0.08f, 0.92f));
        // child 0: the body; 0 / 0 the cards; 0 / 0 / 0 the player's card, 0 / 0 / 1 the opponent's (each an
        // avatar picture whose child 0 is the name)
        var body = UiKit.Node(black, "MatchingBody", 0, 0, 1080, 1920);
        var cards = UiKit.Node(body, "Cards", 0, 0, 1000, 700);
        var player = Card(ctx, cards, "PlayerCard", -250, ArtPaths.DefaultAvatar, "PlayerName", ArtPaths.AvatarFramePink);
        var opponent = Card(ctx, cards, "OpponentCard", 250, "Players/2", "OpponentName", ArtPaths.AvatarFrameBlue);
        var avatars = Enumerable.Range(1, ArtCatalog.AvatarCount).Select(n => Load(ctx, "Players/" + n.ToString(System.Globalization.CultureInfo.InvariantCulture))!).ToList();
        opponent.AddComponent(new BlinkAnimation { animArray = avatars, time = 0.12f, loop = true, blink = UiKit.Sound(cards, "ShuffleTick", ctx.Resources.Load<AudioClip>(SoundPaths.ShuffleTick)) });
        UiKit.Label(cards, "MatchingVs", "VS", 0, 20, 160, 120, 96, Gold).Outline = new Color(0.3f, 0.05f, 0.25f, 0.8f);
        menu.matchingTitle = UiKit.Label(cards, "MatchingTitle", MainMenu.SearchingTitle, 0, 360, 900, 90, 58, Color.White);
        Hide(cards);
        Hide(body);

        // the theme slider: its last child is the card that names the battle's theme
        var slider = UiKit.Node(black, "ThemeSlider", 0, 420, 900, 520);
        UiKit.Label(slider, "ThemeSliderTitle", "Tonight's theme", 0, 250, 800, 80, 56, Color.White);
        var themes = ArtCatalog.Themes.Take(5).Select(t => Load(ctx, ArtPaths.ThemeCard(t))!).ToList();
        UiKit.Image(slider, "ThemeCard", 0, -30, 300, 400, themes[0]);
        slider.SetActive(false);
        var startButton = TextButton(ctx, black, "ThemeStart", "START", 0, -790, 420, 150, Green, () => menu.VsScreen(black), 64);
        // the theme is fixed by now: the battle's pictures are drawn while the overlay and the versus play
        startButton.OnClick.AddListener(() => Battle.BattleArtWarmup.Start(ctx, State.GameManager1.Instance.bgName));
        var start = startButton.SceneObject;
        start.AddComponent<BannerClearance>();
        start.GetComponent<Image>()!.Enabled = false;
        CaptionFollowsButton.Attach(start);
        var stop = slider.AddComponent(new AnimStopAndSave { start = start, mainMenu = menu, handOff = GameManager1.Instance });
        slider.AddComponent(new ThemeSliderSpin { cards = themes, stop = stop, tick = UiKit.Sound(black, "ThemeTick", ctx.Resources.Load<AudioClip>(SoundPaths.ShuffleTick)) });
        black.SetActive(false);

        menu.slider = slider;
        menu.start = start;

        // the in-menu loading overlay, shown between the matching and the versus screen
        menu.innerLoading = LoadingOverlayBuilder.Build(ctx, hub.Canvas, "Getting ready...", menu);

        play.OnClick.AddListener(() => menu.MatchingScreen(black));
        return black;
    }
}
