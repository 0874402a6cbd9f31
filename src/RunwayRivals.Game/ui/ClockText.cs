using System.Globalization;
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Ui;

/// <summary>
/// Hours, minutes and seconds at two digits or more (01:02:05). A label's text is written in place,
/// and only when what it reads changes, since countdowns are told the time more often than it moves.
/// </summary>
public static class ClockText
{
    public static string Format(int hours, int minutes, int seconds)
    {
        Span<char> buffer = stackalloc char[40];
        return new string(Write(buffer, hours, minutes, seconds));
    }

    public static void Show(TextLabel label, int hours, int minutes, int seconds)
    {
        Span<char> buffer = stackalloc char[40];
        var text = Write(buffer, hours, minutes, seconds);
        if (!text.SequenceEqual(label.TextSpan)) label.WriteText(text);
    }

    // each number formatted on its own: the interpolated form boxes them until the JIT has optimised it
    private static ReadOnlySpan<char> Write(Span<char> buffer, int hours, int minutes, int seconds)
    {
        hours.TryFormat(buffer, out int n, "00", CultureInfo.InvariantCulture);
        buffer[n++] = ':';
        minutes.TryFormat(buffer[n..], out int m, "00", CultureInfo.InvariantCulture);
        n += m;
        buffer[n++] = ':';
        seconds.TryFormat(buffer[n..], out m, "00", CultureInfo.InvariantCulture);
        return buffer[..(n + m)];
    }
}
