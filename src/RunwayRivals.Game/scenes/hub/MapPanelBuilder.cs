using RunwayRivals.Art;
using System.Numerics;
using RunwayRivals.Engine;
using RunwayRivals.Game.Ads;
using RunwayRivals.Game.Frontend;
using static RunwayRivals.Game.Scenes.HubStyle;

namespace RunwayRivals.Game.Scenes.Hub;

/// <summary>
/// The city map: a tall scrolling picture of the road from the start gate (bottom) to New York (top),
/// the 17 checkpoints laid on it where the picture's road runs, the progress marker and the four city pins.
/// </summary>
internal static class MapPanelBuilder
{
    public const float ViewWidth = MapLayout.Width, ViewHeight = 1540, ContentHeight = MapLayout.Height;

    /// <summary>A pin popup's width, and how far it sits toward the middle from its pin.</summary>
    public const float PopupWidth = 380, PopupInset = 80;

    /// <summary>A point of the map's plan in the content's local units (its top edge at y 0).</summary>
    private static Vector3 OnContent(Vector2 plan) => new(plan.X, plan.Y - ContentHeight, 0);

    public static Vector3 CheckpointPosition(int k) => OnContent(MapLayout.Checkpoint(k));

    private static string Title(string city) => city == "NewYork" ? "New York" : city;

    public static SceneObject Build(HubContext hub)
    {
        var ctx = hub.Ctx;
        var script = hub.Map;

        var map = UiKit.Image(hub.Canvas, "Map", 0, 0, 1080, 1920, null, Blush, raycast: true);
        var frame = Panel(ctx, map, "MapFrame", 0, -40, 1020, 1760, PanelWhite);
        // the menu's banner takes the bottom strip: the whole map stays above it
        frame.AddComponent(new BannerClearance { fit = true });
        var scrollObject = UiKit.Image(frame, "MapScroll", 0, -60, ViewWidth, ViewHeight, Load(ctx, ArtPaths.MapBackground), Color.Hex("#FFF1F7"), raycast: true);
        scrollObject.AddComponent<RectMask>();
        var content = new SceneObject("MapContent", scrollObject) { Size = new Vector2(ViewWidth, ContentHeight), Pivot = new Vector2(0.5f, 1f) };
        var scroll = scrollObject.AddComponent(new ScrollView { Content = content, Viewport = scrollObject, Vertical = true });

        // the land, the cities and the road in one picture, the content's size
        UiKit.Image(content, "MapWorld", 0, -ContentHeight / 2, ViewWidth, ContentHeight, Load(ctx, ArtPaths.MapWorld));
        script.BarFillCheckers = Checkpoints(ctx, content);

        // the end of the road: the big trophy waits above New York
        UiKit.Image(content, "MapGoal", 0, MapLayout.GoalHeight - ContentHeight, 300, 300, Load(ctx, ArtPaths.TrophyBig));
        UiKit.Label(content, "MapGoalText", "Top of the runway!", 0, MapLayout.GoalHeight + 220 - ContentHeight, 700, 80, 52, Berry).Outline = new Color(1, 1, 1, 0.85f);

        var start = OnContent(MapLayout.Start);
        var front = UiKit.Image(content, "FrontBar", start.X, start.Y + 60, 110, 130, Load(ctx, ArtPaths.MapMarker));
        script.FrontBar = front;
        script.BarPos = Enumerable.Range(1, 17).Select(k => CheckpointPosition(k) + new Vector3(0, 95, 0)).ToList();

        // the pins come last so an open pin's popup draws over the marker and the road
        var pins = new Dictionary<string, SceneObject>();
        foreach (var (name, checkpoint) in MapLayout.Cities) pins[name] = CityPin(ctx, hub, content, scrollObject, name, Title(name), checkpoint);
        script.London = pins["London"];
        script.Brazil = pins["Brazil"];
        script.Italy = pins["Italy"];
        script.NewYork = pins["NewYork"];

        // header over the road: title, balances, close
        var header = UiKit.Image(frame, "MapHeader", 0, 810, 1020, 140, Load(ctx, ArtPaths.PanelHeader));
        UiKit.Label(header, "MapTitle", "CITY MAP", -230, 0, 420, 100, 64, Color.White).Outline = new Color(0, 0, 0, 0.2f);
        script.ticketText = Balance(ctx, header, "MapTicketText", 140, ArtPaths.IconTicket);
        script.diamondText = Balance(ctx, header, "MapGemsText", 320, ArtPaths.IconGem);
        CloseButton(ctx, map, "MapClose", 470, 880, () => script.MapClose());

        script.Map = map;
        scroll.VerticalNormalizedPosition = 0f;
        map.SetActive(false);
        return map;
    }

