/*
 * Pins down the script language: which lines parse into which step, which are refused and with
 * what message, and how whole texts and files are read. The two theories call
 * ScriptParser.ParseLine on single lines; good lines are compared through Summary, which turns a
 * step's fields into one string, and bad ones through the exception's Problem and Message. The
 * remaining tests go through Script.Parse and Script.Load, where line numbers are counted and the
 * file size is limited.
 */
using System.Globalization;
using RunwayRivals.Engine;

namespace RunwayRivals.Engine.Tests.Scripting;

public class ScriptParserTests
{
    /// <summary>
    /// The cases also fix the defaults and the reading of text. A wait-scene without a limit gets
    /// 30 s and a drag without a duration 0.3 s. A # starts a comment unless it is quoted, so "type
    /// a#b" keeps only "a"; inner double spaces stay, outer ones only within quotes. Key names
    /// ignore case and have aliases: Esc gives Escape, 7 gives Digit7, return gives Enter.
    /// </summary>
    [Theory]
    [InlineData("seed 42", ScriptStepKind.Seed, "42")]
    [InlineData("  wait 1.5   # let it settle", ScriptStepKind.Wait, "1.5")]
    [InlineData("wait 0", ScriptStepKind.Wait, "0")]
    [InlineData("wait-scene MainMenu", ScriptStepKind.WaitScene, "MainMenu 30")]
    [InlineData("wait-active Popup 2.5", ScriptStepKind.WaitActive, "Popup 2.5")]
    [InlineData("wait-inactive \"Main Camera\" 1", ScriptStepKind.WaitInactive, "Main Camera 1")]
    [InlineData("click MainMenuCanvas/TopBar/GemsText", ScriptStepKind.Click, "MainMenuCanvas/TopBar/GemsText")]
    [InlineData("click-through Hat", ScriptStepKind.ClickThrough, "Hat")]
    [InlineData("press Handle", ScriptStepKind.Press, "Handle")]
    [InlineData("release", ScriptStepKind.Release, "")]
    [InlineData("drag Handle -120 40.5", ScriptStepKind.Drag, "Handle -120 40.5 0.3")]
    [InlineData("drag Coin 2 0 1", ScriptStepKind.Drag, "Coin 2 0 1")]
    [InlineData("drag-to Lipstick Face 0.5", ScriptStepKind.DragTo, "Lipstick Face 0.5")]
    [InlineData("move 120 -30 1.5", ScriptStepKind.Move, "120 -30 1.5")]
    [InlineData("key enter", ScriptStepKind.Key, "Enter")]
    [InlineData("key 7", ScriptStepKind.Key, "Digit7")]
    [InlineData("key Esc", ScriptStepKind.Key, "Escape")]
    [InlineData("type hello  world", ScriptStepKind.Type, "[hello  world]")]
    [InlineData("type \"  padded # kept \"", ScriptStepKind.Type, "[  padded # kept ]")]
    [InlineData("type a#b", ScriptStepKind.Type, "[a]")]
    [InlineData("expect-pref DiamondsBar 100", ScriptStepKind.ExpectPref, "DiamondsBar=[100]")]
    [InlineData("expect-pref PlayerName \"\"", ScriptStepKind.ExpectPref, "PlayerName=[]")]
    [InlineData("expect-text Title Runway Rivals", ScriptStepKind.ExpectText, "Title=[Runway Rivals]")]
    [InlineData("expect-text Quote \"say \\\"hi\\\"\"", ScriptStepKind.ExpectText, "Quote=[say \"hi\"]")]
    [InlineData("expect-active Popup false", ScriptStepKind.ExpectActive, "Popup False")]
    [InlineData("expect-scene MainMenu", ScriptStepKind.ExpectScene, "MainMenu")]
    [InlineData("set-pref Name string Ada Lovelace", ScriptStepKind.SetPref, "Name string [Ada Lovelace]")]
    [InlineData("set-pref Volume float 0.5", ScriptStepKind.SetPref, "Volume float [0.5]")]
    [InlineData("screenshot first-menu", ScriptStepKind.Screenshot, "first-menu")]
    [InlineData("log Reached the menu", ScriptStepKind.Log, "[Reached the menu]")]
    [InlineData("quit", ScriptStepKind.Quit, "")]
    [InlineData("key Ctrl+Z", ScriptStepKind.Key, "Z+LeftControl")]
    [InlineData("key alt+return", ScriptStepKind.Key, "Enter+LeftAlt")]
    [InlineData("key Control+Shift+F12", ScriptStepKind.Key, "F12+LeftControl+LeftShift")]
    [InlineData("wheel Wardrobe -0.25", ScriptStepKind.Wheel, "Wardrobe -0.25")]
    [InlineData("hover PlayButton", ScriptStepKind.Hover, "PlayButton")]
    [InlineData("resize 800 600", ScriptStepKind.Resize, "800x600")]
    [InlineData("close-window", ScriptStepKind.CloseWindow, "")]
    public void Good_lines_parse_into_their_steps(string line, ScriptStepKind kind, string summary)
    {
        // Each case holds a step, so a null here would be a failure, and the next line would show
        // it.
        var step = ScriptParser.ParseLine(line, 1)!;
        // Compared before the summary, because the kind decides which fields Summary prints.
        Assert.Equal(kind, step.Kind);
        Assert.Equal(summary, Summary(step));
    }

