namespace RunwayRivals.Engine.Audio;

/// <summary>
/// Voices of the audio sources and the global pause ("pause all sound"); sources that ignore the
/// listener pause (the music) keep playing through it.
/// </summary>
public sealed class AudioSystem
{
    private readonly GameClock _clock;
    private readonly List<AudioSource> _playing = new();
    private int _nextVoice = 1;
    private bool _paused;

    internal AudioSystem(GameClock clock, IAudioDevice device)
    {
        _clock = clock;
        Device = device;
    }

    public IAudioDevice Device { get; set; }

    /// <summary>Every source's play call, for tests and the scripted runner.</summary>
    public int PlayCalls { get; private set; }

    public bool Paused
    {
        get => _paused;
        set
        {
            if (_paused == value) return;
            _paused = value;
            foreach (var s in _playing)
                if (!s.IgnoreListenerPause) Device.SetPaused(s.Voice, value);
        }
    }

    internal double Now => _clock.UnscaledTimePrecise;

    private float _music = 1f, _sound = 1f;

    /// <summary>The player's music level, 0 to 1, over every source that plays through the pause (the music).</summary>
    public float MusicVolume
    {
        get => _music;
        set { _music = Level(value); Refresh(); }
    }

    /// <summary>The player's level for every other sound, 0 to 1.</summary>
    public float SoundVolume
    {
        get => _sound;
        set { _sound = Level(value); Refresh(); }
    }

    private static float Level(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 1f;

    /// <summary>A source's own volume as the player hears it, after the music or sound level.</summary>
    internal float Heard(AudioSource s, float volume) => volume * (s.IgnoreListenerPause ? _music : _sound);

    private void Refresh()
    {
        foreach (var s in _playing)
            if (s.Voice != 0) Device.SetVolume(s.Voice, Heard(s, s.Volume));
    }

    internal void Play(AudioSource s, AudioClip clip, bool loop, float volume)
    {
        if (s.Voice != 0) Device.Stop(s.Voice);
        s.Voice = _nextVoice++;
        PlayCalls++;
        Device.Play(s.Voice, clip, loop, Heard(s, volume));
        if (_paused && !s.IgnoreListenerPause) Device.SetPaused(s.Voice, true);
        if (!_playing.Contains(s)) _playing.Add(s);
    }

    internal void PlayOneShot(AudioSource s, AudioClip clip, float volume)
    {
        if (_paused && !s.IgnoreListenerPause) return;
        PlayCalls++;
        Device.Play(_nextVoice++, clip, false, Heard(s, volume));
    }

    internal void Stop(AudioSource s)
    {
        if (s.Voice == 0) return;
        Device.Stop(s.Voice);
        s.Voice = 0;
        _playing.Remove(s);
    }

    internal void Update()
    {
        for (int i = _playing.Count - 1; i >= 0; i--)
        {
            var s = _playing[i];
            if (s.IsDestroyed || s.SceneObject.IsDestroyed || !s.IsPlaying) Stop(s);
        }
        Device.Update();
    }
}
