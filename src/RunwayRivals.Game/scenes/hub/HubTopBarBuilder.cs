using RunwayRivals.Art;
using RunwayRivals.Engine;
using RunwayRivals.Game.Settings;
using static RunwayRivals.Game.Scenes.HubStyle;

namespace RunwayRivals.Game.Scenes.Hub;

/// <summary>The top bar (avatar, trophy, ticket and gem counters with their popups) and the trophy bar.</summary>
internal static class HubTopBarBuilder
{
    public static HubTopBar Build(HubContext hub)
    {
        var ctx = hub.Ctx;
        var menu = hub.Menu;

        // the trophy bar sits under the top bar, so it is built first and the popups draw over it
        var barFrame = UiKit.Image(hub.Canvas, "TrophyBar", 20, 712, 640, 70, Load(ctx, ArtPaths.BarBack));
        var fill = UiKit.FilledImage(barFrame, "barLoad", 0, 0, 616, 48, Load(ctx, ArtPaths.BarFillGold), Color.White, 0f);
        var barLabel = UiKit.Label(fill.SceneObject, "barLoadText", "0/2", 0, 0, 300, 48, 38, Color.White);
        barLabel.Outline = new Color(0.3f, 0.05f, 0.2f, 0.7f);
        var trophyIcon = Load(ctx, ArtPaths.IconTrophy);
        UiKit.Image(barFrame, "TrophyBarIcon", -330, 0, 100, 100, trophyIcon);
        menu.barLoad = fill.SceneObject;

        // a round backing takes the tap; the gear's see-through middle would let a tap fall through
        var settingsButton = UiKit.Button(hub.Canvas, "SettingsButton", 452, 712, 110, 110, Load(ctx, ArtPaths.ButtonRound));
        settingsButton.SceneObject.AddComponent<CustomButton>();
        UiKit.Image(settingsButton.SceneObject, "SettingsIcon", 0, 0, 76, 76, Load(ctx, ArtPaths.IconSettings));

        var upper = UiKit.Node(hub.Canvas, "UpperPanel", 0, 870, 1080, 180);
        var top = UiKit.Image(upper, "TopBar", 0, 0, 1080, 180, Load(ctx, ArtPaths.TopBar));

        // child 0 / 0: the avatar picture
        var avatarButton = UiKit.Button(top, "AvatarButton", -452, -6, 156, 156, Load(ctx, ArtPaths.AvatarFrame), () => menu.ProfilePanelOpen());
        avatarButton.SceneObject.AddComponent<CustomButton>();
        var avatar = UiKit.Image(avatarButton.SceneObject, "AvatarImg", 0, 0, 136, 136, Load(ctx, ArtPaths.DefaultAvatar), Blush);
        menu.avatarImage = avatar.GetComponent<Image>()!;

        (menu.tropheyPopup, menu.trophiesText) = Counter(ctx, top, "TrophiesPts", -196, trophyIcon, "0", () => menu.TrophiesPopUp(),
            "Trophies", "Win battles to earn trophies. They fill your bar and move you across the city map.", 0);
        (menu.ticketPopup, menu.ticketText) = Counter(ctx, top, "TicketCounter", 78, Load(ctx, ArtPaths.IconTicket), "0", () => menu.TicketsPopUp(),
            "Tickets", "Tickets let you join events and clean up rooms. Find them on the map and the wheel.", 0, "TicketText");
        (menu.gemsPopup, menu.gemsText) = Counter(ctx, top, "GemsCounter", 348, Load(ctx, ArtPaths.IconGem), "0", () => menu.GemsPopUp(),
            "Gems", "Gems buy decorations and event battles. Every battle's chest gives you more.", -90, "GemsText");
        return new HubTopBar(top, settingsButton, menu.ticketText, menu.gemsText);
    }

    /// <summary>A counter pill: child 0 icon, child 1 number, child 2 its information popup (both returned).</summary>
    private static (SceneObject Popup, TextLabel Number) Counter(GameContext ctx, SceneObject top, string name, float x, Sprite? icon, string value, Action onClick,
        string title, string text, float popupShift, string? labelName = null)
    {
        var pill = UiKit.Button(top, name, x, -6, 236, 84, Load(ctx, ArtPaths.CounterBack), onClick).SceneObject;
        UiKit.Image(pill, name + "Icon", -104, 0, 88, 88, icon);
        var number = UiKit.Label(pill, labelName ?? name + "Text", value, 22, 0, 170, 70, 46, Color.White);

        // wider than its text by a margin each side, so no line touches the frame
        var popup = UiKit.Image(pill, name + "Popup", popupShift, -196, 480, 212, Load(ctx, ArtPaths.PanelCream), PanelWhite);
        UiKit.Label(popup, name + "PopupTitle", title, 0, 58, 400, 56, 40, Berry);
        Body(popup, name + "PopupText", text, 0, -24, 400, 110, 30);
        Hide(popup);
        return (popup, number);
    }
}
