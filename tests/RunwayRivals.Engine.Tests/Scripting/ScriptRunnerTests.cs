/*
 * Plays whole scripts on a small test stage and checks what they do to the game and what a failing
 * step reports. A test makes a ScriptStage, hands Play the script text and reads the run it
 * returns: Failure is null and ExitCode 0 when the steps passed, otherwise the code is 1 and
 * Failure reads file:line: source: reason. Effects are read back from the stage's prefs, where
 * button clicks are counted, and from the probes on its objects. Tests that need another run build
 * a second stage, so that no state carries over.
 */
using System.Numerics;
using RunwayRivals.Engine;
using RunwayRivals.Engine.Platform;

namespace RunwayRivals.Engine.Tests.Scripting;

public class ScriptRunnerTests
{
    [Fact]
    public void A_click_goes_through_the_event_system_and_expectations_read_the_result()
    {
        using var stage = new ScriptStage();
        var run = stage.Play("""
            click Play
            click Play
            expect-pref Play 2
            click GoNext
            expect-scene Next
            expect-text Welcome Hello
            """);
        Assert.Null(run.Failure);
        Assert.Equal(0, run.ExitCode);
        // Read straight from the prefs as well, so the test does not rest on expect-pref alone.
        Assert.Equal(2, stage.Prefs.GetInt("Play"));
    }

    [Fact]
    public void A_wait_under_a_full_screen_ad_lasts_as_long_as_its_player_waits()
    {
        using var stage = new ScriptStage();
        var clock = stage.Context.Clock;
        var ad = stage.Context.Platform.Ads.Network("Test Network").CreateAd(AdFormat.Interstitial, "unit");
        ad.Load();
        // The ad is not ready at once after Load, so the host runs until it is, for at most 2 s.
        stage.World.Host.RunUntil(() => ad.IsLoaded, 2f, "the interstitial loads");
        ad.Show();
        // Noted once the ad is up. Under it game time stands still, so the wait of 1 s has to be
        // met by unscaled time: that clock moves by about 1 s, and the game clock, compared
        // exactly, by nothing.
        double realAt = clock.UnscaledTimePrecise, gameAt = clock.TimePrecise;

        var run = stage.Play("wait 1\nscreenshot under-the-ad");

        Assert.Null(run.Failure);
        Assert.True(stage.Context.Platform.Ads.CoversScreen);
        Assert.InRange(clock.UnscaledTimePrecise - realAt, 0.99, 1.1);
        Assert.Equal(gameAt, clock.TimePrecise);
    }

    [Fact]
    public void A_misspelt_name_stops_the_run_with_its_line_and_the_missing_name()
    {
        using var stage = new ScriptStage();
        var run = stage.Play("# menu\nclick Play\nclick Plya\nclick Play\n");
        Assert.Equal(1, run.ExitCode);
        Assert.Equal("t.script:3: click Plya: no active object named \"Plya\" (did you mean \"Play\"?)", run.Failure);
        Assert.Equal(1, stage.Prefs.GetInt("Play")); // nothing after the failing line ran
    }

    [Fact]
    public void An_ambiguous_name_lists_the_paths_and_a_path_picks_one()
    {
        using var stage = new ScriptStage();
        var run = stage.Play("click Item");
        Assert.Equal(1, run.ExitCode);
        Assert.Equal("t.script:1: click Item: \"Item\" names 2 active objects: Canvas/Left/Item, Canvas/Right/Item; name one by its path", run.Failure);

        using var again = new ScriptStage();
        // Under Canvas both Left and Right hold an Item; the full path leaves only one match, and
        // the missing LeftItem key proves the other was not touched.
        Assert.Null(again.Play("click Canvas/Right/Item\nexpect-pref RightItem 1").Failure);
        Assert.False(again.Prefs.HasKey("LeftItem"));
    }

    [Theory]
    // invisible and not interactable, still catching the touch: the button swallows it and does nothing
    [InlineData("click", true, 0, 0, null)]
    [InlineData("click-through", true, 0, 0, null)]
    // not blocking raycasts either: the touch falls through to what lies underneath, which a plain
    // click refuses and click-through accepts
    [InlineData("click", false, 1, 0, "t.script:1: click Hidden: a press at (540, 560) lands on Canvas/Behind, not on Canvas/Panel/Hidden (click-through presses there all the same)")]
    [InlineData("click-through", false, 0, 1, null)]
    public void A_press_under_a_hidden_non_interactable_canvas_group_does_what_a_players_would(
        string verb, bool blocksRaycasts, int exitCode, int behindClicks, string? failure)
    {
        // Alpha and Interactable are off in each case and only BlocksRaycasts varies: it alone
        // decides whether the press stops at Hidden or reaches Behind.
        using var stage = new ScriptStage(g => { g.Alpha = 0; g.Interactable = false; g.BlocksRaycasts = blocksRaycasts; });
        var run = stage.Play($"{verb} Hidden");
        Assert.Equal(exitCode, run.ExitCode);
        Assert.Equal(failure, run.Failure);
        Assert.False(stage.Prefs.HasKey("Hidden"));
        Assert.Equal(behindClicks, stage.Prefs.GetInt("Behind"));
        // the log tells whoever debugs the script where a press that missed went
        Assert.Equal(!blocksRaycasts, stage.Context.Log.Contains("lands on Canvas/Behind, not on Canvas/Panel/Hidden"));
    }

