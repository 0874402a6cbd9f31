/*
 * Opens the main menu through a GameFixture, taps objects by name and checks how panels, notices,
 * the avatar picker and the backgrounds respond. Where a test needs a certain profile it writes
 * the preferences before Load, so the scene is built from them. After a tap it waits in game time
 * for the animation to end and only then reads scales, alphas or positions. Hidden objects are
 * looked up with FindAny, because Find throws for an object that has been switched off.
 */
using RunwayRivals.Engine;
using RunwayRivals.Game.State;

namespace RunwayRivals.Game.Tests.Frontend;

public sealed class HubPanelsTests
{
    /// <summary>
    /// One string serves twice: it is the preference that unlocks the feature and the name of the
    /// notice object, and with "Ok" added it names the button that closes the notice.
    /// </summary>
    [Theory]
    [InlineData("DailySpinButton", "DailySpin", "WheelCanvas")]
    [InlineData("EventBg", "EventMode", "EventPanel")]
    [InlineData("DecorBg", "DecorMode", "DecorModeCanvas")]
    public void LockedFeaturesShowTheirNoticeAndUnlockedOnesOpen(string button, string key, string panel)
    {
        using (var g = new GameFixture().Load("MainMenu"))
        {
            g.Click(button).Wait(0.6f);
            var notice = g.Find(key);
            // A notice opens by growing from scale 0 to 1, and the Image on its parent is switched
            // on and off with it. The feature's own panel has to stay at alpha 0 meanwhile.
            Assert.Equal(1f, notice.LocalScale.X, 3);
            Assert.True(notice.Parent!.GetComponent<Image>()!.Enabled);
            Assert.Equal(0f, g.Find(panel).GetComponent<CanvasGroup>()!.Alpha);

            g.Click(key + "Ok").Wait(0.6f);
            Assert.Equal(0f, notice.LocalScale.X, 3);
            Assert.False(notice.Parent!.GetComponent<Image>()!.Enabled);
        }

        // The unlocked case needs a fresh fixture, because the preference has to be in place
        // before the menu loads.
        using (var g = new GameFixture())
        {
            g.Prefs.SetInt(key, 1);
            g.Load("MainMenu").Click(button).Wait(0.5f);
            var group = g.Find(panel).GetComponent<CanvasGroup>()!;
            Assert.Equal(1f, group.Alpha);
            Assert.True(group.Interactable && group.BlocksRaycasts);
            Assert.Equal(0f, g.Find(key).LocalScale.X);
        }
    }

    [Theory]
    [InlineData("StudioButton", "StudioPanelBg")]
    [InlineData("DecorBg", "DecorModeCanvas")]
    public void AFullPanelsFrameStopsAboveTheBannersStrip(string button, string panel)
    {
        using var g = new GameFixture();
        g.Prefs.SetInt(PrefKeys.DecorMode, 1);
        g.Load("MainMenu").Click(button).Wait(0.6f);
        // the window's banner takes the bottom strip: no framed panel may run under it
        var framed = g.Find(panel).GetComponentsInChildren<Image>()
            .Where(i => i.Enabled && i.Sprite?.Texture.Name == RunwayRivals.Art.ArtPaths.PanelWhite).ToList();
        Assert.NotEmpty(framed);
        foreach (var frame in framed)
        {
            // Canvas coordinates have their origin in the centre of a 1080 by 1920 screen, so the
            // bottom edge is y -960 and a limit of -810 keeps 150 units free for the banner.
            var (min, _) = CanvasExtent.Bounds(frame.SceneObject);
            Assert.True(min.Y >= -810f, $"{frame.SceneObject.Name} reaches down to y {min.Y}");
        }
    }

    [Fact]
    public void LeavingDecorationRefreshesTheBalancesAndHidesThePointer()
    {
        // Four trophies, guidance stage 4 and an unlocked decoration mode together bring up the
        // pointer that the first assertion expects.
        using var g = new GameFixture();
        g.Prefs.SetInt(PrefKeys.Trophies, 4);
        g.Prefs.SetInt(PrefKeys.FirstCheck, 4);
        g.Prefs.SetInt(PrefKeys.DecorMode, 1);
        g.Load("MainMenu");
        Assert.True(g.Find("DecorIndicator").ActiveSelf);

        g.Click("DecorBg").Wait(0.5f);
        Assert.Throws<InvalidOperationException>(() => g.Find("DecorIndicator"));
        // The balance changes in the store while the decoration panel is open, so the label can
        // show 70 only if going back reads the store again.
        g.Prefs.SetInt(PrefKeys.DiamondsBar, 70);
        g.Click("DecorBack").Wait(0.5f);
        var group = g.Find("DecorModeCanvas").GetComponent<CanvasGroup>()!;
        Assert.Equal(0f, group.Alpha);
        Assert.False(group.Interactable || group.BlocksRaycasts);
        Assert.Equal("70", g.Text("GemsText"));
    }

