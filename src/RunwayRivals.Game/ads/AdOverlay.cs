/*
 * Builds the canvas for a simulated advertisement and keeps it in step with its AdPresentation,
 * which holds the ad's state. Show picks the banner or the full-screen builder; each puts one
 * AdOverlay on the canvas, stores the parts that change in its fields and ends with Refresh. From
 * then on Update calls Refresh, which copies the ad's state to those parts and destroys the canvas
 * once the ad is no longer open. The buttons only call Watch or Close, which pass the answer to
 * the ad and refresh at once. Fields left null tell Refresh which parts this kind of ad lacks.
 */
using RunwayRivals.Art;
using System.Globalization;
using System.Numerics;
using RunwayRivals.Engine;
using RunwayRivals.Game.Scenes;

namespace RunwayRivals.Game.Ads;

/// <summary>
/// A simulated advertisement as the window shows it, above every scene and kept across scene
/// loads: plainly a stand-in (its network's name, "SIMULATED AD"), never a trap (every one has a
/// close control from the start; a rewarded video asks "Watch for your reward?" before it runs). An
/// interstitial or a video holds the game's time beneath it, as a phone pauses the game under one.
/// </summary>
public sealed class AdOverlay : Behaviour
{
    /// <summary>
    /// The full-screen canvas uses 500 and the banner's one less, 499, so an interstitial or a
    /// video is drawn over a banner that is still open.
    /// </summary>
    public const int SortingOrder = 500;

    // the simulated phone's points to canvas units
    private const float Units = 1080f / BannerPlacement.ScreenWidth;

    /// <summary>
    /// Source of everything Refresh shows; while it is null, Refresh and Close do nothing.
    /// </summary>
    public AdPresentation? ad;
    public SceneObject? closeButton;
    public TextLabel? countdown;
    public TextLabel? note;
    public Image? progress;
    public SceneObject? banner;

    /// <summary>A rewarded video's "Watch for your reward?" card, over the video until the player answers.</summary>
    public SceneObject? consent;

    /// <summary>The screen that asked for the banner: it is drawn there only, not over the next screen's controls.</summary>
    public string shownIn = "";

    /// <summary>
    /// The canvas is marked to outlive scene loads, so no scene change removes it; it goes when
    /// Refresh finds the ad closed. Closing the ad by any path is therefore enough, and the caller
    /// need not destroy the returned object.
    /// </summary>
    public static SceneObject Show(GameContext ctx, AdPresentation ad)
    {
        var canvas = ad.Format == AdFormat.Banner ? BuildBanner(ctx, ad) : BuildFullScreen(ctx, ad);
        SceneObject.DontDestroyOnLoad(canvas);
        ctx.Log.Info($"ads: showing a simulated {ad.Format.ToString().ToLowerInvariant()} of {ad.NetworkName}");
        return canvas;
    }

