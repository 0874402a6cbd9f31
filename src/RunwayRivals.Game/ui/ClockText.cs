using System.Globalization;
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Ui;

/// <summary>
/// Hours, minutes and seconds at two digits or more (01:02:05). A label is given a new string only
/// when what it reads changes, since countdowns are told the time more often than it moves.
/// </summary>
public static class ClockText
{
    public static string Format(int hours, int minutes, int seconds)
    {
        Span<char> buffer = stackalloc char[32];
        return new string(Write(buffer, hours, minutes, seconds));
    }

    public static void Show(TextLabel label, int hours, int minutes, int seconds)
    {
        Span<char> buffer = stackalloc char[32];
        var text = Write(buffer, hours, minutes, seconds);
        if (!text.SequenceEqual(label.Text)) label.Text = new string(text);
    }

    private static ReadOnlySpan<char> Write(Span<char> buffer, int hours, int minutes, int seconds)
    {
        buffer.TryWrite(CultureInfo.InvariantCulture, $"{hours:00}:{minutes:00}:{seconds:00}", out int written);
        return buffer[..written];
    }
}
