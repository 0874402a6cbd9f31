/*
 * Checks what the game may notice while a full-screen advertisement covers it: touches, game time,
 * fixed steps, tweens, waits and sound. Most tests build a small scene in a TestWorld, bring up a
 * simulated ad through Shown and step the host until Ads.CoversScreen turns false. Small
 * behaviours in the scene record what reached them, by events or by polling Input, and the tests
 * compare those records from before, during and after the ad. The sound test makes its own
 * context, because it needs a recording audio device.
 */
using System.Collections;
using System.Numerics;
using RunwayRivals.Engine;
using RunwayRivals.Engine.Platform;

namespace RunwayRivals.Engine.Tests;

public class FullScreenAdHoldTests
{
    /// <summary>
    /// Counts fixed steps, and apart from them the steps that saw a new press, so a test can tell a
    /// step that did not run from one that ran without a tap.
    /// </summary>
    private sealed class TapProbe : Behaviour
    {
        public int FixedSteps, FixedTaps;

        protected internal override void FixedUpdate()
        {
            FixedSteps++;
            if (Input.AnyKeyDown) FixedTaps++;
        }
    }

    /// <summary>A control that is pressed, dragged and clicked, and a reader of the held pointer (as the painters read it).</summary>
    private sealed class Pad : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public readonly List<string> Calls = new();
        public int HeldFrames;

        public void OnPointerDown(PointerEventData e) => Calls.Add("down");
        public void OnPointerUp(PointerEventData e) => Calls.Add("up");
        public void OnPointerClick(PointerEventData e) => Calls.Add("click");
        public void OnBeginDrag(PointerEventData e) => Calls.Add("begin");
        /// <summary>
        /// Drags in a row are noted once, so the list does not depend on how many frames the drag
        /// lasted. The look at the last entry needs one to exist, which the press and the begin of
        /// the drag provide.
        /// </summary>
        public void OnDrag(PointerEventData e) { if (Calls[^1] != "drag") Calls.Add("drag"); }
        public void OnEndDrag(PointerEventData e) => Calls.Add("end");