    private static SceneObject BuildFullScreen(GameContext ctx, AdPresentation ad)
    {
        var res = ctx.Resources;
        bool rewarded = ad.Format == AdFormat.Rewarded;
        var canvas = UiKit.Canvas("AdFullScreenCanvas", SortingOrder);
        // the dim takes every touch, so nothing beneath is pressed through the advertisement
        UiKit.Image(canvas, "AdDim", 0, 0, 1080, 1920, null, new Color(0.08f, 0.05f, 0.12f, 0.92f), raycast: true);
        var card = UiKit.Image(canvas, "AdCard", 0, 40, 900, 1240, res.Load<Sprite>(ArtPaths.PanelWhite), Color.White);
        UiKit.Image(card, "AdBadge", 0, 520, 560, 96, res.Load<Sprite>(ArtPaths.ButtonPurple), Color.White);
        UiKit.Label(card, "AdBadgeText", "SIMULATED AD", 0, 520, 520, 80, 44, Color.White);
        UiKit.Label(card, "AdNetworkName", ad.NetworkName, 0, 390, 800, 110, 76, Color.Hex("#3B2A36"));
        UiKit.Label(card, "AdKind", (rewarded ? "Rewarded video" : "Interstitial") + (ad.IsTestAd ? " · test ad" : ""), 0, 300, 800, 70, 40, Color.Hex("#8A6A7E"), bold: false);
        var art = UiKit.Image(card, "AdArt", 0, 20, 700, 420, res.Load<Sprite>(ArtPaths.PanelCream), Color.White);
        UiKit.Label(art, "AdArtText", "Your advertisement here", 0, 40, 620, 120, 52, Color.Hex("#C2457E"));
        UiKit.Label(art, "AdArtNote", "A stand-in for a real ad network", 0, -70, 620, 80, 36, Color.Hex("#7D5A70"), bold: false);

        // Added before the buttons are built, because they take this instance's Close and Watch as
        // their handlers.
        var overlay = canvas.AddComponent(new AdOverlay { ad = ad });
        overlay.countdown = UiKit.Label(card, "AdCountdown", "", 0, -290, 800, 80, 50, Color.Hex("#3B2A36"));
        // Only a rewarded video gets the note and the progress bar; for an interstitial both
        // fields stay null and Refresh skips them.
        if (rewarded)
        {
            overlay.note = UiKit.Label(card, "AdCountdownNote", "", 0, -350, 800, 60, 34, Color.Hex("#8A6A7E"), bold: false);
            var back = UiKit.Image(card, "AdProgressBack", 0, -415, 720, 44, res.Load<Sprite>(ArtPaths.BarBack), Color.White);
            overlay.progress = UiKit.FilledImage(back, "AdProgress", 0, 0, 700, 30, res.Load<Sprite>(ArtPaths.BarFill), Color.White, 0f);
        }
        var close = UiKit.Button(card, "AdClose", 0, -520, 460, 120, res.Load<Sprite>(ArtPaths.ButtonGreen), overlay.Close, Color.White);
        UiKit.Label(close.SceneObject, "AdCloseLabel", "CLOSE", 0, 0, 420, 90, 48, Color.White);
        HubStyle.Keys(card, dismiss: close);
        overlay.closeButton = close.SceneObject;
        // Built after the ad's card on the same canvas and with the same place and size, so it
        // covers that card until consent is given.
        if (rewarded) overlay.consent = BuildConsentCard(ctx, canvas, overlay);
        card.LocalScale = new Vector3(0.92f, 0.92f, 1);
        // The card grows from 0.92 to full size in 0.2 seconds. The tween runs on real time
        // because the game's time is held under a full-screen ad, and a tween on game time would
        // stand still.
        card.TweenScale(1f, 0.2f).SetEase(Ease.OutBack).SetRealtime();
        // Called once here so the texts and the consent card are right from the start, without
        // waiting for the first Update.
        overlay.Refresh();
        return canvas;
    }

    private static SceneObject BuildConsentCard(GameContext ctx, SceneObject canvas, AdOverlay overlay)
    {
        var res = ctx.Resources;
        var card = UiKit.Image(canvas, "AdConsent", 0, 40, 900, 1240, res.Load<Sprite>(ArtPaths.PanelWhite), Color.White, raycast: true);
        UiKit.Image(card, "AdConsentBadge", 0, 520, 560, 96, res.Load<Sprite>(ArtPaths.ButtonPurple), Color.White);
        UiKit.Label(card, "AdConsentBadgeText", "SIMULATED AD", 0, 520, 520, 80, 44, Color.White);
        // the same card asks for a locked item and for the hub's free ticket, so it names neither
        UiKit.Label(card, "AdConsentTitle", "Watch for your reward?", 0, 330, 800, 120, 80, Color.Hex("#3B2A36"));
        UiKit.Label(card, "AdConsentText", $"A short video from {overlay.ad!.NetworkName} earns it. Closing the video before its end earns nothing.", 0, 110, 760, 260, 44, Color.Hex("#7D5A70"), bold: false);
        var watch = UiKit.Button(card, "AdWatch", 0, -200, 520, 140, res.Load<Sprite>(ArtPaths.ButtonGreen), overlay.Watch, Color.White);
        UiKit.Label(watch.SceneObject, "AdWatchLabel", "WATCH", 0, 0, 480, 100, 56, Color.White);
        // Declining goes through the same Close as the ad's own button, so the ad ends without
        // Accept having been called from here.
        var no = UiKit.Button(card, "AdConsentClose", 0, -380, 520, 120, res.Load<Sprite>(ArtPaths.ButtonPurple), overlay.Close, Color.White);
        UiKit.Label(no.SceneObject, "AdConsentCloseLabel", "NO, THANKS", 0, 0, 480, 90, 44, Color.White);
        HubStyle.Keys(card, dismiss: no, confirm: watch);
        return card;
    }