    [Fact]
    public void An_object_under_an_inactive_parent_cannot_be_pressed()
    {
        using var stage = new ScriptStage();
        // Only active objects can be pressed, but the message also lists inactive ones of that
        // name with their path, which tells a hidden object from a misspelt one.
        var run = stage.Play("click Ghost");
        Assert.Equal("t.script:1: click Ghost: no active object named \"Ghost\" (inactive: Canvas/Off/Ghost)", run.Failure);
        Assert.False(stage.Prefs.HasKey("Ghost"));
    }

    [Fact]
    public void Wait_scene_gives_up_at_its_time_limit_with_the_scene_found()
    {
        using var stage = new ScriptStage();
        var run = stage.Play("wait-scene Next 1.5");
        Assert.Equal("t.script:1: wait-scene Next 1.5: gave up after 1.5 s; the active scene is \"Menu\"", run.Failure);
        // The stage is new, so the clock's reading is itself the time waited: the limit of 1.5 s
        // plus at most a few frames.
        Assert.InRange(stage.Context.Clock.UnscaledTime, 1.49f, 1.55f);
    }

    [Fact]
    public void Waits_follow_game_time_and_the_scene_counts_once_its_first_frame_ran()
    {
        using var stage = new ScriptStage();
        // At 60 frames a second the half second is 30 frames, and the total of 1 + 30 + 2 + 1 = 34
        // leaves none for expect-scene, which passes without using a frame.
        var run = stage.Play("wait-scene Menu\nwait 0.5\nexpect-scene Menu\nclick GoNext\nwait-scene Next 1");
        Assert.Null(run.Failure);
        // one frame for the menu, 30 for the wait, two for the click, one for the new scene's first frame
        Assert.Equal(34, stage.Context.Clock.FrameCount);
    }

    /// <summary>
    /// The last step of each script is the one that fails, and the text may be just part of the
    /// message. A name that never existed fails even "expect-active ... false", so a typo such as
    /// Popupp cannot pass as an absent object; likewise an unknown scene is reported as such
    /// instead of as a timeout. FarCoin's x of 4540 lies far right of the screen, whose middle is
    /// at (540, 960).
    /// </summary>
    [Theory]
    [InlineData("expect-pref Play 3", "t.script:1: expect-pref Play 3: \"Play\" is not set")]
    [InlineData("click Play\nexpect-pref Play 3", "t.script:2: expect-pref Play 3: found 1 (int)")]
    [InlineData("set-pref Volume float 0.25\nexpect-pref Volume 0.5", "found 0.25 (float)")]
    [InlineData("set-pref Name string Ada\nexpect-pref Name Bob", "found \"Ada\" (string)")]
    [InlineData("expect-text Score 10", "t.script:1: expect-text Score 10: found \"0\"")]
    [InlineData("expect-text Play hi", "\"Play\" shows no text")]
    [InlineData("expect-active Ghost true", "no active object named \"Ghost\" (inactive: Canvas/Off/Ghost)")]
    [InlineData("expect-active Play false", "active: Canvas/Play")]
    [InlineData("expect-active Popupp false", "no object named \"Popupp\" has existed in this run")]
    [InlineData("expect-scene Next", "the active scene is \"Menu\"")]
    [InlineData("wait-scene Nxet", "there is no scene named \"Nxet\" (scenes: Menu, Next)")]
    [InlineData("wait-inactive Play 0.5", "gave up after 0.5 s; still active: Canvas/Play")]
    [InlineData("press Play\nclick Play", "t.script:2: click Play: the pointer is still held from line 1; release it first")]
    [InlineData("click FarCoin", "\"FarCoin\" is off screen at (4540, 960)")]
    public void Failed_expectations_say_what_was_found(string script, string failure)
    {
        using var stage = new ScriptStage();
        var run = stage.Play(script);
        Assert.Equal(1, run.ExitCode);
        Assert.Contains(failure, run.Failure);
    }

    [Fact]
    public void Inactive_checks_pass_for_hidden_and_vanished_objects()
    {
        using var stage = new ScriptStage();
        // After GoNext the menu's Play and Handle are gone with their scene. Both checks still
        // pass, because the names existed earlier in this run; that sets them apart from a
        // misspelt name.
        var run = stage.Play("expect-active Ghost false\nexpect-active Canvas/Off false\nclick GoNext\nexpect-active Play false\nwait-inactive Handle");
        Assert.Null(run.Failure);
    }

