/*
 * Loads the main menu and walks it by name, child index and behaviour field, so that a renamed or
 * reordered object fails here and not in the middle of a behaviour. The first test follows paths
 * that start from an object's name, and the second follows references held by the behaviours
 * themselves. Child order is part of what is checked: Child(0, 0) is the first child of the first
 * child. Many checks only ask that a component exists, because looks and reactions are tested
 * elsewhere.
 */
using RunwayRivals.Engine;
using RunwayRivals.Game.Frontend;
using RunwayRivals.Game.Settings;

namespace RunwayRivals.Game.Tests.Frontend;

/// <summary>Every name, child index and field the hub's behaviours reach for is there in the scene.</summary>
public sealed class MainMenuSceneContractTests
{
    [Fact]
    public void NamedObjectsAndChildIndicesExist()
    {
        using var g = new GameFixture().Load("MainMenu");
        // Find throws when there is no active object of that name, so the bare call is the check.
        foreach (var name in new[] { "TicketText", "GemsText", "StartBg", "StartButton", "GameMusicPlayer", "RealTime" })
            g.Find(name);
        Assert.NotNull(g.Find("TrophiesPts").Child(1)!.GetComponent<TextLabel>());
        var topAvatar = g.Find("TopBar").Child(0, 0)!;
        Assert.NotNull(topAvatar.GetComponent<Image>());
        // Two paths have to lead to the same picture: TopBar is the first child of UpperPanel, so
        // the longer path only adds one leading 0. Wrapping either in a new parent breaks one of
        // them.
        Assert.Same(topAvatar, g.Find("UpperPanel").Child(0, 0, 0));
        Assert.NotNull(g.Find("AvatarSelection").Child(0)!.GetComponent<TextLabel>());
        Assert.NotNull(g.Find("Country").Child(0)!.GetComponent<Image>());
        // Child 0 is the pin's picture, which turns white when the pin is reached, and child 1 is
        // the lock that disappears then.
        foreach (var pin in new[] { "EventBg", "DecorBg" })
        {
            var p = g.Find(pin);
            Assert.NotNull(p.GetComponent<Image>());
            Assert.NotNull(p.Child(0)!.GetComponent<Image>());
            Assert.NotNull(p.Child(1)!.GetComponent<Image>());
        }
        // The switches are called SoundB, MusicB and VibrateB. The first child of each carries two
        // images, reached by index.
        foreach (var key in new[] { "Sound", "Music", "Vibrate" })
        {
            var knob = g.Find(key + "B").Child(0)!;
            Assert.NotNull(knob.Child(0)!.GetComponent<Image>());
            Assert.NotNull(knob.Child(1)!.GetComponent<Image>());
        }
        Assert.NotNull(g.Find("GameMusicPlayer").GetComponent<AudioSource>());
    }

    [Fact]
    public void BehaviourFieldsPointAtTheShapesTheyUse()
    {
        using var g = new GameFixture().Load("MainMenu");
        var menu = g.Behaviour<MainMenu>();
        // The counter that opens a popup is also its parent, so the Button is expected one level
        // up.
        foreach (var popup in new[] { menu.tropheyPopup, menu.ticketPopup, menu.gemsPopup })
            Assert.NotNull(popup.Parent!.GetComponent<Button>());
        Assert.NotNull(menu.ProfileScreen.Child(0, 0, 0)!.GetComponent<Image>());
        Assert.Equal(8, menu.ContentOfAvatar.ChildCount);
        for (int i = 0; i < 8; i++)
        {
            var b = menu.ContentOfAvatar.Child(i)!;
            // Drops the leading letter and compares the rest with the position: child 0 must be A1
            // and child 7 must be A8. Unlocking goes by index and tests tap by name, so the two
            // must not drift apart.
            Assert.Equal((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), b.Name[1..]);
            Assert.NotNull(b.GetComponent<Button>());
        }
        Assert.NotNull(menu.TWBg.Child(1)!.GetComponent<TextLabel>());
        Assert.NotNull(menu.TotalGames.Child(0)!.GetComponent<TextLabel>());
        Assert.NotNull(menu.HighestScore.Child(0)!.GetComponent<TextLabel>());
        Assert.NotNull(menu.inputField.SceneObject.Child(0)!.GetComponent<TextLabel>());
        Assert.NotNull(menu.inputField.SceneObject.Child(1)!.GetComponent<TextLabel>());
        Assert.True(menu.inputField.CharacterLimit > 0);
        Assert.NotNull(menu.barLoad.GetComponent<Image>());
        Assert.NotNull(menu.barLoad.Child(0)!.GetComponent<TextLabel>());
        Assert.True(menu.Names.Count >= 21);
        Assert.NotNull(menu.slider);
        Assert.NotNull(menu.start!.GetComponent<Image>());
        Assert.NotNull(menu.innerLoading);

        var saving = g.Behaviour<MainMenuSaving>();
        Assert.NotNull(saving.ErrorScreen.Child(0));
        // Both behaviours have to hold the same input field, or the name typed in one would not be
        // the name read by the other.
        Assert.Same(menu.inputField, saving.usernameInput);

        var map = g.Behaviour<MapScript>();
        Assert.NotNull(map.Map.Child(0, 0)!.GetComponent<ScrollView>());
        Assert.Equal(17, map.BarPos.Count);
        // Checkpoints count from 1 here, so child 0 is not one of them. BarPos counts from 0,
        // which pairs checkpoint k with BarPos[k - 1].
        for (int k = 1; k <= 17; k++)
        {
            var mark = map.BarFillCheckers.Child(k)!.Child(0)!;
            Assert.NotNull(mark.GetComponent<Image>());
            Assert.NotNull(mark.Child(0)!.GetComponent<TextLabel>());
        }
        // A city's children are told apart by index alone: 0 is the picture with the grayscale
        // effect, 1 the popup, 2 the lock and 3 an image whose sprite is named after the city once
        // it is reached.
        foreach (var city in new[] { map.London, map.Brazil, map.Italy, map.NewYork })
        {
            Assert.NotNull(city.GetComponent<Button>());
            Assert.NotNull(city.Child(0)!.GetComponent<GrayscaleEffect>());
            for (int c = 0; c < 4; c++) Assert.NotNull(city.Child(c)!.GetComponent<Image>());
        }
        Assert.NotNull(map.dailySpin!.Child(0)!.GetComponent<Image>());
        Assert.NotNull(map.Indication!.Child(0));
        Assert.NotNull(map.ticketText!.GetComponent<TextLabel>());
        Assert.NotNull(map.diamondText!.GetComponent<TextLabel>());

        // The type has the same name as its namespace, so it has to be written with the namespace
        // in front.
        var settings = g.Behaviour<Game.Settings.Settings>();
        Assert.NotNull(settings.SettingBScreen.GetComponent<Image>());
        Assert.NotNull(settings.SettingBScreen.Child(0));
        // one track for every scene of the list, and the hub plays its own
        var music = GameMusicPlayer.Instance!;
        Assert.Equal(g.Context.Scenes.SceneNames.Count, music.audios.Count);
        Assert.Equal("Music/MainMenu", music.Source!.Clip!.Name);
    }
}
