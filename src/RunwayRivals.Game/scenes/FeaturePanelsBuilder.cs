/*
 * Builds the task popup and the full-screen decoration, wheel and event canvases, all hidden, and
 * leaves references for the code that opens them. Build stores the task panel, wheel and events on
 * HubParts but the decoration canvas on MainMenu, whose methods also close tasks and decoration.
 * The wheel and events close through FadeOut here, and FadeIn is its counterpart; both drive a
 * CanvasGroup's alpha together with its two input flags.
 */
using RunwayRivals.Art;
using RunwayRivals.Engine;
using static RunwayRivals.Game.Scenes.HubStyle;

namespace RunwayRivals.Game.Scenes;

/// <summary>
/// The feature panels the hub opens: daily tasks, decoration, the wheel and the events. Their
/// contents belong to the features; here they are the frames, titles and ways back.
/// </summary>
internal static class FeaturePanelsBuilder
{
    public static void Build(HubParts hub)
    {
        var ctx = hub.Ctx;
        var menu = hub.Menu;

        // daily tasks: a popup over a dimming backdrop (the panel's parent)
        var taskBg = Backdrop(hub.Canvas, "TaskPanelBg", shown: false);
        var task = Panel(ctx, taskBg, "TaskPanel", 0, -20, 920, 1240, PanelWhite, blocks: true);
        Title(task, "TaskTitle", "DAILY TASKS", 540, 700);
        Body(task, "TaskHint", "Finish tasks to earn gems and tickets. New tasks arrive every day.", 0, 430, 780, 110, 34);
        UiKit.Node(task, "Tasks", 0, -60, 820, 860);
        CloseButton(ctx, task, "TaskClose", 400, 560, () => menu.TaskPanelClose(task));
        // Zero scale hides the panel, while its backdrop is hidden separately by a disabled Image,
        // so showing the popup means switching both.
        Hide(task);
        hub.TaskPanel = task;

        // decoration: a full-screen canvas faded in and out
        var decor = FullScreen(ctx, hub, "DecorModeCanvas", "DECORATION", Gold, "Clean up the rooms and make them yours.");
        CloseButton(ctx, decor.SceneObject, "DecorBack", 440, 840, () => menu.DecorBackAndStoreBack(decor.SceneObject));
        menu.DecorModeCanvas = decor;

        var wheel = FullScreen(ctx, hub, "WheelCanvas", "LUCKY WHEEL", Teal, "One free spin every day.");
        CloseButton(ctx, wheel.SceneObject, "WheelClose", 440, 840, () => FadeOut(wheel));
        hub.WheelCanvas = wheel;

        var events = FullScreen(ctx, hub, "EventPanel", "EVENTS", Lilac, "Seasonal battles with their own looks.");
        CloseButton(ctx, events.SceneObject, "EventClose", 440, 840, () => FadeOut(events));
        hub.EventPanel = events;
    }

    private static CanvasGroup FullScreen(GameContext ctx, HubParts hub, string name, string title, Color accent, string text)
    {
        var o = UiKit.Image(hub.Canvas, name, 0, 0, 1080, 1920, Load(ctx, ArtPaths.PanelWhite), Blush, raycast: true);
        // The image covers the whole canvas and takes raycasts, so without these flags the
        // invisible panel would swallow taps meant for the hub.
        var group = o.AddComponent(new CanvasGroup { Alpha = 0f, Interactable = false, BlocksRaycasts = false });
        var header = Load(ctx, ArtPaths.PanelHeader);
        UiKit.Image(o, name + "Header", 0, 840, 1080, 200, header, Tint(header, accent));
        UiKit.Label(o, name + "Title", title, 0, 840, 700, 110, 72, Color.White).Outline = new Color(0, 0, 0, 0.25f);
        Body(o, name + "Text", text, 0, 650, 860, 100, 40);
        return group;
    }

    /// <summary>
    /// Input comes on only when the 0.3 second tween completes, so a half-visible panel takes no
    /// taps.
    /// </summary>
    public static void FadeIn(CanvasGroup group) => group.TweenAlpha(1f, 0.3f).OnComplete(() =>
    {
        group.Interactable = true;
        group.BlocksRaycasts = true;
    });

    /// <summary>
    /// Input goes off at once while alpha is still falling, so the hub gets its taps back before
    /// the panel has vanished.
    /// </summary>
    public static void FadeOut(CanvasGroup group)
    {
        group.TweenAlpha(0f, 0.3f);
        group.Interactable = false;
        group.BlocksRaycasts = false;
    }
}