    [Fact]
    public void A_drag_moves_in_canvas_units_on_the_interface_and_in_world_units_in_the_world()
    {
        using var stage = new ScriptStage();
        var run = stage.Play("drag Handle 200 -50 0.5\ndrag Coin 2 1");
        Assert.Null(run.Failure);
        // The drag lasts many frames but shows up once, since the probe's Note drops a call equal
        // to the one before it.
        Assert.Equal(new[] { "BeginDrag", "Drag", "EndDrag" }, stage.Handle.Calls);
        // Canvas units and screen pixels are the same size on this stage, so the 200 and -50 of
        // the script come back unchanged, compared to three decimals.
        Assert.Equal(200f, stage.Handle.Travel.X, 3);
        Assert.Equal(-50f, stage.Handle.Travel.Y, 3);
        Assert.Equal(new[] { "MouseDown", "MouseDrag", "MouseUp" }, stage.Coin.Calls);
        // coin at world (4, -5), 100 screen pixels a world unit, moved by (2, 1)
        Assert.Equal(new Vector2(540 + 600, 960 - 400), stage.Coin.LastPointer);
    }

    [Fact]
    public void Press_holds_until_release_and_drag_to_ends_on_the_target()
    {
        using var stage = new ScriptStage();
        var run = stage.Play("press Coin\nwait 0.2\nrelease\ndrag-to Handle Play");
        Assert.Null(run.Failure);
        // MouseDrag comes from the frames of the wait, while the pointer is held but does not
        // move.
        Assert.Equal(new[] { "MouseDown", "MouseDrag", "MouseUp" }, stage.Coin.Calls);
        // Travel is the target's position less the handle's: (540, 1560) - (240, 160) = (300,
        // 1400).
        Assert.Equal(new Vector2(540, 960 + 600) - new Vector2(540 - 300, 960 - 800), stage.Handle.Travel);
    }

    [Fact]
    public void Move_carries_the_held_pointer_and_needs_a_press_first()
    {
        using var stage = new ScriptStage();
        var run = stage.Play("press Handle\nmove 120 -30 0.5\nmove 0 60\nrelease");
        Assert.Null(run.Failure);
        Assert.Equal(new[] { "BeginDrag", "Drag", "EndDrag" }, stage.Handle.Calls);
        // The two moves add up from the point of the press: 120 + 0 across and -30 + 60 = 30 up.
        Assert.Equal(new Vector2(120, 30), stage.Handle.Travel);

        using var loose = new ScriptStage();
        Assert.Equal("t.script:1: move 10 0: the pointer is not held; press an object first", loose.Play("move 10 0").Failure);
    }

    [Fact]
    public void Keys_and_typing_reach_a_focused_field()
    {
        using var stage = new ScriptStage();
        var run = stage.Play("click Field\ntype \"Ada L\"\nkey Backspace\nexpect-text Field Ada\nexpect-text FieldText \"Ada \"\nkey Enter");
        Assert.Equal("t.script:4: expect-text Field Ada: found \"Ada \"", run.Failure);

        using var again = new ScriptStage();
        Assert.Null(again.Play("click Field\ntype Ada\nkey Enter\nexpect-pref Submitted Ada").Failure);
        // Enter submits the text and also takes the focus from the field.
        Assert.False(again.Field.IsFocused);

        // text typed with no field to take it would vanish while the run passed
        using var unfocused = new ScriptStage();
        Assert.Equal("t.script:1: type Ada: no text field has the focus; click one first", unfocused.Play("type Ada").Failure);
        using var left = new ScriptStage();
        Assert.Equal("t.script:4: type Bo: no text field has the focus; click one first", left.Play("click Field\ntype Ada\nkey Enter\ntype Bo").Failure);
    }

    [Fact]
    public void Leading_set_pref_steps_hold_before_the_first_scene_wakes()
    {
        using var stage = new ScriptStage();
        var run = stage.Play("seed 5\nset-pref Gems int 7\nlog booted\nexpect-pref Gems 7");
        Assert.Null(run.Failure);
        // The stage notes what Awake read from the prefs; a value set only after the scene had
        // loaded would not show here.
        Assert.Equal("7", stage.AwakeSawGems);
        // The context's next number equals the first one of a fresh generator seeded with 5, so
        // the seed took effect and nothing has drawn from it since.
        Assert.Equal(new GameRandom(5).Next(1000), stage.Context.Random.Next(1000));
    }