        /// <summary>
        /// Polls the pointer rather than waiting for events: the two paths can differ under an ad,
        /// so they are recorded apart.
        /// </summary>
        protected internal override void Update()
        {
            if (Input.GetMouseButton(0)) HeldFrames++;
        }
    }

    /// <summary>
    /// Loads a scene whose pad fills the 1080 x 1920 canvas, so a pointer anywhere on the screen
    /// lands on it. The pad is assigned while the scene is built, hence the load and the step
    /// before it is returned.
    /// </summary>
    private static Pad PadWorld(TestWorld w)
    {
        Pad pad = null!;
        w.Scene("A", _ =>
        {
            var canvas = new SceneObject("Canvas") { Size = new Vector2(1080, 1920) };
            canvas.AddComponent(new Canvas());
            var o = new SceneObject("Pad", canvas) { Size = new Vector2(1080, 1920) };
            o.AddComponent(new Image { Color = Color.White });
            pad = o.AddComponent<Pad>();
        });
        w.Load("A");
        w.Host.Step();
        return pad;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_touch_held_when_a_full_screen_ad_opens_is_let_go_and_counts_again_only_when_pressed_anew(bool dragging)
    {
        using var w = new TestWorld();
        var pad = PadWorld(w);
        var at = new Vector2(540, 960);
        w.Host.PointerDown(at);
        if (dragging)
        {
            // The move of 60 pixels is enough to turn the press into a drag.
            w.Host.PointerMove(at + new Vector2(60, 0));
            w.Host.Step(2);
        }
        Shown(w, AdFormat.Interstitial);
        // Shown runs frames while the ad loads, with the finger still down, so the count is taken
        // only after the ad has opened.
        int heldBefore = pad.HeldFrames;
        // still held through the advertisement and after it has closed
        var ads = w.Context.Platform.Ads;
        w.Host.RunUntil(() => !ads.CoversScreen, 10f, "the interstitial closes");
        // The finger, never lifted, now moves 200 pixels: if the old press were still alive, this
        // would drag the pad again.
        w.Host.PointerMove(at + new Vector2(200, 0));
        w.Host.Step(10);

        // The ad ends the press with an up, and the drag with an end after it, but without a
        // click, since the player did not tap.
        Assert.Equal(dragging ? "down begin drag up end" : "down up", string.Join(" ", pad.Calls));
        Assert.Equal(heldBefore, pad.HeldFrames);

        // lifted and pressed again after the ad: an ordinary tap
        w.Host.PointerUp();
        // Lifting the old finger is not part of the new tap, so its traces are dropped before the
        // press.
        pad.Calls.Clear();
        w.Host.PointerDown(at);
        w.Host.PointerUp();
        Assert.Equal("down up click", string.Join(" ", pad.Calls));
    }

    [Fact]
    public void A_press_that_comes_in_the_frame_the_ad_opens_presses_what_the_ad_shows()
    {
        using var w = new TestWorld();
        var pad = PadWorld(w);
        var ad = w.Context.Platform.Ads.Network("Test Network").CreateAd(AdFormat.Interstitial, "unit");
        ad.Load();
        w.Host.RunUntil(() => ad.IsLoaded, 2f, "the advertisement loads");
        // No frame is stepped between this and the press, so the press falls into the frame in
        // which the ad opens.
        ad.Show();
        // headless, nothing is drawn over the pad: the interface events reach it, the game's own reads do not
        w.Host.PointerDown(new Vector2(540, 960));
        w.Host.PointerUp();
        Assert.Equal("down up click", string.Join(" ", pad.Calls));
        Assert.Equal(0, pad.HeldFrames);
    }

    [Fact]
    public void A_touch_still_held_when_a_full_screen_ad_closes_by_itself_does_not_press_the_game()
    {
        using var w = new TestWorld();
        var pad = PadWorld(w);
        Shown(w, AdFormat.Interstitial);
        w.Host.Step();
        // pressed while the advertisement covers the game, held past its end
        w.Host.PointerDown(new Vector2(540, 960));
        // The press made under the ad may have left events on the pad; from here only those that
        // come around its closing count.
        pad.Calls.Clear();
        int held = pad.HeldFrames;
        var ads = w.Context.Platform.Ads;
        w.Host.RunUntil(() => !ads.CoversScreen, 10f, "the interstitial closes");
        w.Host.Step(5);
        w.Host.PointerUp();
        // An up would be allowed; a down or a click would mean that the old touch had started
        // something in the game.
        Assert.DoesNotContain(pad.Calls, c => c is "down" or "click");
        Assert.Equal(held, pad.HeldFrames);
    }

    /// <summary>
    /// Notes the pause state last set for each voice and the names of the clips started. A stopped
    /// voice leaves Paused, so looking it up afterwards throws instead of giving an old state.
    /// </summary>
    private sealed class PausingAudio : IAudioDevice
    {
        public readonly Dictionary<int, bool> Paused = new();
        public readonly List<string> Played = new();
        public void Play(int voice, AudioClip clip, bool loop, float volume) { Paused[voice] = false; Played.Add(clip.Name); }
        public void Stop(int voice) => Paused.Remove(voice);
        public void SetPaused(int voice, bool paused) => Paused[voice] = paused;
        public void SetVolume(int voice, float volume) { }
        public void Update() { }
    }

    [Fact]
    public void Music_and_sounds_wait_under_a_full_screen_ad_and_go_on_where_they_were()
    {
        var audio = new PausingAudio();
        using var ctx = new GameContext(new GameContextOptions { Seed = 1, RethrowExceptions = true, Audio = audio });
        var host = new HeadlessHost(ctx);
        AudioSource music = null!, effect = null!;
        ctx.Scenes.Register("A", _ =>
        {
            var o = new SceneObject("Sounds");
            // The music ignores the listener's pause and the effect below does not, which is what
            // tells them apart in the last part of the test.
            music = o.AddComponent(new AudioSource { Clip = new AudioClip("tune", new float[44100]), Loop = true, IgnoreListenerPause = true });
            effect = new SceneObject("Effect", o).AddComponent(new AudioSource { Clip = new AudioClip("long", new float[44100 * 5]) });
        });
        ctx.Scenes.LoadScene("A");
        host.Step();
        music.Play();
        effect.Play();
        host.RunFor(1f);

        // Loads and shows an ad, runs the given checks one frame after it opened, and returns one
        // frame after it closed, so that the audio has had a frame to react each time.
        void UnderAnAd(Action during)
        {
            var ad = ctx.Platform.Ads.Network("Test Network").CreateAd(AdFormat.Interstitial, "unit");
            ad.Load();
            host.RunUntil(() => ad.IsLoaded, 2f, "the advertisement loads");
            ad.Show();
            host.Step();
            during();
            host.RunUntil(() => !ctx.Platform.Ads.CoversScreen, 10f, "the interstitial closes");
            host.Step();
        }

        UnderAnAd(() =>
        {
            Assert.True(audio.Paused[music.Voice] && audio.Paused[effect.Voice], "every voice waits under the advertisement");
            // A one-shot asked for under the ad is dropped, not put off: its name must not turn up
            // among the played clips after the ad either.
            effect.PlayOneShot(new AudioClip("click", new float[100]));
        });
        Assert.DoesNotContain("click", audio.Played);
        Assert.False(audio.Paused[music.Voice]);
        Assert.False(audio.Paused[effect.Voice]);
        // the effect had about 3.5 of its 5 s left when the ad came: the seconds under it did not count
        host.RunFor(3f);
        // About 3.5 s less 3 leaves half a second, so the effect still plays here and has ended a
        // second later. Had the ad's time counted, it would be over by now.
        Assert.True(effect.IsPlaying);
        host.RunFor(1f);
        Assert.False(effect.IsPlaying);

        // with the sound switched off, only the music comes back after an advertisement
        effect.Play();
        // The game's own sound switch must outlast the ad: closing it may not resume a voice that
        // was silent for another reason.
        ctx.Audio.Paused = true;
        UnderAnAd(() => Assert.True(audio.Paused[music.Voice]));
        Assert.False(audio.Paused[music.Voice]);
        Assert.True(audio.Paused[effect.Voice]);
    }

    /// <summary>
    /// Loads an ad and shows it as soon as it is ready. No frame runs after Show, so a caller that
    /// needs the covered state settled steps the host once itself.
    /// </summary>
    private static SimulatedAd Shown(TestWorld w, AdFormat format)
    {
        var ad = w.Context.Platform.Ads.Network("Test Network").CreateAd(format, "unit");
        ad.Load();
        w.Host.RunUntil(() => ad.IsLoaded, 2f, "the advertisement loads");
        Assert.True(ad.Show());
        return ad;
    }

    [Theory]
    [InlineData(AdFormat.Interstitial)]
    [InlineData(AdFormat.Rewarded)]
    public void Game_time_stands_still_under_a_full_screen_ad_and_goes_on_where_it_stopped(AdFormat format)
    {
        var marks = new List<string>();
        SceneObject mover = null!;
        TapProbe probe = null!;
        using var w = new TestWorld();
        w.Scene("A", _ =>
        {
            mover = new SceneObject("Mover");
            probe = mover.AddComponent<TapProbe>();
        });
        w.Load("A");
        w.Host.Step();
        var ad = Shown(w, format);
        w.Host.Step();
        var ads = w.Context.Platform.Ads;
        Assert.True(ads.CoversScreen);

        // The tween and both waits start when the ad already covers the game, so the only progress
        // they can make in the next 1.5 s comes from a clock that still runs.
        mover.TweenLocalPositionX(10f, 1f).SetEase(Ease.Linear);
        probe.StartRoutine(Mark(Wait.Seconds(0.5f), "game"));
        probe.StartRoutine(Mark(Wait.Realtime(0.5f), "real"));
        double gameAt = w.Clock.TimePrecise;
        int fixedAt = probe.FixedSteps;
        w.Host.RunFor(1.5f);

        Assert.True(ads.CoversScreen);
        // Compared exactly, without a tolerance: game time must not creep forward even by a
        // fraction of a frame.
        Assert.Equal(gameAt, w.Clock.TimePrecise);
        Assert.Equal(0f, w.Clock.DeltaTime);
        Assert.Equal(fixedAt, probe.FixedSteps);
        Assert.Equal(0f, mover.LocalPosition.X);
        Assert.Equal(new[] { "real" }, marks);

        // the headless stand-in closes it by itself: an interstitial after its length, a video once it paid
        w.Host.RunUntil(() => !ads.CoversScreen, 10f, "the advertisement closes");
        Assert.False(ad.IsShowing);
        // A little more than the 0.5 s wait. The tween covers 10 units in 1 s, so it should stand
        // near 5.5; the range leaves room for the frames run around the closing.
        w.Host.RunFor(0.55f);
        Assert.Equal(new[] { "real", "game" }, marks);
        Assert.InRange(mover.LocalPosition.X, 5f, 6.5f);
        Assert.True(probe.FixedSteps > fixedAt);

        // Adds its name once the wait is over, so the order in marks shows which clock moved
        // first.
        IEnumerator Mark(IWaitInstruction wait, string name)
        {
            yield return wait;
            marks.Add(name);
        }
    }

    [Fact]
    public void A_tap_on_the_advertisement_never_reaches_a_fixed_step_after_it_closes()
    {
        TapProbe probe = null!;
        using var w = new TestWorld();
        w.Scene("A", _ => probe = new SceneObject("Probe").AddComponent<TapProbe>());
        w.Load("A");
        w.Host.Step();
        Shown(w, AdFormat.Interstitial);
        w.Host.Step();
        // A whole tap falls on the ad while no fixed step runs; a tap kept for the next step would
        // show up after the closing.
        w.Host.PointerDown(new Vector2(100, 100));
        w.Host.PointerUp();
        var ads = w.Context.Platform.Ads;
        w.Host.RunUntil(() => !ads.CoversScreen, 10f, "the interstitial closes");
        w.Host.Step(5);
        Assert.Equal(0, probe.FixedTaps);

        // and a tap with nothing over the game still does
        w.Host.PointerDown(new Vector2(100, 100));
        w.Host.PointerUp();
        // No step is asked for after the tap, so the frames that deliver it run inside the pointer
        // calls. The tap must count in exactly one fixed step.
        Assert.Equal(1, probe.FixedTaps);
    }

    [Fact]
    public void A_banner_leaves_game_time_running()
    {
        using var w = new TestWorld();
        w.Scene("A", _ => new SceneObject("Empty"));
        w.Load("A");
        var banner = w.Context.Platform.Ads.Network("Test Network").CreateAd(AdFormat.Banner, "unit");
        banner.Load();
        // Asked for before the banner has loaded, so the test then waits until it shows.
        banner.ShowBanner(BannerPlacement.Anchored(0, false, 320, 50));
        w.Host.RunUntil(() => banner.IsShowing, 2f, "the banner shows");
        double before = w.Clock.TimePrecise;
        w.Host.RunFor(1f);
        Assert.InRange(w.Clock.TimePrecise - before, 0.99, 1.01);
    }
}
