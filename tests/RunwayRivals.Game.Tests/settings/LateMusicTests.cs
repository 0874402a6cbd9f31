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

    [Fact]
    public void The_start_up_screen_is_built_before_its_track_is_made_and_the_track_plays_when_it_is()
    {
        using var held = new HeldTrack(SoundPaths.Music(SceneNames.Loading));
        using var ctx = new GameContext(new GameContextOptions { Seed = 1, RethrowExceptions = true });
        ctx.Resources.AddProvider(held);
        GameSetup.Configure(ctx, new GameSetupOptions { DeferStartupArt = true });
        using var host = new HeadlessHost(ctx);

        host.LoadScene(SceneNames.Loading);
        host.Step(2);
        var music = GameMusicPlayer.Instance!.Source!;
        Assert.Null(music.Clip);

        held.Gate.Set();
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (music.Clip == null && waited.Elapsed < TimeSpan.FromSeconds(30))
        {
            host.Step();
            Thread.Sleep(2);
        }
        Assert.EndsWith(SceneNames.Loading, music.Clip!.Name);
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void A_track_that_arrives_after_its_scene_is_gone_is_kept_but_not_played()
    {
        using var held = new HeldTrack(SoundPaths.Music(SceneNames.Loading));
        using var ctx = new GameContext(new GameContextOptions { Seed = 1, RethrowExceptions = true });
        ctx.Resources.AddProvider(held);
        GameSetup.Configure(ctx, new GameSetupOptions { DeferStartupArt = true });
        using var host = new HeadlessHost(ctx);
        host.LoadScene(SceneNames.Loading);
        host.Step(2);
        var player = GameMusicPlayer.Instance!;
        host.LoadScene(SceneNames.MainMenu);

        held.Gate.Set();
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (ctx.Scenes.FindObjectOfType<LateMusic>() != null && waited.Elapsed < TimeSpan.FromSeconds(30))
        {
            host.Step();
            Thread.Sleep(2);
        }
        Assert.Same(player, GameMusicPlayer.Instance);
        Assert.EndsWith(SceneNames.Loading, player.audios[0]!.Name);
        Assert.EndsWith(SceneNames.MainMenu, player.Source!.Clip!.Name);
        Assert.True(player.Source.IsPlaying);
    }
}
