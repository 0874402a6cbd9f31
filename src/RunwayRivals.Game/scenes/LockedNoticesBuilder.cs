/*
 * Gives the wheel, event, decoration and task buttons their click actions and builds the notices
 * shown while the first three are locked. A notice's object name is also its preference key, so a
 * click on the wheel or events checks that key and either fades the panel in or shows the notice.
 * Build needs the hub buttons to exist already, while the panels on HubParts are read only at
 * click time.
 */
using RunwayRivals.Art;
using RunwayRivals.Engine;
using RunwayRivals.Game.Frontend;
using RunwayRivals.Game.State;
using static RunwayRivals.Game.Scenes.HubStyle;

namespace RunwayRivals.Game.Scenes;

/// <summary>
/// The locked notices of the wheel, events and decoration, each named after the key that unlocks
/// its feature, and the bindings of the four feature buttons.
/// </summary>
internal static class LockedNoticesBuilder
{
    public static void Build(HubParts hub)
    {
        var ctx = hub.Ctx;
        var menu = hub.Menu;

        var spinNotice = Notice(hub, PrefKeys.DailySpin, "DAILY WHEEL", "Win your first trophy to unlock a free spin every day.");
        var eventNotice = Notice(hub, PrefKeys.EventMode, "EVENTS", "Win 3 trophies to unlock seasonal events.");
        var decorNotice = Notice(hub, PrefKeys.DecorMode, "DECORATION", "Win 4 trophies to unlock decoration mode.");

        Bind(hub, "DailySpinButton", () =>
        {
            // Only the key's presence counts here; its stored value is not read.
            if (ctx.Prefs.HasKey(spinNotice.Name)) FeaturePanelsBuilder.FadeIn(hub.WheelCanvas!);
            else MainMenu.ShowLockedNotice(spinNotice, 0.5f);
        });
        Bind(hub, "EventBg", () =>
        {
            if (ctx.Prefs.HasKey(eventNotice.Name))
            {
                FeaturePanelsBuilder.FadeIn(hub.EventPanel!);
                // Opening the events also retires the pointer that leads to them, if it is still
                // showing.
                if (hub.Map.eventInd is { ActiveSelf: true } ind) ind.SetActive(false);
            }
            else MainMenu.ShowLockedNotice(eventNotice, 0.3f);
        });
        // Unlike the two above, the choice between notice and canvas is left to MainMenu, which
        // holds the decoration canvas.
        Bind(hub, "DecorBg", () => menu.DecorBtn(decorNotice));
        Bind(hub, "TaskButton", () => menu.TaskPanelOpen(hub.TaskPanel!));
    }

    /// <summary>
    /// Looks the button up by object name; renaming it in HubScreenBuilder makes this throw while
    /// the hub is being built.
    /// </summary>
    private static void Bind(HubParts hub, string name, Action onClick) =>
        hub.Canvas.FindChild(name)!.GetComponent<Button>()!.OnClick.AddListener(onClick);

    /// <summary>A notice over its own dimming backdrop, closed by its OK button.</summary>
    private static SceneObject Notice(HubParts hub, string key, string title, string text)
    {
        var ctx = hub.Ctx;
        var bg = Backdrop(hub.Canvas, key + "Backdrop", shown: false);
        // The panel must be named exactly after the key, because the click handlers pass its Name
        // to HasKey.
        var notice = Panel(ctx, bg, key, 0, 40, 780, 560, PanelWhite, blocks: true);
        var lockSprite = Load(ctx, ArtPaths.IconLock);
        if (lockSprite != null) UiKit.Image(notice, key + "LockIcon", 0, 290, 140, 140, lockSprite, Color.White);
        Title(notice, key + "Title", title, 150, 700, 60);
        Body(notice, key + "Text", text, 0, 10, 660, 150, 40);
        TextButton(ctx, notice, key + "Ok", "OK", 0, -180, 300, 120, Pink, () => hub.Menu.OkForDecorAndEvent(notice), 56);
        Hide(notice);
        return notice;
    }
}
