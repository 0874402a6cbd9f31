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

    internal void Play(AudioSource s, AudioClip clip, bool loop, float volume)
    {
        if (s.Voice != 0) Device.Stop(s.Voice);
        s.Voice = _nextVoice++;
        PlayCalls++;
        Device.Play(s.Voice, clip, loop, volume);
        if (_paused && !s.IgnoreListenerPause) Device.SetPaused(s.Voice, true);
        if (!_playing.Contains(s)) _playing.Add(s);
    }

    internal void PlayOneShot(AudioSource s, AudioClip clip, float volume)
    {
        if (_paused && !s.IgnoreListenerPause) return;
        PlayCalls++;
        Device.Play(_nextVoice++, clip, false, volume);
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
