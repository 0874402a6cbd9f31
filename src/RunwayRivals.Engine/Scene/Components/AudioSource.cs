/*
 * Works out playback from timestamps on Context.Audio.Now, while the audio context and its device
 * handle the sound. Play stamps the start, IsPlaying compares the elapsed time with the clip
 * length, and UnPause moves the start so paused time does not count. Volume and pause changes go
 * to the device only while Voice is nonzero.
 */
namespace RunwayRivals.Engine.Scene.Components;

/// <summary>Plays a clip. Playing state is tracked on the game's real-time clock, so it is the same with or without a sound device.</summary>
public sealed class AudioSource : Component
{
    private double _startedAt;
    private double _pausedAt;
    private bool _playing;
    private bool _selfPaused;
    private float _volume = 1f;

    internal int Voice;

    internal bool SelfPaused => _selfPaused;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }

    /// <summary>Keeps playing while all sound is paused (the music player).</summary>
    public bool IgnoreListenerPause { get; set; }

    public float Volume
    {
        get => _volume;
        set { _volume = Math.Clamp(value, 0f, 1f); if (Voice != 0) Context.Audio.Device.SetVolume(Voice, Context.Audio.Heard(this, _volume)); }
    }

    public bool IsPlaying
    {
        get
        {
            if (!_playing || Clip == null || _selfPaused) return false;
            if (Loop) return true;
            // _playing stays true after a clip runs out, so the elapsed time is what ends it.
            return Context.Audio.Now - _startedAt < Clip.Length;
        }
    }

    public void Play()
    {
        if (Clip == null) return;
        _playing = true;
        _selfPaused = false;
        _startedAt = Context.Audio.Now;
        Context.Audio.Play(this, Clip, Loop, _volume);
    }

    public void PlayOneShot(AudioClip? clip)
    {
        if (clip != null) Context.Audio.PlayOneShot(this, clip, _volume);
    }

    public void Stop()
    {
        _playing = false;
        _selfPaused = false;
        Context.Audio.Stop(this);
    }

    public void Pause()
    {
        // IsPlaying is false while paused, so a second Pause cannot overwrite _pausedAt.
        if (!IsPlaying) return;
        _selfPaused = true;
        _pausedAt = Context.Audio.Now;
        if (Voice != 0) Context.Audio.Device.SetPaused(Voice, true);
    }

    public void UnPause()
    {
        if (!_selfPaused) return;
        _selfPaused = false;
        // Started at 10, paused at 12 and resumed at 20, the start moves to 18, so 2 seconds still
        // count as played.
        _startedAt += Context.Audio.Now - _pausedAt;
        if (Voice != 0) Context.Audio.Device.SetPaused(Voice, Context.Audio.PausedFor(this));
    }
}
