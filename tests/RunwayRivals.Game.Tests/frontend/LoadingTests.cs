/*
 * Runs the Loading behaviour in a small hand-built scene and checks when the menu follows, where
 * the bar ends and which sounds play on the way. Run wires up a seeded context, a recording audio
 * device and a stub menu, then loads the start scene. RunToMenu advances the host until the
 * SceneLoaded handler has stamped LoadedAt, and the tests read the results after that. The last
 * test uses the real scenes through GameFixture instead, to check the first menu frame.
 */
using RunwayRivals.Engine;
using RunwayRivals.Game.Frontend;
using RunwayRivals.Game.Scenes;
using RunwayRivals.Game.State;

namespace RunwayRivals.Game.Tests.Frontend;

public class LoadingTests
{
    /// <summary>Records which clip played and where the bar stood at that moment.</summary>
    private sealed class BarWatchingAudio(Func<float> bar) : IAudioDevice
    {
        public readonly List<(string Clip, float Fill)> Plays = new();
        /// <summary>
        /// The bar is read through the delegate at the moment of playing, since its fill has moved
        /// on by the time a test looks.
        /// </summary>
        public void Play(int voice, AudioClip clip, bool loop, float volume) => Plays.Add((clip.Name, bar()));
        public void Stop(int voice) { }
        public void SetPaused(int voice, bool paused) { }
        public void SetVolume(int voice, float volume) { }
        public void Update() { }
    }

    private sealed class Run : IDisposable
    {
        public readonly GameContext Ctx;
        public readonly HeadlessHost Host;
        public readonly BarWatchingAudio Audio;
        public Image Bar = null!;
        /// <summary>
        /// Negative means that the menu has not loaded yet, and RunToMenu waits for this to reach
        /// zero or more.
        /// </summary>
        public float LoadedAt = -1;

        public Run(float startFill, int seed)
        {
            // The device is created before Build has assigned Bar. That works because the lambda
            // looks at the field only when a clip plays. The SceneLoaded handler below likewise
            // has to be attached before the host starts running scenes.
            Audio = new BarWatchingAudio(() => Bar.FillAmount);
            Ctx = new GameContext(new GameContextOptions { Seed = seed, RethrowExceptions = true, Audio = Audio });
            Ctx.Scenes.Register("Start", _ => Build(startFill));
            Ctx.Scenes.Register(SceneNames.MainMenu, _ => new SceneObject("Menu"));
            Ctx.Scenes.SceneLoaded += s => { if (s.Name == SceneNames.MainMenu) LoadedAt = Ctx.Clock.Time; };
            Host = new HeadlessHost(Ctx);
            Ctx.Scenes.LoadScene("Start");
        }

        private void Build(float startFill)
        {
            var canvas = UiKit.Canvas("C");
            // The clips hold only zero samples, and their names sound0 to sound3 are what the
            // assertions compare.
            var sounds = Enumerable.Range(0, 4).Select(i => UiKit.Sound(canvas, $"S{i}", new AudioClip($"sound{i}", new float[441]))).ToList();
            Bar = UiKit.FilledImage(canvas, "Bar", 0, 0, 100, 10, null, null, startFill);
            var title = UiKit.FilledImage(canvas, "TitleBack", 0, 0, 100, 10, null, null, 0.2f);
            new SceneObject("Loading", canvas).AddComponent(new Loading
            {
                titleBack = title.SceneObject,
                fashionTitle = UiKit.Node(canvas, "Title"),
                characters = UiKit.Node(canvas, "Characters", 0, -900),
                charactersRef = UiKit.Node(canvas, "Ref", 0, 40),
                loading = Bar.SceneObject,
                LoadingSounds = sounds,
            });
        }

        public void RunToMenu() => Host.RunUntil(() => LoadedAt >= 0, 30f, "the main menu to load");

        public void Dispose() => Host.Dispose();
    }

    // The title sequence takes 0.4 + 0.5 + 0.5 + 0.4 + 0.4 s before the bar starts.
    private const float BarStart = 2.2f;

    [Fact]
    public void A_full_bar_from_the_start_loads_the_menu_half_a_second_later_without_sound_3()
    {
        using var run = new Run(1f, seed: 1);
        run.RunToMenu();
        // The expected moment is 2.2 + 0.5 = 2.7 s. The window of 2.68 to 2.75 leaves room for
        // whole frames and float rounding.
        Assert.InRange(run.LoadedAt, BarStart + 0.5f - 0.02f, BarStart + 0.5f + 0.05f);
        // The fourth clip belongs to the step that takes the bar above half, and a bar that starts
        // full never makes that step.
        Assert.Equal(new[] { "sound0", "sound1", "sound2" }, run.Audio.Plays.Select(p => p.Clip));
        Assert.Equal(1f, run.Bar.FillAmount);
    }

    [Theory]
    [InlineData(0.99f, 1)]
    [InlineData(0.97f, 2)]
    [InlineData(0.97f, 3)]
    public void A_step_past_full_stops_at_exactly_one_and_the_menu_follows(float start, int seed)
    {
        using var run = new Run(start, seed);
        run.RunToMenu();
        Assert.Equal(1f, run.Bar.FillAmount);
        // From 0.97 or 0.99 at most two steps of up to 0.2 s are allowed for, followed by the half
        // second at full, so the menu is due between 2.7 and 3.15 s.
        Assert.InRange(run.LoadedAt, BarStart + 0.5f, BarStart + 0.5f + 2 * 0.2f + 0.05f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void Sound_3_plays_once_on_the_first_step_above_half(int seed)
    {
        using var run = new Run(0f, seed);
        run.RunToMenu();
        var third = run.Audio.Plays.Where(p => p.Clip == "sound3").ToList();
        Assert.Single(third);
        // The upper limit of 0.56 allows a step of up to 0.06 from exactly half. A higher fill
        // would mean the sound came a step late.
        Assert.True(third[0].Fill > 0.5f && third[0].Fill <= 0.56f, $"played at fill {third[0].Fill}");
        // The limits allow 17 quick steps of 0.05 s up to 50 slow ones of 0.2 s, which gives 3.05
        // to 12.8 s. Seventeen is the fewest steps of 0.06 that fill the bar, and fifty steps
        // would need 0.02 each.
        Assert.InRange(run.LoadedAt, BarStart + 17 * 0.05f, BarStart + 50 * 0.2f + 0.6f);
    }

    [Fact]
    public void The_menus_first_drawn_frame_already_shows_a_returning_players_balances()
    {
        using var g = new GameFixture();
        // Marks the starting gems as already granted, so that loading the menu leaves the 250
        // below alone.
        g.Prefs.SetInt(PrefKeys.InitializeGems, 1);
        g.Prefs.SetInt(PrefKeys.DiamondsBar, 250);
        g.Prefs.SetInt(PrefKeys.TicketBar, 7);
        g.Prefs.SetInt(PrefKeys.Trophies, 5);
        g.Prefs.SetInt(PrefKeys.SplitTotal, 10);
        g.Load(SceneNames.Loading, frames: 0);

        // a host draws after every frame: the first frame in which the menu is there is the one drawn
        g.Host.RunUntil(() => g.Context.Scenes.Active.Name == SceneNames.MainMenu, 60, "the menu");
        Assert.Equal("250", g.Text("GemsText"));
        Assert.Equal("7", g.Text("TicketText"));
        Assert.Equal("5/10", g.Text("barLoadText"));
    }
}
