using RunwayRivals.Art;
using System.Numerics;
using RunwayRivals.Engine;
using RunwayRivals.Game.Ads;
using RunwayRivals.Game.Frontend;
using RunwayRivals.Game.State;
using RunwayRivals.Game.Ui;

namespace RunwayRivals.Game.Scenes;

/// <summary>The start-up scene: title, characters and the progress bar.</summary>
public static class LoadingScene
{
    public static void Build(GameContext ctx)
    {
        var res = ctx.Resources;
        UiKit.Camera();
        MusicPlayerBuilder.Build(ctx);
        var analytics = new SceneObject("Analytics");
        analytics.AddComponent<FirebaseAnalytics>();
        // kept for the run, so a slow readiness check is not cut short by the scene change
        analytics.AddComponent<DontDestroy>();
        // the start-up scene holds the ad facade, so its networks start while the bar fills
        var adsObject = new SceneObject("PlumoraAds");
        var ads = adsObject.AddComponent<PlumoraAds>();
        adsObject.AddComponent(new FewerAds { ads = ads });

        var canvas = UiKit.Canvas("LoadingCanvas");
        // the two big pictures come from a worker, so the first frame shows at once
        bool defer = ctx.TryService<GameSetupOptions>()?.DeferStartupArt == true;
        var background = UiKit.Image(canvas, "Background", 0, 0, 1080, 1920, null, Color.Hex("#D96BC0"));
        LateSprite.Attach(background.GetComponent<Image>()!, ArtPaths.LoadingBackground, defer);

        var charactersRef = UiKit.Node(canvas, "CharactersRef", 0, -80, 10, 10);
        var characters = UiKit.Image(canvas, "Characters", 0, -1400, 900, 1100, null, Color.Clear);
        LateSprite.Attach(characters.GetComponent<Image>()!, ArtPaths.LoadingCharacters, defer);

        var titleBack = UiKit.FilledImage(canvas, "TitleBack", 0, 640, 900, 260, res.Load<Sprite>(ArtPaths.LoadingTitleBack), Color.White, 0f).SceneObject;
        var title = UiKit.Image(canvas, "FashionTitle", 0, 660, 720, 334, res.Load<Sprite>(ArtPaths.Title));
        title.LocalScale = Vector3.Zero;

        var barBack = UiKit.Image(canvas, "LoadingBarBack", 0, -780, 820, 70, res.Load<Sprite>(ArtPaths.BarBack), Color.White);
        var bar = UiKit.FilledImage(barBack, "LoadingBar", 0, 0, 800, 52, res.Load<Sprite>(ArtPaths.BarFill), Color.White, 0f).SceneObject;
        UiKit.Label(canvas, "LoadingLabel", "Loading...", 0, -860, 600, 70, 44, Color.Hex("#7A1E4A"));

        var sounds = new SceneObject("LoadingSounds", canvas);
        var list = new List<AudioSource>();
        for (int i = 0; i < 4; i++) list.Add(UiKit.Sound(sounds, $"LoadingSound{i}", res.Load<AudioClip>(SoundPaths.LoadingSounds[i])));

        var loading = new SceneObject("Loading", canvas);
        loading.AddComponent(new Loading
        {
            titleBack = titleBack,
            fashionTitle = title,
            characters = characters,
            charactersRef = charactersRef,
            loading = bar,
            LoadingSounds = list,
        });
    }
}