    private static SceneObject BuildBanner(GameContext ctx, AdPresentation ad)
    {
        var canvas = UiKit.Canvas("AdBannerCanvas", SortingOrder - 1);
        var overlay = canvas.AddComponent(new AdOverlay { ad = ad });
        var p = ad.Placement;
        float w = p.Width * Units, h = p.Height * Units;
        // Turns the placement, measured from the top left with y downwards, into the strip's
        // centre on a 1080 by 1920 canvas whose origin is the middle and whose y goes up. A strip
        // at X 0 as wide as the screen has w = 1080 and x = -540 + 540 = 0, the centre.
        float x = -540 + (p.X + p.Width / 2) * Units, y = 960 - (p.Y + p.Height / 2) * Units;
        var strip = UiKit.Image(canvas, "AdBanner", x, y, w, h, null, Color.Hex("#2E1F3B"), raycast: true);
        UiKit.Image(strip, "AdBannerEdge", 0, h / 2 - 4, w, 8, null, Color.Hex("#F3A6CF"));
        // Text grows with the strip up to a limit: a height of 100 gives 30, while 150 would give
        // 45 and is held at 44.
        float text = Math.Min(44, h * 0.3f);
        UiKit.Label(strip, "AdBannerText", $"{ad.NetworkName} · simulated banner", -40, h * 0.12f, w - 180, text * 1.4f, text, Color.White);
        UiKit.Label(strip, "AdBannerNote", "stand-in advertisement", -40, -h * 0.22f, w - 180, text * 1.2f, text * 0.72f, Color.Hex("#E9C9DD"), bold: false);
        var close = UiKit.Button(strip, "AdBannerClose", w / 2 - 60, 0, 96, 96, ctx.Resources.Load<Sprite>(ArtPaths.IconClose), overlay.Close, Color.White);
        overlay.closeButton = close.SceneObject;
        overlay.banner = strip;
        // Must be set before Refresh, which hides the strip whenever the active scene's name
        // differs from this one.
        overlay.shownIn = ctx.Scenes.Active.Name;
        overlay.Refresh();
        return canvas;
    }

    /// <summary>
    /// Refreshing straight after Accept lets the consent card go as soon as the ad stops awaiting
    /// an answer, not a frame later.
    /// </summary>
    public void Watch()
    {
        ad?.Accept();
        Refresh();
    }

    /// <summary>
    /// A second press, or one after the ad has ended by itself, is ignored, so the ad's Close is
    /// called from here only while it is open.
    /// </summary>
    public void Close()
    {
        if (ad == null || !ad.IsOpen) return;
        ad.Close();
        Refresh();
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (ad == null) return;
        if (!ad.IsOpen)
        {
            // The whole canvas goes, with every part the fields point to, so nothing below may run
            // after this.
            SceneObject.Destroy(SceneObject);
            return;
        }
        // Only the strip is switched off, not the canvas that carries this component, so Update
        // goes on and can show the strip again when the player returns to the screen that asked
        // for it.
        banner?.SetActive(ad.Visible && Scenes.Active.Name == shownIn);
        consent?.SetActive(ad.AwaitingConsent);
        // A banner has no countdown, so its refresh ends here.
        if (countdown == null) return;
        // Rounded up, so 4.2 seconds left reads as 5 and the text does not reach 0 while time
        // remains.
        var left = (int)Math.Ceiling(ad.SecondsLeft);
        countdown.Text = ad.Format switch
        {
            AdFormat.Rewarded when ad.Completed => "Reward earned!",
            AdFormat.Rewarded => string.Create(CultureInfo.InvariantCulture, $"Reward in {left} s"),
            _ => "Close it whenever you like",
        };
        if (note != null) note.Text = ad.Completed ? "You can close the video now" : "Closing early forfeits the reward";
        // Elapsed over length, held between 0 and 1: 15 of 30 seconds fills half the bar. The
        // floor of 0.01 avoids dividing by zero for an ad with no length.
        if (progress != null) progress.FillAmount = (float)Math.Clamp(ad.Elapsed / Math.Max(0.01, ad.Length), 0, 1);
    }
}
