using RunwayRivals.Art;
using RunwayRivals.Engine;
using RunwayRivals.Game.Ads;
using RunwayRivals.Game.Ui;
using RunwayRivals.Game.Meta;
using RunwayRivals.Game.State;
using static RunwayRivals.Game.Scenes.HubStyle;

namespace RunwayRivals.Game.Scenes.Hub;

/// <summary>
/// The seasonal events canvas: its sliding bar, the Christmas and Halloween cards, a theme page per
/// event, the balance bars and the two short-balance popups; and the event theme sliders that the
/// matching screen shows for an event battle.
/// </summary>
internal static class EventPanelBuilder
{
    public static readonly string[] Events = { "Christmas", "Halloween" };

    public sealed record Built(EventPanelWorking Working, FeaturePanel Panel, IReadOnlyList<Button> PlayNow);

    public static Built Build(HubContext hub, Button opener)
    {
        var ctx = hub.Ctx;
        var group = FullScreenCanvas(ctx, hub.Canvas, "EventPanel", "EVENTS", "Seasonal battles with their own looks.");
        var panel = group.SceneObject;
        var notice = LockedNotice(hub, PrefKeys.EventMode, "EVENTS", "Win 3 trophies to unlock seasonal events.");
        var events = panel.AddComponent(new EventPanelWorking { mainmenu = hub.Menu, map = hub.Map });

        // the bar slides in from the left; its star (child 1) pops in once it is there. Parked at x −968 it
        // must clear the canvas's left edge (x −540), so it is no wider than twice 428.
        var bar = UiKit.Image(panel, "EventBar", -968, 520, 850, 120, Load(ctx, ArtPaths.PanelPurple));
        UiKit.Label(bar, "EventBarText", "LIMITED-TIME BATTLES", -45, 0, 680, 90, 50, Color.White).Outline = new Color(0.3f, 0, 0.3f, 0.4f);
        var star = UiKit.Image(bar, "EventBarStar", 355, 0, 110, 110, Load(ctx, ArtPaths.IconStar));
        Hide(star);

        var cards = Events.Select((e, i) => Card(ctx, panel, e, (i == 0 ? -1 : 1) * 250)).ToArray();

        Body(panel, "EventHint", $"Join an event once for {EventPanelWorking.JoinPrice} tickets, then battle in its looks for {EventPanelWorking.BattlePrice} gems.", 0, -560, 860, 120, 38);

        var playNow = new List<Button>();
        for (int i = 0; i < Events.Length; i++)
        {
            var page = Page(ctx, panel, Events[i], events, out var play);
            cards[i].OnClick.AddListener(() => events.GoForEvent(page));
            playNow.Add(play);
        }
        // over the pages, which show them
        var gem = BalancePill(ctx, panel, "EventGemBar", -130, 600, ArtPaths.IconGem);
        var ticket = BalancePill(ctx, panel, "EventTicketBar", 200, 600, ArtPaths.IconTicket);
        var gemBar = gem.SceneObject.Parent!;
        var ticketBar = ticket.SceneObject.Parent!;
        gemBar.SetActive(false);
        ticketBar.SetActive(false);

        CloseButton(ctx, panel, "EventClose", 440, 840, () => events.EventCross(notice));
        var lessTickets = Popup(ctx, panel, "PopupForLessTickets", "NOT ENOUGH TICKETS",
            $"Joining an event takes {EventPanelWorking.JoinPrice} tickets. Win battles and spin the wheel to collect them.", events.EventPopupOkBack);
        var lessGems = Popup(ctx, panel, "PopupForLessGems", "NOT ENOUGH GEMS",
            $"An event battle costs {EventPanelWorking.BattlePrice} gems. Win battles and finish tasks to collect them.", events.GemsPopupOkBack);

        events.barBg = bar;
        events.christmasCard = cards[0].SceneObject;
        events.halloweenCard = cards[1].SceneObject;
        events.PopupForLessTickets = lessTickets;
        events.PopupForLessGems = lessGems;
        events.gemBar = gemBar;
        events.ticketBar = ticketBar;
        events.gem = gem;
        events.ticket = ticket;

        opener.OnClick.AddListener(() => events.EventAndDecorBtnAndSpin(notice));
        return new Built(events, new FeaturePanel(group, notice), playNow);
    }

