using RunwayRivals.Art;
using System.Numerics;
using RunwayRivals.Engine;
using RunwayRivals.Game.Frontend;
using static RunwayRivals.Game.Scenes.HubStyle;

namespace RunwayRivals.Game.Scenes;

/// <summary>
/// The city map: a tall scrolling road from the start (bottom) to New York (top) with its 17
/// checkpoints, the progress marker and the four city pins.
/// </summary>
internal static class MapPanelBuilder
{
    public const float ViewWidth = 960, ViewHeight = 1540, ContentHeight = 4200;

    /// <summary>Where the road begins, above the bottom of the map.</summary>
    private const float StartHeight = 640;

    /// <summary>A pin popup's width, and how far it sits toward the middle from its pin.</summary>
    public const float PopupWidth = 380, PopupInset = 80;

    /// <summary>Height of each checkpoint above the road's bottom, in checkpoint order.</summary>
    private static readonly float[] CheckpointHeights =
    {
        860, 1200, 1338, 1476, 1614, 1752, 1890, 2028, 2166, 2304, 2442, 2580, 2718, 2856, 2994, 3132, 3270,
    };

    private static readonly (string Name, string Title, int Checkpoint, Color Land)[] Cities =
    {
        ("London", "London", 2, Color.Hex("#BFE6F2")),
        ("Brazil", "Brazil", 7, Color.Hex("#C9F0C4")),
        ("Italy", "Italy", 12, Color.Hex("#FFE2B8")),
        ("NewYork", "New York", 17, Color.Hex("#E4D2FA")),
    };

    public static Vector3 CheckpointPosition(int k)
    {
        float h = CheckpointHeights[k - 1];
        float x = 230f * MathF.Sin(k * 0.5f);
        return new Vector3(x, h - ContentHeight, 0);
    }

    public static SceneObject Build(HubContext hub)
    {
        var ctx = hub.Ctx;
        var script = hub.Map;

        var map = UiKit.Image(hub.Canvas, "Map", 0, 0, 1080, 1920, null, Blush, raycast: true);
        var frame = Panel(ctx, map, "MapFrame", 0, -40, 1020, 1760, PanelWhite);
        var scrollObject = UiKit.Image(frame, "MapScroll", 0, -60, ViewWidth, ViewHeight, Load(ctx, ArtPaths.MapBackground), Color.Hex("#FFF1F7"), raycast: true);
        scrollObject.AddComponent<RectMask>();
        var content = new SceneObject("MapContent", scrollObject) { Size = new Vector2(ViewWidth, ContentHeight), Pivot = new Vector2(0.5f, 1f) };
        var scroll = scrollObject.AddComponent(new ScrollView { Content = content, Viewport = scrollObject, Vertical = true });

        Lands(content);
        Road(ctx, content);
        script.BarFillCheckers = Checkpoints(ctx, content);

        // the end of the road: the big trophy waits above New York
        UiKit.Image(content, "MapGoal", 0, 3830 - ContentHeight, 300, 300, Load(ctx, ArtPaths.TrophyBig));
        UiKit.Label(content, "MapGoalText", "Top of the runway!", 0, 3640 - ContentHeight, 700, 80, 52, Berry).Outline = new Color(1, 1, 1, 0.85f);

        var front = UiKit.Image(content, "FrontBar", 0, StartHeight - ContentHeight, 110, 130, Load(ctx, ArtPaths.MapMarker));
        script.FrontBar = front;
        script.BarPos = Enumerable.Range(1, 17).Select(k => CheckpointPosition(k) + new Vector3(0, 95, 0)).ToList();

        // the pins come last so an open pin's popup draws over the marker and the road
        var pins = new Dictionary<string, SceneObject>();
        foreach (var city in Cities) pins[city.Name] = CityPin(ctx, hub, content, scrollObject, city.Name, city.Title, city.Checkpoint);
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

    private static void Lands(SceneObject content)
    {
        // soft bands of colour, one per stretch of road; the start is pink
        UiKit.Image(content, "LandStart", 0, -ContentHeight + 600, ViewWidth, 1200, null, Color.Hex("#FFE3EF"));
        float[] bounds = { 1200, 1890, 2580, 3270, ContentHeight };
        for (int i = 0; i < Cities.Length; i++)
        {
            float from = i == 0 ? 1080 : bounds[i] - 120, to = bounds[i + 1] - 120;
            if (i == Cities.Length - 1) to = ContentHeight;
            UiKit.Image(content, "Land" + Cities[i].Name, 0, (from + to) / 2 - ContentHeight, ViewWidth, to - from, null, Cities[i].Land);
        }
    }

    private static void Road(GameContext ctx, SceneObject content)
    {
        var road = UiKit.Node(content, "Road", 0, 0, 10, 10);
        var dot = Load(ctx, ArtPaths.ButtonRound);
        var prev = new Vector3(0, StartHeight - ContentHeight, 0);
        int n = 0;
        for (int k = 1; k <= 17; k++)
        {
            var next = CheckpointPosition(k);
            float len = Vector3.Distance(prev, next);
            int steps = Math.Max(2, (int)(len / 44));
            for (int i = 1; i < steps; i++)
            {
                var p = Vector3.Lerp(prev, next, i / (float)steps);
                UiKit.Image(road, "RoadDot" + n++, p.X, p.Y, 20, 20, dot, Color.White.WithAlpha(0.9f));
            }
            prev = next;
        }
    }

    /// <summary>Child k is checkpoint k: its child 0 the reached mark, whose child 0 the number.</summary>
    private static SceneObject Checkpoints(GameContext ctx, SceneObject content)
    {
        var all = UiKit.Node(content, "BarFillCheckers", 0, 0, 10, 10);
        UiKit.Node(all, "RoadStart", 0, StartHeight - ContentHeight, 10, 10);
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
        var cp = CheckpointPosition(checkpoint);
        // the pin stands across the road from its checkpoint, clear of the neighbours
        float x = cp.X > 0 ? -300 : 300;
        var pin = UiKit.Button(content, name, x, cp.Y + 110, 220, 250, null, () => hub.Map.PopUp(), Color.Clear).SceneObject;

        var face = UiKit.Image(pin, name + "Halo", 0, 0, 300, 300, Load(ctx, ArtPaths.Glow), LockedTint);
        face.AddComponent<GrayscaleEffect>();

        // the popup leans toward the middle: at its open scale it would poke out of the map's edge
        var popup = UiKit.Image(pin, name + "Popup", x > 0 ? -PopupInset : PopupInset, 250, PopupWidth, 170, Load(ctx, ArtPaths.PanelCream), PanelWhite);
        UiKit.Label(popup, name + "PopupTitle", title, 0, 36, 340, 60, 44, Berry);
        var text = Body(popup, name + "PopupText", "", 0, -30, 340, 60, 32);
        Hide(popup);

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