    [Fact]
    public void Screenshots_go_to_the_folder_and_quit_ends_the_run_at_once()
    {
        using var stage = new ScriptStage();
        // The last step would fail if it ran, so exit code 0 proves that quit ended the run before
        // it.
        var run = stage.Play("screenshot menu\nquit\nexpect-pref Nothing 1");
        Assert.Equal(0, run.ExitCode);
        // The full path is built here too, because a rooted path like this one gains a drive
        // letter on Windows.
        Assert.Equal(new[] { Path.GetFullPath("/shots/menu.png") }, stage.Screenshots);
    }

    [Fact]
    public void A_failing_screenshot_stops_the_run()
    {
        using var stage = new ScriptStage();
        // Built by hand instead of through Play, to put in a screenshot callback that throws.
        var runner = new ScriptRunner(stage.Context, Script.Parse("screenshot menu", "t.script"))
        {
            ScreenshotDirectory = Path.GetTempPath(),
            TakeScreenshot = _ => throw new IOException("disk full"),
        };
        stage.World.Load("Menu");
        // One Feed reaches the screenshot, the only step. The exception does not leave Feed but
        // becomes the runner's Failure, ending in the exception's own message.
        runner.Feed(stage.World.Host.Input);
        Assert.Equal(1, runner.ExitCode);
        Assert.EndsWith(": disk full", runner.Failure);
    }

    [Fact]
    public void A_chord_holds_its_modifiers_for_the_key_press_only()
    {
        using var stage = new ScriptStage();
        // The script keeps to Z, Enter and F12, the keys KeyProbe watches. The bare Z right after
        // Ctrl+Z would be recorded as "Ctrl+Z" if the modifier were still down.
        Assert.Null(stage.Play("key Ctrl+Z\nkey Z\nkey Alt+Enter\nkey Ctrl+Shift+F12\nwait 0.1").Failure);
        Assert.Equal(new[] { "Ctrl+Z", "Z", "Alt+Enter", "Ctrl+Shift+F12" }, stage.Keys.Presses);
        Assert.False(stage.Context.Input.GetKey(Key.LeftControl));
    }

    [Fact]
    public void Wheel_scrolls_the_list_under_the_object_by_fractions_and_sideways_lists_sideways()
    {
        using var stage = new ScriptStage();
        // 1600 units of overflow; a notch is 80 units
        Assert.Null(stage.Play("wheel Rail -0.5\nwheel Rail -2\nwheel Rail 0.25").Failure);
        // Negative deltas scroll forward: half a notch is 40 units and two are 160, then a quarter
        // notch back takes off 20. That leaves 180 of 1600, or 0.1125.
        Assert.Equal((40 + 160 - 20) / 1600f, stage.Rail.HorizontalNormalizedPosition, 4);
        // Turning the wheel must not count as a click on the button behind.
        Assert.Equal(0, stage.Prefs.GetInt("Behind"));

        using var held = new ScriptStage();
        Assert.Contains("the pointer is still held from line 1", held.Play("press Handle\nwheel Rail 1").Failure);
    }

    [Theory]
    [InlineData("Play", PointerAffordance.Click, true)]
    [InlineData("Handle", PointerAffordance.Drag, false)]
    [InlineData("Score", PointerAffordance.None, false)]
    public void Hover_moves_the_pointer_without_pressing_and_lights_what_it_rests_on(string name, PointerAffordance affordance, bool lit)
    {
        using var stage = new ScriptStage();
        // The short wait lets frames run in which the event system sees the pointer at its new
        // place.
        Assert.Null(stage.Play($"hover {name}\nwait 0.1").Failure);
        var target = stage.Context.Scenes.Find(name)!;
        Assert.Equal(ScreenPoint.Of(stage.Context, target), stage.Context.Input.PointerPosition);
        Assert.Equal(0, stage.Prefs.GetInt("Play"));
        Assert.Equal(affordance, stage.Context.Events.Affordance);
        // An object without a Button counts as Normal, so the unlit cases need no button to pass.
        Assert.Equal(lit ? SelectionState.Highlighted : SelectionState.Normal, target.GetComponent<Button>()?.State ?? SelectionState.Normal);
    }

    [Fact]
    public void Resize_asks_the_host_and_close_window_ends_the_run_as_the_close_button_would()
    {
        using var stage = new ScriptStage();
        var sizes = new List<(int, int)>();
        // The callback stands in for the host's window and only notes the sizes asked for. As with
        // quit, the last step would fail if close-window did not end the run first.
        var run = stage.Play("resize 800 600\nclose-window\nexpect-pref Nothing 1", resizeWindow: (w, h) => sizes.Add((w, h)));
        Assert.Equal(0, run.ExitCode);
        Assert.True(run.WindowClosed);
        Assert.Equal(new[] { (800, 600) }, sizes);

        // without a window a resize is only noted
        using var headless = new ScriptStage();
        // The click after the resize shows that the run carries on when no callback is given.
        Assert.Null(headless.Play("resize 800 600\nclick Play\nexpect-pref Play 1").Failure);
    }
}
