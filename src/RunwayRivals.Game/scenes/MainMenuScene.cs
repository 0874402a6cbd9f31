using RunwayRivals.Art;
using System.Numerics;
using RunwayRivals.Engine;
using RunwayRivals.Game.Frontend;
using RunwayRivals.Game.Scenes.Hub;
using RunwayRivals.Game.Scenes.Studio;
using RunwayRivals.Game.Settings;
using RunwayRivals.Game.State;
using RunwayRivals.Game.Ui;

namespace RunwayRivals.Game.Scenes;

/// <summary>
/// The hub scene: a world backdrop behind one canvas holding the hub, then its panels in drawing
/// order (feature panels, map, profile, settings, rating, matching screen and loading overlay).
/// </summary>
public static class MainMenuScene
{
    public static void Build(GameContext ctx)
    {
        BuildWorld(ctx);
        BuildPersistentObjects(ctx);

        var canvas = UiKit.Canvas("MainMenuCanvas");
        var canvasGroup = canvas.AddComponent(new CanvasGroup());
        var behaviours = new SceneObject("HubBehaviours", canvas);
        // the map starts before the hub so the hub shows the levels the map re-asserts
        var map = behaviours.AddComponent<MapScript>();
        var menu = behaviours.AddComponent<MainMenu>();
        menu.mapScript = map;
        var hub = new HubContext(ctx, canvas, menu, map);

        BuildMovingBackground(ctx, canvas);
        var screen = HubScreenBuilder.Build(hub);
        var topBar = HubTopBarBuilder.Build(hub);

        // Adding a panel: write its builder in scenes/hub/ taking the HubContext (and the hub button that
        // opens it, from HubScreen or HubTopBar; a new feature adds its own button to screen.Screen with
        // HubScreenBuilder.FeatureButton). The builder makes its objects under hub.Canvas, sets its
        // behaviour's fields, binds its own buttons and opener to that behaviour's operations and returns
        // what it made. Then add one line below: panels draw in this order, later ones over earlier ones.
        TaskListBuilder.Build(ctx, TaskPanelBuilder.Build(hub, screen.Tasks), screen.Tasks);
        DecorPanelBuilder.Build(hub, screen.Decor);
        WheelPanelBuilder.Build(hub, screen.DailySpin);
        var events = EventPanelBuilder.Build(hub, screen.Events);
        StudioPanelBuilder.Build(hub, screen);
        DailyRewardBuilder.Build(hub, screen.Screen, topBar);
        MapPanelBuilder.Build(hub);
        ProfilePanelBuilder.Build(hub, screen.PlayerModel);
        SettingsPanelBuilder.Build(ctx, canvas, topBar.Settings);
        RatingPanelBuilder.Build(ctx, canvas);
        var matching = MatchingBuilder.Build(hub, screen.Start);
        EventPanelBuilder.BuildThemes(ctx, events, matching, () => menu.VsScreen(matching));
        VersusScreenBuilder.Build(ctx);
        menu.menuCanvas = canvasGroup;
    }

    private static void BuildWorld(GameContext ctx)
    {
        var camera = UiKit.Camera();
        camera.AddComponent(new CameraViewportHandler { UnitsSize = 19.2f, constraint = CameraConstraint.Portrait });
        // one canvas unit in world units: the world layer takes the interface's scale from it
        var canvasScale = new SceneObject("CanvasScale", camera) { LocalScale = new Vector3(0.01f, 0.01f, 0.01f) };

        var layer = new SceneObject("WorldLayer");
        layer.AddComponent(new Native2DLayerScaler { referenceCanvas = canvasScale });
        var backdrop = new SceneObject("MenuBackdrop", layer);
        var sprite = ctx.Resources.Load<Sprite>(ArtPaths.MenuBackground);
        backdrop.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = -10 });
        if (sprite != null)
        {
            // fill the 10.8 x 19.2 world view whatever size the picture was drawn at
            var size = sprite.WorldSize;
            float s = MathF.Max(10.8f / size.X, 19.2f / size.Y);
            backdrop.LocalScale = new Vector3(s, s, 1);
        }

        var sparkle = ctx.Resources.Load<Sprite>(ArtPaths.Sparkle);
        Corner(layer, "SparkleTopLeft", AnchorType.TopLeft, new Vector3(0.9f, -2.9f, 0), sparkle, 1.1f);
        Corner(layer, "SparkleMiddleRight", AnchorType.MiddleRight, new Vector3(-0.7f, 1.3f, 0), sparkle, 0.8f);
        Corner(layer, "SparkleBottomLeft", AnchorType.BottomLeft, new Vector3(0.8f, 3.6f, 0), sparkle, 0.9f);
    }

    private static void Corner(SceneObject layer, string name, AnchorType anchor, Vector3 offset, Sprite? sprite, float scale)
    {
        var o = new SceneObject(name, layer) { LocalScale = new Vector3(scale, scale, 1) };
        o.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = -5, Color = new Color(1, 1, 1, 0.8f) });
        o.AddComponent(new AnchorGameObject { anchorType = anchor, anchorOffset = offset });
    }

    private static void BuildPersistentObjects(GameContext ctx)
    {
        MusicPlayerBuilder.Build(ctx);

        new SceneObject("RealTime").AddComponent<RealTime>();
    }

    private static void BuildMovingBackground(GameContext ctx, SceneObject canvas)
    {
        var o = UiKit.Node(canvas, "MovingBg", 0, 0, UiKit.CanvasSize.X, UiKit.CanvasSize.Y);
        var texture = ctx.Resources.Load<Sprite>(ArtPaths.PatternHearts)?.Texture;
        if (texture != null) texture.Repeat = true;
        var raw = o.AddComponent(new RawImage { Texture = texture, Color = new Color(1, 1, 1, 0.35f), RaycastTarget = false, UvRect = new RectF(0, 0, 2.5f, 4.4f) });
        raw.Enabled = texture != null;
        o.AddComponent(new moveBg { _img = raw, _x = 0.02f, _y = 0.035f });
    }
}