    /// <summary>
    /// The event theme sliders in the matching screen, beside their start button (child 2 of their
    /// parent); each one's last child shows the event's card, whose picture's name starts with the event.
    /// </summary>
    public static void BuildThemes(GameContext ctx, Built built, SceneObject matchingScreen, Action? start)
    {
        var holder = UiKit.Node(matchingScreen, "EventThemes", 0, 0, 1080, 1920);
        var sliders = Events.Select(e =>
        {
            var slider = UiKit.Node(holder, e + "Slider", 0, 420, 900, 520);
            UiKit.Label(slider, e + "SliderTitle", e + " night", 0, 250, 800, 80, 56, Color.White);
            UiKit.Image(slider, e + "ThemeCard", 0, -30, 300, 400, Load(ctx, e == "Christmas" ? ArtPaths.ChristmasCard : ArtPaths.HalloweenCard));
            slider.SetActive(false);
            return slider;
        }).ToArray();
        var go = TextButton(ctx, holder, "EventStart", "START", 0, -790, 420, 150, Green, start, 64);
        go.SceneObject.GetComponent<Image>()!.Enabled = false;
        CaptionFollowsButton.Attach(go.SceneObject);
        go.SceneObject.AddComponent<BannerClearance>();
        for (int i = 0; i < Events.Length; i++)
        {
            var slider = sliders[i];
            built.PlayNow[i].OnClick.AddListener(() => built.Working.PlayNowEvent(slider));
        }
        built.Working.BlackScreen = matchingScreen;
    }

    private static Button Card(GameContext ctx, SceneObject panel, string e, float x)
    {
        var card = UiKit.Button(panel, e + "Card", x, -40, 460, 760, Load(ctx, ArtPaths.PanelWhite), null, Color.White);
        UiKit.Image(card.SceneObject, e + "CardPicture", 0, 60, 400, 540, Load(ctx, e == "Christmas" ? ArtPaths.ChristmasCard : ArtPaths.HalloweenCard));
        Title(card.SceneObject, e + "CardTitle", e == "Christmas" ? "SNOW BALL" : "SPOOKY GALA", -270, 420, 50, e == "Christmas" ? Berry : Plum);
        Hide(card.SceneObject);
        return card;
    }

