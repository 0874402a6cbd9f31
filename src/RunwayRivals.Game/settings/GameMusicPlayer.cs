using RunwayRivals.Engine;
using RunwayRivals.Game.State;

namespace RunwayRivals.Game.Settings;

/// <summary>
/// The music, kept across scenes: follows the music and sound switches on every scene load and plays
/// the loaded scene's track. Its own source ignores the global sound pause, so the sound switch
/// never silences the music.
/// </summary>
public sealed class GameMusicPlayer : Behaviour
{
    public const string ObjectName = "GameMusicPlayer";

    /// <summary>One track per scene, by the scene's place in the scene list.</summary>
    public List<AudioClip?> audios = new();

    private AudioSource? _source;
    private bool _listening;

    /// <summary>The one live music player, or null.</summary>
    public static GameMusicPlayer? instance => SingletonSlot<GameMusicPlayer>.Current;

    public static GameMusicPlayer? Instance => instance;

    public AudioSource? Source => _source;

    protected override void Awake()
    {
        if (!SingletonSlot<GameMusicPlayer>.Claim(this)) return;
        _source = GetComponent<AudioSource>() ?? SceneObject.AddComponent<AudioSource>();
        _source.IgnoreListenerPause = true;
        _source.Loop = true;
    }

    protected override void OnEnable()
    {
        if (instance != this || _listening) return;
        Scenes.SceneLoaded += OnSceneLoaded;
        Scenes.SceneUnloaded += OnSceneUnloaded;
        _listening = true;
    }

    protected override void OnDisable() => StopListening();

    protected override void OnDestroy() => StopListening();

    private void StopListening()
    {
        if (!_listening) return;
        Scenes.SceneLoaded -= OnSceneLoaded;
        Scenes.SceneUnloaded -= OnSceneUnloaded;
        _listening = false;
    }

    private void OnSceneLoaded(Scene scene)
    {
        if (_source == null || IsDestroyed) return;
        SceneObject.DontDestroyOnLoad(SceneObject);

        int music = Prefs.GetInt(PrefKeys.Music);
        if (music == 1 && _source.IsPlaying) _source.Stop();
        else if (music == 0 && !_source.IsPlaying) _source.Play();

        int sound = Prefs.GetInt(PrefKeys.Sound);
        if (sound == 0) Context.Audio.Paused = false;
        else if (sound == 1) Context.Audio.Paused = true;

        var track = scene.BuildIndex >= 0 && scene.BuildIndex < audios.Count ? audios[scene.BuildIndex] : null;
        if (track == null || track == _source.Clip) return;
        _source.Clip = track;
        // a new track starts at once while the music is on
        if (music == 0) _source.Play();
    }

    /// <summary>A track made after the player was built; played at once when it is the current scene's and the music is on.</summary>
    public void TrackReady(int index, AudioClip? track)
    {
        while (audios.Count <= index) audios.Add(null);
        audios[index] = track;
        if (track == null || _source == null || IsDestroyed || instance != this) return;
        if (Scenes.Active?.BuildIndex != index || track == _source.Clip) return;
        _source.Clip = track;
        if (Prefs.GetInt(PrefKeys.Music) == 0) _source.Play();
    }

    private void OnSceneUnloaded(Scene scene) => Log.Log("OnSceneUnloaded: " + scene.Name);
}
