/*
 * Turns a progress fraction into a bar width and a label text, skipping a null bar or label and
 * keeping the bar's height.
 */
using System.Globalization;
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Painting;

/// <summary>The scratch cards' bar (300 units wide when done) and "Progress:…%" text.</summary>
public static class ProgressReadout
{
    public const float BarWidth = 300f;

    public static string Text(float progress) => "Progress:" + (progress * 100f).ToString(CultureInfo.InvariantCulture) + "%";

    /// <summary>
    /// Progress is a fraction, not a percentage, and is not clamped: 0.5 gives width 150 and
    /// "Progress:50%".
    /// </summary>
    public static void Show(SceneObject? bar, TextLabel? text, float progress)
    {
        if (bar != null) bar.Size = new System.Numerics.Vector2(progress * BarWidth, bar.Size.Y);
        if (text != null) text.Text = Text(progress);
    }

    public static void Clear(SceneObject? bar, TextLabel? text)
    {
        if (bar != null) bar.Size = new System.Numerics.Vector2(0, bar.Size.Y);
        if (text != null) text.Text = "Progress:0%";
    }
}
