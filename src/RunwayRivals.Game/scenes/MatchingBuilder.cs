/*
 * Builds two full-screen trees on the hub canvas, the dark matching screen and the loading
 * overlay, and wires the play button to the first. Build hands the parts that change later (names,
 * bell, slider, start picture, overlay) to the hub's menu script, which drives them from then on.
 * The matching screen starts switched off, and a press on play passes it to the menu's
 * MatchingScreen.
 */
using RunwayRivals.Art;
using RunwayRivals.Engine;
using RunwayRivals.Game.Frontend;
using static RunwayRivals.Game.Scenes.HubStyle;

namespace RunwayRivals.Game.Scenes;

/// <summary>What the play button leads to: the opponent names, the matching screen's frame, the theme start and the loading overlay.</summary>
internal static class MatchingBuilder
{
    /// <summary>
    /// Build gives the menu a copy of this array, so adding to or removing from the menu's list
    /// leaves these names as they are.
    /// </summary>
    public static readonly string[] OpponentNames =
    {
        "Amelia", "Bella", "Chloe", "Daisy", "Emma", "Freya", "Grace", "Hannah", "Isla", "Jade", "Kiara",
        "Luna", "Mia", "Nora", "Olivia", "Poppy", "Ruby", "Sofia", "Tilly", "Violet", "Zara", "Ava", "Lily",
    };

    /// <summary>
    /// The text starts empty and is filled in later. At y -220 and 80 high the label spans -260 to
    /// -180, just inside the bottom edge (-270) of a 540-high card.
    /// </summary>
    private static void NameLabel(SceneObject card, string name)
    {
        var o = UiKit.Node(card, name, 0, -220, 380, 80);
        o.AddComponent(new StyledText { Text = "", FontSize = 44, Color = Color.White, Bold = true });
    }

    /// <summary>Builds the matching screen and the loading overlay; the hub's play button opens the matching screen.</summary>
    public static SceneObject Build(HubContext hub, Button play)
    {
        var ctx = hub.Ctx;
        var menu = hub.Menu;
        menu.Names = OpponentNames.ToList();
        menu.matchBell = UiKit.Sound(hub.Canvas, "MatchBell", ctx.Resources.Load<AudioClip>(SoundPaths.MatchBell));

        var black = Backdrop(hub.Canvas, "BlackScreen", shown: true, new Color(0.1f, 0.02f, 0.08f, 0.92f));
        var body = UiKit.Node(black, "MatchingBody", 0, 0, 1080, 1920);
        var cards = UiKit.Node(body, "Cards", 0, 0, 1000, 700);
        var player = UiKit.Image(cards, "PlayerCard", -250, 0, 400, 540, Load(ctx, ArtPaths.PanelWhite), Pink);
        NameLabel(player, "PlayerName");
        var opponent = UiKit.Image(cards, "OpponentCard", 250, 0, 400, 540, Load(ctx, ArtPaths.PanelWhite), Lilac);
        NameLabel(opponent, "OpponentName");
        Hide(body);

        var slider = UiKit.Node(black, "ThemeSlider", 0, -500, 900, 300);
        UiKit.Image(slider, "ThemeCard", 0, 0, 300, 300, null, Blush);
        // Switched off on its own, so activating the black screen does not reveal the slider with
        // it.
        slider.SetActive(false);
        var start = UiKit.Image(black, "ThemeStart", 0, -760, 400, 140, Load(ctx, ArtPaths.ButtonPink), Color.White);
        // Only the picture component is off; the object stays active, so showing it means enabling
        // the Image, not calling SetActive.
        start.GetComponent<Image>()!.Enabled = false;
        black.SetActive(false);

        menu.slider = slider;
        menu.start = start;

        // the in-menu loading overlay, shown between the matching and the versus screen
        var loading = UiKit.Image(hub.Canvas, "CanvasLoading", 0, 0, 1080, 1920, null, Berry);
        // The overlay covers the whole canvas, so at alpha 0 it must also let presses through, or
        // it would block the hub.
        loading.AddComponent(new CanvasGroup { Alpha = 0f, Interactable = false, BlocksRaycasts = false });
        UiKit.Label(loading, "LoadingCaption", "Getting ready...", 0, -640, 700, 90, 52, Color.White);
        var barBack = UiKit.Image(loading, "LoadingBarBack", 0, -760, 820, 70, Load(ctx, ArtPaths.BarBack));
        var bar = UiKit.FilledImage(barBack, "LoadingBarFill", 0, 0, 800, 52, Load(ctx, ArtPaths.BarFill), Color.White, 0f);
        // The script sits on its own object beside the overlay, so switching the overlay off does
        // not switch off the script.
        var overlay = new SceneObject("InnerLoading", hub.Canvas).AddComponent(new InnerLoading { mainmenu = menu, canvasLoading = loading, loadImgBar = bar });
        menu.innerLoading = overlay;

        play.OnClick.AddListener(() => menu.MatchingScreen(black));
        return black;
    }
}
