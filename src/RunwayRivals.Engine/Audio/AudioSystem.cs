namespace RunwayRivals.Engine.Audio;

/// <summary>
/// Voices of the audio sources and the global pause ("pause all sound"); sources that ignore the
/// listener pause (the music) keep playing through it. While a full-screen advertisement or the
/// store's dialog covers the game every voice waits, the music too, as a phone pauses the game's
/// sound beneath one, and goes on where it was.
/// </summary>
public sealed class AudioSystem
{
    private readonly GameClock _clock;
    private readonly List<AudioSource> _playing = new();
    private readonly List<(int Voice, double Ends)> _shots = new();
    private int _nextVoice = 1;
    private bool _paused, _covered;
    private double _coveredSince, _coveredTotal;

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
                if (!s.IgnoreListenerPause) Device.SetPaused(s.Voice, PausedFor(s));
        }
    }

    /// <summary>Whether the game is covered (set each frame); every voice waits while it is.</summary>
    internal bool Covered
    {
        get => _covered;
        set
        {
            if (_covered == value) return;
            double now = _clock.UnscaledTimePrecise;
            if (value) _coveredSince = now;
            else _coveredTotal += now - _coveredSince;
            _covered = value;
            foreach (var s in _playing)
                if (s.Voice != 0) Device.SetPaused(s.Voice, PausedFor(s));
            foreach (var (voice, _) in _shots) Device.SetPaused(voice, value);
        }
    }

    /// <summary>The sounds' clock: real time that stands still while the game is covered, so a voice waiting beneath keeps its place.</summary>
    internal double Now => (_covered ? _coveredSince : _clock.UnscaledTimePrecise) - _coveredTotal;

    internal bool PausedFor(AudioSource s) => _covered || s.SelfPaused || (_paused && !s.IgnoreListenerPause);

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
        if (PausedFor(s)) Device.SetPaused(s.Voice, true);
        if (!_playing.Contains(s)) _playing.Add(s);
    }

    internal void PlayOneShot(AudioSource s, AudioClip clip, float volume)
    {
        if (_covered || (_paused && !s.IgnoreListenerPause)) return;
        PlayCalls++;
        _shots.Add((_nextVoice, Now + clip.Length));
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
        // a one-shot is kept only while it sounds, to be held with the rest (no closure: this runs every frame)
        double now = Now;
        for (int i = _shots.Count - 1; i >= 0; i--)
            if (_shots[i].Ends <= now) _shots.RemoveAt(i);
        Device.Update();
    }
}
