/*
 * Loads the main menu in a headless host, collects the captioned buttons of one panel and lays out
 * each caption with the shared game fonts. The layout settles the size and the line count. The
 * width at that size is then held against the straight part of the pill.
 */
using RunwayRivals.Desktop.Text;
using RunwayRivals.Engine;
using RunwayRivals.Engine.Graphics;
using RunwayRivals.Game;

namespace RunwayRivals.Desktop.Tests;

/// <summary>Captions measured with the fonts the window draws: each stays on its lines and inside its pill.</summary>
public class ButtonCaptionFitTests
{
    // a pill's round ends take about this much of its height off the width a caption can use
    private const float RoundEnds = 0.6f;

    [Theory]
    [InlineData("SettingsBody")]
    [InlineData("ProfileBody")]
    public void Hub_panel_captions_fit_their_pills(string panel)
    {
        using var ctx = new GameContext(new GameContextOptions { Seed = 1, RethrowExceptions = true });
        GameSetup.Configure(ctx, null);
        using var host = new HeadlessHost(ctx);
        host.LoadScene("MainMenu");
        host.Step(2);
        var body = ctx.Scenes.AllObjects(includeInactive: true).First(o => o.Name == panel);
        var layout = new TextLayout(GameFonts.Shared);
        var glyphs = new List<TextGlyph>();

        // Inactive objects are included because a panel may be hidden when the menu opens. Only
        // shapes more than 1.5 times as wide as high count as pills, so one of 150 by 100 is left
        // out.
        var captions = body.GetComponentsInChildren<Button>(includeInactive: true)
            .Where(b => b.SceneObject.Size.X > b.SceneObject.Size.Y * 1.5f)
            .Select(b => (Pill: b.SceneObject, Label: b.SceneObject.GetComponentInChildren<TextLabel>(includeInactive: true)))
            .Where(c => c.Label != null && c.Label.Text.Length > 0)
            .ToList();
        // Without this an empty list would pass, since the loop below would check nothing.
        Assert.NotEmpty(captions);
        foreach (var (pill, label) in captions)
        {
            var r = label!.SceneObject.LocalRect;
            // Layout returns the size it settled on, which best fit can make differ from the
            // label's own, so the width is measured at the returned size.
            float size = layout.Layout(label.Text, new TextLayoutSettings
            {
                FontSize = label.FontSize, Width = r.Width, Height = r.Height, Wrap = label.WordWrap, BestFit = label.BestFit, Bold = label.Bold,
            }, glyphs);
            float width = TextLayout.MeasureWidth(GameFonts.Shared, label.Text, size, label.Bold);
            Assert.True(layout.LineCount == 1, $"{pill.Name}: \"{label.Text}\" takes {layout.LineCount} lines");
            // A pill of 300 by 100 leaves 300 - 0.6 * 100 = 240 for its caption.
            float room = pill.Size.X - RoundEnds * pill.Size.Y;
            Assert.True(width <= room, $"{pill.Name}: \"{label.Text}\" is {width:0} wide, the pill has room for {room:0}");
        }
    }
}
