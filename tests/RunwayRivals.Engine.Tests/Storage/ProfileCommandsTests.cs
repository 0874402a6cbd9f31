/*
 * Tests the text side of a profile: ProfileCommands.Dump writes a store as tab-separated lines,
 * and ProfileCommands.Set parses a type and a value from text and stores them. The constructor
 * switches the current culture to German, which writes decimals with a comma, so formatting or
 * parsing that follows the current culture gives wrong results. Dispose puts the earlier culture
 * back.
 */
using System.Globalization;

namespace RunwayRivals.Engine.Tests.Storage;

public sealed class ProfileCommandsTests : IDisposable
{
    private readonly TempDirectory _dir = new();
    private readonly DiagnosticLog _log = new();
    private readonly PrefStore _store;
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the culture from before
    /// the switch to German.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public ProfileCommandsTests()
    {
        _store = PrefStore.Open(_dir.Path, _log).Store;
        // a comma-decimal culture shows any place that forgot the invariant culture
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
    }

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        _store.Dispose();
        _log.Dispose();
        _dir.Dispose();
    }

    [Fact]
    public void DumpWritesOneSortedLinePerKeyWithInvariantFloats()
    {
        // Written out of order on purpose of the check: the dump has to do the sorting itself.
        _store.SetString("saveName", "Ada");
        _store.SetFloat("TrophyBarL", 0.5f);
        _store.SetInt("DiamondsBar", -100);
        _store.SetFloat("third", 1f / 3f);
        _store.SetFloat("big", 1.5e20f);
        _store.SetString("Cleaning" + "Living Room", "tab\there\nand \\ backslash");

        var output = new StringWriter();
        ProfileCommands.Dump(_store, output);

        // Sorting is ordinal, so the upper-case keys come before "big". Tabs, line breaks and
        // backslashes inside values are escaped, which keeps each entry on one line with three
        // fields. Lines end in \n whatever the platform's own line ending is.
        Assert.Equal(
            "CleaningLiving Room\tstring\ttab\\there\\nand \\\\ backslash\n" +
            "DiamondsBar\tint\t-100\n" +
            "TrophyBarL\tfloat\t0.5\n" +
            "big\tfloat\t1.5E+20\n" +
            "saveName\tstring\tAda\n" +
            "third\tfloat\t0.33333334\n",
            output.ToString());
    }

    /// <summary>
    /// Under the German culture the dot is a group separator, so a culture-bound parse would read
    /// "0.5" as 5.
    /// </summary>
    [Theory]
    [InlineData("int", "42", PrefType.Int, 42)]
    [InlineData("int", "-2147483648", PrefType.Int, int.MinValue)]
    [InlineData("float", "0.5", PrefType.Float, 0.5f)]
    [InlineData("float", "1e-3", PrefType.Float, 0.001f)]
    [InlineData("float", "-Infinity", PrefType.Float, float.NegativeInfinity)]
    [InlineData("string", "hello world", PrefType.String, "hello world")]
    [InlineData("string", "", PrefType.String, "")]
    public void SetParsesInTheInvariantCulture(string type, string text, PrefType expectedType, object expected)
    {
        // A null result means success; otherwise the result is the message for the user.
        Assert.Null(ProfileCommands.Set(_store, "k", type, text));
        Assert.Equal(new PrefEntry("k", expectedType, expected), Assert.Single(_store.AllEntries()));
    }

    /// <summary>
    /// 2147483648 is one above the int maximum, and 1e39 is beyond the float maximum of about
    /// 3.4e38, so it is refused rather than stored as infinity, although "-Infinity" written out is
    /// accepted. "0,5" would be valid in the current culture. Type names are case-sensitive, so
    /// "Int" fails.
    /// </summary>
    [Theory]
    [InlineData("int", "1.5", "\"1.5\" is not a whole number from -2147483648 to 2147483647.")]
    [InlineData("int", "2147483648", "\"2147483648\" is not a whole number from -2147483648 to 2147483647.")]
    [InlineData("int", "", "\"\" is not a whole number from -2147483648 to 2147483647.")]
    [InlineData("float", "0,5", "\"0,5\" is not a float (use a dot for decimals, e.g. 0.5).")]
    [InlineData("float", "1e39", "\"1e39\" is not a float (use a dot for decimals, e.g. 0.5).")]
    [InlineData("float", "half", "\"half\" is not a float (use a dot for decimals, e.g. 0.5).")]
    [InlineData("bool", "1", "\"bool\" is not a value type; use int, float or string.")]
    [InlineData("Int", "1", "\"Int\" is not a value type; use int, float or string.")]
    public void SetRefusesABadTypeOrValueAndWritesNothing(string type, string text, string message)
    {
        Assert.Equal(message, ProfileCommands.Set(_store, "k", type, text));
        Assert.False(_store.HasKey("k"));
    }
}
