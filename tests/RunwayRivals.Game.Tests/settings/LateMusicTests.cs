using RunwayRivals.Engine;
using RunwayRivals.Game.Scenes;
using RunwayRivals.Game.Settings;

namespace RunwayRivals.Game.Tests.Settings;

/// <summary>In the window the start-up screen is built before its music is made; the track plays once it is.</summary>
public sealed class LateMusicTests
{
    // holds the start-up track back until the test lets it through, then leaves it to the game's own sounds
    private sealed class HeldTrack(string path) : IResourceProvider, IDisposable
    {
        public readonly ManualResetEventSlim Gate = new();

        public void Dispose() => Gate.Dispose();

        public object? Load(string p, Type type)
        {
            if (p == path && type == typeof(AudioClip)) Gate.Wait(TimeSpan.FromSeconds(30));
            return null;
        }
    }

    // a windowed start-up (its art and music may come late) on the headless host, the start-up track held back
    private sealed class HeldStart : IDisposable
    {
        public readonly HeldTrack Held = new(SoundPaths.Music(SceneNames.Loading));
        public readonly GameContext Context = new(new GameContextOptions { Seed = 1, RethrowExceptions = true });
        public readonly HeadlessHost Host;

        public HeldStart()
        {
            Context.Resources.AddProvider(Held);
            GameSetup.Configure(Context, new GameSetupOptions { DeferStartupArt = true });
            Host = new HeadlessHost(Context);
            Host.LoadScene(SceneNames.Loading);
            Host.Step(2);
        }

        public void StepWhile(Func<bool> waiting)
        {
            var waited = System.Diagnostics.Stopwatch.StartNew();
            while (waiting() && waited.Elapsed < TimeSpan.FromSeconds(30))
            {
                Host.Step();
                Thread.Sleep(2);
            }
        }

        public void Dispose()
        {
            Held.Gate.Set();
            Host.Dispose();
            Context.Dispose();
            Held.Dispose();
        }
    }

    [Fact]
    public void The_start_up_screen_is_built_before_its_track_is_made_and_the_track_plays_when_it_is()
    {
        using var start = new HeldStart();
        var music = GameMusicPlayer.Instance!.Source!;
        Assert.Null(music.Clip);

        start.Held.Gate.Set();
        // let the workers finish before stepping: on a loaded machine the loading screen would
        // otherwise move on to the menu's track while they are still making this one
        var late = start.Context.Scenes.FindObjectOfType<LateMusic>();
        foreach (var making in late?.making ?? []) making?.Wait(TimeSpan.FromSeconds(30));
        start.StepWhile(() => music.Clip == null);
        Assert.EndsWith(SceneNames.Loading, music.Clip!.Name);
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void A_track_that_arrives_after_its_scene_is_gone_is_kept_but_not_played()
    {
        using var start = new HeldStart();
        var player = GameMusicPlayer.Instance!;
        start.Host.LoadScene(SceneNames.MainMenu);

        start.Held.Gate.Set();
        start.StepWhile(() => start.Context.Scenes.FindObjectOfType<LateMusic>() != null);
        Assert.Same(player, GameMusicPlayer.Instance);
        Assert.EndsWith(SceneNames.Loading, player.audios[0]!.Name);
        Assert.EndsWith(SceneNames.MainMenu, player.Source!.Clip!.Name);
        Assert.True(player.Source.IsPlaying);
    }
}