    [Fact]
    public void ClosedPanelsTakeNoTaps()
    {
        using var g = new GameFixture().Load("MainMenu");
        // the middle of the screen is where the hidden panels' buttons would sit at full size
        foreach (var name in new[] { "RateUsButton", "ProfileClose", "A1", "DailySpinOk", "TaskClose" })
        {
            var o = g.FindAny(name);
            // Takes the spot where the button's origin lands on screen and asks the event system
            // what a tap there would hit. Anything but the button itself will do, including
            // nothing.
            Assert.NotEqual(o, g.Context.Events.Raycast(g.Context.Events.CanvasToScreen(o.TransformPoint(System.Numerics.Vector2.Zero))));
        }
        g.Host.PointerDown(new System.Numerics.Vector2(540, 960));
        g.Host.PointerUp();
        g.Wait(0.6f);
        // A tap that got through to a hidden button which opens a link would leave an entry in
        // this list.
        Assert.Empty(g.Context.Platform.OpenedUrls);
    }

    [Fact]
    public void PressingTheAvatarFrameSwellsItAndLettingGoSettlesItBack()
    {
        using var g = new GameFixture().Load("MainMenu").Click("AvatarButton").Wait(2f);
        var frame = g.Find("ProfileAvatarFrame");
        // The second press shows that the frame returns to exactly scale 1 and does not build up
        // size from press to press. The picker has to be closed in between, as it would cover the
        // frame.
        for (int press = 0; press < 2; press++)
        {
            g.Host.PointerDown(g.Host.ScreenPointOf(frame));
            g.Step();
            Assert.True(frame.LocalScale.X > 1.1f, $"press {press}: {frame.LocalScale}");
            g.Host.PointerUp();
            g.Wait(0.3f);
            Assert.Equal(System.Numerics.Vector3.One, frame.LocalScale);
            // the press opened the picker over the frame
            g.Click("AvatarClose").Wait(2f);
        }
    }

    [Fact]
    public void ThePickerMarksTheChosenAvatar()
    {
        using var g = new GameFixture();
        // This is the unlock level, not the choice. Nothing is chosen yet, so the mark starts on
        // A1, and level 3 makes A3 selectable.
        g.Prefs.SetInt(PrefKeys.Avatar, 3);
        g.Load("MainMenu").Click("AvatarButton").Wait(0.4f).Click("ProfileAvatarFrame").Wait(0.4f);
        var mark = g.Find("ChosenAvatar");
        var content = g.Find("ContentOfAvatar");
        // The mark is positioned in the space of the content's parent while the buttons are
        // positioned inside the content, so the two offsets have to be added before comparing.
        Assert.Equal(content.LocalPosition + g.Find("A1").LocalPosition, mark.LocalPosition);
        g.Click("A3");
        Assert.Equal(content.LocalPosition + g.Find("A3").LocalPosition, mark.LocalPosition);

        // and the mark stays with the choice on the next visit
        g.Load("MainMenu");
        Assert.Equal(content.LocalPosition + g.FindAny("A3").LocalPosition, g.FindAny("ChosenAvatar").LocalPosition);
    }

    [Theory]
    [InlineData("Loading", "FashionTitle", "Title")]
    [InlineData("MainMenu", "Circle", "WheelFace")]
    public void TheArtSetsLogoAndWheelFaceAreOnScreen(string scene, string obj, string sprite)
    {
        using var g = new GameFixture().Load(scene);
        Assert.Equal(sprite, g.FindAny(obj).GetComponent<Image>()!.Sprite!.Name);
    }

    [Fact]
    public void WorldDecorationsSitAtTheirScreenAnchors()
    {
        using var g = new GameFixture().Load("MainMenu", frames: 3);
        Assert.Equal(9.6f, g.Context.Scenes.MainCamera!.OrthographicSize, 3);
        Assert.Equal(System.Numerics.Vector3.One, g.Find("WorldLayer").LocalScale);
        var corner = g.Find("SparkleTopLeft").Position;
        // An orthographic size of 9.6 is half the view's height, and at 1080 by 1920 half the
        // width is 5.4. The sparkle sits 0.9 right of and 2.9 below the top left corner, at (-4.5,
        // 6.7).
        Assert.Equal(-5.4f + 0.9f, corner.X, 3);
        Assert.Equal(9.6f - 2.9f, corner.Y, 3);
        Assert.False(g.Context.Log.Contains("CameraAnchor found"));
    }

    [Fact]
    public void MovingBackgroundScrolls()
    {
        using var g = new GameFixture().Load("MainMenu");
        var raw = g.Find("MovingBg").GetComponent<RawImage>()!;
        var before = raw.UvRect;
        g.Wait(1f);
        Assert.NotEqual(before.Y, raw.UvRect.Y);
        // Scrolling moves the window over the texture. A changed width would mean that the picture
        // is being stretched.
        Assert.Equal(before.Width, raw.UvRect.Width);
    }
}
