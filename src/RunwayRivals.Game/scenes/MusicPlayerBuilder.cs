using RunwayRivals.Art;
using RunwayRivals.Engine;
using RunwayRivals.Game.Settings;

namespace RunwayRivals.Game.Scenes;

/// <summary>
/// The music player every scene carries: the first copy that loads plays for the whole run (so the
/// start-up screen has its music and obeys the sound switch), later scenes' copies remove themselves.
/// </summary>
internal static class MusicPlayerBuilder
{
    public static GameMusicPlayer Build(GameContext ctx)
    {
        var music = new SceneObject(GameMusicPlayer.ObjectName);
        // side by side: on a first start each track is made from nothing (the start-up preload has
        // mostly made them by now: then each is only looked up)
        var res = ctx.Resources;
        var names = SceneNames.InOrder;
        var making = new Task<AudioClip?>[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            var path = SoundPaths.Music(names[i]);
            making[i] = Task.Run(() => res.Load<AudioClip>(path));
        }
        music.AddComponent(new AudioSource { Loop = true, IgnoreListenerPause = true });
        var player = music.AddComponent(new GameMusicPlayer());
        // where the start-up art may come late, so may a track still being made: the first frame never waits for one
        if (ctx.TryService<GameSetupOptions>()?.DeferStartupArt == true && !making.All(t => t.IsCompleted))
        {
            player.audios.AddRange(new AudioClip?[names.Length]);
            music.AddComponent(new LateMusic { making = making });
        }
        else
        {
            foreach (var track in making) player.audios.Add(track.GetAwaiter().GetResult());
        }
        return player;
    }
}
