using System.Globalization;
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Judging;

/// <summary>The battle's gem counter above the chest ("GemsBlack", child 0 its number), shared by every pay-out.</summary>
public static class GemDisplay
{
    public static void Show(int gems)
    {
        if (SceneObject.Find("GemsBlack")?.Child(0)?.GetComponent<TextLabel>() is { } label) label.Text = gems.ToString(CultureInfo.InvariantCulture);
    }

    public static int Shown() =>
        int.TryParse(SceneObject.Find("GemsBlack")?.Child(0)?.GetComponent<TextLabel>()?.Text, NumberStyles.None, CultureInfo.InvariantCulture, out var v) ? v : 0;
}