    /// <summary>
    /// These cases mark the edges of the accepted ranges. A wait may be 0 but not negative, while a
    /// time limit must be above 0; none may pass 86400 s, so 86400.5 is refused. A window side
    /// starts at 100 pixels, so 99 is refused. 1e39 is beyond the largest float, about 3.4e38, and
    /// counts as no number, just as NaN and the infinities do. Steps with a fixed number of words
    /// refuse extra ones, as in "click Play Now", and a screenshot name can neither start with a
    /// dot nor climb out of its folder.
    /// </summary>
    [Theory]
    [InlineData("clik Play", "unknown step \"clik\" (did you mean \"click\"?)")]
    [InlineData("click", "expected: click NAME")]
    [InlineData("click Play Now", "expected: click NAME")]
    [InlineData("release now", "expected: release")]
    [InlineData("wait soon", "the wait must be a non-negative number of seconds, not \"soon\"")]
    [InlineData("wait -1", "non-negative")]
    [InlineData("wait-scene MainMenu 0", "the time limit must be a positive number")]
    [InlineData("drag Handle 10", "expected: drag NAME DX DY [SECONDS]")]
    [InlineData("drag Handle ten 0", "DX must be a number, not \"ten\"")]
    [InlineData("key Hyper", "unknown key \"Hyper\"")]
    [InlineData("key 12", "unknown key \"12\"")]
    [InlineData("type", "expected: type TEXT")]
    [InlineData("type \"open", "a quote is not closed")]
    [InlineData("expect-active Popup yes", "expected true or false, not \"yes\"")]
    [InlineData("expect-pref DiamondsBar", "expected: expect-pref KEY VALUE")]
    [InlineData("set-pref Gems int lots", "\"lots\" is not a whole number")]
    [InlineData("set-pref Gems double 1", "the type must be int, float or string")]
    [InlineData("screenshot ../escape", "a screenshot name is letters, digits")]
    [InlineData("screenshot .hidden", "a screenshot name is letters, digits")]
    [InlineData("seed 1.5", "the seed must be a whole number")]
    [InlineData("wait 99999999999999999999", "the wait must be at most 86400 seconds (one game day)")]
    [InlineData("wait 86400.5", "at most 86400 seconds")]
    [InlineData("wait-active Popup 1e9", "the time limit must be at most 86400 seconds")]
    [InlineData("drag Handle 1 0 100000", "the drag must be at most 86400 seconds")]
    [InlineData("set-pref Speed float NaN", "\"NaN\" is not a number")]
    [InlineData("set-pref Speed float Infinity", "\"Infinity\" is not a number")]
    [InlineData("set-pref Speed float -Infinity", "is not a number")]
    [InlineData("set-pref Speed float 1e39", "\"1e39\" is not a number")]
    [InlineData("key Ctrl+", "a chord ends in its key, as Ctrl+Z does")]
    [InlineData("key Meta+Z", "unknown modifier \"Meta\"")]
    [InlineData("key Ctrl+Ctrl+Z", "\"Ctrl\" is named twice")]
    [InlineData("key Ctrl+Hyper", "unknown key \"Hyper\"")]
    [InlineData("wheel List", "expected: wheel NAME DELTA")]
    [InlineData("wheel List up", "DELTA must be a number, not \"up\"")]
    [InlineData("hover", "expected: hover NAME")]
    [InlineData("resize 800", "expected: resize W H")]
    [InlineData("resize 99 600", "W must be a whole number of pixels from 100 to 16384")]
    [InlineData("resize 800 -600", "H must be a whole number of pixels")]
    [InlineData("close-window now", "expected: close-window")]
    public void Bad_lines_are_refused_with_the_reason(string line, string problem)
    {
        // The 7 and the file name have no meaning for parsing; they are handed in to be found
        // again in the message.
        var e = Assert.Throws<ScriptParseException>(() => ScriptParser.ParseLine(line, 7, "journey.script"));
        // Contains, because several cases give only the telling part of the reason.
        Assert.Contains(problem, e.Problem);
        // Message puts the file, the line number and the trimmed source in front of the reason,
        // while Problem holds the reason alone.
        Assert.StartsWith($"journey.script:7: {line.Trim()}", e.Message);
    }