    // children by index: 0 page panel, 1 sparkles, 2 back, 3 play-now, 4 join part, 5 joined part, 6 banner
    private static SceneObject Page(GameContext ctx, SceneObject panel, string e, EventPanelWorking events, out Button play)
    {
        bool christmas = e == "Christmas";
        var page = UiKit.Node(panel, e + "Page", 0, 0, 1080, 1920);
        page.AddComponent(new CanvasGroup { Alpha = 0f, Interactable = false, BlocksRaycasts = false });

        var body = UiKit.Image(page, e + "PagePanel", 0, -60, 1020, 1560, Load(ctx, ArtPaths.PanelWhite), Color.White, raycast: true);
        // the snowy page is softened to keep its text calm; the night one at full strength, since over white it greys
        UiKit.Image(body, e + "PageBackground", 0, 0, 980, 1520, Load(ctx, "Background/" + e + "/1"), Color.White.WithAlpha(christmas ? 0.55f : 1f));
        Hide(body);

        var sparkle = UiKit.Node(page, e + "Sparkles", 0, 500, 10, 10);
        sparkle.AddComponent(new ParticleSystem
        {
            Sprite = Load(ctx, christmas ? ArtPaths.Sparkle : ArtPaths.Glow), Looping = true, RateOverTime = 14, StartLifetime = 3f,
            StartSpeed = 160, StartSize = 46, Gravity = 30, DirectionDegrees = -90, SpreadDegrees = 160,
            Palette = christmas ? new[] { Color.White, Teal } : new[] { Color.Hex("#FF9F1C"), Lilac },
        });
        sparkle.SetActive(false);

        // back to the cards: an arrow, so it does not read as the panel's own close
        var back = UiKit.Button(page, e + "Back", -440, 640, 100, 100, Load(ctx, ArtPaths.ButtonRound), () => events.BackToCards(page));
        Icon(ctx, back.SceneObject, e + "BackIcon", 0, 0, 60, 60, ArtPaths.IconBack);
        Keys(page, dismiss: back);

        // bound to its event's theme slider once the matching screen exists
        play = TextButton(ctx, page, "PlayNow" + e, "PLAY NOW", 0, -620, 560, 160, Pink, null, 64);
        PriceTag(ctx, play.SceneObject, "PlayNow" + e + "Price", EventPanelWorking.BattlePrice, ArtPaths.IconGem);
        Hide(play.SceneObject);

        // the join button carries its own explanation, so both leave together once the event is joined
        var join = UiKit.Node(page, e + "JoinPart", 0, -420, 900, 500);
        var joinButton = TextButton(ctx, join, e + "Button", "JOIN", 0, -200, 480, 160, Green, () => events.EventJoin(e), 64);
        PriceTag(ctx, joinButton.SceneObject, e + "JoinPrice", EventPanelWorking.JoinPrice, ArtPaths.IconTicket);
        Note(ctx, joinButton.SceneObject, e + "JoinText", $"Join the {e} event once for {EventPanelWorking.JoinPrice} tickets and battle in its looks.", 250);
        Hide(join);

        var joined = UiKit.Node(page, e + "JoinedPart", 0, -420, 900, 300);
        Note(ctx, joined, e + "JoinedText", $"You're in! Every {e} battle costs {EventPanelWorking.BattlePrice} gems.", 50);
        Hide(joined);

        var banner = UiKit.Image(page, e + "Banner", 0, 250, 900, 500, Load(ctx, christmas ? ArtPaths.EventChristmas : ArtPaths.EventHalloween));
        Hide(banner);
        return page;
    }

    /// <summary>A line of text on a soft panel, readable over the event's picture.</summary>
    private static void Note(GameContext ctx, SceneObject parent, string name, string text, float y)
    {
        var back = UiKit.Image(parent, name + "Back", 0, y, 860, 170, Load(ctx, ArtPaths.PanelWhite), Color.White.WithAlpha(0.9f));
        Body(back, name, text, 0, 0, 800, 150, 40);
    }

    private static void PriceTag(GameContext ctx, SceneObject button, string name, int price, string icon)
    {
        var tag = UiKit.Image(button, name, 230, 60, 150, 76, Load(ctx, ArtPaths.CounterBack));
        Icon(ctx, tag, name + "Icon", -40, 0, 64, 64, icon);
        UiKit.Label(tag, name + "Text", price.ToString(System.Globalization.CultureInfo.InvariantCulture), 30, 0, 80, 64, 40, Color.White);
    }

    private static SceneObject Popup(GameContext ctx, SceneObject panel, string name, string title, string text, Action ok)
    {
        var bg = Backdrop(panel, name, shown: false);
        var box = Panel(ctx, bg, name + "Box", 0, 40, 800, 560, PanelWhite, blocks: true);
        Title(box, name + "Title", title, 170, 720, 56);
        Body(box, name + "Text", text, 0, 20, 680, 180, 40);
        var okButton = TextButton(ctx, box, name + "Ok", "OK", 0, -180, 300, 120, Pink, ok, 56);
        Keys(box, dismiss: okButton, confirm: okButton);
        Hide(box);
        return bg;
    }
}
