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
        // side by side: on a first start each track is made from nothing, before the first frame
        var res = ctx.Resources;
        var tracks = SceneNames.InOrder.AsParallel().AsOrdered().Select(n => res.Load<AudioClip>(SoundPaths.Music(n))).ToList();
        music.AddComponent(new AudioSource { Loop = true, IgnoreListenerPause = true });
        return music.AddComponent(new GameMusicPlayer { audios = tracks });
    }
}