    [Fact]
    public void Comments_and_blank_lines_are_skipped_and_steps_keep_their_line_numbers()
    {
        var script = Script.Parse("# first start\n\nwait-scene MainMenu   # the hub\r\n  \nexpect-pref DiamondsBar 100\n", "first.script");
        Assert.Equal(new[] { 3, 5 }, script.Steps.Select(s => s.Line));
        // Source leaves out the trailing comment and the spaces before it.
        Assert.Equal("wait-scene MainMenu", script.Steps[0].Source);

        var e = Assert.Throws<ScriptParseException>(() => Script.Parse("wait 1\n# ok\nclik Play", "first.script"));
        Assert.Equal("first.script:3: clik Play: unknown step \"clik\" (did you mean \"click\"?)", e.Message);
    }

    [Fact]
    public void A_script_file_over_a_megabyte_is_refused_after_reading_no_more_than_that()
    {
        using var dir = new TempDirectory();
        var line = "wait 0\n";
        // The division rounds down, so this is the largest number of whole lines that stays within
        // the limit, less than one line short of it. Each line is one step, which lets the step
        // count prove that the file was read to its end.
        var fits = dir.Write("fits.script", string.Concat(Enumerable.Repeat(line, Script.MaxFileBytes / line.Length)));
        Assert.Equal(Script.MaxFileBytes / line.Length, Script.Load(fits).Steps.Count);

        // A single comment line, one character over the limit with its line break. Its content is
        // legal, so size is the only ground for refusing it.
        var big = dir.Write("big.script", new string('#', Script.MaxFileBytes) + "\n");
        var e = Assert.Throws<InvalidDataException>(() => Script.Load(big));
        Assert.Equal($"The script {big} is larger than 1 MB; a script is at most that.", e.Message);
        // an endless file ends the same way instead of filling memory
        if (File.Exists("/dev/zero")) Assert.Throws<InvalidDataException>(() => Script.Load("/dev/zero"));
    }

    /// <summary>
    /// Puts the fields that matter for the step's kind into one string, so that a theory case can
    /// state them as a constant. Brackets around free text make spaces at its ends visible, as in
    /// "[  padded # kept ]". A key comes before its modifiers, so Ctrl+Z reads "Z+LeftControl".
    /// Kinds without an arm of their own give just the name, which release, quit and close-window
    /// are expected to leave empty.
    /// </summary>
    private static string Summary(ScriptStep s)
    {
        // The invariant culture keeps the decimal point a dot on each machine, so 1.5 does not
        // turn into "1,5" and miss the expected summary.
        string F(float f) => f.ToString(CultureInfo.InvariantCulture);
        return s.Kind switch
        {
            ScriptStepKind.Seed => s.Seed.ToString(CultureInfo.InvariantCulture),
            ScriptStepKind.Wait => F(s.Seconds),
            ScriptStepKind.WaitScene or ScriptStepKind.WaitActive or ScriptStepKind.WaitInactive => $"{s.Name} {F(s.Seconds)}",
            ScriptStepKind.Drag => $"{s.Name} {F(s.Delta.X)} {F(s.Delta.Y)} {F(s.Seconds)}",
            ScriptStepKind.DragTo => $"{s.Name} {s.Target} {F(s.Seconds)}",
            ScriptStepKind.Move => $"{F(s.Delta.X)} {F(s.Delta.Y)} {F(s.Seconds)}",
            ScriptStepKind.Key => string.Join("+", new[] { s.Key }.Concat(s.Modifiers)),
            ScriptStepKind.Wheel => $"{s.Name} {F(s.Amount)}",
            ScriptStepKind.Resize => $"{s.Width}x{s.Height}",
            ScriptStepKind.Type or ScriptStepKind.Log => $"[{s.Text}]",
            ScriptStepKind.ExpectPref or ScriptStepKind.ExpectText => $"{s.Name}=[{s.Text}]",
            ScriptStepKind.ExpectActive => $"{s.Name} {s.Expected}",
            ScriptStepKind.SetPref => $"{s.Name} {s.ValueType} [{s.Text}]",
            _ => s.Name,
        };
    }
}
