using RunwayRivals.Art;
using System.Numerics;
using RunwayRivals.Engine;
using RunwayRivals.Game.Settings;
using RunwayRivals.Game.Ui;
using static RunwayRivals.Game.Scenes.HubStyle;

namespace RunwayRivals.Game.Scenes;

/// <summary>
/// The one-time rating panel: five stars over a backdrop that fades in; it pops in whenever it is
/// shown and leaves after a choice or its close button.
/// </summary>
public static class RatingPanelBuilder
{
    public const int MinimumStars = 4;

    /// <summary>Seconds the lit stars stay in view before the prompt leaves.</summary>
    private const float HideDelay = 0.6f;

    /// <summary>Builds the prompt on a scene's canvas (the hub's, or the battle's for its judging) with its own <see cref="Rateus"/>.</summary>
    public static Rateus Build(GameContext ctx, SceneObject canvas)
    {
        var rateus = new SceneObject("Rateus", canvas).AddComponent<Rateus>();
        var panel = UiKit.Image(canvas, "RatePanel", 0, 0, 1080, 1920, null, Color.Clear, raycast: true);
        var content = Panel(ctx, panel, "RateContent", 0, 40, 860, 620, PanelWhite, blocks: true);
        Title(content, "RateTitle", "ENJOYING THE GAME?", 200, 780, 56);
        Body(content, "RateText", "Click a star to tell us how you like it.", 0, 100, 740, 80, 38);

        var lit = new List<SceneObject>();
        var popup = panel.AddComponent(new PopupAnimation
        {
            background = panel.GetComponent<Image>(),
            content = content,
            animationType = PopupAnimationType.scale,
            backgroundEndAlpha = 0.65f,
            endScale = 1f,
        });

        var starSprite = Load(ctx, ArtPaths.IconStarEmpty);
        var litSprite = Load(ctx, ArtPaths.IconStar);
        // a soft glow behind the row, always lit
        var glow = UiKit.Image(content, "RateGlow", 0, -60, 700, 170, Load(ctx, ArtPaths.Glow), Gold.WithAlpha(0.35f));
        for (int n = 1; n <= 5; n++)
        {
            int stars = n;
            var star = UiKit.Button(content, "Star" + n, -280 + (n - 1) * 140, -60, 120, 120, starSprite, () => rateus.RateUs(stars), Color.Hex("#E9D3DE"));
            star.OnClick.AddListener(() => popup.HideAfter(HideDelay));
            var on = UiKit.Image(star.SceneObject, "StarLit" + n, 0, 0, 120, 120, litSprite, Gold);
            on.SetActive(false);
            lit.Add(on);
        }

        var later = TextButton(ctx, content, "RateLater", "NOT NOW", 0, -220, 340, 110, Lilac, () => popup.OnHide(), 44);
        Keys(content, dismiss: later);
        content.LocalScale = Vector3.Zero;
        panel.SetActive(false);

        rateus.panel = panel;
        // a high choice lights every entry of the list but the last: the glow ends it, so all five stars light
        lit.Add(glow);
        rateus.stars = lit;
        rateus.miniumumStars = MinimumStars;
        return rateus;
    }
}