    /// <summary>Child k is checkpoint k: its child 0 the reached mark, whose child 0 the number.</summary>
    private static SceneObject Checkpoints(GameContext ctx, SceneObject content)
    {
        var all = UiKit.Node(content, "BarFillCheckers", 0, 0, 10, 10);
        var start = OnContent(MapLayout.Start);
        UiKit.Node(all, "RoadStart", start.X, start.Y, 10, 10);
        for (int k = 1; k <= 17; k++)
        {
            var p = CheckpointPosition(k);
            var cp = UiKit.Image(all, "Checkpoint" + k, p.X, p.Y, 100, 100, Load(ctx, ArtPaths.MapCheckpoint));
            var mark = UiKit.Image(cp, "Reached" + k, 0, 0, 100, 100, Load(ctx, ArtPaths.MapCheckpointReached));
            mark.GetComponent<Image>()!.Enabled = false;
            UiKit.Label(mark, "Number" + k, MapScript.CheckpointTrophies[k - 1].ToString(System.Globalization.CultureInfo.InvariantCulture), 0, 0, 90, 70, 40, Plum);
        }
        return all;
    }

    /// <summary>A city pin: child 0 its grey face, child 1 its popup, child 2 the lock, child 3 the city picture.</summary>
    private static SceneObject CityPin(GameContext ctx, HubContext hub, SceneObject content, SceneObject viewport, string name, string title, int checkpoint)
    {
        // the pin stands across the road from its checkpoint, clear of the neighbours
        var at = OnContent(MapLayout.CityPin(checkpoint));
        float x = at.X;
        var pin = UiKit.Button(content, name, at.X, at.Y, 220, 250, null, () => hub.Map.PopUp(), Color.Clear).SceneObject;

        var face = UiKit.Image(pin, name + "Halo", 0, 0, 300, 300, Load(ctx, ArtPaths.Glow), LockedTint);
        face.AddComponent<GrayscaleEffect>();

        // the popup leans toward the middle: at its open scale it would poke out of the map's edge
        var popup = UiKit.Image(pin, name + "Popup", x > 0 ? -PopupInset : PopupInset, 250, PopupWidth, 170, Load(ctx, ArtPaths.PanelCream), PanelWhite);
        UiKit.Label(popup, name + "PopupTitle", title, 0, 36, 340, 60, 44, Berry);
        var text = Body(popup, name + "PopupText", "", 0, -30, 340, 60, 32);
        Hide(popup);
        // its pin's tap puts it away, and so does Esc, before the map itself
        Keys(popup, dismiss: pin.GetComponent<Button>());

        var lockImage = UiKit.Image(pin, name + "Lock", 0, -112, 76, 76, Load(ctx, ArtPaths.IconLock)).GetComponent<Image>()!;
        int trophies = MapScript.CheckpointTrophies[checkpoint - 1];
        popup.AddComponent(new CityPinPopup
        {
            pinLock = lockImage, label = text, viewport = viewport,
            lockedText = $"Opens at {trophies} trophies", reachedText = $"Reached with {trophies} trophies",
        });

        // the city's own pin replaces the plain one when the city opens; the lock sits below it until then
        UiKit.Image(pin, name + "Picture", 0, 40, 180, 200, Load(ctx, ArtPaths.MapPin));
        UiKit.Label(pin, name + "Name", title, 0, -172, 260, 50, 36, Plum).Outline = new Color(1, 1, 1, 0.85f);
        return pin;
    }

    private static SceneObject Balance(GameContext ctx, SceneObject header, string name, float x, string iconPath)
    {
        UiKit.Image(header, name + "Icon", x - 60, 0, 70, 70, Load(ctx, iconPath));
        var label = UiKit.Label(header, name, "0", x + 30, 0, 120, 70, 44, Color.White);
        return label.SceneObject;
    }
}
