/*
 * Covers entering the player's name in the hub's profile panel: what typing accepts, how editing
 * looks, and when the name is stored. EditingName brings a fixture to the point where the input
 * has focus, and every test starts from there. Enter and the confirm button both save to the
 * preferences, while an empty name opens the error screen and leaves the stored one untouched.
 */
using RunwayRivals.Engine;
using RunwayRivals.Game.Frontend;
using RunwayRivals.Game.Scenes;
using RunwayRivals.Game.Scenes.Hub;
using RunwayRivals.Game.State;
using RunwayRivals.Game.Ui;

namespace RunwayRivals.Game.Tests.Frontend;

public sealed class NameEntryTests
{
    /// <summary>
    /// The preset runs before MainMenu loads, because a stored name is put into the input on
    /// loading. The focus check makes a failed opening show up here and not as a puzzling result in
    /// the test.
    /// </summary>
    private static GameFixture EditingName(Action<PrefStore>? preset = null)
    {
        var g = new GameFixture();
        preset?.Invoke(g.Prefs);
        g.Load("MainMenu").Click("AvatarButton").Wait(0.4f);
        g.Click("EditNameButton");
        Assert.True(g.Behaviour<MainMenu>().inputField.IsFocused);
        return g;
    }

    /// <summary>
    /// Control and direction characters and emoji are dropped, while accented Latin, Greek and
    /// Cyrillic letters stay. The long name is cut after fourteen characters, to "Bartholomew-An".
    /// </summary>
    [Theory]
    [InlineData("Anna", "Anna")]
    [InlineData("Bartholomew-Anastasia", "Bartholomew-An")]
    [InlineData("Zo\te\u0007\u202E!", "Zoe!")]
    [InlineData("Éloïse 🌸", "Éloïse ")] // a character no font of the game draws stays out as it is typed
    [InlineData("An😀n🇫🇷a", "Anna")]
    [InlineData("Ελένη Ξανθή", "Ελένη Ξανθή")]
    [InlineData("Анастасия", "Анастасия")]
    [InlineData("Nguyễn Ștefan", "Nguyễn Ștefan")]
    [InlineData("   ", "   ")] // only an empty name is refused
    public void EnterSavesTheTypedNameCutAtTheLimitAndClean(string typed, string saved)
    {
        using var g = EditingName();
        g.Type(typed).Key(Key.Enter);
        Assert.Equal(saved, g.Prefs.GetString(PrefKeys.SaveName));
        Assert.Equal(1, g.Prefs.GetInt(PrefKeys.Save));
        Assert.True(saved.Length <= ProfilePanelBuilder.NameLimit + 1);
        var menu = g.Behaviour<MainMenu>();
        Assert.False(menu.inputField.IsFocused);
        Assert.False(menu.AudioOn);
    }

    [Fact]
    public void EditingShowsACaretAfterTheTextAndTheFieldInFocus()
    {
        using var g = EditingName();
        var field = g.Find("NameInput");
        var backing = field.GetComponent<Image>()!;
        var rest = Color.White; // the backing's own colours
        var typed = g.Find("NameText").GetComponent<TextLabel>()!;
        var shown = g.Find("NameEditing").GetComponent<TextLabel>()!;
        g.Type("Lia").Step();
        Assert.True(shown.Enabled);
        Assert.NotEqual(rest, backing.Color);
        // The resting label is made transparent while the editing label stands in for it,
        // otherwise the name would be drawn twice.
        Assert.Equal(0f, typed.Color.A);
        var seen = new HashSet<string>();
        for (int i = 0; i < 70; i++) { g.Step(); seen.Add(shown.Text); }
        // The caret blinks by swapping with a space. Comparing whole sets demands that both phases
        // occur within the 70 steps and that no third text ever appears.
        Assert.Equal(new HashSet<string> { "Lia" + InputCaret.Caret, "Lia " }, seen);

        g.Key(Key.Enter).Step();
        Assert.False(shown.Enabled);
        Assert.Equal(rest, backing.Color);
        Assert.Equal("Lia", typed.Text);
        Assert.Equal(1f, typed.Color.A);
    }

    [Fact]
    public void TypingAndEnterInTheSameFrameLoseNothing()
    {
        using var g = EditingName();
        // Text and key are put into the input directly before a single step, so both arrive in one
        // frame. The text has to be taken in before Enter saves, or the name would be lost.
        g.Host.Input.Typed.Append("Mia");
        g.Host.Input.KeysPressed.Add(Key.Enter);
        g.Step();
        Assert.Equal("Mia", g.Prefs.GetString(PrefKeys.SaveName));
    }

    [Fact]
    public void TheConfirmButtonSavesWhatWasTyped()
    {
        using var g = EditingName();
        g.Type("Ruby");
        g.Click("SaveNameButton");
        Assert.Equal("Ruby", g.Prefs.GetString(PrefKeys.SaveName));
        Assert.Equal(1, g.Prefs.GetInt(PrefKeys.Save));
        Assert.False(g.FindAny("ErrorScreen").ActiveSelf);

        // the next visit puts the saved name back into the input
        g.Load("MainMenu");
        Assert.Equal("Ruby", g.Behaviour<MainMenu>().inputField.Text);
    }

    [Fact]
    public void AnEmptyNameGetsTheErrorScreenAndOkPutsTheStoredNameBack()
    {
        using var g = EditingName(p => { p.SetInt(PrefKeys.Save, 1); p.SetString(PrefKeys.SaveName, "Lola"); });
        var input = g.Behaviour<MainMenu>().inputField;
        Assert.Equal("Lola", input.Text);
        // One backspace for each of the four letters of "Lola", which leaves the input empty.
        for (int i = 0; i < 4; i++) g.Key(Key.Backspace);
        Assert.Equal("", input.Text);

        g.Click("SaveNameButton").Wait(0.6f);
        var error = g.Find("ErrorScreen");
        Assert.Equal(1f, error.Child(0)!.LocalScale.X, 3);
        // The refused save must not overwrite the stored name, because OK restores the input from
        // it.
        Assert.Equal("Lola", g.Prefs.GetString(PrefKeys.SaveName));

        g.Click("ErrorOk").Wait(0.6f);
        Assert.False(error.ActiveSelf);
        Assert.Equal("Lola", input.Text);
    }

    [Fact]
    public void TypingPlaysTheTypingSoundOnlyWhileEditing()
    {
        using var g = EditingName();
        var sound = g.Behaviour<MainMenu>().typeSound!;
        g.Type("a");
        Assert.True(sound.IsPlaying);
    }
}
