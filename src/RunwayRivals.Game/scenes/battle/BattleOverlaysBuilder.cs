/*
 * Builds both overlays under the battle's canvas and hands back the objects a caller needs to
 * drive them; it starts no countdown itself.
 */
using RunwayRivals.Art;
using RunwayRivals.Engine;
using RunwayRivals.Game.Frontend;
using static RunwayRivals.Game.Scenes.HubStyle;

namespace RunwayRivals.Game.Scenes.Battle;

/// <summary>The pacing ad's countdown overlay "adLoading" (its digit is the ad text) and the loading overlay of the way out.</summary>
internal static class BattleOverlaysBuilder
{
    public sealed record Built(SceneObject AdLoading, TextLabel AdText, InnerLoading Loading);

    public static Built Build(BattleParts parts)
    {
        var ctx = parts.Ctx;
        var ad = Backdrop(parts.Canvas, "AdLoading", shown: true, new Color(0.12f, 0.02f, 0.1f, 0.82f));
        var card = Panel(ctx, ad, "AdLoadingCard", 0, 80, 760, 620, PanelWhite);
        Title(card, "AdLoadingTitle", "A short break", 200, 700);
        Body(card, "AdLoadingText", "An advertisement starts in", 0, 90, 680, 80, 42).Alignment = TextAlignment.Center;
        // Spans -240 to 20 in the card, 30 units below the text line's lower edge at 50.
        var digit = UiKit.Label(card, "AdText", "3", 0, -110, 300, 260, 220, Pink);
        digit.Outline = new Color(1, 1, 1, 0.9f);
        // Switched off at the root, so backdrop, card and digit go together and reactivating
        // AdLoading brings them all back.
        ad.SetActive(false);

        var loading = LoadingOverlayBuilder.Build(ctx, parts.Canvas, "Back to the runway...", backdrop: ArtPaths.MenuBackground);
        return new Built(ad, digit, loading);
    }
}
